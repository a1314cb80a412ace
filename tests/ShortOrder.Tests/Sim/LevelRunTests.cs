using ShortOrder.Game.Players;
using ShortOrder.Sim;

namespace ShortOrder.Tests.Sim;

public sealed class LevelRunTests
{
    // a quick player puts the first patty on before the first level's order-bar freeze, a slow one after it
    [Theory]
    [InlineData(0.35)]
    [InlineData(2.0)]
    public void ScriptedPlayer_PassesLevelOne_ThroughTheInputPath_AndTheEndIsBooked(double reaction)
    {
        var player = new ScriptedPlayer { ReactionSeconds = reaction };
        var run = new LevelRun(1, seed: 1, player);
        var result = run.Play(maxGameSeconds: 120);
        Assert.True(result.Passed, result.ToString());
        Assert.Equal(10, result.Earned);
        // The store starts without coins, so the booked total has to be exactly this run's
        // earnings and tips.
        Assert.Equal(result.Earned + result.Tips, run.Store.GetInt("TotalCoins"));
        Assert.InRange(run.Store.GetInt("STARS1"), 1, 3);
        // Passing level 1 opens level 2.
        Assert.Equal(2, run.Store.GetInt("unlockedLevels"));
        Assert.Contains("Kitchen/Burger/RawPatty", player.Taps);
        Assert.Contains("Kitchen/Burger/Plate1/Burger1", player.Taps);
    }

    [Fact]
    public void IdlePlayer_LevelFive_SevenCustomersComeAndGo_AndNothingIsEarned()
    {
        var lines = new List<string>();
        var run = new LevelRun(5, seed: 1, new IdlePlayer(), lines.Add);
        var result = run.Play();
        Assert.False(result.Passed);
        // Tells a level that was lost at its end from a run that merely stopped.
        Assert.True(result.Ended);
        Assert.Equal(0, result.Earned);
        Assert.Equal(0, run.Store.GetInt("TotalCoins"));
        var arrivals = lines.Where(l => l.Contains(" arrive ", StringComparison.Ordinal)).ToList();
        Assert.Equal(7, arrivals.Count);
        Assert.Equal(7, lines.Count(l => l.Contains(" leave ", StringComparison.Ordinal)));
        // Only the start of the line is compared, so further fields may follow the look.
        Assert.StartsWith("t=0.000 arrive window=right customer=0 look=0", arrivals[0]);
        Assert.StartsWith("t=6.000 arrive window=middle customer=1 look=1", arrivals[1]);
        Assert.StartsWith("t=8.000 arrive window=left customer=2 look=2", arrivals[2]);
        // middle and left patience starts 1.7 s after their arrival
        Assert.Contains(lines, l => l.StartsWith("t=7.700 patience start window=middle", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("t=9.700 patience start window=left", StringComparison.Ordinal));
    }

    // calmer motion changes only what is drawn: every flight still ends when it would, so play is the same event for event
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(9)]
    public void ReduceMotion_TheScriptedPlayersTraceIsTheSame(int level)
    {
        List<string> Trace(bool reduceMotion)
        {
            var lines = new List<string>();
            var settings = new ShortOrder.Platform.GameSettings { ReduceMotion = reduceMotion };
            var result = new LevelRun(level, seed: 2, new ScriptedPlayer(), lines.Add, settings: settings).Play();
            Assert.True(result.Passed, result.ToString());
            return lines;
        }
        var calm = Trace(true);
        Assert.True(calm.Count > 10, $"only {calm.Count} trace lines");
        Assert.Equal(Trace(false), calm);
    }

    [Fact]
    public void ReduceMotion_ScriptedPlayerPassesEveryLevel()
    {
        var settings = new ShortOrder.Platform.GameSettings { ReduceMotion = true };
        var failed = Enumerable.Range(1, 12)
            .Select(level => new LevelRun(level, seed: 1, new ScriptedPlayer(), settings: settings).Play())
            .Where(r => !r.Passed).Select(r => r.ToString()).ToList();
        Assert.Empty(failed);
    }

    /// <summary>
    /// A level allocates when something happens in it (a tap, an arrival, a dish served, a card shown), never merely
    /// because a frame passes: the median frame of play allocates nothing, whatever runs every frame (the lesson
    /// hand, the keyboard's highlight and its prompt, the relaxed kitchen).
    /// </summary>
    [Theory]
    [InlineData("scripted", false)]
    [InlineData("scripted", true)]
    [InlineData("keyboard", false)]
    [InlineData("gamepad", false)]
    public void MedianFrameOfPlay_AllocatesNothing(string playerName, bool relaxed)
    {
        // level 12 opens every station at once: each one's lesson follows its announcement
        var run = new LevelRun(12, seed: 1, Players.Create(playerName, seed: 1)!, settings: new ShortOrder.Platform.GameSettings { RelaxedKitchen = relaxed });
        run.Begin();
        // past the briefing, the announcements and the first lesson cards, into cooking with customers waiting
        for (int i = 0; i < 60 * 20 && !run.IsOver(); i++) run.Step();
        var bytes = new List<long>();
        for (int i = 0; i < 60 * 30 && !run.IsOver(); i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Step();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(bytes.Count >= 60 * 10, $"the level ended after {bytes.Count} measured frames");
        bytes.Sort();
        long median = bytes[bytes.Count / 2];
        Assert.True(median == 0, $"the median frame allocates {median} B; {bytes.Count(b => b > 0)} of {bytes.Count} frames allocate");
    }
}
