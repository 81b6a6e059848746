/*
 * Writes a format-1 and a format-2 clip for each motion, decodes them and lets ClipFidelity
 * compare every frame with the one PerformerGenerator.TrueFrames yields. The true frames are
 * generated again from the options, so a measuring method must get the same options its clip was
 * written with. Raw RGBA images hold colour in the upper size x size half and depth in the lower
 * one, so depth starts at byte size * size * 4. The hue encode is printed for comparison and has
 * no part in the verdict.
 */
using System.Globalization;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Volumetric.Benchmarks;

/// <summary>
/// Bytes per second of avatar and fidelity against the generator's true frames, for each motion: format 1 (256 px,
/// 15 fps, Motion-JPEG q90, PCM) as the reference, and format 2 at 1024 px, 30 fps (H.264 with luma depth, AAC) at
/// the writer's settings. Also the same H.264 encode with format 1's hue depth instead of luma, to show what 4:2:0
/// does to hue. Fails unless format 2's size is at most half of format 1's with colour PSNR and depth error at least
/// as good, on every motion.
/// </summary>
public static class SizeMeasurement
{
    private const double Seconds = 6;

    public static int Run(Mp4EncodingOptions encoding)
    {
        // Runs before any folder is made, and returns 2 so that a missing tool can be told from a
        // failed comparison, which returns 1. The later uses of FfmpegTool.Installed! rely on it.
        if ((FfmpegTool.MissingReason ?? Mp4ClipReader.UnsupportedReason) is { } missing)
        {
            Console.Error.WriteLine($"The size measurement needs format 2: {missing}");
            return 2;
        }

        var crf = encoding.Crf;
        var folder = Directory.CreateTempSubdirectory("lumora-size-bench-").FullName;
        var passed = true;
        try
        {
            Console.WriteLine($"{"motion",-8} {"format",-26} {"kB/s",8} {"ratio",6} {"PSNR dB",8} {"depth mm",9} {"flips %",8}");
            foreach (var motion in Enum.GetValues<PerformerMotion>())
            {
                var v1Options = new PerformerOptions { Motion = motion, DurationSeconds = Seconds, FrameSize = 256, FrameRate = 15 };
                var v1 = PerformerGenerator.Write(v1Options, folder, $"v1-{motion}");
                var v1Rate = BytesPerSecond(v1.VideoPath);
                var v1Fidelity = MeasureAvi(v1, v1Options);
                // Format 1 is its own reference, so its ratio prints as 1.000 and the rows below
                // it read as fractions of it.
                Print(motion, "1: MJPEG q90 256 px 15 fps", v1Rate, v1Rate, v1Fidelity);

                var v2Options = new PerformerOptions
                {
                    Motion = motion, DurationSeconds = Seconds, FrameSize = 1024, FrameRate = 30, Format = ClipFileFormat.Mp4, Mp4Encoding = encoding,
                };
                var v2 = PerformerGenerator.Write(v2Options, folder, $"v2-{motion}");
                var v2Rate = BytesPerSecond(v2.VideoPath);
                var v2Fidelity = MeasureMp4(v2.VideoPath, v2Options, grey => v2.Metadata.DepthEncoding!.DecodeRow(grey.Rgba, grey.Depth, v2.Metadata.DepthRange));
                // The two-part number format keeps a sign on the offset: crf 20 with offset -2
                // prints as "crf 20-2.0", and an offset of 0 as "+0.0".
                Print(motion, $"2: H.264 crf {crf}{encoding.DepthQuantiserOffset:+0.0;-0.0} 1024 luma", v2Rate, v1Rate, v2Fidelity);

                var hue = Path.Combine(folder, $"hue-{motion}.mp4");
                // Uses format 2's options, depth range, crf and preset, so that the two H.264 rows
                // differ in how depth is coded and not in picture size or quality setting.
                WriteHueDepthMp4(v2Options, v2.Metadata.DepthRange, hue, crf, encoding.Preset);
                var hueFidelity = MeasureHueMp4(hue, v2Options, v2.Metadata.DepthRange);
                Print(motion, $"   H.264 crf {crf} 1024 px hue", BytesPerSecond(hue), v1Rate, hueFidelity);

                // One failing motion makes the whole run fail, but the loop goes on so that the
                // table is complete. At 400 kB/s for format 1, format 2 may use at most 200 kB/s.
                passed &= v2Rate <= 0.5 * v1Rate && v2Fidelity.ColourPsnr >= v1Fidelity.ColourPsnr
                    && v2Fidelity.DepthErrorMillimetres <= v1Fidelity.DepthErrorMillimetres;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        Console.WriteLine(passed ? "PASS: format 2 is at most half the bytes with equal or better colour and depth" : "FAIL");
        return passed ? 0 : 1;
    }

    /// <summary>
    /// Counts the whole file, container and any sound included, over the nominal clip length:
    /// 1,200,000 bytes over 6 s is 200,000, printed as 200.0 kB/s. The hue file has no sound, so
    /// its rate covers video only.
    /// </summary>
    private static double BytesPerSecond(string path) => new FileInfo(path).Length / Seconds;

    private static void Print(PerformerMotion motion, string format, double rate, double reference, ClipFidelity fidelity) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{motion,-8} {format,-26} {rate / 1000,8:F1} {rate / reference,6:F3} {fidelity.ColourPsnr,8:F2} {fidelity.DepthErrorMillimetres,9:F2} {fidelity.FlipShare * 100,8:F3}"));

    private static ClipFidelity MeasureAvi(GeneratedClip clip, PerformerOptions options)
    {
        var fidelity = new ClipFidelity();
        using var reader = ClipReader.Open(clip.VideoPath);
        var decoded = new VolumetricFrame(options.FrameSize, options.FrameSize);
        var index = 0;
        foreach (var truth in PerformerGenerator.TrueFrames(options))
        {
            // Frames are paired by position, so the clip must hold at least as many frames as
            // TrueFrames yields, in the same order. The decoded frame is reused, which works
            // because Add keeps only running sums.
            FrameDecoder.Default.Decode(reader.ReadFrameJpeg(index++), clip.Metadata, decoded);
            fidelity.Add(truth, decoded.Colour, decoded.Depth);
        }

        return fidelity;
    }

    /// <summary>
    /// The caller supplies decodeDepth, which must fill the Depth array from the RGBA pixels of the
    /// depth half; both arrays are reused for every frame.
    /// </summary>
    private static ClipFidelity MeasureMp4(string path, PerformerOptions options, Action<(byte[] Rgba, float[] Depth)> decodeDepth)
    {
        var fidelity = new ClipFidelity();
        using var reader = Mp4ClipReader.Open(path);
        var size = options.FrameSize;
        var image = new byte[size * size * 2 * 4];
        var depthPixels = new byte[size * size * 4];
        var depth = new float[size * size];
        var index = 0;
        foreach (var truth in PerformerGenerator.TrueFrames(options))
        {
            reader.DecodeImage(index++, image);
            // The depth half is copied to an array of its own because a span cannot be a tuple
            // element, and the callback takes a tuple.
            image.AsSpan(size * size * 4).CopyTo(depthPixels);
            decodeDepth((depthPixels, depth));
            // The double-height image can be passed as colour, since Add indexes only as many
            // pixels as the true depth has, which is the upper half.
            fidelity.Add(truth, image, depth);
        }

        return fidelity;
    }

    /// <summary>Decodes through ffmpeg to RGBA (the clip reader turns the depth half's luma alone into grey), hue depth through <see cref="DepthCodec"/>.</summary>
    private static ClipFidelity MeasureHueMp4(string path, PerformerOptions options, DepthRange range)
    {
        var fidelity = new ClipFidelity();
        var size = options.FrameSize;
        using var run = FfmpegTool.Installed!.Start(["-i", path, "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1"], withInput: false);
        var image = new byte[size * size * 2 * 4];
        var depth = new float[size * size];
        foreach (var truth in PerformerGenerator.TrueFrames(options))
        {
            // Raw video has no frame headers, so each read must take exactly one image, 8,388,608
            // bytes at 1024 px; one short read would shift all later frames. ReadExactly throws if
            // the output ends early.
            run.Output.ReadExactly(image);
            DepthCodec.DecodeRow(image.AsSpan(size * size * 4), depth, range);
            fidelity.Add(truth, image, depth);
        }

        run.WaitForSuccess();
        return fidelity;
    }

    /// <summary>The true frames with hue-encoded depth, through the same x264 settings as format 2 (no sound).</summary>
    private static void WriteHueDepthMp4(PerformerOptions options, DepthRange range, string path, int crf, string preset)
    {
        var size = options.FrameSize;
        // The options before -i describe the headerless input and must match the bytes written
        // below. Key frames come every 60 frames, 2 s at 30 fps, as scene-cut detection is off.
        using var run = FfmpegTool.Installed!.Start([
            "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{size}x{size * 2}", "-framerate", options.FrameRate.ToString(CultureInfo.InvariantCulture), "-i", "pipe:0",
            "-c:v", "libx264", "-preset", preset, "-crf", crf.ToString(CultureInfo.InvariantCulture), "-profile:v", "high", "-x264-params", "psy=0",
            "-pix_fmt", "yuv420p", "-g", "60", "-keyint_min", "60", "-sc_threshold", "0", "-movflags", "+faststart", path,
        ], withInput: true);
        var pixels = new byte[size * size * 2 * 4];
        foreach (var truth in PerformerGenerator.TrueFrames(options))
        {
            truth.Colour.CopyTo(pixels, 0);
            for (var i = 0; i < truth.Depth.Length; i++)
            {
                // Pixel i of the depth half starts i * 4 bytes past the colour half; at 1024 px
                // the first one is at byte 4,194,304.
                DepthCodec.Encode(truth.Depth[i], range, pixels.AsSpan(size * size * 4 + i * 4, 4));
            }

            run.Input.Write(pixels);
        }

        run.WaitForSuccess();
    }
}
