/*
 * Drives each routine from one wait to the next. Begin and every later resume go through Resume,
 * which steps the body and parks it by what it yielded: scaled waits become a Scheduler call,
 * everything else goes into the per-frame list that RunFrame polls. RunFrame compares against the
 * clock's unscaled time, so that must be advanced before it is called.
 */
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Timing;

namespace ShortOrder.Engine.Scheduling;

/// <summary>Steps timed routines: scaled waits through the scheduler (exact), frame and real-time waits each frame.</summary>
public sealed class CoroutineRunner : IScheduleOwner
{
    private readonly GameClock _clock;
    private readonly Scheduler _scheduler;
    private readonly List<Coroutine> _perFrame = new();
    private readonly List<Coroutine> _swap = new();

    public CoroutineRunner(GameClock clock, Scheduler scheduler)
    {
        _clock = clock;
        _scheduler = scheduler;
    }

    bool IScheduleOwner.IsAlive => true;

    internal void Begin(Coroutine coroutine)
    {
        if (!coroutine.Owner.IsActiveAndEnabled && !coroutine.Owner.Owner.ActiveInHierarchy)
        {
            coroutine.Stop();
            coroutine.Owner.ForgetRoutine(coroutine);
            return;
        }
        Resume(coroutine);
    }

    private void Resume(Coroutine coroutine)
    {
        if (!coroutine.IsRunning) return;
        // Checked before each step, so a routine whose object was hidden or destroyed during a
        // wait ends here without running further.
        if (coroutine.Owner.IsDestroyed || !coroutine.Owner.Owner.ActiveInHierarchy)
        {
            coroutine.Stop();
            coroutine.Owner.ForgetRoutine(coroutine);
            return;
        }
        coroutine.Generation++;
        var yielded = coroutine.Step(out bool ended);
        if (ended)
        {
            coroutine.Owner.ForgetRoutine(coroutine);
            return;
        }
        switch (yielded)
        {
            case WaitSeconds wait:
                // Captured so the call fires only for this wait: scheduled at generation 3, it
                // does nothing if another resume has made it 4.
                int generation = coroutine.Generation;
                _scheduler.Schedule(this, "coroutine", () =>
                {
                    if (coroutine.Generation == generation) Resume(coroutine);
                }, wait.Seconds);
                break;
            case WaitRealtime real:
                coroutine.RealtimeDue = _clock.UnscaledTime + real.Seconds;
                _perFrame.Add(coroutine);
                break;
            default:
                coroutine.RealtimeDue = double.NaN;
                // Null for a yield that is not a routine, so RunFrame resumes it on its next pass.
                coroutine.Awaiting = yielded as Coroutine;
                _perFrame.Add(coroutine);
                break;
        }
    }

    /// <summary>Resumes routines waiting for the next frame or for real time; called once per frame.</summary>
    public void RunFrame()
    {
        if (_perFrame.Count == 0) return;
        _swap.Clear();
        // Resume adds to the per-frame list, so the loop walks a copy; a routine that yields again
        // waits for the next frame.
        _swap.AddRange(_perFrame);
        _perFrame.Clear();
        foreach (var coroutine in _swap)
        {
            if (!double.IsNaN(coroutine.RealtimeDue) && _clock.UnscaledTime < coroutine.RealtimeDue)
            {
                _perFrame.Add(coroutine);
                continue;
            }
            // A stopped routine also counts as done and releases its waiter.
            if (coroutine.Awaiting is { IsRunning: true })
            {
                _perFrame.Add(coroutine);
                continue;
            }
            coroutine.RealtimeDue = double.NaN;
            coroutine.Awaiting = null;
            Resume(coroutine);
        }
        _swap.Clear();
    }
}
