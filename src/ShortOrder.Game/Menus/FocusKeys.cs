using ShortOrder.Engine.Input;

namespace ShortOrder.Menus;

/// <summary>
/// What the keyboard's keys and the pad's buttons mean to the highlight: each move of the highlight and the
/// keys and buttons that make it. The D-pad and the left stick come in as the pad's four directions.
/// </summary>
public static class FocusKeys
{
    public static readonly string[] Left = ["Left", PadKeys.Left];
    public static readonly string[] Right = ["Right", PadKeys.Right];
    public static readonly string[] Up = ["Up", PadKeys.Up];
    public static readonly string[] Down = ["Down", PadKeys.Down];

    /// <summary>Taps the highlighted thing.</summary>
    public static readonly string[] Activate = ["Enter", "Space", PadKeys.A];

    /// <summary>To the next open station (or the next button, on a menu); Tab, which Shift turns back, is apart.</summary>
    public static readonly string[] Next = ["PageDown", PadKeys.RightShoulder];

    public static readonly string[] Previous = ["PageUp", PadKeys.LeftShoulder];

    /// <summary>Pauses a level in play, and resumes it from the pause.</summary>
    public static readonly string[] Pause = ["P", PadKeys.Start];

    /// <summary>The camera's pan: Shift with an arrow, or the right stick.</summary>
    public static readonly (string Key, string PadKey, float X, float Y)[] Pans =
    [
        ("Left", PadKeys.PanLeft, -1, 0), ("Right", PadKeys.PanRight, 1, 0), ("Up", PadKeys.PanUp, 0, 1), ("Down", PadKeys.PanDown, 0, -1),
    ];

    /// <summary>Whether any of <paramref name="keys"/> went down this frame.</summary>
    public static bool Pressed(InputSystem input, string[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            if (input.WasKeyPressed(keys[i])) return true;
        }
        return false;
    }

    /// <summary>Whether any of <paramref name="keys"/> went down this frame or repeats as it is held.</summary>
    public static bool Repeated(InputSystem input, string[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            if (input.WasKeyRepeated(keys[i])) return true;
        }
        return false;
    }
}
