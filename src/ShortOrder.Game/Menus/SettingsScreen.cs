using ShortOrder.Platform;
using ShortOrder.Presentation;
using ShortOrder.Scenes;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Menus;

/// <summary>
/// The settings: music and effects volume (heard as they move), fullscreen, the relaxed kitchen, calmer motion, the
/// language, showing the station lessons again, and starting the progress again behind a confirmation that keeps
/// the old save aside. Kept in <c>settings.json</c>. Any scene opens it with
/// <see cref="Open"/>; it stands over everything in the scene until "Done".
/// </summary>
public sealed class SettingsScreen : Game.GameBehaviour
{
    /// <summary>Name of the panel's root object in a scene.</summary>
    public const string ObjectName = "SettingsScreen";

    /// <summary>Drawn over every other canvas of a scene.</summary>
    private const int SortOrder = 50;

    private const float SliderWidth = 480f;

    public SceneObject panel = null!;
    public SceneObject resetConfirm = null!;
    public Label fullscreenCaption = null!;
    public Label relaxedCaption = null!, motionCaption = null!, lessonsCaption = null!;

    private GameSettings Settings => World.Services.Get<GameSettings>();

    /// <summary>Opens the settings over the running scene (built the first time it is asked for).</summary>
    public static SettingsScreen Open(World world)
    {
        var scene = world.Scenes.Active ?? throw new InvalidOperationException("no scene to open the settings in");
        var screen = scene.Find(ObjectName)?.GetComponent<SettingsScreen>() ?? Build(scene);
        screen.Show();
        return screen;
    }

    public void Show()
    {
        Owner.SetActive(true);
        panel.SetActive(true);
        resetConfirm.SetActive(false);
        ShowFullscreen();
        ShowModes();
        lessonsCaption.Say("settings.lessons_again");
    }

    /// <summary>"Done": the settings are written and the panel closes.</summary>
    public void Close()
    {
        Keep();
        Owner.SetActive(false);
    }

    public void ToggleFullscreen()
    {
        var settings = Settings;
        var window = World.Services.Find<IWindowModes>();
        bool wanted = !(window?.IsFullscreen ?? settings.Fullscreen);
        window?.SetFullscreen(wanted);
        settings.Fullscreen = wanted;
        ShowFullscreen();
        Keep();
    }

    /// <summary>The language button: the next language offered, at once, and kept in the settings.</summary>
    public void NextLanguage()
    {
        var offered = Texts.Languages.Where(l => !l.IsPseudo).ToList();
        int at = offered.IndexOf(Texts.Current);
        var next = offered[(at + 1) % offered.Count];
        Texts.Use(next.Code);
        Settings.Language = next.Code;
        Keep();
    }

    /// <summary>"Relaxed kitchen": customers wait longer and food burns later, from the next level started.</summary>
    public void ToggleRelaxed()
    {
        Settings.RelaxedKitchen = !Settings.RelaxedKitchen;
        ShowModes();
        Keep();
    }

    /// <summary>"Reduce motion": flights fade in place and bursts and bobbing stop, at once.</summary>
    public void ToggleReduceMotion()
    {
        Settings.ReduceMotion = !Settings.ReduceMotion;
        World.ReduceMotion = Settings.ReduceMotion;
        ShowModes();
        Keep();
    }

    /// <summary>"Show the lessons again": each station teaches once more the next time it is in a level.</summary>
    public void ShowLessonsAgain()
    {
        LessonBook.ShowAgain(Store);
        Game.GameTrace.Write(World, "lessons again");
        lessonsCaption.Say("settings.lessons_again.done");
    }

    public void AskReset()
    {
        panel.SetActive(false);
        resetConfirm.SetActive(true);
    }

    public void KeepProgress() => Show();

    /// <summary>The confirmation's "Reset": the old save is kept aside, the progress starts again at level 1.</summary>
    public void ConfirmReset()
    {
        if (!ProgressReset.Reset(Store, World.Services.Find<DataFolder>(), World.Log))
        {
            Show();
            return;
        }
        Game.GameTrace.Write(World, "reset progress");
        Owner.SetActive(false);
        TimeScale = 1;
        World.Scenes.LoadScene(GameSetup.FirstScene);
    }

    /// <summary>Writes the settings beside the save (nowhere in a world without a data folder).</summary>
    private void Keep()
    {
        if (World.Services.Find<DataFolder>() is { } folder) Settings.Save(folder.Path, World.Log);
    }

    private void ShowFullscreen() => ShowOnOff(fullscreenCaption, Settings.Fullscreen);

    private void ShowModes()
    {
        ShowOnOff(relaxedCaption, Settings.RelaxedKitchen);
        ShowOnOff(motionCaption, Settings.ReduceMotion);
    }

    private static void ShowOnOff(Label caption, bool on) => caption.Say(on ? "settings.on" : "settings.off");

    private static SettingsScreen Build(Scene scene)
    {
        var root = scene.Create(ObjectName);
        root.Add(new Canvas { SortOrder = SortOrder });
        var backdrop = Shape(root, "Backdrop", Palette.Backdrop, 0, 0, Engine.Input.Viewport.ReferenceWidth, Engine.Input.Viewport.ReferenceHeight);
        backdrop.RaycastTarget = true;
        var screen = root.Add(new SettingsScreen());
        // the level behind the settings stands still until "Done"
        root.Add(new HoldsTime());

        var panel = Dialog(root, "Panel", Say("settings.title"), 1000, 1000, slideSeconds: 0);
        var settings = scene.World.Services.Get<GameSettings>();
        Row(panel, "Music", "settings.music", 350);
        Slider(panel, "MusicSlider", 350, () => settings.MusicVolume, v => settings.MusicVolume = v, screen.Keep);
        Row(panel, "Effects", "settings.effects", 260);
        Slider(panel, "EffectsSlider", 260, () => settings.EffectsVolume, v => settings.EffectsVolume = v, screen.Keep);
        screen.fullscreenCaption = OnOffRow(panel, "Fullscreen", "Fullscreen", "settings.fullscreen", 170, screen.ToggleFullscreen);
        screen.relaxedCaption = OnOffRow(panel, "RelaxedKitchen", "Relaxed", "settings.relaxed", 80, screen.ToggleRelaxed);
        screen.motionCaption = OnOffRow(panel, "ReduceMotion", "ReduceMotion", "settings.reduce_motion", -10, screen.ToggleReduceMotion);
        Row(panel, "Language", "settings.language", -100);
        CaptionBtn(panel, "Language", "button_blue", Say("language.name"), 180, -100, 340, 80, screen.NextLanguage);
        var lessons = CaptionBtn(panel, "ShowLessonsAgain", "button_orange", Say("settings.lessons_again"), 0, -200, 640, 84, screen.ShowLessonsAgain);
        CaptionBtn(panel, "ResetProgress", "button_red", Say("settings.reset"), 0, -295, 380, 84, screen.AskReset);
        CaptionBtn(panel, "Done", "button_green", Say("settings.done"), 0, -392, 300, 96, screen.Close);

        var confirm = Dialog(root, "ResetConfirm", Say("settings.reset_confirm.title"), 860, 480, slideSeconds: 0);
        Text(confirm, "Question", Say("settings.reset_confirm.question"), 0, 100, 780, 90, 34);
        Text(confirm, "Backup", Say("settings.reset_confirm.backup"), 0, 10, 780, 80, 30);
        CaptionBtn(confirm, "Reset", "button_red", Say("settings.reset_confirm.reset"), -180, -120, 280, 96, screen.ConfirmReset);
        CaptionBtn(confirm, "Keep", "button_green", Say("settings.reset_confirm.keep"), 180, -120, 280, 96, screen.KeepProgress);

        screen.panel = panel;
        screen.resetConfirm = confirm.Hidden();
        screen.lessonsCaption = lessons.Owner.Require<Label>("Caption");
        return screen;
    }

    private static void Row(SceneObject panel, string name, string key, float y) => Text(panel, name + "Caption", Say(key), -230, y, 440, 76, 40, Palette.Ink, TextAlign.Left);

    // a row whose button says On or Off and turns the setting over; returns the button's caption
    private static Label OnOffRow(SceneObject panel, string row, string button, string key, float y, Action toggle)
    {
        Row(panel, row, key, y);
        return CaptionBtn(panel, button, "button_orange", Say("settings.off"), 180, y, 220, 80, toggle).Owner.Require<Label>("Caption");
    }

    private static void Slider(SceneObject panel, string name, float y, Func<float> read, Action<float> write, Action released)
    {
        var track = Shape(panel, name, Palette.BarBack, 140, y, SliderWidth, 30, 15).Owner;
        var fill = Shape(track, "Fill", Palette.Green, 0, 0, SliderWidth - 8, 22, 11);
        fill.FillMethod = FillMethod.Horizontal;
        var knob = Shape(track, "Knob", Palette.Gold, 0, 0, 52, 52, 26).Owner;
        track.Add(new VolumeSlider { Read = read, Write = write, Released = released, Fill = fill, Knob = knob });
    }
}
