using System.Globalization;
using ShortOrder.Platform;

namespace ShortOrder.Replays;

/// <summary>The replays in the data folder: numbered files, of which the newest <see cref="Kept"/> are kept.</summary>
public static class ReplayFolder
{
    public const int Kept = 20;
    public const string FolderName = "replays";
    private const string Prefix = "level-replay-", Suffix = ".txt";

    /// <summary>Writes <paramref name="replay"/> as the newest replay under <paramref name="dataFolder"/> and removes the oldest beyond <see cref="Kept"/>; the file's path, or null when it could not be written.</summary>
    public static string? Keep(string dataFolder, Replay replay, IGameLog log)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            var numbers = Numbers(folder);
            int next = numbers.Count == 0 ? 1 : numbers[^1] + 1;
            string path = Path.Combine(folder, Name(next));
            File.WriteAllText(path, replay.Write());
            numbers.Add(next);
            for (int i = 0; i < numbers.Count - Kept; i++) File.Delete(Path.Combine(folder, Name(numbers[i])));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"replay: could not keep the level's replay in {folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>The numbers of the replays in <paramref name="folder"/>, oldest first.</summary>
    public static List<int> Numbers(string folder)
    {
        var numbers = new List<int>();
        foreach (var file in Directory.EnumerateFiles(folder, Prefix + "*" + Suffix))
        {
            var name = Path.GetFileName(file);
            if (int.TryParse(name.AsSpan(Prefix.Length, name.Length - Prefix.Length - Suffix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n)) numbers.Add(n);
        }
        numbers.Sort();
        return numbers;
    }

    private static string Name(int number) => string.Create(CultureInfo.InvariantCulture, $"{Prefix}{number:000000}{Suffix}");
}
