using System.Diagnostics;
using System.Globalization;
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;
using ShortOrder.Sim;
using Xunit.Abstractions;

namespace ShortOrder.Tests.Platform;

/// <summary>
/// Every booking path played in a child process on a real save and killed at a random moment of it: what the next
/// start reads is one of the states the path saves when nothing kills it, and in each of them coins and items agree.
/// SHORTORDER_KILL_ROUNDS sets the kills per path (3 here; run it larger by hand).
/// </summary>
public sealed class BookingKillTests(ITestOutputHelper output)
{
    // the wall time a child spreads its path over, so that the kills fall all along it
    private static readonly TimeSpan PathSpan = TimeSpan.FromMilliseconds(600);

    // about what a child takes to build its first scene, on top of its path's frames
    private static readonly TimeSpan SceneBuild = TimeSpan.FromMilliseconds(400);

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private static int Rounds =>
        int.TryParse(Environment.GetEnvironmentVariable("SHORTORDER_KILL_ROUNDS"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 3;

    public static TheoryData<string> Paths()
    {
        var data = new TheoryData<string>();
        foreach (var path in BookingPaths.All) data.Add(path.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Booking_KilledAtAnyMoment_LeavesOneOfItsSavedStates_WithCoinsAndItemsInAgreement(string name)
    {
        var path = BookingPaths.Find(name)!;

        // the path played once in memory, and every state it saved
        var reference = SaveStore.InMemory();
        foreach (var (key, value) in path.Start) reference.SetInt(key, value);
        reference.Save();
        var saved = new List<(string Line, Dictionary<string, int> Ints)> { (BookingRun.Describe(reference), BookingRun.Ints(reference)) };
        reference.Saved += () => saved.Add((BookingRun.Describe(reference), BookingRun.Ints(reference)));
        var run = new BookingRun(reference);
        path.Play(run);
        var agree = path.Agreement(run);
        foreach (var state in saved) Assert.True(agree(state.Ints) is null, $"{name} saves a state where coins and items disagree: {agree(state.Ints)}");
        var states = saved.Select(s => s.Line).ToList();
        Assert.True(states.Distinct().Count() >= 2, $"{name} booked nothing");

        long pace = Math.Max(1, (long)(PathSpan.TotalMicroseconds / Math.Max(1, run.Frames)));
        var landed = new int[Rounds];
        var random = new Random(BookingPaths.All.ToList().FindIndex(p => p.Name == name));
        for (int round = 0; round < Rounds; round++) landed[round] = KillOnce(path, pace, random, states, agree);
        output.WriteLine($"{name}: {states.Count} saved states over {run.Frames} frames; kills left states {string.Join(", ", landed)}");
    }

    // one child killed at a random moment of its path; the index of the saved state the next start reads
    private static int KillOnce(BookingPath path, long paceMicroseconds, Random random, List<string> states, Func<IReadOnlyDictionary<string, int>, string?> agree)
    {
        using var folder = new TempFolder();
        var start = SaveStore.Open(folder.Path, new MemoryLog());
        foreach (var (key, value) in path.Start) start.SetInt(key, value);
        Assert.True(start.Save());

        string dll = Path.Combine(AppContext.BaseDirectory, "ShortOrder.Sim.dll");
        string dotnet = ShortOrder.Tests.Harness.DotnetHost.Path;
        var info = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { dll, "--booking", path.Name, folder.Path, "--pace-us", paceMicroseconds.ToString(CultureInfo.InvariantCulture) }) info.ArgumentList.Add(a);
        using var child = Process.Start(info)!;
        try
        {
            var errors = child.StandardError.ReadToEndAsync();
            var ready = child.StandardOutput.ReadLineAsync();
            Assert.True(ready.Wait(Limit) && ready.Result == "ready", $"{path.Name}: the child did not start");
            // the child starts its path when told: the kill's moment counts from there
            File.WriteAllText(folder.File(BookingCommand.GoFile), "");
            // anywhere from the first frame to a little past the last (the scene's first build takes a while of its own)
            Thread.Sleep(random.Next(0, (int)(PathSpan.TotalMilliseconds * 1.15 + SceneBuild.TotalMilliseconds)));
            child.Kill();
            Assert.True(child.WaitForExit(Limit), $"{path.Name}: the child did not end");
            Assert.True(errors.Wait(Limit) && errors.Result.Length == 0, $"{path.Name}: the child failed: {errors.Result}");
        }
        finally
        {
            if (!child.HasExited) child.Kill();
        }

        var log = new MemoryLog();
        var reopened = SaveStore.Open(folder.Path, log);
        Assert.Null(reopened.TakeNotice());
        Assert.DoesNotContain(folder.FileNames(), n => n.Contains("broken", StringComparison.Ordinal));
        string found = BookingRun.Describe(reopened);
        int index = states.IndexOf(found);
        Assert.True(index >= 0, $"{path.Name}: the kill left a state the path never saves:\n{found}\nsaved states:\n{string.Join("\n", states)}");
        Assert.Null(agree(BookingRun.Ints(reopened)));
        return index;
    }
}
