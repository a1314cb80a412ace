using System.Globalization;
using System.Numerics;
using System.Text;
using ShortOrder.Engine.Input;
using ShortOrder.Platform;

namespace ShortOrder.Replays;

/// <summary>
/// One played level as a recording: where it started (the level's seed, the save, the clock, the window's
/// size) and what was fed to the input, frame by frame, with each frame's length. Written as a short text.
/// </summary>
public sealed class Replay
{
    /// <summary>
    /// Read compares the first line with this exactly, so changing it makes replays saved earlier
    /// unreadable.
    /// </summary>
    public const string Header = "short-order replay 1";

    public int Level { get; init; }

    public int Seed { get; init; }

    public double StartTime { get; init; }

    public double StartUnscaledTime { get; init; }

    /// <summary>The level was played in the relaxed kitchen.</summary>
    public bool Relaxed { get; init; }

    /// <summary>
    /// Keys are written bare between spaces, here and in Texts, so a key must hold no space or line
    /// break.
    /// </summary>
    public List<KeyValuePair<string, int>> Ints { get; init; } = new();

    public List<KeyValuePair<string, string>> Texts { get; init; } = new();

    /// <summary>The frames, in order: each frame's length, window size and what came in before it ticked.</summary>
    public List<ReplayFrame> Frames { get; } = new();

    public string Write()
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.Append(Header).Append('\n');
        text.Append(c, $"level {Level}\nseed {Seed}\nclock {StartTime:R} {StartUnscaledTime:R}\n");
        if (Relaxed) text.Append("kitchen relaxed\n");
        foreach (var (key, value) in Ints) text.Append(c, $"int {key} {value}\n");
        foreach (var (key, value) in Texts) text.Append(c, $"text {key} {Escape(value)}\n");
        double step = double.NaN;
        Viewport? size = null;
        for (int f = 0; f < Frames.Count; f++)
        {
            var frame = Frames[f];
            // a frame's length and the window's size are written only when they change
            if (frame.Seconds != step) text.Append(c, $"{f} step {frame.Seconds:R}\n");
            if (frame.Viewport != size) text.Append(c, $"{f} size {frame.Viewport.Width} {frame.Viewport.Height}\n");
            (step, size) = (frame.Seconds, frame.Viewport);
            foreach (var e in frame.Inputs) text.Append(c, $"{f} {Describe(e)}\n");
        }
        text.Append(c, $"frames {Frames.Count}\n");
        return text.ToString();
    }

    /// <summary>Reads a replay written by <see cref="Write"/>; a malformed one throws <see cref="FormatException"/>.</summary>
    public static Replay Read(string text) => Read(new StringReader(text));

    /// <summary>
    /// Reads the replay file at <paramref name="path"/> as a stream. A file larger than any level writes is refused
    /// before it is read; a damaged one throws <see cref="FormatException"/> naming its line; a file that cannot be
    /// read throws the usual I/O exceptions.
    /// </summary>
    public static Replay ReadFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 64 * 1024);
        if (stream.Length > ReplayLimits.MaxBytes)
        {
            throw new FormatException($"the file is {stream.Length / (1024.0 * 1024.0):0.#} MB, larger than any level's replay (at most {ReplayLimits.MaxBytes / (1024 * 1024)} MB)");
        }
        using var reader = new StreamReader(stream, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: false);
        return Read(reader);
    }

    /// <summary>
    /// Reads the replay file at <paramref name="path"/>; null and the reason in one line when it cannot be read or
    /// is damaged (what the window and the simulator tell before they exit).
    /// </summary>
    public static Replay? TryReadFile(string path, out string? problem)
    {
        try
        {
            problem = null;
            return ReadFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException or NotSupportedException)
        {
            problem = e.Message.ReplaceLineEndings(" ");
            return null;
        }
    }

    /// <summary>
    /// Reads a replay line by line. Every claim is held to what a level can produce before anything is made of it
    /// (the frame count, frame numbers, frame lengths, window sizes, positions, the save's values), so no file runs
    /// the memory away or hands the game a value it cannot play; a malformed one throws <see cref="FormatException"/>.
    /// </summary>
    public static Replay Read(TextReader text)
    {
        var lines = new ReplayLines(text);
        if (lines.Next() != Header) throw new FormatException("not a replay of this game");
        int level = 0, seed = 0, frames = -1;
        bool relaxed = false;
        double time = 0, unscaled = 0;
        var ints = new List<KeyValuePair<string, int>>();
        var texts = new List<KeyValuePair<string, string>>();
        var read = new List<ReplayFrame>();
        // the frame being filled: its lines come together, in frame order; a frame's length and size hold until changed
        ReplayFrame? current = null;
        int currentIndex = -1;
        double step = 0;
        var size = new Viewport(1920, 1080);
        while (lines.Next() is { } line)
        {
            if (line.Length == 0) continue;
            var w = new ReplayLine(line, lines.Number);
            if (frames >= 0) throw w.Fault("comes after the frame count, which ends a replay");
            switch (w[0])
            {
                case "level": level = w.Int(1, ReplayLimits.FirstLevel, ReplayLimits.LastLevel); break;
                case "seed": seed = w.Int(1, int.MinValue, int.MaxValue); break;
                case "clock": (time, unscaled) = (w.Real(1, 0, ReplayLimits.MaxClock), w.Real(2, 0, ReplayLimits.MaxClock)); break;
                case "int": ints.Add(StoredInt(w)); break;
                case "text": texts.Add(new(w.Name(1), Unescape(line[(w[0].Length + w[1].Length + 2)..]))); break;
                case "frames": frames = w.Int(1, 0, ReplayLimits.MaxFrames); break;
                case "kitchen": relaxed = w[1] == "relaxed"; break;
                default:
                    int f = w.Int(0, 0, ReplayLimits.MaxFrames - 1);
                    if (f < currentIndex) throw new FormatException($"frame {f} is out of order");
                    if (f > currentIndex)
                    {
                        Close(current, step, size, read, f);
                        (current, currentIndex) = (new ReplayFrame(), f);
                    }
                    switch (w[1])
                    {
                        case "step": step = w.Real(2, 0, ReplayLimits.MaxStep); break;
                        case "size": size = new Viewport(w.Int(2, GameSettings.MinWindowWidth, GameSettings.MaxWindowSide), w.Int(3, GameSettings.MinWindowHeight, GameSettings.MaxWindowSide)); break;
                        default: current!.Events.Add(Parse(w)); break;
                    }
                    break;
            }
        }
        if (frames < 0) throw new FormatException("the replay has no frame count: it was cut short");
        if (level == 0) throw new FormatException("the replay names no level");
        if (currentIndex >= frames) throw new FormatException($"frame {currentIndex} is past the last frame");
        Close(current, step, size, read, frames);
        var replay = new Replay { Level = level, Seed = seed, Relaxed = relaxed, StartTime = time, StartUnscaledTime = unscaled, Ints = ints, Texts = texts };
        replay.Frames.AddRange(read);
        return replay;
    }

    // the frame being filled is whole: it, and the frames without lines up to frame `next`, take the length and size in force
    private static void Close(ReplayFrame? frame, double step, Viewport size, List<ReplayFrame> frames, int next)
    {
        if (frame is not null)
        {
            frame.Seconds = step;
            frame.Viewport = size;
            frames.Add(frame);
        }
        while (frames.Count < next) frames.Add(new ReplayFrame { Seconds = step, Viewport = size });
    }

    // a stored value of the save the level started from: a key the game knows holds only what the game can store
    private static KeyValuePair<string, int> StoredInt(ReplayLine w)
    {
        string key = w.Name(1);
        var (min, max) = SaveKeyRanges.RangeOf(key) ?? (int.MinValue, int.MaxValue);
        return new(key, w.Int(2, min, max));
    }

    private static string Describe(ReplayEvent e) => e.Focus switch
    {
        true => "focus-lost",
        false => "focus-gained",
        null => e.Input.Kind switch
        {
            InputEventKind.Move or InputEventKind.Press or InputEventKind.Release or InputEventKind.Tap =>
                string.Create(CultureInfo.InvariantCulture, $"{Word(e.Input.Kind)} {e.Input.At.X:R} {e.Input.At.Y:R}"),
            InputEventKind.Scroll => string.Create(CultureInfo.InvariantCulture, $"scroll {e.Input.Amount:R}"),
            InputEventKind.KeyDown or InputEventKind.KeyUp => $"{Word(e.Input.Kind)} {e.Input.Key}",
            _ => Word(e.Input.Kind),
        },
    };

    private static ReplayEvent Parse(ReplayLine w) => w[1] switch
    {
        "focus-lost" => ReplayEvent.FocusChange(lost: true),
        "focus-gained" => ReplayEvent.FocusChange(lost: false),
        "move" => new(new InputEvent(InputEventKind.Move, Point(w))),
        "press" => new(new InputEvent(InputEventKind.Press, Point(w))),
        "release" => new(new InputEvent(InputEventKind.Release, Point(w))),
        "tap" => new(new InputEvent(InputEventKind.Tap, Point(w))),
        "scroll" => new(new InputEvent(InputEventKind.Scroll, Amount: w.Single(2, ReplayLimits.MaxScroll))),
        "back" => new(new InputEvent(InputEventKind.Back)),
        "key-down" => new(new InputEvent(InputEventKind.KeyDown, Key: w.Name(2))),
        "key-up" => new(new InputEvent(InputEventKind.KeyUp, Key: w.Name(2))),
        "cancel-press" => new(new InputEvent(InputEventKind.CancelPress)),
        _ => throw new FormatException($"unknown replay line '{w.Text}'"),
    };

    private static string Word(InputEventKind kind) => kind switch
    {
        InputEventKind.Move => "move",
        InputEventKind.Press => "press",
        InputEventKind.Release => "release",
        InputEventKind.Tap => "tap",
        InputEventKind.Scroll => "scroll",
        InputEventKind.Back => "back",
        InputEventKind.KeyDown => "key-down",
        InputEventKind.KeyUp => "key-up",
        _ => "cancel-press",
    };

    private static Vector2 Point(ReplayLine w) => new(w.Single(2, ReplayLimits.MaxCoordinate), w.Single(3, ReplayLimits.MaxCoordinate));

    /// <summary>
    /// Keeps a value on one line, as Read splits on line breaks. Backslashes are doubled first;
    /// otherwise the one put in for a line break would be doubled too and read back as a backslash
    /// and an n.
    /// </summary>
    private static string Escape(string s) => s.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);

    private static string Unescape(string s)
    {
        var text = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            // The ++i consumes both characters of a pair, so a doubled backslash followed by n
            // gives a backslash and an n, not a line break. A lone backslash at the end is kept.
            if (s[i] == '\\' && i + 1 < s.Length) text.Append(s[++i] == 'n' ? '\n' : s[i]);
            else text.Append(s[i]);
        }
        return text.ToString();
    }
}

/// <summary>One frame of a replay.</summary>
public sealed class ReplayFrame
{
    public double Seconds { get; set; }

    public Viewport Viewport { get; set; }

    private List<ReplayEvent>? _events;

    /// <summary>What came in before the frame ticked, to add to.</summary>
    public List<ReplayEvent> Events => _events ??= new();

    /// <summary>What came in before the frame ticked (most frames have nothing, and hold no list).</summary>
    public IReadOnlyList<ReplayEvent> Inputs => (IReadOnlyList<ReplayEvent>?)_events ?? Array.Empty<ReplayEvent>();
}

/// <summary>An input event, or the window losing (true) or gaining (false) focus.</summary>
public readonly record struct ReplayEvent(InputEvent Input, bool? Focus = null)
{
    /// <summary>
    /// Input stays default; the non-null Focus tells Describe and the feeder not to use it.
    /// </summary>
    public static ReplayEvent FocusChange(bool lost) => new(default, lost);
}
