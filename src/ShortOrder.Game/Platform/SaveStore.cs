namespace ShortOrder.Platform;

/// <summary>
/// The player's saved progress: integers under case-sensitive keys, plus the daily reward's one
/// date text. Writes are visible to reads at once; <see cref="Save"/> makes them durable.
/// Main thread only.
/// </summary>
public sealed class SaveStore
{
    /// <summary>Name of the save file in the data folder.</summary>
    public const string FileName = "save.json";

    /// <summary>Told to the player when the save had to be replaced by its backup.</summary>
    public const string RestoredNotice = "Your saved game could not be read, so the last good copy was restored.";

    /// <summary>Told to the player when neither the save nor its backup could be read.</summary>
    public const string NewGameNotice = "Your saved game could not be read, so a new game was started.";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly string? _savePath;
    private readonly IGameLog _log;
    private bool _dirty;
    private string? _recoveryNotice;

    private SaveStore(string? savePath, IGameLog log)
    {
        _savePath = savePath;
        _log = log;
    }

    private string BackupPath => _savePath + ".bak";

    /// <summary>A store that never touches the disk, for tests and the simulator.</summary>
    public static SaveStore InMemory() => new(null, NullGameLog.Instance);

    /// <summary>
    /// Opens the save in <paramref name="directory"/>, creating the folder when missing. A damaged
    /// file is kept aside and replaced by the backup or a new game; this never throws for a bad file.
    /// </summary>
    public static SaveStore Open(string directory, IGameLog log)
    {
        var store = new SaveStore(Path.Combine(directory, FileName), log);
        try
        {
            Directory.CreateDirectory(directory);
            store.Load();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the game still runs on what it could read; a save that cannot be written is logged at save time
            log.Write($"save: the data folder {directory} could not be used: {e.Message}");
        }
        return store;
    }

    /// <summary>The integer under <paramref name="key"/>, or 0 when absent.</summary>
    public int GetInt(string key) => GetInt(key, 0);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent.</summary>
    public int GetInt(string key, int defaultValue) => _ints.TryGetValue(key, out int value) ? value : defaultValue;

    /// <summary>Stores an integer; no bounds are applied (the game checks balances itself).</summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_ints.TryGetValue(key, out int old) && old == value) return;
        _ints[key] = value;
        _dirty = true;
    }

    /// <summary>The text under <paramref name="key"/>, or null when absent.</summary>
    public string? GetString(string key) => _texts.GetValueOrDefault(key);

    /// <summary>Stores a text; the game keeps only the daily reward's claim time this way.</summary>
    public void SetString(string key, string text)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(text);
        if (_texts.TryGetValue(key, out var old) && old == text) return;
        _texts[key] = text;
        _dirty = true;
    }

    /// <summary>Forgets every key, integer and text; the next <see cref="Save"/> makes it durable.</summary>
    public void Clear()
    {
        if (_ints.Count == 0 && _texts.Count == 0) return;
        _ints.Clear();
        _texts.Clear();
        _dirty = true;
    }

    /// <summary>Whether anything, integer or text, is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _ints.ContainsKey(key) || _texts.ContainsKey(key);

    /// <summary>
    /// Makes every write so far durable. Does nothing when nothing changed since the last save.
    /// A save that cannot be written is logged and tried again at the next save.
    /// </summary>
    public void Save()
    {
        if (!_dirty) return;
        if (_savePath is null)
        {
            _dirty = false;
            return;
        }

        try
        {
            KeepBackup();
            AtomicFile.Write(_savePath, SaveFile.Serialize(_ints, _texts));
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"save: could not write {_savePath}: {e.Message}");
        }
    }

    /// <summary>
    /// Plain words for the player about a save that could not be read at open; given once, then null.
    /// </summary>
    public string? TakeRecoveryNotice()
    {
        var notice = _recoveryNotice;
        _recoveryNotice = null;
        return notice;
    }

    // the save about to be replaced becomes the backup, but only if it still reads as a save
    private void KeepBackup()
    {
        if (!File.Exists(_savePath)) return;
        var current = File.ReadAllBytes(_savePath!);
        if (SaveFile.IsReadable(current)) AtomicFile.Write(BackupPath, current);
    }

    private void Load()
    {
        string savePath = _savePath!;
        // a save killed before its rename leaves a temporary file; the real file is still the last whole save
        if (AtomicFile.DeleteLeftover(savePath)) _log.Write($"save: removed {FileName}{AtomicFile.TempSuffix} left by a save that was cut short");
        if (AtomicFile.DeleteLeftover(BackupPath)) _log.Write($"save: removed {FileName}.bak{AtomicFile.TempSuffix} left by a save that was cut short");

        if (File.Exists(savePath))
        {
            try
            {
                Adopt(SaveFile.Parse(File.ReadAllBytes(savePath), _log, FileName));
                return;
            }
            catch (Exception e) when (e is SaveFileDamagedException or IOException or UnauthorizedAccessException)
            {
                _log.Write($"save: {FileName} could not be read: {e.Message}");
                KeepAside(savePath);
            }
        }
        else if (!File.Exists(BackupPath))
        {
            return; // a new player
        }
        else
        {
            _log.Write($"save: {FileName} is missing but a backup is there");
        }

        RestoreBackup();
    }

    private void KeepAside(string savePath)
    {
        try
        {
            string aside = AtomicFile.MoveAside(savePath);
            _log.Write($"save: the unreadable file is kept as {Path.GetFileName(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"save: the unreadable file could not be moved aside: {e.Message}");
        }
    }

    private void RestoreBackup()
    {
        try
        {
            if (File.Exists(BackupPath))
            {
                Adopt(SaveFile.Parse(File.ReadAllBytes(BackupPath), _log, FileName + ".bak"));
                // the restored progress is written back as the save at the next save
                _dirty = true;
                _recoveryNotice = RestoredNotice;
                _log.Write("save: restored the last good copy from the backup");
                return;
            }
            _log.Write("save: there is no backup");
        }
        catch (Exception e) when (e is SaveFileDamagedException or IOException or UnauthorizedAccessException)
        {
            _log.Write($"save: the backup could not be read either: {e.Message}");
        }

        _ints.Clear();
        _texts.Clear();
        _recoveryNotice = NewGameNotice;
        _log.Write("save: starting a new game");
    }

    private void Adopt(SaveData data)
    {
        foreach (var pair in data.Ints) _ints[pair.Key] = pair.Value;
        foreach (var pair in data.Texts) _texts[pair.Key] = pair.Value;
        // values were dropped or clamped: the next save writes the repaired copy
        if (data.Repaired) _dirty = true;
    }
}
