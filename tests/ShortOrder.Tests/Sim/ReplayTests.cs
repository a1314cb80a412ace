using System.Numerics;
using ShortOrder.Engine.Input;
using ShortOrder.Game.Players;
using ShortOrder.Platform;
using ShortOrder.Replays;
using ShortOrder.Sim;

namespace ShortOrder.Tests.Sim;

public sealed class ReplayTests
{
    // the expert's taps are a little off now and then and come on uneven frames; the novice loses customers
    [Theory]
    [InlineData(1, "scripted", 3, false)]
    [InlineData(4, "expert", 5, false)]
    [InlineData(8, "novice", 2, false)]
    [InlineData(9, "novice", 4, true)]
    // the keyboard's and the pad's taps are recorded as taps: played back, the highlight makes none of its own
    [InlineData(6, "keyboard", 2, false)]
    [InlineData(8, "gamepad", 3, false)]
    public void RecordedLevel_ReplaysFromItsFile_ToTheIdenticalTraceAndSummary(int level, string playerName, int seed, bool relaxed)
    {
        var recorded = new List<string>();
        var run = new LevelRun(level, seed, Players.Create(playerName, seed)!, recorded.Add, settings: new GameSettings { RelaxedKitchen = relaxed });
        var recorder = ReplayRecorder.Install(run.World);
        var first = run.Play();
        recorder.Finish();
        string text = recorder.Finished!.Write();

        var replay = Replay.Read(text);
        // the replay plays in the kitchen it was recorded in, whatever the settings it is shown with
        Assert.Equal(relaxed, replay.Relaxed);
        Assert.Equal(relaxed, recorded.Any(l => l.EndsWith(" relaxed kitchen", StringComparison.Ordinal)));
        var replayed = new List<string>();
        var again = LevelRun.ForReplay(replay, replayed.Add).PlayReplay(new ReplayFeeder(replay));

        Assert.True(recorded.Count > 10, $"{recorded.Count} trace lines");
        // the player's own presses are its notes, not the game's: a replay has no player
        Assert.Equal(recorded.Where(l => !l.Contains(" press ", StringComparison.Ordinal)), replayed);
        Assert.Equal(first with { WallMilliseconds = 0 }, again with { WallMilliseconds = 0 });
        // a replay keeps what came in, not every frame: a few lines a tap
        Assert.True(text.Length < 64 * 1024, $"{text.Length} characters");
    }

    /// <summary>
    /// A replay made by hand, with input in every frame (the last one too), a focus lost and gained, frame lengths
    /// and a window size that change: written and read back it is the same, and fed into a level the world
    /// receives exactly that, in that order (a recorder in the fed world writes down what reached it).
    /// </summary>
    [Fact]
    public void HandBuiltReplay_WrittenReadAndFed_ReachesTheWorldExactlyAsBuilt()
    {
        static ReplayEvent Input(InputEventKind kind, float x = 0, float y = 0, float amount = 0, string? key = null) => new(new InputEvent(kind, new Vector2(x, y), amount, key));
        var built = new Replay { Level = 2, Seed = 9 };
        var frames = new (double Seconds, int Width, ReplayEvent[] Events)[]
        {
            (1 / 60.0, 1280, [Input(InputEventKind.Move, 100.5f, 200.25f)]),
            (1 / 60.0, 1280, [Input(InputEventKind.Press, 640, 360)]),
            (1 / 30.0, 1280, [Input(InputEventKind.Release, 641, 361), ReplayEvent.FocusChange(lost: true)]),
            (1 / 30.0, 1024, [Input(InputEventKind.KeyDown, key: "Right")]),
            (1 / 60.0, 1024, [ReplayEvent.FocusChange(lost: false), Input(InputEventKind.KeyUp, key: "Right")]),
            (1 / 60.0, 1024, [Input(InputEventKind.Scroll, amount: 1.5f)]),
            // a pad's button and the tap the highlight made of it
            (1 / 60.0, 1024, [Input(InputEventKind.KeyDown, key: PadKeys.A), Input(InputEventKind.Tap, 700, 400.5f)]),
        };
        foreach (var (seconds, width, events) in frames)
        {
            var frame = new ReplayFrame { Seconds = seconds, Viewport = new ShortOrder.Engine.Input.Viewport(width, width * 9 / 16) };
            frame.Events.AddRange(events);
            built.Frames.Add(frame);
        }
        built.Ints.Add(new("levelNumber", 2));
        built.Ints.Add(new("unlockedLevels", 2));

        var read = Replay.Read(built.Write());
        AssertSameFrames(built, read);

        var run = LevelRun.ForReplay(read);
        var recorder = ReplayRecorder.Install(run.World);
        run.PlayReplay(new ReplayFeeder(read));
        recorder.Finish();
        // what reaches the world in a frame is recorded with the frame that ticks after it
        AssertSameFrames(built, recorder.Finished!);
    }

    /// <summary>
    /// The window tells where the mouse is on every frame; a recording keeps a move only where the pointer is not
    /// there already (back from where a tap put it counts), and a frame with no move keeps no event at all.
    /// </summary>
    [Fact]
    public void PointerToldWhereItAlreadyIs_IsNotRecorded_AndStaysThere()
    {
        var run = new LevelRun(2, seed: 1, new IdlePlayer());
        var recorder = ReplayRecorder.Install(run.World);
        run.Begin();
        Vector2 still = new(100, 100), moved = new(120, 100), tapped = new(2, 2);
        var frames = new (Vector2? Tap, Vector2 Pointer, InputEventKind[] Recorded)[]
        {
            (null, still, [InputEventKind.Move]),
            (null, still, []),
            (null, moved, [InputEventKind.Move]),
            (null, moved, []),
            (null, moved, []),
            (tapped, moved, [InputEventKind.Tap, InputEventKind.Move]),
            (null, moved, []),
        };
        foreach (var (tap, pointer, _) in frames)
        {
            if (tap is { } at) run.World.Input.FeedTap(at);
            run.World.Input.MovePointer(pointer);
            Assert.Equal(pointer, run.World.Input.PointerPosition);
            run.World.Tick(LevelRun.Frame);
        }
        recorder.Finish();
        var kept = recorder.Finished!.Frames.TakeLast(frames.Length).ToList();
        for (int f = 0; f < frames.Length; f++)
        {
            Assert.Equal(frames[f].Recorded, kept[f].Inputs.Select(e => e.Input.Kind));
        }
    }

    private static void AssertSameFrames(Replay expected, Replay actual)
    {
        Assert.Equal(expected.Frames.Count, actual.Frames.Count);
        for (int f = 0; f < expected.Frames.Count; f++)
        {
            Assert.Equal(expected.Frames[f].Seconds, actual.Frames[f].Seconds);
            Assert.Equal(expected.Frames[f].Viewport, actual.Frames[f].Viewport);
            Assert.Equal(expected.Frames[f].Events, actual.Frames[f].Events);
        }
    }

    [Fact]
    public void DataFolder_KeepsTheNewestTwentyReplays()
    {
        var folder = Directory.CreateTempSubdirectory("replays-").FullName;
        try
        {
            var replay = new Replay { Level = 2, Seed = 7 };
            string? last = null;
            // Three more than the limit are written. With Kept at 20 the numbers run from 1 to 23,
            // and 1 to 3 must be gone, leaving 4 to 23.
            for (int i = 0; i < ReplayFolder.Kept + 3; i++) last = ReplayFolder.Keep(folder, replay, NullGameLog.Instance);

            var numbers = ReplayFolder.Numbers(Path.Combine(folder, ReplayFolder.FolderName));
            Assert.Equal(Enumerable.Range(4, ReplayFolder.Kept), numbers);
            // The path returned last belongs to the newest replay, which must still be there and
            // readable.
            Assert.Equal(7, Replay.Read(File.ReadAllText(last!)).Seed);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("", "not a replay")]
    [InlineData("short-order replay 1\nlevel 2\nseed 1\n0 press 1 2\n", "cut short")]
    [InlineData("short-order replay 1\nlevel 2\nseed 1\n5 press 1 2\nframes 3\n", "past the last frame")]
    [InlineData("short-order replay 1\nlevel 2\nseed 1\n0 jump 1 2\nframes 3\n", "unknown replay line")]
    public void MalformedReplay_IsRefusedWithItsReason(string text, string reason)
    {
        // A text without its closing frames line counts as cut short, and a press at frame 5 of 3
        // lies past the end.
        var error = Assert.Throws<FormatException>(() => Replay.Read(text));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    private const string Head = "short-order replay 1\nlevel 2\nseed 1\nclock 0 0\n";

    // damage that once passed the reader, or broke it with another exception than a format error
    public static TheoryData<string, string> DamagedReplays => new()
    {
        { "short-order replay 1\nframes\n", "lacks its word 2" },
        { Head + "frames 99999999999\n", "outside 0 to 1000000" },
        { Head + "frames 2147483647\n", "outside 0 to 1000000" },
        { Head + "frames 200000000\n", "outside 0 to 1000000" },
        { Head + "2000000000 press 1 2\nframes 3\n", "outside 0 to 999999" },
        { "short-order replay 1\nlevel 2\nseed 99999999999999\nframes 3\n", "outside -2147483648 to 2147483647" },
        { "short-order replay 1\nlevel 2\nseed 1\nclock 0", "lacks its word 3" },
        { "short-order replay 1\nlevel 2\nseed 1\nclock 0 0\n", "cut short" },
        { Head + "0 step NaN\nframes 3\n", "where a number belongs" },
        { Head + "0 step Infinity\nframes 3\n", "where a number belongs" },
        { Head + "0 step -1\nframes 3\n", "outside 0 to 0.1" },
        { "short-order replay 1\nlevel 2\nseed 1\nclock NaN 0\nframes 3\n", "where a number belongs" },
        { Head + "0 size -1280 -720\nframes 3\n", "outside 640 to 16384" },
        { Head + "0 size 2000000000 2000000000\nframes 3\n", "outside 640 to 16384" },
        { Head + "0 press NaN 2\nframes 3\n", "where a number belongs" },
        { Head + "0 press 1e30 2\nframes 3\n", "outside" },
        { Head + "0 scroll Infinity\nframes 3\n", "where a number belongs" },
        { Head + "0 key-down\nframes 3\n", "lacks its word 3" },
        { Head + "int levelNumber 99\nframes 3\n", "outside 1 to 12" },
        { Head + "int TotalCoins x\nframes 3\n", "where a whole number belongs" },
        { "short-order replay 1\nlevel 13\nseed 1\nframes 3\n", "outside 1 to 12" },
        { "short-order replay 1\nseed 1\nframes 3\n", "names no level" },
        { Head + "frames 3\n0 press 1 2\n", "after the frame count" },
        { Head + "2 press 1 2\n1 press 1 2\nframes 3\n", "out of order" },
        { Head + new string('7', 5000) + "\nframes 3\n", "longer than any replay line" },
    };

    [Theory]
    [MemberData(nameof(DamagedReplays))]
    public void DamagedReplay_IsOneClearLineAndExitTwo_InTheSimulator(string text, string reason)
    {
        using var folder = new ShortOrder.Tests.Platform.TempFolder();
        string file = folder.File("x.txt");
        File.WriteAllText(file, text);
        var output = new StringWriter();
        var errors = new StringWriter();

        Assert.Equal(2, ReplayCommand.Run(file, trace: false, output, errors));

        Assert.Equal("", output.ToString());
        string line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"cannot replay '{file}': ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(200L * 1024 * 1024, "larger than any level's replay")]
    [InlineData(30L * 1024 * 1024, "longer than any replay line")]
    public void HugeReplay_IsRefused_WithoutReadingItWhole(long bytes, string reason)
    {
        using var folder = new ShortOrder.Tests.Platform.TempFolder();
        string file = folder.File("big.txt");
        using (var stream = File.Create(file))
        {
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Head));
            // the rest is zeros, as a disk leaves a file grown past its end (no line break in it)
            stream.SetLength(bytes);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<FormatException>(() => Replay.ReadFile(file));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated to refuse it");
    }

    [Fact]
    public void LongestValidReplay_IsReadWithinItsBounds()
    {
        // a million frames, each with a move of the pointer: as long as a recording can get
        var text = new System.Text.StringBuilder(Head);
        text.Append("0 step 0.016666666666666666\n0 size 1280 720\n");
        for (int f = 0; f < 400_000; f++) text.Append(System.Globalization.CultureInfo.InvariantCulture, $"{f} move {f % 1280} 300\n");
        text.Append("frames 1000000\n");

        var replay = Replay.Read(text.ToString());

        Assert.Equal(1_000_000, replay.Frames.Count);
        Assert.Equal(new ShortOrder.Engine.Input.Viewport(1280, 720), replay.Frames[^1].Viewport);
        Assert.Single(replay.Frames[399_999].Inputs);
        Assert.Empty(replay.Frames[400_000].Inputs);
    }
}
