/*
 * Checks the timing rules of delayed calls and coroutines on a component. Host records each call
 * with the game time at which it ran, and Make places it in a small scene whose fixture moves time
 * on with Step or Advance. The tests schedule work, let time pass and compare the recorded names
 * and times. Both the length of a frame and the clock's time scale matter: calls run at their due
 * time inside a frame, and game time stops at scale 0.
 */
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Tweening;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Engine;

public sealed class SchedulerTests
{
    private sealed class Host : Component
    {
        public readonly List<(string What, double At)> Calls = new();
        public void Tick() => Calls.Add((nameof(Tick), World.Clock.Time));
        public void Other() => Calls.Add((nameof(Other), World.Clock.Time));

        /// <summary>
        /// Cancels its own name before scheduling again, so at most one such call is pending. The
        /// chain stops once ten calls are recorded.
        /// </summary>
        public void SelfRescheduling()
        {
            Calls.Add((nameof(SelfRescheduling), World.Clock.Time));
            CancelInvoke(SelfRescheduling);
            if (Calls.Count < 10) Invoke(SelfRescheduling, 0.1);
        }
    }

    private static (EngineFixture Fixture, Host Host) Make()
    {
        // The host is assigned inside the scene-building callback, which must have run by the time
        // the fixture is returned.
        Host host = null!;
        var fixture = new EngineFixture(scene => host = scene.Create("Host").Add(new Host()));
        return (fixture, host);
    }

    [Fact]
    public void Invoke_TwoPendingOfOneName_BothRunAndCancelByNameStopsBoth()
    {
        var (fixture, host) = Make();
        host.Invoke(host.Tick, 0.5);
        host.Invoke(host.Tick, 0.7);
        host.Invoke(host.Other, 0.6);
        Assert.True(host.IsInvoking(nameof(Host.Tick)));
        fixture.Advance(1);
        // The order follows the due times 0.5, 0.6 and 0.7, not the order of scheduling, and the
        // second Tick does not replace the first.
        Assert.Equal(new[] { "Tick", "Other", "Tick" }, host.Calls.Select(c => c.What));

        host.Calls.Clear();
        host.Invoke(host.Tick, 0.5);
        host.Invoke(host.Tick, 0.7);
        host.Invoke(host.Other, 0.6);
        host.CancelInvoke(host.Tick);
        Assert.False(host.IsInvoking(nameof(Host.Tick)));
        fixture.Advance(1);
        Assert.Equal(new[] { "Other" }, host.Calls.Select(c => c.What));
    }

    [Fact]
    public void CallByMethodName_GivenALambdaOrLocalFunction_IsRefusedWithTheReason_AndNothingIsScheduled()
    {
        var (fixture, host) = Make();
        void Local() => host.Tick();
        // Calls scheduled by passing a method go under that method's name. A lambda or local
        // function has no such name for a caller to cancel by, so both kinds are tried.
        var calls = new (string What, Action Call)[] { ("lambda", () => host.Tick()), ("local function", Local) };

        foreach (var (what, call) in calls)
        {
            // Cancelling and asking are refused too, not just scheduling; otherwise a CancelInvoke
            // with a lambda would quietly match nothing.
            foreach (var use in new Action[] { () => host.Invoke(call, 0.1), () => host.InvokeRepeating(call, 0.1, 0.1), () => host.CancelInvoke(call), () => host.IsInvoking(call) })
            {
                var error = Assert.Throws<ArgumentException>(use);
                Assert.Contains("not a lambda or local function", error.Message);
                Assert.Contains("give the name explicitly", error.Message);
            }
        }
        fixture.Advance(1);
        Assert.Empty(host.Calls);

        // with the name given, a lambda runs and is cancelled under that name
        host.Invoke(nameof(Host.Tick), () => host.Tick(), 0.5);
        // Name and method group meet here: the lambda was stored under "Tick", so asking with
        // host.Tick finds it.
        Assert.True(host.IsInvoking(host.Tick));
        host.CancelInvoke(host.Tick);
        fixture.Advance(1);
        Assert.Empty(host.Calls);
    }

    [Fact]
    public void Advance_OneLongFrameSpanningSeveralDueTimes_RunsEachInOrderAtItsExactTime()
    {
        var (fixture, host) = Make();
        host.Invoke(host.Other, 0.35);
        host.Invoke(host.Tick, 0.1);
        host.Invoke(host.Tick, 0.2);
        fixture.Step(1, dt: 0.5);
        // A single frame of 0.5 s covers all three calls, which were scheduled out of order.
        // During each call the clock reads that call's due time, not the end of the frame, and
        // only then goes on to 0.5.
        Assert.Equal(new[] { ("Tick", 0.1), ("Tick", 0.2), ("Other", 0.35) }, host.Calls.Select(c => (c.What, Math.Round(c.At, 9))));
        Assert.Equal(0.5, fixture.World.Clock.Time, 9);
    }

    [Theory]
    [InlineData(1.0 / 30)]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 240)]
    [InlineData(0.25)]
    public void SelfReschedulingTick_LandsEveryTenthOfASecondWhateverTheFrameRate(double dt)
    {
        var (fixture, host) = Make();
        host.Invoke(host.SelfRescheduling, 0.1);
        // At 0.25 s a frame is longer than the interval, so a call scheduled during the frame must
        // run in that same frame: the first one covers both 0.1 and 0.2. Due times count from the
        // previous call's time, so no frame rounding builds up over ten calls.
        fixture.Advance(1.2, dt);
        Assert.Equal(10, host.Calls.Count);
        for (int i = 0; i < 10; i++) Assert.Equal(0.1 * (i + 1), host.Calls[i].At, 9);
    }

    [Fact]
    public void CallThatChangesTimeScale_EndsTheFramesAdvanceAtItsOwnTime()
    {
        var (fixture, host) = Make();
        host.Invoke("pause", () => fixture.World.Clock.TimeScale = 0, 0.2);
        host.Invoke(host.Tick, 0.3);
        fixture.Step(1, dt: 0.5);
        // The rest of the frame, 0.3 s, is dropped once the scale becomes 0. The clock stays at
        // 0.2, and the Tick due at 0.3 does not run although the frame was long enough to reach
        // it.
        Assert.Equal(0.2, fixture.World.Clock.Time, 9);
        Assert.Empty(host.Calls);
        fixture.Advance(5);
        Assert.Empty(host.Calls);
        fixture.World.Clock.TimeScale = 1;
        // From 0.2 this frame ends exactly on 0.3, and a call due at the very end of a frame still
        // runs in it.
        fixture.Step(1, dt: 0.1);
        Assert.Single(host.Calls);
        Assert.Equal(0.3, host.Calls[0].At, 9);
    }

    [Fact]
    public void TimeScaleZero_FreezesCallsAndRoutinesButNotInterfaceTweens()
    {
        var (fixture, host) = Make();
        var ticks = new List<double>();
        IEnumerator<object?> Routine()
        {
            yield return ShortOrder.Engine.Scheduling.Wait.Seconds(0.5);
            ticks.Add(fixture.World.Clock.Time);
        }
        var tween = host.Owner.Add(new TweenPosition { From = new(0, 0, 0), To = new(10, 0, 0), Duration = 0.5f });
        fixture.World.Clock.TimeScale = 0;
        host.Invoke(host.Tick, 0.1);
        host.StartCoroutine(Routine());
        tween.PlayForward();
        fixture.Advance(2);
        Assert.Empty(host.Calls);
        Assert.Empty(ticks);
        // The tween reaches its end and switches itself off while game time stands still, so it
        // runs on unscaled time. Panels can therefore still move when the game is paused.
        Assert.Equal(10f, host.Owner.LocalPosition.X, 4);
        Assert.False(tween.Enabled);

        fixture.World.Clock.TimeScale = 1;
        fixture.Advance(1);
        Assert.Single(host.Calls);
        // The wait began while time was frozen at 0 and used up nothing during those two seconds,
        // so the routine resumes at game time 0.5.
        Assert.Equal(new[] { 0.5 }, ticks.Select(t => Math.Round(t, 9)));
    }

    [Fact]
    public void CallsOfDestroyedComponentOrUnloadedScene_NeverRun()
    {
        var (fixture, host) = Make();
        host.Invoke(host.Tick, 0.2);
        // Destroying the owner drops the pending call before its 0.2 s are up; the second half
        // does the same by loading another scene.
        host.Owner.Destroy();
        fixture.Advance(1);
        Assert.Empty(host.Calls);

        var (fixture2, host2) = Make();
        host2.Invoke(host2.Tick, 0.2);
        fixture2.World.Scenes.LoadScene("Other");
        fixture2.Advance(1);
        Assert.Empty(host2.Calls);
    }

    [Fact]
    public void Coroutine_ThatHidesItsOwnObject_EndsQuietly()
    {
        var (fixture, host) = Make();
        IEnumerator<object?> HideSelf()
        {
            yield return ShortOrder.Engine.Scheduling.Wait.Realtime(0.1);
            // The object is hidden from within the routine, so the deactivation that ends the
            // routine arrives while it is still executing its last step. That must not throw.
            host.Owner.SetActive(false);
        }
        var routine = host.StartCoroutine(HideSelf());
        fixture.Advance(0.3);
        Assert.False(routine.IsRunning);
        Assert.False(host.Owner.ActiveSelf);
    }

    [Fact]
    public void Coroutine_StopAllCoroutinesAndDeactivation_EndRoutines()
    {
        var (fixture, host) = Make();
        int resumed = 0;
        IEnumerator<object?> Loop()
        {
            while (true)
            {
                yield return ShortOrder.Engine.Scheduling.Wait.Seconds(0.1);
                resumed++;
            }
        }
        host.StartCoroutine(Loop());
        fixture.Advance(0.35);
        // Resumes at 0.1, 0.2 and 0.3; the fourth at 0.4 lies beyond the 0.35 s advanced.
        Assert.Equal(3, resumed);
        host.StopAllCoroutines();
        fixture.Advance(0.5);
        Assert.Equal(3, resumed);

        host.StartCoroutine(Loop());
        // Hidden before the first wait is over, so the new loop adds nothing and the count stays
        // at 3.
        host.Owner.SetActive(false);
        fixture.Advance(0.5);
        Assert.Equal(3, resumed);
    }
}
