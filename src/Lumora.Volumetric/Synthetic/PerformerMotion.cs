namespace Lumora.Volumetric.Synthetic;

/// <summary>What a synthetic performer does during its clip.</summary>
public enum PerformerMotion
{
    /// <summary>Greets and waves one arm, with a spoken greeting.</summary>
    Waving,

    /// <summary>Dances to the beat of a generated tune.</summary>
    Dancing,

    /// <summary>Talks with head movement and hand gestures, with speech-like sound.</summary>
    Talking,
}
