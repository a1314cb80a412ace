using ShortOrder.Engine.Scene;
using ShortOrder.Menus;
using ShortOrder.Platform;

namespace ShortOrder.Tests.Harness;

/// <summary>Menu helpers: a store with keys, a start in a menu scene, keys pressed, web pages caught.</summary>
internal static class MenuHarness
{
    public static SaveStore Store(params (string Key, int Value)[] keys)
    {
        var store = SaveStore.InMemory();
        foreach (var (key, value) in keys) store.SetInt(key, value);
        return store;
    }

    /// <summary>Starts in <paramref name="scene"/> and runs its first frame; <paramref name="opened"/> collects the addresses the game opens.</summary>
    public static GameHarness StartIn(string scene, SaveStore? store = null, List<string>? opened = null)
    {
        Action<Scene>? hook = opened is null ? null : s =>
        {
            if (s.World.Services.Find<UrlOpener>() is not null) return;
            s.World.Services.Set(new UrlOpener(new MemoryLog(), start =>
            {
                opened.Add(start.ArgumentList.Single());
                return true;
            }));
        };
        var game = GameHarness.Start(store ?? SaveStore.InMemory(), scene: scene, beforeWake: hook);
        game.Step();
        return game;
    }

    /// <summary>Presses a named key (or Escape, as "Back") for one frame, and lets it go for the next (where a tap it made lands).</summary>
    public static void Press(this GameHarness game, string key)
    {
        if (key == "Back") game.World.Input.PressBack();
        else game.World.Input.PressKey(key);
        game.Step();
        if (key != "Back") game.World.Input.ReleaseKey(key);
        game.Step();
    }

    /// <summary>Lets panels slide in, then taps <paramref name="path"/>.</summary>
    public static void TapSettled(this GameHarness game, string path)
    {
        game.Advance(0.7);
        game.Tap(path);
    }

    public static T Controller<T>(this GameHarness game, string name) where T : class => game.Find(name).Require<T>();

    public static UIMainMenu Menu(this GameHarness game) => game.Controller<UIMainMenu>("UIMainMenu");

    public static UILevelSelection Selection(this GameHarness game) => game.Controller<UILevelSelection>("UILevelSelection");

    public static SpinWheel Wheel(this GameHarness game) => game.Find("Panels/DailyReward/WheelPanel").Require<SpinWheel>();
}
