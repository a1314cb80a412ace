using System.Numerics;

namespace ShortOrder.Engine.Scene;

/// <summary>
/// A node of a scene: a name, a shown flag, a parent, ordered children (their order is also the drawing
/// order), a transform and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private Scene? _scene;

    public SceneObject(string name)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
    }

    public string Name { get; set; }

    /// <summary>
    /// How opaque the object and everything under it are drawn, 0 to 1 (multiplied down the tree); a calmer
    /// motion setting fades a flight with it instead of moving it.
    /// </summary>
    public float Opacity
    {
        get => _opacity;
        set => _opacity = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    private float _opacity = 1f;

    public SceneObject? Parent { get; private set; }

    /// <summary>The scene this object belongs to (through its root).</summary>
    public Scene? Scene => _scene ?? Parent?.Scene;

    public World? World => Scene?.World;

    public ReadOnlyView<SceneObject> Children => new(_children);

    public int ChildCount => _children.Count;

    public ReadOnlyView<Component> Components => new(_components);

    /// <summary>The object's own shown flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Alias the rules use.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>Shown, and every parent shown.</summary>
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? _scene is not null);

    /// <summary>Alias the rules use.</summary>
    public bool activeInHierarchy => ActiveInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>Position relative to the parent's origin; x right, y up; world units, or reference pixels on a canvas.</summary>
    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>Width and height of the object's rectangle, in its own units.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Where the origin sits in the rectangle: (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Kept alive when another scene loads.</summary>
    public bool SurvivesLoads { get; internal set; }

    public string Path => Parent is null || Parent.IsSceneRoot ? Name : $"{Parent.Path}/{Name}";

    internal bool IsSceneRoot { get; set; }

    internal void AttachAsRoot(Scene scene)
    {
        _scene = scene;
        IsSceneRoot = true;
    }

    internal void DetachRoot() => _scene = null;

    // ---- hierarchy ----

    /// <summary>Adds <paramref name="child"/> as the last child (drawn last, on top).</summary>
    public SceneObject Add(SceneObject child)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.SetParent(this);
        return child;
    }

    /// <summary>Creates and adds a child named <paramref name="name"/>.</summary>
    public SceneObject AddChild(string name) => Add(new SceneObject(name));

    /// <summary>Moves this object under <paramref name="parent"/> (null: detach).</summary>
    public void SetParent(SceneObject? parent)
    {
        if (ReferenceEquals(parent, Parent)) return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"'{Path}' cannot become its own descendant");
        }
        bool wasActive = ActiveInHierarchy;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (wasActive != ActiveInHierarchy || ActiveInHierarchy) RefreshTree();
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Moves this object among its siblings; the index also sets the drawing order.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        var siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by a path of child names such as "Panel/Tag"; null when absent.</summary>
    public SceneObject? Find(string path)
    {
        // walked segment by segment over the text itself: looking an object up allocates nothing
        SceneObject? current = this;
        var rest = path.AsSpan();
        while (current is not null)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            current = current.ChildNamed(part);
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
        return null;
    }

    private SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (!child.IsDestroyed && name.SequenceEqual(child.Name)) return child;
        }
        return null;
    }

    /// <summary>Like <see cref="Find"/>, but a missing object is a broken scene: fails with the path.</summary>
    public SceneObject Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"scene object '{Path}/{path}' does not exist");

    /// <summary>The component <typeparamref name="T"/> of the descendant at <paramref name="path"/>; either missing is a broken scene.</summary>
    public T Require<T>(string path) where T : class => Require(path).Require<T>();

    /// <summary>Every descendant, depth first in drawing order.</summary>
    public IEnumerable<SceneObject> Descendants()
    {
        foreach (var child in _children)
        {
            yield return child;
            foreach (var d in child.Descendants()) yield return d;
        }
    }

    // ---- shown flag ----

    /// <summary>Shows or hides the object; its components are enabled or disabled as the hierarchy changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshTree();
    }

    /// <summary>A pooled copy of the components, to walk while handlers may add or remove some.</summary>
    internal Snapshot<Component> SnapshotComponents() => new(_components);

    /// <summary>Re-evaluates the lifecycle of every component below this object, in tree order.</summary>
    internal void RefreshTree()
    {
        if (Scene is not { IsLive: true }) return;
        using (var components = new Snapshot<Component>(_components))
        {
            for (int i = 0; i < components.Count; i++) RefreshComponent(components[i]);
        }
        using var children = new Snapshot<SceneObject>(_children);
        for (int i = 0; i < children.Count; i++) children[i].RefreshTree();
    }

    internal void RefreshComponent(Component component)
    {
        var scene = Scene;
        if (scene is not { IsLive: true } || component.IsDestroyed) return;
        var world = scene.World;
        bool active = ActiveInHierarchy;
        if (active && !component.Awoken)
        {
            component.Awoken = true;
            World.WithCurrent(world, component.Awake);
        }
        bool shouldRun = active && component.Enabled && !component.IsDestroyed && ActiveInHierarchy;
        if (shouldRun && !component.IsEnabledState)
        {
            component.IsEnabledState = true;
            if (component.HasUpdate) world.Updates.Add(component);
            if (!component.Started && !component.StartQueued)
            {
                component.StartQueued = true;
                world.QueueStart(component);
            }
            World.WithCurrent(world, component.OnEnable);
        }
        else if (!shouldRun && component.IsEnabledState)
        {
            component.IsEnabledState = false;
            world.Updates.Remove(component);
            component.StopAllCoroutines();
            World.WithCurrent(world, component.OnDisable);
        }
    }

    // ---- components ----

    /// <summary>Attaches <paramref name="component"/>; in a live scene its lifecycle starts at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Owner is not null) throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.Owner.Path}'");
        component.Owner = this;
        _components.Add(component);
        RefreshComponent(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }
        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/>, but a missing component is a broken scene.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"scene object '{Path}' has no {typeof(T).Name}");

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) list.Add(match);
        }
        return list;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    // ---- destruction ----

    /// <summary>Destroys the object and everything below it: components are disabled and their calls never run.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        var world = World;
        DestroyTree(world);
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal void DestroyTree(World? world)
    {
        foreach (var child in _children.ToArray()) child.DestroyTree(world);
        foreach (var component in _components)
        {
            if (component.IsDestroyed) continue;
            if (component.IsEnabledState)
            {
                component.IsEnabledState = false;
                world?.Updates.Remove(component);
                component.StopAllCoroutines();
                if (world is not null) World.WithCurrent(world, component.OnDisable);
                else component.OnDisable();
            }
            component.IsDestroyed = true;
            if (component.Awoken)
            {
                if (world is not null) World.WithCurrent(world, component.OnDestroy);
                else component.OnDestroy();
            }
        }
        IsDestroyed = true;
    }

    // ---- transform ----

    /// <summary>The matrix from this object's local space to its root's space (world units, or canvas pixels).</summary>
    public Matrix3x2 LocalToRoot()
    {
        var local = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
            * Matrix3x2.CreateRotation(LocalRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);
        return Parent is null || Parent.IsSceneRoot ? local : local * Parent.LocalToRoot();
    }

    /// <summary>Position of the origin in root space (world units, or canvas pixels).</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, LocalToRoot());
            return new Vector3(p, LocalPosition.Z);
        }
        set
        {
            if (Parent is null || Parent.IsSceneRoot)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.LocalToRoot(), out var inverse);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(p, value.Z);
        }
    }

    /// <summary>The object's rectangle in its local space.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect => (-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>Whether a root-space point lies inside the object's rectangle.</summary>
    public bool ContainsRootPoint(Vector2 point)
    {
        if (Size.X <= 0 || Size.Y <= 0) return false;
        if (!Matrix3x2.Invert(LocalToRoot(), out var inverse)) return false;
        var local = Vector2.Transform(point, inverse);
        var (min, max) = LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>The canvas this object is drawn on, or null for a world object.</summary>
    public Ui.Canvas? Canvas
    {
        get
        {
            for (var o = this; o is not null && !o.IsSceneRoot; o = o.Parent)
            {
                var canvas = o.GetComponent<Ui.Canvas>();
                if (canvas is not null) return canvas;
            }
            return null;
        }
    }

    public override string ToString() => Path;
}
