/*
 * Checks two timed scene components, each in a small scene built through EngineFixture's callback.
 * One test lets an animator state run out and looks at what its behaviour does; the other
 * activates a holder and notes when each child is enabled. The callbacks capture locals that the
 * test reads after advancing the clock.
 */
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Scene;
using ShortOrder.Kitchen;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Kitchen;

public sealed class AnimationHookTests
{
    [Fact]
    public void CustomerStateEnd_FiresOnTable_AndLetsTimeRunAgain()
    {
        Animator animator = null!;
        int onTable = 0;
        var fixture = new EngineFixture(scene =>
        {
            var customer = scene.Create("Customer");
            customer.Add(new CustomerEvent()).CustomerOnTable.Add(() => onTable++);
            animator = customer.Add(new Animator { UseUnscaledTime = true });
            var walk = animator.AddState(new AnimatorState("Walk", 0.5f) { Next = "Sit" });
            walk.Behaviours.Add(new MyStateBerhaviour());
            animator.AddState(new AnimatorState("Sit"));
        });
        // With game time stopped, the 0.5 s walk can end only because the animator runs on
        // unscaled time; 0.6 s carries it past the end, where the behaviour must set the scale
        // back to 1.
        fixture.World.Clock.TimeScale = 0;
        fixture.Advance(0.6);
        Assert.Equal(1, onTable);
        Assert.Equal(1, fixture.World.Clock.TimeScale);
        Assert.Contains("Reached", ((MemoryLog)fixture.World.Log).Lines);
    }

    [Fact]
    public void CreateParticle_ReleasesItsChildrenOneByOne_ThreeHundredthsApart()
    {
        SceneObject holder = null!;
        var released = new List<(string Name, double At)>();
        World world = null!;
        var fixture = new EngineFixture(scene =>
        {
            world = scene.World;
            var parent = scene.Create("Effects");
            holder = parent.AddChild("Bursts");
            holder.Add(new createParticle());
            for (int i = 0; i < 5; i++)
            {
                var burst = holder.AddChild($"Burst{i}");
                string name = burst.Name;
                burst.Add(new MyEvents()).Enable.Add(() => released.Add((name, world.Clock.Time)));
                // Children start inactive, so their Enable handlers fire on release by the
                // component and not when the holder is activated.
                burst.SetActive(false);
            }
            holder.SetActive(false);
        });
        fixture.Step();
        double start = fixture.World.Clock.Time;
        holder.SetActive(true);
        fixture.Advance(0.5);
        Assert.Equal(new[] { "Burst0", "Burst1", "Burst2", "Burst3", "Burst4" }, released.Select(r => r.Name));
        Assert.Equal(new[] { 0, 0.03, 0.06, 0.09, 0.12 }, released.Select(r => Math.Round(r.At - start, 9)));
        // Released children leave the holder, so an empty holder means the whole batch is out.
        Assert.Equal(0, holder.ChildCount);
    }
}
