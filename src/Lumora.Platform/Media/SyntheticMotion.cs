namespace Lumora.Platform.Media;

/// <summary>What a generated performer does during its clip.</summary>
public enum SyntheticMotion
{
    Waving,
    Dancing,
    Talking,
}
