/*
 * Drives the save store, the atomic file writer and the file log against a real folder in which
 * something is in the way: a folder under a needed name, a planted link, missing rights, damaged
 * or oversized content. Most tests open a store, change coins, save, and then open a second store
 * on the same folder to see what the next start would read. Notices are what the player sees and
 * log lines are checked apart from them. Permission tests do their work through Unprivileged and
 * return early where it is not available.
 */
using System.Text;
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;

namespace ShortOrder.Tests.Platform;

/// <summary>The faults of issue 11 in the save path, each shown by what the player would lose.</summary>
public sealed class SaveFaultTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose()
    {
        // the permission tests leave a folder or file without rights: give them back so it can be removed
        foreach (var entry in Directory.EnumerateFileSystemEntries(_folder.Path).Append(_folder.Path))
        {
            try
            {
                // Links are passed over, since setting a mode follows a link to its target.
                // 0b111_111_101 is rwxrwxr-x. The folder itself comes last in the list, and an
                // entry that fails with an IOException does not stop the rest.
                if (!OperatingSystem.IsWindows() && new FileInfo(entry).LinkTarget is null) File.SetUnixFileMode(entry, (UnixFileMode)0b111_111_101);
            }
            catch (IOException)
            {
            }
        }
        _folder.Dispose();
    }

    /// <summary>
    /// A test that counts or searches the lines of _log gives any further store a log of its own,
    /// so that its lines do not mix in.
    /// </summary>
    private SaveStore OpenStore(MemoryLog? log = null) => SaveStore.Open(_folder.Path, log ?? _log);

    private string SavePath => _folder.File(SaveStore.FileName);

    private string BackupPath => SavePath + ".bak";

    private bool Logged(string fragment) => _log.Lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// Taking a notice removes it, so a second call on the same store returns just what was added
    /// in between.
    /// </summary>
    private static List<string> Notices(SaveStore store)
    {
        var list = new List<string>();
        while (store.TakeNotice() is { } notice) list.Add(notice);
        return list;
    }

    /// <summary>A save on disk of <paramref name="coins"/> coins, with <paramref name="backupCoins"/> in the backup.</summary>
    private void SaveWithBackup(int backupCoins, int coins, int unlocked = 4)
    {
        // The second Save moves the first state into the backup. With (100, 120) the ".bak" file
        // holds 100 coins and the save 120, while levels and stars are the same in both. The
        // store's log is thrown away, so _log starts empty for the test.
        var store = OpenStore(new MemoryLog());
        store.SetInt("unlockedLevels", unlocked);
        store.SetInt("STARS1", 2);
        store.SetInt("TotalCoins", backupCoins);
        store.Save();
        store.SetInt("TotalCoins", coins);
        store.Save();
    }

    // ---- 2. a save that cannot be written is told, the game plays on, the next save tries again ----

    [Fact]
    public void Save_WithAFolderWhereTheSaveGoes_TellsThePlayerOnceWithThePath_AndTheNextSaveTriesAgain()
    {
        var store = OpenStore();
        store.SetInt("TotalCoins", 10);
        // Put there after the store is opened, so it is writing that meets the folder, not
        // opening.
        Directory.CreateDirectory(SavePath);

        Assert.False(store.Save());
        store.SetInt("TotalCoins", 20);
        Assert.False(store.Save());

        var notices = Notices(store);
        // Two saves failed, yet there is one notice: a failure that goes on is told once and does
        // not repeat at each booking.
        Assert.Equal([SaveStore.CannotSaveNotice(_folder.Path)], notices);
        Assert.Contains(_folder.Path, notices[0]);
        Assert.Equal(20, store.GetInt("TotalCoins")); // the game goes on from memory
        Assert.False(store.IsSaved);

        // With the folder gone, the same store object writes again without being reopened, and the
        // log notes the recovery.
        Directory.Delete(SavePath);
        store.SetInt("TotalCoins", 30);
        Assert.True(store.Save());
        Assert.Equal(30, OpenStore(new MemoryLog()).GetInt("TotalCoins"));
        Assert.True(Logged("is written again"));
    }

    [Fact]
    public void Save_WithAFolderWhereTheBackupGoes_StillWritesTheSave()
    {
        var store = OpenStore();
        store.SetInt("TotalCoins", 10);
        store.Save();
        // The first save is already on disk, so each of the next two has an earlier state to back
        // up and meets this folder. The log must still hold a single line about it.
        Directory.CreateDirectory(BackupPath);

        store.SetInt("TotalCoins", 20);
        Assert.True(store.Save());
        store.SetInt("TotalCoins", 30);
        Assert.True(store.Save());

        Assert.Equal(30, OpenStore(new MemoryLog()).GetInt("TotalCoins"));
        Assert.Empty(Notices(store));
        Assert.Single(_log.Lines, l => l.Contains("could not keep the backup", StringComparison.Ordinal));
    }

    [Fact]
    public void Save_WithAFolderWhereTheTemporaryFileGoes_StillWritesTheSave()
    {
        var store = OpenStore();
        // The folder takes the name that the writer would use for its temporary file, so both
        // saves have to get past it. The listing at the end shows the folder still in place and no
        // stray file beside it.
        Directory.CreateDirectory(SavePath + AtomicFile.TempSuffix);
        store.SetInt("TotalCoins", 10);

        Assert.True(store.Save());
        store.SetInt("TotalCoins", 20);
        Assert.True(store.Save());

        Assert.Equal(20, OpenStore(new MemoryLog()).GetInt("TotalCoins"));
        Assert.Empty(Notices(store));
        Assert.Equal([SaveStore.FileName, SaveStore.FileName + ".bak", SaveStore.FileName + AtomicFile.TempSuffix], _folder.FileNames());
    }

    [Fact]
    public void Save_InAReadOnlyFolder_TellsThePlayerAndLogs_AndTheGamePlaysOn()
    {
        if (!Unprivileged.IsAvailable) return;
        SaveWithBackup(100, 120);
        Unprivileged.Own(_folder.Path);
        Unprivileged.Mode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        // The work with fewer rights hands its results out as a tuple, whose parts are evaluated
        // in order. The notices are thus read after the save has failed.
        var (saved, notices, coins) = Unprivileged.Run(() =>
        {
            var store = OpenStore();
            store.SetInt("TotalCoins", 150);
            bool ok = store.Save();
            return (ok, Notices(store), store.GetInt("TotalCoins"));
        });

        Assert.False(saved);
        Assert.Equal([SaveStore.CannotSaveNotice(_folder.Path)], notices);
        Assert.Equal(150, coins);
        Assert.True(Logged("could not write"));
        // The 150 coins lived in memory alone. The disk still holds the 120 from before, so a
        // failed save leaves the old one whole.
        Assert.Equal(120, OpenStore(new MemoryLog()).GetInt("TotalCoins"));
    }

    [Fact]
    public void FileLog_InAReadOnlyFolder_SendsItsLinesToTheFallback()
    {
        if (!Unprivileged.IsAvailable) return;
        Unprivileged.Own(_folder.Path);
        Unprivileged.Mode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // Created outside the lambda because it has to outlive the log, which is disposed before
        // the lambda returns and the text is read.
        var fallback = new StringWriter();

        Unprivileged.Run(() =>
        {
            using var log = new FileLog(_folder.Path, fallback: fallback);
            log.Write("save: could not write the save");
        });

        Assert.Contains("cannot be written", fallback.ToString());
        // The line reaches the fallback with the program's name in front, after the message that
        // the log file cannot be written.
        Assert.Contains("shortorder: save: could not write the save", fallback.ToString());
    }

    [Fact]
    public void NoticeBoard_PassesOnASaveFailureThatHappensDuringPlay()
    {
        var store = OpenStore();
        var world = ShortOrder.Scenes.GameSetup.CreateWorld(new ShortOrder.Scenes.GameServices { Store = store, Ads = new RecordingAdService(), Settings = new GameSettings(), Log = _log }, 1);
        // Nothing may be waiting at this point. Otherwise the notice taken further down could stem
        // from the start and not from the save that fails during play.
        Assert.Null(ShortOrder.Scenes.GameSetup.TakeNotice(world));

        Directory.CreateDirectory(SavePath);
        store.SetInt("TotalCoins", 5);
        store.Save();

        Assert.Equal(SaveStore.CannotSaveNotice(_folder.Path), ShortOrder.Scenes.GameSetup.TakeNotice(world));
        // The first take used the notice up, so it is not shown twice.
        Assert.Null(ShortOrder.Scenes.GameSetup.TakeNotice(world));
    }

    // ---- 3. the folder is synced after the rename ----

    [Fact]
    public void Write_SyncsTheFolderAfterTheRename()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        string target = _folder.File("file.json");
        var seen = new List<(string Folder, byte[] Bytes)>();
        // The hook runs when the folder is synced and reads the target at that moment. If the sync
        // came before the rename, the target would not exist yet and the read would throw.
        AtomicFile.FolderSynced = folder => seen.Add((folder, File.ReadAllBytes(target)));
        try
        {
            AtomicFile.Write(target, [1, 2, 3]);
        }
        finally
        {
            // The hook is static and so shared by the whole process. Left in place, it would go on
            // reading this test's file during the writes of other tests.
            AtomicFile.FolderSynced = null;
        }

        var (syncedFolder, bytesAtSync) = Assert.Single(seen);
        // The writer reports the full path, so the expected folder is made absolute before
        // comparing.
        Assert.Equal(Path.GetFullPath(_folder.Path), syncedFolder);
        Assert.Equal(new byte[] { 1, 2, 3 }, bytesAtSync); // the rename had happened when the folder was synced
    }

    // ---- 4. a planted link is never written through ----

    [Fact]
    public void Save_WithTheTemporaryFilePlantedAsALink_NeverWritesThroughIt()
    {
        if (OperatingSystem.IsWindows()) return;
        string victim = _folder.File("victim.txt");
        File.WriteAllText(victim, "someone else's file");
        File.CreateSymbolicLink(SavePath + AtomicFile.TempSuffix, victim);
        // The save and its backup each have a temporary name, so both are planted and point at the
        // same file.
        File.CreateSymbolicLink(BackupPath + AtomicFile.TempSuffix, victim);

        var store = OpenStore();
        store.SetInt("TotalCoins", 10);
        store.Save();
        // planted again while the game runs
        File.CreateSymbolicLink(SavePath + AtomicFile.TempSuffix, victim);
        // Creating a link fails if its name is taken. Getting past this line therefore also shows
        // that the first start and save had cleared both links away.
        File.CreateSymbolicLink(BackupPath + AtomicFile.TempSuffix, victim);
        store.SetInt("TotalCoins", 20);
        Assert.True(store.Save());

        Assert.Equal("someone else's file", File.ReadAllText(victim));
        // Renaming a planted link into place would make the save itself a link, so it must be a
        // plain file.
        Assert.Null(new FileInfo(SavePath).LinkTarget);
        Assert.Equal(20, OpenStore(new MemoryLog()).GetInt("TotalCoins"));
    }

    // ---- 5. an intact save that cannot be read is never written over ----

    [Fact]
    public void Open_IntactButUnreadableSave_IsToldAndNeverWrittenOver()
    {
        if (!Unprivileged.IsAvailable) return;
        SaveWithBackup(100, 120);
        byte[] before = File.ReadAllBytes(SavePath);
        byte[] backupBefore = File.ReadAllBytes(BackupPath);
        Unprivileged.Own(_folder.Path);
        // The content stays whole and just the right to read it is gone, so the store must not
        // treat the file as damaged.
        Unprivileged.Mode(SavePath, UnixFileMode.None);

        var (notices, coins, saved) = Unprivileged.Run(() =>
        {
            var store = OpenStore();
            int playedOn = store.GetInt("TotalCoins");
            store.SetInt("TotalCoins", 999);
            // The notices are taken before Save is called, as the tuple is evaluated from left to
            // right. The notice therefore comes from opening and does not wait for the refused
            // save.
            return (Notices(store), playedOn, store.Save());
        });

        Assert.Equal([SaveStore.UnreadableNotice(SavePath)], notices);
        Assert.Equal(100, coins); // played from the last good copy, in memory
        Assert.False(saved);
        // The rights come back so that the bytes can be compared. Neither file may have changed,
        // and the next start reads 120, not the 999 set in memory.
        Unprivileged.Mode(SavePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal(backupBefore, File.ReadAllBytes(BackupPath));
        Assert.DoesNotContain(_folder.FileNames(), n => n.Contains("broken", StringComparison.Ordinal));
        Assert.Equal(120, OpenStore(new MemoryLog()).GetInt("TotalCoins"));
    }

    // ---- 6. values lost to a wrong type or range are kept aside, taken from the backup and told ----

    [Fact]
    public void Open_CoinsOfTheWrongType_KeepsTheFileAside_TakesTheCoinsFromTheBackup_AndSaysSo()
    {
        SaveWithBackup(100, 120, unlocked: 5);
        // The coins are text, while the level of 6 is good and differs from the 5 in the backup.
        // Expecting 100 coins and level 6 proves that just the lost value comes from the backup
        // and the rest from the damaged file.
        string damaged = """{"version":1,"ints":{"TotalCoins":"lots","unlockedLevels":6,"STARS1":2}}""";
        File.WriteAllText(SavePath, damaged);

        var store = OpenStore();

        Assert.Equal(100, store.GetInt("TotalCoins"));
        Assert.Equal(6, store.GetInt("unlockedLevels"));
        // The copy set aside is the damaged text unchanged, so whatever it still holds can be
        // looked up later.
        Assert.Equal(damaged, File.ReadAllText(SavePath + ".broken-1"));
        var notice = Assert.Single(Notices(store));
        Assert.Contains("your coins came back from the last good copy", notice);
    }

    [Fact]
    public void Open_EveryValueOfTheWrongType_UsesTheBackup_AndNeverReplacesItWithThePoorerCopy()
    {
        SaveWithBackup(100, 120, unlocked: 5);
        // The bytes are kept to compare after opening and after saving. A save normally turns the
        // earlier file into the backup, which here would swap the good copy for one without a
        // usable value.
        byte[] goodBackup = File.ReadAllBytes(BackupPath);
        File.WriteAllText(SavePath, """{"version":1,"ints":{"TotalCoins":"x","unlockedLevels":"y","STARS1":"z"}}""");

        var store = OpenStore();
        Assert.Equal(SaveStore.RestoredNotice, Assert.Single(Notices(store)));
        Assert.Equal(100, store.GetInt("TotalCoins"));
        Assert.Equal(5, store.GetInt("unlockedLevels"));
        Assert.True(File.Exists(SavePath + ".broken-1"));
        Assert.Equal(goodBackup, File.ReadAllBytes(BackupPath));

        // the same damage again, while the game runs: the save replaces it, the good backup stays
        File.WriteAllText(SavePath, """{"version":1,"ints":{"TotalCoins":"x","unlockedLevels":"y","STARS1":"z"}}""");
        store.SetInt("TotalCoins", 130);
        store.Save();
        Assert.Equal(goodBackup, File.ReadAllBytes(BackupPath));

        // the next start is no new game
        var next = OpenStore(new MemoryLog());
        // 130 is from the save just made and 5 from the backup restored at the first opening, so
        // both were carried into the new file.
        Assert.Equal(130, next.GetInt("TotalCoins"));
        Assert.Equal(5, next.GetInt("unlockedLevels"));
    }

    [Fact]
    public void Open_ValueOutOfRange_WithoutABackup_IsClamped_KeptAside_AndTheResetIsTold()
    {
        // The star value 7 is over the limit of 3, and there is no backup to take a better one
        // from. It is cut to 3, and the notice names the level from the key, STARS3.
        File.WriteAllText(SavePath, """{"version":1,"ints":{"STARS3":7,"unlockedLevels":4}}""");

        var store = OpenStore();

        Assert.Equal(3, store.GetInt("STARS3"));
        Assert.True(File.Exists(SavePath + ".broken-1"));
        Assert.Equal("Part of your saved game was damaged, so the stars of level 3 had to be reset.", Assert.Single(Notices(store)));
    }

    // ---- 7. a large save that is whole keeps the progress; what the game does not know is set aside ----

    [Fact]
    public void Open_LargeWholeSave_KeepsTheProgress_SetsTheRestAside_WithABoundedBuffer()
    {
        SaveWithBackup(100, 120);
        // about 64 MB: the player's keys at both ends of two million keys some other program wrote, and a long list
        using (var file = new StreamWriter(SavePath, append: false, new UTF8Encoding(false), 1 << 16))
        {
            file.Write("{\"version\":1,\"ints\":{\"TotalCoins\":4321,\"unlockedLevels\":7");
            for (int i = 0; i < 2_000_000; i++) file.Write($",\"another.program.key.{i:D7}\":{i}");
            file.Write(",\"STARS3\":2},\"texts\":{\"LastRewardTime\":\"2027-01-01T00:00:00.0000000Z\",\"note\":\"x\"},\"extra\":[");
            for (int i = 0; i < 1_000_000; i++) file.Write("1,");
            file.Write("1]}");
        }
        long size = new FileInfo(SavePath).Length;
        // 60 << 20 is 62,914,560 bytes. The check makes sure that the file is large enough for the
        // allocation limit below to mean something.
        Assert.True(size > 60 << 20, $"{size} bytes");

        long before = GC.GetAllocatedBytesForCurrentThread();
        var store = OpenStore();
        // Read straight after opening, before the asserts allocate anything. The counter covers
        // this thread, on which the store is opened.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(4321, store.GetInt("TotalCoins"));
        Assert.Equal(7, store.GetInt("unlockedLevels"));
        // STARS3 stands behind the two million foreign keys, so the reader has to go through all
        // of them and not stop early.
        Assert.Equal(2, store.GetInt("STARS3"));
        Assert.Equal("2027-01-01T00:00:00.0000000Z", store.GetString("LastRewardTime"));
        // Unknown names are dropped among the numbers and among the texts alike, though
        // LastRewardTime beside "note" is kept.
        Assert.False(store.HasKey("another.program.key.0000001"));
        Assert.False(store.HasKey("note"));
        Assert.Equal(SaveStore.SetAsideNotice, Assert.Single(Notices(store)));
        // The same length as before shows that the file was set aside whole, with the foreign keys
        // that the new save leaves out.
        Assert.Equal(size, new FileInfo(SavePath + ".broken-1").Length);
        // the save is written anew at once, without what was set aside
        Assert.True(new FileInfo(SavePath).Length < 10_000);
        Assert.Equal(4321, OpenStore(new MemoryLog()).GetInt("TotalCoins"));
        // The limit of 2 << 20 is 2,097,152 bytes, a small part of the file, so reading it into
        // memory at once or keeping the foreign keys would fail here.
        Assert.True(allocated < 2 << 20, $"{allocated} bytes allocated to read {size} bytes");
    }

    /// <summary>
    /// The size of one value counts, not that of the file: the far larger save above is read, while
    /// a single text of 3 or 6 MB makes the whole file count as damaged.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void Open_SaveWithASingleValueOverOneMegabyte_IsDamaged(int megabytes)
    {
        SaveWithBackup(100, 120);
        File.WriteAllText(SavePath, "{\"version\":1,\"ints\":{\"TotalCoins\":999},\"texts\":{\"note\":\"" + new string('x', megabytes << 20) + "\"}}");

        var store = OpenStore();

        // The file's own 999 coins stand before the oversized text, yet they are not used. The
        // backup's 100 show that the file is rejected as a whole.
        Assert.Equal(100, store.GetInt("TotalCoins"));
        Assert.Equal(SaveStore.RestoredNotice, Assert.Single(Notices(store)));
        Assert.True(Logged("a single value over 1 MB"));
    }

    // ---- a current save after every start ----

    public static TheoryData<string, bool, int> DamagedStarts => new()
    {
        // the file, whether a backup of 100 coins is beside it, the coins the next starts hold
        { "not json", true, 100 },
        { "not json", false, 0 },
        { "{\"version\":1,\"ints\":{\"TotalCoins\":150,\"unlockedLevels\":4,\"STARS1\":2,\"LastReward\":-2147483648}}", true, 150 },
        { "{\"version\":1,\"ints\":{\"TotalCoins\":150,\"unlockedLevels\":4,\"STARS1\":2,\"LastReward\":-2147483648}}", false, 150 },
        { "", true, 100 },
    };

    /// <summary>
    /// Text that is no JSON falls back to the backup's 100 coins, or to 0 without one. Where just
    /// LastReward has a bad value, the file's own 150 coins stay, with or without a backup.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedStarts))]
    public void Open_DamagedSave_WritesWhatItRestoredAtOnce_SoNoRunOfStartsLeavesNoSave(string file, bool backup, int coins)
    {
        if (backup) SaveWithBackup(100, 120);
        // Replaces the save of 120 coins and leaves the backup of 100 beside it. Without a backup
        // this is the one file in the folder.
        File.WriteAllText(SavePath, file);

        // starts that end without a save of their own (a kill, a crash)
        for (int start = 0; start < 3; start++)
        {
            // The first pass meets the damage. The next two read what that opening wrote, since
            // nothing here calls Save.
            var store = OpenStore(new MemoryLog());
            Assert.Equal(coins, store.GetInt("TotalCoins"));
            Assert.True(File.Exists(SavePath), $"start {start} left no {SaveStore.FileName}");
            Assert.True(store.IsSaved);
        }
        // One set-aside copy after three starts shows that the second and third found a whole save
        // and had nothing more to put aside.
        Assert.Single(_folder.FileNames(), n => n.Contains("broken", StringComparison.Ordinal));
    }

    [Fact]
    public void Open_SaveMissingBesideABackup_WritesTheBackupBackAsTheSave()
    {
        SaveWithBackup(100, 120);
        File.Delete(SavePath);
        // The 120 coins went with the deleted save, so the backup's 100 are the best state left.
        Assert.Equal(100, OpenStore().GetInt("TotalCoins"));
        Assert.True(File.Exists(SavePath));
        // A second start gives the same coins, now with a save in place.
        Assert.Equal(100, OpenStore(new MemoryLog()).GetInt("TotalCoins"));
    }

    // ---- 8. coins saturate ----

    [Theory]
    [InlineData(2_147_483_631, 20, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(100, 20, 120)]
    [InlineData(10, -30, 0)]
    public void AddCoins_SaturatesInsteadOfWrapping(int purse, long added, int expected)
    {
        // The first row adds up to 2,147,483,651, four more than an int can hold, and would wrap
        // to a negative number in plain int arithmetic. The sum stops at int.MaxValue instead, and
        // at the lower end 10 - 30 = -20 stops at 0.
        var store = SaveStore.InMemory();
        store.SetInt("TotalCoins", purse);

        // The returned value is the purse after the limit, the same number that is stored, so a
        // caller can show it without reading it again.
        Assert.Equal(expected, store.AddCoins(added));
        Assert.Equal(expected, store.GetInt("TotalCoins"));
    }
}
