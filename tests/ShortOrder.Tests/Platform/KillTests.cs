/*
 * Starts the simulator's save loop as a child process, waits for its first "saved" line, kills it
 * after a short random pause and opens the folder it leaves. All rounds share one folder, so each
 * child goes on from the save that the previous kill left, and each round must confirm more than
 * the last one reloaded.
 */
using System.Diagnostics;
using System.Globalization;
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;
using ShortOrder.Sim;

namespace ShortOrder.Tests.Platform;

/// <summary>The real save path in a child process, killed at random moments: every reload holds a whole, confirmed state.</summary>
public sealed class KillTests
{
    private const int Rounds = 12;

    [Fact]
    public void SaveKilledAtRandomMoments_ReloadsTheLastOrTheNextConfirmedState()
    {
        using var folder = new TempFolder();
        var random = new Random(11);
        string dll = Path.Combine(AppContext.BaseDirectory, "ShortOrder.Sim.dll");
        string dotnet = ShortOrder.Tests.Harness.DotnetHost.Path;
        int lastConfirmed = 0;

        for (int round = 0; round < Rounds; round++)
        {
            var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(dll);
            start.ArgumentList.Add("--save-loop");
            start.ArgumentList.Add(folder.Path);
            using var child = Process.Start(start)!;
            var lines = new List<string>();
            // the first confirmed booking shows the child is saving; the kill falls somewhere in the bookings after it
            string? first = child.StandardOutput.ReadLine();
            Assert.True(first is not null && first.StartsWith("saved ", StringComparison.Ordinal), $"the child did not save: {first}");
            lines.Add(first);
            Thread.Sleep(random.Next(0, 40));
            child.Kill();
            // Lines printed before the kill stay in the pipe and are read once the child has
            // ended. Without them the confirmed number would be too low, and the comparison with
            // the reloaded one would fail.
            child.WaitForExit();
            while (child.StandardOutput.ReadLine() is { } line) lines.Add(line);

            // l[6..] cuts off the six characters of "saved ", so "saved 42" counts as 42.
            int confirmed = lines.Where(l => l.StartsWith("saved ", StringComparison.Ordinal)).Select(l => int.Parse(l[6..], CultureInfo.InvariantCulture)).Max();
            Assert.True(confirmed > lastConfirmed, $"round {round}: nothing new was confirmed");

            var log = new MemoryLog();
            var store = SaveStore.Open(folder.Path, log);
            int reloaded = store.GetInt(SaveLoop.RoundKey);
            // One more than confirmed is right too: the kill can fall after the save is in place
            // but before its line is printed.
            Assert.True(reloaded == confirmed || reloaded == confirmed + 1, $"round {round}: confirmed {confirmed}, reloaded {reloaded}");
            // The round number and the coins belong to one save, so a mix of two saves would break
            // this product.
            Assert.Equal(reloaded * SaveLoop.CoinsPerRound, store.GetInt(SaveStore.CoinsKey));
            Assert.Null(store.TakeNotice());
            Assert.DoesNotContain(folder.FileNames(), n => n.Contains("broken", StringComparison.Ordinal));
            lastConfirmed = reloaded;
        }
    }
}
