namespace ShortOrder.Engine.Scene;

/// <summary>A loaded scene: a tree of objects under one hidden root.</summary>
public sealed class Scene
{
    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
        Root = new SceneObject("(root)");
        Root.AttachAsRoot(this);
    }

    public World World { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>Hidden root; the scene's top-level objects are its children.</summary>
    public SceneObject Root { get; }

    /// <summary>True once built and activated; false again after unloading.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>Adds a top-level object.</summary>
    public SceneObject Add(SceneObject obj) => Root.Add(obj);

    /// <summary>Creates a top-level object.</summary>
    public SceneObject Create(string name) => Root.AddChild(name);

    /// <summary>Finds an object by its path from the top level, such as "Kitchen/Burger/RawPatty".</summary>
    public SceneObject? Find(string path) => Root.Find(path);

    public override string ToString() => Name;
}
