namespace ShortOrder.Art;

/// <summary>How far a patty, fillet or pizza has cooked, which decides its colours.</summary>
internal enum Doneness
{
    Raw,

    /// <summary>On the heat, no longer raw: between raw and cooked.</summary>
    Cooking,
    Cooked,

    /// <summary>Cooked and left on: darkening towards burnt.</summary>
    Burning,
    Burnt,
}
