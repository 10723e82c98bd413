using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tilvara.Benchmarks;

/// <summary>
/// The baseline the window benchmarks compare the game with: a bare Raylib-cs window of the game's size that clears
/// and draws one rectangle every frame at a fixed rate. It answers "stats" and "close" on standard input as the
/// game's test control does, and logs when its first frame is on the screen.
/// </summary>
public static class BareWindow
{
    public const string Command = "bare-window";

    private static volatile bool _StatsAsked;
    private static volatile bool _CloseAsked;

    public static int Run(int frameRate)
    {
        var reader = new Thread(ReadCommands) { IsBackground = true };
        reader.Start();
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(540, 960, "Bare window");
        SetTargetFPS(frameRate);
        long frames = 0;
        while (!_CloseAsked && !WindowShouldClose())
        {
            BeginDrawing();
            ClearBackground(new Color(30, 60, 40, 255));
            DrawRectangle(40, 40, 200, 120, new Color(200, 180, 120, 255));
            EndDrawing();
            frames++;
            if (frames == 1)
            {
                var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "[Bare] First frame drawn after {0:0} ms", since.TotalMilliseconds));
            }
            if (_StatsAsked)
            {
                _StatsAsked = false;
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "[TestControl] Stats frames={0} drawn={0} allocated={1} rate={2}",
                    frames, GC.GetAllocatedBytesForCurrentThread(), frameRate));
            }
        }
        CloseWindow();
        return 0;
    }

    private static void ReadCommands()
    {
        string? line;
        while ((line = Console.In.ReadLine()) != null)
        {
            if (line.Trim() == "stats")
                _StatsAsked = true;
            else if (line.Trim() == "close")
                _CloseAsked = true;
        }
    }
}
