/*
 * Checks what the world's ReduceMotion setting changes: a flight becomes a fade in place and a
 * particle burst is not shown. Flight builds the same one-second tween of 100 units with the
 * setting on or off, and the tests compare the two. Timing, end state and the random number
 * sequence have to stay the same either way.
 */
using System.Numerics;
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Tweening;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Engine;

public sealed class ReduceMotionTests
{
    /// <summary>
    /// The setting is made after the scene is built but before any play call, so the tween and the
    /// burst start under it.
    /// </summary>
    private static (EngineFixture Fixture, SceneObject Flying, TweenPosition Tween) Flight(bool reduceMotion)
    {
        var fixture = new EngineFixture(scene => scene.Create("Flying").Add(new TweenPosition { From = Vector3.Zero, To = new Vector3(100, 0, 0), Duration = 1f }));
        fixture.World.ReduceMotion = reduceMotion;
        var flying = fixture.Scene.Find("Flying")!;
        return (fixture, flying, flying.Require<TweenPosition>());
    }

    // a 1 s flight of 100 units, seen after 0.25 s and after 0.75 s
    [Theory]
    [InlineData(false, 1, 25f, 1f)]
    [InlineData(false, 3, 75f, 1f)]
    [InlineData(true, 1, 0f, 0.5f)]
    [InlineData(true, 3, 100f, 0.5f)]
    public void Flight_TravelsOrFadesOutAndInPlace(bool reduceMotion, int quarters, float x, float opacity)
    {
        var (fixture, flying, tween) = Flight(reduceMotion);
        tween.PlayForward();
        fixture.Step(quarters, 0.25);
        // With reduced motion the object fades out at its start during the first half and in at
        // its end during the second. At 0.25 s it is at 0 and half faded; at 0.75 s it is at 100
        // and half back. Without it, x is simply 100 times the elapsed seconds.
        Assert.Equal(x, flying.LocalPosition.X, 3);
        Assert.Equal(opacity, flying.Opacity, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Flight_EndsAfterItsOwnDuration_WholeAndAtItsEnd(bool reduceMotion)
    {
        var (fixture, flying, tween) = Flight(reduceMotion);
        int finishedAt = -1, quarter = 0;
        // The handler captures the loop variable, so it records the step during which the tween
        // finished. One second in steps of 0.25 gives 4; a second firing in step 5 or 6 would
        // overwrite it and fail.
        tween.Finished += () => finishedAt = quarter;
        tween.PlayForward();
        for (quarter = 1; quarter <= 6; quarter++) fixture.Step(1, 0.25);
        Assert.Equal(4, finishedAt);
        Assert.Equal(100f, flying.LocalPosition.X);
        Assert.Equal(1f, flying.Opacity);
    }

    [Fact]
    public void Burst_IsNotShown_ButDrawsTheSameRandomNumbers()
    {
        (double Next, bool Playing) AfterBurst(bool reduceMotion)
        {
            var (fixture, flying, _) = Flight(reduceMotion);
            var burst = flying.Add(new ParticleEffect { Count = 12 });
            burst.Play();
            // Drawing the next number after Play shows whether the burst used up as many numbers
            // as usual. If a hidden burst drew none, whatever draws later would come out
            // differently with the setting on.
            return (fixture.World.Random.NextDouble(), burst.IsPlaying);
        }
        var calm = AfterBurst(true);
        var lively = AfterBurst(false);
        Assert.Equal(lively.Next, calm.Next);
        Assert.True(lively.Playing);
        Assert.False(calm.Playing);
    }
}
