using System.Globalization;
using System.Runtime.InteropServices;

namespace Lumora.Volumetric.Mp4;

/// <summary>
/// Writes a format-2 clip's video files through the system's ffmpeg: frames (colour over luma-encoded depth) are
/// piped to one ffmpeg process per rendition, encoding side by side (the smaller ones scaled from the full frame,
/// depth by nearest neighbour so that no depth is blended across an edge); sound is kept aside and muxed as AAC by <see cref="Complete"/>, which
/// also moves the index to the front (fast start). Each file appears whole under its name or not at all.
/// Not thread-safe.
/// </summary>
public sealed class Mp4ClipWriter : IDisposable
{
    private readonly FfmpegTool _ffmpeg;
    private readonly ClipMetadata _source;
    private readonly Mp4EncodingOptions _options;
    private readonly LumaDepthEncoding _depthEncoding = LumaDepthEncoding.Default;
    private readonly IReadOnlyList<(int Width, int Height, string Path)> _renditions;
    private readonly string _work;
    private readonly List<FfmpegRun> _encoders = [];
    private readonly FileStream? _sound;
    private readonly byte[] _pixels;
    private ClipMetadata? _completed;

    /// <summary>
    /// Starts the clip <paramref name="baseName"/> in <paramref name="folder"/>, described by <paramref name="clip"/>
    /// (size, rate, depth range, intrinsics, and the format of the sound that <see cref="WriteAudio"/> receives).
    /// </summary>
    /// <exception cref="InvalidOperationException">ffmpeg with libx264 and aac is not installed.</exception>
    public Mp4ClipWriter(string folder, string baseName, ClipMetadata clip, Mp4EncodingOptions? options = null)
    {
        _ffmpeg = FfmpegTool.Installed ?? throw new InvalidOperationException($"Clips cannot be written as MP4: {FfmpegTool.MissingReason}.");
        clip.Validate();
        if (clip.Width % 2 != 0 || clip.Height % 2 != 0)
        {
            throw new ArgumentException($"An MP4 clip needs an even size, not {clip.Width}x{clip.Height}.", nameof(clip));
        }

        _source = clip;
        _options = options ?? Mp4EncodingOptions.Default;
        _renditions = new[] { clip.Width }.Concat(_options.SmallerWidths.Where(w => w < clip.Width).Distinct().OrderDescending())
            .Select(w => (w, EvenHeight(clip, w), Path.Combine(folder, ClipRendition.FileNameFor(baseName, w))))
            .ToList();
        Directory.CreateDirectory(folder);
        _work = Directory.CreateTempSubdirectory("lumora-mp4-").FullName;
        _pixels = new byte[clip.Width * clip.Height * 2 * 4];
        try
        {
            _sound = clip.Audio is null ? null : new FileStream(System.IO.Path.Combine(_work, "sound.raw"), FileMode.Create);
            for (var i = 0; i < _renditions.Count; i++)
            {
                _encoders.Add(_ffmpeg.Start(VideoArguments(i), withInput: true));
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public int FramesWritten { get; private set; }

    /// <summary>Encodes one frame from RGBA32 colour and depth in metres (0 for background), both <c>Width x Height</c>.</summary>
    public void WriteFrame(ReadOnlySpan<byte> colourRgba, ReadOnlySpan<float> depth)
    {
        var pixelCount = _source.Width * _source.Height;
        if (colourRgba.Length != pixelCount * 4 || depth.Length != pixelCount)
        {
            throw new ArgumentException($"Colour and depth must be {_source.Width}x{_source.Height}.");
        }

        colourRgba.CopyTo(_pixels);
        var depthPixels = MemoryMarshal.Cast<byte, uint>(_pixels.AsSpan(pixelCount * 4));
        for (var i = 0; i < pixelCount; i++)
        {
            uint grey = _depthEncoding.Encode(depth[i], _source.DepthRange);
            depthPixels[i] = 0xFF000000u | grey << 16 | grey << 8 | grey;
        }

        foreach (var encoder in _encoders)
        {
            try
            {
                encoder.Input.Write(_pixels);
            }
            catch (IOException exception)
            {
                throw new IOException($"The video encoder stopped: {encoder.Errors.Trim()} ({exception.Message})", exception);
            }
        }

        FramesWritten++;
    }

    public void WriteFrame(VolumetricFrame frame) => WriteFrame(frame.Colour, frame.Depth);

    /// <summary>Keeps PCM samples, interleaved by channel, for the sound track.</summary>
    public void WriteAudio(ReadOnlySpan<short> samples)
    {
        var audio = _source.Audio ?? throw new InvalidOperationException("The clip's metadata declares no audio.");
        if (samples.Length % audio.Channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not fill whole frames of {audio.Channels} channels.", nameof(samples));
        }

        _sound!.Write(MemoryMarshal.AsBytes(samples));
    }

    /// <summary>Finishes every rendition and returns the clip's format-2 metadata (save it beside the files).</summary>
    public ClipMetadata Complete()
    {
        if (_completed is not null)
        {
            return _completed;
        }

        foreach (var encoder in _encoders)
        {
            encoder.WaitForSuccess();
        }

        _sound?.Flush();
        var seconds = FramesWritten / _source.FrameRate;
        var renditions = new List<ClipRendition>();
        for (var i = 0; i < _renditions.Count; i++)
        {
            var (width, height, path) = _renditions[i];
            var partial = path + ".part";
            try
            {
                _ffmpeg.Run(MuxArguments(VideoOnly(i), partial));
                var bitRate = (int)Math.Min(int.MaxValue, Math.Ceiling(new FileInfo(partial).Length * 8 / Math.Max(seconds, 1e-3)));
                File.Move(partial, path, overwrite: true);
                renditions.Add(new ClipRendition(Path.GetFileName(path), width, height, Math.Max(1, bitRate)));
            }
            finally
            {
                File.Delete(partial);
            }
        }

        _completed = _source with
        {
            FormatVersion = ClipMetadata.Mp4FormatVersion,
            FrameCount = FramesWritten,
            Audio = _source.Audio is { } audio ? new ClipAudioFormat(_options.AudioSampleRate, audio.Channels) : null,
            Renditions = renditions,
            DepthEncoding = _depthEncoding,
        };
        return _completed;
    }

    public void Dispose()
    {
        try
        {
            foreach (var encoder in _encoders)
            {
                encoder.Dispose();
            }

            _sound?.Dispose();
        }
        finally
        {
            Directory.Delete(_work, recursive: true);
        }
    }

    private static int EvenHeight(ClipMetadata clip, int width) => Math.Max(2, (int)Math.Round((double)clip.Height * width / clip.Width / 2) * 2);

    private string VideoOnly(int rendition) => System.IO.Path.Combine(_work, $"video{rendition}.mp4");

    /// <summary>ffmpeg's arguments for rendition <paramref name="index"/>: raw frames in, its H.264 file (without sound) out.</summary>
    private IEnumerable<string> VideoArguments(int index)
    {
        var fps = _source.FrameRate.ToString("R", CultureInfo.InvariantCulture);
        var depthRegion = string.Create(CultureInfo.InvariantCulture, $"addroi=x=0:y=ih/2:w=iw:h=ih/2:qoffset={_options.DepthQuantiserOffset}");
        var (width, height, _) = _renditions[index];
        var graph = index == 0
            ? $"[0:v]{depthRegion}[out]"
            : $"[0:v]split[c][d];[c]crop=iw:ih/2:0:0,scale={width}:{height}:flags=area[cs];" +
              $"[d]crop=iw:ih/2:0:ih/2,scale={width}:{height}:flags=neighbor[ds];[cs][ds]vstack,{depthRegion}[out]";
        var keyframeInterval = Math.Max(1, (int)Math.Round(_options.KeyframeSeconds * _source.FrameRate)).ToString(CultureInfo.InvariantCulture);
        return [
            "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{_source.Width}x{_source.Height * 2}", "-framerate", fps, "-i", "pipe:0",
            "-filter_complex", graph, "-map", "[out]",
            "-c:v", "libx264", "-preset", _options.Preset, "-crf", _options.Crf.ToString(CultureInfo.InvariantCulture),
            "-profile:v", "high", "-x264-params", "psy=0", "-pix_fmt", "yuv420p", "-g", keyframeInterval, "-keyint_min", keyframeInterval,
            "-sc_threshold", "0", "-colorspace", "smpte170m", "-color_primaries", "smpte170m", "-color_trc", "smpte170m", "-color_range", "tv",
            "-threads", Math.Min(Environment.ProcessorCount, 8).ToString(CultureInfo.InvariantCulture),
            VideoOnly(index),
        ];
    }

    private IEnumerable<string> MuxArguments(string video, string output)
    {
        var arguments = new List<string> { "-i", video };
        if (_source.Audio is { } audio)
        {
            arguments.AddRange(["-f", "s16le", "-ar", audio.SampleRate.ToString(CultureInfo.InvariantCulture),
                "-ac", audio.Channels.ToString(CultureInfo.InvariantCulture), "-i", System.IO.Path.Combine(_work, "sound.raw")]);
        }

        arguments.AddRange(["-map", "0:v", "-c:v", "copy"]);
        if (_source.Audio is not null)
        {
            arguments.AddRange(["-map", "1:a", "-c:a", "aac", "-b:a", _options.AudioBitRate.ToString(CultureInfo.InvariantCulture),
                "-ar", _options.AudioSampleRate.ToString(CultureInfo.InvariantCulture)]);
        }

        arguments.AddRange(["-movflags", "+faststart", "-f", "mp4", output]);
        return arguments;
    }
}
