/*
 * Opens a screen headless, presses Tab and looks for the highlight in the draw list instead of in
 * pixels. Ring items are recognised by the path of the object that owns them, and their screen
 * bounds are compared with the centre of the button KeyboardFocus reports. Each query builds a new
 * draw list, so it sees the scene as it stands at that moment.
 */
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Input;
using ShortOrder.Menus;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Desktop;

/// <summary>The keyboard's highlight is drawn: a Tab puts a ring into the frame around the highlighted button.</summary>
public sealed class KeyboardRingTests
{
    public static TheoryData<string> Screens => new() { "main menu", "level selection", "pause dialog", "settings" };

    /// <summary>
    /// Returns the screen with no Tab pressed yet. The pause dialog and the settings are reached by
    /// tapping their buttons, and "settings" is handled by the default case.
    /// </summary>
    private static GameHarness Open(string screen)
    {
        switch (screen)
        {
            case "main menu":
                return MenuHarness.StartIn(MainMenuScene.Name, MenuHarness.Store(("welcome", 1)));
            case "level selection":
                return MenuHarness.StartIn(LevelSelectionScene.Name);
            case "pause dialog":
            {
                var game = KitchenHarness.PlayingLevelTwo();
                game.Tap("HUD/Pause");
                game.Advance(0.6);
                return game;
            }
            default:
            {
                var game = MenuHarness.StartIn(MainMenuScene.Name, MenuHarness.Store(("welcome", 1)));
                game.Tap("UI/Settings");
                return game;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Tab_DrawsTheRingAroundTheHighlightedButton(string screen)
    {
        var game = Open(screen);
        game.World.Viewport = new Viewport(1280, 720);
        // No ring may exist before the key press, so the items found later are owed to Tab.
        Assert.Empty(RingItems(game));

        game.Press("Tab");
        var focused = game.Find("KeyboardFocus").Require<KeyboardFocus>().Focused;
        Assert.NotNull(focused);
        var ring = RingItems(game);
        // the gold band, its two dark edges and the prompt under them
        Assert.Equal(4, ring.Count);
        // Items come in draw order, so index 3 is the prompt. It sits below the button and need
        // not enclose its centre, while the three ring parts must.
        ring.RemoveAt(3);
        var centre = game.World.ScreenPointOf(focused!);
        foreach (var bounds in ring)
        {
            Assert.InRange(centre.X, bounds.X0, bounds.X1);
            Assert.InRange(centre.Y, bounds.Y0, bounds.Y1);
        }
        // drawn last, over every panel of the scene
        Assert.True(LastItemIsRing(game));
    }

    private static DrawList Drawn(GameHarness game)
    {
        var list = new DrawList();
        var world = game.World;
        list.Build(world.Scenes.Active, world.Viewport, world.MainCamera, new FixedSlots(), new FixedWidthText());
        return list;
    }

    /// <summary>
    /// The prefix takes in the ring object and whatever hangs beneath it, and the order of the draw
    /// list is kept, which the test's removal by index relies on.
    /// </summary>
    private static List<ScreenRect> RingItems(GameHarness game)
    {
        var list = Drawn(game);
        var found = new List<ScreenRect>();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Source.Owner.Path.StartsWith("KeyboardFocus/Ring", StringComparison.Ordinal)) found.Add(list[i].Bounds);
        }
        return found;
    }

    private static bool LastItemIsRing(GameHarness game)
    {
        var list = Drawn(game);
        // An empty list answers false instead of indexing at -1.
        return list.Count > 0 && list[list.Count - 1].Source.Owner.Path.StartsWith("KeyboardFocus/Ring", StringComparison.Ordinal);
    }
}
