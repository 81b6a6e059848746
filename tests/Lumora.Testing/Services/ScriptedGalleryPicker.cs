using Lumora.Platform.Gallery;

namespace Lumora.Testing.Services;

/// <summary>A gallery picker the test answers: each request waits until <see cref="Choose"/> or <see cref="Cancel"/>.</summary>
public sealed class ScriptedGalleryPicker : IGalleryPicker
{
    private readonly Queue<(string Title, string MimeType, Action<string?> Picked)> _open = new();

    public List<(string Title, string MimeType)> Requests { get; } = [];

    public bool IsOpen => _open.Count > 0;

    public void PickImage(string title, string mimeType, Action<string?> picked)
    {
        Requests.Add((title, mimeType));
        _open.Enqueue((title, mimeType, picked));
    }

    public void Choose(string path) => _open.Dequeue().Picked(path);

    public void Cancel() => _open.Dequeue().Picked(null);
}
