using ShortOrder.Scenes;

namespace ShortOrder.Replays;

/// <summary>Plays a replay's frames into a world: before each tick the frame's window size and input, then the tick.</summary>
public sealed class ReplayFeeder(Replay replay)
{
    private int _next;

    public Replay Replay => replay;

    /// <summary>Frames played so far.</summary>
    public int FramesPlayed => _next;

    public bool IsDone => _next >= replay.Frames.Count;

    /// <summary>A fresh world set as the recording's began: its seed, save and clock; the level is not loaded yet.</summary>
    public static World CreateWorld(Replay replay, GameServices services, Engine.Audio.IAudioOutput? audio = null)
    {
        var store = services.Store;
        store.Clear();
        foreach (var (key, value) in replay.Ints) store.SetInt(key, value);
        foreach (var (key, value) in replay.Texts) store.SetString(key, value);
        var world = Scenes.GameSetup.CreateWorld(services, replay.Seed, audio);
        // the keyboard's and the pad's taps were recorded as taps: the highlight must not make them twice
        world.Input.IgnoresMadeTaps = true;
        world.Services.Set(new Game.RelaxedKitchen.Recorded(replay.Relaxed));
        world.Clock.StartAt(replay.StartTime, replay.StartUnscaledTime);
        if (replay.Frames.Count > 0) world.Viewport = replay.Frames[0].Viewport;
        return world;
    }

    /// <summary>Feeds the next frame's window size and input into <paramref name="world"/>; returns the frame's length to tick, or null when the replay is over.</summary>
    public double? FeedNext(World world)
    {
        if (IsDone) return null;
        var frame = replay.Frames[_next++];
        world.Viewport = frame.Viewport;
        foreach (var e in frame.Inputs)
        {
            if (e.Focus is { } lost)
            {
                if (lost) Scenes.GameSetup.FocusLost(world);
                else Scenes.GameSetup.FocusGained(world);
            }
            else
            {
                e.Input.ApplyTo(world.Input);
            }
        }
        return frame.Seconds;
    }
}
