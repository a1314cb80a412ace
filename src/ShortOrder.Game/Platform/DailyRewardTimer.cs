using System.Globalization;

namespace ShortOrder.Platform;

/// <summary>
/// The daily reward's clock: one reward every 24 hours of wall-clock time, counted from the last
/// claim. Its state lives in the save under "LastReward" (the number of the last reward day taken),
/// "LastRewardTime" (when, as round-trip date text) and "DebugTime" (a test offset in whole seconds
/// added to the wall clock).
/// </summary>
public sealed class DailyRewardTimer
{
    public const string LastRewardKey = SaveKeys.LastReward;
    public const string LastRewardTimeKey = SaveKeys.LastRewardTime;
    public const string DebugTimeKey = SaveKeys.DebugTime;

    /// <summary>Time between two rewards.</summary>
    public static readonly TimeSpan RewardPeriod = TimeSpan.FromHours(24);

    private readonly SaveStore _store;
    private readonly Func<DateTime> _utcNow;
    private readonly IGameLog _log;
    private bool _markedDue;
    private string? _reportedBadTime;

    /// <param name="store">the save holding the reward keys</param>
    /// <param name="utcNow">the wall clock, in UTC</param>
    /// <param name="log">where an unreadable claim time is reported</param>
    public DailyRewardTimer(SaveStore store, Func<DateTime> utcNow, IGameLog? log = null)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _utcNow = utcNow ?? throw new ArgumentNullException(nameof(utcNow));
        _log = log ?? NullGameLog.Instance;
    }

    /// <summary>Raised by <see cref="ClaimReward"/> with the number of the reward day just taken.</summary>
    public event Action<int>? RewardClaimed;

    /// <summary>Test offset added to the wall clock, in whole seconds; kept in the save.</summary>
    public int DebugTime
    {
        get => _store.GetInt(DebugTimeKey, 0);
        set => _store.SetInt(DebugTimeKey, value);
    }

    /// <summary>The reward's notion of now: the wall clock (UTC) plus <see cref="DebugTime"/>.</summary>
    public DateTime Now => AsUtc(_utcNow()).AddSeconds(DebugTime);

    /// <summary>Number of the last reward day taken; 0 before the first.</summary>
    public int LastReward => _store.GetInt(LastRewardKey, 0);

    /// <summary>Number of the reward day the next claim takes; it stays at the largest number rather than wrap.</summary>
    public int CurrentReward => LastReward == int.MaxValue ? int.MaxValue : Math.Max(LastReward, 0) + 1;

    /// <summary>When the last reward was claimed (UTC); null before the first claim or when the stored text is unreadable.</summary>
    public DateTime? LastRewardTime => ReadLastClaim();

    /// <summary>Whether a reward may be claimed now.</summary>
    public bool IsRewardDue => _markedDue || TimeLeft <= TimeSpan.Zero;

    /// <summary>Time until the next reward; zero or less when one is due, never more than one period.</summary>
    public TimeSpan TimeLeft
    {
        get
        {
            var last = ReadLastClaim();
            return last is null ? TimeSpan.Zero : last.Value + RewardPeriod - Now;
        }
    }

    /// <summary><see cref="TimeLeft"/> as "hh:mm:ss" for the wait message.</summary>
    public string TimeLeftText => FormatTimeLeft(TimeLeft);

    /// <summary>
    /// "hh:mm:ss" with whole seconds rounded up, so the text reaches "00:00:00" only when the
    /// reward is due; hours may pass 23 for a wait longer than a day.
    /// </summary>
    public static string FormatTimeLeft(TimeSpan left)
    {
        if (left <= TimeSpan.Zero) return "00:00:00";
        long seconds = (left.Ticks + TimeSpan.TicksPerSecond - 1) / TimeSpan.TicksPerSecond;
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
    }

    /// <summary>Makes the reward due now, whatever the clock says, until the next claim.</summary>
    public void MarkRewardDue() => _markedDue = true;

    /// <summary>
    /// Takes the current reward when one is due: records it, restarts the 24-hour wait, saves, and
    /// raises <see cref="RewardClaimed"/>. False, with nothing changed, when no reward is due.
    /// </summary>
    public bool ClaimReward() => ClaimReward(save: true);

    /// <summary>
    /// As <see cref="ClaimReward()"/>; with <paramref name="save"/> false the claim is only written to the store,
    /// for a caller that books the prize with it and saves both in one write.
    /// </summary>
    public bool ClaimReward(bool save)
    {
        if (!IsRewardDue) return false;
        int reward = CurrentReward;
        Record(reward, save);
        RewardClaimed?.Invoke(reward);
        return true;
    }

    /// <summary>
    /// Claim without prize (the welcome bonus): records the current reward and restarts the wait
    /// exactly as a claim does, but neither checks that a reward is due nor announces a prize, so
    /// the first daily spin comes one period after the welcome.
    /// </summary>
    public void apna() => Record(CurrentReward, save: true);

    private void Record(int reward, bool save)
    {
        var now = Now;
        _store.SetInt(LastRewardKey, reward);
        _store.SetString(LastRewardTimeKey, now.ToString("O", CultureInfo.InvariantCulture));
        _store.SetInt(DebugTimeKey, DebugTime);
        _markedDue = false;
        if (save) _store.Save();
    }

    private DateTime? ReadLastClaim()
    {
        var text = _store.GetString(LastRewardTimeKey);
        if (text is null) return null;
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var when))
        {
            // an unreadable claim time counts as no claim: the player gets the reward rather than losing it
            if (_reportedBadTime != text) _log.Write($"daily reward: \"{LastRewardTimeKey}\" holds \"{text}\", not a date; the reward is due");
            _reportedBadTime = text;
            return null;
        }
        when = AsUtc(when);
        var now = Now;
        if (when > now)
        {
            // the clock was set back since the claim: restart the wait from now rather than make the
            // player wait out the difference on top of a whole day
            _log.Write($"daily reward: the last claim ({text}) lies after now ({now:O}); the wait restarts from now");
            _store.SetString(LastRewardTimeKey, now.ToString("O", CultureInfo.InvariantCulture));
            return now;
        }
        return when;
    }

    private static DateTime AsUtc(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time,
        DateTimeKind.Local => time.ToUniversalTime(),
        _ => DateTime.SpecifyKind(time, DateTimeKind.Utc),
    };
}
