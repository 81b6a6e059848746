namespace Lumora.Platform.Media;

/// <summary>
/// One generated performer clip to write: its base name (files "Name.avi" and "Name.json"), the performer's look
/// and motion, and the clip's length in seconds.
/// </summary>
public sealed record SyntheticClip(string Name, int Look, SyntheticMotion Motion, double DurationSeconds)
{
    public string VideoFile => Name + ".avi";

    /// <summary>Written last: once it exists, the clip is complete.</summary>
    public string MetadataFile => Name + ".json";
}
