/*
 * Runs one scenario over many kinds of damage to a data folder, then does the same for settings
 * files. For saves, the test builds a good save with a backup, applies the row's damage, opens the
 * store, sets new coins and saves; the row says which notice, which set-aside file and which save
 * result must follow. Rows that depend on file permissions do the open and the save through
 * Unprivileged. For settings, odd sizes and addresses must end as usable values, and the window
 * must fit the screen.
 */
using System.Text;
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;

namespace ShortOrder.Tests.Platform;

/// <summary>
/// One table over damaged and hostile data folders: for each, whether the game starts (opening never throws),
/// what the player is told, what is kept aside, and whether the next save reaches the disk.
/// </summary>
public sealed class HostileFileTests
{
    private const string Save = SaveStore.FileName;

    /// <summary>A good save of 120 coins with a backup of 100, then the damage.</summary>
    public sealed record Case(string Name, Action<string> Damage, string? Told, bool KeptAside, bool SavedAfter, bool Unprivileged = false)
    {
        /// <summary>
        /// Gives the row's short name in place of the record's full text, which would hold the
        /// delegate and the notice, so a failing case is easy to tell in the test list.
        /// </summary>
        public override string ToString() => Name;
    }

    private static void Write(string folder, string name, string text) => File.WriteAllText(Path.Combine(folder, name), text);

    /// <summary>
    /// Opens and closes the same number of arrays, so the brackets balance and the depth is what
    /// makes the text hard to read. A depth of 2 gives {"version":1,"ints":[[]]}.
    /// </summary>
    private static string Nested(int depth) => "{\"version\":1,\"ints\":" + new string('[', depth) + new string(']', depth) + "}";

    /// <summary>
    /// After the damage, a row gives the text some notice must contain (null if no notice but a
    /// failed save's may appear), whether a ".broken-1" copy must exist, and whether the next save
    /// must succeed. The "huge" row is valid JSON padded with 5 &lt;&lt; 20 = 5,242,880 spaces, so
    /// it expects the set-aside notice and not the restored one. Links and folders standing in for
    /// the save are not kept aside.
    /// </summary>
    public static TheoryData<Case> Cases() => new()
    {
        new("empty", f => Write(f, Save, ""), SaveStore.RestoredNotice, true, true),
        new("truncated", f => Write(f, Save, "{\"version\":1,\"ints\":{\"TotalCoins\":12"), SaveStore.RestoredNotice, true, true),
        new("random bytes", f => File.WriteAllBytes(Path.Combine(f, Save), RandomBytes()), SaveStore.RestoredNotice, true, true),
        new("deep nesting", f => Write(f, Save, Nested(100_000)), SaveStore.RestoredNotice, true, true),
        new("huge", f => Write(f, Save, "{\"version\":1,\"ints\":{\"TotalCoins\":5" + new string(' ', 5 << 20) + "}}"), SaveStore.SetAsideNotice, true, true),
        new("every value a wrong type", f => Write(f, Save, "{\"version\":1,\"ints\":{\"TotalCoins\":\"a\",\"unlockedLevels\":[]}}"), SaveStore.RestoredNotice, true, true),
        new("coins out of range", f => Write(f, Save, "{\"version\":1,\"ints\":{\"TotalCoins\":-4,\"unlockedLevels\":5}}"), "your coins came back from the last good copy", true, true),
        new("temporary file a link", f => File.CreateSymbolicLink(Path.Combine(f, Save + ".tmp"), Path.Combine(f, "victim")), null, false, true),
        new("save a link to nothing", f => { File.Delete(Path.Combine(f, Save)); File.CreateSymbolicLink(Path.Combine(f, Save), Path.Combine(f, "nowhere")); }, SaveStore.RestoredNotice, false, true),
        new("a folder where the save goes", f => { File.Delete(Path.Combine(f, Save)); Directory.CreateDirectory(Path.Combine(f, Save)); }, SaveStore.RestoredNotice, false, false),
        new("a folder where the backup goes", f => { File.Delete(Path.Combine(f, Save + ".bak")); Directory.CreateDirectory(Path.Combine(f, Save + ".bak")); }, null, false, true),
        new("read-only folder", f => Unprivileged.Mode(f, UnixFileMode.UserRead | UnixFileMode.UserExecute), null, false, false, Unprivileged: true),
        new("intact but unreadable save", f => Unprivileged.Mode(Path.Combine(f, Save), UnixFileMode.None), "cannot be read (its permissions forbid it)", false, false, Unprivileged: true),
    };

    /// <summary>
    /// The fixed seed gives the same 4096 bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes()
    {
        var bytes = new byte[4096];
        new Random(3).NextBytes(bytes);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Open_DamagedOrHostileFolder_StartsTellsKeepsAsideAndSaves(Case row)
    {
        // The rows use symbolic links and Unix file modes, so on Windows the test ends here and
        // counts as passed. The same goes for a permission row where Unprivileged is not
        // available.
        if (OperatingSystem.IsWindows() || (row.Unprivileged && !Unprivileged.IsAvailable)) return;
        using var folder = new TempFolder();
        // The link row points the save's temporary name at this file. It is written for every row,
        // so the check of its text at the end holds for the whole table.
        Write(folder.Path, "victim", "someone else's file");
        var first = SaveStore.Open(folder.Path, new MemoryLog());
        first.SetInt("unlockedLevels", 4);
        first.SetInt("TotalCoins", 100);
        first.Save();
        // The second save pushes the first state into the backup: 100 coins in the ".bak" file and
        // 120 in the save. A store restored from the backup can thus be told from one that read
        // the save.
        first.SetInt("TotalCoins", 120);
        first.Save();
        if (row.Unprivileged) Unprivileged.Own(folder.Path);
        row.Damage(folder.Path);

        // A privileged user such as root is not held back by file modes, so the permission rows
        // need to open and save with fewer rights. The results come back as a tuple and are
        // checked outside.
        var (notices, saved) = Unprivileged.RunIf(row.Unprivileged, () =>
        {
            var store = SaveStore.Open(folder.Path, new MemoryLog());
            // 777 is neither the 100 of the backup nor the 120 of the save, so reading it back at
            // the end proves that this very save reached the disk.
            store.SetInt("TotalCoins", 777);
            bool ok = store.Save();
            var told = new List<string>();
            while (store.TakeNotice() is { } notice) told.Add(notice);
            // The notices are drained after the save, so the list holds what opening said as well
            // as what a failed save said.
            return (told, ok);
        });
        // 0b111_101_101 is rwxr-xr-x. The read-only row took the write right away, and the folder
        // needs it back before it can be removed.
        Unprivileged.Mode(folder.Path, (UnixFileMode)0b111_101_101);

        if (row.Told is null) Assert.DoesNotContain(notices, n => !n.StartsWith("Your progress cannot be saved", StringComparison.Ordinal));
        else Assert.Contains(notices, n => n.Contains(row.Told, StringComparison.Ordinal));
        // A save that fails must not do so silently. Either wording will do, since a blocked write
        // and an unreadable save are told in different words.
        if (!row.SavedAfter) Assert.Contains(notices, n => n.StartsWith("Your progress cannot be saved", StringComparison.Ordinal) || n.Contains("nothing of this game is saved", StringComparison.Ordinal));
        Assert.Equal(row.KeptAside, folder.FileNames().Contains(Save + ".broken-1"));
        Assert.Equal(row.SavedAfter, saved);
        Assert.Equal("someone else's file", File.ReadAllText(folder.File("victim")));
        if (row.SavedAfter) Assert.Equal(777, SaveStore.Open(folder.Path, new MemoryLog()).GetInt("TotalCoins"));
    }

    /// <summary>
    /// After the JSON come the expected width, height and store address. A size far too large or
    /// negative gives the default here, not the nearest limit, unlike a merely small width such as
    /// 100. The last row is valid JSON with 1 &lt;&lt; 20 = 1,048,576 spaces, and its width of 800
    /// must not be taken.
    /// </summary>
    public static TheoryData<string, string, int, int, string> HostileSettings() => new()
    {
        { "sizes too large for X", "{\"windowWidth\":40000,\"windowHeight\":32767}", GameSettings.DefaultWindowWidth, GameSettings.DefaultWindowHeight, GameSettings.DefaultStorePageUrl },
        { "sizes negative", "{\"windowWidth\":-5,\"windowHeight\":-2147483648}", GameSettings.DefaultWindowWidth, GameSettings.DefaultWindowHeight, GameSettings.DefaultStorePageUrl },
        { "sizes of the wrong type", "{\"windowWidth\":\"big\",\"windowHeight\":1e40}", GameSettings.DefaultWindowWidth, GameSettings.DefaultWindowHeight, GameSettings.DefaultStorePageUrl },
        { "an address that runs a program", "{\"storePageUrl\":\"file:///bin/sh\"}", GameSettings.DefaultWindowWidth, GameSettings.DefaultWindowHeight, GameSettings.DefaultStorePageUrl },
        { "an address with a shell command", "{\"storePageUrl\":\"https://x.example/$(reboot)\"}", GameSettings.DefaultWindowWidth, GameSettings.DefaultWindowHeight, GameSettings.DefaultStorePageUrl },
        { "a huge file", "{\"windowWidth\":800" + new string(' ', 1 << 20) + "}", GameSettings.DefaultWindowWidth, GameSettings.DefaultWindowHeight, GameSettings.DefaultStorePageUrl },
    };

    [Theory]
    [MemberData(nameof(HostileSettings))]
    public void LoadSettings_Hostile_KeepsEverySettingUsable_AndTheWindowFitsTheScreen(string what, string json, int width, int height, string storePage)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(GameSettings.FileName), json, Encoding.UTF8);

        var settings = GameSettings.Load(folder.Path, new MemoryLog());

        Assert.Equal((width, height), (settings.WindowWidth, settings.WindowHeight));
        Assert.Equal(storePage, settings.StorePageUrl);
        // The screen is exactly 1280x720, the size of the default window, so a result larger by a
        // single pixel fails.
        var (w, h) = settings.WindowSizeFor((1280, 720));
        Assert.True(w <= 1280 && h <= 720, $"{what}: {w}x{h} does not fit the screen");
    }

    /// <summary>
    /// The rows show a size cut down to the screen in both directions, a smaller size kept as it
    /// is, and a screen of 320x200, below the smallest window, where the minimum of 640x360 wins
    /// over fitting.
    /// </summary>
    [Theory]
    [InlineData(40000, 32767, 1920, 1080, 1920, 1080)]
    [InlineData(1600, 900, 1280, 720, 1280, 720)]
    [InlineData(1000, 600, 1920, 1080, 1000, 600)]
    [InlineData(1000, 600, 320, 200, 640, 360)]
    public void WindowSizeFor_FitsTheRememberedSizeToTheScreen(int width, int height, int screenW, int screenH, int expectedW, int expectedH)
    {
        var settings = new GameSettings { WindowWidth = width, WindowHeight = height };

        Assert.Equal((expectedW, expectedH), settings.WindowSizeFor((screenW, screenH)));
        // With no screen size known (null) there is nothing to fit to, but the width must still
        // lie within the allowed range.
        Assert.InRange(settings.WindowSizeFor(null).Width, GameSettings.MinWindowWidth, GameSettings.MaxWindowSide);
    }
}
