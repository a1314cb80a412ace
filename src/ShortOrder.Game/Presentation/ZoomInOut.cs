namespace ShortOrder.Presentation;

/// <summary>The station zoom controls: one per station, shown while the station is open.</summary>
public sealed class ZoomInOut : Game.GameBehaviour
{
    public static ZoomInOut? _instance => Live<ZoomInOut>();

    public SceneObject? burgerZoom;
    public SceneObject? pizzaZoom;
    public SceneObject? sandwichZoom;
    public SceneObject? chickenZoom;
    public SceneObject? friesZoom;

    /// <summary>A station is enlarged: served dishes leave the close view instead of flying across the kitchen.</summary>
    public bool zoomCheck;

    protected override void Awake() => Register(this);
}
