using System.Runtime.InteropServices;

namespace ShortOrder.Platform;

/// <summary>
/// Whole-file writes that a crash, a kill or a power cut cannot tear: the bytes go to a temporary file created
/// anew beside the target, are forced to the disk, replace the target by a rename, and the folder is forced to
/// the disk after the rename so the new name survives a power cut.
/// </summary>
internal static partial class AtomicFile
{
    /// <summary>Suffix of the temporary file a write goes through; one left behind means a write was cut short.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Called on the writing thread after the folder of a write was synced (tests watch the order).</summary>
    [ThreadStatic] internal static Action<string>? FolderSynced;

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/> in one step.</summary>
    public static void Write(string path, byte[] bytes)
    {
        var stream = CreateTemp(path, out string temp);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                // the rename below must never publish a file whose bytes are still only in memory
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null && SyncFolder(folder)) FolderSynced?.Invoke(folder);
    }

    /// <summary>Removes the temporary files of writes that were cut short; the target is still whole.</summary>
    public static bool DeleteLeftover(string path)
    {
        bool removed = false;
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is null || !Directory.Exists(folder)) return false;
        string name = Path.GetFileName(path) + TempSuffix;
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, name + "*"))
        {
            string entryName = Path.GetFileName(entry);
            if (entryName != name && !entryName.StartsWith(name + "-", StringComparison.Ordinal)) continue;
            // a file or a link goes (a link itself, never what it points to); a folder is left alone
            if (!IsFileOrLink(entry)) continue;
            File.Delete(entry);
            removed = true;
        }
        return removed;
    }

    /// <summary>
    /// Moves <paramref name="path"/> to the first free name <c>path.broken-1</c>, <c>-2</c>, …,
    /// so an earlier kept-aside file is never overwritten. Returns the new name.
    /// </summary>
    public static string MoveAside(string path)
    {
        for (int n = 1; ; n++)
        {
            string target = $"{path}.broken-{n}";
            if (File.Exists(target) || Directory.Exists(target) || IsFileOrLink(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target))
            {
                // taken between the check and the move: try the next number
            }
        }
    }

    // The temporary file is made anew and exclusively (O_CREAT|O_EXCL), so a planted link is never written
    // through: a file or link in the way is removed first, and a folder in the way is stepped round.
    private static FileStream CreateTemp(string path, out string temp)
    {
        temp = path + TempSuffix;
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < 4 && IsFileOrLink(temp))
            {
                File.Delete(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException && attempt < 4 && Directory.Exists(temp))
            {
                temp = path + TempSuffix + "-" + Guid.NewGuid().ToString("N")[..8];
            }
        }
    }

    private static bool IsFileOrLink(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is not null) return true;
            return info.Exists;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (IsFileOrLink(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // left for the next start to clean
        }
    }

    /// <summary>Forces a folder's entries (a rename) to the disk where the system allows it; false where it does not.</summary>
    public static bool SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return false;
        int fd = Posix.Open(folder, 0 /* O_RDONLY */);
        if (fd < 0) return false;
        try
        {
            return Posix.FSync(fd) == 0;
        }
        finally
        {
            Posix.Close(fd);
        }
    }

    private static partial class Posix
    {
        [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
        public static partial int Open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
        public static partial int FSync(int fd);

        [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
        public static partial int Close(int fd);
    }
}
