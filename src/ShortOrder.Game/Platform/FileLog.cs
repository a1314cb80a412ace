using System.Globalization;

namespace ShortOrder.Platform;

/// <summary>
/// The game's log on disk: <c>shortorder.log</c> in the data folder, one time-stamped line per
/// message, flushed as it is written so a crash keeps the lines before it. The previous run's log
/// is kept as <c>shortorder.log.1</c>. Safe to write from any thread; a log that cannot be written
/// never stops the game. When the file cannot be opened at all (a read-only data folder), the lines go to
/// standard error instead, so what went wrong is still said somewhere.
/// </summary>
public sealed class FileLog : IGameLog, IDisposable
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string FileName = "shortorder.log";

    // what a line end in a message becomes
    private const string LineEndStandIn = " | ";

    private readonly object _gate = new();
    private readonly Func<DateTime> _utcNow;
    private StreamWriter? _writer;
    private TextWriter? _fallback;

    /// <param name="directory">the data folder; created when missing</param>
    /// <param name="utcNow">wall clock for the time stamps, in UTC</param>
    /// <param name="fallback">where the lines go when the file cannot be opened; standard error when null</param>
    public FileLog(string directory, Func<DateTime>? utcNow = null, TextWriter? fallback = null)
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
            // no log file this run; the game itself does not need one, but the lines are not lost
            _writer = null;
            _fallback = fallback ?? Console.Error;
            _fallback.WriteLine($"shortorder: the log {LogPath} cannot be written ({e.Message}); its lines follow here");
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
            string text = OneLine(message ?? "");
            lock (_gate)
            {
                if (_writer is null)
                {
                    _fallback?.WriteLine($"shortorder: {text}");
                    return;
                }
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

    // one entry stays one line, whatever the message holds; the runtime's ReplaceLineEndings takes milliseconds on
    // its first call (its search is compiled then), so a message without a line end, nearly every one, is kept as it is
    private static string OneLine(string message)
    {
        foreach (char c in message)
        {
            if (c is '\r' or '\n' or '\f' or '\u0085' or '\u2028' or '\u2029') return message.ReplaceLineEndings(LineEndStandIn);
        }
        return message;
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
            _fallback = null;
        }
    }
}
