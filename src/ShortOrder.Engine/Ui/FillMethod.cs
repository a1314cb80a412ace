namespace ShortOrder.Engine.Ui;

public enum FillMethod
{
    /// <summary>Always drawn whole.</summary>
    None,

    /// <summary>Cropped from the left edge.</summary>
    Horizontal,

    /// <summary>Cropped from the bottom edge.</summary>
    Vertical,

    /// <summary>A pie from twelve o'clock, clockwise.</summary>
    Radial,
}
