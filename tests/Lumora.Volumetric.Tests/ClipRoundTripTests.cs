/*
 * Writes clips with ClipWriter, mostly through PatternClip, and reads them back with ClipReader to
 * check frames, timing, sound and the raw AVI headers. PatternClip can produce any frame or its
 * sound again from the frame number, which gives the tests their expected values. Decoding tests
 * run once for each JPEG backend, with the loss in depth and colour held to fixed bounds. The
 * remaining tests cover refused input, empty and silent clips, and reading from two threads. A
 * writer has to be disposed before its file is opened for reading.
 */
using Lumora.Volumetric.Avi;
using Lumora.Volumetric.Jpeg;
using Xunit.Abstractions;

namespace Lumora.Volumetric.Tests;

public sealed class ClipRoundTripTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Frames_timing_and_audio_survive_a_round_trip()
    {
        var path = _folder.File("clip.avi");
        var completed = PatternClip.Write(path, frames: 12, withAudio: true);

        using var reader = ClipReader.Open(path);
        Assert.Equal(12, completed.FrameCount);
        Assert.Equal(12, reader.FrameCount);
        Assert.Equal(PatternClip.FrameRate, reader.FrameRate);
        // 12 frames at 10 a second.
        Assert.Equal(TimeSpan.FromSeconds(1.2), reader.Duration);
        Assert.Equal(PatternClip.Size, reader.Width);
        Assert.Equal(PatternClip.Size, reader.Height);
        Assert.True(reader.HasAudio);
        Assert.Equal(PatternClip.SampleRate, reader.AudioSampleRate);
        Assert.Equal(1, reader.AudioChannels);
        // The sound is written a frame's worth at a time, so the whole track is the pieces joined
        // in frame order.
        var expectedSound = Enumerable.Range(0, 12).SelectMany(PatternClip.Sound).ToArray();
        Assert.Equal(expectedSound, reader.ReadAudio());
        // ReadAudio returns samples, not bytes; with one channel, the count divided by the sample
        // rate is the length in seconds, which must match the video's.
        Assert.Equal(1.2, reader.ReadAudio().Length / (double)reader.AudioSampleRate, 6);
    }

    /// <summary>
    /// At the default JPEG quality the depth error of a steep slope (6 depth levels a pixel) stays within 1.25% of the
    /// depth range 10 px or more inside the silhouette, within 3% just inside it (JPEG ringing), 0.3% on average;
    /// pixels more than 2 px outside the silhouette decode as background.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Decoders.Backends), MemberType = typeof(Decoders))]
    public void Depth_is_reconstructed_within_the_stated_bounds_and_background_is_dropped(JpegBackend backend)
    {
        var decoder = Decoders.Get(backend);
        var path = _folder.File("clip.avi");
        var metadata = PatternClip.Write(path, frames: 8, withAudio: false);
        using var reader = ClipReader.Open(path);
        // One frame is reused for the whole clip, so a decoder that left old pixels standing would
        // fail the background check once the silhouette moves.
        var decoded = new VolumetricFrame(metadata.Width, metadata.Height);
        double worstInterior = 0, worstEdge = 0, sumError = 0, colourError = 0;
        var count = 0;
        for (var f = 0; f < reader.FrameCount; f++)
        {
            decoder.Decode(reader.ReadFrameJpeg(f), metadata, decoded);
            var expected = PatternClip.Frame(f);
            for (var y = 0; y < PatternClip.Size; y++)
            {
                for (var x = 0; x < PatternClip.Size; x++)
                {
                    var i = y * PatternClip.Size + x;
                    // A signed distance in pixels to the silhouette's edge: positive inside,
                    // negative outside.
                    var inside = PatternClip.Inside(f, x, y);
                    // Pixels from -2 to 2 are not checked, because compression blurs the edge
                    // there and either answer is acceptable.
                    if (inside < -2)
                    {
                        // Background must be exactly 0, not merely close to it, since 0 is what
                        // marks a pixel as having no depth.
                        Assert.True(decoded.Depth[i] == 0, $"frame {f} ({x},{y}): background decoded as {decoded.Depth[i]} m");
                    }
                    else if (inside > 2)
                    {
                        var error = Math.Abs(decoded.Depth[i] - expected.Depth[i]);
                        if (inside >= 10)
                        {
                            worstInterior = Math.Max(worstInterior, error);
                        }

                        // Taken over interior pixels as well, so this is the worst error of all
                        // the pixels measured, and never below worstInterior.
                        worstEdge = Math.Max(worstEdge, error);
                        sumError += error;
                        // Colour is judged by one channel, the second of the pixel's 4 bytes.
                        colourError += Math.Abs(decoded.Colour[i * 4 + 1] - expected.Colour[i * 4 + 1]);
                        count++;
                    }
                }
            }
        }

        // Depth errors are in metres; multiplying the bounds by the span turns the percentages
        // into metres for this clip.
        var span = PatternClip.Range.Span;
        // The measured values are printed before the assertions, so they appear in the test output
        // even when a bound is broken.
        output.WriteLine($"interior worst {worstInterior / span:P2}, near edge worst {worstEdge / span:P2}, mean {sumError / count / span:P3} of the range; colour mean {colourError / count:F2}");
        Assert.True(worstInterior <= 0.0125 * span, $"worst interior depth error {worstInterior} m");
        Assert.True(worstEdge <= 0.03 * span, $"worst depth error near the silhouette {worstEdge} m");
        // If no pixel had been measured, the mean would be 0 / 0, which is NaN, and the comparison
        // would fail; the test cannot pass without data.
        Assert.True(sumError / count <= 0.003 * span, $"mean depth error {sumError / count} m");
        Assert.True(colourError / count <= 4, $"mean colour error {colourError / count}");
    }

    [Fact]
    public void A_silent_clip_has_no_audio_stream()
    {
        var path = _folder.File("silent.avi");
        PatternClip.Write(path, frames: 3, withAudio: false);

        using var reader = ClipReader.Open(path);
        // Sound that is absent reads as zeros and an empty array, not as an exception.
        Assert.False(reader.HasAudio);
        Assert.Equal(0, reader.AudioSampleRate);
        Assert.Equal(0, reader.AudioChannels);
        Assert.Empty(reader.ReadAudio());
        Assert.Equal(3, reader.FrameCount);
    }

    /// <summary>Fields the reader works out for itself but other players take from the headers.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_headers_declare_the_streams_as_written(bool withAudio)
    {
        var path = _folder.File("clip.avi");
        PatternClip.Write(path, frames: 12, withAudio);
        var file = File.ReadAllBytes(path);
        // An AVI chunk starts with a 4-byte name and a 4-byte length, so its data begins 8 bytes
        // after the name.
        var main = file.AsSpan().IndexOf("avih"u8) + 8;
        // The first stream header in the file is the video's; the sound's, when there is one,
        // follows it.
        var video = file.AsSpan().IndexOf("strh"u8) + 8;
        var bitmap = file.AsSpan().IndexOf("strf"u8) + 8;
        uint Field(int at) => BitConverter.ToUInt32(file, at);
        uint largestFrame;
        using (var reader = ClipReader.Open(path))
            largestFrame = (uint)reader.MaxFrameJpegLength;
        // Samples take 2 bytes and there is one channel. A sound chunk holds one frame's worth, a
        // tenth of the bytes a second at 10 frames a second.
        var (audioBytesPerSecond, largestSound) = withAudio ? (2u * PatternClip.SampleRate, 2u * PatternClip.SampleRate / (uint)PatternClip.FrameRate) : (0u, 0u);

        // Microseconds per frame, the most bytes a second, flags (has an index, interleaved), frames, streams, the
        // largest chunk, width and the height of colour over depth.
        Assert.Equal(
            [100_000u, largestFrame * 10 + audioBytesPerSecond, 0x110u, 12u, withAudio ? 2u : 1u, Math.Max(largestFrame, largestSound), 64u, 128u],
            [Field(main), Field(main + 4), Field(main + 12), Field(main + 16), Field(main + 24), Field(main + 28), Field(main + 32), Field(main + 36)]);
        // Type, handler, scale, rate (frames per second = rate / scale), length in frames and the largest frame.
        Assert.Equal([FourCC.Video, FourCC.MotionJpeg, 1u, 10u, 12u, largestFrame],
            [Field(video), Field(video + 4), Field(video + 20), Field(video + 24), Field(video + 32), Field(video + 36)]);
        // Compression and the size of a decoded frame of 24-bit pixels.
        Assert.Equal([FourCC.MotionJpeg, 64u * 128 * 3], [Field(bitmap + 16), Field(bitmap + 20)]);
        // The search starts inside the video's header data, past its own name, so it finds the
        // next stream header or gives -1. The result counts from video, not from the start of the
        // file.
        var audio = file.AsSpan(video).IndexOf("strh"u8);
        if (!withAudio)
        {
            Assert.Equal(-1, audio);
            return;
        }

        // Turns the relative position into one in the file and steps over the chunk's name and
        // length.
        audio += video + 8;
        // Searching from the sound's header skips the video's format chunk, which comes earlier.
        var wave = audio + file.AsSpan(audio).IndexOf("strf"u8) + 8;
        // Scale is one sample frame of 2 bytes, rate the bytes a second, length the sample frames.
        var samples = 12u * PatternClip.SampleRate / (uint)PatternClip.FrameRate;
        Assert.Equal([FourCC.Audio, 2u, 2u * PatternClip.SampleRate, samples, 2u], [Field(audio), Field(audio + 20), Field(audio + 24), Field(audio + 32), Field(audio + 44)]);
        // Format tag 1 (PCM) with one channel, the sample rate, bytes a second, block align 2 and 16 bits.
        Assert.Equal(
            [1, 1, PatternClip.SampleRate, 2 * PatternClip.SampleRate, 2, 16],
            [BitConverter.ToUInt16(file, wave), BitConverter.ToUInt16(file, wave + 2), BitConverter.ToInt32(file, wave + 4),
                BitConverter.ToInt32(file, wave + 8), BitConverter.ToUInt16(file, wave + 12), BitConverter.ToUInt16(file, wave + 14)]);
    }

    [Theory]
    [InlineData("rate", "frame rate 0 must be positive")]
    [InlineData("height", "frame size 64x0 must be positive and at most 16384x8192")]
    [InlineData("channels", "audio channel count 9 is out of range")]
    public void No_clip_is_written_for_metadata_that_could_never_be_opened(string field, string problem)
    {
        var valid = PatternClip.Metadata(3, withAudio: true);
        // Each case spoils one field of otherwise valid metadata; the last arm stands for the
        // channels row.
        var metadata = field switch
        {
            "rate" => valid with { FrameRate = 0 },
            "height" => valid with { Height = 0 },
            _ => valid with { Audio = new ClipAudioFormat(8000, 9) },
        };
        var path = _folder.File("clip.avi");

        // The constructor itself must throw. Dispose is there only to close the file if it does
        // not, so that a failing test leaves no open handle.
        var exception = Assert.Throws<ClipFormatException>(() => new ClipWriter(path, metadata).Dispose());

        Assert.Equal($"Clip metadata is not valid: {problem}.", exception.Message);
        // Validation has to come before the file is created, or a useless file would be left
        // behind.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_clip_with_no_frames_opens_empty()
    {
        var path = _folder.File("empty.avi");
        // Sound is declared but no frame is written, so the stream exists with nothing in it.
        PatternClip.Write(path, frames: 0, withAudio: true);

        using var reader = ClipReader.Open(path);
        // With no frames there is no largest one, and the length and duration must come out as 0.
        Assert.Equal((0, 0, TimeSpan.Zero), (reader.FrameCount, reader.MaxFrameJpegLength, reader.Duration));
        Assert.Empty(reader.ReadAudio());
    }

    [Theory]
    [InlineData("handler")]
    [InlineData("compression")]
    public void A_video_stream_named_motion_jpeg_in_either_header_opens(string named)
    {
        var path = _folder.File("clip.avi");
        PatternClip.Write(path, frames: 2, withAudio: false);
        var file = File.ReadAllBytes(path);
        // Picks the field the row does not name: for handler, the compression field 16 bytes into
        // the format data; for compression, the handler 4 bytes into the stream header.
        var other = named == "handler" ? file.AsSpan().IndexOf("strf"u8) + 8 + 16 : file.AsSpan().IndexOf("strh"u8) + 8 + 4;
        // Only one of the two fields still says Motion JPEG, and the reader has to accept the clip
        // on that alone.
        BitConverter.TryWriteBytes(file.AsSpan(other), FourCC.From("H264"));
        File.WriteAllBytes(path, file);

        using var reader = ClipReader.Open(path);
        Assert.Equal(2, reader.FrameCount);
    }

    [Fact]
    public async Task Two_threads_read_the_same_frames_as_one()
    {
        var path = _folder.File("clip.avi");
        PatternClip.Write(path, frames: 16, withAudio: true);
        using var reader = ClipReader.Open(path);
        // Read by one thread first, as the reference for the concurrent reads.
        var sequential = Enumerable.Range(0, 16).Select(reader.ReadFrameJpeg).ToArray();

        var concurrent = new byte[16][];
        // Worker 0 takes the even frames and worker 1 the odd ones, so they never write to the
        // same slot. The reader is the only thing they share that could mix up their reads.
        var workers = Enumerable.Range(0, 2).Select(w => Task.Run(() =>
        {
            // Each worker has its own buffer, large enough for the biggest frame, so one
            // allocation serves all its reads.
            var buffer = new byte[reader.MaxFrameJpegLength];
            // Repeating the reads gives the two threads many chances to overlap.
            for (var round = 0; round < 20; round++)
            {
                for (var f = w; f < 16; f += 2)
                {
                    var length = reader.ReadFrameJpeg(f, buffer);
                    // The buffer is reused for the next frame, so the bytes are copied out, and
                    // only as many as this frame has.
                    concurrent[f] = buffer[..length];
                }
            }
        })).ToArray();
        await Task.WhenAll(workers);

        Assert.Equal(sequential, concurrent);
    }

    [Theory]
    [InlineData(29.97)]
    [InlineData(24)]
    public void Frame_rate_and_frame_lookup_follow_the_declared_rate(double frameRate)
    {
        var path = _folder.File("rate.avi");
        var metadata = PatternClip.Metadata(4, withAudio: false) with { FrameRate = frameRate };
        // The block ends before the file is opened below, so the writer has finished the clip by
        // then.
        using (var writer = new ClipWriter(path, metadata))
        {
            for (var f = 0; f < 4; f++)
            {
                writer.WriteFrame(PatternClip.Frame(f));
            }
        }

        using var reader = ClipReader.Open(path);
        // AVI headers hold the rate as a ratio of two whole numbers, so it is compared to three
        // decimals instead of exactly.
        Assert.Equal(frameRate, reader.FrameRate, 3);
        Assert.Equal(0, reader.FrameIndexAt(0));
        // The exact start of frame 1 must give 1. Rounding in 1 / frameRate could put the product
        // just below 1, where simply cutting off the fraction would give 0.
        Assert.Equal(1, reader.FrameIndexAt(1 / frameRate));
        // Times outside the clip are clamped: 100 seconds gives the last of the 4 frames, and a
        // negative time gives the first.
        Assert.Equal(3, reader.FrameIndexAt(100));
        Assert.Equal(0, reader.FrameIndexAt(-1));
    }

    [Fact]
    public void Pre_encoded_frames_are_stored_unchanged_and_checked_for_size()
    {
        var metadata = PatternClip.Metadata(1, withAudio: false);
        // Encoded outside the writer, so the stored bytes can be compared with a known JPEG.
        var jpeg = new FrameEncoder(metadata).Encode(PatternClip.Frame(0));
        var path = _folder.File("jpeg.avi");
        using (var writer = new ClipWriter(path, metadata))
        {
            writer.WriteFrameJpeg(jpeg);
            Assert.Equal(1, writer.FramesWritten);
            // A proper JPEG of 32 x 128 pixels, so only its size can be the reason for refusal;
            // the three bytes tried next are not a JPEG at all.
            var wrongSize = new FrameEncoder(metadata with { Width = 32 }).Encode(new VolumetricFrame(32, 64));
            Assert.Throws<ArgumentException>(() => writer.WriteFrameJpeg(wrongSize));
            Assert.Throws<ArgumentException>(() => writer.WriteFrameJpeg([1, 2, 3]));
            // The metadata declares no sound, so the writer is in no state to take any, whatever
            // the samples are.
            Assert.Throws<InvalidOperationException>(() => writer.WriteAudio([1, 2]));
        }

        using var reader = ClipReader.Open(path);
        // The refused writes must leave no trace: the clip still has just the one accepted frame.
        Assert.Equal(1, reader.FrameCount);
        Assert.Equal(jpeg, reader.ReadFrameJpeg(0));
    }

    [SkippableTheory]
    [MemberData(nameof(Decoders.Backends), MemberType = typeof(Decoders))]
    public void Decoding_checks_the_frame_size_against_the_metadata(JpegBackend backend)
    {
        var decoder = Decoders.Get(backend);
        var metadata = PatternClip.Metadata(1, withAudio: false);
        var jpeg = new FrameEncoder(metadata).Encode(PatternClip.Frame(0));

        // The image stacks colour over depth and is twice as tall as the clip: a 64 x 64 clip
        // gives 64x128, while the altered metadata calls for 32x64.
        var wrongSize = Assert.Throws<ClipFormatException>(() => decoder.Decode(jpeg, metadata with { Width = 32, Height = 32 }));
        Assert.Equal("The frame image is 64x128; the clip needs 32x64.", wrongSize.Message);
        // A target frame of the wrong size is the caller's mistake and gives ArgumentException; an
        // image that does not fit the clip gives ClipFormatException.
        Assert.Throws<ArgumentException>(() => decoder.Decode(jpeg, metadata, new VolumetricFrame(32, 32)));
        // 64 x 128 pixels of 4 bytes need 32,768 bytes, and the buffer is one short.
        Assert.Throws<ArgumentException>(() => decoder.DecodeImage(jpeg, 64, 64, new byte[(64 * 128 * 4) - 1]));
        // No bytes at all count as a damaged frame, not as a bad argument.
        Assert.Throws<ClipFormatException>(() => decoder.Decode([], metadata));
    }
}
