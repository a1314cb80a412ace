namespace ShortOrder.Engine.Input;

/// <summary>
/// The names a gamepad's buttons and stick directions go by in the input, beside the keyboard's ("Left",
/// "Enter"): the D-pad and the left stick share the four directions, the right stick pans. A name is one word,
/// as a replay keeps it.
/// </summary>
public static class PadKeys
{
    public const string Prefix = "Pad";

    public const string A = "PadA", B = "PadB", X = "PadX", Y = "PadY";
    public const string LeftShoulder = "PadLB", RightShoulder = "PadRB";
    public const string Start = "PadStart", Select = "PadSelect";
    public const string Up = "PadUp", Down = "PadDown", Left = "PadLeft", Right = "PadRight";
    public const string PanUp = "PadPanUp", PanDown = "PadPanDown", PanLeft = "PadPanLeft", PanRight = "PadPanRight";

    /// <summary>Whether <paramref name="key"/> names a pad's button or direction.</summary>
    public static bool IsPad(string key) => key.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>The name of a button that is not a direction.</summary>
    public static string Of(PadButton button) => button switch
    {
        PadButton.A => A,
        PadButton.B => B,
        PadButton.X => X,
        PadButton.Y => Y,
        PadButton.LeftShoulder => LeftShoulder,
        PadButton.RightShoulder => RightShoulder,
        PadButton.Start => Start,
        PadButton.Select => Select,
        PadButton.DPadUp => Up,
        PadButton.DPadDown => Down,
        PadButton.DPadLeft => Left,
        _ => Right,
    };
}
