namespace ShortOrder.Kitchen;

/// <summary>
/// One pizza's own picture and recipe name, carried from its base to its plate. The pizza being topped, the
/// one in the oven and the one on its way to a plate each keep their own, so a burnt pizza never lends its
/// picture to a good one and a name given to the next pizza never renames one already baking.
/// </summary>
public sealed class PizzaState
{
    /// <summary>What the pizza looks like once out of the oven: plain, with chicken, or burnt.</summary>
    public Sprite Look = null!;

    /// <summary>The dish name it is served as; fixed when the pizza goes into the oven.</summary>
    public string RecipeName = "";

    /// <summary>Takes over <paramref name="other"/>'s picture and name, as the pizza moves on.</summary>
    public void CopyFrom(PizzaState other)
    {
        Look = other.Look;
        RecipeName = other.RecipeName;
    }
}
