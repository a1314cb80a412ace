using ShortOrder.Engine.Input;

namespace ShortOrder.Menus;

/// <summary>
/// Buttons by keyboard: Tab (Shift+Tab back) and the arrow keys move a highlight between the buttons a click
/// could reach now (a modal panel hides what lies under it), Enter or Space presses the highlighted one.
/// Nothing is highlighted until the player first moves, so a stray Enter presses nothing.
/// </summary>
public sealed class KeyboardFocus : Component
{
    /// <summary>Pixels the ring stands out around the button, in canvas units.</summary>
    public const float RingMargin = 14f;

    /// <summary>Width of the ring's gold band and of the dark edge on either side of it, in canvas units.</summary>
    public const float RingWidth = 8f, EdgeWidth = 4f;

    private const float RingCorner = 28f;
    private static readonly Color RingGold = Color.FromHex("#FFC83D"), RingEdge = Color.FromHex("#2A1B12");

    /// <summary>The ring drawn around the highlighted button; lives on its own top canvas.</summary>
    public Image Ring = null!;

    /// <summary>False in the kitchen, where the arrow keys move the camera.</summary>
    public bool UseArrows = true;

    private Button? _focused;

    /// <summary>The highlighted button, or null.</summary>
    public Button? Focused => _focused is not null && Reachable(_focused) ? _focused : null;

    protected override void Awake() => World.Services.Set(this);

    protected override void Update()
    {
        var input = World.Input;
        bool tab = input.WasKeyPressed("Tab");
        bool arrow = UseArrows && (input.WasKeyPressed("Left") || input.WasKeyPressed("Right") || input.WasKeyPressed("Up") || input.WasKeyPressed("Down"));
        if (!tab && !arrow)
        {
            // most frames press nothing: only the highlighted button is looked at, never the whole scene
            if (_focused is not null && !Reachable(_focused)) _focused = null;
            if (_focused is not null && (input.WasKeyPressed("Enter") || input.WasKeyPressed("Space"))) input.TapAt(Centre(_focused));
            ShowRing();
            return;
        }

        var buttons = ReachableButtons();
        if (_focused is not null && !buttons.Contains(_focused)) _focused = null;
        if (tab) Cycle(buttons, input.IsKeyHeld("Shift") ? -1 : 1);
        else if (input.WasKeyPressed("Left")) Move(buttons, new Vector2(-1, 0));
        else if (input.WasKeyPressed("Right")) Move(buttons, new Vector2(1, 0));
        else if (input.WasKeyPressed("Up")) Move(buttons, new Vector2(0, -1));
        else Move(buttons, new Vector2(0, 1));
        ShowRing();
    }

    private void Cycle(List<Button> buttons, int step)
    {
        if (buttons.Count == 0) return;
        int at = _focused is null ? (step > 0 ? -1 : 0) : buttons.IndexOf(_focused);
        _focused = buttons[((at + step) % buttons.Count + buttons.Count) % buttons.Count];
    }

    // the nearest button whose centre lies in the pressed direction, nearer along it than across it
    private void Move(List<Button> buttons, Vector2 direction)
    {
        if (_focused is null)
        {
            Cycle(buttons, 1);
            return;
        }
        var from = Centre(_focused);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var button in buttons)
        {
            if (ReferenceEquals(button, _focused)) continue;
            var d = Centre(button) - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + across * 2f;
            if (score >= bestScore) continue;
            best = button;
            bestScore = score;
        }
        if (best is not null) _focused = best;
    }

    private void ShowRing()
    {
        var focused = _focused;
        if (focused is null)
        {
            if (Ring.Owner.ActiveSelf) Ring.Owner.SetActive(false);
            return;
        }
        var target = focused.Owner;
        var (min, max) = target.LocalRect;
        var matrix = target.LocalToRoot();
        var a = Vector2.Transform(min, matrix);
        var b = Vector2.Transform(max, matrix);
        var size = Vector2.Abs(b - a) + new Vector2(RingMargin * 2);
        Ring.Owner.LocalPosition = new Vector3((a + b) / 2, 0);
        Ring.Owner.Size = size;
        // the dark edges keep the gold band apart from a light panel as well as from a dark backdrop
        var children = Ring.Owner.Children;
        for (int i = 0; i < children.Count; i++) children[i].Size = size + new Vector2(i == 0 ? EdgeWidth * 2 : -RingWidth * 2);
        if (!Ring.Owner.ActiveSelf) Ring.Owner.SetActive(true);
    }

    /// <summary>Interactable buttons on the scene's canvases that a click at their centre would reach, in reading order.</summary>
    private List<Button> ReachableButtons()
    {
        var found = new List<Button>();
        var scene = Owner.Scene;
        if (scene is null) return found;
        foreach (var root in scene.Root.Children)
        {
            if (root.GetComponent<Canvas>() is null || !root.ActiveInHierarchy) continue;
            Collect(root, found);
        }
        found.RemoveAll(b => !Reachable(b));
        found.Sort((p, q) =>
        {
            var a = Centre(p);
            var b = Centre(q);
            // rows first (screen y grows downwards), then left to right
            if (MathF.Abs(a.Y - b.Y) > 30f) return a.Y.CompareTo(b.Y);
            return a.X.CompareTo(b.X);
        });
        return found;
    }

    private static void Collect(SceneObject node, List<Button> found)
    {
        if (!node.ActiveSelf) return;
        var button = node.GetComponent<Button>();
        if (button is { Interactable: true, IsActiveAndEnabled: true }) found.Add(button);
        foreach (var child in node.Children) Collect(child, found);
    }

    private bool Reachable(Button button) =>
        button.Owner.ActiveInHierarchy && button.Interactable && ReferenceEquals(World.Input.HitTest(Centre(button)), button.Owner);

    private Vector2 Centre(Button button) => World.ScreenPointOf(button.Owner);

    /// <summary>Adds the keyboard's highlight to <paramref name="scene"/>: a top canvas with a gold ring.</summary>
    public static KeyboardFocus Build(Scene scene, bool useArrows = true)
    {
        var root = scene.Create("KeyboardFocus");
        root.Add(new Canvas { SortOrder = 100 });
        var ringObject = root.AddChild("Ring");
        var ring = ringObject.Add(new Image { Color = Color.Clear, OutlineColor = RingGold, OutlineWidth = RingWidth, CornerRadius = RingCorner });
        // first the edge outside the band, then the one inside it (ShowRing sizes them in this order)
        ringObject.AddChild("OuterEdge").Add(new Image { Color = Color.Clear, OutlineColor = RingEdge, OutlineWidth = EdgeWidth, CornerRadius = RingCorner + EdgeWidth });
        ringObject.AddChild("InnerEdge").Add(new Image { Color = Color.Clear, OutlineColor = RingEdge, OutlineWidth = EdgeWidth, CornerRadius = RingCorner - RingWidth });
        ringObject.SetActive(false);
        return root.Add(new KeyboardFocus { Ring = ring, UseArrows = useArrows });
    }
}
