using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using ShortOrder.Desktop;

// A bare raylib window opened the way the game opens its own, then only cleared and shown: the reference for the
// game's `--stats` (its start to first frame, its frame time and its peak memory), measured in the same way.
// Usage: ShortOrder.BareWindow [--frames N] [--size WxH]
long startedAt = Stopwatch.GetTimestamp();
int frames = 600;
int width = 1280, height = 720;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--frames":
            frames = Math.Max(1, int.Parse(args[i + 1], CultureInfo.InvariantCulture));
            break;
        case "--size":
            var parts = args[i + 1].Split('x', 'X');
            width = int.Parse(parts[0], CultureInfo.InvariantCulture);
            height = int.Parse(parts[1], CultureInfo.InvariantCulture);
            break;
        default:
            Console.Error.WriteLine($"unknown option '{args[i]}'; usage: ShortOrder.BareWindow [--frames N] [--size WxH]");
            return 2;
    }
}

var background = new Color(16, 11, 8, 255);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "Short Order (bare window)");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("no display could be opened");
    return 3;
}
Raylib.SetTargetFPS(0);
double windowOpenMs = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;

Raylib.BeginDrawing();
Raylib.ClearBackground(background);
Raylib.EndDrawing();
double firstFrameMs = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
double fromProcessStart = FrameStats.SinceProcessStart(startedAt, firstFrameMs);

var empty = new FrameStats(frames);
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    empty.BeginFrame();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    Raylib.EndDrawing();
    empty.EndFrame();
}

var text = CultureInfo.InvariantCulture;
Console.WriteLine($"bare window {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, {empty.Count} frames, first {empty.Skip} not counted");
Console.WriteLine($"empty frame: {empty.Describe()}");
Console.WriteLine(string.Format(text, "start to first frame: {0:0} ms from Main, {1:0} ms from process start (window open +{2:0})", firstFrameMs, fromProcessStart, windowOpenMs));
Console.WriteLine(string.Format(text, "peak resident memory: {0:0} MiB", FrameStats.PeakResidentMiB()));
Raylib.CloseWindow();
return 0;

