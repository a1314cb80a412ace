namespace ShortOrder.Art;

/// <summary>How far a patty, fillet or pizza has cooked, which decides its colours.</summary>
internal enum Doneness
{
    Raw,
    Cooked,
    Burnt,
}
