namespace ShortOrder.Presentation;

/// <summary>Hides the banner advertisement when its object is hidden.</summary>
public sealed class playbuttonenablescript : Game.GameBehaviour
{
    protected override void OnDisable() => Ads.HideBanner();
}
