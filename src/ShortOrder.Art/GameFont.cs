using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>
/// One of the game's own typefaces, shipped in the Fonts folder beside the game (see <see cref="GameFonts"/>).
/// Nothing here reads a font of the machine's: a face whose file is missing is reported as such.
/// </summary>
public sealed class GameFont
{
    /// <summary>Cap height as a share of a label's size, whichever face draws it: capitals fill the middle 60 % of the line.</summary>
    public const float CapShare = 0.6f;

    // printable ASCII, baked for every language
    private const int AsciiFirst = 0x20;
    private const int AsciiLast = 0x7E;

    private readonly Lazy<SKTypeface?> _typeface;
    private readonly Lazy<int[]> _baked;
    // the face's line (ascender to descender) and cap height at a size of 1000
    private readonly Lazy<(float Line, float Cap)> _metrics;

    public GameFont(string family, string fileName)
    {
        Family = family;
        FileName = fileName;
        // loading a face scans the file: once, for every thread
        _typeface = new(() => File.Exists(FilePath) ? SKTypeface.FromFile(FilePath) : null, LazyThreadSafetyMode.ExecutionAndPublication);
        _baked = new(() => Array.FindAll(GameFonts.Wanted, Has), LazyThreadSafetyMode.ExecutionAndPublication);
        _metrics = new(MeasureMetrics, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The family's name, for the log.</summary>
    public string Family { get; }

    /// <summary>The file's name inside the Fonts folder.</summary>
    public string FileName { get; }

    /// <summary>Where the file is: the Fonts folder beside the game's own assemblies.</summary>
    public string FilePath => Path.Combine(GameFonts.Folder, FileName);

    /// <summary>The face, or null when its file is missing or cannot be read.</summary>
    public SKTypeface? Typeface => _typeface.Value;

    /// <summary>Whether the face draws <paramref name="codepoint"/> (false for every codepoint when the file is missing).</summary>
    public bool Has(int codepoint)
    {
        if (Typeface is not { } face) return false;
        using var font = new SKFont(face);
        return font.ContainsGlyph(codepoint);
    }

    /// <summary>
    /// The codepoints text in this face can be baked with: those of <see cref="GameFonts.Wanted"/> that it draws,
    /// ascending. A size is baked with a share of them (<see cref="BakedFor"/>), and again with a codepoint of these
    /// once a text shows one it lacks.
    /// </summary>
    public IReadOnlyList<int> Baked => _baked.Value;

    /// <summary>Whether text in this face can draw <paramref name="codepoint"/> as itself (a codepoint it cannot bake is drawn as '?').</summary>
    public bool IsBaked(int codepoint) => Array.BinarySearch(_baked.Value, codepoint) >= 0;

    /// <summary>
    /// The codepoints to bake for <paramref name="texts"/> (a language's texts), ascending: those of
    /// <see cref="Baked"/> that the texts use, and all of printable ASCII whatever they use, for the figures, the
    /// fallback '?' and anything a text is filled with.
    /// </summary>
    public int[] BakedFor(IEnumerable<string> texts)
    {
        var used = new HashSet<int>();
        for (int c = AsciiFirst; c <= AsciiLast; c++) used.Add(c);
        foreach (string text in texts)
        {
            for (int i = 0; i < text.Length; i++)
            {
                bool pair = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
                used.Add(pair ? char.ConvertToUtf32(text[i], text[++i]) : text[i]);
            }
        }
        return Array.FindAll(_baked.Value, used.Contains);
    }

    /// <summary>
    /// Raster pixels per unit of a label's size: a face is rasterised with its line (ascender to descender) this
    /// many times the label's size, so that its capitals stand <see cref="CapShare"/> of the size whatever its
    /// proportions. 1 when the file is missing.
    /// </summary>
    public float RasterScale => _metrics.Value is var (line, cap) && cap > 0 && line > 0 ? CapShare * line / cap : 1f;

    /// <summary>
    /// The width of <paramref name="length"/> characters of <paramref name="text"/> from <paramref name="start"/> in
    /// a label of size 1, as the game lays it out (its advances, no kerning); 0.6 a character when the file is missing.
    /// </summary>
    public float Width(string text, int start, int length)
    {
        float line = _metrics.Value.Line;
        if (Typeface is not { } face || line <= 0) return length * 0.6f;
        using var font = new SKFont(face, 1000);
        // a label of size s is rasterised with its line RasterScale × s tall
        return font.MeasureText(text.AsSpan(start, length)) / line * RasterScale;
    }

    /// <summary>Cap height as a share of the em (the size a Skia font is made at); 0.7 when the file is missing.</summary>
    public float CapPerEm => _metrics.Value.Cap > 0 ? _metrics.Value.Cap / 1000f : 0.7f;

    private (float Line, float Cap) MeasureMetrics()
    {
        if (Typeface is not { } face) return (0, 0);
        using var font = new SKFont(face, 1000);
        var metrics = font.Metrics;
        return (metrics.Descent - metrics.Ascent, metrics.CapHeight);
    }

    public override string ToString() => $"{Family} ({FileName})";
}
