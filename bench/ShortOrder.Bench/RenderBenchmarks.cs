using System.Numerics;
using BenchmarkDotNet.Attributes;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Platform;
using ShortOrder.Scenes;

namespace ShortOrder.Bench;

/// <summary>
/// The CPU half of a level-12 frame in the window: every station open and three customers waiting, listed for
/// drawing at 1280×720 and planned against the static layer (what is drawn, what is in the layer, what is
/// patched). Steady play: nothing is allocated. The pixels are not drawn here (that needs the window).
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private readonly DrawList _list = new();
    private readonly StaticLayer _layer = new();
    private readonly StandInSlots _slots = new();
    private readonly EstimatedText _text = new();
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = SceneBenchmarks.LevelTwelve();
        _world.Viewport = new Viewport(1280, 720);
        var gameplay = _world.Scenes.Active!.Find("Gameplay")!.Require<ShortOrder.Game.Gameplay>();
        for (int i = 0; i < 120; i++) _world.Tick(1.0 / 60);
        gameplay.OnPlay();
        // patience still ticks, but never runs out: the frame stays in steady play
        gameplay.customerTimer = 0f;
        for (int i = 0; i < 660; i++) _world.Tick(1.0 / 60);
        // long enough for the still items to be in the layer
        for (int i = 0; i < 120; i++) LevelTwelveFrameList();
    }

    /// <summary>The frame's draw list, without the layer's plan.</summary>
    [Benchmark]
    public int LevelTwelveDrawList()
    {
        _list.Build(_world.Scenes.Active, _world.Viewport, _world.MainCamera, _slots, _text);
        return _list.Count;
    }

    /// <summary>The draw list and the static layer's plan: the window's whole CPU side of drawing a frame but the painting.</summary>
    [Benchmark]
    public int LevelTwelveFrameList()
    {
        _list.Build(_world.Scenes.Active, _world.Viewport, _world.MainCamera, _slots, _text);
        _layer.Plan(_list);
        return _layer.LayerCount;
    }

    private sealed class StandInSlots : ISpriteSlots
    {
        public int Generation => 0;

        public bool TryGet(Sprite sprite, float widthPx, float heightPx, out AtlasSlot slot)
        {
            slot = new AtlasSlot(1, Vector2.Zero, Vector2.One, (int)widthPx, (int)heightPx);
            return true;
        }
    }

    private sealed class EstimatedText : ITextMeasure
    {
        public float MeasureLocal(object cacheKey, string text, float fontSize, in Matrix3x2 m) => text.Length * fontSize * 0.6f;
    }
}

/// <summary>Building the gameplay scene (what a level's start costs before its first frame), and finding every sprite it can show.</summary>
[MemoryDiagnoser]
public class SceneBenchmarks
{
    private World _built = null!;

    /// <summary>A world at level 12 with every station open, its gameplay scene built.</summary>
    public static World LevelTwelve()
    {
        var store = SaveStore.InMemory();
        store.SetInt("levelNumber", 12);
        store.SetInt("unlockedLevels", 12);
        var world = GameSetup.CreateWorld(new GameServices { Store = store, Ads = new OfflineAdService(NullGameLog.Instance), Settings = new GameSettings(), Log = new MemoryLog() }, seed: 1);
        GameSetup.Start(world, level: 12);
        return world;
    }

    [GlobalSetup(Target = nameof(SurveyLevelTwelveSprites))]
    public void SetupSurvey() => _built = LevelTwelve();

    /// <summary>The world and its level-12 gameplay scene, built (no sound is synthesised: clips are made when first played).</summary>
    [Benchmark]
    public World BuildLevelTwelveScene() => LevelTwelve();

    /// <summary>The preload's survey of that scene at 1280×720: every sprite it can show, at every size.</summary>
    [Benchmark]
    public int SurveyLevelTwelveSprites()
    {
        var wanted = new HashSet<SpriteRequest>();
        SpriteSurvey.Collect(_built.Scenes.Active!, new Viewport(1280, 720), wanted);
        return wanted.Count;
    }
}
