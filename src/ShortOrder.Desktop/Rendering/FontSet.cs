using System.Diagnostics;
using ShortOrder.Engine.Scene;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The game's typeface (DejaVu Sans Bold) baked at a few pixel sizes; text picks the smallest baked size at
/// least as large as it is drawn, so glyphs are only ever scaled down a little. raylib's built-in font stands in
/// when the typeface is not on the machine.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 96, 128];

    private readonly BakedFont[] _fonts;

    private FontSet(BakedFont[] fonts, string source)
    {
        _fonts = fonts;
        Source = source;
    }

    /// <summary>The typeface file in use, or "raylib's built-in font".</summary>
    public string Source { get; }

    public IReadOnlyList<BakedFont> Fonts => _fonts;

    /// <summary>Bakes the sizes; call once the window is open.</summary>
    public static FontSet Load(IGameLog log)
    {
        var path = FindTypeface();
        if (path is not null)
        {
            var codepoints = Codepoints();
            var fonts = new List<BakedFont>();
            foreach (int size in Sizes)
            {
                var font = BakedFont.Load(path, size, codepoints);
                if (font is not null) fonts.Add(font);
            }
            if (fonts.Count > 0) return new FontSet(fonts.ToArray(), path);
            log.Write($"fonts: {path} could not be loaded; using raylib's built-in font");
        }
        else
        {
            log.Write("fonts: DejaVu Sans Bold not found; using raylib's built-in font");
        }
        return new FontSet([BakedFont.Default()], "raylib's built-in font");
    }

    /// <summary>The font to draw text that is <paramref name="pixelHeight"/> screen pixels tall.</summary>
    public BakedFont Pick(float pixelHeight)
    {
        foreach (var font in _fonts)
        {
            if (font.PixelSize >= pixelHeight) return font;
        }
        return _fonts[^1];
    }

    /// <summary>ASCII and the few signs the game's texts use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        list.AddRange(['×', '÷', '•', '★', '–', '—', '…', '’', '‘', '“', '”', '☆', '♪', 'é']);
        return list.ToArray();
    }

    /// <summary>The longest the font look-up may take, whatever the child process does.</summary>
    private static readonly TimeSpan LookUpTimeout = TimeSpan.FromSeconds(3);

    private static string? FindTypeface()
    {
        if (File.Exists(DejaVuBold)) return DejaVuBold;
        var start = new ProcessStartInfo("fc-match");
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add("DejaVu Sans:bold");
        string? file = RunLookUp(start, LookUpTimeout)?.Trim();
        return file is { Length: > 0 } && File.Exists(file) && file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? file : null;
    }

    /// <summary>
    /// Runs a look-up command and returns what it printed, or null when it cannot run, fails, or has not finished
    /// (printing included) within <paramref name="timeout"/>; a command that hangs is killed.
    /// </summary>
    internal static string? RunLookUp(ProcessStartInfo start, TimeSpan timeout)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        var deadline = Stopwatch.StartNew();
        Process? process = null;
        try
        {
            process = Process.Start(start);
            if (process is null) return null;
            // read on the side: the timeout bounds the whole call, not only the wait after the output
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            bool exited = process.WaitForExit(timeout);
            var left = timeout - deadline.Elapsed;
            if (!exited || !output.Wait(left > TimeSpan.Zero ? left : TimeSpan.Zero))
            {
                Kill(process);
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            // no fontconfig here
            if (process is not null) Kill(process);
            return null;
        }
        finally
        {
            process?.Dispose();
        }
    }

    private static void Kill(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // it ended on its own meanwhile
        }
    }

    public void Dispose()
    {
        foreach (var font in _fonts) font.Dispose();
    }
}
