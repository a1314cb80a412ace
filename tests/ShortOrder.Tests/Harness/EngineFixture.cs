using ShortOrder.Engine.Scene;

namespace ShortOrder.Tests.Harness;

/// <summary>A bare world with one scene built by the test, stepped at fixed frames.</summary>
internal sealed class EngineFixture
{
    public const double Frame = 1.0 / 60.0;

    public EngineFixture(Action<Scene> build, int seed = 1)
    {
        World = new World(seed);
        World.MakeCurrent();
        World.Scenes.Register(new SceneDefinition(0, "Test", build));
        World.Scenes.Register(new SceneDefinition(1, "Other", _ => { }));
        Scene = World.Scenes.LoadNow("Test");
    }

    public World World { get; }

    public Scene Scene { get; private set; }

    public void Step(int frames = 1, double dt = Frame)
    {
        for (int i = 0; i < frames; i++) World.Tick(dt);
        Scene = World.Scenes.Active!;
    }

    /// <summary>Ticks real time until at least <paramref name="seconds"/> have passed.</summary>
    public void Advance(double seconds, double dt = Frame)
    {
        double end = World.Clock.UnscaledTime + seconds - 1e-9;
        while (World.Clock.UnscaledTime < end) Step(1, dt);
    }
}
