using ShortOrder.Engine.Timing;

namespace ShortOrder.Engine.Scheduling;

/// <summary>
/// Calls that fall due at exact moments of scaled game time. An advance runs every call due within it in
/// due-time order (ties in scheduling order) with the clock set to each due time, so play does not depend
/// on the frame rate. A call that changes the time scale ends the advance at its own time.
/// </summary>
public sealed class Scheduler
{
    private readonly GameClock _clock;
    private readonly PriorityQueue<ScheduledCall, (double Due, long Order)> _queue = new();
    private readonly Stack<ScheduledCall> _pool = new();
    private long _order;

    public Scheduler(GameClock clock)
    {
        _clock = clock;
    }

    /// <summary>Pending calls, cancelled ones included until they are reached.</summary>
    public int PendingCount => _queue.Count;

    /// <summary>Schedules <paramref name="call"/> after <paramref name="delay"/> seconds of scaled time; a positive <paramref name="repeatRate"/> repeats it.</summary>
    public void Schedule(IScheduleOwner owner, string name, Action call, double delay, double repeatRate = 0)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(call);
        if (double.IsNaN(delay)) throw new ArgumentOutOfRangeException(nameof(delay));
        var entry = _pool.Count > 0 ? _pool.Pop() : new ScheduledCall();
        entry.Owner = owner;
        entry.Name = name;
        entry.Call = call;
        entry.RepeatRate = repeatRate;
        entry.Cancelled = false;
        entry.Due = _clock.Time + Math.Max(0, delay);
        _queue.Enqueue(entry, (entry.Due, _order++));
    }

    /// <summary>Cancels every pending call of <paramref name="name"/> on <paramref name="owner"/>; a null name cancels all of the owner's calls.</summary>
    public void Cancel(IScheduleOwner owner, string? name)
    {
        foreach (var (entry, _) in _queue.UnorderedItems)
        {
            if (ReferenceEquals(entry.Owner, owner) && (name is null || entry.Name == name)) entry.Cancelled = true;
        }
    }

    /// <summary>Whether a call of <paramref name="name"/> (any, when null) is pending on <paramref name="owner"/>.</summary>
    public bool IsPending(IScheduleOwner owner, string? name)
    {
        foreach (var (entry, _) in _queue.UnorderedItems)
        {
            if (!entry.Cancelled && ReferenceEquals(entry.Owner, owner) && (name is null || entry.Name == name) && owner.IsAlive) return true;
        }
        return false;
    }

    /// <summary>Seconds until the next pending call of <paramref name="name"/> on <paramref name="owner"/>, or null.</summary>
    public double? TimeUntil(IScheduleOwner owner, string name)
    {
        double? best = null;
        foreach (var (entry, _) in _queue.UnorderedItems)
        {
            if (!entry.Cancelled && ReferenceEquals(entry.Owner, owner) && entry.Name == name && (best is null || entry.Due < best)) best = entry.Due;
        }
        return best - _clock.Time;
    }

    /// <summary>
    /// Moves scaled time forward by <paramref name="seconds"/>, running what falls due. Returns the seconds
    /// actually advanced: less when a call changed the time scale.
    /// </summary>
    public double Advance(double seconds)
    {
        double start = _clock.Time;
        double target = start + Math.Max(0, seconds);
        long scaleChanges = _clock.ScaleChanges;
        while (_queue.TryPeek(out var entry, out var priority) && priority.Due <= target)
        {
            _queue.Dequeue();
            if (entry.Cancelled || !entry.Owner!.IsAlive)
            {
                Recycle(entry);
                continue;
            }
            if (entry.Due > _clock.Time) _clock.Time = entry.Due;
            var call = entry.Call!;
            if (entry.RepeatRate > 0)
            {
                entry.Due += entry.RepeatRate;
                _queue.Enqueue(entry, (entry.Due, _order++));
            }
            else
            {
                Recycle(entry);
            }
            call();
            if (_clock.ScaleChanges != scaleChanges)
            {
                return _clock.Time - start;
            }
        }
        _clock.Time = target;
        return target - start;
    }

    /// <summary>Drops every pending call whose owner is gone.</summary>
    public void Purge()
    {
        var keep = new List<(ScheduledCall, (double, long))>();
        while (_queue.TryDequeue(out var entry, out var priority))
        {
            if (entry.Cancelled || !entry.Owner!.IsAlive) Recycle(entry);
            else keep.Add((entry, priority));
        }
        foreach (var (entry, priority) in keep) _queue.Enqueue(entry, priority);
    }

    private void Recycle(ScheduledCall entry)
    {
        entry.Owner = null;
        entry.Call = null;
        entry.Name = null;
        _pool.Push(entry);
    }

    private sealed class ScheduledCall
    {
        public IScheduleOwner? Owner;
        public string? Name;
        public Action? Call;
        public double Due;
        public double RepeatRate;
        public bool Cancelled;
    }
}
