namespace ShortOrder.Presentation;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class DummyBarLoaded : Component
{
    protected override void Awake() => SceneManager.DontDestroyOnLoad(Owner);
}
