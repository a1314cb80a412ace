namespace ShortOrder.Presentation;

/// <summary>Tutorial helpers bound to scene controls.</summary>
public sealed class TutorialThings : Game.GameBehaviour
{
    public static TutorialThings? _instance => Live<TutorialThings>();

    public Button[] things = Array.Empty<Button>();
    public SceneObject[] Hands = Array.Empty<SceneObject>();

    protected override void Awake() => Register(this);

    public void SetTimeScale(float a) => TimeScale = a;

    public void NextTurn(int turn)
    {
        // bound to tutorial controls that need no response
    }
}
