using System.Globalization;

namespace ShortOrder.Platform;

/// <summary>
/// The player's saved progress: integers under case-sensitive keys, plus the daily reward's one
/// date text. Writes are visible to reads at once; <see cref="Save"/> makes them durable in one write.
/// Main thread only.
/// </summary>
/// <remarks>
/// The promise: a crash or power loss at any moment leaves the last confirmed save whole; a file that cannot
/// be used is kept aside (never deleted), an intact file that cannot be read is never written over, a save that
/// cannot be written keeps the game playing from memory, and each of these is told to the player once.
/// </remarks>
public sealed class SaveStore
{
    /// <summary>Name of the save file in the data folder.</summary>
    public const string FileName = "save.json";

    /// <summary>The key of the player's coins.</summary>
    public const string CoinsKey = "TotalCoins";

    /// <summary>Told to the player when the save had to be replaced by its backup.</summary>
    public static string RestoredNotice => SaveNotices.Restored(SaveNotices.English);

    /// <summary>Told to the player when the save held much more than the game's own keys.</summary>
    public static string SetAsideNotice => SaveNotices.SetAside(SaveNotices.English);

    /// <summary>Told to the player when neither the save nor its backup could be read.</summary>
    public static string NewGameNotice => SaveNotices.NewGame(SaveNotices.English);

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly string? _savePath;
    private readonly string _folder;
    private readonly IGameLog _log;
    private readonly Queue<Func<Localizer, string>> _notices = new();
    private bool _dirty;

    // an intact file that cannot be read: nothing of this run is written over it (or over a backup that cannot be read)
    private bool _saveWithheld;
    private bool _backupWithheld;

    // the current run of failed saves has been told (and logged); a save that works again ends the run
    private bool _failing;
    private bool _backupFailing;

    private SaveStore(string? savePath, IGameLog log)
    {
        _savePath = savePath;
        _folder = savePath is null ? "" : Path.GetDirectoryName(savePath) ?? "";
        _log = log;
    }

    private string BackupPath => _savePath + ".bak";

    /// <summary>Every number the store holds, by key, in key order (a copy).</summary>
    public IReadOnlyList<KeyValuePair<string, int>> IntsInOrder() => _ints.OrderBy(p => p.Key, StringComparer.Ordinal).ToList();

    /// <summary>Every text the store holds, by key, in key order (a copy).</summary>
    public IReadOnlyList<KeyValuePair<string, string>> TextsInOrder() => _texts.OrderBy(p => p.Key, StringComparer.Ordinal).ToList();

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
            // the game still runs on what it could read; a save that cannot be written is told at save time
            log.Write($"save: the data folder {directory} could not be used: {e.Message}");
        }
        // what was restored or repaired is the current save at once: the damaged file is already set aside,
        // and a game ended before its first save must not leave the folder without one
        if (store._dirty) store.Save();
        return store;
    }

    /// <summary>The folder the save lives in ("" for a store in memory).</summary>
    public string Folder => _folder;

    /// <summary>Raised after a save has made writes durable (in memory: after a save that had writes to make).</summary>
    public event Action? Saved;

    /// <summary>Whether every write so far is on the disk (always true in memory).</summary>
    public bool IsSaved => !_dirty;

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

    /// <summary>
    /// Adds <paramref name="amount"/> (negative to spend) to the integer under <paramref name="key"/>, saturating
    /// at 0 and at <see cref="int.MaxValue"/> instead of wrapping. Returns the new value.
    /// </summary>
    public int AddSaturating(string key, long amount)
    {
        long sum = (long)GetInt(key) + amount;
        int value = (int)Math.Clamp(sum, 0L, int.MaxValue);
        SetInt(key, value);
        return value;
    }

    /// <summary>Adds coins to the player's purse; the purse stops at the largest value rather than wrapping.</summary>
    public int AddCoins(long amount) => AddSaturating(CoinsKey, amount);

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
    /// Makes every write so far durable, in one write of the file. Does nothing when nothing changed since the
    /// last save. A save that cannot be written is logged and told to the player once; the game goes on from
    /// memory and the next save tries again. True when everything is on the disk.
    /// </summary>
    public bool Save()
    {
        if (!_dirty) return true;
        if (_savePath is null)
        {
            _dirty = false;
            Saved?.Invoke();
            return true;
        }
        // told at open: the file that cannot be read is left exactly as it is
        if (_saveWithheld) return false;

        KeepBackup();
        try
        {
            AtomicFile.Write(_savePath, SaveFile.Serialize(_ints, _texts));
            _dirty = false;
            Saved?.Invoke();
            if (_failing)
            {
                _failing = false;
                _log.Write($"save: {FileName} is written again");
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"save: could not write {_savePath}: {e.Message}");
            if (!_failing)
            {
                _failing = true;
                Tell(SaveNotices.CannotSave(_folder));
            }
            return false;
        }
    }

    /// <summary>Told when saves cannot be written in <paramref name="folder"/>.</summary>
    public static string CannotSaveNotice(string folder) => SaveNotices.CannotSave(folder)(SaveNotices.English);

    /// <summary>Told when the save is there but cannot be read (its permissions forbid it).</summary>
    public static string UnreadableNotice(string path) => SaveNotices.Unreadable(path)(SaveNotices.English);

    /// <summary>
    /// Plain words for the player about the save, one message at a time (a file that could not be read at open,
    /// saves that cannot be written), worded in <paramref name="texts"/>' language; each is given once, then null.
    /// </summary>
    public string? TakeNotice(Localizer texts) => _notices.TryDequeue(out var notice) ? notice(texts) : null;

    /// <summary>The first notice waiting, in English.</summary>
    public string? TakeNotice() => TakeNotice(SaveNotices.English);

    /// <summary>The first notice waiting, as <see cref="TakeNotice"/>.</summary>
    public string? TakeRecoveryNotice() => TakeNotice();

    private void Tell(Func<Localizer, string> notice) => _notices.Enqueue(notice);

    // The save about to be replaced becomes the backup, but only when it is whole and every value in it is usable:
    // a good backup is never replaced by a poorer copy. A backup that cannot be written never stops the save.
    private void KeepBackup()
    {
        if (_backupWithheld) return;
        try
        {
            if (!File.Exists(_savePath)) return;
            byte[] current;
            try
            {
                current = SaveFile.ReadBounded(_savePath!);
            }
            catch (SaveFileDamagedException)
            {
                return;
            }
            if (!SaveFile.IsClean(current)) return;
            AtomicFile.Write(BackupPath, current);
            if (_backupFailing)
            {
                _backupFailing = false;
                _log.Write($"save: {FileName}.bak is written again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_backupFailing) _log.Write($"save: could not keep the backup {BackupPath}: {e.Message}; the save itself goes on");
            _backupFailing = true;
        }
    }

    private enum FileState
    {
        Missing,
        Read,
        Damaged,
        Unreadable,
    }

    private FileState TryRead(string path, string name, out SaveData? data)
    {
        data = null;
        try
        {
            if (Directory.Exists(path))
            {
                _log.Write($"save: {name} is a folder, not a file");
                return FileState.Missing;
            }
            if (!File.Exists(path)) return FileState.Missing;
            data = SaveFile.Read(path, _log, name);
            return FileState.Read;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // a link to nothing: as good as no file
            return FileState.Missing;
        }
        catch (SaveFileDamagedException e)
        {
            _log.Write($"save: {name} could not be read: {e.Message}");
            return FileState.Damaged;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the file may be whole: treating it as damaged would throw the player's progress away
            _log.Write($"save: {name} is there but cannot be opened: {e.Message}");
            return FileState.Unreadable;
        }
    }

    private void Load()
    {
        string savePath = _savePath!;
        // a save killed before its rename leaves a temporary file; the real file is still the last whole save
        if (AtomicFile.DeleteLeftover(savePath)) _log.Write($"save: removed {FileName}{AtomicFile.TempSuffix} left by a save that was cut short");
        if (AtomicFile.DeleteLeftover(BackupPath)) _log.Write($"save: removed {FileName}.bak{AtomicFile.TempSuffix} left by a save that was cut short");

        switch (TryRead(savePath, FileName, out var main))
        {
            case FileState.Read when !main!.Repaired && !main.Oversized:
                Adopt(main);
                return;
            case FileState.Read when main!.Repaired:
                LoadRepaired(main);
                return;
            case FileState.Read:
                // a whole save grown far past any save's size: the progress is kept, what the game does not know
                // stays in the file kept aside, and the save is written anew without it
                KeepAside(savePath);
                Adopt(main!);
                _dirty = true;
                Tell(SaveNotices.SetAside);
                _log.Write($"save: {FileName} is larger than any save; kept its known keys and set {main!.SetAside} unknown entries aside");
                return;
            case FileState.Unreadable:
                _saveWithheld = true;
                Tell(SaveNotices.Unreadable(savePath));
                // play on the last good copy, in memory only
                if (TryRead(BackupPath, FileName + ".bak", out var copy) == FileState.Read) Adopt(copy!);
                _dirty = false;
                _log.Write("save: nothing is saved this run, so the file that cannot be read stays as it is");
                return;
            case FileState.Damaged:
                KeepAside(savePath);
                RestoreBackup();
                return;
            case FileState.Missing when !File.Exists(BackupPath) && !Directory.Exists(BackupPath):
                return; // a new player
            default:
                _log.Write($"save: {FileName} is missing but a backup is there");
                RestoreBackup();
                return;
        }
    }

    // The save is whole but lost values (a wrong type, out of range): it is kept aside as a damaged one is,
    // the backup is used when it holds more progress, and the player is told what was reset.
    private void LoadRepaired(SaveData main)
    {
        KeepAside(_savePath!);
        var state = TryRead(BackupPath, FileName + ".bak", out var backup);
        if (state == FileState.Unreadable) _backupWithheld = true;
        bool backupUsable = state == FileState.Read;
        if (backupUsable && Progress.Compare(backup!.Ints, main.Ints) > 0)
        {
            Adopt(backup);
            _dirty = true;
            Tell(SaveNotices.Restored);
            _log.Write("save: the backup holds more progress than what could be read of the save; restored the backup");
            return;
        }

        Adopt(main);
        _dirty = true;
        var fromBackup = new List<string>();
        var reset = new List<string>();
        foreach (var key in main.Lost())
        {
            bool sound = backupUsable && !backup!.Lost().Contains(key);
            if (sound && backup!.Ints.TryGetValue(key, out int value))
            {
                _ints[key] = value;
                fromBackup.Add(key);
            }
            else if (sound && backup!.Texts.TryGetValue(key, out var text))
            {
                _texts[key] = text;
                fromBackup.Add(key);
            }
            else
            {
                reset.Add(key);
            }
        }
        if (fromBackup.Count > 0) _log.Write($"save: taken from the backup: {string.Join(", ", fromBackup)}");
        Tell(SaveNotices.Repaired(fromBackup, reset));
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
        switch (TryRead(BackupPath, FileName + ".bak", out var backup))
        {
            case FileState.Read:
                Adopt(backup!);
                // the restored progress is written back as the save at the next save
                _dirty = true;
                Tell(SaveNotices.Restored);
                _log.Write("save: restored the last good copy from the backup");
                return;
            case FileState.Missing:
                _log.Write("save: there is no backup");
                break;
            case FileState.Unreadable:
                // the backup may hold the progress: it is not written over in this run
                _backupWithheld = true;
                _log.Write("save: the backup cannot be opened either; it is left as it is");
                break;
            default:
                _log.Write("save: the backup could not be read either");
                break;
        }

        _ints.Clear();
        _texts.Clear();
        _dirty = true;
        Tell(SaveNotices.NewGame);
        _log.Write("save: starting a new game");
    }

    private void Adopt(SaveData data)
    {
        foreach (var pair in data.Ints) _ints[pair.Key] = pair.Value;
        foreach (var pair in data.Texts) _texts[pair.Key] = pair.Value;
    }

    /// <summary>How far a player has come: the levels opened, then the stars won, then the coins.</summary>
    internal static class Progress
    {
        public static int Compare(IReadOnlyDictionary<string, int> a, IReadOnlyDictionary<string, int> b)
        {
            int c = Get(a, "unlockedLevels").CompareTo(Get(b, "unlockedLevels"));
            if (c != 0) return c;
            c = Stars(a).CompareTo(Stars(b));
            if (c != 0) return c;
            return Get(a, CoinsKey).CompareTo(Get(b, CoinsKey));
        }

        private static long Get(IReadOnlyDictionary<string, int> ints, string key) => ints.TryGetValue(key, out int v) ? v : 0;

        private static long Stars(IReadOnlyDictionary<string, int> ints)
        {
            long sum = 0;
            for (int level = 1; level <= 12; level++) sum += Get(ints, SaveKeys.Stars(level));
            return sum;
        }
    }
}
