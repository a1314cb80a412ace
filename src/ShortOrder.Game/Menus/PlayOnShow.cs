namespace ShortOrder.Menus;

/// <summary>Plays a panel's entrance each time the panel is shown.</summary>
public sealed class PlayOnShow : Component
{
    public Tween Tween = null!;

    protected override void OnEnable()
    {
        Tween.ResetToBeginning();
        Tween.PlayForward();
    }
}
