using ShortOrder.Platform;

namespace ShortOrder.Scenes;

/// <summary>Creates worlds of the game: the scenes in build order and the platform services.</summary>
public static class GameSetup
{
    public const string FirstScene = GamePlayScene.Name;

    /// <summary>A world with every scene registered and the services set; no scene is loaded yet.</summary>
    public static World CreateWorld(GameServices services, int seed, IAudioOutput? audio = null)
    {
        var world = new World(seed, audio, services.Log);
        world.Services.Set(services.Store);
        world.Services.Set(services.Ads);
        world.Services.Set(services.Settings);
        if (services.Urls is not null) world.Services.Set(services.Urls);
        if (services.Folder is not null) world.Services.Set(services.Folder);
        world.Services.Set(new NoticeBoard(services.Store.TakeRecoveryNotice()));
        world.Scenes.Register(GamePlayScene.Definition);
        return world;
    }

    /// <summary>Loads the first scene, or the one named, at once.</summary>
    public static void Start(World world, string? sceneName = null)
    {
        world.MakeCurrent();
        // The level selection opens level 1 on a fresh store; until it is the way into a level, the start does.
        var store = world.Services.Get<SaveStore>();
        if (store.GetInt("unlockedLevels") <= 0) store.SetInt("unlockedLevels", 1);
        world.Scenes.LoadNow(sceneName ?? FirstScene);
    }

    /// <summary>The window lost focus.</summary>
    public static void FocusLost(World world)
    {
        world.Log.Write("window lost focus");
        world.MakeCurrent();
        Economy.BonusBreakCard.Current?.HoldForFocus(true);
        var gameplay = world.Scenes.Active?.Find("Gameplay")?.GetComponent<Game.Gameplay>();
        if (gameplay is null) return;
        world.MakeCurrent();
        gameplay.PauseIfPlaying();
    }

    /// <summary>The window has focus again: a break's countdown goes on; a paused level stays paused.</summary>
    public static void FocusGained(World world)
    {
        world.MakeCurrent();
        Economy.BonusBreakCard.Current?.HoldForFocus(false);
    }

    /// <summary>Plain words to show the player once, or null.</summary>
    public static string? TakeNotice(World world) => world.Services.Find<NoticeBoard>()?.Take();

    private sealed class NoticeBoard(string? notice)
    {
        private string? _notice = notice;

        public string? Take()
        {
            var n = _notice;
            _notice = null;
            return n;
        }
    }
}
