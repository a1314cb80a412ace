using ShortOrder.Platform;

namespace ShortOrder.Game;

/// <summary>Base of the game's components: reaches the world's store, advertising service and log.</summary>
public abstract class GameBehaviour : Component
{
    /// <summary>The persistent store of the running world.</summary>
    protected SaveStore Store => World.Services.Get<SaveStore>();

    /// <summary>The texts of the language being played in.</summary>
    protected Localizer Texts => World.Services.Get<Localizer>();

    protected IAdvertisingService Ads => World.Services.Get<IAdvertisingService>();

    /// <summary>The game's time scale: 0 pauses every scheduled call, routine and cooking timer.</summary>
    protected double TimeScale
    {
        get => World.Clock.TimeScale;
        set => World.Clock.TimeScale = value;
    }

    /// <summary>Writes a debug line to the game's log.</summary>
    protected void Log(string message) => World.Log.Write(message);

    /// <summary>The live instance of <typeparamref name="T"/> in the world running on this thread.</summary>
    protected static T? Live<T>() where T : class
    {
        var live = World.CurrentOrNull?.Services.Find<T>();
        // an instance of a scene that has been unloaded stays registered until the next one of its kind wakes:
        // it is not live any more
        return live is Component { IsDestroyed: true } ? null : live;
    }

    /// <summary>Registers this as the live instance of <typeparamref name="T"/>.</summary>
    protected void Register<T>(T self) where T : class => World.Services.Set(self);
}
