using ShortOrder.Replays;
using ShortOrder.Game;
using System.Globalization;
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using ShortOrder.Desktop.Audio;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Platform;
using ShortOrder.Scenes;

namespace ShortOrder.Desktop;

/// <summary>
/// What the game needs before its first frame that needs no window, made on worker threads while the window
/// opens: the sound device and the save, the world with its first scene built, that scene's sprites rasterised
/// into the memory of their atlas pages, and the sizes of the typeface its labels use. Once the window is open,
/// <see cref="Take"/> hands it all over and the window's thread only puts pixels on the graphics card.
/// </summary>
internal sealed class StartUp : IDisposable
{
    private readonly Task<Prepared> _work;
    private bool _taken;

    private StartUp(Task<Prepared> work)
    {
        _work = work;
    }

    /// <summary>Everything made, for the window's thread.</summary>
    public sealed class Prepared
    {
        public required World World { get; init; }

        public required SaveStore Store { get; init; }

        public RaylibAudioOutput? Audio { get; init; }

        public bool AudioOpened { get; init; }

        public required Painter Painter { get; init; }

        public required SpriteCache Sprites { get; init; }

        public FontSet? Fonts { get; init; }

        /// <summary>The scene asked for on the command line does not exist: the world is made but no scene is built.</summary>
        public bool UnknownScene { get; init; }

        /// <summary>When the scene was built, in ms since Main.</summary>
        public double SceneBuiltMs { get; init; }
    }

    // Loads the art library (SkiaSharp and the typeface its lettering uses) beside the world's making: the start's
    // sprites are rasterised sooner for it. False when the drawing failed: it fails again, visibly, in the preload.
    private static bool WarmUpArt()
    {
        try
        {
            var ids = ShortOrder.Art.SpriteArt.Ids;
            if (ids.Count > 0) ShortOrder.Art.SpriteArt.Render(ids[0], 8, 8);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Starts making everything for a window of width×height pixels.</summary>
    /// <param name="onSceneLoaded">Called for every scene the world loads, the first one (on the worker) included.</param>
    /// <param name="replay">A recorded level to show again: it plays on its own save, in memory, and the player's save is not touched.</param>
    public static StartUp Begin(CommandLine options, string dataDir, IGameLog log, GameSettings settings, int width, int height,
        long startedAt, Action<SpriteCache, Scene> onSceneLoaded, Replay? replay = null)
    {
        _ = OnAWorker(WarmUpArt);
        var work = OnAWorker(() =>
        {
            bool audioOpened = false;
            RaylibAudioOutput? audio = null;
            if (!options.Mute)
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

            var store = replay is null ? SaveStore.Open(dataDir, log) : SaveStore.InMemory();
            var services = new GameServices
            {
                Store = store,
                Ads = new BonusBreakAdService(log),
                Settings = settings,
                Log = log,
                Urls = new UrlOpener(log),
                WallClock = static () => DateTime.UtcNow,
                Folder = replay is null ? new DataFolder(dataDir) : null,
                Language = UserLanguage.Choose(options.Language, settings, log),
            };
            int seed = options.Seed ?? (options.IsFixedRun ? 0 : Environment.TickCount);
            var world = replay is null ? GameSetup.CreateWorld(services, seed, audio) : ReplayFeeder.CreateWorld(replay, services, audio);
            if (options.Trace)
            {
                world.Services.Set(new GameTrace((time, line) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"t={time:0.000} {line}"))));
                // the host's own line, beside the game's trace (no time: a replay shown or played headless has no scenes to match)
                world.Scenes.Loaded += scene => Console.WriteLine($"scene loaded={scene.Name}");
            }
            world.Services.Set<IWindowModes>(new WindowModes());
            var painter = new Painter();
            var sprites = new SpriteCache(log, painter);
            if (options.SceneName is { } wanted && !world.Scenes.Definitions.Any(d => d.Name == wanted))
            {
                return new Prepared { World = world, Store = store, Audio = audio, AudioOpened = audioOpened, Painter = painter, Sprites = sprites, UnknownScene = true };
            }

            // the window will be this size; if it is not, the sprites follow in the background
            world.Viewport = new Viewport(Math.Max(1, width), Math.Max(1, height));
            world.Scenes.Loaded += scene => onSceneLoaded(sprites, scene);
            GameSetup.Start(world, replay is null ? options.SceneName : GamePlayScene.Name, options.Level);
            double builtMs = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
            var fonts = FontSet.Prepare(log, world.Scenes.Active is { } active ? LabelHeights(active, world.Viewport) : [], world.Services.Get<ShortOrder.Engine.Text.Localizer>());
            return new Prepared
            {
                World = world,
                Store = store,
                Audio = audio,
                AudioOpened = audioOpened,
                Painter = painter,
                Sprites = sprites,
                Fonts = fonts,
                SceneBuiltMs = builtMs,
            };
        });
        return new StartUp(work);
    }

    // a thread of its own, made at once (the thread pool would first be set up on the window's thread), below the
    // window's priority
    private static Task<T> OnAWorker<T>(Func<T> job) => Task.Factory.StartNew(() =>
    {
        WorkerPriority.LowerThisThread();
        return job();
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Waits for everything and hands it over; from then on its owner disposes of it.</summary>
    public Prepared Take()
    {
        _taken = true;
        return _work.GetAwaiter().GetResult();
    }

    /// <summary>The screen heights of every label of <paramref name="scene"/> (hidden ones too), to bake the right font sizes.</summary>
    public static List<(TextFace Face, float Height)> LabelHeights(Scene scene, Viewport viewport)
    {
        var heights = new List<(TextFace, float)>();
        var camera = scene.World?.MainCamera;
        var canvas = Transforms.CanvasToScreen(viewport);
        foreach (var root in scene.Root.Children)
        {
            if (root.GetComponent<Canvas>() is not null) Visit(root, canvas);
            else if (camera is not null) Visit(root, Transforms.WorldToScreen(camera, viewport));
        }
        return heights;

        void Visit(SceneObject node, Matrix3x2 parent)
        {
            var m = Transforms.Local(node) * parent;
            foreach (var component in node.Components)
            {
                if (component is Label { FontSize: > 0 } label) heights.Add((label.DrawnFace, label.FontSize * Transforms.ScaleY(m)));
            }
            foreach (var child in node.Children) Visit(child, m);
        }
    }

    /// <summary>A start that ended before the window took it over (the window did not open): lets it finish and lets go.</summary>
    public void Dispose()
    {
        if (_taken) return;
        _taken = true;
        try
        {
            var prepared = _work.GetAwaiter().GetResult();
            // nothing reached the graphics card: only memory to free
            prepared.Sprites.Dispose();
            prepared.Fonts?.Dispose();
            prepared.Audio?.Dispose();
            if (prepared.AudioOpened) Raylib.CloseAudioDevice();
        }
        catch (Exception)
        {
            // the start is abandoned: what it could not make does not matter any more
        }
    }
}
