using System.Diagnostics;
using System.Numerics;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Game;
using ShortOrder.Game.Players;
using ShortOrder.Platform;
using ShortOrder.Scenes;

namespace ShortOrder.Sim;

/// <summary>
/// Seeded random clicks and keys through the game's input path, in whatever scene is active, with the
/// invariants checked after every frame. Between levels it starts levels 1 to 12 in turn, the way the game's own
/// buttons do (the chosen level in the store, then the level's scene). The same seed replays the same run.
/// </summary>
public sealed class Monkey
{
    /// <summary>Clicks the monkey spends on a level's result panels before it moves on by itself.</summary>
    private const int ClicksOnResult = 30;

    /// <summary>Clicks after which a level that waits for a tap the monkey never finds is left for the next one.</summary>
    private const int MaxClicksPerLevel = 20_000;

    /// <summary>Frames the monkey may let pass between two clicks (it waits as a player does).</summary>
    private const int MaxIdleFrames = 20;

    /// <summary>Clicks between two fresh looks for what can be clicked in the scene.</summary>
    private const int TargetsRefresh = 16;

    private static readonly string[] KeyNames = ["Left", "Right", "Up", "Down", "Plus", "Minus", "Space", "P"];

    private readonly int _seed;
    private readonly Random _random;
    private readonly SaveStore _store;
    private readonly World _world;
    private readonly MonkeyInvariants _invariants;
    private readonly List<SceneObject> _targets = new();
    private Scene? _scene;
    private int _nextLevel = 1;
    private long _click;
    private long _levelClicks;
    private long _resultClicks;
    private bool _resultCounted;

    // a steady level: the monkey cooks and serves and leaves the HUD's buttons (pause, market) and the back key
    // alone until the result shows, so levels reach their end as well as being paused and replayed
    private bool _steady;
    private bool _starting;

    public Monkey(int seed)
    {
        _seed = seed;
        _random = new Random(seed);
        _store = SaveStore.InMemory();
        var log = new MemoryLog();
        _world = GameSetup.CreateWorld(new GameServices { Store = _store, Ads = new BonusBreakAdService(log), Settings = new GameSettings(), Log = log }, seed);
        _invariants = new MonkeyInvariants(_store);
        // purchases and rewards are told through the trace, so the coin check can tell them from a booking
        _world.Services.Set(new GameTrace((_, line) => _invariants.Heard(line)));
    }

    /// <summary>Levels whose result was shown.</summary>
    public int LevelsEnded { get; private set; }

    /// <summary>Levels the monkey started, by itself or through the game's buttons.</summary>
    public int LevelsStarted { get; private set; }

    /// <summary>Makes <paramref name="clicks"/> clicks (and keys); stops at the first exception or broken invariant.</summary>
    public MonkeyResult Run(long clicks)
    {
        var watch = Stopwatch.StartNew();
        string? failure = null;
        bool exception = false;
        try
        {
            GameSetup.Start(_world);
            StartNextLevel();
            failure = _invariants.Check(Level(), _world.Clock.Time);
            for (_click = 1; _click <= clicks && failure is null; _click++)
            {
                failure = OneClick();
                if (failure is null) AfterClick();
            }
        }
        catch (Exception e)
        {
            exception = true;
            failure = e.ToString();
        }
        watch.Stop();
        long made = failure is null ? clicks : Math.Max(0, _click - (exception ? 0 : 1));
        return new MonkeyResult(_seed, made, exception ? 1 : 0, failure is not null && !exception ? 1 : 0, LevelsEnded, LevelsStarted, watch.Elapsed.TotalSeconds,
            failure is null ? null : $"click {_click} (seed {_seed}, level {CurrentLevel()}, scene {_world.Scenes.Active?.Name ?? "none"}): {failure}");
    }

    private string? OneClick()
    {
        int idle = _random.Next(MaxIdleFrames + 1);
        for (int i = 0; i < idle; i++)
        {
            if (Tick() is { } broken) return broken;
        }

        // mostly taps, at random or aimed at something that takes the pointer; now and then a key, the wheel,
        // the back key (which pauses) or the window losing focus (which pauses too)
        double pick = _random.NextDouble();
        if (pick < 0.5) return Tap(FreePoint());
        if (pick < 0.95) return Tap(TargetPoint() ?? RandomPoint());
        if (pick < 0.9525)
        {
            if (!_steady) _world.Input.PressBack();
        }
        else if (pick < 0.97) _world.Input.AddScroll(_random.Next(-3, 4));
        else if (pick < 0.9995)
        {
            string key = KeyNames[_random.Next(KeyNames.Length)];
            _world.Input.PressKey(key);
            if (Tick() is { } broken) return broken;
            _world.Input.ReleaseKey(key);
        }
        else
        {
            GameSetup.FocusLost(_world);
        }
        return Tick();
    }

    private string? Tap(Vector2 point)
    {
        _world.Input.SetPointer(point, true);
        if (Tick() is { } broken) return broken;
        // now and then the pointer moves while held: a drag that ends somewhere else
        if (_random.Next(8) == 0) point = RandomPoint();
        _world.Input.SetPointer(point, false);
        return Tick();
    }

    private string? Tick()
    {
        _world.Tick(LevelRun.Frame);
        if (!ReferenceEquals(_world.Scenes.Active, _scene)) SceneChanged();
        var level = Level();
        if (_invariants.Check(level, _world.Clock.Time) is { } broken) return broken;
        return null;
    }

    // called once per click, after the frames of the click
    private void AfterClick()
    {
        var level = Level();
        _levelClicks++;
        if (level is not null && MonkeyInvariants.Ended(level))
        {
            if (!_resultCounted)
            {
                _resultCounted = true;
                LevelsEnded++;
                _targets.Clear();
            }
            // the result's panels get their clicks, then the next level in turn
            if (++_resultClicks >= ClicksOnResult) StartNextLevel();
        }
        else if (_levelClicks >= MaxClicksPerLevel)
        {
            StartNextLevel();
        }
    }

    private void SceneChanged()
    {
        bool afterResult = _resultCounted;
        _scene = _world.Scenes.Active;
        _targets.Clear();
        _levelClicks = 0;
        _resultClicks = 0;
        _resultCounted = false;
        _steady = _random.Next(2) == 0;
        if (Level() is not null)
        {
            LevelsStarted++;
            _invariants.LevelLoaded(_world.Clock.Time);
        }
        // a result's button (next, replay) led on: the monkey goes on with the next level in turn
        if (afterResult && !_starting) StartNextLevel();
    }

    /// <summary>The next level in turn, 1 to 12 and round again, started as the level buttons do.</summary>
    private void StartNextLevel()
    {
        _starting = true;
        int level = _nextLevel;
        _nextLevel = level % LevelCatalogue.LevelCount + 1;
        _store.SetInt(SaveKeys.LevelNumber, level);
        // a player who reaches level N has opened it: the monkey never lowers what was opened
        if (_store.GetInt(SaveKeys.UnlockedLevels) < level) _store.SetInt(SaveKeys.UnlockedLevels, level);
        _store.Save();
        _invariants.Rebase();
        _world.MakeCurrent();
        _world.Clock.TimeScale = 1;
        _world.Scenes.LoadScene(GamePlayScene.Name);
        _world.Tick(LevelRun.Frame);
        if (!ReferenceEquals(_world.Scenes.Active, _scene)) SceneChanged();
        _starting = false;
    }

    private Gameplay? Level() => _scene?.Find("Gameplay")?.GetComponent<Gameplay>();

    private int CurrentLevel() => _store.GetInt(SaveKeys.LevelNumber, 1);

    // a random point; in a steady level one that misses the HUD
    private Vector2 FreePoint()
    {
        var point = RandomPoint();
        for (int tries = 0; tries < 4 && LeavesHud() && OnHud(point); tries++) point = RandomPoint();
        return point;
    }

    private bool LeavesHud() => _steady && Level() is { } level && !MonkeyInvariants.Ended(level);

    private bool OnHud(Vector2 point)
    {
        var hit = _world.Input.HitTest(point);
        return hit is not null && (hit.Path.StartsWith("HUD/", StringComparison.Ordinal) || IsBonusTime(hit));
    }

    // a window's bonus-time button: a player who keeps taking more time can hold a level open as long as they
    // like, so a steady level leaves it alone as it leaves the HUD
    private static bool IsBonusTime(SceneObject obj) => obj.Name.StartsWith("RewardedTimer", StringComparison.Ordinal);

    private Vector2 RandomPoint()
    {
        var viewport = _world.Viewport;
        return new Vector2((float)(_random.NextDouble() * viewport.Width), (float)(_random.NextDouble() * viewport.Height));
    }

    // the centre of something in the scene that takes the pointer: what a player aims at
    private Vector2? TargetPoint()
    {
        if (_targets.Count == 0 || _click % TargetsRefresh == 0) FindTargets();
        for (int tries = 0; tries < 4 && _targets.Count > 0; tries++)
        {
            var target = _targets[_random.Next(_targets.Count)];
            if (!target.ActiveInHierarchy) continue;
            try
            {
                return _world.ScreenPointOf(target);
            }
            catch (InvalidOperationException)
            {
                return null;
            }
        }
        return null;
    }

    private void FindTargets()
    {
        _targets.Clear();
        if (_world.Scenes.Active is not { } scene) return;
        bool leaveHud = LeavesHud();
        foreach (var root in scene.Root.Children)
        {
            if (!root.ActiveInHierarchy || (leaveHud && root.Name == "HUD")) continue;
            foreach (var obj in root.Descendants().Prepend(root))
            {
                if (!obj.ActiveInHierarchy || (leaveHud && IsBonusTime(obj))) continue;
                foreach (var component in obj.Components)
                {
                    if (component is IPointerHandler && component.IsActiveAndEnabled)
                    {
                        _targets.Add(obj);
                        break;
                    }
                }
            }
        }
    }
}
