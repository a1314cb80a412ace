using System.Collections;
using ShortOrder.Engine.Input;
using ShortOrder.Game;

namespace ShortOrder.Presentation;

/// <summary>
/// The kitchen camera. A drag of the pointer past a few pixels pans the view (a shorter one stays a click), the
/// wheel zooms towards the pointer, <c>+</c>/<c>-</c> zoom on the middle of the view, Shift with the arrow keys (or a
/// pad's right stick) pans, and the view moves to keep the keyboard's highlight in sight; the view never leaves the kitchen. While a modal panel covers the kitchen nothing moves. In the first level the camera
/// first plays its introduction over the kitchen and then holds the game on the recipe card.
/// </summary>
public sealed class CameraHandler : GameBehaviour
{
    /// <summary>Screen pixels a press must travel from where it began before it pans the view.</summary>
    public const float PanThresholdPixels = 6f;

    /// <summary>World units one press of the scene's pan controls moves the view.</summary>
    public const float NudgeStep = 0.2f;

    /// <summary>Orthographic size (world units) one wheel step asks for; a trackpad's scroll or pinch sends fractions of a step.</summary>
    public const float WheelZoomStep = 0.6f;

    /// <summary>Orthographic size one press of <c>+</c> or <c>-</c> asks for.</summary>
    public const float KeyZoomStep = 0.6f;

    /// <summary>Arrow-key panning speed: view heights per real second.</summary>
    public const float KeyPanViewsPerSecond = 0.6f;

    /// <summary>Seconds of scaled game time the first level's introduction lasts.</summary>
    public const double IntroductionSeconds = 5.2;

    /// <summary>The camera animation's trigger that plays the introduction.</summary>
    public const string FocusTrigger = "FocusOne";

    /// <summary>Divisor between the orthographic size and the particle holder's scale.</summary>
    private const float ParticleScaleDivisor = 3.51f;

    private static readonly Vector3 FirstLevelParticleScale = new(-0.2849003f, 0.2849003f, 0.2849003f);

    /// <summary>What panning moves; it carries the camera the pointer is seen through.</summary>
    public SceneObject cameraHolder = null!;

    /// <summary>The orthographic size the zoom moves towards.</summary>
    public float targetOrtho;

    /// <summary>Orthographic-size change per second while zooming.</summary>
    public float smoothSpeed = 2f;

    public float minOrtho = 1f, maxOrtho = 20f;

    /// <summary>The recipe card shown when the first level's introduction ends.</summary>
    public SceneObject? ReciepPanel;

    /// <summary>A particle holder that follows the zoom in scale (none in this kitchen).</summary>
    public SceneObject? Particles;

    /// <summary>The world rectangle the view stays inside: its centre and half size in world units.</summary>
    public Vector2 BoundsCentre, BoundsHalfSize = new(9.6f, 5.4f);

    /// <summary>Whether the view may still move that way without leaving the kitchen; kept up to date every frame.</summary>
    public bool _canDown, _canUp, _canLeft, _canRight;

    private Vector2 StartPosition;
    private Vector2 myStrtPosition;
    private bool isFocus;
    private bool _pressMoved;
    private Vector2 _zoomAnchor;
    private readonly List<Action> _afterIntroduction = new();

    private Camera View => cameraHolder.Require<Camera>();

    /// <summary>The first level's introduction is playing: the camera ignores the player.</summary>
    public bool IsFocusing => isFocus;

    /// <summary>The introduction has been played in this level.</summary>
    public bool IntroductionPlayed { get; private set; }

    /// <summary>The largest orthographic size whose view still fits inside the kitchen.</summary>
    public float LargestSize => MathF.Min(maxOrtho, MathF.Min(BoundsHalfSize.Y, BoundsHalfSize.X / AspectRatio));

    private static float AspectRatio => Viewport.ReferenceWidth / Viewport.ReferenceHeight;

    protected override void Awake() => Register(this);

    protected override void Start()
    {
        _canDown = _canUp = _canLeft = _canRight = true;
        targetOrtho = View.OrthographicSize;
        var animator = cameraHolder.GetComponent<Animator>();
        if (GameManager.Instance.currentLevel == 1)
        {
            if (Particles is not null) Particles.LocalScale = FirstLevelParticleScale;
        }
        else if (animator is not null)
        {
            // only the first level has an introduction
            animator.Enabled = false;
        }
        KeepInside();
    }

    protected override void Update()
    {
        if (IsPanelShown || isFocus) return;
        var input = World.Input;
        Pan(input);
        if (input.ScrollDelta != 0) AskZoom(-input.ScrollDelta * WheelZoomStep, input.PointerPosition);
        var centre = World.Viewport.CanvasToScreen(Vector2.Zero);
        if (input.WasKeyPressed("Plus")) AskZoom(-KeyZoomStep, centre);
        if (input.WasKeyPressed("Minus")) AskZoom(KeyZoomStep, centre);
        PanWithKeys(input);
        SmoothZoom();
        KeepInside();
    }

    private static bool IsPanelShown => Live<Gameplay>() is { isPanelShown: true };

    // ---- panning ----

    /// <summary>One finger (the mouse): past the threshold the scene under the pointer follows it.</summary>
    private void Pan(InputSystem input)
    {
        if (input.TouchCount != 1) return;
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            myStrtPosition = touch.Position;
            _pressMoved = false;
        }
        if (touch.Phase == TouchPhase.Moved && Vector2.Distance(touch.Position, myStrtPosition) > PanThresholdPixels)
        {
            // a press that pans is no longer a click on what it began over
            if (!_pressMoved) input.CancelPress();
            _pressMoved = true;
            var difference = GetWorldPosition() - StartPosition;
            var move = Vector3.Zero;
            if ((difference.X > 0 && _canLeft) || (difference.X < 0 && _canRight)) move.X = -difference.X;
            if ((difference.Y < 0 && _canUp) || (difference.Y > 0 && _canDown)) move.Y = -difference.Y;
            cameraHolder.Position += move;
            KeepInside();
        }
        StartPosition = GetWorldPosition();
    }

    private void PanWithKeys(InputSystem input)
    {
        // plain arrows move the keyboard's highlight; with Shift they pan, as the right stick does
        bool shift = input.IsKeyHeld("Shift");
        float x = 0, y = 0;
        foreach (var (key, padKey, dx, dy) in Menus.FocusKeys.Pans)
        {
            if ((shift && input.IsKeyHeld(key)) || input.IsKeyHeld(padKey))
            {
                x += dx;
                y += dy;
            }
        }
        if (x == 0 && y == 0) return;
        float step = KeyPanViewsPerSecond * 2f * View.OrthographicSize * (float)World.Clock.UnscaledDeltaTime;
        cameraHolder.Position += new Vector3(x * step, y * step, 0);
    }

    /// <summary>The world point under the pointer, through the camera of <see cref="cameraHolder"/>.</summary>
    public Vector2 GetWorldPosition()
    {
        var p = View.ScreenToWorld(World.Input.PointerPosition);
        return new Vector2(p.X, p.Y);
    }

    // the scene's pan controls
    public void left() => Nudge(NudgeStep, 0);

    public void right() => Nudge(-NudgeStep, 0);

    public void top() => Nudge(0, -NudgeStep);

    public void buttom() => Nudge(0, NudgeStep);

    private void Nudge(float x, float y)
    {
        Owner.Position += new Vector3(x, y, 0);
        KeepInside();
    }

    // ---- zoom ----

    /// <summary>Asks for the size to change by <paramref name="change"/>, keeping the world point under <paramref name="anchor"/> (screen pixels) still.</summary>
    private void AskZoom(float change, Vector2 anchor)
    {
        targetOrtho = Math.Clamp(targetOrtho + change, minOrtho, LargestSize);
        _zoomAnchor = anchor;
    }

    /// <summary>The size moves towards the target by at most <see cref="smoothSpeed"/> per second, never past it.</summary>
    private void SmoothZoom()
    {
        var view = View;
        float size = view.OrthographicSize;
        if (size == targetOrtho) return;
        var before = view.ScreenToWorld(_zoomAnchor);
        float step = smoothSpeed * (float)World.Clock.UnscaledDeltaTime;
        view.OrthographicSize = size < targetOrtho ? MathF.Min(size + step, targetOrtho) : MathF.Max(size - step, targetOrtho);
        var after = view.ScreenToWorld(_zoomAnchor);
        cameraHolder.Position += before - after;
        if (Particles is not null && view.OrthographicSize < size)
        {
            float s = view.OrthographicSize / ParticleScaleDivisor;
            Particles.LocalScale = new Vector3(-s, s, s);
        }
    }

    /// <summary>Screen pixels (at 1920×1080) kept between the keyboard's highlight and the window's edge.</summary>
    public const float FollowMarginPixels = 60f;

    /// <summary>
    /// Moves the view the least that brings the screen rectangle from <paramref name="screenMin"/> to
    /// <paramref name="screenMax"/> (pixels, y down) inside the window, a margin from its edges.
    /// </summary>
    public void BringIntoView(Vector2 screenMin, Vector2 screenMax)
    {
        if (IsPanelShown || isFocus) return;
        var viewport = World.Viewport;
        float margin = FollowMarginPixels * viewport.Scale;
        float dx = Shortfall(screenMin.X, screenMax.X, margin, viewport.Width - margin);
        float dy = Shortfall(screenMin.Y, screenMax.Y, margin, viewport.Height - margin);
        if (dx == 0 && dy == 0) return;
        var view = View;
        var centre = new Vector2(viewport.Width / 2f, viewport.Height / 2f);
        cameraHolder.Position += view.ScreenToWorld(centre + new Vector2(dx, dy)) - view.ScreenToWorld(centre);
        KeepInside();
    }

    // how far the span [min, max] must move to lie within [low, high]; a span too wide for it is centred
    private static float Shortfall(float min, float max, float low, float high)
    {
        if (max - min > high - low) return (min + max) / 2 - (low + high) / 2;
        if (min < low) return min - low;
        if (max > high) return max - high;
        return 0;
    }

    // ---- bounds ----

    /// <summary>Holds the view inside the kitchen at the current size and notes which ways it can still move.</summary>
    private void KeepInside()
    {
        var view = View;
        float halfHeight = view.OrthographicSize;
        var room = BoundsHalfSize - new Vector2(halfHeight * AspectRatio, halfHeight);
        room = Vector2.Max(room, Vector2.Zero);
        var p = cameraHolder.Position;
        float x = Math.Clamp(p.X, BoundsCentre.X - room.X, BoundsCentre.X + room.X);
        float y = Math.Clamp(p.Y, BoundsCentre.Y - room.Y, BoundsCentre.Y + room.Y);
        if (x != p.X || y != p.Y) cameraHolder.Position = new Vector3(x, y, p.Z);
        _canLeft = x > BoundsCentre.X - room.X;
        _canRight = x < BoundsCentre.X + room.X;
        _canDown = y > BoundsCentre.Y - room.Y;
        _canUp = y < BoundsCentre.Y + room.Y;
    }

    // ---- the first level's introduction ----

    /// <summary>Starts the first level's introduction; elsewhere it does nothing.</summary>
    public void MyCheck()
    {
        if (GameManager.Instance.currentLevel != 1) return;
        var animator = cameraHolder.GetComponent<Animator>();
        if (animator is not null)
        {
            animator.Rebind();
            animator.Enabled = true;
            animator.SetTrigger(FocusTrigger);
        }
        isFocus = true;
        IntroductionPlayed = true;
        StartCoroutine(EndOfIntroduction());
    }

    /// <summary>Runs <paramref name="call"/> once the introduction has ended (at once when none is playing).</summary>
    public void AfterIntroduction(Action call)
    {
        if (isFocus) _afterIntroduction.Add(call);
        else call();
    }

    private IEnumerator EndOfIntroduction()
    {
        yield return Wait.Seconds(IntroductionSeconds);
        var animator = cameraHolder.GetComponent<Animator>();
        if (animator is not null) animator.Enabled = false;
        if (GameManager.Instance.currentLevel == 1)
        {
            ReciepPanel?.SetActive(true);
            // the lesson waits, frozen, for the first patty; one already on a pan has started the game, and
            // freezing then would stop the level for good
            if (!KitchenStarted()) TimeScale = 0;
        }
        isFocus = false;
        targetOrtho = View.OrthographicSize;
        KeepInside();
        foreach (var call in _afterIntroduction) call();
        _afterIntroduction.Clear();
    }

    private static bool KitchenStarted() =>
        Live<Kitchen.Burger>() is { } burger && (burger.patty1.ActiveSelf || burger.patty2.ActiveSelf);
}
