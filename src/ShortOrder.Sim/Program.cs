using ShortOrder.Game.Players;
using System.Globalization;
using ShortOrder.Sim;

const string Usage = "usage: ShortOrder.Sim --level N [--seed S] [--player idle|scripted] [--trace] [--set KEY=VALUE]...";
int level = 0, seed = 1;
string playerName = "idle";
bool trace = false;
var keys = new List<(string Key, int Value)>();
for (int i = 0; i < args.Length; i++)
{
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
        case "--set" when StoreKeys.TryParse(Next(), out var key, out int value):
            keys.Add((key, value));
            break;
        case "--help":
            Console.WriteLine(Usage);
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
if (level < 1 || level > 12)
{
    Console.Error.WriteLine("--level takes a level from 1 to 12");
    Console.Error.WriteLine(Usage);
    return 2;
}
IPlayer? player = Players.Create(playerName);
if (player is null)
{
    Console.Error.WriteLine($"unknown player '{playerName}' (known: {string.Join(", ", Players.Names)})");
    return 2;
}
var run = new LevelRun(level, seed, player, trace ? Console.WriteLine : null, StoreKeys.StoreFor(level, keys));
var result = run.Play();
Console.WriteLine(result);
return 0;
