using System.Runtime.InteropServices;

namespace Lumora.Desktop.Window;

/// <summary>
/// How many threads Mesa's software renderer (llvmpipe, where there is no GPU) rasterises on. By default it takes
/// one a core; a phone-sized window gains little from more than a few, while each costs wake-ups and tile work
/// every frame, so a playing clip spends most of its CPU there. Unless the user set <see cref="Variable"/>, the
/// window asks for <see cref="Default"/> (fewer on a smaller machine). Other renderers ignore it.
/// </summary>
public static partial class SoftwareRendererThreads
{
    public const string Variable = "LP_NUM_THREADS";

    public const int Default = 4;

    /// <summary>Sets the variable for the renderer, which reads it when the window opens; call before.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
        {
            return;
        }
        var threads = Math.Min(Default, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The renderer reads the process's own environment, which the runtime's copy does not reach.
        SetEnvironment(Variable, threads, overwrite: 0);
        Environment.SetEnvironmentVariable(Variable, threads);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
