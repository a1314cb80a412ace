/*
 * Compares the relaxed kitchen mode with the normal one: how long customers wait, when patties
 * burn, and what a whole level pays. GameSettings is handed over before the level starts, and the
 * level keeps the mode it reads then. Some tests step the scheduler or the recorded trace for
 * exact timings, while another lets the scripted player finish complete levels.
 */
using ShortOrder.Game;
using ShortOrder.Game.Players;
using ShortOrder.Platform;
using ShortOrder.Sim;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Game;

public sealed class RelaxedKitchenTests
{
    private static GameHarness Level(int level, bool relaxed)
    {
        var game = GameHarness.Start(StoreAt(level), settings: new GameSettings { RelaxedKitchen = relaxed });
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
        // Play is set up by hand instead of through OnPlay, so the single customer seated below is
        // the only thing under test.
        game.World.Clock.TimeScale = 1;
        var gameplay = game.Gameplay;
        gameplay.isPanelShown = false;
        gameplay.sittingCustomers[0].SetActive(true);
        gameplay.customersRecipe[0].SetActive(true);
        gameplay.inLevelServedCustomers = 1;

        gameplay.RightCustomerProgressBar();
        // The direct call above was the first tick, so counting starts at 1; each 0.1 s step of
        // the scheduler adds another.
        int tick = 1;
        // The limit of 5000 lies above the largest accepted value, 4 * 668 = 2672, so a customer
        // who never leaves fails the range check instead of hanging the test.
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
        // Changes the live settings object after setup. IsRelaxed must still be false ten steps
        // later, so it cannot be read afresh from the settings.
        game.World.Services.Get<GameSettings>().RelaxedKitchen = true;
        game.Step(10);
        Assert.False(game.Gameplay.IsRelaxed);
    }

    [Fact]
    public void ScriptedPlayer_PassesARelaxedLevel_AndItsTipsComeFromThePatienceLeft()
    {
        // Level, seed and player type are the same in both runs, so the mode is the only
        // difference that can affect the coins.
        var normal = new LevelRun(4, seed: 3, new ScriptedPlayer()).Play();
        var relaxed = new LevelRun(4, seed: 3, new ScriptedPlayer(), settings: new GameSettings { RelaxedKitchen = true }).Play();
        Assert.True(normal.Passed, normal.ToString());
        Assert.True(relaxed.Passed, relaxed.ToString());
        // the same orders pay the same prices; more patience is left at each serving, so the tips are no smaller
        Assert.Equal(normal.Earned, relaxed.Earned);
        Assert.True(relaxed.Tips >= normal.Tips, $"relaxed tips {relaxed.Tips}, normal {normal.Tips}");
        // The run starts with no saved coins to account for, so the balance is exactly prices plus
        // tips.
        Assert.Equal(relaxed.Earned + relaxed.Tips, relaxed.SavedCoins);
    }

    // a patty cooks in 51 steps of 0.2 s either way; from cooked it burns after 0.1 s and 51 steps of 0.2 s, twice that relaxed
    [Theory]
    [InlineData(false, 10.2, 10.3)]
    [InlineData(true, 10.2, 2 * 10.3)]
    public void Patty_CooksAsFast_AndBurnsTwiceAsLateRelaxed(bool relaxed, double cookedAfter, double burntAfterCooked)
    {
        var game = OpenKitchen(settings: new GameSettings { RelaxedKitchen = relaxed });
        var trace = game.RecordTrace();
        game.Tap("Kitchen/Burger/RawPatty");
        // The relaxed patty burns 10.2 + 20.6 = 30.8 s after it is put on, well inside the 60 s
        // limit.
        game.AdvanceUntil(() => game.Burger().IsBurn1, 60, "the patty burning");
        double put = trace.TimeOf("patty station=burger pan=1");
        double cooked = trace.TimeOf("cooked station=burger pan=1");
        Assert.Equal(cookedAfter, cooked - put, 1e-9);
        Assert.Equal(burntAfterCooked, trace.TimeOf("burnt station=burger pan=1") - cooked, 1e-9);
    }
}
