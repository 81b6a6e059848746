/*
 * Turns a sound name into a file in the folder and keeps the decoded clip, so repeated loads
 * return the same AudioClip instance and later changes to the file go unseen. Failed loads are not
 * remembered and are tried again.
 */
using Lumora.Platform.Media;

namespace Lumora.Platform.Audio;

/// <summary>Sounds in one folder: "NAME.wav" or "NAME.ogg", decoded on first use.</summary>
public sealed class FolderSoundLibrary(string folder) : ISoundLibrary
{
    private static readonly string[] _extensions = [".wav", ".ogg"];
    private readonly Dictionary<string, AudioClip> _loaded = [];

    public AudioClip Load(string name)
    {
        if (_loaded.TryGetValue(name, out var clip))
        {
            return clip;
        }
        if (name.Length == 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains(".."))
        {
            throw new MediaFormatException($"\"{name}\" is not a sound name");
        }
        // Extensions are tried in array order, so the WAV wins when both files exist.
        var path = _extensions.Select(e => Path.Combine(folder, name + e)).FirstOrDefault(File.Exists)
            ?? throw new MediaFormatException($"There is no sound \"{name}\" in {folder}");
        clip = AudioClipDecoder.Decode(name, File.ReadAllBytes(path));
        _loaded[name] = clip;
        return clip;
    }
}
