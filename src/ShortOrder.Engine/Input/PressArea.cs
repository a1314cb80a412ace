using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Input;

/// <summary>
/// An area that acts when the pointer goes down on it, taken from the frame's presses in order like a button's,
/// so a press and release that both came between two frames still count. Not a button: the keyboard's
/// highlight passes it by.
/// </summary>
public sealed class PressArea : Component, IPointerHandler
{
    /// <summary>Run on each press that lands on the area.</summary>
    public Action? Pressed { get; set; }

    /// <summary>Whether a press does anything now; while false the area still catches the pointer.</summary>
    public Func<bool>? Accepts { get; set; }

    public bool AcceptsPointer => Accepts?.Invoke() ?? true;

    public void OnPointerDown()
    {
        if (AcceptsPointer) Pressed?.Invoke();
    }

    public void OnPointerUp()
    {
    }

    public void OnPointerClick()
    {
    }
}
