using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using ShortOrder.Desktop.Audio;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Game;
using ShortOrder.Platform;
using ShortOrder.Presentation.Synth;
using ShortOrder.Replays;
using ShortOrder.Scenes;

namespace ShortOrder.Desktop;

/// <summary>
/// The game's window: opens it, builds the world on the platform services, then each frame feeds input, ticks
/// the world, plays its sound and draws it, until the window closes (or a fixed run has its frames).
/// </summary>
internal sealed class GameHost
{
    public const string NoDisplayMessage = "Short Order needs a graphical display (no display could be opened).";

    // the title the window opens with, before the texts are read; then it is the language's "window.title"
    private const string Title = "Short Order";
    private const double FixedStep = 1.0 / 60.0;

    private readonly CommandLine _options;
    private readonly long _startedAt;

    private SpriteCache? _sprites;
    private TextPainter? _text;
    // a class, not a tuple: a list of references runs the runtime's precompiled code, where a list of tuples is
    // compiled on the window's thread before it opens
    private sealed record StartUpStep(string Step, double Ms);

    private readonly List<StartUpStep> _startup = new();
    private volatile bool _quitRequested;
    private bool _inWindow;
    private double _sceneBuiltMs;
    private double _firstFrameMs = -1;
    private (int Width, int Height)? _windowedSize;

    public GameHost(CommandLine options, long startedAt)
    {
        _options = options;
        _startedAt = startedAt;
    }

    /// <summary>Runs the game; the process exit code.</summary>
    public int Run()
    {
        string dataDir;
        try
        {
            dataDir = DataPaths.Resolve(_options.DataDir, Environment.GetEnvironmentVariable);
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Short Order cannot use its data folder: {e.Message}");
            return 1;
        }

        if (_options.ReplayPath is { } replayPath && !TryReadReplay(replayPath)) return 2;
        using var log = new FileLog(dataDir);
        var settings = GameSettings.Load(dataDir, log);
        var display = DisplayProbe.Probe();
        if (!display.CanOpen)
        {
            Console.Error.WriteLine(NoDisplayMessage);
            log.Write($"window: no window can be opened: {display.Problem}");
            return 3;
        }
        // a remembered size larger than the screen (or than X can make) would stop the window from opening
        // a replay opens at its recorded size, kept to the screen as a remembered size is
        var (width, height) = _options.Size ?? (_replay is { Frames: [var first, ..] }
            ? GameSettings.WindowSizeFor(first.Viewport.Width, first.Viewport.Height, display.Screen)
            : settings.WindowSizeFor(display.Screen));
        DisplayProbe.ExitOnLostDisplay(NoDisplayMessage);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Mark("settings");
        // the art library, the world, its first scene, the scene's sprites and fonts are made on worker threads while the window opens
        using var start = StartUp.Begin(_options, dataDir, log, settings, width, height, _startedAt, OnSceneLoaded, _replay);
        // the size is in points: on a scaled display the window has more pixels, and the game draws them all
        var flags = ConfigFlags.ResizableWindow | PixelFrame.HighDensity;
        if (!_options.IsFixedRun) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        DisplayProbe.LetGo();
        Mark("window open");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(NoDisplayMessage);
            log.Write("window: no display could be opened");
            return 3;
        }
        try
        {
            return RunInWindow(dataDir, log, settings, start);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int RunInWindow(string dataDir, FileLog log, GameSettings settings, StartUp start)
    {
        Raylib.SetWindowMinSize(CommandLine.MinWidth, CommandLine.MinHeight);
        // Escape is the game's back key, not a way out of the window
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(_options.IsFixedRun ? 0 : 60);
        // local spaces may be mirrored; every polygon must show whichever way it winds
        Rlgl.DisableBackfaceCulling();
        if (settings.Fullscreen && !_options.IsFixedRun && _options.Size is null) Raylib.ToggleBorderlessWindowed();

        // the first frame: the window shows the game's colour at once, and fills in when the rest is on the card
        PixelFrame.Begin();
        Raylib.ClearBackground(SceneRenderer.Background);
        Raylib.EndDrawing();
        _firstFrameMs = Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds;
        // what the first frame can do without: the icon is drawn, and the way to the window's button events found
        AppIcon.SetOnWindow();
        if (!MouseButtonEvents.TryInstall(out var noEvents)) log.Write($"input: {noEvents}; a click within one frame may be missed");
        else log.Write($"input: presses and releases taken as they come, through the {MouseButtonEvents.Means}");
        // while the scene is made: the renderer's drawing code for the static layer and the window
        if (_options.StaticLayer) RenderWarmUp.Run();
        Mark("drawing warmed up");
        var prepared = start.Take();
        Mark("world and scene");
        var world = prepared.World;
        var texts = world.Services.Get<ShortOrder.Engine.Text.Localizer>();
        Raylib.SetWindowTitle(texts.Get("window.title"));
        texts.Changed += _ => Raylib.SetWindowTitle(texts.Get("window.title"));
        var audio = prepared.Audio;
        var painter = prepared.Painter;
        _sprites = prepared.Sprites;
        var fonts = prepared.Fonts;
        try
        {
            if (prepared.UnknownScene)
            {
                Console.Error.WriteLine($"There is no scene called '{_options.SceneName}'. Scenes: {SceneNames(world)}.");
                Console.Error.WriteLine(CommandLine.Usage);
                return 2;
            }

            painter.Initialise();
            fonts ??= FontSet.Prepare(log, [], texts);
            fonts.Uploaded += font =>
            {
                if (font.WhiteUv is { } white) painter.RegisterWhite(font.Texture.Id, white);
            };
            fonts.Released += font => painter.ForgetTexture(font.Texture.Id);
            fonts.Complete();
            log.Write($"fonts: {fonts.Source}");
            Mark("fonts on the card");
            _text = new TextPainter(fonts, painter);
            // what the start made and let go of goes back to the system, before the atlas pages are in memory
            // twice (their pixels and their textures) on their way to the card
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            Allocator.ReturnFreeMemory();
            _sprites.CompletePreload();
            Allocator.ReturnFreeMemory();
            Mark("sprites on the card");
            _inWindow = true;
            _sceneBuiltMs = prepared.SceneBuiltMs;

            using var renderer = new SceneRenderer(world, painter, _sprites, _text, _options.StaticLayer);
            int exit = Loop(world, renderer, painter, fonts, audio, log);
            // a level left by closing the window is kept as a replay too
            world.Services.Find<ReplayRecorder>()?.Finish();
            if (exit == 0)
            {
                // a normal end: the progress is kept, and a played window remembers how it was left
                prepared.Store.Save();
                if (!_options.IsFixedRun) RememberWindow(settings, dataDir, log);
            }
            return exit;
        }
        finally
        {
            _sprites.Dispose();
            fonts?.Dispose();
            audio?.Dispose();
            if (prepared.AudioOpened) Raylib.CloseAudioDevice();
        }
    }

    private Replay? _replay;

    private bool TryReadReplay(string path)
    {
        _replay = Replay.TryReadFile(path, out var problem);
        if (_replay is null) Console.Error.WriteLine($"Short Order cannot show the replay '{path}': {problem}");
        return _replay is not null;
    }

    private void Mark(string step) => _startup.Add(new StartUpStep(step, Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds));

    // the first scene loads on a worker thread before the window is open; later ones on the window's thread
    private void OnSceneLoaded(SpriteCache sprites, Scene scene)
    {
        if (_inWindow)
        {
            _text?.Forget();
            sprites.CompletePreload();
        }
        sprites.BeginPreload(scene, scene.World?.Viewport ?? new Viewport(1920, 1080));
    }

    private int Loop(World world, SceneRenderer renderer, Painter painter, FontSet fonts, RaylibAudioOutput? audio, IGameLog log)
    {
        // Ctrl+C in a terminal or a logout ends the game like closing its window: the progress is saved
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        var input = new InputBackend();
        var pads = new GamepadReader(new RaylibGamepads());
        var player = _options.Player is { } playerName ? ShortOrder.Game.Players.Players.Create(playerName) : null;
        var banner = new NoticeBanner();
        var feeder = _replay is null ? null : new ReplayFeeder(_replay);
        int? frames = _options.Frames;
        var stats = _options.Stats && frames is { } n ? new FrameStats(n) : null;
        bool focused = Raylib.IsWindowFocused();
        double fullFrameMs = -1;
        bool screenshotWritten = false;
        // a fixed run draws every frame; a played window only those that show something new
        var pacing = _options.IsFixedRun ? null : new FramePacing();
        var still = new StillFrames();
        var latency = new InputLatency();
        var clock = Stopwatch.StartNew();
        double lastFrameStart = double.NaN;

        for (int frame = 0; frames is null || frame < frames; frame++)
        {
            if (Raylib.WindowShouldClose() || _quitRequested || GameSetup.QuitRequested(world)) break;
            stats?.BeginFrame();
            double frameStart = clock.Elapsed.TotalSeconds;
            double dt = _options.IsFixedRun ? FixedStep : RealFrameTime(frameStart - lastFrameStart);
            lastFrameStart = frameStart;
            long actionsBefore = world.Input.ActionsFed;

            world.Viewport = CurrentViewport();
            if (!_options.IsFixedRun && feeder is null)
            {
                // the size to come back to, whatever happens while fullscreen
                if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) _windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

                bool nowFocused = Raylib.IsWindowFocused();
                if (focused && !nowFocused) GameSetup.FocusLost(world);
                if (!focused && nowFocused) GameSetup.FocusGained(world);
                focused = nowFocused;
            }
            // the store's notices (a restored save, saves that cannot be written) one after the other
            if (!banner.IsShowing && GameSetup.TakeNotice(world) is { } notice) banner.Show(notice);

            // a replay feeds the recorded input and frame lengths; after its end the level stands as it was left
            if (feeder is not null) dt = feeder.FeedNext(world) ?? dt;
            else if (player is not null) player.Think(world);
            else
            {
                if (input.Feed(world, banner, dt)) Raylib.ToggleBorderlessWindowed();
                pads.Feed(world.Input, world.Log);
            }
            world.Tick(dt);
            if (player is null && feeder is null) input.ShowPointerShape(world);
            audio?.Update();

            if (world.Input.ActionsFed != actionsBefore) latency.InputSeen(frameStart);

            fonts.Update();
            renderer.Prepare();
            // a fixed run draws every frame: nothing to compare
            bool unchanged = pacing is not null && still.SameAsLast(renderer.List) && !banner.IsShowing;
            bool minimised = pacing is not null && Raylib.IsWindowMinimized();
            if (pacing is not null && !pacing.ShouldDraw(frameStart, unchanged, focused, minimised))
            {
                // nothing new to show: the window keeps its last frame; the input is read and the game ticks as often
                // as when it draws. A window that comes back from hiding is drawn whatever it shows.
                if (minimised || !focused) still.Forget();
                Raylib.PollInputEvents();
                double wait = pacing.WaitAfter(frameStart, clock.Elapsed.TotalSeconds);
                if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
                continue;
            }
            PixelFrame.Begin();
            renderer.Paint();
            banner.Draw(world.Viewport, painter, _text!);
            if (_options.ScreenshotPath is { } path && frame == frames - 1)
            {
                screenshotWritten = WriteScreenshot(path);
            }
            Raylib.EndDrawing();
            latency.FrameShown(clock.Elapsed.TotalSeconds);
            stats?.EndFrame();
            if (fullFrameMs < 0)
            {
                fullFrameMs = Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds;
                // the scene is on screen: its sounds are made behind the play
                audio?.PrepareInBackground(SoundLibrary.Names.Select(SoundLibrary.Get).ToArray());
            }
        }

        if (stats is not null) PrintStats(stats, fullFrameMs, painter.PolygonCount, renderer, fonts);
        if (pacing is not null) log.Write(pacing.Describe() + "; " + latency.Describe());
        if (_options.ScreenshotPath is not null && !screenshotWritten)
        {
            Console.Error.WriteLine($"Short Order could not write the screenshot {Path.GetFullPath(_options.ScreenshotPath)}.");
            return 1;
        }
        return 0;
    }

    // the time since the last frame began (frames that are not drawn count too); the first frame counts as a frame at
    // 60 per second. A long stall (a dragged window, a breakpoint) counts as at most a tenth of a second of play.
    private static double RealFrameTime(double seconds) => seconds > 0 ? Math.Min(seconds, 0.1) : FixedStep;

    private void RequestQuit(PosixSignalContext context)
    {
        context.Cancel = true;
        _quitRequested = true;
    }

    private static bool WriteScreenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        // what is batched must reach the frame before it is read back
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // the frame's alpha channel is a by-product of blending, not transparency: the picture is opaque
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    private void PrintStats(FrameStats game, double fullFrameMs, int polygonsInLastFrame, SceneRenderer renderer, FontSet fonts)
    {
        int count = game.Count;
        var empty = new FrameStats(count);
        for (int i = 0; i < count && !Raylib.WindowShouldClose(); i++)
        {
            empty.BeginFrame();
            PixelFrame.Begin();
            Raylib.ClearBackground(SceneRenderer.Background);
            Raylib.EndDrawing();
            empty.EndFrame();
        }
        var text = CultureInfo.InvariantCulture;
        Console.WriteLine($"window {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, {count} frames at a fixed 1/60 s step, first {game.Skip} not counted");
        Console.WriteLine($"game frame:  {game.Describe()}");
        Console.WriteLine($"empty frame: {empty.Describe()}");
        Console.WriteLine(string.Format(text, "game vs empty frame: median {0:0.00}x, 99th percentile {1:0.00}x; the game's 99th percentile is {2:0.00}x its median",
            game.Median / empty.Median, game.Percentile99 / empty.Percentile99, game.Percentile99 / game.Median));
        Console.WriteLine(string.Format(text, "start to first frame: {0:0} ms from Main, {1:0} ms from process start; to the first full frame (the scene with every sprite and font): {2:0} ms, {3:0} ms",
            _firstFrameMs, FrameStats.SinceProcessStart(_startedAt, _firstFrameMs), fullFrameMs, FrameStats.SinceProcessStart(_startedAt, fullFrameMs)));
        var steps = new List<string>();
        double previous = 0;
        foreach (var (step, ms) in _startup)
        {
            steps.Add(string.Format(text, "{0} +{1:0}", step, ms - previous));
            previous = ms;
        }
        steps.Add(string.Format(text, "full frame +{0:0}", fullFrameMs - previous));
        Console.WriteLine(string.Format(text, "  start-up steps (ms): {0}; the scene was built on a worker {1:0} ms from Main", string.Join(", ", steps), _sceneBuiltMs));
        Console.WriteLine(string.Format(text, "peak resident memory: {0:0} MiB; managed heap {1:0.0} MiB",
            FrameStats.PeakResidentMiB(), GC.GetTotalMemory(false) / (1024.0 * 1024.0)));
        Console.WriteLine(string.Format(text, "sprites rasterised: {0} ({1} on the window's thread in play) on {2} atlas page(s) of {3:0.0} MiB; {4} polygons in the last frame",
            _sprites?.RasterisedCount ?? 0, _sprites?.RasterisedInPlay ?? 0, _sprites?.PageCount ?? 0, (_sprites?.PageBytes ?? 0) / 1048576.0, polygonsInLastFrame));
        Console.WriteLine($"glyph atlases: {fonts.DescribeAtlases()}");
        var layer = renderer.Layer;
        Console.WriteLine(layer.Disabled
            ? $"static layer: off; {renderer.List.Count} items drawn in the last frame"
            : $"static layer: {layer.LayerCount} of the last frame's {renderer.List.Count} items, {layer.Patches.Count} patches; painted in full {layer.FullRepaints} times, in part {layer.PartialRepaints} times");
    }

    private void RememberWindow(GameSettings settings, string dataDir, IGameLog log)
    {
        settings.Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (_windowedSize is var (width, height))
        {
            settings.WindowWidth = width;
            settings.WindowHeight = height;
        }
        settings.Save(dataDir, log);
    }

    private static Viewport CurrentViewport() =>
        new(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    private static string SceneNames(World world) => string.Join(", ", world.Scenes.Definitions.Select(d => d.Name));
}
