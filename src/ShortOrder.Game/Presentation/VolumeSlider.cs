using ShortOrder.Engine.Input;

namespace ShortOrder.Presentation;

/// <summary>
/// A horizontal slider over its object's rectangle: pressing or dragging on it sets a value from 0 (left) to 1
/// (right) at once; its fill and knob show the value it reads.
/// </summary>
public sealed class VolumeSlider : Component, IPointerHandler
{
    public Func<float> Read { get; init; } = static () => 0f;

    public Action<float> Write { get; init; } = static _ => { };

    /// <summary>Told when the press that moved the slider lets go.</summary>
    public Action? Released { get; init; }

    public Image Fill { get; init; } = null!;

    public SceneObject Knob { get; init; } = null!;

    private bool _held;

    bool IPointerHandler.AcceptsPointer => true;

    void IPointerHandler.OnPointerDown()
    {
        _held = true;
        Follow();
    }

    void IPointerHandler.OnPointerUp()
    {
        if (!_held) return;
        _held = false;
        Released?.Invoke();
    }

    void IPointerHandler.OnPointerClick()
    {
    }

    protected override void Update()
    {
        if (_held) Follow();
        float value = Math.Clamp(Read(), 0f, 1f);
        Fill.FillAmount = value;
        Knob.LocalPosition = new Vector3((value - 0.5f) * Owner.Size.X, 0, 0);
    }

    /// <summary>The value under the pointer, from where it stands along the slider.</summary>
    private void Follow()
    {
        var canvas = World.Viewport.ScreenToCanvas(World.Input.PointerPosition);
        if (!Matrix3x2.Invert(Owner.LocalToRoot(), out var inverse)) return;
        var local = Vector2.Transform(canvas, inverse);
        var (min, max) = Owner.LocalRect;
        Write(Math.Clamp((local.X - min.X) / (max.X - min.X), 0f, 1f));
    }
}
