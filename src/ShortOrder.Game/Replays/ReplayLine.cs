using System.Globalization;

namespace ShortOrder.Replays;

/// <summary>One line of a replay split into words, read with bounds; each fault names the line.</summary>
internal readonly struct ReplayLine(string line, int number)
{
    private readonly string[] _words = line.Split(' ');

    public string Text => line;

    public int Count => _words.Length;

    /// <summary>Word <paramref name="i"/>; a line too short for it is damage.</summary>
    public string this[int i] => i < _words.Length ? _words[i] : throw Fault($"lacks its word {i + 1}");

    /// <summary>A fault of this line, in one sentence.</summary>
    public FormatException Fault(string what)
    {
        string shown = line.Length > 60 ? line[..60] + "…" : line;
        return new FormatException($"line {number} ('{shown}') {what}");
    }

    /// <summary>Word <paramref name="i"/> as a whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public int Int(int i, int min, int max)
    {
        if (!long.TryParse(this[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
        {
            throw Fault($"has '{Shown(this[i])}' where a whole number belongs");
        }
        if (value < min || value > max) throw Fault($"holds {value}, outside {min} to {max}");
        return (int)value;
    }

    /// <summary>Word <paramref name="i"/> as a finite number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public double Real(int i, double min, double max)
    {
        if (!double.TryParse(this[i], NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || !double.IsFinite(value))
        {
            throw Fault($"has '{Shown(this[i])}' where a number belongs");
        }
        if (value < min || value > max) throw Fault(string.Create(CultureInfo.InvariantCulture, $"holds {value}, outside {min} to {max}"));
        return value;
    }

    /// <summary>Word <paramref name="i"/> as a single-precision number within ±<paramref name="bound"/>.</summary>
    public float Single(int i, float bound) => (float)Real(i, -bound, bound);

    /// <summary>Word <paramref name="i"/> as a name (a key of the save, a keyboard key).</summary>
    public string Name(int i)
    {
        string name = this[i];
        if (name.Length is 0 or > ReplayLimits.MaxNameChars) throw Fault($"has a name of {name.Length} characters");
        return name;
    }

    private static string Shown(string word) => word.Length > 24 ? word[..24] + "…" : word;
}
