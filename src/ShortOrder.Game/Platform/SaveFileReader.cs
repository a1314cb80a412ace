using System.Buffers;
using System.Text;
using System.Text.Json;

namespace ShortOrder.Platform;

/// <summary>
/// Reads a save from a stream with <see cref="Utf8JsonReader"/> over a buffer of bounded size, so a file of any
/// size costs the same little memory: a single value longer than <see cref="MaxTokenBytes"/> makes the file damaged.
/// With <c>keepUnknown</c> false only the keys the game knows are kept, and the others are counted as set aside.
/// </summary>
internal sealed class SaveFileReader
{
    /// <summary>The longest single JSON value (a key, a number, a text) a save may hold.</summary>
    public const int MaxTokenBytes = 1024 * 1024;

    private const int StartBytes = 64 * 1024;

    // a key the game knows is short: a longer name is never looked up
    private const int LongestKnownKey = 64;

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private enum Table
    {
        None,
        Ints,
        Texts,
    }

    private readonly SaveData _data = new();
    private readonly IGameLog _log;
    private readonly string _source;
    private readonly bool _keepUnknown;

    private bool _sawRoot, _versionOk, _sawInts;
    private Table _table;

    // the key whose value comes next inside a table; null for one set aside
    private string? _key;

    // inside a value that is not read (an unknown root entry, a table or list where a number belongs): its depth
    private int _skipDepth = -1;

    private SaveFileReader(IGameLog log, string source, bool keepUnknown)
    {
        _log = log;
        _source = source;
        _keepUnknown = keepUnknown;
    }

    /// <summary>Reads the save in <paramref name="stream"/>; throws <see cref="SaveFileDamagedException"/> when it is not a whole save.</summary>
    public static SaveData Read(Stream stream, IGameLog log, string source, bool keepUnknown)
    {
        var reader = new SaveFileReader(log, source, keepUnknown);
        reader._data.Oversized = !keepUnknown;
        reader.ReadAll(stream);
        return reader._data;
    }

    private void ReadAll(Stream stream)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(StartBytes);
        try
        {
            var state = new JsonReaderState(new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
            int length = 0;
            bool final = false, first = true;
            while (true)
            {
                if (!final)
                {
                    int read = stream.Read(buffer, length, buffer.Length - length);
                    if (read == 0) final = true;
                    length += read;
                }
                int start = 0;
                if (first)
                {
                    first = false;
                    if (final && length == 0) throw new SaveFileDamagedException("the file is empty");
                    // an editor may have added a byte-order mark; it is not damage
                    if (buffer.AsSpan(0, length).StartsWith(Utf8Bom)) start = Utf8Bom.Length;
                }
                int consumed;
                try
                {
                    var json = new Utf8JsonReader(buffer.AsSpan(start, length - start), final, state);
                    while (json.Read()) Take(ref json);
                    consumed = start + (int)json.BytesConsumed;
                    state = json.CurrentState;
                }
                catch (Exception e) when (e is JsonException or InvalidOperationException)
                {
                    throw new SaveFileDamagedException($"the file is not whole JSON ({e.Message})", e);
                }
                if (final) break;
                int left = length - consumed;
                if (left == buffer.Length)
                {
                    // one value fills the whole buffer: it may grow up to the bound, and no further
                    if (buffer.Length >= MaxTokenBytes) throw new SaveFileDamagedException($"the file holds a single value over {MaxTokenBytes / (1024 * 1024)} MB");
                    var larger = ArrayPool<byte>.Shared.Rent(Math.Min(buffer.Length * 2, MaxTokenBytes + StartBytes));
                    buffer.AsSpan(0, left).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
                else
                {
                    buffer.AsSpan(consumed, left).CopyTo(buffer);
                }
                length = left;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        if (!_versionOk) throw new SaveFileDamagedException($"the file has no save version {SaveFile.Version}");
        if (!_sawInts) throw new SaveFileDamagedException("the file has no \"ints\" table");
    }

    private void Take(ref Utf8JsonReader json)
    {
        var token = json.TokenType;
        int depth = json.CurrentDepth;
        if (_skipDepth >= 0)
        {
            if (token is JsonTokenType.EndObject or JsonTokenType.EndArray && depth == _skipDepth) _skipDepth = -1;
            return;
        }
        if (!_sawRoot)
        {
            _sawRoot = true;
            if (token != JsonTokenType.StartObject) throw new SaveFileDamagedException($"the file holds a JSON {Describe(token)}, not a save");
            return;
        }
        if (depth == 1) TakeRootEntry(ref json, token);
        else if (depth == 2 && _table != Table.None) TakeTableEntry(ref json, token);
    }

    // "version", "ints" and "texts" at the top; anything else there is passed over
    private void TakeRootEntry(ref Utf8JsonReader json, JsonTokenType token)
    {
        if (token == JsonTokenType.PropertyName)
        {
            _table = Table.None;
            _key = json.ValueTextEquals("version"u8) ? "version" : json.ValueTextEquals("ints"u8) ? "ints" : json.ValueTextEquals("texts"u8) ? "texts" : null;
            return;
        }
        if (token is JsonTokenType.EndObject or JsonTokenType.EndArray) return;
        string? entry = _key;
        _key = null;
        switch (entry)
        {
            case "version":
                _versionOk = token == JsonTokenType.Number && json.TryGetInt32(out int v) && v == SaveFile.Version;
                if (token is JsonTokenType.StartObject or JsonTokenType.StartArray) _skipDepth = 1;
                return;
            case "ints":
                if (token != JsonTokenType.StartObject) throw new SaveFileDamagedException("the file has no \"ints\" table");
                _sawInts = true;
                _table = Table.Ints;
                return;
            case "texts":
                if (token != JsonTokenType.StartObject) throw new SaveFileDamagedException("the file's \"texts\" is not a table");
                _table = Table.Texts;
                return;
            default:
                if (token is JsonTokenType.StartObject or JsonTokenType.StartArray) _skipDepth = 1;
                return;
        }
    }

    private void TakeTableEntry(ref Utf8JsonReader json, JsonTokenType token)
    {
        if (token == JsonTokenType.PropertyName)
        {
            _key = KeyOf(ref json);
            return;
        }
        if (token is JsonTokenType.EndObject or JsonTokenType.EndArray) return;
        bool container = token is JsonTokenType.StartObject or JsonTokenType.StartArray;
        if (container) _skipDepth = 2;
        string? key = _key;
        _key = null;
        if (key is null)
        {
            _data.SetAside++;
            return;
        }
        if (_table == Table.Ints)
        {
            if (SaveKeyRanges.IsKnownText(key)) Drop(key, Raw(ref json, token), "a text was expected");
            else if (token != JsonTokenType.Number || !json.TryGetInt32(out int number)) Drop(key, Raw(ref json, token), "not a whole number");
            else _data.Ints[key] = SaveFile.Bounded(key, number, _data, _log, _source);
        }
        else
        {
            if (SaveKeyRanges.IsKnownInteger(key)) Drop(key, Raw(ref json, token), "a whole number was expected");
            else if (token != JsonTokenType.String) Drop(key, Raw(ref json, token), "not a text");
            else _data.Texts[key] = json.GetString()!;
        }
    }

    // The key as a string when it is kept; null when it is set aside (an unknown key of a large file), which is
    // decided without making a string of it.
    private string? KeyOf(ref Utf8JsonReader json)
    {
        if (_keepUnknown) return json.GetString();
        if (json.ValueSpan.Length > LongestKnownKey * 3) return null;
        Span<char> name = stackalloc char[LongestKnownKey * 3];
        int chars = json.CopyString(name);
        return SaveKeyRanges.IsKnown(name[..chars]) ? new string(name[..chars]) : null;
    }

    private void Drop(string key, string raw, string why)
    {
        _log.Write($"save: {_source}: \"{key}\" held {raw}, {why}; dropped");
        _data.Dropped.Add(key);
    }

    // what a dropped value was, for the log: at most 40 characters of it
    private static string Raw(ref Utf8JsonReader json, JsonTokenType token)
    {
        switch (token)
        {
            case JsonTokenType.StartObject: return "{…}";
            case JsonTokenType.StartArray: return "[…]";
        }
        var span = json.ValueSpan;
        string text = Encoding.UTF8.GetString(span[..Math.Min(span.Length, 160)]);
        if (token == JsonTokenType.String) text = "\"" + text + "\"";
        return text.Length > 40 ? text[..40] + "…" : text;
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartArray => "list",
        JsonTokenType.String => "text",
        JsonTokenType.Number => "number",
        JsonTokenType.True or JsonTokenType.False => "true/false",
        JsonTokenType.Null => "null",
        _ => token.ToString().ToLowerInvariant(),
    };
}
