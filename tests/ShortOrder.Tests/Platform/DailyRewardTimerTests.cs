/*
 * Drives DailyRewardTimer with a clock set by hand and an in-memory store, to pin down when a
 * reward is due and what a claim leaves behind. Timers made by Timer() share _store, _now and
 * _log, so building another one after moving _now plays a later visit to the menu. A claim stores
 * the day and the moment, and whether the next reward is due follows from that moment and the
 * clock. Other tests cover stored times that are unreadable, in the future or written with an
 * offset, and the countdown text.
 */
using System.Globalization;
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;

namespace ShortOrder.Tests.Platform;

public sealed class DailyRewardTimerTests
{
    private static readonly DateTime Start = new(2025, 3, 1, 10, 0, 0, DateTimeKind.Utc);

    private readonly SaveStore _store = SaveStore.InMemory();
    private readonly MemoryLog _log = new();
    private DateTime _now = Start;

    /// <summary>
    /// The clock is passed as a lambda that reads the field, so a change to _now also reaches
    /// timers that already exist.
    /// </summary>
    private DailyRewardTimer Timer() => new(_store, () => _now, _log);

    [Fact]
    public void FirstVisit_RewardIsDue()
    {
        var timer = Timer();

        Assert.True(timer.IsRewardDue);
        Assert.Equal(TimeSpan.Zero, timer.TimeLeft);
        Assert.Equal(0, timer.LastReward);
        // LastReward is the day already taken and CurrentReward the one on offer, so they read 0
        // and 1 before a claim and 1 and 2 after it.
        Assert.Equal(1, timer.CurrentReward);
        Assert.Null(timer.LastRewardTime);
    }

    [Fact]
    public void ClaimReward_RecordsTheDayAndTheTimeAndRestartsTheWait()
    {
        var timer = Timer();
        var claimed = new List<int>();
        timer.RewardClaimed += claimed.Add;

        Assert.True(timer.ClaimReward());

        Assert.Equal([1], claimed);
        Assert.Equal(1, _store.GetInt("LastReward"));
        // The "O" format keeps full precision and the UTC mark, so the stored text reads back as
        // exactly the same moment.
        Assert.Equal(Start.ToString("O", CultureInfo.InvariantCulture), _store.GetString("LastRewardTime"));
        Assert.True(_store.HasKey("DebugTime"));
        Assert.False(timer.IsRewardDue);
        Assert.Equal(TimeSpan.FromHours(24), timer.TimeLeft);
        Assert.Equal(2, timer.CurrentReward);

        // a second claim the same day takes nothing
        Assert.False(timer.ClaimReward());
        Assert.Equal([1], claimed);
        Assert.Equal(1, _store.GetInt("LastReward"));
    }

    [Theory]
    [InlineData(0, false, "24:00:00")]
    [InlineData(60 * 60 * 24 - 1, false, "00:00:01")]
    [InlineData(60 * 60 * 24, true, "00:00:00")]
    [InlineData(60 * 60 * 24 + 1, true, "00:00:00")]
    [InlineData(60 * 60 * 24 * 9, true, "00:00:00")]
    public void AfterAClaim_TheNextRewardIsDueAfterExactly24Hours(int secondsLater, bool due, string text)
    {
        Timer().ClaimReward();
        _now = Start.AddSeconds(secondsLater);

        var timer = Timer(); // as the next visit to the menu builds it
        Assert.Equal(due, timer.IsRewardDue);
        Assert.Equal(text, timer.TimeLeftText);
        // A claim succeeds exactly when the reward is due: refused at 86399 s, taken at 86400 s.
        // Nine days late still gives one normal claim.
        Assert.Equal(due, timer.ClaimReward());
    }

    [Fact]
    public void ClaimWithoutPrize_RestartsTheWaitEvenWhenNothingIsDue()
    {
        var timer = Timer();
        var claimed = new List<int>();
        timer.RewardClaimed += claimed.Add;
        timer.ClaimReward();
        _now = Start.AddHours(5);

        // Five hours into the wait this moves LastReward from 1 to 2 and stores the present time,
        // without raising RewardClaimed. The next reward is then due at hour 29, not at hour 24.
        timer.apna();

        Assert.Equal(2, timer.LastReward);
        Assert.Equal(_now.ToString("O", CultureInfo.InvariantCulture), _store.GetString("LastRewardTime"));
        Assert.Equal([1], claimed); // no prize announced
        _now = Start.AddHours(5 + 24).AddSeconds(-1);
        Assert.False(timer.IsRewardDue);
        _now = Start.AddHours(5 + 24);
        Assert.True(timer.IsRewardDue);
    }

    [Fact]
    public void DebugTime_ShiftsTheClockAndIsStoredWithTheClaim()
    {
        var timer = Timer();
        // DebugTime is in seconds and is added to the clock, so the claim is stored as 11:00
        // instead of 10:00.
        timer.DebugTime = 3600;
        timer.ClaimReward();

        Assert.Equal(Start.AddHours(1).ToString("O", CultureInfo.InvariantCulture), _store.GetString("LastRewardTime"));
        Assert.Equal(3600, _store.GetInt("DebugTime"));
        Assert.False(timer.IsRewardDue);

        // The shifted clock now stands exactly 24 hours after the stored claim, which is just
        // enough for the next reward.
        timer.DebugTime += 24 * 3600; // a tester skipping a day
        Assert.True(timer.IsRewardDue);
    }

    [Fact]
    public void Claim_SurvivesAReopenedSave()
    {
        using var folder = new TempFolder();
        var store = SaveStore.Open(folder.Path, _log);
        new DailyRewardTimer(store, () => _now).ClaimReward();
        _now = Start.AddHours(23);

        var timer = new DailyRewardTimer(SaveStore.Open(folder.Path, _log), () => _now);

        Assert.False(timer.IsRewardDue);
        Assert.Equal(TimeSpan.FromHours(1), timer.TimeLeft);
        Assert.Equal(1, timer.LastReward);
    }

    [Fact]
    public void ClockSetBack_RestartsTheWaitFromNowInsteadOfAddingTheDifference()
    {
        Timer().ClaimReward();
        // The stored claim now lies ten days in the future. Counting from it would leave 11 days
        // to wait, so the wait starts again from the present and is over one day later, at Start
        // minus nine days.
        _now = Start.AddDays(-10);
        var timer = Timer();

        Assert.Equal(TimeSpan.FromHours(24), timer.TimeLeft);
        _now = Start.AddDays(-9);
        Assert.True(timer.IsRewardDue);
        Assert.Single(_log.Lines);
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    public void UnreadableClaimTime_CountsAsNoClaimAndIsLoggedOnce(string text)
    {
        _store.SetString("LastRewardTime", text);
        var timer = Timer();

        Assert.True(timer.IsRewardDue);
        // Asked twice on purpose: the second question must not log the same bad text again.
        Assert.True(timer.IsRewardDue);
        Assert.Single(_log.Lines);
        Assert.True(timer.ClaimReward());
        Assert.False(timer.IsRewardDue);
    }

    [Fact]
    public void ClaimTimeWithAnOffset_IsReadAsTheSameMoment()
    {
        _store.SetString("LastRewardTime", "2025-03-01T12:00:00.0000000+02:00"); // 10:00 UTC

        _now = Start.AddHours(24).AddSeconds(-1);
        Assert.False(Timer().IsRewardDue);
        _now = Start.AddHours(24);
        Assert.True(Timer().IsRewardDue);
    }

    [Fact]
    public void MarkRewardDue_HoldsUntilTheNextClaim()
    {
        var timer = Timer();
        timer.ClaimReward();

        // Makes the reward due although no time has passed since the claim. The claim that follows
        // uses this up and starts a normal wait.
        timer.MarkRewardDue();

        Assert.True(timer.IsRewardDue);
        Assert.True(timer.ClaimReward());
        Assert.False(timer.IsRewardDue);
    }

    [Theory]
    [InlineData(-5.0, "00:00:00")]
    [InlineData(0.2, "00:00:01")]
    [InlineData(59.0, "00:00:59")]
    [InlineData(3661.0, "01:01:01")]
    [InlineData(86399.5, "24:00:00")]
    [InlineData(100_000.0, "27:46:40")]
    public void FormatTimeLeft_RoundsUpToWholeSeconds(double seconds, string expected)
    {
        // Rounding up keeps the text from showing zero while time is left: 0.2 s reads as one
        // second and 86399.5 s as a full 24:00:00. Negative time shows as zero, and hours run on
        // past a day, so 100000 s gives 27:46:40.
        Assert.Equal(expected, DailyRewardTimer.FormatTimeLeft(TimeSpan.FromSeconds(seconds)));
    }
}
