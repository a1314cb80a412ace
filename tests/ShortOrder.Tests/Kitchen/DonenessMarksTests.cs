/*
 * Follows one burger patty from raw through cooked to burnt and checks the picture and marks it
 * carries at each stage, with the relaxed kitchen off and on. The harness steps the game until a
 * state appears, while the recorded trace gives the game-clock time of each change. The cooked
 * time read from that trace is the base for the later timing checks, so recording has to start
 * before the patty is laid.
 */
using ShortOrder.Engine.Ui;
using ShortOrder.Kitchen;
using ShortOrder.Platform;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Kitchen;

public sealed class DonenessMarksTests
{
    // a patty cooks in 10.2 s and burns 10.3 s after: darker from half-cooked, a tick and a full ring at cooked, the
    // ring counting down, darker again from half the burning time, smoke in the last 2 s, charred at the end
    [Theory]
    [InlineData(false, 10.3)]
    [InlineData(true, 20.6)]
    public void Patty_ShowsEachStateOnItself_InTime(bool relaxed, double burnSeconds)
    {
        var game = OpenKitchen(settings: new GameSettings { RelaxedKitchen = relaxed });
        var burger = game.Burger();
        var marks = burger.patty1.Require<DonenessMarks>();
        var look = burger.patty1.Require<Image>();
        var trace = game.RecordTrace();
        game.Tap("Kitchen/Burger/RawPatty");
        Assert.Equal("patty_raw", look.Sprite!.Id);

        game.AdvanceUntil(() => marks.State == "cooking", 8, "the cooking look");
        Assert.Equal("patty_cooking", look.Sprite!.Id);
        Assert.False(marks.Tick.ActiveSelf);

        game.AdvanceUntil(() => marks.State == "cooked", 8, "the cooked marks");
        double cooked = trace.TimeOf("cooked station=burger pan=1");
        Assert.Equal("patty_cooked", look.Sprite!.Id);
        Assert.True(marks.Tick.ActiveSelf);
        Assert.True(marks.Ring.Owner.ActiveSelf);
        Assert.False(marks.Smoke.ActiveSelf);

        float ringEarly = 0;
        bool smokedEarly = false;
        game.AdvanceUntil(() =>
        {
            // Seconds until the patty should burn, counted from the traced cooked time; the limits
            // 2.1 and 1.9 leave 0.1 s, six frames, on either side of the 2 s smoke mark.
            double left = cooked + burnSeconds - game.World.Clock.Time;
            if (left > 2.1 && marks.Smoke.ActiveSelf) smokedEarly = true;
            // Zero means not sampled yet, so the ring is read once, with about 7.2 s left of 10.3.
            if (ringEarly == 0 && left < burnSeconds * 0.7) ringEarly = marks.Ring.FillAmount;
            return left < 1.9;
        }, 40, "the last seconds");
        Assert.False(smokedEarly);
        Assert.True(marks.Smoke.ActiveSelf);
        Assert.Equal("patty_burning", look.Sprite!.Id);
        Assert.InRange(marks.Ring.FillAmount, 0.01f, ringEarly - 0.3f);

        game.AdvanceUntil(() => burger.IsBurn1, 3, "the patty burning");
        Assert.Equal(cooked + burnSeconds, trace.TimeOf("burnt station=burger pan=1"), 6);
        Assert.Equal("patty_burnt", look.Sprite!.Id);
        Assert.False(marks.Ring.Owner.ActiveSelf || marks.Tick.ActiveSelf || marks.Smoke.ActiveSelf);
    }
}
