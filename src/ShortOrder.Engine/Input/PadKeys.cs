namespace ShortOrder.Engine.Input;

/// <summary>
/// The names a gamepad's buttons and stick directions go by in the input, beside the keyboard's ("Left",
/// "Enter"): the D-pad and the left stick share the four directions, the right stick pans.
/// </summary>
public static class PadKeys
{
    public const string Prefix = "Pad ";

    public const string A = "Pad A", B = "Pad B", X = "Pad X", Y = "Pad Y";
    public const string LeftShoulder = "Pad LB", RightShoulder = "Pad RB";
    public const string Start = "Pad Start", Select = "Pad Select";
    public const string Up = "Pad Up", Down = "Pad Down", Left = "Pad Left", Right = "Pad Right";
    public const string PanUp = "Pad Pan Up", PanDown = "Pad Pan Down", PanLeft = "Pad Pan Left", PanRight = "Pad Pan Right";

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
