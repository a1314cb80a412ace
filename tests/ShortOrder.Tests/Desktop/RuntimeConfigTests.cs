using System.Text.Json;

namespace ShortOrder.Tests.Desktop;

public sealed class RuntimeConfigTests
{
    [Fact]
    public void TheGame_RunsWithoutEventSources()
    {
        // an event source made at run time (the runtime's own, at the first parallel loop) leaves emitted code whose
        // freeing crashes the runtime under Wine; the game publishes no events, so it makes none
        string path = Path.Combine(AppContext.BaseDirectory, "ShortOrder.Desktop.runtimeconfig.json");
        using var config = JsonDocument.Parse(File.ReadAllText(path));
        var options = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");

        Assert.False(options.GetProperty("System.Diagnostics.Tracing.EventSource.IsSupported").GetBoolean());
    }
}
