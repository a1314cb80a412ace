using System.Runtime.InteropServices;

namespace ShortOrder.Platform;

/// <summary>Where the save, the settings and the log live on this computer.</summary>
public static class DataPaths
{
    /// <summary>Environment variable that moves the data folder, below <c>--data-dir</c> in precedence.</summary>
    public const string EnvironmentVariable = "SHORTORDER_DATA_DIR";

    /// <summary>Name of the game's folder inside the per-user data folder.</summary>
    public const string FolderName = "ShortOrder";

    /// <summary>
    /// The data folder: <paramref name="commandLineDir"/> (from <c>--data-dir</c>) first, then
    /// <c>SHORTORDER_DATA_DIR</c>, then the usual per-user place of this operating system.
    /// </summary>
    public static string Resolve(string? commandLineDir, Func<string, string?> getEnv) =>
        Resolve(commandLineDir, getEnv, CurrentPlatform());

    /// <summary>As <see cref="Resolve(string?, Func{string, string?})"/>, for a named operating system.</summary>
    public static string Resolve(string? commandLineDir, Func<string, string?> getEnv, OSPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return Path.GetFullPath(commandLineDir);
        var fromEnvironment = getEnv(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        if (platform == OSPlatform.Windows)
        {
            var appData = NonEmpty(getEnv("APPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.Combine(appData, FolderName);
        }

        string home = NonEmpty(getEnv("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (platform == OSPlatform.OSX) return Path.Combine(home, "Library", "Application Support", FolderName);

        // the XDG rules ignore a relative XDG_DATA_HOME
        var xdg = NonEmpty(getEnv("XDG_DATA_HOME"));
        string dataHome = xdg is not null && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, FolderName);
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
