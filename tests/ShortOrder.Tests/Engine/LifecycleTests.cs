/*
 * Pins down when the engine calls a component's lifecycle methods: on scene load, on the first
 * frame, when an object is hidden or shown, and when another scene replaces the current one. Probe
 * components write their name and the call into a shared journal, so the order of its entries is
 * what the tests compare.
 */
using ShortOrder.Engine.Scene;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Engine;

public sealed class LifecycleTests
{
    [Fact]
    public void SceneLoad_AwakeAndEnableInTreeOrder_ThenStartsAtFirstFrame_HiddenObjectsWait()
    {
        var journal = new List<string>();
        SceneObject hidden = null!;
        var fixture = new EngineFixture(scene =>
        {
            var a = scene.Create("A");
            a.Add(new Probe("A", journal));
            a.AddChild("A1").Add(new Probe("A1", journal));
            scene.Create("B").Add(new Probe("B", journal));
            hidden = scene.Create("Hidden");
            hidden.Add(new Probe("H", journal));
            // Hidden while the scene is still being built, so the load passes over it and neither
            // Awake nor OnEnable is journalled.
            hidden.SetActive(false);
        });
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A1.Awake", "A1.OnEnable", "B.Awake", "B.OnEnable" }, journal);

        fixture.Step();
        // The first six entries came from the load; Start waits for a frame and follows the same
        // tree order, parent before child.
        Assert.Equal(new[] { "A.Start", "A1.Start", "B.Start" }, journal.Skip(6));

        journal.Clear();
        hidden.SetActive(true);
        fixture.Step();
        // A second showing repeats only OnDisable and OnEnable; Awake and Start run once in an
        // object's life.
        hidden.SetActive(false);
        hidden.SetActive(true);
        fixture.Step();
        Assert.Equal(new[] { "H.Awake", "H.OnEnable", "H.Start", "H.OnDisable", "H.OnEnable" }, journal);
    }

    [Fact]
    public void HidingAParent_DisablesChildrenAndStopsTheirUpdates()
    {
        var journal = new List<string>();
        Probe child = null!;
        SceneObject parent = null!;
        var fixture = new EngineFixture(scene =>
        {
            parent = scene.Create("P");
            child = parent.AddChild("C").Add(new Probe("C", journal));
        });
        fixture.Step(3);
        Assert.Equal(3, child.Updates);
        parent.SetActive(false);
        // Hiding the parent leaves the child's own flag set, so the child would come back with its
        // parent.
        Assert.False(child.Owner.ActiveInHierarchy);
        Assert.True(child.Owner.ActiveSelf);
        fixture.Step(3);
        Assert.Equal(3, child.Updates);
        Assert.Contains("C.OnDisable", journal);
    }

    [Fact]
    public void SceneLoad_DestroysTheOldSceneButKeepsSurvivors()
    {
        var journal = new List<string>();
        SceneObject keeper = null!;
        // The world is put together by hand because this test needs two registered scenes.
        var world = new World(1);
        world.MakeCurrent();
        world.Scenes.Register(new SceneDefinition(0, "First", scene =>
        {
            keeper = scene.Create("Keeper");
            keeper.Add(new Probe("K", journal));
            SceneManager.DontDestroyOnLoad(keeper);
            scene.Create("Gone").Add(new Probe("G", journal));
        }));
        world.Scenes.Register(new SceneDefinition(1, "Second", scene => scene.Create("New").Add(new Probe("N", journal))));
        world.Scenes.LoadNow("First");
        world.Tick(0.016);
        // Cleared so that only the change of scene is compared.
        journal.Clear();
        world.Scenes.LoadScene(1);
        world.Tick(0.016);
        // The old scene is disabled before the new one wakes. The keeper gets no call, and N has
        // no Start yet because that comes on a later tick.
        Assert.Equal(new[] { "G.OnDisable", "N.Awake", "N.OnEnable" }, journal);
        Assert.Same(keeper, world.Scenes.Active!.Find("Keeper"));
        Assert.Null(world.Scenes.Active.Find("Gone"));
    }
}
