using System.Globalization;
using System.Numerics;
using System.Text;
using ShortOrder.Engine.Input;

namespace ShortOrder.Replays;

/// <summary>
/// One played level as a recording: where it started (the level's seed, the save, the clock, the window's
/// size) and what was fed to the input, frame by frame, with each frame's length. Written as a short text.
/// </summary>
public sealed class Replay
{
    public const string Header = "short-order replay 1";

    public int Level { get; init; }

    public int Seed { get; init; }

    public double StartTime { get; init; }

    public double StartUnscaledTime { get; init; }

    /// <summary>The level was played in the relaxed kitchen.</summary>
    public bool Relaxed { get; init; }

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
            foreach (var e in frame.Events) text.Append(c, $"{f} {Describe(e)}\n");
        }
        text.Append(c, $"frames {Frames.Count}\n");
        return text.ToString();
    }

    /// <summary>Reads a replay written by <see cref="Write"/>; a malformed one throws <see cref="FormatException"/>.</summary>
    public static Replay Read(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0 || lines[0] != Header) throw new FormatException("not a replay of this game");
        int level = 0, seed = 0, frames = -1;
        bool relaxed = false;
        double time = 0, unscaled = 0;
        var ints = new List<KeyValuePair<string, int>>();
        var texts = new List<KeyValuePair<string, string>>();
        var events = new List<(int Frame, string[] Words)>();
        foreach (var line in lines.Skip(1))
        {
            var w = line.Split(' ');
            switch (w[0])
            {
                case "level": level = Int(w[1]); break;
                case "seed": seed = Int(w[1]); break;
                case "clock": (time, unscaled) = (Real(w[1]), Real(w[2])); break;
                case "int": ints.Add(new(w[1], Int(w[2]))); break;
                case "text": texts.Add(new(w[1], Unescape(line[(w[0].Length + w[1].Length + 2)..]))); break;
                case "frames": frames = Int(w[1]); break;
                case "kitchen": relaxed = w[1] == "relaxed"; break;
                default: events.Add((Int(w[0]), w)); break;
            }
        }
        if (frames < 0) throw new FormatException("the replay has no frame count: it was cut short");
        var replay = new Replay { Level = level, Seed = seed, Relaxed = relaxed, StartTime = time, StartUnscaledTime = unscaled, Ints = ints, Texts = texts };
        double step = 0;
        var size = new Viewport(1920, 1080);
        int next = 0;
        for (int f = 0; f < frames; f++)
        {
            var frame = new ReplayFrame();
            for (; next < events.Count && events[next].Frame == f; next++)
            {
                var w = events[next].Words;
                switch (w[1])
                {
                    case "step": step = Real(w[2]); break;
                    case "size": size = new Viewport(Int(w[2]), Int(w[3])); break;
                    default: frame.Events.Add(Parse(w)); break;
                }
            }
            if (next < events.Count && events[next].Frame < f) throw new FormatException($"frame {events[next].Frame} is out of order");
            frame.Seconds = step;
            frame.Viewport = size;
            replay.Frames.Add(frame);
        }
        if (next < events.Count) throw new FormatException($"frame {events[next].Frame} is past the last frame");
        return replay;
    }

    private static string Describe(ReplayEvent e) => e.Focus switch
    {
        true => "focus-lost",
        false => "focus-gained",
        null => e.Input.Kind switch
        {
            InputEventKind.Move or InputEventKind.Press or InputEventKind.Release =>
                string.Create(CultureInfo.InvariantCulture, $"{Word(e.Input.Kind)} {e.Input.At.X:R} {e.Input.At.Y:R}"),
            InputEventKind.Scroll => string.Create(CultureInfo.InvariantCulture, $"scroll {e.Input.Amount:R}"),
            InputEventKind.KeyDown or InputEventKind.KeyUp => $"{Word(e.Input.Kind)} {e.Input.Key}",
            _ => Word(e.Input.Kind),
        },
    };

    private static ReplayEvent Parse(string[] w) => w[1] switch
    {
        "focus-lost" => ReplayEvent.FocusChange(lost: true),
        "focus-gained" => ReplayEvent.FocusChange(lost: false),
        "move" => new(new InputEvent(InputEventKind.Move, Point(w))),
        "press" => new(new InputEvent(InputEventKind.Press, Point(w))),
        "release" => new(new InputEvent(InputEventKind.Release, Point(w))),
        "scroll" => new(new InputEvent(InputEventKind.Scroll, Amount: float.Parse(w[2], CultureInfo.InvariantCulture))),
        "back" => new(new InputEvent(InputEventKind.Back)),
        "key-down" => new(new InputEvent(InputEventKind.KeyDown, Key: w[2])),
        "key-up" => new(new InputEvent(InputEventKind.KeyUp, Key: w[2])),
        "cancel-press" => new(new InputEvent(InputEventKind.CancelPress)),
        _ => throw new FormatException($"unknown replay line '{string.Join(' ', w)}'"),
    };

    private static string Word(InputEventKind kind) => kind switch
    {
        InputEventKind.Move => "move",
        InputEventKind.Press => "press",
        InputEventKind.Release => "release",
        InputEventKind.Scroll => "scroll",
        InputEventKind.Back => "back",
        InputEventKind.KeyDown => "key-down",
        InputEventKind.KeyUp => "key-up",
        _ => "cancel-press",
    };

    private static Vector2 Point(string[] w) => new(float.Parse(w[2], CultureInfo.InvariantCulture), float.Parse(w[3], CultureInfo.InvariantCulture));

    private static int Int(string s) => int.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    private static double Real(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static string Escape(string s) => s.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);

    private static string Unescape(string s)
    {
        var text = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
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

    public List<ReplayEvent> Events { get; } = new();
}

/// <summary>An input event, or the window losing (true) or gaining (false) focus.</summary>
public readonly record struct ReplayEvent(InputEvent Input, bool? Focus = null)
{
    public static ReplayEvent FocusChange(bool lost) => new(default, lost);
}
