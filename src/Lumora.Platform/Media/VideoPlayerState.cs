namespace Lumora.Platform.Media;

public enum VideoPlayerState
{
    /// <summary>At time 0: after a new URL or <see cref="VideoPlayer.Stop"/>. Shows no frame.</summary>
    Stopped,

    Playing,

    /// <summary>Holding the frame at the current time.</summary>
    Paused,

    /// <summary>Reached the end of a clip that does not loop; holds the last frame.</summary>
    Ended,
}
