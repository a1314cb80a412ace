/*
 * Checks how DataPaths.Resolve picks the data folder: the command line first, then the environment
 * variable, then the usual place of the operating system. The environment and the system are
 * passed in as arguments, so the rules for all three systems can be checked on one machine.
 */
using System.Runtime.InteropServices;
using ShortOrder.Platform;

namespace ShortOrder.Tests.Platform;

public sealed class DataPathsTests
{
    private static OSPlatform Os(string name) => name switch
    {
        "windows" => OSPlatform.Windows,
        "osx" => OSPlatform.OSX,
        _ => OSPlatform.Linux,
    };

    /// <summary>
    /// For a name that is not listed, FirstOrDefault gives an empty tuple whose Value is null, so
    /// the variable reads as unset.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Theory]
    // --data-dir beats the environment, which beats the usual place
    [InlineData("/games/cmd", "/games/env", "linux", "/games/cmd")]
    [InlineData(null, "/games/env", "linux", "/games/env")]
    [InlineData("", "/games/env", "windows", "/games/env")]
    [InlineData("  ", "/games/env", "osx", "/games/env")]
    public void Resolve_Overrides_TakePrecedence(string? commandLine, string env, string os, string expected)
    {
        // The usual places are filled in as well, so an override has to win against them. An empty
        // or blank command line counts as not given, and the environment variable decides.
        var getEnv = Env((DataPaths.EnvironmentVariable, env), ("HOME", "/home/cook"), ("XDG_DATA_HOME", "/xdg"), ("APPDATA", "/appdata"));

        Assert.Equal(expected, DataPaths.Resolve(commandLine, getEnv, Os(os)));
    }

    [Fact]
    public void Resolve_RelativeOverride_IsMadeAbsolute()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataPaths.Resolve("saves", Env()));
        Assert.Equal(Path.GetFullPath("env-saves"), DataPaths.Resolve(null, Env((DataPaths.EnvironmentVariable, "env-saves"))));
    }

    [Fact]
    public void Resolve_PerOperatingSystem_UsesItsUsualPlace()
    {
        var vars = Env(("HOME", "/home/cook"), ("APPDATA", @"C:\Users\cook\AppData\Roaming"));

        // Path.Combine builds the expected text, so its separators match those of the machine
        // running the test.
        Assert.Equal(Path.Combine("/home/cook", ".local", "share", "ShortOrder"), DataPaths.Resolve(null, vars, OSPlatform.Linux));
        Assert.Equal(Path.Combine("/home/cook", "Library", "Application Support", "ShortOrder"), DataPaths.Resolve(null, vars, OSPlatform.OSX));
        Assert.Equal(Path.Combine(@"C:\Users\cook\AppData\Roaming", "ShortOrder"), DataPaths.Resolve(null, vars, OSPlatform.Windows));
    }

    [Theory]
    [InlineData("/xdg/data", "/xdg/data/ShortOrder")]
    [InlineData("relative/data", "/home/cook/.local/share/ShortOrder")] // ignored, as the XDG rules say
    [InlineData("", "/home/cook/.local/share/ShortOrder")]
    public void Resolve_Linux_HonoursAnAbsoluteXdgDataHome(string xdg, string expected)
    {
        // HOME is set so that there is a place to fall back to when the XDG value is relative or
        // empty.
        var vars = Env(("HOME", "/home/cook"), ("XDG_DATA_HOME", xdg));

        Assert.Equal(expected, DataPaths.Resolve(null, vars, OSPlatform.Linux));
    }
}
