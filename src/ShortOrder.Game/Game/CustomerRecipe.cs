namespace ShortOrder.Game;

/// <summary>Names the standing customer whose order a bubble shows.</summary>
public sealed class CustomerRecipe : Component
{
    public SceneObject customerToThisRecipe = null!;
}
