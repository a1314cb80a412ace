namespace ShortOrder.Engine.Input;

/// <summary>A gamepad's stick axes, each from -1 to 1 (x right, y down).</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
}
