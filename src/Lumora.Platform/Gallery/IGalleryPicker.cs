namespace Lumora.Platform.Gallery;

/// <summary>The phone's gallery: the user picks one image, or cancels.</summary>
public interface IGalleryPicker
{
    /// <summary>
    /// Shows the picker headed by <paramref name="title"/>; <paramref name="mimeType"/> names the type asked for
    /// (images of every common type are offered). <paramref name="picked"/> receives the chosen file's path, or null
    /// on cancel, on the main thread.
    /// </summary>
    void PickImage(string title, string mimeType, Action<string?> picked);
}
