using System.Diagnostics;
using Raylib_cs;

// The baseline of the start-up benchmark: a window of the app's size that draws one frame and reports when it did,
// measured as the app measures its own first frame.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 1170, "Empty window");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
var seconds = (TimeProvider.System.GetUtcNow() - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalSeconds;
Console.WriteLine($"First frame drawn {seconds:0.000} s after the process started");
Raylib.CloseWindow();
