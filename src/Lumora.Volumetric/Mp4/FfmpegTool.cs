using System.Diagnostics;
using System.Text;

namespace Lumora.Volumetric.Mp4;

/// <summary>
/// The system's <c>ffmpeg</c> command, which encodes format-2 clips (H.264 through libx264, AAC sound). Found once on
/// the PATH and checked for both encoders; <see cref="Installed"/> is null where it is missing or lacks one.
/// </summary>
public sealed class FfmpegTool
{
    private static readonly Lazy<FfmpegTool?> _installed = new(Find);

    private FfmpegTool(string path) => Path = path;

    public static FfmpegTool? Installed => _installed.Value;

    /// <summary>Why format 2 cannot be written here, or null when it can.</summary>
    public static string? MissingReason => Installed is null
        ? "the ffmpeg command with the libx264 and aac encoders is not installed (Debian: apt-get install ffmpeg)"
        : null;

    public string Path { get; }

    /// <summary>Starts ffmpeg with <paramref name="arguments"/>, its standard input open for writing and its errors collected.</summary>
    public FfmpegRun Start(IEnumerable<string> arguments, bool withInput)
    {
        var start = new ProcessStartInfo(Path)
        {
            RedirectStandardInput = withInput,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-hide_banner", "-nostats", "-loglevel", "error", "-y" }.Concat(arguments))
        {
            start.ArgumentList.Add(argument);
        }

        return new FfmpegRun(Process.Start(start) ?? throw new IOException("ffmpeg could not be started."));
    }

    /// <summary>Runs ffmpeg to the end; throws <see cref="IOException"/> with its error output when it fails.</summary>
    public void Run(IEnumerable<string> arguments)
    {
        using var run = Start(arguments, withInput: false);
        run.WaitForSuccess();
    }

    private static FfmpegTool? Find()
    {
        var directories = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        var path = directories.Select(d => System.IO.Path.Combine(d, "ffmpeg")).FirstOrDefault(File.Exists);
        if (path is null)
        {
            return null;
        }

        try
        {
            var tool = new FfmpegTool(path);
            using var run = tool.Start(["-encoders"], withInput: false);
            var encoders = run.ReadOutput();
            run.WaitForSuccess();
            return encoders.Contains(" libx264 ", StringComparison.Ordinal) && encoders.Contains(" aac ", StringComparison.Ordinal) ? tool : null;
        }
        catch (Exception exception) when (exception is IOException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}

/// <summary>One running ffmpeg process.</summary>
public sealed class FfmpegRun : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _errors = new();

    internal FfmpegRun(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                lock (_errors)
                {
                    _errors.AppendLine(text);
                }
            }
        };
        _process.BeginErrorReadLine();
    }

    public Stream Input => _process.StandardInput.BaseStream;

    public Stream Output => _process.StandardOutput.BaseStream;

    public string ReadOutput() => _process.StandardOutput.ReadToEnd();

    /// <summary>Closes the input (when there is one), waits for the end and throws with ffmpeg's errors when it failed.</summary>
    public void WaitForSuccess()
    {
        if (_process.StartInfo.RedirectStandardInput)
        {
            try
            {
                _process.StandardInput.Close();
            }
            catch (IOException)
            {
                // ffmpeg already ended; its exit code says how.
            }
        }

        _process.StandardOutput.ReadToEnd();
        _process.WaitForExit();
        if (_process.ExitCode != 0)
        {
            throw new IOException($"ffmpeg failed (exit code {_process.ExitCode}): {Errors.Trim()}");
        }
    }

    public string Errors
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
    }
}
