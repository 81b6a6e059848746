namespace Lumora.Platform.Media;

/// <summary>
/// How a depth image encodes depth as grey: below <paramref name="BackgroundBelow"/> is background, and
/// <paramref name="Low"/> .. <paramref name="High"/> span the depth range from near to far.
/// </summary>
public sealed record LumaDepthLevels(int BackgroundBelow, int Low, int High);
