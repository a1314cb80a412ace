using ShortOrder.Engine.Input;
using ShortOrder.Platform;

namespace ShortOrder.Replays;

/// <summary>
/// Records every level played in a world: from the moment the level's scene is built, each frame's length,
/// the window's size and what was fed to the input, until the level shows its result or is left. A finished
/// recording goes to the data folder's replays (the last <see cref="ReplayFolder.Kept"/> are kept) when the
/// world has a data folder, and to <see cref="Finished"/> in any case.
/// </summary>
public sealed class ReplayRecorder
{
    private readonly World _world;
    private Replay? _replay;
    private ReplayFrame _frame = new();
    private Game.Gameplay? _gameplay;

    private ReplayRecorder(World world) => _world = world;

    /// <summary>The last recording finished, or null.</summary>
    public Replay? Finished { get; private set; }

    /// <summary>The file the last recording was written to, or null.</summary>
    public string? LastFile { get; private set; }

    /// <summary>Starts recording the levels of <paramref name="world"/>; call before its first scene loads.</summary>
    public static ReplayRecorder Install(World world)
    {
        var recorder = new ReplayRecorder(world);
        world.Services.Set(recorder);
        world.Input.Observer = recorder.OnInput;
        world.Ticking += recorder.OnTicking;
        world.Scenes.Building += recorder.OnBuilding;
        world.Scenes.Loaded += recorder.OnLoaded;
        return recorder;
    }

    /// <summary>The window lost (true) or gained (false) focus.</summary>
    public void OnFocus(bool lost)
    {
        if (_replay is not null) _frame.Events.Add(ReplayEvent.FocusChange(lost));
    }

    /// <summary>Ends the recording under way, if any, and keeps it.</summary>
    public void Finish()
    {
        var replay = _replay;
        if (replay is null) return;
        _replay = null;
        _gameplay = null;
        _frame = new ReplayFrame();
        Finished = replay;
        if (_world.Services.Find<DataFolder>() is { } folder) LastFile = ReplayFolder.Keep(folder.Path, replay, _world.Log);
    }

    private void OnBuilding(Scene scene)
    {
        // leaving a level ends its recording; a level begins one with its own seed
        Finish();
        if (scene.Name != Scenes.GamePlayScene.Name) return;
        var store = _world.Services.Get<SaveStore>();
        _replay = new Replay
        {
            Level = store.GetInt("levelNumber"),
            Seed = _world.Services.Get<LevelSeeds>().Current,
            Relaxed = Game.RelaxedKitchen.IsChosen(_world),
            StartTime = _world.Clock.Time,
            StartUnscaledTime = _world.Clock.UnscaledTime,
            Ints = store.IntsInOrder().ToList(),
            Texts = store.TextsInOrder().ToList(),
        };
        _frame = new ReplayFrame();
    }

    private void OnLoaded(Scene scene)
    {
        if (_replay is not null) _gameplay = scene.Find("Gameplay")?.GetComponent<Game.Gameplay>();
    }

    private void OnInput(InputEvent e)
    {
        if (_replay is not null) _frame.Events.Add(new ReplayEvent(e));
    }

    private void OnTicking(double seconds)
    {
        var replay = _replay;
        if (replay is null) return;
        // the frame that showed the result is the last: the result's taps belong to no level; and a recording is as
        // long as a replay may be: a level left standing longer keeps its first frames
        if ((_gameplay is { } g && (g.levelPass.ActiveSelf || g.levelFail.ActiveSelf)) || replay.Frames.Count >= ReplayLimits.MaxFrames)
        {
            Finish();
            return;
        }
        _frame.Seconds = seconds;
        _frame.Viewport = _world.Viewport;
        replay.Frames.Add(_frame);
        _frame = new ReplayFrame();
    }
}
