/*
 * Runs a level on one side, replays it on the other and requires the same trace lines in the same
 * order. One test plays in a window process and replays in this process through LevelRun; the
 * other records here and shows the replay in a window. Each uses its own temporary data folder, so
 * files found there come from that run.
 */
using ShortOrder.Game.Players;
using ShortOrder.Replays;
using ShortOrder.Sim;
using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Desktop;

/// <summary>Replays between the window and the simulator, both ways, compared by the game's trace.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class ReplayWindowTests
{
    /// <summary>
    /// Keeps only the trace from the process output, so other messages don't affect the comparison.
    /// </summary>
    private static List<string> TraceLines(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("t=", StringComparison.Ordinal)).ToList();

    [Fact]
    public void LevelPlayedInTheWindow_IsKeptInTheDataFolder_AndReplaysHeadlessToTheIdenticalTrace()
    {
        using var data = new TempFolder();
        var run = DesktopProcess.Run(["--level", "2", "--seed", "5", "--player", "expert", "--trace", "--frames", "900", "--data-dir", data.Path, "--mute"], withDisplay: true);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr: {run.Errors}");

        // Exactly one replay must have been kept; none or several fails here.
        var file = Assert.Single(Directory.GetFiles(Path.Combine(data.Path, ReplayFolder.FolderName)));
        var replay = Replay.Read(File.ReadAllText(file));
        Assert.Equal((2, 5), (replay.Level, replay.Seed));
        var replayed = new List<string>();
        LevelRun.ForReplay(replay, replayed.Add).PlayReplay(new ReplayFeeder(replay));

        var shown = TraceLines(run.Output);
        // Guards against a hollow pass: two empty traces would also be equal.
        Assert.True(shown.Count > 5, run.Output);
        Assert.Equal(shown, replayed);
    }

    [Fact]
    public void LevelRecordedHeadless_ShowsInTheWindow_WithTheIdenticalTrace_AndLeavesTheSaveAlone()
    {
        using var data = new TempFolder();
        var recorded = new List<string>();
        var level = new LevelRun(1, seed: 4, new ScriptedPlayer(), recorded.Add);
        // The recorder is installed before Play so that it is there from the first frame, and
        // Finish comes before Finished is read.
        var recorder = ReplayRecorder.Install(level.World);
        level.Play();
        recorder.Finish();
        string file = data.File("level1.txt");
        File.WriteAllText(file, recorder.Finished!.Write());

        // A few frames more than were recorded, so the window run does not stop before the
        // replay's last frame.
        int frames = recorder.Finished.Frames.Count + 5;
        var run = DesktopProcess.Run(["--replay", file, "--trace", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data.Path, "--mute"], withDisplay: true);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr: {run.Errors}");
        Assert.Equal(recorded, TraceLines(run.Output));
        Assert.False(File.Exists(Path.Combine(data.Path, "save.json")), "the replay wrote the player's save");
    }
}
