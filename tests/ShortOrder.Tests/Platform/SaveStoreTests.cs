/*
 * Checks what SaveStore promises: how values are read and set in memory, when Save writes them,
 * and what Open makes of missing, damaged or out-of-range data. Tests act on save.json in a
 * temporary folder, directly or through a store, then open another store there, which stands for
 * the next start of the game. Changes stay in the store that made them until Save, so a second
 * store shows what is on disk. _log collects complaints, and several tests use an empty log as
 * proof that a file was accepted as it was.
 */
using System.Text;
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;

namespace ShortOrder.Tests.Platform;

public sealed class SaveStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    private SaveStore OpenStore(MemoryLog? log = null) => SaveStore.Open(_folder.Path, log ?? _log);

    private string SavePath => _folder.File(SaveStore.FileName);

    /// <summary>
    /// The key is put in unescaped, so it must hold no quote or backslash. The invariant culture
    /// gives negative numbers the plain minus sign that JSON needs.
    /// </summary>
    private static string OneIntFile(string key, int value) =>
        "{\"version\":1,\"ints\":{\"" + key + "\":" + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}}";

    private bool Logged(string fragment) => _log.Lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    // ---- the store contract ----

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Contract_ReadsDefaultsKeysAndTexts(bool onDisk)
    {
        // The same expectations run against a store on disk and one in memory, so the two cannot
        // drift apart in how they treat keys and defaults.
        var store = onDisk ? OpenStore() : SaveStore.InMemory();

        Assert.Equal(0, store.GetInt("TotalCoins"));
        // The second argument comes back only while the key is absent; without it an absent
        // integer reads as 0.
        Assert.Equal(1, store.GetInt("FriesUpgrade", 1));
        Assert.False(store.HasKey("TotalCoins"));
        Assert.Null(store.GetString("LastRewardTime"));

        store.SetInt("TotalCoins", 0);
        store.SetInt("unlockedLevels", 3);
        store.SetString("LastRewardTime", "2025-03-01T10:00:00.0000000Z");

        Assert.True(store.HasKey("TotalCoins"));
        Assert.Equal(0, store.GetInt("TotalCoins", 50)); // a stored 0 is not absent
        Assert.Equal(3, store.GetInt("unlockedLevels", 1));
        Assert.True(store.HasKey("LastRewardTime"));
        Assert.Equal("2025-03-01T10:00:00.0000000Z", store.GetString("LastRewardTime"));

        // keys are exact strings
        Assert.False(store.HasKey("unlockedlevels"));
        // The stored key differs only in its first letter, so this reads as absent and gives 0
        // instead of 3.
        Assert.Equal(0, store.GetInt("UnlockedLevels"));
        Assert.Null(store.GetString("lastRewardTime"));
    }

    [Fact]
    public void Save_ThenReopen_KeepsEveryValue()
    {
        var store = OpenStore();
        store.SetInt("TotalCoins", 1234);
        store.SetInt("STARS4", 3);
        store.SetInt("someone's own key", int.MinValue);
        // Quotes and letters outside ASCII have to survive the escaping in the JSON file. The two
        // int limits show that a key without a known range is not clamped.
        store.SetInt("Ünïcödé \"key\"", int.MaxValue);
        store.SetString("LastRewardTime", "2025-03-01T10:00:00.0000000Z");
        store.Save();

        var reopened = OpenStore();

        Assert.Equal(1234, reopened.GetInt("TotalCoins"));
        Assert.Equal(3, reopened.GetInt("STARS4"));
        Assert.Equal(int.MinValue, reopened.GetInt("someone's own key"));
        Assert.Equal(int.MaxValue, reopened.GetInt("Ünïcödé \"key\""));
        Assert.Equal("2025-03-01T10:00:00.0000000Z", reopened.GetString("LastRewardTime"));
        Assert.Null(reopened.TakeRecoveryNotice());
        // A clean save and reopening write nothing to the log, which lets other tests read any
        // line as a sign of trouble.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Writes_WithoutSave_AreNotOnDiskUntilSave()
    {
        var store = OpenStore();
        store.SetInt("TotalCoins", 10);
        store.Save();

        store.SetInt("TotalCoins", 60);
        store.SetInt("welcome", 1);
        Assert.Equal(60, store.GetInt("TotalCoins"));
        // The first store already answers 60 from memory, while a store opened now reads the file
        // and still finds 10.
        Assert.Equal(10, OpenStore().GetInt("TotalCoins"));
        Assert.False(OpenStore().HasKey("welcome"));

        store.Save();
        Assert.Equal(60, OpenStore().GetInt("TotalCoins"));
        Assert.Equal(1, OpenStore().GetInt("welcome"));
    }

    [Fact]
    public void Save_WithNothingChanged_DoesNotWrite()
    {
        var store = OpenStore();
        store.SetInt("TotalCoins", 10);
        store.Save();
        // With the file gone, any write shows at once: if the file is back, Save has written.
        File.Delete(SavePath);

        store.Save();
        store.SetInt("TotalCoins", 10); // the same value is no change
        store.Save();
        Assert.False(File.Exists(SavePath));

        store.SetInt("TotalCoins", 11);
        store.Save();
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void Save_WhenTheFileCannotBeWritten_LogsAndWritesAtTheNextSave()
    {
        var store = OpenStore();
        store.SetInt("TotalCoins", 10);
        Directory.CreateDirectory(SavePath); // a folder where the file should go: no rename can replace it

        store.Save();

        Assert.True(Logged("could not write"));
        Directory.Delete(SavePath);
        // Nothing is set between the two saves, so the failed one must leave the store marked as
        // changed. Otherwise this call would skip the write, as a save with nothing changed does.
        store.Save();
        Assert.Equal(10, OpenStore().GetInt("TotalCoins"));
    }

    // ---- damaged files ----

    /// <summary>What lands on disk in place of a good save: a kill mid-write, a stray editor, another program's file.</summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "truncated", "{\"version\":1,\"ints\":{\"TotalCoins\":120,\"unlock" },
        { "empty", "" },
        { "not JSON", "this is not a saved game" },
        { "binary noise", "\u0001\u00ff\u00fe\u0000garbage" },
        { "a list", "[1,2,3]" },
        { "no version", "{\"ints\":{\"TotalCoins\":120}}" },
        { "a later version", "{\"version\":2,\"ints\":{\"TotalCoins\":120}}" },
        { "ints not a table", "{\"version\":1,\"ints\":[120]}" },
        { "texts not a table", "{\"version\":1,\"ints\":{},\"texts\":\"x\"}" },
    };

    /// <summary>
    /// Pairs each of the nine kinds of damage with true and false for the backup, which gives 18
    /// cases.
    /// </summary>
    public static IEnumerable<object[]> DamagedFilesWithAndWithoutBackup() =>
        DamagedFiles().SelectMany(row => new[] { new[] { row[0], row[1], true }, new[] { row[0], row[1], false } });

    [Theory]
    [MemberData(nameof(DamagedFilesWithAndWithoutBackup))]
    public void Open_DamagedFile_KeepsItAsideAndStartsFromTheBackupOrAfresh(string what, string damage, bool hasBackup)
    {
        var first = OpenStore();
        first.SetInt("TotalCoins", 100);
        first.Save();
        first.SetInt("TotalCoins", 120);
        first.Save(); // the 100 coins are now the backup
        if (!hasBackup) File.Delete(SavePath + ".bak");
        var damagedBytes = Encoding.Latin1.GetBytes(damage);
        File.WriteAllBytes(SavePath, damagedBytes);

        var store = OpenStore();

        // The backup is one save behind, so 100 comes back and not 120. Without a backup the game
        // starts from 0.
        Assert.Equal(hasBackup ? 100 : 0, store.GetInt("TotalCoins"));
        Assert.Equal(hasBackup ? SaveStore.RestoredNotice : SaveStore.NewGameNotice, store.TakeRecoveryNotice());
        // Taking the notice clears it, so the player is told once for each start.
        Assert.Null(store.TakeRecoveryNotice());
        // The damaged bytes are kept exactly as they were found, not in a repaired form.
        Assert.Equal(damagedBytes, File.ReadAllBytes(SavePath + ".broken-1"));
        Assert.True(Logged("save.json could not be read"), what);
        Assert.True(Logged("kept as save.json.broken-1"), what);

        // the game goes on and saves normally
        store.SetInt("TotalCoins", 130);
        store.Save();
        var after = OpenStore(new MemoryLog());
        Assert.Equal(130, after.GetInt("TotalCoins"));
        // The save above replaced the damaged file, so the next start has nothing to report.
        Assert.Null(after.TakeRecoveryNotice());
    }

    [Fact]
    public void Open_DamagedTwice_NeverOverwritesAnEarlierBrokenFile()
    {
        File.WriteAllText(SavePath, "first damage");
        // Opening is enough to set the damaged file aside; the store itself is not used.
        OpenStore();
        File.WriteAllText(SavePath, "second damage");
        OpenStore();

        Assert.Equal("first damage", File.ReadAllText(SavePath + ".broken-1"));
        // The number goes up when a name is taken: the second damage becomes .broken-2, and
        // .broken-1 keeps the first.
        Assert.Equal("second damage", File.ReadAllText(SavePath + ".broken-2"));
    }

    [Fact]
    public void Open_SaveMissingButBackupThere_RestoresTheBackup()
    {
        var first = OpenStore();
        first.SetInt("TotalCoins", 100);
        first.Save();
        first.SetInt("TotalCoins", 120);
        first.Save();
        File.Delete(SavePath);

        var store = OpenStore();

        Assert.Equal(100, store.GetInt("TotalCoins"));
        // A missing save beside a backup counts as a loss, not as a first start, so the player is
        // told about the step back from 120 to 100.
        Assert.Equal(SaveStore.RestoredNotice, store.TakeRecoveryNotice());
    }

    [Fact]
    public void Open_ValuesOfTheWrongType_AreDroppedAndLoggedAndTheRestIsKept()
    {
        // The integers are wrong in different ways: a text, a fraction, a boolean, a null and
        // 99999999999, which is too big for an int. In texts, the number 7 is wrong, and so is
        // welcome, whose key belongs to an integer.
        File.WriteAllText(SavePath, """
            {"version":1,
             "ints":{"TotalCoins":"lots","levelNumber":2.5,"STARS1":true,"unlockedLevels":3,"TC":99999999999,"LastRewardTime":5,"MyKey":null},
             "texts":{"welcome":"1","LastRewardTime":"2025-03-01T10:00:00.0000000Z","note":7}}
            """);

        var store = OpenStore();

        Assert.Equal(3, store.GetInt("unlockedLevels"));
        // This key stands in both tables. The integer 5 is dropped, and the text under the same
        // key is kept.
        Assert.Equal("2025-03-01T10:00:00.0000000Z", store.GetString("LastRewardTime"));
        foreach (var dropped in new[] { "TotalCoins", "levelNumber", "STARS1", "TC", "MyKey", "welcome", "note" })
        {
            Assert.False(store.HasKey(dropped), dropped);
            Assert.True(Logged($"\"{dropped}\" held"), dropped);
        }
        // the seven above and the integer under the date key
        Assert.Equal(8, _log.Lines.Count(l => l.Contains("dropped", StringComparison.Ordinal)));
        // values were lost: the file is kept aside as it was, and the player is told what was reset
        var notice = store.TakeRecoveryNotice();
        Assert.NotNull(notice);
        Assert.Contains("your coins", notice);
        Assert.Contains("the level you had chosen", notice);
        Assert.Contains("the stars of level 1", notice);
        Assert.True(File.Exists(SavePath + ".broken-1"));

        // the repaired copy is what the next save writes
        store.Save();
        // No value was set before that Save, so loading a repaired copy must itself count as a
        // change. Had Save skipped the write, this reopening could not find the 3 levels with
        // nothing to log.
        var quiet = new MemoryLog();
        Assert.Equal(3, OpenStore(quiet).GetInt("unlockedLevels"));
        Assert.Empty(quiet.Lines);
    }

    [Theory]
    [InlineData("TotalCoins", -5, 0)]
    [InlineData("unlockedLevels", 40, 12)]
    [InlineData("unlockedLevels", -2, 1)]
    [InlineData("levelNumber", 13, 12)]
    [InlineData("STARS3", 7, 3)]
    [InlineData("STARS12", -1, 0)]
    [InlineData("ShownLevel5", 2, 1)]
    [InlineData("RecipeRange", 9, 5)]
    [InlineData("burgerPanLock", 2, 1)]
    [InlineData("PettyBooster", -3, 0)]
    public void Open_KnownKeyOutOfRange_IsClampedAndLogged(string key, int stored, int expected)
    {
        File.WriteAllText(SavePath, OneIntFile(key, stored));

        var store = OpenStore();

        // A value out of range moves to the nearest limit: for unlockedLevels 40 becomes 12 and -2
        // becomes 1.
        Assert.Equal(expected, store.GetInt(key));
        // The log names the number found in the file, not the clamped one, so the damage can still
        // be traced.
        Assert.Contains(_log.Lines, l => l.Contains($"\"{key}\" held {stored}", StringComparison.Ordinal));
        Assert.StartsWith("Part of your saved game was damaged", store.TakeRecoveryNotice());
        Assert.True(File.Exists(SavePath + ".broken-1"));
    }

    [Theory]
    [InlineData("MyOwnKey", -99)]
    [InlineData("STARS03", 7)] // not a level key: level numbers have no leading zero
    [InlineData("DebugTime", -86400)]
    [InlineData("TotalCoins", 2_000_000_000)]
    [InlineData("STARS12", 3)]
    public void Open_UnknownKeyOrValueInRange_IsKeptAsItIs(string key, int stored)
    {
        File.WriteAllText(SavePath, OneIntFile(key, stored));

        Assert.Equal(stored, OpenStore().GetInt(key));
        // Clamping would leave a line here. STARS03 keeps its 7 although STARS3 would be cut to 3,
        // and two billion coins are within the allowed range.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Open_TempFileLeftByAKilledSave_IsIgnoredAndRemoved()
    {
        var store = OpenStore();
        store.SetInt("TotalCoins", 100);
        store.Save();
        // a save killed halfway through writing its temporary file
        File.WriteAllText(SavePath + ".tmp", "{\"version\":1,\"ints\":{\"TotalCoins\":9");

        var reopened = OpenStore();

        Assert.Equal(100, reopened.GetInt("TotalCoins"));
        Assert.Null(reopened.TakeRecoveryNotice());
        // One save has been made, so there is no backup yet. The list also shows that the
        // half-written file was deleted and not kept as a broken one.
        Assert.Equal([SaveStore.FileName], _folder.FileNames());
        reopened.SetInt("TotalCoins", 150);
        reopened.Save();
        Assert.Equal(150, OpenStore().GetInt("TotalCoins"));
    }

    [Fact]
    public void Save_NeverMakesAnUnreadableFileTheBackup()
    {
        var store = OpenStore();
        store.SetInt("TotalCoins", 100);
        store.Save();
        store.SetInt("TotalCoins", 120);
        store.Save();
        // damaged behind the game's back while it runs
        File.WriteAllText(SavePath, "garbage");
        store.SetInt("TotalCoins", 130);
        // The file on disk is garbage at this moment. Making it the backup would push out the good
        // copy with 100 coins.
        store.Save();
        File.WriteAllText(SavePath, "garbage again");

        // With the save damaged again, the coins can only come from the backup. The 120 and the
        // 130 were each overwritten by garbage before a later save could back them up, so 100 is
        // the last good copy.
        Assert.Equal(100, OpenStore().GetInt("TotalCoins"));
    }

    [Fact]
    public void Open_MissingFolder_IsCreated()
    {
        // Neither a nor b exists yet, so Open has to create two levels of folders before a save
        // can land there.
        string nested = Path.Combine(_folder.Path, "a", "b");

        var store = SaveStore.Open(nested, _log);
        store.SetInt("TotalCoins", 5);
        store.Save();

        Assert.True(File.Exists(Path.Combine(nested, SaveStore.FileName)));
    }
}
