namespace ShortOrder.Engine.Input;

/// <summary>What the player last used: the prompts show that device's buttons.</summary>
public enum InputDevice
{
    None,
    Pointer,
    Keyboard,
    Gamepad,
}
