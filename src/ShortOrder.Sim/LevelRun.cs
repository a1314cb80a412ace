using ShortOrder.Game.Players;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Game;
using ShortOrder.Platform;
using ShortOrder.Replays;
using ShortOrder.Scenes;

namespace ShortOrder.Sim;

/// <summary>Plays one level headless through the same world and scene as the window, at full speed.</summary>
public sealed class LevelRun
{
    public const double Frame = 1.0 / 60.0;

    /// <param name="settings">the player's settings to play with (the relaxed kitchen, calmer motion); the defaults when null</param>
    public LevelRun(int level, int seed, IPlayer player, Action<string>? trace = null, SaveStore? store = null, GameSettings? settings = null)
        : this(level, player, trace, store ?? LevelStore(level), services => GameSetup.CreateWorld(services, seed), settings ?? new GameSettings())
    {
    }

    private LevelRun(int level, IPlayer player, Action<string>? trace, SaveStore store, Func<GameServices, World> createWorld, GameSettings settings)
    {
        Level = level;
        Player = player;
        Store = store;
        Ads = new RecordingAdService();
        World = createWorld(new GameServices { Store = Store, Ads = Ads, Settings = settings, Log = new MemoryLog() });
        if (trace is not null)
        {
            World.Services.Set(new GameTrace((time, line) => trace(string.Create(CultureInfo.InvariantCulture, $"t={time:0.000} {line}"))));
        }
    }

    /// <summary>A run that plays <paramref name="replay"/> again: the recorded frames and input, from the recorded start.</summary>
    public static LevelRun ForReplay(Replay replay, Action<string>? trace = null) =>
        new(replay.Level, new IdlePlayer(), trace, SaveStore.InMemory(), services => ReplayFeeder.CreateWorld(replay, services), new GameSettings());

    private static SaveStore LevelStore(int level)
    {
        var store = SaveStore.InMemory();
        store.SetInt(SaveKeys.LevelNumber, level);
        store.SetInt(SaveKeys.UnlockedLevels, level);
        return store;
    }

    public int Level { get; }

    public IPlayer Player { get; }

    public SaveStore Store { get; }

    public RecordingAdService Ads { get; }

    public World World { get; }

    /// <summary>Called after every frame of play, once the world has ticked.</summary>
    public Action? AfterFrame { get; set; }

    public Gameplay Gameplay => World.Scenes.Active!.Find("Gameplay")!.Require<Gameplay>();

    /// <summary>Plays until the level shows its result or <paramref name="maxGameSeconds"/> of game time pass.</summary>
    public LevelResult Play(double maxGameSeconds = 1800)
    {
        var watch = Stopwatch.StartNew();
        var gameplay = Begin();
        long frames = 0;
        long maxFrames = (long)(maxGameSeconds / Frame) * 4;
        while (!IsOver(gameplay) && World.Clock.Time < maxGameSeconds && frames++ < maxFrames) Step();
        return Result(gameplay, watch);
    }

    /// <summary>Plays a replay's frames (a run made by <see cref="ForReplay"/>) to their end.</summary>
    public LevelResult PlayReplay(ReplayFeeder feeder)
    {
        var watch = Stopwatch.StartNew();
        GameSetup.Start(World, GamePlayScene.Name);
        var gameplay = Gameplay;
        while (feeder.FeedNext(World) is { } seconds)
        {
            World.Tick(seconds);
            AfterFrame?.Invoke();
        }
        return Result(gameplay, watch);
    }

    private LevelResult Result(Gameplay gameplay, Stopwatch watch)
    {
        watch.Stop();
        return new LevelResult(
            Level,
            gameplay.levelPass.ActiveSelf || gameplay.RateUsDialog.ActiveSelf,
            IsOver(gameplay),
            gameplay.EarnedCoins.ReadInt(),
            gameplay.targetCoins.ReadInt(),
            gameplay.rewardCoins.ReadInt(),
            gameplay.starThree.ActiveSelf ? 3 : gameplay.starTwo.ActiveSelf ? 2 : gameplay.starOne.ActiveSelf ? 1 : 0,
            gameplay.inLevelServedCustomers,
            gameplay.totalCustomers.ReadInt() - gameplay.inLevelServedCustomers,
            World.Clock.Time,
            watch.Elapsed.TotalMilliseconds,
            Store.GetInt(SaveKeys.TotalCoins),
            Store.GetInt(SaveKeys.Stars(Level)),
            Store.GetInt(SaveKeys.UnlockedLevels));
    }

    /// <summary>Loads the level, lets the briefing slide in and presses its play button through the input path.</summary>
    public Gameplay Begin()
    {
        GameSetup.Start(World, GamePlayScene.Name);
        var gameplay = Gameplay;
        // the briefing slides in on real time; then its play button is pressed
        for (int i = 0; i < 60; i++) World.Tick(Frame);
        if (Player is KeyPlayer)
        {
            // a player without a pointer presses its own way to the play button
            for (int i = 0; i < 600 && gameplay.briefing.ActiveSelf; i++) Step();
            if (gameplay.briefing.ActiveSelf) throw new InvalidOperationException("the player did not start the level from its briefing");
            return gameplay;
        }
        Press(gameplay.briefing.Require("Play"));
        if (World.Clock.TimeScale == 0) throw new InvalidOperationException("the briefing's play button did not start the level");
        return gameplay;
    }

    /// <summary>One frame of play: the player looks and may press, then the world ticks.</summary>
    public void Step()
    {
        Player.Think(World);
        World.Tick(Frame);
        AfterFrame?.Invoke();
    }

    /// <summary>Whether the level shows its result (or the offer of an extra customer).</summary>
    public bool IsOver() => IsOver(Gameplay);

    private static bool IsOver(Gameplay gameplay) =>
        gameplay.levelPass.ActiveSelf || gameplay.levelFail.ActiveSelf || gameplay.RateUsDialog.ActiveSelf || gameplay.levelFailExtraCustomerDialog.ActiveSelf;

    /// <summary>Presses and releases the pointer over <paramref name="target"/>, a frame each.</summary>
    public void Press(SceneObject target) => World.Tap(target, Frame);
}
