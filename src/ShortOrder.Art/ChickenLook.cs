namespace ShortOrder.Art;

/// <summary>The looks of the grill station's chicken leg, from the board to the grill.</summary>
internal enum ChickenLook
{
    Raw,
    Powder,
    Chilli,
    Wrapped,
    Cooked,

    /// <summary>Cooked and left on the grill: darkening towards burnt.</summary>
    Burning,
    Burnt,
}
