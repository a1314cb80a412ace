/*
 * Works the settings screen by tapping scene objects in a world built on a temporary data folder.
 * Paused builds that world and leaves it in a level with the pause dialog open; Tap and SetSlider
 * then turn scene paths into screen taps. Each test checks that a change shows in the running
 * game, then loads the settings or the save afresh from the same folder to prove it reached the
 * disk.
 */
using System.Numerics;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Menus;
using ShortOrder.Platform;
using ShortOrder.Scenes;
using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Presentation;

public class SettingsScreenTests
{
    /// <summary>
    /// Length of one tick in seconds, at sixty frames a second.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Only remembers the requested mode, so the fullscreen button can be tested without a window.
    /// </summary>
    private sealed class FakeWindow : IWindowModes
    {
        public bool IsFullscreen { get; private set; }

        public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
    }

    /// <summary>The game on a real data folder, as the window runs it, in a level with the pause dialog open.</summary>
    private static (World World, GameSettings Settings, SaveStore Store) Paused(TempFolder data)
    {
        var log = new MemoryLog();
        var settings = GameSettings.Load(data.Path, log);
        var store = SaveStore.Open(data.Path, log);
        var world = GameSetup.CreateWorld(new GameServices { Store = store, Ads = new RecordingAdService(), Settings = settings, Log = log, Folder = new DataFolder(data.Path) }, 1);
        // Registered before the scene starts, so the screen has a window mode to switch.
        world.Services.Set<IWindowModes>(new FakeWindow());
        GameSetup.Start(world, GamePlayScene.Name);
        world.Tick(Frame);
        var gameplay = world.Scenes.Active!.Find("Gameplay")!.Require<ShortOrder.Game.Gameplay>();
        // The level has to be under way before it is paused.
        gameplay.OnPlay();
        gameplay.OnPause();
        // One second of frames lets the pause dialog settle before a test taps on it.
        for (int i = 0; i < 60; i++) world.Tick(Frame);
        return (world, settings, store);
    }

    /// <summary>
    /// A path that does not exist fails here with a null reference.
    /// </summary>
    private static void Tap(World world, string path) => world.Tap(world.Scenes.Active!.Find(path)!, Frame);

    /// <summary>Presses on a slider a share of the way along it (0 left … 1 right) and lets go.</summary>
    private static void SetSlider(World world, string path, float share)
    {
        var track = world.Scenes.Active!.Find(path)!;
        var (min, max) = track.LocalRect;
        // The share is laid along the track's own width at height 0, then carried through the
        // root's coordinates to the screen. On a track from -100 to 100, a share of 0.25 gives X =
        // -50.
        var at = Vector2.Transform(new Vector2(min.X + (max.X - min.X) * share, 0), track.LocalToRoot());
        world.TapAt(world.Viewport.CanvasToScreen(at), Frame);
    }

    [Fact]
    public void PauseDialog_OpensSettings_ChangesAreHeardAtOnce_AndKeptAfterARestart()
    {
        using var data = new TempFolder();
        var (world, settings, _) = Paused(data);
        Tap(world, "Panels/PauseDialog/Settings");
        Assert.True(world.Scenes.Active!.Find(SettingsScreen.ObjectName)!.ActiveSelf);

        SetSlider(world, "SettingsScreen/Panel/MusicSlider", 0.25f);
        // the audio output follows the settings every frame: the change is what plays now
        Assert.Equal(0.25f, settings.MusicVolume, 2);
        // Moved to full first, so that the zero below comes from a real change whatever the
        // starting volume was.
        SetSlider(world, "SettingsScreen/Panel/EffectsSlider", 1f);
        SetSlider(world, "SettingsScreen/Panel/EffectsSlider", 0f);
        Assert.Equal(0f, settings.EffectsVolume, 2);
        Tap(world, "SettingsScreen/Panel/Fullscreen");
        Assert.True(world.Services.Get<IWindowModes>().IsFullscreen);
        Assert.Equal("On", world.Scenes.Active!.Find("SettingsScreen/Panel/Fullscreen/Caption")!.Require<ShortOrder.Engine.Ui.Label>().Text);
        Tap(world, "SettingsScreen/Panel/Done");
        Assert.False(world.Scenes.Active!.Find(SettingsScreen.ObjectName)!.ActiveSelf);
        // the pause dialog is still there underneath
        Assert.True(world.Scenes.Active!.Find("Panels/PauseDialog")!.ActiveSelf);

        // A second load from the same folder shares nothing with the running settings, so it sees
        // only what was written.
        var again = GameSettings.Load(data.Path, new MemoryLog());
        Assert.Equal(0.25f, again.MusicVolume, 2);
        Assert.Equal(0f, again.EffectsVolume, 2);
        Assert.True(again.Fullscreen);
    }

    [Fact]
    public void LanguageButton_SwitchesEveryTextAtOnce_AndIsKept()
    {
        using var data = new TempFolder();
        var (world, settings, _) = Paused(data);
        Tap(world, "Panels/PauseDialog/Settings");
        // Looks the label up on each call, so it returns the text shown at that moment.
        string Caption(string path) => world.Scenes.Active!.Find(path)!.Require<ShortOrder.Engine.Ui.Label>().Text;
        Assert.Equal("English", Caption("SettingsScreen/Panel/Language/Caption"));
        Assert.Equal("Done", Caption("SettingsScreen/Panel/Done/Caption"));

        Tap(world, "SettingsScreen/Panel/Language");
        Assert.Equal("Deutsch", Caption("SettingsScreen/Panel/Language/Caption"));
        Assert.Equal("Fertig", Caption("SettingsScreen/Panel/Done/Caption"));
        Assert.Equal("de", settings.Language);
        // Already on disk although the screen is still open: the language does not wait for Done.
        Assert.Equal("de", GameSettings.Load(data.Path, new MemoryLog()).Language);

        // round the six languages and back to English
        for (int i = 0; i < 5; i++) Tap(world, "SettingsScreen/Panel/Language");
        Assert.Equal("English", Caption("SettingsScreen/Panel/Language/Caption"));
    }

    [Fact]
    public void KitchenModes_ToggleFromTheirButtons_MotionAtOnce_AndTheLessonsAreAskedForAgain()
    {
        using var data = new TempFolder();
        var (world, settings, store) = Paused(data);
        // Marks one lesson as shown, so there is something for the button to undo.
        store.SetInt(SaveKeys.PizzaLessonShown, 1);
        SettingsScreen.Open(world);
        string Caption(string button) => world.Scenes.Active!.Find($"SettingsScreen/Panel/{button}/Caption")!.Require<ShortOrder.Engine.Ui.Label>().Text;
        Assert.Equal(("Off", "Off"), (Caption("Relaxed"), Caption("ReduceMotion")));

        Tap(world, "SettingsScreen/Panel/Relaxed");
        Tap(world, "SettingsScreen/Panel/ReduceMotion");
        Assert.Equal(("On", "On"), (Caption("Relaxed"), Caption("ReduceMotion")));
        // Reduced motion reaches the running world at once, while the relaxed kitchen is only
        // stored for a later level.
        Assert.True(world.ReduceMotion);
        // the level under way keeps the kitchen it started in
        Assert.False(world.Scenes.Active!.Find("Gameplay")!.Require<ShortOrder.Game.Gameplay>().IsRelaxed);

        Tap(world, "SettingsScreen/Panel/ShowLessonsAgain");
        Assert.Equal("Lessons will show again", Caption("ShowLessonsAgain"));
        // Asking for the lessons again writes 2 to each lesson's flag, rather than clearing it.
        Assert.All(ShortOrder.Presentation.LessonBook.Flags.Values, key => Assert.Equal(2, store.GetInt(key)));
        Tap(world, "SettingsScreen/Panel/Done");

        var again = GameSettings.Load(data.Path, new MemoryLog());
        Assert.True(again.RelaxedKitchen);
        Assert.True(again.ReduceMotion);
        Assert.True(settings.RelaxedKitchen);
    }

    [Fact]
    public void ResetProgress_AsksFirst_KeepsTheOldSaveAside_AndStartsAtLevelOne()
    {
        using var data = new TempFolder();
        // The progress is saved before Paused opens its own store on the folder, so that store
        // starts with these values.
        var seed = SaveStore.Open(data.Path, new MemoryLog());
        seed.SetInt("TotalCoins", 480);
        seed.SetInt("unlockedLevels", 5);
        seed.SetInt("levelNumber", 4);
        seed.Save();
        var (world, _, store) = Paused(data);
        var screen = SettingsScreen.Open(world);

        Tap(world, "SettingsScreen/Panel/ResetProgress");
        Assert.True(screen.resetConfirm.ActiveSelf);
        // Declining must change nothing: the coins stay and no backup file is written.
        Tap(world, "SettingsScreen/ResetConfirm/Keep");
        Assert.Equal(480, store.GetInt("TotalCoins"));
        Assert.False(File.Exists(Path.Combine(data.Path, ProgressReset.BackupFileName)));

        Tap(world, "SettingsScreen/Panel/ResetProgress");
        Tap(world, "SettingsScreen/ResetConfirm/Reset");
        // One more frame lets the change to the first scene take place.
        world.Tick(Frame);
        Assert.Equal(0, store.GetInt("TotalCoins"));
        Assert.Equal(1, store.GetInt("unlockedLevels"));
        // Read through a new store, which shows the reset was saved and not just made in memory.
        var reopened = SaveStore.Open(data.Path, new MemoryLog());
        Assert.Equal(1, reopened.GetInt("levelNumber"));
        var backup = SaveStore.Open(CopyBackupToOwnFolder(data), new MemoryLog());
        Assert.Equal(480, backup.GetInt("TotalCoins"));
        Assert.Equal(5, backup.GetInt("unlockedLevels"));
        // the game starts again from its first screen
        Assert.Equal(GameSetup.FirstScene, world.Scenes.Active!.Name);
    }

    /// <summary>
    /// SaveStore opens a folder and not a file, so the backup is copied under the regular save name
    /// into a folder of its own. The copy throws if there is no backup or if it was already copied,
    /// so a test can call this once.
    /// </summary>
    private static string CopyBackupToOwnFolder(TempFolder data)
    {
        string folder = Path.Combine(data.Path, "backup");
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(data.Path, ProgressReset.BackupFileName), Path.Combine(folder, SaveStore.FileName));
        return folder;
    }
}
