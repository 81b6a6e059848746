using System.Numerics;
using System.Runtime.InteropServices;
using Lumora.Desktop.Hosting;
using Lumora.Desktop.Rendering;
using Lumora.Desktop.Window;
using Lumora.Media;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;
using Raylib_cs;

namespace Lumora.Desktop.Bench;

/// <summary>
/// How faithfully the desktop renderer shows a clip: each motion's generated clip is drawn, frame by frame, by
/// the app's own mesh builder and renderer (default density, the window's multisampling) at the phone's field of
/// view, from the capture position and turned 30 degrees either way about the performer. Seen from the capture
/// position the picture is compared pixel for pixel with the clip itself: the share of the performer's pixels
/// (the clip's own mask) that the drawn silhouette misses or adds, and the PSNR of the colour where both show
/// the performer. Turned, the reference is the clip's own depth pixels moved to where that camera sees them.
/// </summary>
public static class FidelityBench
{
    private const float TurnDegrees = 30f;
    private const int FramesPerMotion = 6;

    /// <summary>Where nothing is drawn: black as the clip's own background, or a colour no performer wears.</summary>
    private static readonly Raylib_cs.Color _black = new(0, 0, 0, 255);
    private static readonly Raylib_cs.Color _marker = new(255, 0, 255, 255);

    public static int Run(int clipSize, int density, bool multisampling, string? screenshot)
    {
        var focal = clipSize / 0.8f;
        var fieldOfView = new SimulatedPhonePose().VerticalFieldOfView;
        // The phone's vertical field of view at the clip's own pixel size: the clip's image is the middle rows.
        var height = (int)MathF.Round(2 * focal * MathF.Tan(fieldOfView * MathF.PI / 360f));
        height += (height - clipSize) % 2;
        var renderFieldOfView = 2 * MathF.Atan(height / 2f / focal) * 180f / MathF.PI;
        var data = Directory.CreateTempSubdirectory("lumora-fidelity-").FullName;
        try
        {
            using var window = new RaylibWindow(new DesktopSettings { WindowWidth = clipSize, WindowHeight = height, VSync = false, TargetFrameRate = 0, Multisampling = multisampling });
            using var renderer = new VolumetricRenderer();
            using var world = new World();
            var player = world.CreateObject("Performer").AddComponent<VolumetricClipPlayer>();
            var eye = world.CreateObject("Eye");
            var builder = new VolumetricMeshBuilder(new VolumetricFormat());
            var decoder = new ClipDecoder();
            Console.WriteLine($"clips {clipSize} px, mesh density {density}, multisampling {(multisampling ? "4x" : "off")}, view {clipSize}x{height} at {renderFieldOfView:F1} degrees vertical, {FramesPerMotion} frames a motion");
            var formats = new List<ClipFileFormat> { ClipFileFormat.MotionJpeg };
            if (FfmpegTool.MissingReason is { } missing)
            {
                Console.WriteLine($"format 2 left out: {missing}");
            }
            else if (Mp4ClipReader.UnsupportedReason is { } unsupported)
            {
                Console.WriteLine($"format 2 left out: {unsupported}");
            }
            else
            {
                formats.Add(ClipFileFormat.Mp4);
            }
            var holds = true;
            foreach (var (format, motion) in formats.SelectMany(f => Enum.GetValues<PerformerMotion>().Select(m => (f, m))))
            {
                var label = format == ClipFileFormat.Mp4 ? "v2 (H.264)" : "v1 (MJPEG)";
                var clip = PerformerGenerator.Write(new PerformerOptions { Motion = motion, Format = format, FrameSize = clipSize, DurationSeconds = 4, FrameRate = 15, WithAudio = false },
                    data, $"{motion.ToString().ToLowerInvariant()}-{format.ToString().ToLowerInvariant()}");
                var layout = new VolumetricFormat().ReadLayout(clip.MetadataPath);
                using var source = decoder.Open(clip.VideoPath);
                var results = new Dictionary<float, List<(double Mismatch, double Psnr)>> { [-TurnDegrees] = [], [0] = [], [TurnDegrees] = [] };
                var frame = new VideoFrame(source.Width, source.Height);
                for (var k = 0; k < FramesPerMotion; k++)
                {
                    source.DecodeFrame(k * (source.FrameCount - 1) / (FramesPerMotion - 1), frame);
                    builder.Build(frame, layout, density, player.Mesh);
                    var truth = Reference.FromClip(frame, layout, new VolumetricFormat());
                    foreach (var turn in results.Keys)
                    {
                        var view = ViewFrom(layout, turn);
                        eye.LocalPosition = view.Position;
                        eye.LocalEulerAngles = new Vector3(0, 180 + turn, 0);
                        var camera = RaylibConventions.ToCamera(eye, renderFieldOfView);
                        var coverage = Render(renderer, player, camera, _marker, clipSize, height);
                        var colour = Render(renderer, player, camera, _black, clipSize, height, k == 0 && turn == 0 && screenshot is not null ? $"{screenshot}-{motion.ToString().ToLowerInvariant()}-{format.ToString().ToLowerInvariant()}.png" : null);
                        var expected = turn == 0 ? truth : truth.SeenFrom(view, focal, clipSize, height);
                        results[turn].Add(expected.Compare(coverage, colour, clipSize, height, _marker));
                    }
                }
                foreach (var (turn, figures) in results)
                {
                    var mismatch = figures.Select(f => f.Mismatch).Order().ToArray();
                    var psnr = figures.Select(f => f.Psnr).Order().ToArray();
                    Console.WriteLine($"{label} {motion,-8} {(turn == 0 ? "front" : $"{turn:+0;-0} deg"),-7} silhouette mismatch min/median/max {mismatch[0]:P2} / {mismatch[mismatch.Length / 2]:P2} / {mismatch[^1]:P2}, PSNR on the performer {psnr[0]:F1} / {psnr[psnr.Length / 2]:F1} / {psnr[^1]:F1} dB");
                    if (turn == 0)
                    {
                        holds &= mismatch[^1] <= 0.03 && psnr[0] >= 36;
                    }
                }
            }
            Console.WriteLine(holds ? "holds: front mismatch within 3 % and PSNR at least 36 dB on every frame" : "does NOT hold the front goal (mismatch within 3 %, PSNR at least 36 dB)");
            return holds ? 0 : 1;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The capture camera in clip space (where the mesh builder puts it), turned about the performer's vertical axis.</summary>
    private static (Vector3 Position, float Turn) ViewFrom(VolumetricLayout layout, float turn)
    {
        var capture = new Vector3((layout.BoundsMin.X + layout.BoundsMax.X) * 0.5f, -layout.BoundsMin.Y, (layout.BoundsMin.Z + layout.BoundsMax.Z) * 0.5f);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
        return (Vector3.Transform(capture, rotation), turn);
    }

    private static byte[] Render(VolumetricRenderer renderer, VolumetricClipPlayer player, Camera3D camera, Raylib_cs.Color background, int width, int height, string? screenshot = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Rlgl.SetClipPlanes(PhoneCameraRenderer.NearClip, PhoneCameraRenderer.FarClip);
        Raylib.BeginMode3D(camera);
        renderer.Draw([player]);
        Raylib.EndMode3D();
        var image = Raylib.LoadImageFromScreen();
        if (screenshot is not null)
        {
            Raylib.ExportImage(image, screenshot);
        }
        Raylib.EndDrawing();
        renderer.EndFrame();
        byte[] pixels;
        unsafe
        {
            pixels = new Span<byte>(image.Data, width * height * 4).ToArray();
        }
        Raylib.UnloadImage(image);
        return pixels;
    }

    /// <summary>What the drawn picture should show: the performer's mask and colour in the view's pixels.</summary>
    private sealed class Reference(bool[] mask, byte[] rgb, int width, int height)
    {
        private readonly List<(Vector3 Point, int Pixel)> _points = [];

        /// <summary>The clip's own mask and colour, the clip's rows in the middle of the view.</summary>
        public static Reference FromClip(VideoFrame frame, VolumetricLayout layout, VolumetricFormat format)
        {
            var (width, height) = (layout.Width, layout.Height);
            var depth = new float[width * height];
            format.DecodeDepth(MemoryMarshal.Cast<byte, uint>(frame.Pixels.AsSpan(width * height * 4)), depth, layout);
            var reference = new Reference([.. depth.Select(d => d > 0)], frame.Pixels[..(width * height * 4)], width, height);
            var centre = new Vector3((layout.BoundsMin.X + layout.BoundsMax.X) * 0.5f, 0, (layout.BoundsMin.Z + layout.BoundsMax.Z) * 0.5f);
            for (var v = 0; v < height; v++)
            {
                for (var u = 0; u < width; u++)
                {
                    if (depth[v * width + u] > 0)
                    {
                        var point = layout.Unproject(u, v, depth[v * width + u]);
                        reference._points.Add((new Vector3(centre.X - point.X, point.Y - layout.BoundsMin.Y, centre.Z - point.Z), v * width + u));
                    }
                }
            }
            return reference;
        }

        /// <summary>The clip's depth pixels as the turned camera sees them, nearest first; single holes between seen pixels filled.</summary>
        public Reference SeenFrom((Vector3 Position, float Turn) view, float focal, int viewWidth, int viewHeight)
        {
            var seenMask = new bool[viewWidth * viewHeight];
            var seenRgb = new byte[viewWidth * viewHeight * 4];
            var nearest = new float[viewWidth * viewHeight];
            Array.Fill(nearest, float.MaxValue);
            var toCamera = Quaternion.Conjugate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, (180 + view.Turn) * MathF.PI / 180f));
            foreach (var (point, pixel) in _points)
            {
                // Camera space of the turned eye: x right, y up, z along its view.
                var local = Vector3.Transform(point - view.Position, toCamera);
                if (local.Z <= 0)
                {
                    continue;
                }
                var u = (int)MathF.Round((local.X * focal / local.Z) + ((viewWidth - 1) / 2f));
                var v = (int)MathF.Round((-local.Y * focal / local.Z) + ((viewHeight - 1) / 2f));
                if (u < 0 || v < 0 || u >= viewWidth || v >= viewHeight || local.Z >= nearest[v * viewWidth + u])
                {
                    continue;
                }
                nearest[v * viewWidth + u] = local.Z;
                seenMask[v * viewWidth + u] = true;
                rgb.AsSpan(pixel * 4, 4).CopyTo(seenRgb.AsSpan((v * viewWidth + u) * 4, 4));
            }
            FillHoles(seenMask, seenRgb, viewWidth, viewHeight);
            return new Reference(seenMask, seenRgb, viewWidth, viewHeight) { IsView = true };
        }

        /// <summary>Whether the reference is in the view's pixels already (else in the clip's, placed at the middle rows).</summary>
        private bool IsView { get; init; }

        private static void FillHoles(bool[] mask, byte[] rgb, int width, int height)
        {
            var filled = (bool[])mask.Clone();
            for (var v = 1; v < height - 1; v++)
            {
                for (var u = 1; u < width - 1; u++)
                {
                    var i = v * width + u;
                    if (mask[i])
                    {
                        continue;
                    }
                    var (a, b) = mask[i - 1] && mask[i + 1] ? (i - 1, i + 1) : mask[i - width] && mask[i + width] ? (i - width, i + width) : (-1, -1);
                    if (a < 0)
                    {
                        continue;
                    }
                    filled[i] = true;
                    for (var c = 0; c < 3; c++)
                    {
                        rgb[i * 4 + c] = (byte)((rgb[a * 4 + c] + rgb[b * 4 + c]) / 2);
                    }
                }
            }
            filled.CopyTo(mask, 0);
        }

        /// <summary>
        /// Silhouette mismatch (pixels drawn as performer or not unlike the reference, as a share of the reference's
        /// performer pixels) and the PSNR of the colour where both show the performer.
        /// </summary>
        public (double Mismatch, double Psnr) Compare(byte[] coverage, byte[] colour, int viewWidth, int viewHeight, Raylib_cs.Color marker)
        {
            var offset = IsView ? 0 : (viewHeight - height) / 2;
            var (wrong, performer, squared, compared) = (0, 0, 0.0, 0);
            for (var y = 0; y < viewHeight; y++)
            {
                for (var x = 0; x < viewWidth; x++)
                {
                    var row = y - offset;
                    var inside = x < width && row >= 0 && row < height && mask[row * width + x];
                    var p = (y * viewWidth + x) * 4;
                    // Half covered or more: nearer the performer's colour than the marker's.
                    var drawn = Math.Abs(coverage[p] - marker.R) + Math.Abs(coverage[p + 1] - marker.G) + Math.Abs(coverage[p + 2] - marker.B) > 192;
                    performer += inside ? 1 : 0;
                    wrong += inside != drawn ? 1 : 0;
                    if (inside && drawn)
                    {
                        var r = (row * width + x) * 4;
                        for (var c = 0; c < 3; c++)
                        {
                            var difference = colour[p + c] - rgb[r + c];
                            squared += difference * difference;
                        }
                        compared += 3;
                    }
                }
            }
            var mse = squared / Math.Max(1, compared);
            return (wrong / (double)Math.Max(1, performer), mse <= 0 ? 99 : 10 * Math.Log10(255.0 * 255.0 / mse));
        }
    }
}
