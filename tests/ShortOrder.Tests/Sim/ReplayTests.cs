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
        Assert.Equal(recorded, replayed);
        Assert.Equal(first with { WallMilliseconds = 0 }, again with { WallMilliseconds = 0 });
        // a replay keeps what came in, not every frame: a few lines a tap
        Assert.True(text.Length < 64 * 1024, $"{text.Length} characters");
    }

    [Fact]
    public void DataFolder_KeepsTheNewestTwentyReplays()
    {
        var folder = Directory.CreateTempSubdirectory("replays-").FullName;
        try
        {
            var replay = new Replay { Level = 2, Seed = 7 };
            string? last = null;
            for (int i = 0; i < ReplayFolder.Kept + 3; i++) last = ReplayFolder.Keep(folder, replay, NullGameLog.Instance);

            var numbers = ReplayFolder.Numbers(Path.Combine(folder, ReplayFolder.FolderName));
            Assert.Equal(Enumerable.Range(4, ReplayFolder.Kept), numbers);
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
        var error = Assert.Throws<FormatException>(() => Replay.Read(text));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }
}
