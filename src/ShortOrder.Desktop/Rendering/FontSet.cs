using System.Diagnostics;
using ShortOrder.Engine.Scene;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The game's typeface (DejaVu Sans Bold) baked at a few pixel sizes; text picks the smallest size at least as
/// large as it is drawn, so glyphs are only ever scaled down a little. A size is baked only once something is
/// drawn at it: the start bakes the sizes the first scene's labels need, on worker threads while the window opens;
/// a size first needed in play is baked in the background while the nearest baked size stands in. raylib's
/// built-in font stands in when the typeface is not on the machine.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>The pixel sizes a typeface is baked at.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 96, 128];

    private readonly byte[]? _file;
    private readonly int[] _codepoints;
    private readonly IGameLog _log;
    private readonly BakedFont?[] _baked = new BakedFont?[Sizes.Length];
    private readonly Task<BakedFont?>?[] _baking = new Task<BakedFont?>?[Sizes.Length];
    private readonly List<BakedFont> _uploaded = new();
    private BakedFont? _default;

    private FontSet(byte[]? file, string source, IGameLog log)
    {
        _file = file;
        _codepoints = Codepoints();
        _log = log;
        Source = source;
    }

    /// <summary>The typeface file in use, or "raylib's built-in font".</summary>
    public string Source { get; }

    /// <summary>The fonts on the graphics card so far.</summary>
    public IReadOnlyList<BakedFont> Fonts => _uploaded;

    /// <summary>Raised on the window's thread for each font put on the graphics card.</summary>
    public event Action<BakedFont>? Uploaded;

    /// <summary>
    /// Finds the typeface and bakes the sizes text of the given screen heights is drawn with, in parallel. Any
    /// thread, no window needed; <see cref="Update"/> on the window's thread then puts them on the card.
    /// </summary>
    public static FontSet Prepare(IGameLog log, IEnumerable<float> pixelHeights)
    {
        var path = FindTypeface();
        byte[]? file = null;
        if (path is not null)
        {
            try
            {
                file = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Write($"fonts: {path} could not be read ({e.Message}); using raylib's built-in font");
            }
        }
        else
        {
            log.Write("fonts: DejaVu Sans Bold not found; using raylib's built-in font");
        }
        var set = new FontSet(file, file is not null ? path! : "raylib's built-in font", log);
        if (file is null) return set;
        var wanted = new SortedSet<int>();
        foreach (float height in pixelHeights) wanted.Add(IdealIndex(height));
        if (wanted.Count == 0) wanted.Add(IdealIndex(24));
        foreach (int index in wanted) set.StartBaking(index);
        return set;
    }

    /// <summary>Waits for the sizes being baked and puts every finished one on the graphics card; call on the window's thread.</summary>
    public void Complete()
    {
        for (int i = 0; i < _baking.Length; i++) _baking[i]?.Wait();
        Update();
    }

    /// <summary>Puts finished sizes on the graphics card (raylib's font when there is no typeface); call on the window's thread.</summary>
    public void Update()
    {
        if (_file is null)
        {
            if (_default is null)
            {
                _default = BakedFont.Default();
                _uploaded.Add(_default);
                Uploaded?.Invoke(_default);
            }
            return;
        }
        for (int i = 0; i < _baking.Length; i++)
        {
            var task = _baking[i];
            if (task is null || !task.IsCompleted) continue;
            _baking[i] = null;
            var font = task.IsCompletedSuccessfully ? task.Result : null;
            if (font is null)
            {
                _log.Write($"fonts: {Source} could not be baked at {Sizes[i]} px");
                continue;
            }
            font.Upload();
            _baked[i] = font;
            _uploaded.Add(font);
            _uploaded.Sort(static (a, b) => a.PixelSize.CompareTo(b.PixelSize));
            Uploaded?.Invoke(font);
        }
        if (_uploaded.Count == 0 && !IsBaking)
        {
            // the typeface cannot be used at all
            _log.Write($"fonts: {Source} could not be loaded; using raylib's built-in font");
            _default = BakedFont.Default();
            _uploaded.Add(_default);
            Uploaded?.Invoke(_default);
        }
    }

    private bool IsBaking => Array.Exists(_baking, static t => t is { IsCompleted: false });

    /// <summary>The font to draw text that is <paramref name="pixelHeight"/> screen pixels tall: the right size once it is baked, the nearest till then.</summary>
    public BakedFont Pick(float pixelHeight)
    {
        if (_default is not null) return _default;
        int ideal = IdealIndex(pixelHeight);
        if (_baked[ideal] is { } exact) return exact;
        if (_baking[ideal] is null && _file is not null) StartBaking(ideal);
        // the next larger baked size scales down cleanly; failing that, the largest smaller one
        for (int i = ideal + 1; i < _baked.Length; i++)
        {
            if (_baked[i] is { } larger) return larger;
        }
        for (int i = ideal - 1; i >= 0; i--)
        {
            if (_baked[i] is { } smaller) return smaller;
        }
        // nothing baked yet: wait for the one asked for
        Complete();
        return _baked[ideal] ?? _uploaded[^1];
    }

    private void StartBaking(int index)
    {
        var file = _file!;
        int size = Sizes[index];
        var codepoints = _codepoints;
        _baking[index] = Task.Run(() => BakedFont.Bake(file, size, codepoints));
    }

    private static int IdealIndex(float pixelHeight)
    {
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelHeight) return i;
        }
        return Sizes.Length - 1;
    }

    /// <summary>ASCII, the accented letters of the game's six languages (Latin-1 and Latin Extended-A) and the few signs its texts use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange(['×', '÷', '•', '★', '–', '—', '…', '’', '‘', '“', '”', '☆', '♪']);
        return list.ToArray();
    }

    /// <summary>The longest the font look-up may take, whatever the child process does.</summary>
    private static readonly TimeSpan LookUpTimeout = TimeSpan.FromSeconds(3);

    internal static string? FindTypeface()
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
        for (int i = 0; i < _baking.Length; i++)
        {
            if (_baking[i] is not { } task) continue;
            // a size still baking is thrown away once done
            task.ContinueWith(static t => { if (t.IsCompletedSuccessfully) t.Result?.Dispose(); }, TaskScheduler.Default);
            _baking[i] = null;
        }
        foreach (var font in _uploaded) font.Dispose();
        _uploaded.Clear();
    }
}
