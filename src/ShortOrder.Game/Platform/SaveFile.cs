using System.Text.Json;

namespace ShortOrder.Platform;

/// <summary>
/// The save's layout on disk: <c>{"version":1,"ints":{...},"texts":{...}}</c>.
/// Reading is strict about the layout and forgiving about single values, so one bad number
/// costs the player that number and not the whole game.
/// </summary>
internal static class SaveFile
{
    public const int Version = 1;

    /// <summary>
    /// The largest file taken as a save. A real save is a few kilobytes; anything near this bound is not a save,
    /// and reading it whole would cost the start seconds and gigabytes.
    /// </summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The bytes of the file at <paramref name="path"/>; throws <see cref="SaveFileDamagedException"/> for a file
    /// over <see cref="MaxBytes"/> (without reading it), and the usual I/O exceptions for one that cannot be read.
    /// </summary>
    public static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        long length = stream.Length;
        if (length > MaxBytes) throw new SaveFileDamagedException($"the file is {length / (1024.0 * 1024.0):0.#} MB, far larger than any save (at most {MaxBytes / (1024 * 1024)} MB)");
        var buffer = new MemoryStream((int)length);
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            // a file that grows while it is read is held to the same bound
            if (buffer.Length + read > MaxBytes) throw new SaveFileDamagedException($"the file is larger than any save (at most {MaxBytes / (1024 * 1024)} MB)");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads the save at <paramref name="path"/> as a stream, whatever its size; throws
    /// <see cref="SaveFileDamagedException"/> when it is not a whole save. A file larger than <see cref="MaxBytes"/>
    /// keeps only the keys the game knows: the others are counted in <see cref="SaveData.SetAside"/>.
    /// </summary>
    public static SaveData Read(string path, IGameLog log, string source)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        return SaveFileReader.Read(stream, log, source, keepUnknown: stream.Length <= MaxBytes);
    }

    /// <summary>Reads a save held in memory; throws <see cref="SaveFileDamagedException"/> when it is not a whole save.</summary>
    public static SaveData Parse(byte[] bytes, IGameLog log, string source)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return SaveFileReader.Read(stream, log, source, keepUnknown: true);
    }

    /// <summary>
    /// Whether the bytes are a whole save with every value usable as it is; only such a file is trusted as the
    /// backup, so a good backup is never replaced by a poorer copy.
    /// </summary>
    public static bool IsClean(byte[] bytes)
    {
        try
        {
            return !Parse(bytes, NullGameLog.Instance, "").Repaired;
        }
        catch (SaveFileDamagedException)
        {
            return false;
        }
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> texts)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("ints");
            // sorted, so two saves of the same progress are the same bytes
            foreach (var pair in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteNumber(pair.Key, pair.Value);
            writer.WriteEndObject();
            writer.WriteStartObject("texts");
            foreach (var pair in texts.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteString(pair.Key, pair.Value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>A stored number of <paramref name="key"/> held to the key's range: one outside it is clamped, logged and noted.</summary>
    public static int Bounded(string key, int number, SaveData data, IGameLog log, string source)
    {
        if (SaveKeyRanges.RangeOf(key) is not var (min, max) || (number >= min && number <= max)) return number;
        int clamped = Math.Clamp(number, min, max);
        log.Write($"save: {source}: \"{key}\" held {number}, outside {DescribeRange(min, max)}; set to {clamped}");
        data.Clamped.Add(key);
        return clamped;
    }

    private static string DescribeRange(int min, int max) =>
        max == int.MaxValue ? $"{min} and up" : min == max ? $"the only value {min}" : $"{min} to {max}";
}
