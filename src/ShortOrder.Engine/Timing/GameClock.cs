namespace ShortOrder.Engine.Timing;

/// <summary>The game's clock: scaled time that the time scale pauses, and unscaled real time.</summary>
public sealed class GameClock
{
    private double _timeScale = 1;

    /// <summary>Seconds of scaled game time since the world started.</summary>
    public double Time { get; internal set; }

    /// <summary>Seconds of scaled game time the current frame advanced.</summary>
    public double DeltaTime { get; internal set; }

    /// <summary>Seconds of real time since the world started, unaffected by the time scale.</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Seconds of real time the current frame lasted.</summary>
    public double UnscaledDeltaTime { get; internal set; }

    /// <summary>Frames ticked so far.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Multiplier from real to game time; 0 pauses the game.</summary>
    public double TimeScale
    {
        get => _timeScale;
        set
        {
            if (double.IsNaN(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be 0 or more");
            if (value == _timeScale) return;
            _timeScale = value;
            ScaleChanges++;
        }
    }

    /// <summary>
    /// Sets the clock of a world that has not ticked yet to <paramref name="time"/> and <paramref name="unscaledTime"/>,
    /// so that a recording made in a world that had run for a while plays again on the same times.
    /// </summary>
    public void StartAt(double time, double unscaledTime)
    {
        if (FrameCount != 0) throw new InvalidOperationException("the clock has ticked already");
        Time = time;
        UnscaledTime = unscaledTime;
    }

    /// <summary>Counts time-scale changes, so an advance can notice one made by a call it ran.</summary>
    internal long ScaleChanges { get; private set; }
}
