/*
 * Imports a recording in two passes over its depth images, because the crop, depth range and
 * bounds must be known before the output sink is opened. FindPerformer makes the first pass and
 * gathers a PerformerExtent, from which Import derives the crop box and the metadata. The second
 * pass reads colour and depth in step from two ffmpeg runs, and Crop fills one reused frame that
 * goes to the sink with its share of the sound. Both passes apply the same depth test, so the
 * depth that is kept is the depth that was measured.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Volumetric.Recording;

/// <summary>
/// Turns a depth camera recording into a clip: a folder with <c>intrinsics.json</c> (see <see cref="RecordingCamera"/>),
/// <c>colour/*.png</c> (8-bit colour) and <c>depth/*.png</c> (16-bit depth along the optical axis, 0 where none, aligned
/// to the colour image), frames in file-name order. A first pass over the depth finds the performer (every surface
/// up to <see cref="RecordingImport.FarLimit"/>); the clip is cropped to the box around it over the whole recording,
/// with its intrinsics moved to match, its depth range fitted to it and its bounds measured. Reading the PNGs and
/// the sound goes through the system's ffmpeg.
/// </summary>
public static class RecordingImporter
{
    /// <summary>Pixels kept around the performer's box.</summary>
    public const int CropMargin = 4;

    /// <summary>Sound is carried mono at this rate (format 2 re-encodes it as AAC at 48 kHz anyway).</summary>
    public const int SoundSampleRate = 48_000;

    /// <exception cref="ClipFormatException">The recording is incomplete, inconsistent or shows no performer.</exception>
    /// <exception cref="InvalidOperationException">ffmpeg is not installed.</exception>
    public static GeneratedClip Import(RecordingImport import)
    {
        var ffmpeg = FfmpegTool.Installed ?? throw new InvalidOperationException($"Recordings cannot be read: {FfmpegTool.MissingReason}.");
        // The name is joined into each output path, so it is checked before any path is built from
        // it.
        if (!PerformerGenerator.IsPlainBaseName(import.Name))
        {
            throw new ArgumentException($"'{import.Name}' is not a plain file name.", nameof(import));
        }

        var camera = RecordingCamera.Load(Path.Combine(import.RecordingFolder, RecordingCamera.FileName));
        var colourFolder = Path.Combine(import.RecordingFolder, "colour");
        var depthFolder = Path.Combine(import.RecordingFolder, "depth");
        var frameCount = CountFrames(colourFolder);
        // Colour and depth images are paired only by their position in file-name order, so equal
        // counts are required before any frame is read.
        if (CountFrames(depthFolder) != frameCount)
        {
            throw new ClipFormatException($"The recording has {frameCount} colour frames but {CountFrames(depthFolder)} depth frames.");
        }

        var performer = FindPerformer(ffmpeg, depthFolder, camera, frameCount, import.FarLimit);
        var crop = performer.CropBox(camera);
        // Cropping moves the principal point but leaves the focal lengths alone: with Cx 320 and a
        // crop starting at X 100, the clip's Cx is 220. The sink starts from this metadata, but
        // what is saved is the version its Complete returns.
        var metadata = new ClipMetadata
        {
            FormatVersion = ClipMetadata.MotionJpegFormatVersion,
            Width = crop.Width,
            Height = crop.Height,
            FrameRate = import.FrameRate ?? camera.FrameRate,
            FrameCount = frameCount,
            DepthRange = DepthRanges.Around(performer.Near, performer.Far, new DepthRange(0.05f, 100f)),
            Intrinsics = new CameraIntrinsics(camera.Fx, camera.Fy, camera.Cx - crop.X, camera.Cy - crop.Y),
            Bounds = new PerformerBounds(performer.Min, performer.Max),
            Audio = import.SoundPath is null ? null : new ClipAudioFormat(SoundSampleRate, 1),
        };
        // The whole sound is decoded before the output folder is created, so an unreadable sound
        // file fails the import with nothing written.
        var sound = import.SoundPath is { } soundPath ? ReadSound(ffmpeg, soundPath) : null;

        Directory.CreateDirectory(import.OutputFolder);
        var metadataPath = Path.Combine(import.OutputFolder, import.Name + ".json");
        var thumbnail = Path.Combine(import.OutputFolder, import.Name + ".jpg");
        var partialThumbnail = thumbnail + ".part";
        try
        {
            using var sink = import.Format == ClipFileFormat.Mp4
                ? (IClipSink)new Mp4ClipSink(import.OutputFolder, import.Name, metadata, import.Mp4Encoding)
                : new AviClipSink(Path.Combine(import.OutputFolder, import.Name + ".avi"), metadata, FrameEncoder.DefaultQuality);
            using var colour = RecordingFrames.Colour(ffmpeg, colourFolder, camera);
            using var depth = RecordingFrames.Depth(ffmpeg, depthFolder, camera);
            // One frame serves the whole clip and is overwritten on each pass, so the sink must be
            // done with it when WriteFrame returns.
            var frame = new VolumetricFrame(crop.Width, crop.Height);
            for (var i = 0; i < frameCount; i++)
            {
                // Each reader has its own buffer, so both spans stay valid together until the next
                // pass calls Next again.
                Crop(colour.Next(), depth.Next(), camera, crop, import.FarLimit, frame);
                sink.WriteFrame(new FrameWorker.Rendered(null, null, frame, false));
                if (sound is not null)
                {
                    sink.WriteAudio(FrameSound.For(sound, i, metadata.FrameRate, SoundSampleRate));
                }

                // Integer division picks a frame two fifths of the way in: index 40 of 100, or 0
                // of 1. The index is below the frame count, so the thumbnail exists by the time it
                // is moved.
                if (i == frameCount * 2 / 5)
                {
                    Thumbnail.Write(frame, partialThumbnail);
                }
            }

            // The order matters: the sink is completed first, then the thumbnail takes its final
            // name, and the metadata is saved last, so a failure in an earlier step writes no new
            // metadata file.
            var completed = sink.Complete();
            File.Move(partialThumbnail, thumbnail, overwrite: true);
            completed.Save(metadataPath);
            return new GeneratedClip(sink.VideoPaths[0], metadataPath, thumbnail, completed) { VideoPaths = sink.VideoPaths };
        }
        finally
        {
            // After a success the partial file has already been moved and this does nothing; after
            // a failure it removes what was left.
            File.Delete(partialThumbnail);
        }
    }

    /// <summary>
    /// A missing folder counts as zero and fails like an empty one, so callers get at least 1.
    /// </summary>
    private static int CountFrames(string folder)
    {
        var count = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png").Length : 0;
        return count > 0 ? count : throw new ClipFormatException($"The recording has no PNG frames in '{folder}'.");
    }

    private static PerformerExtent FindPerformer(FfmpegTool ffmpeg, string depthFolder, RecordingCamera camera, int frameCount, float farLimit)
    {
        var extent = new PerformerExtent();
        using var depth = RecordingFrames.Depth(ffmpeg, depthFolder, camera);
        for (var i = 0; i < frameCount; i++)
        {
            var units = MemoryMarshal.Cast<byte, ushort>(depth.Next());
            for (var v = 0; v < camera.Height; v++)
            {
                for (var u = 0; u < camera.Width; u++)
                {
                    // Raw units become metres here: 1500 at a scale of 0.001 is 1.5 m. A unit of 0
                    // means no surface and is left out by the test below, which must match the one
                    // in Crop.
                    var z = units[v * camera.Width + u] * camera.DepthScale;
                    if (z > 0 && z <= farLimit)
                    {
                        extent.Add(u, v, camera.Intrinsics.Unproject(u, v, z));
                    }
                }
            }
        }

        return extent.IsEmpty ? throw new ClipFormatException("The recording shows no performer: no depth within the far limit.") : extent;
    }

    /// <summary>
    /// Copies the crop's colour unchanged, background included, and sets depth beyond the far limit
    /// to 0. Every pixel of the crop is rewritten, so nothing of the previous frame remains.
    /// </summary>
    private static void Crop(ReadOnlySpan<byte> colour, ReadOnlySpan<byte> depthBytes, RecordingCamera camera, CropBox crop, float farLimit, VolumetricFrame frame)
    {
        var units = MemoryMarshal.Cast<byte, ushort>(depthBytes);
        for (var y = 0; y < crop.Height; y++)
        {
            // Index of the row's first cropped pixel in the full image: width 640, crop at (100,
            // 50) and y 2 give 52 * 640 + 100 = 33380, four times that in colour bytes.
            var row = (crop.Y + y) * camera.Width + crop.X;
            colour.Slice(row * 4, crop.Width * 4).CopyTo(frame.Colour.AsSpan(y * crop.Width * 4));
            for (var x = 0; x < crop.Width; x++)
            {
                var z = units[row + x] * camera.DepthScale;
                frame.Depth[y * crop.Width + x] = z > 0 && z <= farLimit ? z : 0;
            }
        }
    }

    private static short[] ReadSound(FfmpegTool ffmpeg, string path)
    {
        if (!File.Exists(path))
        {
            throw new ClipFormatException($"The sound file '{path}' does not exist.");
        }

        using var run = ffmpeg.Start(["-i", path, "-vn", "-f", "s16le", "-ac", "1", "-ar", SoundSampleRate.ToString(CultureInfo.InvariantCulture), "pipe:1"], withInput: false);
        using var bytes = new MemoryStream();
        // The output is read to its end before waiting, since ffmpeg would stall on a full pipe if
        // nobody emptied it.
        run.Output.CopyTo(bytes);
        try
        {
            run.WaitForSuccess();
        }
        catch (IOException exception)
        {
            throw new ClipFormatException($"The sound file '{path}' cannot be read: {exception.Message}", exception);
        }

        // The stream's buffer can be longer than its content, so it is cut to Length; clearing the
        // lowest bit drops a trailing half sample, so 9 bytes give 4 samples.
        return MemoryMarshal.Cast<byte, short>(bytes.GetBuffer().AsSpan(0, (int)bytes.Length & ~1)).ToArray();
    }

    /// <summary>The pixels and camera-space points of the performer over the whole recording.</summary>
    private sealed class PerformerExtent
    {
        /// <summary>
        /// The limits start inverted so that the first Add replaces them all; as u is never
        /// negative, a _right of -1 marks an extent with no pixels.
        /// </summary>
        private int _left = int.MaxValue, _top = int.MaxValue, _right = -1, _bottom = -1;

        public Vector3 Min { get; private set; } = new(float.MaxValue);

        public Vector3 Max { get; private set; } = new(float.MinValue);

        /// <summary>
        /// Camera-space Z is the distance along the optical axis, so the box's Z limits are also
        /// the depth limits.
        /// </summary>
        public float Near => Min.Z;

        public float Far => Max.Z;

        public bool IsEmpty => _right < 0;

        public void Add(int u, int v, Vector3 point)
        {
            (_left, _right, _top, _bottom) = (Math.Min(_left, u), Math.Max(_right, u), Math.Min(_top, v), Math.Max(_bottom, v));
            Min = Vector3.Min(Min, point);
            Max = Vector3.Max(Max, point);
        }

        /// <summary>The box around the performer with a margin, inside the image, of even width and height.</summary>
        public CropBox CropBox(RecordingCamera camera)
        {
            // The margin may reach outside the image here; EvenSpan clamps it.
            var (x0, x1) = EvenSpan(_left - CropMargin, _right + CropMargin, camera.Width);
            var (y0, y1) = EvenSpan(_top - CropMargin, _bottom + CropMargin, camera.Height);
            return new CropBox(x0, y0, x1 - x0, y1 - y0);
        }

        /// <summary>First..last (inclusive) clamped to 0..size-1, as a half-open span of even length (at least 2 when the size allows).</summary>
        private static (int From, int To) EvenSpan(int first, int last, int size)
        {
            var from = Math.Max(0, first);
            var to = Math.Min(size, last + 1);
            // An odd span grows by one pixel at its end, else at its start, and shrinks only when
            // it already fills the image. In a size of 640, 96..504 becomes 96 to 506 and 101..643
            // becomes 100 to 640; a full span of 641 becomes 0 to 640.
            if ((to - from) % 2 != 0)
            {
                if (to < size)
                {
                    to++;
                }
                else if (from > 0)
                {
                    from--;
                }
                else
                {
                    to--;
                }
            }

            // A size of 1 shrinks to an empty span and is refused here.
            return to > from ? (from, to) : throw new ClipFormatException($"The recording's images ({size} pixels across) are too small for a clip.");
        }
    }

    private readonly record struct CropBox(int X, int Y, int Width, int Height);
}
