using System.Globalization;

namespace ShortOrder.Platform;

/// <summary>
/// The game's log on disk: <c>shortorder.log</c> in the data folder, one time-stamped line per
/// message, flushed as it is written so a crash keeps the lines before it. The previous run's log
/// is kept as <c>shortorder.log.1</c>. Safe to write from any thread; a log that cannot be written
/// never stops the game.
/// </summary>
public sealed class FileLog : IGameLog, IDisposable
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string FileName = "shortorder.log";

    private readonly object _gate = new();
    private readonly Func<DateTime> _utcNow;
    private StreamWriter? _writer;

    /// <param name="directory">the data folder; created when missing</param>
    /// <param name="utcNow">wall clock for the time stamps, in UTC</param>
    public FileLog(string directory, Func<DateTime>? utcNow = null)
    {
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        LogPath = Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            if (File.Exists(LogPath)) File.Move(LogPath, LogPath + ".1", overwrite: true);
            var stream = new FileStream(LogPath, FileMode.Append, FileAccess.Write, FileShare.Read);
            _writer = new StreamWriter(stream) { AutoFlush = false };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // no log this run; the game itself does not need one
            _writer = null;
        }
    }

    /// <summary>Full path of the log file.</summary>
    public string LogPath { get; }

    /// <summary>Whether lines are reaching the file.</summary>
    public bool IsWriting
    {
        get { lock (_gate) return _writer is not null; }
    }

    public void Write(string message)
    {
        try
        {
            string stamp = _utcNow().ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
            // one entry stays one line, whatever the message holds
            string text = (message ?? "").ReplaceLineEndings(" | ");
            lock (_gate)
            {
                if (_writer is null) return;
                _writer.Write(stamp);
                _writer.Write(' ');
                _writer.WriteLine(text);
                _writer.Flush();
            }
        }
        catch (Exception)
        {
            // a full disk or a failing clock is no reason to stop the game; drop the line
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _writer?.Dispose();
            }
            catch (IOException)
            {
                // the last lines were already flushed
            }
            _writer = null;
        }
    }
}
