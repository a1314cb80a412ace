/*
 * Runs the random clicker twice with one seed to check that it repeats itself, then checks that
 * MonkeyInvariants reports each kind of broken store value. The broken values come from
 * BrokenStores, each as a change to a valid store together with a piece of the message it must
 * cause.
 */
using ShortOrder.Platform;
using ShortOrder.Sim;

namespace ShortOrder.Tests.Sim;

public sealed class MonkeyTests
{
    [Fact]
    public void Monkey_ModestRun_BreaksNothing_EndsLevels_AndReplaysExactly()
    {
        var first = new Monkey(seed: 2).Run(12_000);
        var again = new Monkey(seed: 2).Run(12_000);

        Assert.True(first.Passed, first.Failure);
        Assert.Equal(12_000, first.Clicks);
        Assert.True(first.LevelsEnded >= 1, first.ToString());
        // Together with the line above this asks for at least two starts, so play went on beyond a
        // single finished level.
        Assert.True(first.LevelsStarted > first.LevelsEnded, first.ToString());
        Assert.Equal((first.LevelsEnded, first.LevelsStarted), (again.LevelsEnded, again.LevelsStarted));
    }

    /// <summary>Each way the store can go wrong between two frames, outside any level.</summary>
    public static TheoryData<string, Action<SaveStore>, string> BrokenStores() => new()
    {
        { "negative coins", s => s.SetInt("TotalCoins", -1), "below 0" },
        { "stars lowered", s => s.SetInt("STARS2", 1), "STARS2 fell from 2 to 1" },
        { "stars out of range", s => s.SetInt("STARS3", 4), "STARS3 is 4" },
        { "unlock lowered", s => s.SetInt("unlockedLevels", 2), "fell from 3 to 2" },
        { "unlock out of range", s => s.SetInt("unlockedLevels", 13), "outside 1 to 12" },
    };

    [Theory]
    [MemberData(nameof(BrokenStores))]
    public void Invariants_CatchEachBrokenValue(string what, Action<SaveStore> breakIt, string expected)
    {
        var store = SaveStore.InMemory();
        // The starting values give the lowering cases something to fall from: 3 to 2 for the
        // unlock, 2 to 1 for the stars.
        store.SetInt("unlockedLevels", 3);
        store.SetInt("STARS2", 2);
        var invariants = new MonkeyInvariants(store);
        // The untouched store has to pass first; otherwise a later message could not be put down
        // to the change.
        Assert.Null(invariants.Check(null, 0));

        breakIt(store);

        // The same instance checks again, since a fall shows only against an earlier value: one
        // star is no error by itself.
        var broken = invariants.Check(null, 0);
        Assert.NotNull(broken);
        Assert.Contains(expected, broken, StringComparison.Ordinal);
        Assert.False(string.IsNullOrEmpty(what));
    }
}
