/*
 * Replays the arrival of a clip file piece by piece and checks what a growing reader offers at
 * each length. The constructor writes a complete clip and takes the expected chunk positions,
 * frame bytes and sound from it. The main test then copies those bytes into a second file, opens a
 * reader once enough has arrived, and calls Grow after each write.
 */
using Lumora.Volumetric.Avi;

namespace Lumora.Volumetric.Tests;

/// <summary>
/// A clip read while its file still arrives, from its start: a frame becomes readable only once all of its chunk is
/// there, and what reads is the clip's own data.
/// </summary>
public sealed class GrowingClipTests : IDisposable
{
    private const int Frames = 12;

    private readonly TempFolder _folder = new();
    private readonly byte[] _whole;
    private readonly IReadOnlyList<AviChunk> _videoChunks;
    private readonly byte[][] _frames;
    private readonly short[] _sound;

    public GrowingClipTests()
    {
        var path = _folder.File("whole.avi");
        PatternClip.Write(path, Frames, withAudio: true);
        _whole = File.ReadAllBytes(path);
        using (var file = File.OpenHandle(path))
        {
            _videoChunks = AviFileParser.Parse(file, path).VideoChunks;
        }
        using var reader = ClipReader.Open(path);
        _frames = [.. Enumerable.Range(0, Frames).Select(reader.ReadFrameJpeg)];
        _sound = reader.ReadAudio();
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Frames_become_readable_exactly_when_their_chunk_has_arrived()
    {
        var path = _folder.File("arriving.avi");
        using var arriving = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        // The writer is still open, so this handle has to share write access or opening it could
        // be refused.
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        ClipReader? reader = null;
        try
        {
            // The file grows in uneven steps that end anywhere, inside chunk headers and data alike.
            var random = new Random(3);
            for (var length = 0; length < _whole.Length;)
            {
                var next = Math.Min(_whole.Length, length + random.Next(1, 4000));
                arriving.Write(_whole, length, next - length);
                // Without the flush, bytes could linger in the stream's buffer while length
                // already claims that they are in the file.
                arriving.Flush();
                length = next;
                // OpenGrowing gives null while too little has arrived, so it is tried again after
                // each write until it returns a reader.
                reader ??= ClipReader.OpenGrowing(handle, path, length);
                reader?.Grow(length);

                // A chunk counts once its last data byte is there: data at 1000 with size 500
                // needs a length of 1500.
                var complete = _videoChunks.Count(c => c.DataPosition + c.Size <= length);
                Assert.Equal(complete, reader?.FramesAvailable ?? 0);
                if (reader is not null && complete > 0)
                {
                    Assert.Equal(Frames, reader.FrameCount);
                    Assert.Equal(_frames[complete - 1], reader.ReadFrameJpeg(complete - 1));
                }
                if (reader is not null && complete < Frames)
                {
                    // With frames 0 to complete - 1 readable, index complete is the first one
                    // still missing.
                    Assert.Throws<ClipFormatException>(() => reader.ReadFrameJpeg(complete));
                }
            }

            Assert.Equal(Frames, reader!.FramesAvailable);
            Assert.Equal(_sound, reader.ReadAudio());
        }
        finally
        {
            reader?.Dispose();
        }
    }

    [Fact]
    public void The_first_bytes_of_something_that_is_no_clip_are_refused_at_once()
    {
        var path = _folder.File("other.avi");
        File.WriteAllBytes(path, [.. "RIFF\0\0\0\0WAVEfmt "u8]);
        using var handle = File.OpenHandle(path);

        // The 16 bytes are a RIFF header of another form type. The answer must be an exception,
        // since null would mean waiting for more.
        Assert.Throws<ClipFormatException>(() => ClipReader.OpenGrowing(handle, path, 16));
    }
}
