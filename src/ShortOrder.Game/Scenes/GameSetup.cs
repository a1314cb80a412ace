using ShortOrder.Platform;

namespace ShortOrder.Scenes;

/// <summary>Creates worlds of the game: the scenes in build order and the platform services.</summary>
public static class GameSetup
{
    public const string FirstScene = StartupScene.Name;

    /// <summary>A world with every scene registered and the services set; no scene is loaded yet.</summary>
    public static World CreateWorld(GameServices services, int seed, IAudioOutput? audio = null)
    {
        var world = new World(seed, audio, services.Log) { ReduceMotion = services.Settings.ReduceMotion };
        world.Services.Set(services.Store);
        world.Services.Set(services.Ads);
        world.Services.Set(services.Settings);
        world.Services.Set(Texts.Languages.CreateLocalizer(services.Language ?? services.Settings.Language, services.Log));
        if (services.Urls is not null) world.Services.Set(services.Urls);
        if (services.Folder is not null) world.Services.Set(services.Folder);
        world.Services.Set(new NoticeBoard(services.Store));
        world.Services.Set(new AppLifetime());
        world.Services.Set(new DailyRewardTimer(services.Store, services.WallClock ?? StandInWallClock(world), services.Log));
        Replays.LevelSeeds.Install(world);
        // where the data folder is known, every played level is kept as a replay
        if (services.Folder is not null) Replays.ReplayRecorder.Install(world);
        world.Scenes.Register(StartupScene.Definition);
        world.Scenes.Register(MainMenuScene.Definition);
        world.Scenes.Register(LevelSelectionScene.Definition);
        world.Scenes.Register(GamePlayScene.Definition);
        return world;
    }

    /// <summary>
    /// Loads the first scene, or the one named, at once; with <paramref name="level"/> (1 to 12) that level's
    /// gameplay scene. A start straight into a level stands in for the level selection, so it applies the
    /// selection's rule for the unlocked levels.
    /// </summary>
    public static void Start(World world, string? sceneName = null, int? level = null)
    {
        world.MakeCurrent();
        var store = world.Services.Get<SaveStore>();
        if (level is { } n)
        {
            if (!Game.LevelCatalogue.IsLevel(n)) throw new ArgumentOutOfRangeException(nameof(level), n, "levels are 1 to 12");
            store.SetInt(SaveKeys.LevelNumber, n);
            sceneName = GamePlayScene.Name;
        }
        if (sceneName == GamePlayScene.Name) Menus.UILevelSelection.EnsureUnlocked(store);
        world.Scenes.LoadNow(sceneName ?? FirstScene);
    }

    /// <summary>The game has asked to quit (the exit question answered yes).</summary>
    public static bool QuitRequested(World world) => world.Services.Find<AppLifetime>()?.QuitRequested == true;

    // without a wall clock (tests, the simulator) the daily reward counts from a fixed day on the world's real time
    private static Func<DateTime> StandInWallClock(World world)
    {
        var day = new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        return () => day.AddSeconds(world.Clock.UnscaledTime);
    }

    /// <summary>The window lost focus.</summary>
    public static void FocusLost(World world)
    {
        world.Services.Find<Replays.ReplayRecorder>()?.OnFocus(lost: true);
        world.Log.Write("window lost focus");
        world.MakeCurrent();
        Economy.BonusBreakCard.Current?.HoldForFocus(true);
        var gameplay = world.Scenes.Active?.Find("Gameplay")?.GetComponent<Game.Gameplay>();
        if (gameplay is null || gameplay.IsDestroyed) return;
        world.MakeCurrent();
        gameplay.PauseIfPlaying();
    }

    /// <summary>The window has focus again: a break's countdown goes on; a paused level stays paused.</summary>
    public static void FocusGained(World world)
    {
        world.Services.Find<Replays.ReplayRecorder>()?.OnFocus(lost: false);
        world.MakeCurrent();
        Economy.BonusBreakCard.Current?.HoldForFocus(false);
    }

    /// <summary>
    /// Plain words to show the player, each once and in the player's language, or null: a save that had to be
    /// restored at the start, or saves that cannot be written later on. Ask again after the last one has been shown.
    /// </summary>
    public static string? TakeNotice(World world) => world.Services.Find<NoticeBoard>()?.Take(world.Services.Get<Localizer>());

    private sealed class NoticeBoard(SaveStore store)
    {
        public string? Take(Localizer texts) => store.TakeNotice(texts);
    }
}
