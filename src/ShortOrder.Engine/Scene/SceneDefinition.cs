namespace ShortOrder.Engine.Scene;

/// <summary>A scene that can be loaded: its place in the build order, its name and the code that builds it.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Scene> Build);
