/*
 * Checks the log file that FileLog keeps in the data folder: one stamped line per entry, readable
 * while the log is open, with the previous run's file kept beside it. The tests fix the clock at
 * Noon so that whole lines can be compared, and each works in its own temporary folder. Failures
 * to open or write must stay inside the log and never reach the caller.
 */
using ShortOrder.Platform;

namespace ShortOrder.Tests.Platform;

public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// The 250 milliseconds are there so that the fraction in the stamp is checked too.
    /// </summary>
    private static readonly DateTime Noon = new(2025, 3, 1, 12, 0, 0, 250, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string LogPath => _folder.File(FileLog.FileName);

    // read while the log is still open, as someone looking into a running game would
    private static string[] ReadLines(string path)
    {
        // Sharing for writing is needed because the log still holds the file open for writing.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void Write_AppendsTimeStampedLinesThatAreOnDiskAtOnce()
    {
        using var log = new FileLog(_folder.Path, () => Noon);

        log.Write("Time End");
        log.Write("two\nlines");

        Assert.Equal(["2025-03-01 12:00:00.250Z Time End", "2025-03-01 12:00:00.250Z two | lines"], ReadLines(LogPath));
    }

    [Theory]
    [InlineData("a\r\nb")]
    [InlineData("a\rb")]
    [InlineData("a\fb")]
    [InlineData("a\u0085b")]
    [InlineData("a\u2028b")]
    [InlineData("a\u2029b")]
    public void Write_EveryKindOfLineEnd_KeepsTheEntryOnOneLine(string message)
    {
        using var log = new FileLog(_folder.Path, () => Noon);

        log.Write(message);

        // Compares the raw text, since ReadLines splits only at \n and would not notice another
        // kind of line end left in the entry. A \r\n pair must become one bar, not two.
        Assert.Equal("2025-03-01 12:00:00.250Z a | b" + Environment.NewLine, File.ReadAllText(LogPath));
    }

    [Fact]
    public void Open_KeepsThePreviousRunsLogAsDotOne()
    {
        using (var first = new FileLog(_folder.Path, () => Noon)) first.Write("first run");
        using (var second = new FileLog(_folder.Path, () => Noon)) second.Write("second run");
        using var third = new FileLog(_folder.Path, () => Noon);
        third.Write("third run");

        // Single shows that opening the third log replaced the older ".1" file: "first run" is
        // gone, not joined to "second run".
        Assert.EndsWith("second run", ReadLines(LogPath + ".1").Single());
        Assert.EndsWith("third run", ReadLines(LogPath).Single());
    }

    [Fact]
    public void Write_FromManyThreads_KeepsEveryLineWhole()
    {
        using var log = new FileLog(_folder.Path, () => Noon);

        Parallel.For(0, 8, thread =>
        {
            for (int i = 0; i < 250; i++) log.Write($"thread {thread} line {i} " + new string('x', 100));
        });

        var lines = ReadLines(LogPath);
        Assert.Equal(2000, lines.Length);
        // Two entries mixed together would break this pattern, as the run of 100 x has to end the
        // line.
        Assert.All(lines, l => Assert.Matches(@"^2025-03-01 12:00:00\.250Z thread \d line \d+ x{100}$", l));
        // 8 threads with 250 entries each make 2000. With the count right and all lines different,
        // none was lost or written twice.
        Assert.Equal(2000, lines.Distinct().Count());
    }

    [Fact]
    public void Write_WhenTheLogCannotBeWritten_NeverThrows()
    {
        string notAFolder = _folder.File("occupied");
        // A file at the folder's path means that no log can be created inside it.
        File.WriteAllText(notAFolder, "a file where the data folder should be");

        using var log = new FileLog(notAFolder, () => Noon);
        log.Write("lost, harmlessly");
        using var badClock = new FileLog(_folder.Path, () => throw new InvalidOperationException("clock"));
        badClock.Write("also lost");

        Assert.False(log.IsWriting);
        // The log with the failing clock did open its file, but the failure came before any text
        // was written, so the file exists and is empty.
        Assert.Empty(ReadLines(LogPath));
    }

    [Fact]
    public void Write_AfterDispose_IsIgnored()
    {
        var log = new FileLog(_folder.Path, () => Noon);
        log.Write("before");
        log.Dispose();

        log.Write("after");

        Assert.EndsWith("before", ReadLines(LogPath).Single());
    }
}
