namespace ShortOrder.Engine.Input;

/// <summary>A gamepad's buttons by their place, named as on the common layout (A below, B right).</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    Start,
    Select,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
