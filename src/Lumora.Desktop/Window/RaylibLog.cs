using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumora.Platform.Logging;
using Raylib_cs;

namespace Lumora.Desktop.Window;

/// <summary>
/// The window library's messages, routed into the app's log: warnings and errors only, without the ones that say
/// nothing a user can act on (a font glyph wider than the font size; the sound device failing on a machine without
/// one, which the audio output reports itself in one line).
/// </summary>
public static unsafe class RaylibLog
{
    private static readonly string[] _noise =
    [
        "size is bigger than expected font size",
        "AUDIO: Failed to initialize playback device",
    ];

    /// <summary>Installs the routing; call before the window opens.</summary>
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
    }

    /// <summary>Whether a message of the library is noise that is not passed on.</summary>
    public static bool IsNoise(string message) => _noise.Any(n => message.Contains(n, StringComparison.Ordinal));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((nint)text, (nint)args);
        if (IsNoise(message))
        {
            return;
        }
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Warning:
                Log.Warning(message);
                break;
            case >= TraceLogLevel.Error:
                Log.Error(message);
                break;
            default:
                Log.Info(message);
                break;
        }
    }
}
