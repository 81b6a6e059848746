namespace Lumora.Platform.Audio;

/// <summary>The app's sound files, loaded by name; registered in the world's services.</summary>
public interface ISoundLibrary
{
    /// <summary>The decoded clip of that name, loaded once and then shared.</summary>
    /// <exception cref="Media.MediaFormatException">There is no sound of that name, or its file is damaged.</exception>
    AudioClip Load(string name);
}
