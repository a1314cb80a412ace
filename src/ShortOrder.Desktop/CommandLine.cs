/*
 * Turns the command-line arguments into one object of settings, or into a one-line error. TryParse
 * walks the arguments once: switches set a flag, while options with a value fetch it through
 * TakeValue, which also moves the loop's index past it. Values are checked as they are read, but
 * rules between options wait until the loop has ended, so the order of the options does not
 * matter. The result should be used only when TryParse returns true, and its setters are private,
 * so other classes can only read it.
 */
using System.Globalization;

namespace ShortOrder.Desktop;

/// <summary>What the player (or a script) asked for on the command line.</summary>
public sealed class CommandLine
{
    /// <summary>The lines printed by <c>--help</c> and after a mistake.</summary>
    public const string Usage =
        """
        Usage: ShortOrder.Desktop [options]

          --data-dir DIR          keep the save, the settings and the log in DIR
          --scene NAME            start in the scene NAME instead of the first one
          --level N               start playing level N (1 to 12) at once
          --seed N                seed of the game's random source (an integer)
          --mute                  play without sound
          --size WxH              window size in pixels (at least 640x360), e.g. 1600x900
          --frames N              render N frames at a fixed 1/60 s step, then quit
          --screenshot FILE.png   with --frames: write the last frame to FILE.png
          --stats                 with --frames: print frame times and allocations
          --language CODE         play in the language CODE (en, de, fr, es, it, pt-BR, or pseudo to test layouts)
          --player NAME           let the computer play: idle, scripted, tour, novice, average or expert (a demo)
          --replay FILE           show a recorded level again (the data folder's replays/ keeps the last 20)
          --trace                 print the game's events (arrivals, servings, payments) as they happen
          --write-icon FILE.png   write the game's icon to FILE.png and exit
          --no-static-layer       draw every sprite every frame (to compare with the static layer)
          --help                  show this text
        """;

    /// <summary>
    /// The smallest window --size accepts, both limits included. Usage is a plain constant that
    /// spells out 640x360 itself, so a change here needs the same change in that text.
    /// </summary>
    public const int MinWidth = 640;
    public const int MinHeight = 360;
    /// <summary>
    /// Upper limit for either side of --size, itself allowed: 16384 passes and 16385 is refused.
    /// </summary>
    private const int MaxSide = 16384;

    /// <summary>
    /// Kept exactly as typed, or null when the option is absent; parsing does not look at the disk.
    /// </summary>
    public string? DataDir { get; private set; }

    /// <summary>
    /// Not compared with any list of scenes while parsing, so an unknown name still gets through
    /// TryParse.
    /// </summary>
    public string? SceneName { get; private set; }

    /// <summary>
    /// Null means no seed was given, which differs from 0: that is a seed like any other, and so
    /// are negative numbers.
    /// </summary>
    public int? Seed { get; private set; }

    /// <summary>A level (1 to 12) to start playing at once, or null for the start-up screen.</summary>
    public int? Level { get; private set; }

    public bool Mute { get; private set; }

    /// <summary>Requested window size in pixels, or null for the remembered one.</summary>
    public (int Width, int Height)? Size { get; private set; }

    /// <summary>Frames to render at a fixed step before quitting, or null to play until the window closes.</summary>
    public int? Frames { get; private set; }

    /// <summary>
    /// After a successful parse this is non-null only if Frames is too.
    /// </summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>
    /// After a successful parse this is true only if Frames has a value.
    /// </summary>
    public bool Stats { get; private set; }

    /// <summary>
    /// Only recorded: the remaining arguments are still read and checked, so a mistake elsewhere
    /// makes TryParse return false even with --help present.
    /// </summary>
    public bool Help { get; private set; }

    /// <summary>False to draw everything every frame instead of keeping what stays still in the static layer.</summary>
    public bool StaticLayer { get; private set; } = true;

    /// <summary>The language asked for ("de", "pt-BR", "pseudo"), or null for the remembered or the system's one.</summary>
    public string? Language { get; private set; }

    /// <summary>A computer player that plays instead of the mouse, or null.</summary>
    public string? Player { get; private set; }

    /// <summary>A recorded level to show again, or null.</summary>
    public string? ReplayPath { get; private set; }

    /// <summary>Print the game's trace on standard output.</summary>
    public bool Trace { get; private set; }

    /// <summary>Where to write the icon (and do nothing else), or null.</summary>
    public string? IconPath { get; private set; }

    /// <summary>True when the run is a fixed number of frames at a fixed step rather than play.</summary>
    public bool IsFixedRun => Frames is not null;

    /// <summary>Reads <paramref name="args"/>; on a mistake returns false with a one-line explanation.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLine result, out string error)
    {
        // Both out values are set before the loop. After a failure the result holds whatever was
        // read before the mistake.
        result = new CommandLine();
        error = "";
        // The index moves by one for a switch and by two for an option with a value. With "--seed
        // 7 --mute", TakeValue moves i from 0 to 1, and the loop's own step then lands on --mute
        // at 2. An option given twice keeps its last value.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // The match is exact and case-sensitive, and a value must be an argument of its own:
            // "--size=1600x900" ends in the default case as an unknown option.
            switch (arg)
            {
                case "--help":
                case "-h":
                    result.Help = true;
                    break;
                case "--mute":
                    result.Mute = true;
                    break;
                case "--stats":
                    result.Stats = true;
                    break;
                case "--no-static-layer":
                    result.StaticLayer = false;
                    break;
                case "--trace":
                    result.Trace = true;
                    break;
                case "--replay":
                    if (!TakeValue(args, ref i, arg, out var replay, out error)) return false;
                    result.ReplayPath = replay;
                    break;
                case "--write-icon":
                    if (!TakeValue(args, ref i, arg, out var icon, out error)) return false;
                    result.IconPath = icon;
                    break;
                case "--data-dir":
                    if (!TakeValue(args, ref i, arg, out var dir, out error)) return false;
                    result.DataDir = dir;
                    break;
                case "--scene":
                    if (!TakeValue(args, ref i, arg, out var scene, out error)) return false;
                    result.SceneName = scene;
                    break;
                case "--level":
                    if (!TakeValue(args, ref i, arg, out var levelText, out error)) return false;
                    // NumberStyles.None lets only digits through, so "+3", "-1" and " 3" fail, as
                    // does a number too large for an int. The catalogue decides the range.
                    if (!int.TryParse(levelText, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || !ShortOrder.Game.LevelCatalogue.IsLevel(level))
                    {
                        error = $"--level takes a level from 1 to {ShortOrder.Game.LevelCatalogue.LevelCount}, not '{levelText}'";
                        return false;
                    }
                    result.Level = level;
                    break;
                case "--screenshot":
                    if (!TakeValue(args, ref i, arg, out var file, out error)) return false;
                    // Only the ending is looked at, in either case, so "shot.PNG" passes.
                    if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = $"--screenshot writes a PNG file: '{file}' does not end in .png";
                        return false;
                    }
                    result.ScreenshotPath = file;
                    break;
                case "--seed":
                    if (!TakeValue(args, ref i, arg, out var seedText, out error)) return false;
                    // A leading sign is allowed here, unlike for --level and --frames, so "-5"
                    // gives -5; a number outside the int range is refused.
                    if (!int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = $"--seed takes an integer, not '{seedText}'";
                        return false;
                    }
                    result.Seed = seed;
                    break;
                case "--frames":
                    if (!TakeValue(args, ref i, arg, out var framesText, out error)) return false;
                    // Zero parses as a number, so it needs the separate test: a fixed run has at
                    // least one frame.
                    if (!int.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        error = $"--frames takes a whole number of at least 1, not '{framesText}'";
                        return false;
                    }
                    result.Frames = frames;
                    break;
                case "--language":
                    if (!TakeValue(args, ref i, arg, out var code, out error)) return false;
                    if (ShortOrder.Engine.Text.Localizer.Match(ShortOrder.Texts.Languages.All, code) is not { } language)
                    {
                        error = $"--language takes one of {string.Join(", ", ShortOrder.Texts.Languages.All.Select(l => l.Code))}, not '{code}'";
                        return false;
                    }
                    // The matched language's own code is stored rather than the text typed, so
                    // readers of Language see a code from the list.
                    result.Language = language.Code;
                    break;
                case "--player":
                    if (!TakeValue(args, ref i, arg, out var playerName, out error)) return false;
                    if (!ShortOrder.Game.Players.Players.IsKnown(playerName))
                    {
                        error = $"--player takes one of {string.Join(", ", ShortOrder.Game.Players.Players.Names)}, not '{playerName}'";
                        return false;
                    }
                    result.Player = playerName;
                    break;
                case "--size":
                    if (!TakeValue(args, ref i, arg, out var sizeText, out error)) return false;
                    if (!TryParseSize(sizeText, out var size))
                    {
                        error = $"--size takes WIDTHxHEIGHT of at least {MinWidth}x{MinHeight}, not '{sizeText}'";
                        return false;
                    }
                    result.Size = size;
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return false;
            }
        }

        // From here on the rules span several options. They are tested one by one and the first
        // broken one gives the message.
        if (result.Level is not null && result.SceneName is not null)
        {
            error = "--level starts the gameplay scene: it cannot be combined with --scene";
            return false;
        }
        // --seed, --mute and --frames, among others, may still accompany --replay.
        if (result.ReplayPath is not null && (result.Level is not null || result.SceneName is not null || result.Player is not null))
        {
            error = "--replay shows a recorded level: it cannot be combined with --level, --scene or --player";
            return false;
        }
        if (result.ScreenshotPath is not null && result.Frames is null)
        {
            error = "--screenshot needs --frames N (the frame to capture)";
            return false;
        }
        if (result.Stats && result.Frames is null)
        {
            error = "--stats needs --frames N (how many frames to measure)";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Fetches the argument after the option at i. On success i points at the value, so the loop
    /// does not read it as an option; on failure i stays put and error names the option.
    /// </summary>
    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string option, out string value, out string error)
    {
        // A following argument that starts with two dashes counts as the next option, so "--seed
        // --mute" reports a missing value. A single dash is let through, which is what makes
        // "--seed -5" work.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            value = "";
            error = $"{option} needs a value";
            return false;
        }
        value = args[++i];
        error = "";
        return true;
    }

    /// <summary>
    /// Splits at the first x or X: "1600x900" has it at index 4, giving 1600 and 900. On failure
    /// size stays (0, 0).
    /// </summary>
    private static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        // a plain look along the text: the runtime's vectorised IndexOfAny is compiled on its first call, which costs
        // the start milliseconds
        int x = 0;
        while (x < text.Length && text[x] is not ('x' or 'X')) x++;
        // Refuses text with nothing before the x ("x900") and text without one ("1600"), where the
        // scan runs to the end.
        if (x == 0 || x == text.Length) return false;
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return false;
        // The rest must be digits only, so "1600x" (empty) and "800x600x2" (a second x) both fail
        // here.
        if (!int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        // Both sides must lie within their limits: "640x360" just passes, "1600x359" does not.
        if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide) return false;
        size = (w, h);
        return true;
    }
}
