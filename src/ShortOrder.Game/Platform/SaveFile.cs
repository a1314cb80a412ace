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

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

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

    /// <summary>Reads a save; throws <see cref="SaveFileDamagedException"/> when the file is not a whole save.</summary>
    public static SaveData Parse(byte[] bytes, IGameLog log, string source)
    {
        var data = new SaveData();
        var json = bytes.AsMemory();
        // an editor may have added a byte-order mark; it is not damage
        if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            throw new SaveFileDamagedException(bytes.Length == 0 ? "the file is empty" : $"the file is not whole JSON ({e.Message})", e);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new SaveFileDamagedException($"the file holds a JSON {Describe(root.ValueKind)}, not a save");
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out int v) || v != Version)
            {
                throw new SaveFileDamagedException($"the file has no save version {Version}");
            }
            if (!root.TryGetProperty("ints", out var ints) || ints.ValueKind != JsonValueKind.Object)
            {
                throw new SaveFileDamagedException("the file has no \"ints\" table");
            }
            bool hasTexts = root.TryGetProperty("texts", out var texts);
            if (hasTexts && texts.ValueKind != JsonValueKind.Object)
            {
                throw new SaveFileDamagedException("the file's \"texts\" is not a table");
            }

            ReadInts(ints, data, log, source);
            if (hasTexts) ReadTexts(texts, data, log, source);
        }
        return data;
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

    private static void ReadInts(JsonElement ints, SaveData data, IGameLog log, string source)
    {
        foreach (var property in ints.EnumerateObject())
        {
            string key = property.Name;
            var value = property.Value;
            if (SaveKeyRanges.IsKnownText(key))
            {
                Drop(data, log, source, key, value, "a text was expected");
                continue;
            }
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number))
            {
                Drop(data, log, source, key, value, "not a whole number");
                continue;
            }
            if (SaveKeyRanges.RangeOf(key) is var (min, max) && (number < min || number > max))
            {
                int clamped = Math.Clamp(number, min, max);
                log.Write($"save: {source}: \"{key}\" held {number}, outside {DescribeRange(min, max)}; set to {clamped}");
                number = clamped;
                data.Clamped.Add(key);
            }
            data.Ints[key] = number;
        }
    }

    private static void ReadTexts(JsonElement texts, SaveData data, IGameLog log, string source)
    {
        foreach (var property in texts.EnumerateObject())
        {
            string key = property.Name;
            var value = property.Value;
            if (SaveKeyRanges.IsKnownInteger(key))
            {
                Drop(data, log, source, key, value, "a whole number was expected");
                continue;
            }
            if (value.ValueKind != JsonValueKind.String)
            {
                Drop(data, log, source, key, value, "not a text");
                continue;
            }
            data.Texts[key] = value.GetString()!;
        }
    }

    private static void Drop(SaveData data, IGameLog log, string source, string key, JsonElement value, string why)
    {
        string raw = value.GetRawText();
        if (raw.Length > 40) raw = raw[..40] + "…";
        log.Write($"save: {source}: \"{key}\" held {raw}, {why}; dropped");
        data.Dropped.Add(key);
    }

    private static string DescribeRange(int min, int max) =>
        max == int.MaxValue ? $"{min} and up" : min == max ? $"the only value {min}" : $"{min} to {max}";

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "list",
        JsonValueKind.String => "text",
        JsonValueKind.Number => "number",
        JsonValueKind.True or JsonValueKind.False => "true/false",
        JsonValueKind.Null => "null",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
