using ShortOrder.Engine.Scene;
using ShortOrder.Tests.Harness;
using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Desktop;

/// <summary>The market opened in a level, in the real window with instant clicks: the level's time stands still behind it.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class MarketWindowTests
{
    [Fact]
    public void LevelSix_MarketOpenedForThreeSeconds_TheLevelsTimeDoesNotMove_AndRunsOnAfterItCloses()
    {
        var level = GameHarness.WithKeys(("levelNumber", 6), ("unlockedLevels", 6));
        // the briefing slides in first
        level.Advance(2);
        var play = WindowSession.PointOf(level, level.Gameplay.briefing.Require("Play").Path);
        var cart = WindowSession.PointOf(level, "HUD/Market");
        var close = WindowSession.PointOf(level, "Panels/Market/Close");

        using var data = new TempFolder();
        using var game = WindowSession.Start(["--level", "6", "--trace", "--data-dir", data.Path, "--mute"]);
        game.ClickUntil(play, l => l.Contains(" arrive "), 60, "the briefing's Play");
        // a little play before the market
        Thread.Sleep(1500);

        double held = WindowSession.TimeOf(game.ClickUntil(cart, l => l.Contains("time held by=Market"), 20, "the market button"));
        Thread.Sleep(3000);
        double released = WindowSession.TimeOf(game.ClickUntil(close, l => l.Contains("time released by=Market"), 20, "the market's close button"));
        Assert.True(released - held < 0.001, $"the market was open 3 s of real time and the level's time went from {held} to {released}");

        // without a panel the level runs: the same wait moves its time on
        Thread.Sleep(2000);
        double again = WindowSession.TimeOf(game.ClickUntil(cart, l => l.Contains("time held by=Market"), 20, "the market button, again"));
        Assert.True(again - released > 1.0, $"2 s of play after the market closed moved the level's time only from {released} to {again}");
    }
}
