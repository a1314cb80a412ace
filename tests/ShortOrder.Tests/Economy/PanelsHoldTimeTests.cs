using ShortOrder.Game;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Economy;

/// <summary>A panel over the kitchen holds the level: no patience lost, nothing cooked or burnt while the player shops.</summary>
public sealed class PanelsHoldTimeTests
{
    /// <summary>Level 2 in play with a customer seated at the right window, a second into play.</summary>
    private static GameHarness Playing()
    {
        var game = PlayingLevelTwo();
        game.SeatCustomer(0, "Burger");
        game.Advance(1);
        return game;
    }

    private static void Open(GameHarness game, string path)
    {
        game.Tap(path);
        game.Advance(0.6);
    }

    // the taps that open the panels, and their close controls, topmost first
    public static TheoryData<string[], string[]> Panels => new()
    {
        { new[] { "HUD/Market" }, new[] { "Panels/Market/Close" } },
        { new[] { "HUD/Market", "Panels/Market/Burger" }, new[] { "Panels/UpgradeDialog/Cross", "Panels/Market/Close" } },
        { new[] { "HUD/Market", "Panels/Market/Boosters" }, new[] { "Panels/BoosterPanel/Card/Close", "Panels/Market/Close" } },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void WhileAPanelIsShown_TheLevelsTimeStandsStill_AndRunsAgainWhenItCloses(string[] taps, string[] closes)
    {
        var game = Playing();
        game.Store.SetInt("TotalCoins", 1000);
        var bar = PatienceBar(game.Gameplay, 0);
        foreach (var tap in taps) Open(game, tap);
        double time = game.World.Clock.Time;
        float fill = bar.FillAmount;

        game.Advance(10);

        Assert.Equal(time, game.World.Clock.Time);
        Assert.Equal(fill, bar.FillAmount);
        // the market slides out before it is gone
        foreach (var close in closes) Open(game, close);
        Assert.False(game.Gameplay.Market.ActiveSelf);
        Assert.Equal(1, game.World.Clock.TimeScale);
        game.Advance(2);
        Assert.True(game.World.Clock.Time > time + 1.9, $"game time {game.World.Clock.Time} after 2 s of play from {time}");
        Assert.True(bar.FillAmount < fill);
    }

    [Fact]
    public void PanelsClosedInAnyOrder_TheTimeRunsOnlyWhenTheLastIsGone()
    {
        var game = Playing();
        Open(game, "HUD/Market");
        Open(game, "Panels/Market/Boosters");

        // the market goes first, from under the booster shop
        game.Gameplay.OnMarketClose();
        game.Advance(0.6);
        Assert.False(game.Gameplay.Market.ActiveSelf);
        Assert.Equal(0, game.World.Clock.TimeScale);

        game.Gameplay.closeBoosterPanel();
        Assert.Equal(1, game.World.Clock.TimeScale);
    }

    [Fact]
    public void SettingsOpenedFromThePause_LeaveTheLevelPausedWhenDone()
    {
        var game = Playing();
        game.Gameplay.OnPause();
        game.Advance(0.6);
        Open(game, "Panels/PauseDialog/Settings");
        Assert.Equal(0, game.World.Clock.TimeScale);

        game.Tap("SettingsScreen/Panel/Done");
        Assert.Equal(0, game.World.Clock.TimeScale);
        game.Tap("Panels/PauseDialog/Resume");
        Assert.Equal(1, game.World.Clock.TimeScale);
    }
}
