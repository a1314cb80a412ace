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

    private const string Title = "Short Order";
    private const double FixedStep = 1.0 / 60.0;
    private static readonly Color Background = new(16, 11, 8, 255);

    private readonly CommandLine _options;
    private readonly long _startedAt;

    private SpriteCache? _sprites;
    private TextPainter? _text;
    private readonly List<(string Step, double Ms)> _startup = new();
    private volatile bool _quitRequested;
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
        WarmUpInBackground();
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
        var (width, height) = _options.Size ?? (_replay is { Frames: [var first, ..] } ? (first.Viewport.Width, first.Viewport.Height) : settings.WindowSizeFor(display.Screen));
        DisplayProbe.ExitOnLostDisplay(NoDisplayMessage);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (!_options.IsFixedRun) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        AppIcon.SetOnWindow();
        Mark("window open");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(NoDisplayMessage);
            log.Write("window: no display could be opened");
            return 3;
        }
        try
        {
            return RunInWindow(dataDir, log, settings);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int RunInWindow(string dataDir, FileLog log, GameSettings settings)
    {
        Raylib.SetWindowMinSize(CommandLine.MinWidth, CommandLine.MinHeight);
        // Escape is the game's back key, not a way out of the window
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(_options.IsFixedRun ? 0 : 60);
        // local spaces may be mirrored; every polygon must show whichever way it winds
        Rlgl.DisableBackfaceCulling();
        if (!MouseButtonEvents.TryInstall(out var noEvents)) log.Write($"input: {noEvents}; a click within one frame may be missed");
        if (settings.Fullscreen && !_options.IsFixedRun && _options.Size is null) Raylib.ToggleBorderlessWindowed();

        bool audioOpened = false;
        RaylibAudioOutput? audio = null;
        if (!_options.Mute)
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                audio = new RaylibAudioOutput(settings);
                audioOpened = true;
            }
            else
            {
                log.Write("audio: no sound device could be opened; playing silent");
            }
        }

        // a replay plays on the recorded save, in memory: the player's own save is not touched
        var store = _replay is null ? SaveStore.Open(dataDir, log) : SaveStore.InMemory();
        var services = new GameServices
        {
            Store = store,
            Ads = new BonusBreakAdService(log),
            Settings = settings,
            Log = log,
            Urls = new UrlOpener(log),
            WallClock = static () => DateTime.UtcNow,
            Folder = _replay is null ? new DataFolder(dataDir) : null,
        };
        int seed = _options.Seed ?? (_options.IsFixedRun ? 0 : Environment.TickCount);
        Mark("sound device and save");
        var world = _replay is null ? GameSetup.CreateWorld(services, seed, audio) : ReplayFeeder.CreateWorld(_replay, services, audio);
        if (_options.Trace) world.Services.Set(new GameTrace((time, line) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"t={time:0.000} {line}"))));
        world.Services.Set<IWindowModes>(new WindowModes());

        if (_options.SceneName is { } wanted && !HasScene(world, wanted))
        {
            Console.Error.WriteLine($"There is no scene called '{wanted}'. Scenes: {SceneNames(world)}.");
            Console.Error.WriteLine(CommandLine.Usage);
            audio?.Dispose();
            if (audioOpened) Raylib.CloseAudioDevice();
            return 2;
        }

        var painter = new Painter();
        painter.Initialise();
        _sprites = new SpriteCache(log, painter);
        world.Scenes.Loaded += OnSceneLoaded;
        world.Viewport = CurrentViewport();
        // the scene's sprites rasterise on worker threads while the fonts bake here
        GameSetup.Start(world, _replay is null ? _options.SceneName : GamePlayScene.Name, _options.Level);
        Mark("scene built");

        using var fonts = FontSet.Load(log);
        foreach (var font in fonts.Fonts)
        {
            if (font.WhiteUv is { } white) painter.RegisterWhite(font.Texture.Id, white);
        }
        Mark("fonts baked");
        _text = new TextPainter(fonts, painter);
        var renderer = new SceneRenderer(world, painter, _sprites, _text);
        if (audio is not null)
        {
            foreach (var name in SoundLibrary.Names) audio.Prepare(SoundLibrary.Get(name));
        }
        Mark("sounds prepared");
        _sprites.CompletePreload();
        Mark("sprites in the atlas");

        int exit;
        try
        {
            exit = Loop(world, renderer, painter, audio);
            // a level left by closing the window is kept as a replay too
            world.Services.Find<ReplayRecorder>()?.Finish();
        }
        finally
        {
            _sprites.Dispose();
            audio?.Dispose();
            if (audioOpened) Raylib.CloseAudioDevice();
        }

        if (exit == 0)
        {
            // a normal end: the progress is kept, and a played window remembers how it was left
            store.Save();
            if (!_options.IsFixedRun) RememberWindow(settings, dataDir, log);
        }
        return exit;
    }

    // The game's sounds are synthesised and the art library loads its typefaces on first use, both of which take
    // a while: start them on worker threads while the window opens. A clip or drawing that fails here fails again,
    // visibly, when the game asks for it.
    private static void WarmUpInBackground()
    {
        _ = Task.Run(static () =>
        {
            try
            {
                Parallel.ForEach(SoundLibrary.Names, static name => SoundLibrary.Get(name));
            }
            catch (AggregateException)
            {
            }
        });
        _ = Task.Run(static () =>
        {
            try
            {
                var ids = ShortOrder.Art.SpriteArt.Ids;
                if (ids.Count > 0) ShortOrder.Art.SpriteArt.Render(ids[0], 8, 8);
            }
            catch (Exception)
            {
            }
        });
    }

    private Replay? _replay;

    private bool TryReadReplay(string path)
    {
        try
        {
            _replay = Replay.Read(File.ReadAllText(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine($"Short Order cannot show the replay '{path}': {e.Message}");
            return false;
        }
    }

    private void Mark(string step) => _startup.Add((step, Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds));

    private void OnSceneLoaded(Scene scene)
    {
        _text?.Forget();
        _sprites?.BeginPreload(scene);
    }

    private int Loop(World world, SceneRenderer renderer, Painter painter, RaylibAudioOutput? audio)
    {
        // Ctrl+C in a terminal or a logout ends the game like closing its window: the progress is saved
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        var input = new InputBackend();
        var player = _options.Player is { } playerName ? ShortOrder.Game.Players.Players.Create(playerName) : null;
        var banner = new NoticeBanner();
        var feeder = _replay is null ? null : new ReplayFeeder(_replay);
        int? frames = _options.Frames;
        var stats = _options.Stats && frames is { } n ? new FrameStats(n) : null;
        bool focused = Raylib.IsWindowFocused();
        double firstFrameMs = -1;
        bool screenshotWritten = false;

        for (int frame = 0; frames is null || frame < frames; frame++)
        {
            if (Raylib.WindowShouldClose() || _quitRequested || GameSetup.QuitRequested(world)) break;
            stats?.BeginFrame();
            double dt = _options.IsFixedRun ? FixedStep : RealFrameTime();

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
            else if (input.Feed(world, banner, dt)) Raylib.ToggleBorderlessWindowed();
            world.Tick(dt);
            if (player is null && feeder is null) input.ShowPointerShape(world);
            audio?.Update();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            renderer.Draw();
            banner.Draw(world.Viewport, painter, _text!);
            if (_options.ScreenshotPath is { } path && frame == frames - 1)
            {
                screenshotWritten = WriteScreenshot(path);
            }
            Raylib.EndDrawing();
            stats?.EndFrame();
            if (firstFrameMs < 0) firstFrameMs = Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds;
        }

        if (stats is not null) PrintStats(stats, firstFrameMs, painter.PolygonCount);
        if (_options.ScreenshotPath is not null && !screenshotWritten)
        {
            Console.Error.WriteLine($"Short Order could not write the screenshot {Path.GetFullPath(_options.ScreenshotPath)}.");
            return 1;
        }
        return 0;
    }

    // raylib has no frame time before the first frame is shown: count that one as a frame at 60 per second.
    // A long stall (a dragged window, a breakpoint) counts as at most a tenth of a second of play.
    private static double RealFrameTime()
    {
        double seconds = Raylib.GetFrameTime();
        return seconds > 0 ? Math.Min(seconds, 0.1) : FixedStep;
    }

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

    private void PrintStats(FrameStats game, double firstFrameMs, int polygonsInLastFrame)
    {
        int count = game.Count;
        // the first frames include the scene's start: report the steady state after them
        int skip = Math.Min(10, count / 4);
        var empty = new FrameStats(count);
        for (int i = 0; i < count && !Raylib.WindowShouldClose(); i++)
        {
            empty.BeginFrame();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            Raylib.EndDrawing();
            empty.EndFrame();
        }
        double sinceProcessStart = (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds
            - Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds + firstFrameMs;
        var text = CultureInfo.InvariantCulture;
        Console.WriteLine($"window {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, {count} frames at a fixed 1/60 s step, first {skip} not counted");
        Console.WriteLine($"game frame:  {game.Describe(skip)}");
        Console.WriteLine($"empty frame: {empty.Describe(skip)}");
        Console.WriteLine(string.Format(text, "start to first frame: {0:0} ms from Main, {1:0} ms from process start", firstFrameMs, sinceProcessStart));
        var steps = new List<string>();
        double previous = 0;
        foreach (var (step, ms) in _startup)
        {
            steps.Add(string.Format(text, "{0} +{1:0}", step, ms - previous));
            previous = ms;
        }
        steps.Add(string.Format(text, "first frame +{0:0}", firstFrameMs - previous));
        Console.WriteLine($"  start-up steps (ms): {string.Join(", ", steps)}");
        Console.WriteLine($"sprites rasterised: {_sprites?.RasterisedCount ?? 0} on {_sprites?.PageCount ?? 0} atlas page(s); {polygonsInLastFrame} polygons in the last frame");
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

    private static bool HasScene(World world, string name)
    {
        foreach (var definition in world.Scenes.Definitions)
        {
            if (definition.Name == name) return true;
        }
        return false;
    }

    private static string SceneNames(World world) => string.Join(", ", world.Scenes.Definitions.Select(d => d.Name));
}
