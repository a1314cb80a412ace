using System.Numerics;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;

namespace ShortOrder.Engine.Input;

/// <summary>
/// Mouse and keyboard as the game sees them: the pointer is touch 0, the wheel a zoom delta, Escape the back
/// key. A click goes to the topmost pointer handler under the pointer that is pressed and released on it;
/// a raycast-target graphic (a modal panel's backdrop) stops the search, so what lies under it gets nothing.
/// </summary>
public sealed class InputSystem
{
    private readonly World _world;
    private Vector2 _pointer;
    private Vector2 _lastPointer;
    private bool _down;
    private bool _wasDown;
    private bool _hasPointer;
    private float _scroll;
    private bool _back;
    private readonly HashSet<string> _keysPressed = new();
    private readonly HashSet<string> _keysHeld = new();
    private SceneObject? _pressed;
    private Vector2 _fedPointer;
    private readonly List<Vector2> _queuedTaps = new();
    private readonly Dictionary<string, double> _heldSince = new();
    private readonly HashSet<string> _repeatedThisFrame = new();

    /// <summary>Seconds a key or a pad's direction is held before it repeats.</summary>
    public const double RepeatDelaySeconds = 0.4;

    /// <summary>Seconds between repeats once a held key repeats.</summary>
    public const double RepeatIntervalSeconds = 0.12;

    // presses and releases in the order they happened since the last frame: a click that went down and up
    // between two frames is still one press and one release
    private readonly List<(bool Down, Vector2 At)> _buttonEvents = new();

    internal InputSystem(World world)
    {
        _world = world;
    }

    // ---- fed by the host (or a test) before a tick ----

    /// <summary>Told of everything fed to the input, in order (a recorder of replays listens here).</summary>
    public Action<InputEvent>? Observer { get; set; }

    /// <summary>Presses, releases, scrolls and keys fed so far (not moves): the host tells by it that input came.</summary>
    public long ActionsFed { get; private set; }

    /// <summary>Where the pointer is, in screen pixels, and whether its button is held.</summary>
    public void SetPointer(Vector2 screen, bool down)
    {
        if (down) PressPointer(screen);
        else ReleasePointer(screen);
    }

    /// <summary>The pointer moved to <paramref name="screen"/> (screen pixels) without its button changing.</summary>
    public void MovePointer(Vector2 screen)
    {
        // the host tells where the mouse is on every frame: a pointer already there changes nothing, and a recording
        // need not keep it (a frame with no input holds no list of events)
        if (_hasPointer && screen == _pointer && screen == _fedPointer) return;
        Observer?.Invoke(new InputEvent(InputEventKind.Move, screen));
        // only a real move makes it the device in use
        if (screen != _fedPointer) LastDevice = InputDevice.Pointer;
        _fedPointer = screen;
        Place(screen);
    }

    private void Place(Vector2 screen)
    {
        _pointer = screen;
        _hasPointer = true;
    }

    /// <summary>The button went down at <paramref name="screen"/>; a press already held is not pressed again.</summary>
    public void PressPointer(Vector2 screen)
    {
        Observer?.Invoke(new InputEvent(InputEventKind.Press, screen));
        LastDevice = InputDevice.Pointer;
        _fedPointer = screen;
        ActionsFed++;
        Place(screen);
        if (_down) return;
        _down = true;
        _buttonEvents.Add((true, screen));
    }

    /// <summary>The button came up at <paramref name="screen"/>; nothing happens when it was not down.</summary>
    public void ReleasePointer(Vector2 screen)
    {
        Observer?.Invoke(new InputEvent(InputEventKind.Release, screen));
        ActionsFed++;
        Place(screen);
        if (!_down) return;
        _down = false;
        _buttonEvents.Add((false, screen));
    }

    /// <summary>
    /// Lets go of the object under a held press without clicking it: the press became a drag of the view.
    /// </summary>
    public void CancelPress()
    {
        Observer?.Invoke(new InputEvent(InputEventKind.CancelPress));
        var pressed = _pressed;
        if (pressed is null) return;
        _pressed = null;
        Send(pressed, static h => h.OnPointerUp());
    }

    /// <summary>Adds wheel movement: positive zooms in.</summary>
    public void AddScroll(float delta)
    {
        Observer?.Invoke(new InputEvent(InputEventKind.Scroll, Amount: delta));
        ActionsFed++;
        _scroll += delta;
    }

    /// <summary>The back key (Escape) was pressed this frame.</summary>
    public void PressBack()
    {
        Observer?.Invoke(new InputEvent(InputEventKind.Back));
        LastDevice = InputDevice.Keyboard;
        ActionsFed++;
        _back = true;
    }

    /// <summary>A named key (such as "Left", "Space", "F11") went down this frame.</summary>
    public void PressKey(string key)
    {
        Observer?.Invoke(new InputEvent(InputEventKind.KeyDown, Key: key));
        LastDevice = PadKeys.IsPad(key) ? InputDevice.Gamepad : InputDevice.Keyboard;
        ActionsFed++;
        _keysPressed.Add(key);
        _keysHeld.Add(key);
    }

    public void ReleaseKey(string key)
    {
        Observer?.Invoke(new InputEvent(InputEventKind.KeyUp, Key: key));
        _keysHeld.Remove(key);
        _heldSince.Remove(key);
    }

    /// <summary>
    /// A tap made for the keyboard or a pad at <paramref name="screen"/>: a press and its release, fed at the start
    /// of the next frame exactly as the pointer's would be (so a recording keeps it as a tap). Dropped while the
    /// pointer's button is held, and always while <see cref="IgnoresMadeTaps"/>.
    /// </summary>
    public void TapAt(Vector2 screen)
    {
        if (!IgnoresMadeTaps) _queuedTaps.Add(screen);
    }

    /// <summary>
    /// True while a replay feeds the taps it recorded: the highlight still moves as it did, but the taps it makes
    /// are already among the recorded ones.
    /// </summary>
    public bool IgnoresMadeTaps { get; set; }

    /// <summary>What the player used last: the pointer, the keyboard or a pad (none at first).</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>Feeds the taps asked for during the last frame; the world calls it before anything else of a tick.</summary>
    internal void FeedMadeTaps()
    {
        for (int i = 0; i < _queuedTaps.Count; i++) FeedTap(_queuedTaps[i]);
        _queuedTaps.Clear();
    }

    /// <summary>
    /// A tap the highlight made at <paramref name="screen"/>: a press and its release, which leave the device in use
    /// as it was (a replay feeds its recorded ones here). Nothing while the pointer's button is held.
    /// </summary>
    public void FeedTap(Vector2 screen)
    {
        Observer?.Invoke(new InputEvent(InputEventKind.Tap, screen));
        if (_down) return;
        Place(screen);
        _buttonEvents.Add((true, screen));
        _buttonEvents.Add((false, screen));
    }

    // ---- read by the game ----

    /// <summary>Pointers down or just released: 0 or 1.</summary>
    public int TouchCount => _hasPointer && (_down || _wasDown) ? 1 : 0;

    public int touchCount => TouchCount;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = !_wasDown ? TouchPhase.Began : !_down ? TouchPhase.Ended : _pointer != _lastPointer ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(phase, _pointer, _pointer - _lastPointer);
    }

    /// <summary>Pointer position in screen pixels.</summary>
    public Vector2 PointerPosition => _pointer;

    public bool PointerHeld => _down;

    /// <summary>Wheel movement this frame.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>The back key went down this frame.</summary>
    public bool BackPressed { get; private set; }

    public bool WasKeyPressed(string key) => _keysPressedThisFrame.Contains(key);

    /// <summary>
    /// The key went down this frame, or has been held long enough to repeat: after
    /// <see cref="RepeatDelaySeconds"/>, then every <see cref="RepeatIntervalSeconds"/> (real seconds).
    /// </summary>
    public bool WasKeyRepeated(string key) => _keysPressedThisFrame.Contains(key) || _repeatedThisFrame.Contains(key);

    public bool IsKeyHeld(string key) => _keysHeld.Contains(key);

    private readonly HashSet<string> _keysPressedThisFrame = new();

    /// <summary>The object last pressed, while the pointer is held.</summary>
    public SceneObject? PressedObject => _pressed;

    // ---- frame ----

    internal void Dispatch()
    {
        ScrollDelta = _scroll;
        _scroll = 0;
        BackPressed = _back;
        _back = false;
        _keysPressedThisFrame.Clear();
        foreach (var k in _keysPressed) _keysPressedThisFrame.Add(k);
        _keysPressed.Clear();
        Repeat(_world.Clock.UnscaledTime, _world.Clock.UnscaledDeltaTime);
        for (int i = 0; i < _buttonEvents.Count; i++)
        {
            var (down, at) = _buttonEvents[i];
            if (down)
            {
                _pressed = HitTest(at);
                if (_pressed is not null) Send(_pressed, static h => h.OnPointerDown());
                continue;
            }
            var pressed = _pressed;
            _pressed = null;
            if (pressed is not null)
            {
                Send(pressed, static h => h.OnPointerUp());
                if (ReferenceEquals(HitTest(at), pressed)) Send(pressed, static h => h.OnPointerClick());
            }
        }
        _buttonEvents.Clear();
    }

    /// <summary>
    /// Whether a click at <paramref name="screen"/> would reach something that acts on it: the topmost object
    /// there takes the pointer and accepts it. Allocates nothing, so the host can ask every frame.
    /// </summary>
    public bool IsClickable(Vector2 screen)
    {
        var target = HitTest(screen);
        if (target is null || !target.ActiveInHierarchy) return false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IPointerHandler handler && components[i].IsActiveAndEnabled && handler.AcceptsPointer) return true;
        }
        return false;
    }

    private void Repeat(double now, double delta)
    {
        _repeatedThisFrame.Clear();
        foreach (var key in _keysPressedThisFrame) _heldSince[key] = now;
        foreach (var (key, since) in _heldSince)
        {
            if (!_keysHeld.Contains(key) || _keysPressedThisFrame.Contains(key)) continue;
            double held = now - since;
            if (Repeats(held) > Repeats(held - delta)) _repeatedThisFrame.Add(key);
        }
    }

    // how many repeats a key held for this long has made; a hair of slack so that 0.4 s of 0.01-second frames
    // counts as 0.4 s
    private static int Repeats(double heldSeconds)
    {
        const double Slack = 1e-9;
        if (heldSeconds + Slack < RepeatDelaySeconds) return 0;
        return 1 + (int)Math.Floor((heldSeconds - RepeatDelaySeconds + Slack) / RepeatIntervalSeconds);
    }

    internal void EndFrame()
    {
        _wasDown = _down;
        _lastPointer = _pointer;
    }

    private static void Send(SceneObject target, Action<IPointerHandler> action)
    {
        if (!target.ActiveInHierarchy) return;
        using var components = target.SnapshotComponents();
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is IPointerHandler handler && component.IsActiveAndEnabled && handler.AcceptsPointer) action(handler);
        }
    }

    /// <summary>The topmost object under a screen point that takes the pointer or blocks it; null when none.</summary>
    public SceneObject? HitTest(Vector2 screen)
    {
        var scene = _world.Scenes.Active;
        if (scene is null) return null;
        var viewport = _world.Viewport;
        var canvasPoint = viewport.ScreenToCanvas(screen);
        var roots = scene.Root.Children;

        // canvases are drawn over the world, highest sort order on top
        SceneObject? best = null;
        int bestOrder = int.MinValue;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var root = roots[i];
            var canvas = root.GetComponent<Canvas>();
            if (canvas is null || !root.ActiveInHierarchy) continue;
            if (best is not null && canvas.SortOrder <= bestOrder) continue;
            var hit = Search(root, canvasPoint);
            if (hit is not null)
            {
                best = hit;
                bestOrder = canvas.SortOrder;
            }
        }
        if (best is not null) return best;

        var camera = _world.MainCamera;
        if (camera is null) return null;
        var worldPoint = camera.ScreenToWorld(screen);
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var root = roots[i];
            if (root.GetComponent<Canvas>() is not null) continue;
            var hit = Search(root, new Vector2(worldPoint.X, worldPoint.Y));
            if (hit is not null) return hit;
        }
        return null;
    }

    private static SceneObject? Search(SceneObject node, Vector2 point)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return null;
        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Search(children[i], point);
            if (hit is not null) return hit;
        }
        bool handles = false, blocks = false;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            if (component is IPointerHandler) handles = true;
            else if (component is Graphic { RaycastTarget: true }) blocks = true;
        }
        if ((handles || blocks) && node.ContainsRootPoint(point)) return node;
        return null;
    }
}
