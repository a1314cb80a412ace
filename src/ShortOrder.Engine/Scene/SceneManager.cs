namespace ShortOrder.Engine.Scene;

/// <summary>Loads scenes by name or build index. A load takes effect at the end of the frame and builds the scene afresh.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<SceneDefinition> _definitions = new();
    private SceneDefinition? _pending;

    internal SceneManager(World world)
    {
        _world = world;
    }

    /// <summary>The running scene, or null before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>Scenes loaded so far, counting reloads.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene's builder ran, before its components wake: the last moment to adjust scene data.</summary>
    public event Action<Scene>? Built;

    /// <summary>A scene is about to be built: nothing of it exists yet.</summary>
    public event Action<Scene>? Building;

    /// <summary>Raised after a scene has been built and activated.</summary>
    public event Action<Scene>? Loaded;

    public IReadOnlyList<SceneDefinition> Definitions => _definitions;

    public void Register(SceneDefinition definition)
    {
        if (_definitions.Any(d => d.BuildIndex == definition.BuildIndex || d.Name == definition.Name))
        {
            throw new InvalidOperationException($"scene {definition.BuildIndex} '{definition.Name}' is already registered");
        }
        _definitions.Add(definition);
    }

    /// <summary>Asks for the scene named <paramref name="name"/>; it replaces the running one at the end of the frame.</summary>
    public void LoadScene(string name) =>
        _pending = _definitions.FirstOrDefault(d => d.Name == name) ?? throw new ArgumentException($"no scene named '{name}'", nameof(name));

    /// <summary>Asks for the scene at build index <paramref name="index"/>.</summary>
    public void LoadScene(int index) =>
        _pending = _definitions.FirstOrDefault(d => d.BuildIndex == index) ?? throw new ArgumentException($"no scene at build index {index}", nameof(index));

    public bool HasPendingLoad => _pending is not null;

    /// <summary>Loads at once, outside a frame: used at start-up and by tests.</summary>
    public Scene LoadNow(string name)
    {
        LoadScene(name);
        ApplyPendingLoad();
        return Active!;
    }

    internal void ApplyPendingLoad()
    {
        // checked here so that a frame without a load allocates nothing (the load captures locals in a closure)
        if (_pending is null) return;
        Load(_pending);
    }

    private void Load(SceneDefinition definition)
    {
        _pending = null;
        var old = Active;
        if (old is not null)
        {
            foreach (var top in old.Root.Children.ToArray())
            {
                if (top.SurvivesLoads) continue;
                top.DestroyTree(_world);
            }
            old.IsLive = false;
            old.Root.DetachRoot();
            _world.Scheduler.Purge();
        }
        var scene = new Scene(_world, definition.Name, definition.BuildIndex);
        Active = scene;
        LoadCount++;
        World.WithCurrent(_world, () =>
        {
            if (old is not null)
            {
                foreach (var survivor in old.Root.Children.ToArray())
                {
                    if (!survivor.SurvivesLoads || survivor.IsDestroyed) continue;
                    scene.Root.Add(survivor);
                }
            }
            Building?.Invoke(scene);
            definition.Build(scene);
            Built?.Invoke(scene);
            scene.IsLive = true;
            scene.Root.RefreshTree();
        });
        Loaded?.Invoke(scene);
    }

    /// <summary>Marks a top-level object to be carried over to the next scenes.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        var top = obj;
        while (top.Parent is { IsSceneRoot: false } parent) top = parent;
        top.SurvivesLoads = true;
    }
}
