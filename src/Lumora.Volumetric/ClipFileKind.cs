namespace Lumora.Volumetric;

/// <summary>Tells a clip's video file format from its first bytes.</summary>
public static class ClipFileKind
{
    /// <summary>The format of the video file at <paramref name="path"/>: MP4 when it opens with an 'ftyp' box, else Motion-JPEG AVI.</summary>
    /// <exception cref="ClipFormatException">The file cannot be read.</exception>
    public static ClipFileFormat Of(string path)
    {
        Span<byte> head = stackalloc byte[8];
        int read;
        try
        {
            using var file = File.OpenRead(path);
            read = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ClipFormatException($"Clip '{path}' cannot be opened: {exception.Message}", exception);
        }

        return Of(head[..read]);
    }

    /// <summary>The format whose file starts with <paramref name="head"/> (its first 8 bytes or fewer).</summary>
    public static ClipFileFormat Of(ReadOnlySpan<byte> head) =>
        head.Length >= 8 && head[4..8].SequenceEqual("ftyp"u8) ? ClipFileFormat.Mp4 : ClipFileFormat.MotionJpeg;
}
