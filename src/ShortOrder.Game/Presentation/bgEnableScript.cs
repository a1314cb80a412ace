namespace ShortOrder.Presentation;

/// <summary>Shows and hides a backdrop with its panel.</summary>
public sealed class bgEnableScript : Component
{
    public SceneObject? bg;

    protected override void OnEnable() => bg?.SetActive(true);

    protected override void OnDisable() => bg?.SetActive(false);
}
