/*
 * Drives the back key and focus loss through running levels, the main menu and bare scenes of
 * modal panels. The level theory takes its rows from Panels: Level starts a game, Bring puts it in
 * the row's state, and both run twice, because the key press changes the state from which focus
 * loss has to be judged. The remaining tests register a panel of their own, open the menu's
 * panels, or ask BackKey.Topmost which panel wins. Each test builds its own game or fixture, so
 * nothing carries over between them.
 */
using ShortOrder.Economy;
using ShortOrder.Game;
using ShortOrder.Menus;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Menus;

/// <summary>One rule for the back key and focus loss, panel by panel.</summary>
public sealed class BackKeyTests
{
    // how each panel is brought up in a running level 2, and what the back key must leave behind
    public static TheoryData<string, string, bool, bool> Panels => new()
    {
        // panel, then: still shown after the back key, pause opened by it, pause opened by focus loss
        { "bare play", "", true, true },
        { "briefing", "Panels/Briefing", false, false },
        { "pause", "Panels/PauseDialog", false, false },
        { "unlock panel", "Panels/SandwichUnlockPanel", false, true },
        { "rate-us", "Panels/RateUs", false, false },
        { "extra-customer offer", "Panels/ExtraCustomer", false, false },
        { "bonus break", "Panels/BonusBreak/Card", false, false },
        { "level passed", "Panels/LevelPass", false, false },
        { "level failed", "Panels/LevelFail", false, false },
    };

    /// <summary>
    /// Stops after one step with the briefing unanswered, which is the state the "briefing" row
    /// needs; Bring takes the other rows on from there.
    /// </summary>
    private static GameHarness Level(out Gameplay gameplay)
    {
        // RateUSCount starts at 1 so that the single pass made by the "rate-us" row counts as the
        // second one.
        var game = GameHarness.WithKeys(("levelNumber", 2), ("unlockedLevels", 2), ("RateUSCount", 1), ("lessonSandwich", 1));
        game.Step();
        gameplay = game.Gameplay;
        return game;
    }

    private static void Bring(GameHarness game, Gameplay gameplay, string panel)
    {
        // Two rows are made by leaving a call out: without OnPlay the briefing stays up, without
        // the close the unlock panel does. The others make both calls and start from plain play,
        // so "bare play" needs no case below.
        if (panel != "briefing") gameplay.OnPlay();
        if (panel != "unlock panel") gameplay.CloseUnlockPanel(gameplay.SandwichUnlockPanel);
        game.Advance(0.5);
        switch (panel)
        {
            case "pause": gameplay.OnPause(); break;
            case "rate-us":
                // the target met: the second pass asks for a rating
                gameplay.EarnedCoins.Text = gameplay.targetCoins.Text;
                gameplay.OnGameEnd();
                break;
            case "extra-customer offer":
                // Switched on by hand, so this row does not have to play a level to its failure.
                gameplay.BlackBG.SetActive(true);
                gameplay.levelFailExtraCustomerDialog.SetActive(true);
                break;
            case "bonus break": game.Find("Panels/BonusBreak").Require<BonusBreakCard>().Show(() => { }); break;
            case "level passed": gameplay.CompletePanel(); break;
            // Turning the offer down is what leads to the failed panel, even though the offer was
            // not shown here.
            case "level failed": gameplay.CloseExtraCustomerOffer(); break;
        }
        game.Advance(0.5);
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void BackKey_AndFocusLoss_FollowThePanelOnTop(string panel, string path, bool backPauses, bool focusPauses)
    {
        var game = Level(out var gameplay);
        Bring(game, gameplay, panel);
        if (path.Length > 0) Assert.True(game.Find(path).ActiveInHierarchy, $"{panel} is not up");
        // Taken after Bring, because on the "pause" row the count already includes the pause that
        // Bring opened.
        int pauses = gameplay.pauseCount;
        double scale = game.World.Clock.TimeScale;

        game.Press("Back");

        // Bare play has no path and no panel to lose, so it counts as still shown and agrees with
        // closes being false.
        bool stillShown = path.Length == 0 || game.Find(path).ActiveInHierarchy;
        bool closes = panel is "pause" or "unlock panel";
        Assert.Equal(!closes, stillShown);
        Assert.Equal(backPauses, gameplay.pauseCount > pauses && gameplay.pauseDialog.ActiveSelf);
        // Closing the pause has to set the clock back to 1. Other rows where the key opens no
        // pause must keep the scale Bring left, and bare play is skipped because pausing changes
        // it.
        if (panel == "pause") Assert.Equal(1, game.World.Clock.TimeScale);
        else if (!backPauses) Assert.Equal(scale, game.World.Clock.TimeScale);

        // focus loss, from the state before the key
        var again = Level(out var second);
        Bring(again, second, panel);
        pauses = second.pauseCount;
        GameSetup.FocusLost(again.World);
        // The count alone is compared: on the "pause" row the dialog is up already, so seeing it
        // would prove nothing about focus loss.
        Assert.Equal(focusPauses, second.pauseCount > pauses);
    }

    /// <summary>
    /// The key may neither open the pause nor use up the question: Later must still book the pass,
    /// which raises unlockedLevels from 2 to 3.
    /// </summary>
    [Fact]
    public void RateUs_BackKeyThenALaterButton_StillBooksThePass()
    {
        var game = Level(out var gameplay);
        Bring(game, gameplay, "rate-us");
        Assert.True(gameplay.RateUsDialog.ActiveSelf);
        game.Press("Back");
        Assert.False(gameplay.pauseDialog.ActiveSelf);
        game.Tap("Panels/RateUs/Later");
        Assert.True(gameplay.levelPass.ActiveSelf);
        Assert.Equal(3, game.Store.GetInt("unlockedLevels"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnotherPanel_RegistersWithOneLine(bool closable)
    {
        int closed = 0;
        var game = GameHarness.Start(KitchenHarness.StoreAt(2), beforeWake: scene =>
        {
            // A ModalPanel component is all that the panel needs to take part: Closes runs its
            // action on the back key, MustAnswer only holds the key.
            var panel = scene.Find("Panels")!.AddChild("ShopStandIn");
            panel.Add(closable ? ModalPanel.Closes(() => { closed++; panel.SetActive(false); }) : ModalPanel.MustAnswer());
        });
        game.Step();
        game.Gameplay.OnPlay();
        game.Gameplay.CloseUnlockPanel(game.Gameplay.SandwichUnlockPanel);
        game.Step();

        game.Press("Back");
        // A count instead of a flag, so an action run twice by one press fails too.
        Assert.Equal(closable ? 1 : 0, closed);
        Assert.Equal(closable, !game.Find("Panels/ShopStandIn").ActiveSelf);
        Assert.False(game.Gameplay.pauseDialog.ActiveSelf);
    }

    [Theory]
    [InlineData("Panels/WelcomePanel", true)]
    [InlineData("Panels/ExitPanel", true)]
    [InlineData("Panels/DailyReward/WheelPanel", true)]
    [InlineData("Panels/Congrats", true)]
    [InlineData("Panels/Loading", false)]
    public void MenuPanels_BackKeyClosesWhatMayBeClosed(string path, bool closes)
    {
        var game = MenuHarness.StartIn(MainMenuScene.Name, MenuHarness.Store(("welcome", 1)));
        var panel = game.Find(path);
        // The wheel and the loading panel are opened by their own route; the rest are simply
        // switched on.
        if (path.Contains("DailyReward", StringComparison.Ordinal)) game.Tap("UI/DailyPrize");
        else if (path.EndsWith("Loading", StringComparison.Ordinal)) game.Menu().OnPlayClick();
        else panel.SetActive(true);
        game.Step();

        game.Press("Back");
        Assert.Equal(!closes, panel.ActiveInHierarchy);
        // With nothing open the back key brings up the exit question, so seeing it here would mean
        // that the key went through the panel.
        Assert.False(game.Menu().exitPanel.ActiveSelf && path != "Panels/ExitPanel");
    }

    // panels under a world object, three canvases (sort orders 5, 2, 5, in that tree order) and a panel inside
    // canvas A's; the names of those shown, and the one on top
    [Theory]
    [InlineData("", null)]
    [InlineData("World", "World")]
    [InlineData("World B", "B")]
    [InlineData("A B", "A")]
    [InlineData("B C", "C")]
    [InlineData("A C", "C")]
    [InlineData("A Inner", "Inner")]
    [InlineData("B Inner", "Inner")]
    [InlineData("Inner C", "C")]
    [InlineData("World Inner -A", "World")]
    [InlineData("B Inner -A", "B")]
    public void Topmost_IsThePanelDrawnLast(string shown, string? top)
    {
        var fixture = new ShortOrder.Tests.Harness.EngineFixture(scene =>
        {
            scene.Create("World").Add(ModalPanel.MustAnswer());
            foreach (var (name, order) in new[] { ("A", 5), ("B", 2), ("C", 5) })
            {
                var canvas = scene.Create(name);
                canvas.Add(new ShortOrder.Engine.Ui.Canvas { SortOrder = order });
                canvas.AddChild("Panel").Add(ModalPanel.MustAnswer());
            }
            scene.Root.Find("A/Panel")!.AddChild("Inner").Add(ModalPanel.MustAnswer());
        });
        var panels = new Dictionary<string, string> { ["World"] = "World", ["A"] = "A/Panel", ["B"] = "B/Panel", ["C"] = "C/Panel", ["Inner"] = "A/Panel/Inner" };
        var names = shown.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // All five panels exist in every row and only Enabled tells which are shown. For "A C"
        // both canvases have order 5 and C wins as the later one; for "A B" order 5 beats 2
        // although B comes later.
        foreach (var (name, path) in panels) fixture.Scene.Root.Find(path)!.GetComponent<ModalPanel>()!.Enabled = names.Contains(name);
        // "-A": canvas A is switched off, with whatever is shown inside it
        if (names.Contains("-A")) fixture.Scene.Root.Find("A")!.SetActive(false);
        fixture.Step();

        var found = BackKey.Topmost(fixture.Scene);
        Assert.Equal(top is null ? null : panels[top], found?.Owner.Path);
    }
}
