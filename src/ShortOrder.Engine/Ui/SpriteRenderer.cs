namespace ShortOrder.Engine.Ui;

/// <summary>A sprite drawn in the world; the same drawing as an image, without fill or pointer blocking by default.</summary>
public sealed class SpriteRenderer : Image
{
    public bool FlipX { get; set; }
}
