namespace ShortOrder.Presentation;

/// <summary>
/// The station zoom: a station's magnifier enlarges that station (its panel and the parts that grow with it),
/// choosing another station shrinks the one enlarged before, and the zoom-out control (and the level end) brings
/// the whole kitchen back. <see cref="zoomCheck"/> tells serving which way a served dish flies.
/// </summary>
public sealed class ZoomInOut : Game.GameBehaviour
{
    /// <summary>Station numbers, as the magnifiers pass them.</summary>
    public const int BurgerStation = 0, SandwichStation = 1, PizzaStation = 2, GrillStation = 3, FriesStation = 4;

    public static ZoomInOut? _instance => Live<ZoomInOut>();

    /// <summary>The station panels; each carries the scale tween that enlarges it (and may carry a position tween that brings it to the middle).</summary>
    public SceneObject? burger, sandwich, pizza, sideOrder, roast;

    /// <summary>Parts of the burger, sandwich and grill stations that grow with their panel; each carries a scale tween.</summary>
    public SceneObject? burgerP1, burgerP2, sandwichP1, sandwichP2, tandooriP1;

    /// <summary>The stations' magnifiers; level start shows each only while its station is open.</summary>
    public SceneObject? burgerZoom, pizzaZoom, sandwichZoom, chickenZoom, friesZoom;

    /// <summary>The control that brings the whole kitchen back (and lets another station be chosen), shown while a station is enlarged.</summary>
    public SceneObject? zoomOutControl;

    /// <summary>A shade over the rest of the kitchen while a station is enlarged: it dims it and keeps clicks off what lies under the enlarged station.</summary>
    public SceneObject? zoomShade;

    /// <summary>A station is enlarged: served dishes leave the close view instead of flying across the kitchen.</summary>
    public bool zoomCheck;

    private int itemCheck;
    private int previousCheck = -1;
    private bool firstClick = true;

    /// <summary>The station chosen last (0 burger … 4 fries); the burger before any choice.</summary>
    public int ChosenStation => itemCheck;

    protected override void Awake() => Register(this);

    /// <summary>A magnifier was chosen: remembers it, and the one chosen before.</summary>
    public void clickOnItem(int index)
    {
        if (firstClick)
        {
            itemCheck = index;
            firstClick = false;
            return;
        }
        previousCheck = itemCheck;
        itemCheck = index;
    }

    public void burgerClicked() => Enlarge(BurgerStation);

    public void sandwichClicked() => Enlarge(SandwichStation);

    public void pizzaClicked() => Enlarge(PizzaStation);

    public void roastClicked() => Enlarge(GrillStation);

    public void sideOrderClicked() => Enlarge(FriesStation);

    /// <summary>
    /// Shrinks the station enlarged before the one just chosen, with its parts: a station left enlarged behind
    /// another would cover the kitchen.
    /// </summary>
    public void turnOffPreviousZoomItem()
    {
        if (previousCheck is < BurgerStation or > FriesStation || previousCheck == itemCheck) return;
        Play(previousCheck, forward: false);
    }

    /// <summary>The zoom-out control and the level end: the chosen station shrinks back and the whole kitchen shows.</summary>
    public void zoomOutButton()
    {
        zoomCheck = false;
        zoomOutControl?.SetActive(false);
        zoomShade?.SetActive(false);
        Play(itemCheck, forward: false);
    }

    /// <summary>
    /// What a station's magnifier does, in the order the choice needs: the choice is noted first, so that the
    /// shrinking of the previous station sees it.
    /// </summary>
    public void Choose(int station)
    {
        clickOnItem(station);
        Kitchen.StationTable.OfZoom(station)?.Enlarge(this);
        turnOffPreviousZoomItem();
    }

    private void Enlarge(int station)
    {
        zoomCheck = true;
        var panel = Panel(station);
        if (panel is null) return;
        // drawn over the shade and the other stations while it is big
        if (zoomShade is not null)
        {
            zoomShade.SetActive(true);
            zoomShade.SetAsLastSibling();
        }
        panel.SetAsLastSibling();
        zoomOutControl?.SetActive(true);
        Play(station, forward: true);
    }

    /// <summary>Plays the zoom tweens of a station's panel and its parts forward (enlarge) or in reverse (shrink).</summary>
    private void Play(int station, bool forward)
    {
        PlayOn(Panel(station), forward);
        var (first, second) = Parts(station);
        PlayOn(first, forward);
        PlayOn(second, forward);
    }

    private static void PlayOn(SceneObject? obj, bool forward)
    {
        if (obj is null) return;
        obj.GetComponent<TweenScale>()?.Play(forward);
        obj.GetComponent<TweenPosition>()?.Play(forward);
    }

    private SceneObject? Panel(int station) => Kitchen.StationTable.OfZoom(station)?.ZoomPieces(this).Panel;

    private (SceneObject? First, SceneObject? Second) Parts(int station)
    {
        if (Kitchen.StationTable.OfZoom(station) is not { } row) return (null, null);
        var (_, first, second) = row.ZoomPieces(this);
        return (first, second);
    }
}
