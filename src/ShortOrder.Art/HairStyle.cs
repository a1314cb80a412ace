namespace ShortOrder.Art;

/// <summary>The customers' haircuts; each look has a different one so they tell apart by silhouette.</summary>
internal enum HairStyle
{
    Short,
    Curly,
    Afro,
    Bob,
}
