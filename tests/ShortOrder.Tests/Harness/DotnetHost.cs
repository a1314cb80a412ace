namespace ShortOrder.Tests.Harness;

/// <summary>The dotnet host that runs these tests, to start the built game and simulator beside them in a child process.</summary>
internal static class DotnetHost
{
    public static string Path => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
