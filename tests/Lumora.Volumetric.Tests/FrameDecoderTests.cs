/*
 * Runs the TurboJpeg and Skia backends of the frame decoder through the same JPEG frames and
 * compares the outcomes. A decoded image is twice the clip's height, with colour in the upper half
 * and encoded depth in the lower; DecodeImage returns it raw, while Decode splits it into colour
 * and depth values. The tests share one encoded pattern frame and its metadata, and cover buffer
 * bounds, damaged input, concurrent use, allocations and the choice of the default backend.
 */
using Lumora.Volumetric.Jpeg;
using SkiaSharp;

namespace Lumora.Volumetric.Tests;

/// <summary>Both JPEG libraries behind the frame decoder give the same frames and fail alike on what is not a frame.</summary>
public sealed class FrameDecoderTests
{
    private static readonly ClipMetadata _metadata = PatternClip.Metadata(1, withAudio: false);
    /// <summary>
    /// Static initialisers run in textual order, so this field must stay below the metadata it
    /// encodes with.
    /// </summary>
    private static readonly byte[] _jpeg = new FrameEncoder(_metadata).Encode(PatternClip.Frame(3));

    private static int ImageBytes => _metadata.Width * _metadata.Height * 2 * 4;

    [SkippableTheory]
    [MemberData(nameof(Decoders.Backends), MemberType = typeof(Decoders))]
    public void The_image_decodes_into_the_callers_buffer_as_colour_over_depth(JpegBackend backend)
    {
        var decoder = Decoders.Get(backend);
        // The 16 extra bytes hold a marker value that must survive, which shows that the decoder
        // stops at the end of the image even when the buffer goes on.
        var buffer = new byte[ImageBytes + 16];
        Array.Fill(buffer, (byte)0xA5);

        decoder.DecodeImage(_jpeg, _metadata.Width, _metadata.Height, buffer);

        var frame = decoder.Decode(_jpeg, _metadata);
        Assert.Equal(frame.Colour, buffer[..frame.Colour.Length]);
        var depth = new float[frame.Depth.Length];
        // The whole lower half is decoded as one long row of 64 * 64 pixels. The result must equal
        // the depth from Decode exactly, since both start from the same JPEG and backend.
        DepthCodec.DecodeRow(buffer.AsSpan(frame.Colour.Length, ImageBytes - frame.Colour.Length), depth, _metadata.DepthRange);
        Assert.Equal(frame.Depth, depth);
        Assert.All(buffer[ImageBytes..], b => Assert.Equal(0xA5, b));
        Assert.All(Enumerable.Range(0, ImageBytes / 4), p => Assert.Equal(255, buffer[p * 4 + 3]));
    }

    [SkippableFact]
    public void TurboJpeg_and_SkiaSharp_decode_the_same_pixels()
    {
        var turbo = Decoders.Get(JpegBackend.TurboJpeg);
        var (fromTurbo, fromSkia) = (new byte[ImageBytes], new byte[ImageBytes]);

        turbo.DecodeImage(_jpeg, _metadata.Width, _metadata.Height, fromTurbo);
        Decoders.Get(JpegBackend.Skia).DecodeImage(_jpeg, _metadata.Width, _metadata.Height, fromSkia);

        // Subtracting bytes gives an int, so a negative difference does not wrap before Math.Abs.
        var worst = fromTurbo.Zip(fromSkia).Max(p => Math.Abs(p.First - p.Second));
        Assert.True(worst <= 1, $"the decoders differ by up to {worst} in a channel");
    }

    public static TheoryData<JpegBackend, string> BackendsAndDamage =>
        Decoders.WithEach("cut in half", "cut after the headers", "PNG", "noise", "another size");

    [SkippableTheory]
    [MemberData(nameof(BackendsAndDamage))]
    public void What_is_not_a_whole_frame_of_the_clip_ends_in_a_format_error(JpegBackend backend, string damage)
    {
        var decoder = Decoders.Get(backend);
        // FF DA is the JPEG marker that starts the scan. Cutting 20 bytes after its position
        // leaves the headers intact, so the size can still be read, but hardly any image data
        // follows.
        var scan = _jpeg.AsSpan().IndexOf([(byte)0xFF, (byte)0xDA]);
        // The last arm serves "another size": a complete, valid JPEG whose width is 48 instead of
        // 64, so only a comparison with the expected size can reject it.
        var bytes = damage switch
        {
            "cut in half" => _jpeg[..(_jpeg.Length / 2)],
            "cut after the headers" => _jpeg[..(scan + 20)],
            "PNG" => Png(),
            "noise" => Noise(),
            _ => new FrameEncoder(_metadata with { Width = 48 }).Encode(new VolumetricFrame(48, 64)),
        };
        var buffer = new byte[ImageBytes];

        // The buffer fits the expected image, which leaves the bytes as the only reason to fail.
        // Assert.Throws wants exactly this exception type, so an error of the JPEG library's own
        // would fail the test.
        var error = Assert.Throws<ClipFormatException>(() => decoder.DecodeImage(bytes, _metadata.Width, _metadata.Height, buffer));
        Assert.StartsWith("The frame", error.Message, StringComparison.Ordinal);
    }

    [SkippableTheory]
    [MemberData(nameof(Decoders.Backends), MemberType = typeof(Decoders))]
    public async Task Threads_decoding_at_once_get_what_one_thread_gets(JpegBackend backend)
    {
        var decoder = Decoders.Get(backend);
        var jpegs = Enumerable.Range(0, 8).Select(f => new FrameEncoder(_metadata).Encode(PatternClip.Frame(f))).ToArray();
        var expected = jpegs.Select(j => decoder.Decode(j, _metadata).Colour).ToArray();

        // All four workers share the decoder but own their target frame. Each starts at a
        // different JPEG, so in the same round they work on different ones: in round 6 worker 0
        // takes frame 6 and worker 3 takes frame 1.
        var results = await Task.WhenAll(Enumerable.Range(0, 4).Select(worker => Task.Run(() =>
        {
            var frame = new VolumetricFrame(_metadata.Width, _metadata.Height);
            var matches = 0;
            for (var round = 0; round < 25; round++)
            {
                var f = (worker + round) % jpegs.Length;
                decoder.Decode(jpegs[f], _metadata, frame);
                matches += frame.Colour.AsSpan().SequenceEqual(expected[f]) ? 1 : 0;
            }

            return matches;
        })));

        Assert.All(results, matches => Assert.Equal(25, matches));
    }

    [SkippableFact]
    public void Reading_and_decoding_with_TurboJpeg_allocates_nothing_once_the_thread_has_decoded_a_frame()
    {
        var decoder = Decoders.Get(JpegBackend.TurboJpeg);
        using var folder = new TempFolder();
        var path = folder.File("clip.avi");
        PatternClip.Write(path, frames: 4, withAudio: true);
        using var reader = ClipReader.Open(path);
        // Sized for the longest frame in the clip, so one buffer serves every read without
        // growing.
        var jpeg = new byte[reader.MaxFrameJpegLength];
        var frame = new VolumetricFrame(_metadata.Width, _metadata.Height);
        var pixels = new byte[ImageBytes];
        // One pass of each call first: what a first use sets up once (pooled decompressors, the reader's index) is not per frame.
        for (var i = 0; i < reader.FrameCount; i++)
        {
            var length = reader.ReadFrameJpeg(i, jpeg);
            decoder.DecodeImage(jpeg.AsSpan(0, length), _metadata.Width, _metadata.Height, pixels);
            decoder.Decode(jpeg.AsSpan(0, length), _metadata, frame);
        }

        // The counter covers the current thread only, so the warm-up, the measured loop and both
        // readings must stay on one thread, with no await between them.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            var length = reader.ReadFrameJpeg(i % reader.FrameCount, jpeg);
            decoder.DecodeImage(jpeg.AsSpan(0, length), _metadata.Width, _metadata.Height, pixels);
            decoder.Decode(jpeg.AsSpan(0, length), _metadata, frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_default_decoder_is_TurboJpeg_exactly_when_the_library_is_installed()
    {
        // For returns null when a backend cannot be used, and Skia is then the expected fallback.
        var expected = FrameDecoder.For(JpegBackend.TurboJpeg) is null ? JpegBackend.Skia : JpegBackend.TurboJpeg;
        Assert.Equal(expected, FrameDecoder.Default.Backend);
        Assert.Equal(JpegBackend.Skia, FrameDecoder.For(JpegBackend.Skia)!.Backend);
    }

    /// <summary>
    /// The bitmap has exactly the size of a frame image, so the file format is all that is wrong
    /// with it.
    /// </summary>
    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(_metadata.Width, _metadata.Height * 2);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static byte[] Noise()
    {
        // The fixed seed makes a failure repeatable.
        var noise = new byte[4096];
        new Random(5).NextBytes(noise);
        return noise;
    }
}
