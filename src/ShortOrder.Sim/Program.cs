/*
 * Reads the arguments left to right into local variables, then runs a single mode and returns its
 * exit code. Modes are tested in a fixed order: save loop, booking, replay, report, monkey and,
 * when none of these was asked for, one level played by the chosen player. Options that the chosen
 * mode doesn't use are accepted and ignored. Bad arguments end with 2, a failed monkey run with 1,
 * and a played level with 0 whether it was passed or failed.
 */
using ShortOrder.Game.Players;
using System.Globalization;
using ShortOrder.Sim;

const string Usage = "usage: ShortOrder.Sim --level N [--seed S] [--player idle|scripted|keyboard|gamepad|novice|average|expert] [--trace] [--relaxed] [--reduce-motion] [--set KEY=VALUE]... [--record FILE]\n       ShortOrder.Sim --monkey [--clicks N] [--seed S]\n       ShortOrder.Sim --replay FILE [--trace]   (plays a recorded level again)\n       ShortOrder.Sim --report [--seeds N] [--out DIR] [--relaxed]   (every level with every skill over seeds 1 to N)\n       ShortOrder.Sim --save-loop DIR   (books results into DIR's save until killed; for the kill test)\n       ShortOrder.Sim --booking PATH DIR [--pace-us N]   (plays a booking path on DIR's save; for the booking kill test)";
int level = 0, seed = 1;
long clicks = 100_000;
string? saveLoop = null, replayFile = null, recordFile = null, bookingPath = null, bookingFolder = null;
int paceMicroseconds = 0;
string playerName = "idle";
bool trace = false, monkey = false, report = false, relaxed = false, reduceMotion = false;
int seeds = 20;
string reportFolder = ShortOrder.Sim.Report.BalanceReport.DefaultFolder;
var keys = new List<(string Key, int Value)>();
for (int i = 0; i < args.Length; i++)
{
    // Moves the loop's own index, so an option's value is consumed here and not read as an option
    // on the next round. Past the end it gives null, which fails the guard that asked for it.
    string? Next() => i + 1 < args.Length ? args[++i] : null;
    switch (args[i])
    {
        case "--level" when int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out level):
            break;
        case "--seed" when int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out seed):
            break;
        case "--player" when Next() is { } name:
            playerName = name;
            break;
        case "--trace":
            trace = true;
            break;
        case "--relaxed":
            relaxed = true;
            break;
        case "--reduce-motion":
            reduceMotion = true;
            break;
        case "--save-loop" when Next() is { } folder:
            saveLoop = folder;
            break;
        // The left side of && runs first, so the path is taken before the folder.
        case "--booking" when Next() is { } name && Next() is { } folder:
            (bookingPath, bookingFolder) = (name, folder);
            break;
        case "--pace-us" when int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out paceMicroseconds):
            break;
        case "--monkey":
            monkey = true;
            break;
        case "--replay" when Next() is { } file:
            replayFile = file;
            break;
        case "--record" when Next() is { } file:
            recordFile = file;
            break;
        case "--report":
            report = true;
            break;
        // NumberStyles.None takes digits only, so "-3" fails to parse, while "0" parses and is
        // then turned away by the range test.
        case "--seeds" when int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out seeds) && seeds >= 1:
            break;
        case "--out" when Next() is { } folder:
            reportFolder = folder;
            break;
        case "--clicks" when long.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out clicks) && clicks >= 1:
            break;
        case "--set" when StoreKeys.TryParse(Next(), out var key, out int value):
            keys.Add((key, value));
            break;
        case "--help":
            Console.WriteLine(Usage);
            return 0;
        // Also reached when a known option's guard fails, as in "--level abc", so a bad value
        // stops the program before any mode starts.
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
if (saveLoop is not null) return SaveLoop.Run(saveLoop, long.MaxValue);
if (bookingPath is not null) return BookingCommand.Run(bookingPath, bookingFolder!, paceMicroseconds, Console.Out, Console.Error);
if (replayFile is not null) return ReplayCommand.Run(replayFile, trace, Console.Out, Console.Error);
if (report) return ShortOrder.Sim.Report.BalanceReport.Run(seeds, reportFolder, Console.Out, relaxed);
if (monkey)
{
    var outcome = new Monkey(seed).Run(clicks);
    Console.WriteLine(outcome);
    if (outcome.Failure is { } failure)
    {
        Console.WriteLine($"monkey: failed at {failure}");
        // Clicks includes the failing click: a failure at click 5 prints --clicks 6. A failure
        // before the first click gives 0 and prints 1, the least that --clicks accepts.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"monkey: replay with --monkey --seed {seed} --clicks {outcome.Clicks + 1}"));
        return 1;
    }
    return 0;
}
// Level is still 0 when --level was not given, so a call without arguments ends here.
if (level < 1 || level > 12)
{
    Console.Error.WriteLine("--level takes a level from 1 to 12");
    Console.Error.WriteLine(Usage);
    return 2;
}
IPlayer? player = Players.Create(playerName, seed);
if (player is null)
{
    Console.Error.WriteLine($"unknown player '{playerName}' (known: {string.Join(", ", Players.Names)})");
    return 2;
}
var settings = new ShortOrder.Platform.GameSettings { RelaxedKitchen = relaxed, ReduceMotion = reduceMotion };
var run = new LevelRun(level, seed, player, trace ? Console.WriteLine : null, StoreKeys.StoreFor(level, keys), settings);
// Installed before Play, which loads the scene and ticks the briefing, so that the recorder is in
// place from the first frame.
var recorder = recordFile is null ? null : ShortOrder.Replays.ReplayRecorder.Install(run.World);
var result = run.Play();
Console.WriteLine(result);
if (recorder is not null)
{
    // Finished is read only after this call, and the file is written only once play has ended.
    recorder.Finish();
    File.WriteAllText(recordFile!, recorder.Finished!.Write());
}
return 0;
