namespace ShortOrder.Platform;

/// <summary>The folder the save and the settings live in; absent in worlds that keep nothing on disk.</summary>
public sealed record DataFolder(string Path);
