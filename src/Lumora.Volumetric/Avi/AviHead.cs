namespace Lumora.Volumetric.Avi;

/// <summary>The headers of an AVI file and where the data chunks of its 'movi' list lie: from <paramref name="MovieStart"/> to before <paramref name="MovieEnd"/>.</summary>
internal sealed record AviHead(AviStreams Streams, long MovieStart, long MovieEnd);
