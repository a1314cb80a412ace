namespace ShortOrder.Platform;

/// <summary>
/// Whole-file writes that a crash or a kill cannot tear: the bytes go to a temporary file beside
/// the target, are forced to the disk, and only then replace the target by a rename.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Suffix of the temporary file a write goes through; one left behind means a write was cut short.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/> in one step.</summary>
    public static void Write(string path, byte[] bytes)
    {
        string temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            // the rename below must never publish a file whose bytes are still only in memory
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Removes the temporary file of a write that was cut short; the target is still whole.</summary>
    public static bool DeleteLeftover(string path)
    {
        string temp = path + TempSuffix;
        if (!File.Exists(temp)) return false;
        File.Delete(temp);
        return true;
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
            if (File.Exists(target)) continue;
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
}
