/*
 * Answers each pad query by calling raylib on the spot, keeping no state between calls, with two
 * tables translating the engine's buttons and axes into raylib's.
 */
using Raylib_cs;
using ShortOrder.Engine.Input;

namespace ShortOrder.Desktop;

/// <summary>The pads as raylib's gamepad functions see them, through the window library's mappings.</summary>
internal sealed class RaylibGamepads : IGamepads
{
    /// <summary>
    /// Indexed by the numeric value of PadButton, so the order here must follow that enum: value 4
    /// reads LeftTrigger1, and a value above 11 throws.
    /// </summary>
    private static readonly GamepadButton[] Buttons =
    [
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1, GamepadButton.MiddleRight, GamepadButton.MiddleLeft,
        GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight,
    ];

    private static readonly GamepadAxis[] Axes = [GamepadAxis.LeftX, GamepadAxis.LeftY, GamepadAxis.RightX, GamepadAxis.RightY];

    /// <summary>raylib keeps four pads.</summary>
    public int Slots => 4;

    public bool IsAvailable(int slot) => Raylib.IsGamepadAvailable(slot);

    public string Name(int slot) => Raylib.GetGamepadName_(slot);

    public bool IsDown(int slot, PadButton button) => Raylib.IsGamepadButtonDown(slot, Buttons[(int)button]);

    /// <summary>
    /// The axis value is the index into Axes, so 2 reads RightX and 4 or more throws.
    /// </summary>
    public float Axis(int slot, PadAxis axis) => Raylib.GetGamepadAxisMovement(slot, Axes[(int)axis]);
}
