using System.Globalization;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Text;
using ShortOrder.Game;
using ShortOrder.Kitchen;
using ShortOrder.Presentation;

namespace ShortOrder.Menus;

/// <summary>
/// The whole game by keyboard or pad: a highlight over what a tap can act on now, on a menu, a panel or in the
/// kitchen. The arrows (the D-pad, the left stick) move it to the nearest target that way, Tab (Shift+Tab back)
/// through all of them in reading order; in the kitchen 1 to 5 jump to a station and PageUp/PageDown (the
/// shoulder buttons) go through the open ones, and the camera follows. Enter or Space (A) taps the highlighted
/// thing at its centre through the input, as the pointer would; on a slider left and right tap a tenth further
/// along. Nothing is highlighted until the player first moves, so a stray Enter presses nothing, and the ring
/// and its prompt hide while the mouse is in use.
/// </summary>
public sealed class KeyboardFocus : Component
{
    /// <summary>Pixels the ring stands out around the target, in canvas units.</summary>
    public const float RingMargin = 14f;

    /// <summary>Width of the ring's gold band and of the dark edge on either side of it, in canvas units.</summary>
    public const float RingWidth = 8f, EdgeWidth = 4f;

    /// <summary>How far one press moves a slider, of its whole length.</summary>
    public const float SliderStep = 0.1f;

    /// <summary>Real seconds that "Opens at level N" stays up.</summary>
    public const double NoticeSeconds = 1.5;

    private const float RingCorner = 28f;
    private static readonly Color RingGold = Color.FromHex("#FFC83D"), RingEdge = Color.FromHex("#2A1B12");

    /// <summary>The ring drawn around the highlighted target; lives on its own top canvas.</summary>
    public Image Ring = null!;

    /// <summary>The prompt under the ring ("A Serve", "Enter Select").</summary>
    public Label Prompt = null!;

    /// <summary>The short notice of a station that is not open yet.</summary>
    public Label Notice = null!;

    private SceneObject? _focused;
    private readonly List<SceneObject> _targets = new();
    private readonly List<IPointingHand> _hands = new();
    private bool _handsFound;
    private SceneObject? _handTarget;
    private bool _handFollowed;
    private double _noticeUntil = double.NegativeInfinity;

    /// <summary>The highlighted target, or null.</summary>
    public SceneObject? Focused => _focused is not null && FocusTargets.IsReachable(World, _focused) ? _focused : null;

    protected override void Awake() => World.Services.Set(this);

    protected override void Update()
    {
        var input = World.Input;
        FollowHand();
        bool shift = input.IsKeyHeld("Shift");
        // Shift with an arrow pans the kitchen instead
        var direction = shift ? Vector2.Zero
            : FocusKeys.Repeated(input, FocusKeys.Left) ? new Vector2(-1, 0)
            : FocusKeys.Repeated(input, FocusKeys.Right) ? new Vector2(1, 0)
            : FocusKeys.Repeated(input, FocusKeys.Up) ? new Vector2(0, -1)
            : FocusKeys.Repeated(input, FocusKeys.Down) ? new Vector2(0, 1)
            : Vector2.Zero;
        int cycle = input.WasKeyRepeated("Tab") ? (shift ? -1 : 1) : 0;
        int shoulder = FocusKeys.Pressed(input, FocusKeys.Next) ? 1 : FocusKeys.Pressed(input, FocusKeys.Previous) ? -1 : 0;
        int station = StationPressed(input);

        if (direction == Vector2.Zero && cycle == 0 && shoulder == 0 && station < 0)
        {
            // most frames press nothing: only the highlighted target is looked at, never the whole scene
            if (_focused is not null && !FocusTargets.IsReachable(World, _focused)) _focused = null;
            if (_focused is not null && FocusKeys.Pressed(input, FocusKeys.Activate)) input.TapAt(World.ScreenPointOf(_focused));
            Show();
            return;
        }

        if (Owner.Scene is null) return;
        CollectTargets(_targets);
        if (_focused is not null && !_targets.Contains(_focused)) _focused = null;
        if (station >= 0) JumpTo(station);
        else if (shoulder != 0) CycleStations(shoulder);
        else if (cycle != 0) Cycle(cycle);
        else if (_focused?.GetComponent<VolumeSlider>() is { } slider && direction.Y == 0) Slide(slider, direction.X);
        else Move(direction);
        FollowWithCamera();
        Show();
    }

    /// <summary>Fills <paramref name="found"/> with what the highlight can stand on now, in reading order.</summary>
    public void CollectTargets(List<SceneObject> found)
    {
        var scene = Owner.Scene!;
        FocusTargets.Collect(World, scene, found);
        // a modal panel keeps the highlight on itself
        if (BackKey.Topmost(scene) is { } panel) found.RemoveAll(t => !IsUnder(t, panel.Owner));
    }

    // ---- moving ----

    private void Cycle(int step)
    {
        if (_targets.Count == 0) return;
        int at = _focused is null ? (step > 0 ? -1 : 0) : _targets.IndexOf(_focused);
        _focused = _targets[((at + step) % _targets.Count + _targets.Count) % _targets.Count];
    }

    private void Move(Vector2 direction)
    {
        if (_focused is null)
        {
            Cycle(1);
            return;
        }
        if (FocusTargets.Nearest(World, _targets, _focused, direction) is { } next) _focused = next;
    }

    // a tap a tenth further along the slider sets it there, as the pointer would
    private void Slide(VolumeSlider slider, float step)
    {
        var (min, max) = FocusTargets.ScreenRect(World, slider.Owner);
        float value = Math.Clamp(slider.Read() + step * SliderStep, 0f, 1f);
        var at = new Vector2(min.X + (max.X - min.X) * value, (min.Y + max.Y) / 2);
        // the very ends lie a hair inside, so that the tap still lands on the slider
        at.X = Math.Clamp(at.X, min.X + 1, max.X - 1);
        World.Input.TapAt(at);
    }

    // ---- stations ----

    private static int StationPressed(InputSystem input)
    {
        for (int i = 0; i < StationKeyNames.Length; i++)
        {
            if (input.WasKeyPressed(StationKeyNames[i])) return i;
        }
        return -1;
    }

    /// <summary>The number keys of the stations, by their place in the station table (made once: a key's name is looked up every frame).</summary>
    private static readonly string[] StationKeyNames = StationTable.All.Select(s => s.Key.ToString(CultureInfo.InvariantCulture)).ToArray();

    private SceneObject? StationObject(int index) => Owner.Scene?.Find("Kitchen")?.Find(StationTable.All[index].Name);

    private void JumpTo(int index)
    {
        var station = StationObject(index);
        if (station is null) return;
        if (!station.ActiveInHierarchy)
        {
            // a station of this level that is still being announced opens in a moment: nothing to say
            if (StationTable.All[index].UnlockLevel <= (Owner.Scene?.Find("GameManager")?.GetComponent<GameManager>()?.currentLevel ?? 0)) return;
            Notice.Say("focus.opens_at", TextArg.Of("level", StationTable.All[index].UnlockLevel));
            _noticeUntil = World.Clock.UnscaledTime + NoticeSeconds;
            return;
        }
        if (HomeOf(index, station, _targets) is { } first) _focused = first;
    }

    /// <summary>Where a station's key puts the highlight, among <paramref name="targets"/>; null while the station is closed or has nothing to tap.</summary>
    public SceneObject? HomeOf(int index, List<SceneObject> targets) =>
        StationObject(index) is { ActiveInHierarchy: true } station ? HomeOf(index, station, targets) : null;

    // where the station's work begins, or its first target when that cannot be tapped now
    private static SceneObject? HomeOf(int index, SceneObject station, List<SceneObject> targets) =>
        // the station's work begins where its main dish's first step taps
        (station.Find(StationTable.All[index].MainDish.Steps[0].Taps[0]) is { } home ? FirstTargetIn(home, targets) : null) ?? FirstTargetIn(station, targets);

    private void CycleStations(int step)
    {
        int count = StationTable.All.Count;
        int current = StationOf(_focused);
        // not in the kitchen (a menu, a panel over it): the shoulders go through the targets
        if (current < 0 && !AnyStationReachable())
        {
            Cycle(step);
            return;
        }
        int from = current < 0 ? (step > 0 ? -1 : 0) : current;
        for (int i = 1; i <= count; i++)
        {
            int next = ((from + step * i) % count + count) % count;
            if (HomeOf(next, _targets) is not { } first) continue;
            _focused = first;
            return;
        }
    }

    private bool AnyStationReachable()
    {
        for (int i = 0; i < StationTable.All.Count; i++)
        {
            if (StationObject(i) is { ActiveInHierarchy: true } station && FirstTargetIn(station, _targets) is not null) return true;
        }
        return false;
    }

    /// <summary>The index in <see cref="StationTable.All"/> of the station <paramref name="target"/> belongs to, or -1.</summary>
    public int StationOf(SceneObject? target)
    {
        if (target is null) return -1;
        for (int i = 0; i < StationTable.All.Count; i++)
        {
            if (StationObject(i) is { } station && IsUnder(target, station)) return i;
        }
        return -1;
    }

    private static SceneObject? FirstTargetIn(SceneObject station, List<SceneObject> targets)
    {
        foreach (var target in targets)
        {
            if (IsUnder(target, station)) return target;
        }
        return null;
    }

    private static bool IsUnder(SceneObject node, SceneObject ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, ancestor)) return true;
        }
        return false;
    }

    // ---- following ----

    // a lesson's hand takes the highlight with it to each new target, as soon as that can be tapped (a patty
    // is pointed at while it cooks, and taken once it is done)
    private void FollowHand()
    {
        if (!_handsFound)
        {
            _handsFound = true;
            if (Owner.Scene is { } scene) FindHands(scene.Root);
        }
        SceneObject? target = null;
        for (int i = 0; i < _hands.Count; i++) target ??= _hands[i].Target;
        if (!ReferenceEquals(target, _handTarget))
        {
            _handTarget = target;
            _handFollowed = false;
        }
        if (_handFollowed || target is null || World.Input.LastDevice is not (InputDevice.Keyboard or InputDevice.Gamepad)) return;
        if (!FocusTargets.IsReachable(World, target)) return;
        _handFollowed = true;
        _focused = target;
        FollowWithCamera();
    }

    private void FindHands(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is IPointingHand hand) _hands.Add(hand);
        }
        foreach (var child in node.Children) FindHands(child);
    }

    private void FollowWithCamera()
    {
        if (_focused is not { Canvas: null } target) return;
        if (Owner.Scene?.Find("Main Camera")?.GetComponent<CameraHandler>() is not { } camera) return;
        var (min, max) = FocusTargets.ScreenRect(World, target);
        camera.BringIntoView(min, max);
    }

    // ---- drawing ----

    private void Show()
    {
        bool noticeUp = World.Clock.UnscaledTime < _noticeUntil;
        var noticeBox = Notice.Owner.Parent!;
        if (noticeBox.ActiveSelf != noticeUp) noticeBox.SetActive(noticeUp);

        var focused = _focused;
        var device = World.Input.LastDevice;
        if (focused is null || device is InputDevice.Pointer or InputDevice.None)
        {
            if (Ring.Owner.ActiveSelf) Ring.Owner.SetActive(false);
            return;
        }
        var (screenMin, screenMax) = FocusTargets.ScreenRect(World, focused);
        var a = World.Viewport.ScreenToCanvas(screenMin);
        var b = World.Viewport.ScreenToCanvas(screenMax);
        var size = Vector2.Abs(b - a) + new Vector2(RingMargin * 2);
        Ring.Owner.LocalPosition = new Vector3((a + b) / 2, 0);
        Ring.Owner.Size = size;
        // the dark edges keep the gold band apart from a light panel as well as from a dark backdrop
        var children = Ring.Owner.Children;
        for (int i = 0; i < 2; i++) children[i].Size = size + new Vector2(i == 0 ? EdgeWidth * 2 : -RingWidth * 2);
        string prompt = PromptKey(focused, device);
        // said again only when it changes: the frame path allocates nothing
        if (!ReferenceEquals(prompt, Prompt.TextKey)) Prompt.Say(prompt);
        // placed again only when the ring moves, grows or says something else: not a walk over the targets each frame
        var ringAt = Ring.Owner.LocalPosition;
        if (!ReferenceEquals(focused, _placedFor) || ringAt != _placedAt || size != _placedSize || !ReferenceEquals(prompt, _placedPrompt))
        {
            Prompt.Owner.LocalPosition = PromptPlace(focused, ringAt, size);
            (_placedFor, _placedAt, _placedSize, _placedPrompt) = (focused, ringAt, size, prompt);
        }
        if (!Ring.Owner.ActiveSelf) Ring.Owner.SetActive(true);
    }

    private const float PromptGap = 30f;

    // what the prompt was last placed for
    private SceneObject? _placedFor;
    private Vector3 _placedAt;
    private Vector2 _placedSize;
    private string? _placedPrompt;

    // a prompt's letters as a share of its size, for its width: wide enough for Baloo's figures and capitals
    private const float PromptLetterWidth = 0.55f;

    /// <summary>
    /// Where the prompt stands, from the ring's centre: under the ring, over it, or beside it, whichever first stays
    /// inside the window and covers no other thing the highlight can go to (a button under the focused one); when
    /// none does, the first that stays inside the window.
    /// </summary>
    private Vector3 PromptPlace(SceneObject focused, Vector3 ring, Vector2 size)
    {
        // the letters, for what they cover; the label's box, for staying inside the window
        float halfWidth = Math.Min(Prompt.Owner.Size.X, (Prompt.Text?.Length ?? 0) * Prompt.FontSize * PromptLetterWidth) / 2;
        float halfBox = Prompt.Owner.Size.X / 2;
        float halfHeight = Prompt.Owner.Size.Y / 2;
        float halfW = Viewport.ReferenceWidth / 2f, halfH = Viewport.ReferenceHeight / 2f;
        Vector2 fallback = default;
        bool haveFallback = false;
        for (int side = 0; side < 4; side++)
        {
            var at = side switch
            {
                0 => new Vector2(0, -size.Y / 2 - PromptGap),
                1 => new Vector2(0, size.Y / 2 + PromptGap),
                2 => new Vector2(size.X / 2 + PromptGap / 2 + halfWidth, 0),
                _ => new Vector2(-size.X / 2 - PromptGap / 2 - halfWidth, 0),
            };
            // never cut off by the window's sides
            if (side < 2) at.X = Math.Clamp(0f, -halfW + halfBox - ring.X, halfW - halfBox - ring.X);
            var centre = new Vector2(ring.X, ring.Y) + at;
            bool inWindow = centre.X - halfBox >= -halfW - 0.5f && centre.X + halfBox <= halfW + 0.5f
                && centre.Y - halfHeight >= -halfH && centre.Y + halfHeight <= halfH;
            if (!inWindow) continue;
            if (!haveFallback)
            {
                fallback = at;
                haveFallback = true;
            }
            if (!CoversATarget(focused, centre, halfWidth, halfHeight)) return new Vector3(at, 0);
        }
        return new Vector3(haveFallback ? fallback : new Vector2(0, -size.Y / 2 - PromptGap), 0);
    }

    private bool CoversATarget(SceneObject focused, Vector2 centre, float halfWidth, float halfHeight)
    {
        for (int i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (ReferenceEquals(target, focused)) continue;
            var (screenMin, screenMax) = FocusTargets.ScreenRect(World, target);
            var a = World.Viewport.ScreenToCanvas(screenMin);
            var b = World.Viewport.ScreenToCanvas(screenMax);
            if (Math.Max(a.X, b.X) > centre.X - halfWidth && Math.Min(a.X, b.X) < centre.X + halfWidth
                && Math.Max(a.Y, b.Y) > centre.Y - halfHeight && Math.Min(a.Y, b.Y) < centre.Y + halfHeight) return true;
        }
        return false;
    }

    // what the prompt says: the device's key or button, then what a tap on the target does
    private static string PromptKey(SceneObject target, InputDevice device)
    {
        bool serves = target.GetComponent<MyRecipe>() is not null;
        if (device == InputDevice.Gamepad) return serves ? "focus.prompt.pad_serve" : "focus.prompt.pad_select";
        return serves ? "focus.prompt.key_serve" : "focus.prompt.key_select";
    }

    /// <summary>Adds the highlight to <paramref name="scene"/>: a top canvas with a gold ring, its prompt and the station notice.</summary>
    public static KeyboardFocus Build(Scene scene)
    {
        var root = scene.Create("KeyboardFocus");
        root.Add(new Canvas { SortOrder = 100 });
        var ringObject = root.AddChild("Ring");
        var ring = ringObject.Add(new Image { Color = Color.Clear, OutlineColor = RingGold, OutlineWidth = RingWidth, CornerRadius = RingCorner });
        // first the edge outside the band, then the one inside it (Show sizes them in this order)
        ringObject.AddChild("OuterEdge").Add(new Image { Color = Color.Clear, OutlineColor = RingEdge, OutlineWidth = EdgeWidth, CornerRadius = RingCorner + EdgeWidth });
        ringObject.AddChild("InnerEdge").Add(new Image { Color = Color.Clear, OutlineColor = RingEdge, OutlineWidth = EdgeWidth, CornerRadius = RingCorner - RingWidth });
        var promptObject = ringObject.AddChild("Prompt");
        promptObject.Size = new Vector2(360, 48);
        var prompt = promptObject.Add(new Label { FontSize = 34, Color = RingGold, OutlineColor = RingEdge });
        ringObject.SetActive(false);
        // low in the middle, over the kitchen's floor and clear of the panels' headers
        var noticeObject = root.AddChild("Notice");
        noticeObject.LocalPosition = new Vector3(0, -380, 0);
        noticeObject.Size = new Vector2(760, 100);
        noticeObject.Add(new Image { Color = new Color(0.16f, 0.11f, 0.07f, 0.88f), CornerRadius = 30 });
        var noticeText = noticeObject.AddChild("Text");
        noticeText.Size = new Vector2(720, 80);
        var notice = noticeText.Add(new Label { FontSize = 50, Color = Color.White });
        noticeObject.SetActive(false);
        return root.Add(new KeyboardFocus { Ring = ring, Prompt = prompt, Notice = notice });
    }
}
