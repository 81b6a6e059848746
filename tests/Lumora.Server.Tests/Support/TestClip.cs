/*
 * Writes a small synthetic clip to disk, with matching file names for video, metadata and
 * thumbnail, for the avatar importer to read.
 */
using System.Text;
using Lumora.Server.Seeding;
using SkiaSharp;

namespace Lumora.Server.Tests.Support;

/// <summary>A clip folder for imports: an AVI-headed video file with a known byte pattern, metadata and a JPEG thumbnail.</summary>
public static class TestClip
{
    public const int VideoLength = 200_000;

    public static byte[] VideoBytes()
    {
        var bytes = new byte[VideoLength];
        // The pattern repeats every 251 bytes (index 36 gives 252 % 251 = 1), so data shifted by a
        // power of two does not match.
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(i * 7 % 251);
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size field leaves out the first 8 bytes: 200,000 - 8 = 199,992.
        BitConverter.GetBytes(VideoLength - 8).CopyTo(bytes, 4);
        "AVI "u8.CopyTo(bytes.AsSpan(8));
        return bytes;
    }

    public static string Create(string parent)
    {
        var folder = Path.Combine(parent, "clip-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "performer.avi"), VideoBytes());
        File.WriteAllText(Path.Combine(folder, "performer.json"), """{"formatVersion":1,"frameCount":1}""", Encoding.UTF8);
        File.WriteAllBytes(Path.Combine(folder, "performer.jpg"), DemoImages.Logo(SKColors.Teal));
        return folder;
    }
}
