namespace ShortOrder.Presentation;

/// <summary>Keeps one object alive across scene loads; a later copy destroys itself.</summary>
public sealed class BgCheck : Game.GameBehaviour
{
    public static BgCheck? instance => Live<BgCheck>();

    protected override void Awake()
    {
        var existing = Live<BgCheck>();
        if (existing is not null && !existing.IsDestroyed && !ReferenceEquals(existing, this))
        {
            Owner.Destroy();
            return;
        }
        Register(this);
        SceneManager.DontDestroyOnLoad(Owner);
    }
}
