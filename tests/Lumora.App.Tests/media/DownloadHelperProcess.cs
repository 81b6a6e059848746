using System.Diagnostics;

namespace Lumora.App.Tests.Media;

/// <summary>Runs the download helper (the app's downloader in a process of its own), optionally under a wrapper command.</summary>
public static class DownloadHelperProcess
{
    /// <summary>The helper is built beside this test project, with the same configuration and framework.</summary>
    public static string Assembly => Path.GetFullPath(Path.Combine(
        AppContext.BaseDirectory.Replace("Lumora.App.Tests", "Lumora.DownloadHelper"), "Lumora.DownloadHelper.dll"));

    /// <param name="wrapper">A command and its arguments to run the helper under (a tracer), or none.</param>
    public static Process Start(IEnumerable<string> arguments, params string[] wrapper)
    {
        Assert.True(File.Exists(Assembly), $"{Assembly} is not built");
        var start = new ProcessStartInfo(wrapper.Length > 0 ? wrapper[0] : "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in wrapper.Skip(1).Concat(wrapper.Length > 0 ? ["dotnet"] : []).Append(Assembly).Concat(arguments))
        {
            start.ArgumentList.Add(argument);
        }
        return Process.Start(start)!;
    }

    public static void WaitForLine(Process process, string line)
    {
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } text)
            {
                if (text == line)
                {
                    return true;
                }
            }
            return false;
        });
        Assert.True(reading.Wait(TimeSpan.FromSeconds(60)) && reading.Result, $"the helper never printed \"{line}\"");
    }
}
