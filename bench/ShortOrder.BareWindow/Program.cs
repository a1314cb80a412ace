using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using ShortOrder.Desktop;

// A bare raylib window opened the way the game opens its own, then only cleared and shown: the reference for the
// game's `--stats` (its start to first frame, its frame time and its peak memory), measured in the same way.
// With --draw, each frame also draws a line of text and a blended rectangle: the least a window that draws needs
// of the renderer (its text and blending code paged in), the reference for the game's memory.
// Usage: ShortOrder.BareWindow [--frames N] [--size WxH] [--draw]
long startedAt = Stopwatch.GetTimestamp();
int frames = 600;
int width = 1280, height = 720;
bool draw = false;
for (int i = 0; i < args.Length; i += 2)
{
    if (args[i] == "--draw")
    {
        draw = true;
        i--;
        continue;
    }
    if (i + 1 >= args.Length)
    {
        Console.Error.WriteLine($"'{args[i]}' needs a value; usage: ShortOrder.BareWindow [--frames N] [--size WxH] [--draw]");
        return 2;
    }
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
            Console.Error.WriteLine($"unknown option '{args[i]}'; usage: ShortOrder.BareWindow [--frames N] [--size WxH] [--draw]");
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
    if (draw)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawRectangle(width / 4, height / 4, width / 2, height / 2, new Color(120, 60, 30, 160));
        Raylib.EndBlendMode();
        Raylib.DrawText("Short Order", 40, 40, 40, Color.RayWhite);
    }
    Raylib.EndDrawing();
    empty.EndFrame();
}

var text = CultureInfo.InvariantCulture;
Console.WriteLine($"bare window{(draw ? " that draws" : "")} {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, {empty.Count} frames, first {empty.Skip} not counted");
Console.WriteLine($"empty frame: {empty.Describe()}");
Console.WriteLine(string.Format(text, "start to first frame: {0:0} ms from Main, {1:0} ms from process start (window open +{2:0})", firstFrameMs, fromProcessStart, windowOpenMs));
Console.WriteLine(string.Format(text, "peak resident memory: {0:0} MiB", FrameStats.PeakResidentMiB()));
Raylib.CloseWindow();
return 0;

