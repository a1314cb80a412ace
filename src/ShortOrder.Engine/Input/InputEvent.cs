using System.Numerics;

namespace ShortOrder.Engine.Input;

public enum InputEventKind
{
    Move,
    Press,
    Release,
    Scroll,
    Back,
    KeyDown,
    KeyUp,
    CancelPress,
    /// <summary>A press and its release at once, made by the keyboard's or the pad's highlight.</summary>
    Tap,
}

/// <summary>One thing fed to the <see cref="InputSystem"/> between two frames, as a recording keeps it.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 At = default, float Amount = 0, string? Key = null)
{
    /// <summary>Feeds the event to <paramref name="input"/> as the host first did.</summary>
    public void ApplyTo(InputSystem input)
    {
        switch (Kind)
        {
            case InputEventKind.Move: input.MovePointer(At); break;
            case InputEventKind.Press: input.PressPointer(At); break;
            case InputEventKind.Release: input.ReleasePointer(At); break;
            case InputEventKind.Scroll: input.AddScroll(Amount); break;
            case InputEventKind.Back: input.PressBack(); break;
            case InputEventKind.KeyDown: input.PressKey(Key!); break;
            case InputEventKind.KeyUp: input.ReleaseKey(Key!); break;
            case InputEventKind.CancelPress: input.CancelPress(); break;
            case InputEventKind.Tap: input.FeedTap(At); break;
        }
    }
}
