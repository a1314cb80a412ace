using ShortOrder.Engine.Input;

namespace ShortOrder.Presentation;

/// <summary>
/// Zoom on its own, for a camera that only zooms: the wheel (and a trackpad's pinch, which arrives as wheel
/// steps) changes the target size within its bounds, and the size follows it smoothly. Its pan controls nudge
/// the object it sits on.
/// </summary>
public sealed class ZoomFunction : Game.GameBehaviour
{
    /// <summary>World units one press of the pan controls moves the object.</summary>
    public const float NudgeStep = 0.1f;

    /// <summary>Orthographic size per wheel step.</summary>
    public float zoomSpeed = 1f;

    public float targetOrtho;

    /// <summary>Orthographic-size change per second.</summary>
    public float smoothSpeed = 2f;

    public float minOrtho = 1f, maxOrtho = 20f;

    /// <summary>This frame's wheel movement: it stands for the change in distance between two fingers.</summary>
    private float scroll;

    private Camera View => Owner.Require<Camera>();

    protected override void Start() => targetOrtho = View.OrthographicSize;

    protected override void Update()
    {
        scroll = World.Input.ScrollDelta;
        if (scroll != 0) targetOrtho = Math.Clamp(targetOrtho - scroll * zoomSpeed, minOrtho, maxOrtho);
        var view = View;
        float size = view.OrthographicSize;
        if (size == targetOrtho) return;
        float step = smoothSpeed * (float)World.Clock.DeltaTime;
        view.OrthographicSize = size < targetOrtho ? MathF.Min(size + step, targetOrtho) : MathF.Max(size - step, targetOrtho);
    }

    public void left() => Owner.Position += new Vector3(NudgeStep, 0, 0);

    public void right() => Owner.Position += new Vector3(-NudgeStep, 0, 0);

    public void top() => Owner.Position += new Vector3(0, -NudgeStep, 0);

    public void buttom() => Owner.Position += new Vector3(0, NudgeStep, 0);
}
