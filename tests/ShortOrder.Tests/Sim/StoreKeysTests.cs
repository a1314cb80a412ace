/*
 * Checks how key=value texts become a level's starting store and what that store changes in play.
 * StoreKeys.TryParse is tested alone; the other tests pass pairs through StoreKeys.StoreFor into a
 * seeded LevelRun, let a player drive it, and read the outcome from the trace lines it adds to a
 * list. The trace tests match line endings, so the wording and field order of a trace line matter
 * here.
 */
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Game.Players;
using ShortOrder.Sim;

namespace ShortOrder.Tests.Sim;

public sealed class StoreKeysTests
{
    [Theory]
    [InlineData("FryPanUpgrade=1", true, "FryPanUpgrade", 1)]
    [InlineData("TotalCoins=5000", true, "TotalCoins", 5000)]
    [InlineData("DebugTime=-30", true, "DebugTime", -30)]
    [InlineData("TotalCoins=", false, "", 0)]
    [InlineData("=5", false, "", 0)]
    [InlineData("TotalCoins", false, "", 0)]
    [InlineData("Total Coins=5", false, "", 0)]
    [InlineData("../x=5", false, "", 0)]
    [InlineData("TotalCoins=1.5", false, "", 0)]
    [InlineData("TotalCoins=99999999999", false, "", 0)]
    public void Set_TakesAKeyOfLettersAndDigitsAndAWholeNumber(string text, bool ok, string key, int value)
    {
        // A refused text is checked for the false result alone; the key and value columns of those
        // rows are not compared.
        Assert.Equal(ok, StoreKeys.TryParse(text, out var k, out int v));
        if (!ok) return;
        Assert.Equal((key, value), (k, v));
    }

    // the burger patty cooks in 51 steps of 0.2 s, or of 0.1 s with the fry-pan upgrade
    [Theory]
    [InlineData(false, 10.2)]
    [InlineData(true, 5.1)]
    public void Set_FryPanUpgrade_ThePattyCooksInHalfTheTimeInTheTrace(bool upgraded, double cookSeconds)
    {
        var lines = new List<string>();
        var keys = upgraded ? new[] { ("FryPanUpgrade", 1), ("TotalCoins", 5000) } : Array.Empty<(string, int)>();
        var run = new LevelRun(1, seed: 1, new ScriptedPlayer(), lines.Add, StoreKeys.StoreFor(1, keys));
        var result = run.Play(maxGameSeconds: 120);
        Assert.True(result.Passed, result.ToString());
        // Takes the first trace line with this ending and reads its time: the first
        // space-separated token without its two leading characters. Invariant culture keeps the
        // decimal point readable on a machine that writes a comma.
        double At(string what) => double.Parse(lines.First(l => l.EndsWith(what, StringComparison.Ordinal)).Split(' ')[0][2..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(cookSeconds, At("cooked station=burger pan=1") - At("patty station=burger pan=1"), 3);
        // Taking the run's earnings and tips off the final total leaves the coins it started with:
        // 5000 when seeded, 0 when no key was given.
        Assert.Equal(upgraded ? 5000 : 0, run.Store.GetInt("TotalCoins") - result.Earned - result.Tips);
    }

    [Fact]
    public void Trace_ShowsABoosterBoughtAndUsed()
    {
        var lines = new List<string>();
        var run = new LevelRun(2, seed: 1, new BoosterPlayer(), lines.Add, StoreKeys.StoreFor(2, new[] { ("TotalCoins", 100), ("lessonSandwich", 1) }));
        run.Play(maxGameSeconds: 40);
        // 100 seeded coins less the price of 20 leave 80.
        Assert.Contains(lines, l => l.EndsWith("buy booster=PettyBooster price=20 owned=1 coins=80", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("use booster=PettyBooster owned=0", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("booster end=PettyBooster", StringComparison.Ordinal));
    }

    /// <summary>Buys one patty booster in the booster shop and uses it, a step every half second.</summary>
    private sealed class BoosterPlayer : IPlayer
    {
        /// <summary>
        /// Tapped in this order: the shop must be reached and closed again before the last tap on
        /// the same HUD button can use the booster just bought.
        /// </summary>
        private static readonly string[] Steps = { "Panels/SandwichUnlockPanel/Close", "HUD/PettyBooster", "Panels/NotEnoughBoosters/GetMore", "Panels/BoosterPanel/Card/PettyBooster/Buy", "Panels/BoosterPanel/Card/Close", "HUD/PettyBooster" };
        private int _step;
        private double _next = 0.5;

        public void Think(World world)
        {
            if (_step >= Steps.Length || world.Clock.UnscaledTime < _next) return;
            // Counted from the tap just due, so at most one tap falls in a call and the next is
            // half a second later.
            _next = world.Clock.UnscaledTime + 0.5;
            world.Tap(world.Scenes.Active!.Find(Steps[_step++])!, 1.0 / 60);
        }
    }
}
