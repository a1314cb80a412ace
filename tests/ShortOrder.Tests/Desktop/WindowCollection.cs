namespace ShortOrder.Tests.Desktop;

/// <summary>
/// The tests that start the real game in a window run one at a time: each brings up a virtual display and a
/// software-rendered window, and several at once on a loaded machine make the window library's own start
/// the thing under test.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Real window";
}
