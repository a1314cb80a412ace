/*
 * Builds the level selection screen in one pass when the scene's Definition runs Build. The
 * UILevelSelection component is created before the buttons, because their click actions call its
 * methods, and its remaining fields are filled as the pieces are made. Positions come mostly from
 * Layout, whose ButtonCentre turns a level number into a place on the grid, and LevelButton
 * assembles each level's button there.
 */
using System.Globalization;
using ShortOrder.Game;
using ShortOrder.Menus;
using ShortOrder.Presentation.Synth;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

/// <summary>Builds level selection: twelve level buttons in four columns, play, back, the lock notice and the loading cover.</summary>
public static class LevelSelectionScene
{
    public const string Name = "UILevelSelection";
    public const int BuildIndex = 2;

    public static SceneDefinition Definition { get; } = new(BuildIndex, Name, Build);

    /// <summary>Where the pieces stand on the 1920×1080 canvas (centre origin, y up).</summary>
    public static class Layout
    {
        public const int Columns = 4;
        /// <summary>
        /// This is the centre of the first button, not a corner. Four columns 360 apart run from
        /// -540 to 540, so the grid is centred, and twelve levels give rows at 250, 0 and -250. A
        /// fourth row would stand at -500 and run into the play button.
        /// </summary>
        public static readonly Vector2 GridTopLeft = new(-540, 250);
        public static readonly Vector2 Pitch = new(360, 250);
        public static readonly Vector2 ButtonSize = new(250, 220);
        public static readonly Vector2 BadgeOffset = new(0, 25);
        public const float BadgeSize = 130;

        /// <summary>The three stars along the bottom of a button.</summary>
        public static readonly float[] StarX = [-70, 0, 70];
        /// <summary>
        /// Stars 62 wide and 70 apart leave 8 pixels between them, and their lower edge at -103
        /// stays inside the button, which ends at -110.
        /// </summary>
        public const float StarY = -72, StarSize = 62;

        public static readonly Vector2 Title = new(0, 450);
        public static readonly Vector2 Play = new(0, -450), PlaySize = new(400, 120);
        public static readonly Vector2 Back = new(-840, 450);
        public const float BackSize = 110;

        /// <summary>Centre of the button of level <paramref name="level"/> (1 to 12).</summary>
        public static Vector2 ButtonCentre(int level)
        {
            // Levels count from 1 but cells from 0, and the integer division gives the row. Level
            // 7 has i = 6, so column 2 and row 1: (-540 + 720, 250 - 250) = (180, 0).
            int i = level - 1;
            return GridTopLeft + new Vector2(i % Columns * Pitch.X, -(i / Columns) * Pitch.Y);
        }
    }

    private static void Build(Scene scene)
    {
        var ui = MenuKit.Base(scene);
        var controllerObject = scene.Create("UILevelSelection");
        var audio = controllerObject.Add(new AudioSource());
        var selection = controllerObject.Add(new UILevelSelection { audioSource = audio, unlockClip = SoundLibrary.Get(ClipNames.LevelUnlock) });

        var title = Img(ui, "Title", "panel_header", Layout.Title.X, Layout.Title.Y, 640, 110).Owner;
        Text(title, "Caption", Say("levels.title"), 0, 8, 580, 70, 50, Color.White).OutlineColor = Palette.Outline;

        var levels = Node(ui, "Levels", 0, 0);
        for (int level = 1; level <= LevelCatalogue.LevelCount; level++) LevelButton(levels, level, selection);
        selection.levelsSelection = levels;

        CaptionBtn(ui, "Play", "button_green", Say("common.play"), Layout.Play.X, Layout.Play.Y, Layout.PlaySize.X, Layout.PlaySize.Y, selection.OnNextClick);
        MenuKit.IconBtn(ui, "Back", "icon_home", Layout.Back.X, Layout.Back.Y, Layout.BackSize, selection.OnBackClick);

        var panels = MenuKit.Canvas(scene, "Panels", 10);
        var notice = Shape(panels, "LockPanel", Palette.HudBack, 0, -330, 900, 100, 50).Owner;
        Img(notice, "Lock", "icon_lock", -390, 0, 70, 70);
        Text(notice, "Text", Say("levels.locked"), 45, 0, 760, 60, 34, Color.White);
        notice.Add(ModalPanel.Closes(selection.HideLockPanel, holdsPlay: false));
        selection.LockPanel = notice.Hidden();
        selection.loadingScreen = MenuKit.LoadingCover(panels);
    }

    /// <summary>One level's button: its number, its lock, its three star slots and its two scale tweens.</summary>
    private static void LevelButton(SceneObject levels, int level, UILevelSelection selection)
    {
        var at = Layout.ButtonCentre(level);
        // The click action captures this call's own level parameter; a lambda written straight in
        // Build's loop would share the loop variable, and each button would report the value left
        // after the last round.
        var button = Btn(levels, "Level" + level.ToString(CultureInfo.InvariantCulture), "panel", at.X, at.Y, Layout.ButtonSize.X, Layout.ButtonSize.Y, () => selection.OnLevelClick(level));
        var owner = button.Owner;
        Img(owner, "Badge", $"badge_level_{level}", Layout.BadgeOffset.X, Layout.BadgeOffset.Y, Layout.BadgeSize, Layout.BadgeSize);

        var stars = Node(owner, "Stars", 0, Layout.StarY);
        for (int j = 0; j < 3; j++)
        {
            var slot = Img(stars, "Slot" + j.ToString(CultureInfo.InvariantCulture), "star_off", Layout.StarX[j], 0, Layout.StarSize, Layout.StarSize).Owner;
            // The lit star lies hidden over the unlit one, so showing it is enough to fill the
            // slot.
            Img(slot, "Star", "star_on", 0, 0, Layout.StarSize, Layout.StarSize).Hidden();
        }

        var lockShade = Shape(owner, "Lock", Color.FromHex("#2A1B1270"), 0, 0, Layout.ButtonSize.X - 24, Layout.ButtonSize.Y - 24, 30).Owner;
        Img(lockShade, "Padlock", "lock", 0, 10, 100, 118);
        // the first level is open from the start
        if (level == 1) lockShade.SetActive(false);

        // chosen: it grows and stays grown; newly opened: it pops in
        owner.Add(new TweenScale { From = Vector3.One, To = new Vector3(1.12f, 1.12f, 1), Duration = 0.25f, Curve = Curves.BackOut });
        // This tween ends at the scale where the one above starts, so a button that has popped in
        // can grow without a jump.
        owner.Add(new TweenScale { From = new Vector3(0.5f, 0.5f, 1), To = Vector3.One, Duration = 0.6f, Delay = 0.3f, Curve = Curves.BackOut });
    }
}
