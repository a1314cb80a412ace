using System.Text;

namespace ShortOrder.Replays;

/// <summary>
/// The lines of a replay read from a stream, each held to <see cref="ReplayLimits.MaxLineChars"/> and the whole to
/// <see cref="ReplayLimits.MaxBytes"/> characters: a file without line breaks, or one that keeps growing, is refused
/// rather than read whole.
/// </summary>
internal sealed class ReplayLines(TextReader reader)
{
    private readonly StringBuilder _line = new();
    private long _read;

    /// <summary>The number of the line last read, from 1.</summary>
    public int Number { get; private set; }

    /// <summary>The next line without its break, or null at the end.</summary>
    public string? Next()
    {
        _line.Clear();
        while (true)
        {
            int c = reader.Read();
            if (c < 0)
            {
                if (_line.Length == 0) return null;
                break;
            }
            if (++_read > ReplayLimits.MaxBytes) throw new FormatException($"the replay is longer than any level's (at most {ReplayLimits.MaxBytes / (1024 * 1024)} MB)");
            if (c == '\n') break;
            if (_line.Length == ReplayLimits.MaxLineChars) throw new FormatException($"line {Number + 1} is longer than any replay line ({ReplayLimits.MaxLineChars} characters)");
            _line.Append((char)c);
        }
        Number++;
        return _line.ToString();
    }
}
