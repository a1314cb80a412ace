namespace ShortOrder.Platform;

/// <summary>Starting the game again from nothing, with the old progress kept aside in case the player regrets it.</summary>
public static class ProgressReset
{
    /// <summary>The copy of the save taken just before a reset, beside the save.</summary>
    public const string BackupFileName = "save.before-reset.json";

    /// <summary>
    /// Copies the save in <paramref name="folder"/> (when there is one) to <see cref="BackupFileName"/>, then clears
    /// <paramref name="store"/> and saves it. False, with nothing cleared, when the copy could not be written: the
    /// progress is never lost without its backup.
    /// </summary>
    public static bool Reset(SaveStore store, DataFolder? folder, IGameLog log)
    {
        if (folder is not null)
        {
            // what is in memory is the progress the player sees: make it the file before copying it
            store.Save();
            string save = System.IO.Path.Combine(folder.Path, SaveStore.FileName);
            try
            {
                if (File.Exists(save)) AtomicFile.Write(System.IO.Path.Combine(folder.Path, BackupFileName), File.ReadAllBytes(save));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Write($"reset: the old progress could not be kept aside ({e.Message}); nothing was reset");
                return false;
            }
        }
        store.Clear();
        store.SetInt(SaveKeys.UnlockedLevels, 1);
        store.SetInt(SaveKeys.LevelNumber, 1);
        store.Save();
        log.Write($"reset: progress started again; the old save is kept as {BackupFileName}");
        return true;
    }
}
