/*
 * Checks what happens when the window loses and regains focus: bare play gets the pause dialog,
 * which stays until the player closes it, while a bonus break only has its countdown held.
 */
using ShortOrder.Economy;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Presentation;

public class FocusTests
{
    [Fact]
    public void LosingFocus_PausesBarePlay_AndRegainingItDoesNotResume()
    {
        var game = KitchenHarness.OpenKitchen();
        GameSetup.FocusLost(game.World);
        Assert.True(game.Gameplay.pauseDialog.ActiveSelf);
        GameSetup.FocusGained(game.World);
        game.Step(10);
        Assert.True(game.Gameplay.pauseDialog.ActiveSelf);
        Assert.Equal(0, game.World.Clock.TimeScale);
    }

    [Fact]
    public void LosingFocus_OverTheBonusBreak_OpensNothing_AndTheCountdownWaitsForFocus()
    {
        var game = KitchenHarness.OpenKitchen();
        var card = game.Scene.Root.Descendants().Select(o => o.GetComponent<BonusBreakCard>()).First(c => c is not null)!;
        int granted = 0;
        card.Show(() => granted++);
        // The card is shown directly, so the test itself sets the flag that tells the game a panel
        // is open.
        game.Gameplay.isPanelShown = true;
        game.Advance(2);
        GameSetup.FocusLost(game.World);
        Assert.False(game.Gameplay.pauseDialog.ActiveSelf);
        game.Advance(BonusBreakCard.Length + 5);
        Assert.Equal(0, granted);
        Assert.True(card.IsShowing);
        GameSetup.FocusGained(game.World);
        // Two seconds ran before focus was lost, so this stops 0.2 s short of the end and the next
        // 0.4 s crosses it.
        game.Advance(BonusBreakCard.Length - 2 - 0.2);
        Assert.Equal(0, granted);
        game.Advance(0.4);
        Assert.Equal(1, granted);
    }
}
