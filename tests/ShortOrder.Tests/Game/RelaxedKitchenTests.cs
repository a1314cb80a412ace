using ShortOrder.Game;
using ShortOrder.Game.Players;
using ShortOrder.Platform;
using ShortOrder.Sim;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Game;

public sealed class RelaxedKitchenTests
{
    private static GameHarness Level(int level, bool relaxed)
    {
        var store = SaveStore.InMemory();
        store.SetInt("levelNumber", level);
        store.SetInt("unlockedLevels", level);
        var game = GameHarness.Start(store, settings: new GameSettings { RelaxedKitchen = relaxed });
        game.Step();
        return game;
    }

    // a customer left alone leaves at tick 668 in the level's own timings; relaxed, patience lasts at least twice as long
    [Theory]
    [InlineData(false, 668, 668)]
    [InlineData(true, 2 * 668, 4 * 668)]
    public void CustomerLeftAlone_LeavesAfterTheModesPatience_AndTheHudAndResultsSaySo(bool relaxed, int fromTick, int toTick)
    {
        var game = Level(2, relaxed);
        game.World.Clock.TimeScale = 1;
        var gameplay = game.Gameplay;
        gameplay.isPanelShown = false;
        gameplay.sittingCustomers[0].SetActive(true);
        gameplay.customersRecipe[0].SetActive(true);
        gameplay.inLevelServedCustomers = 1;

        gameplay.RightCustomerProgressBar();
        int tick = 1;
        while (gameplay.customersRecipe[0].ActiveSelf && tick < 5000)
        {
            game.World.Scheduler.Advance(0.1);
            tick++;
        }
        Assert.InRange(tick, fromTick, toTick);
        Assert.Equal(relaxed, gameplay.IsRelaxed);
        Assert.Equal(3, gameplay.relaxedMarks.Count);
        Assert.All(gameplay.relaxedMarks, mark => Assert.Equal(relaxed, mark.ActiveSelf));
        Assert.Same(game.Find("HUD/RelaxedMark"), gameplay.relaxedMarks[0]);
    }

    [Fact]
    public void SettingChangedDuringALevel_TheLevelKeepsTheModeItStartedIn()
    {
        var game = Level(2, relaxed: false);
        game.World.Services.Get<GameSettings>().RelaxedKitchen = true;
        game.Step(10);
        Assert.False(game.Gameplay.IsRelaxed);
    }

    [Fact]
    public void ScriptedPlayer_PassesARelaxedLevel_AndItsTipsComeFromThePatienceLeft()
    {
        var normal = new LevelRun(4, seed: 3, new ScriptedPlayer()).Play();
        var relaxed = new LevelRun(4, seed: 3, new ScriptedPlayer(), settings: new GameSettings { RelaxedKitchen = true }).Play();
        Assert.True(normal.Passed, normal.ToString());
        Assert.True(relaxed.Passed, relaxed.ToString());
        // the same orders pay the same prices; more patience is left at each serving, so the tips are no smaller
        Assert.Equal(normal.Earned, relaxed.Earned);
        Assert.True(relaxed.Tips >= normal.Tips, $"relaxed tips {relaxed.Tips}, normal {normal.Tips}");
        Assert.Equal(relaxed.Earned + relaxed.Tips, relaxed.SavedCoins);
    }
}
