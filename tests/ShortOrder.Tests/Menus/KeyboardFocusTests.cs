/*
 * Plays levels and the main menu with keys and pad buttons and checks where the highlight goes,
 * what it presses and what its prompt says. Tests press a key through the harness, which feeds the
 * game's input, and then read the KeyboardFocus component through Focus or FocusedPath. TabTo
 * walks the highlight to a named object wherever the way there does not matter. The tests cover
 * stations, panels, a slider, the prize wheel, a purchase and a station lesson, each in a game of
 * its own.
 */
using System.Numerics;
using ShortOrder.Engine.Input;
using ShortOrder.Menus;
using ShortOrder.Platform;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Menus;

/// <summary>The highlight in a level and on panels, driven by keys and pad buttons as a player presses them.</summary>
public class KeyboardFocusTests
{
    private static KeyboardFocus Focus(GameHarness game) => game.Find("KeyboardFocus").Require<KeyboardFocus>();

    /// <summary>
    /// Null while nothing is highlighted, so a comparison with an expected path fails instead of
    /// throwing.
    /// </summary>
    private static string? FocusedPath(GameHarness game) => Focus(game).Focused?.Path;

    [Fact]
    public void StationKeys_JumpToWhereEachOpenStationBegins_AndAClosedOneSaysWhenItOpens()
    {
        var game = KitchenHarness.PlayingLevelTwo();
        game.Press("1");
        Assert.Equal("Kitchen/Burger/RawPatty", FocusedPath(game));
        game.Press("2");
        Assert.Equal("Kitchen/Sandwich/RawPatty", FocusedPath(game));

        // the pizza opens at level 6: the highlight stays, and a notice says so for a moment
        game.Press("4");
        Assert.Equal("Kitchen/Sandwich/RawPatty", FocusedPath(game));
        var notice = game.Find("KeyboardFocus/Notice");
        Assert.True(notice.ActiveSelf);
        Assert.Equal("Opens at level 6", notice.Require<ShortOrder.Engine.Ui.Label>("Text").Text);
        // Sets only an upper limit: the notice has to be gone 1.6 s later.
        game.Advance(1.6);
        Assert.False(notice.ActiveSelf);

        // the shoulder buttons go round the open stations
        game.Press(PadKeys.RightShoulder);
        // Burger and sandwich are the stations open here, so going right from the sandwich wraps
        // to the burger, and going left from the burger wraps back. The closed pizza is passed
        // over both times.
        Assert.Equal("Kitchen/Burger/RawPatty", FocusedPath(game));
        game.Press(PadKeys.LeftShoulder);
        Assert.Equal("Kitchen/Sandwich/RawPatty", FocusedPath(game));
    }

    [Fact]
    public void Enter_TapsTheHighlightedThing_ThroughTheInput_AsThePointerWould()
    {
        var game = KitchenHarness.PlayingLevelTwo();
        var fed = new List<InputEvent>();
        game.Press("1");
        var rawPatty = game.Find("Kitchen/Burger/RawPatty");
        // Read before the key is pressed, as the expected tap is compared with this exact point.
        var at = game.ScreenPoint(rawPatty);
        // Attached after the station key, so that the list holds only what Enter sets off.
        game.World.Input.Observer = fed.Add;
        game.Press("Enter");
        Assert.True(game.PattyStation("Burger").patty1.ActiveSelf);
        // what a recording keeps: the key, then, at the start of the next frame, a tap on the patties
        Assert.Equal(
            [new InputEvent(InputEventKind.KeyDown, Key: "Enter"), new InputEvent(InputEventKind.KeyUp, Key: "Enter"), new InputEvent(InputEventKind.Tap, at)],
            fed);
        // a tap the highlight made leaves the keyboard the device in use (its prompts stay)
        Assert.Equal(InputDevice.Keyboard, game.World.Input.LastDevice);
    }

    [Fact]
    public void Arrows_CrossFromOneStationToTheNext_AndTheStickDoesTheSame()
    {
        // Each device gets a fresh game, so the second run does not start from where the first
        // left the highlight.
        foreach (var right in new[] { "Right", PadKeys.Right })
        {
            var game = KitchenHarness.PlayingLevelTwo();
            game.Press("1");
            var seen = new List<string>();
            // The limit of 12 keeps a highlight that never leaves the burger from looping forever;
            // the check after the loop then reports it.
            for (int i = 0; i < 12 && !FocusedPath(game)!.StartsWith("Kitchen/Sandwich/", StringComparison.Ordinal); i++)
            {
                game.Press(right);
                seen.Add(FocusedPath(game)!);
            }
            Assert.StartsWith("Kitchen/Sandwich/", FocusedPath(game));
            // every step went right on the screen
            var xs = seen.Select(p => game.ScreenPoint(game.Find(p)).X).ToList();
            // Sorting the visited positions must not change their order. Equal neighbours pass, so
            // it is a step to the left that fails.
            Assert.Equal(xs.OrderBy(x => x), xs);
        }
    }

    [Fact]
    public void TheCamera_FollowsTheHighlight_IntoView()
    {
        var game = KitchenHarness.OpenKitchen();
        var handler = game.Find("Main Camera").Require<ShortOrder.Presentation.CameraHandler>();
        // The handler's target and the camera's own size get the same value, so the view starts at
        // this zoom instead of moving towards it.
        handler.targetOrtho = 2f;
        game.Find("Main Camera").Require<ShortOrder.Engine.Scene.Camera>().OrthographicSize = 2f;
        game.Step();
        foreach (var station in new[] { "1", "2" })
        {
            game.Press(station);
            var at = game.ScreenPoint(Focus(game).Focused!);
            // Tests the one point where the highlighted object stands, edges included, not its
            // whole rectangle.
            Assert.InRange(at.X, 0, game.World.Viewport.Width);
            Assert.InRange(at.Y, 0, game.World.Viewport.Height);
        }
    }

    /// <summary>
    /// One key does both jobs, so the second press depends on the first having opened the pause.
    /// The time scale goes to 0 and back to 1 with it.
    /// </summary>
    [Theory]
    [InlineData("P")]
    [InlineData(PadKeys.Start)]
    public void ThePauseKey_Pauses_AndFromThePauseGoesBackToPlay(string key)
    {
        var game = KitchenHarness.PlayingLevelTwo();
        game.Press(key);
        Assert.True(game.Gameplay.pauseDialog.ActiveSelf);
        Assert.Equal(0, game.World.Clock.TimeScale);
        game.Advance(0.6);
        game.Press(key);
        Assert.False(game.Gameplay.pauseDialog.ActiveSelf);
        Assert.Equal(1, game.World.Clock.TimeScale);
    }

    [Fact]
    public void APanel_KeepsTheHighlightOnItsOwnButtons()
    {
        var game = KitchenHarness.PlayingLevelTwo();
        game.Press("P");
        game.Advance(0.6);
        // Tab and Down take turns, because each could carry the highlight out to the kitchen
        // behind the panel. The check runs after every press, so leaving and coming back is caught
        // as well.
        for (int i = 0; i < 8; i++)
        {
            game.Press(i % 2 == 0 ? "Tab" : "Down");
            Assert.StartsWith("Panels/PauseDialog/", FocusedPath(game));
        }
    }

    [Fact]
    public void OnASlider_LeftAndRight_MoveItATenth()
    {
        var game = MenuHarness.StartIn(MainMenuScene.Name, MenuHarness.Store(("welcome", 1)));
        game.Tap("UI/Settings");
        game.Advance(0.7);
        var settings = game.World.Services.Get<GameSettings>();
        for (int i = 0; i < 12 && Focus(game).Focused?.Name != "MusicSlider"; i++) game.Press("Tab");
        Assert.Equal("MusicSlider", Focus(game).Focused!.Name);
        float before = settings.MusicVolume;
        game.Press("Left");
        // Compared to two decimals, since steps of a tenth are not exact in floating point.
        Assert.Equal(before - 0.1f, settings.MusicVolume, 2);
        game.Press(PadKeys.Right);
        game.Press(PadKeys.Right);
        // One step left and two right end a tenth above the start: from 0.5 the volume would go
        // 0.4, 0.5, 0.6.
        Assert.Equal(before + 0.1f, settings.MusicVolume, 2);
        // On a slider, left and right are spent on the value and must not carry the highlight to a
        // neighbour.
        Assert.Equal("MusicSlider", Focus(game).Focused!.Name);
    }

    /// <summary>
    /// The wording follows the device used last: a pad button gives "A", a key gives "Enter".
    /// Moving the pointer hides the ring, and the prompt goes with it as its child.
    /// </summary>
    [Fact]
    public void ThePrompt_NamesThePadsButton_OrTheKey_AndHidesForTheMouse()
    {
        var game = KitchenHarness.PlayingLevelTwo();
        var prompt = game.Find("KeyboardFocus/Ring/Prompt").Require<ShortOrder.Engine.Ui.Label>();
        game.Press(PadKeys.Right);
        Assert.Equal("A Select", prompt.Text);
        game.Press("Right");
        Assert.Equal("Enter Select", prompt.Text);
        game.World.Input.MovePointer(new Vector2(5, 5));
        // Moving the pointer only feeds the input; the ring reacts in the frame that follows.
        game.Step();
        Assert.False(game.Find("KeyboardFocus/Ring").ActiveSelf);
    }

    [Fact]
    public void ThePrizeWheel_IsSpunAndItsPrizeCollected_ByKeysAlone()
    {
        var game = GameHarness.Start(MenuHarness.Store(("welcome", 1), ("TotalCoins", 200)), scene: MainMenuScene.Name);
        game.Step();
        TabTo(game, "DailyPrize");
        game.Press("Enter");
        game.Advance(0.6);
        TabTo(game, "Spin");
        game.Press("Space");
        var wheel = game.Wheel();
        game.AdvanceUntil(() => wheel.congratsPanel.ActiveSelf, 40, "the wheel's stop");
        game.Advance(0.7);
        TabTo(game, "Collect");
        game.Press(PadKeys.A);
        game.Advance(1);
        // Collecting adds 10 coins on top of the prize, so the total passes 200 even for a segment
        // that pays 0.
        Assert.True(game.Coins() > 200, $"{game.Coins()} coins after the spin");
        Assert.False(game.World.Services.Get<DailyRewardTimer>().IsRewardDue);
    }

    [Fact]
    public void APriceTag_AsksFirst_AndTheQuestionIsAnsweredByKeys()
    {
        var game = KitchenHarness.OpenKitchen(KitchenHarness.StoreAt(3, ("TotalCoins", 400)));
        game.Step();
        TabTo(game, "Buy");
        Assert.Equal("Kitchen/Burger/Pan2/Lock/Buy", FocusedPath(game));
        game.Press("Enter");
        Assert.True(game.Shop().buyQuestion.ActiveSelf);
        game.Advance(0.6);
        // The price tag and the button in the question are both called "Buy". TabTo would stop at
        // once if the highlight still stood on the tag, which the path check on the next line
        // rules out.
        TabTo(game, "Buy");
        Assert.StartsWith("Panels/BuyQuestion/", FocusedPath(game));
        game.Press("Enter");
        Assert.False(game.Find("Kitchen/Burger/Pan2/Lock").ActiveSelf);
        // 400 coins less the price of 300, taken once.
        Assert.Equal(100, game.Coins());
    }

    [Fact]
    public void ThePrompt_StaysInsideTheWindow_AtTheKitchensEdge()
    {
        var game = KitchenHarness.OpenKitchen(KitchenHarness.StoreAt(8));
        game.Press("5");
        Assert.Equal("Kitchen/Grill/Chilli", FocusedPath(game));
        var prompt = game.Find("KeyboardFocus/Ring/Prompt");
        // The prompt is a child of the ring, so its position is an offset and the two add up to
        // its centre on the canvas.
        float centre = game.Find("KeyboardFocus/Ring").LocalPosition.X + prompt.LocalPosition.X;
        // the canvas is 1920 wide, centred on 0
        Assert.InRange(centre - prompt.Size.X / 2, -960f, 960f);
        Assert.InRange(centre + prompt.Size.X / 2, -960f, 960f);
    }

    [Fact]
    public void ThePrompt_StandsWhereItCoversNoOtherButton_InTheMainMenu()
    {
        var game = GameHarness.Start(MenuHarness.Store(("welcome", 1)), scene: MainMenuScene.Name);
        game.Step();
        var targets = new List<ShortOrder.Engine.Scene.SceneObject>();
        Focus(game).CollectTargets(targets);
        var ring = game.Find("KeyboardFocus/Ring");
        var prompt = game.Find("KeyboardFocus/Ring/Prompt");
        var label = prompt.Require<ShortOrder.Engine.Ui.Label>();
        // Play stands right over Daily prize: a prompt under Play would lie on it
        foreach (var name in new[] { "Play", "DailyPrize", "Settings" })
        {
            TabTo(game, name);
            var focused = Focus(game).Focused!;
            // the prompt's letters, about half their size wide each
            var centre = new Vector2(ring.LocalPosition.X + prompt.LocalPosition.X, ring.LocalPosition.Y + prompt.LocalPosition.Y);
            // Half the width of the text: 12 letters at size 40 give 12 * 40 * 0.5 / 2 = 120 to
            // either side of the centre.
            var half = new Vector2(label.Text.Length * label.FontSize * 0.5f / 2, prompt.Size.Y / 2);
            foreach (var other in targets.Where(t => t != focused))
            {
                var (min, max) = ShortOrder.Menus.FocusTargets.ScreenRect(game.World, other);
                var a = game.World.Viewport.ScreenToCanvas(min);
                var b = game.World.Viewport.ScreenToCanvas(max);
                // The larger and smaller corner are picked again after the conversion, so the test
                // holds whichever way the canvas axes run. Comparisons are strict: rectangles that
                // only touch do not overlap.
                bool overlaps = Math.Max(a.X, b.X) > centre.X - half.X && Math.Min(a.X, b.X) < centre.X + half.X
                    && Math.Max(a.Y, b.Y) > centre.Y - half.Y && Math.Min(a.Y, b.Y) < centre.Y + half.Y;
                Assert.False(overlaps, $"on {name}, the prompt at {centre} lies on {other.Name}");
            }
        }
    }

    [Fact]
    public void AStationLessonsHand_TakesTheHighlightToItsTarget()
    {
        var store = KitchenHarness.StoreAt(2);
        var game = GameHarness.Start(store);
        game.Step();
        game.Gameplay.OnPlay();
        game.Gameplay.CloseUnlockPanel(game.Gameplay.SandwichUnlockPanel);
        game.Step(2);
        // the sandwich's card, answered by keys; then the highlight is put elsewhere
        TabTo(game, "Begin");
        game.Press("Enter");
        // Moves the highlight away from the sandwich. No key is pressed after this, so the later
        // jump to the sandwich's patties can only come from the lesson that the seated customer
        // starts.
        game.Press("1");
        Assert.Equal("Kitchen/Burger/RawPatty", FocusedPath(game));
        game.SeatCustomer(0, ShortOrder.Game.RecipeNames.Sandwich);
        game.Step(2);
        Assert.Equal("Kitchen/Sandwich/RawPatty", FocusedPath(game));
    }

    /// <summary>Presses Tab until the highlight stands on an object called <paramref name="name"/>.</summary>
    private static void TabTo(GameHarness game, string name)
    {
        // Presses nothing if the highlight is already on such an object, and stops at the first
        // match, so callers check the path where names repeat. After 60 presses without a match
        // the assertion below fails.
        for (int i = 0; i < 60 && Focus(game).Focused?.Name != name; i++) game.Press("Tab");
        Assert.Equal(name, Focus(game).Focused?.Name);
    }
}
