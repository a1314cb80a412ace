using ShortOrder.Game;
using ShortOrder.Game.Players;
using ShortOrder.Kitchen;

namespace ShortOrder.Presentation;

/// <summary>
/// The lessons of the stations that open after the first level. When a station first opens (or the player has
/// asked for the lessons again), its recipe card follows the announcement: every step of its dish, pictured and in
/// words, read while the kitchen waits. After the card the hand points at the dish's next tap, whenever a
/// customer wants that dish, until the first order with it is paid. A level that opens several stations teaches them one
/// after another, in the order of their levels; "Skip lessons" ends the level's lessons. Everything the card and
/// the hand show comes from the station table; the hand's next tap is the one the scripted cook would make.
/// </summary>
public sealed class StationLessons : GameBehaviour, IPointingHand
{
    /// <summary>The card's step rows, filled from the first: a pizza's ten steps are the most.</summary>
    public const int MaxSteps = 10;

    /// <summary>The recipe card, its title and its step rows (each a "Picture" image, a "Number" and a "Text" label).</summary>
    public SceneObject card = null!;
    public Label title = null!;
    public SceneObject[] stepRows = Array.Empty<SceneObject>();

    /// <summary>The hand (and its caption, "Hand/Caption") drawn over the kitchen.</summary>
    public SceneObject hand = null!;

    private readonly List<StationRow> _waiting = new();
    private readonly List<StationRow> _teaching = new();
    private readonly Dictionary<string, StationCook> _cooks = new(StringComparer.Ordinal);
    private readonly KitchenOrders _orders = new();
    private Gameplay? _gameplay;

    /// <summary>The station whose card is shown now, or null.</summary>
    public StationRow? OnCard { get; private set; }

    /// <summary>The stations still taught in this level: those whose cards wait, then those the hand teaches.</summary>
    public IEnumerable<StationRow> Taught => _waiting.Concat(_teaching);

    /// <summary>What the hand points at now, or null when it is hidden.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>The step of the table the hand points at now, or null.</summary>
    public DishStep? TargetStep { get; private set; }

    /// <summary>Adds a station's lesson to this level's, in the order of the stations' levels.</summary>
    public void Teach(StationRow station)
    {
        if (_waiting.Contains(station) || _teaching.Contains(station) || OnCard == station) return;
        int at = _waiting.FindIndex(w => w.UnlockLevel > station.UnlockLevel);
        _waiting.Insert(at < 0 ? _waiting.Count : at, station);
    }

    protected override void Awake() => Register(this);

    protected override void Start()
    {
        _gameplay = Live<Gameplay>();
        if (_gameplay is null) return;
        _gameplay.OrderPaid += OnPaid;
        card.SetActive(false);
        Point(null, null);
    }

    protected override void OnDestroy()
    {
        if (_gameplay is null) return;
        _gameplay.OrderPaid -= OnPaid;
    }

    protected override void Update()
    {
        var gameplay = _gameplay;
        if (gameplay is null) return;
        if (gameplay.IsGameEnd)
        {
            _waiting.Clear();
            _teaching.Clear();
            if (OnCard is not null) CloseCard();
            Point(null, null);
            return;
        }
        if (OnCard is not null) return;
        if (_waiting.Count > 0 && ReadyForCard(gameplay))
        {
            ShowCard(_waiting[0]);
            return;
        }
        PointAtNextTap(gameplay);
    }

    /// <summary>The card's "Let's cook!": the kitchen runs again and the hand teaches the station.</summary>
    public void Begin()
    {
        if (OnCard is not { } station) return;
        _teaching.Add(station);
        CloseCard();
        // the next station's card, if one waits, follows at once
        if (_waiting.Count > 0) ShowCard(_waiting[0]);
    }

    /// <summary>The card's "Skip lessons": no more cards or hands in this level (the lessons stay booked as shown).</summary>
    public void Skip()
    {
        if (OnCard is null) return;
        _waiting.Clear();
        _teaching.Clear();
        CloseCard();
        Point(null, null);
    }

    // a card waits for the announcements, the briefing and any paused or modal panel to be put away
    private bool ReadyForCard(Gameplay gameplay)
    {
        if (gameplay.isPanelShown || TimeScale == 0 || TimeHold.Of(World).IsHeld) return false;
        foreach (var row in StationTable.All)
        {
            if (row.AnnouncementPanel?.Invoke(gameplay) is { ActiveSelf: true }) return false;
        }
        return true;
    }

    private void ShowCard(StationRow station)
    {
        _waiting.Remove(station);
        OnCard = station;
        Point(null, null);
        title.Say($"lesson.title.{station.TraceName}");
        var steps = station.MainDish.Steps;
        var kitchen = Owner.Scene!.Find("Kitchen");
        var stationObject = kitchen?.Find(station.Name);
        for (int i = 0; i < stepRows.Length; i++)
        {
            var row = stepRows[i];
            bool used = i < steps.Count;
            row.SetActive(used);
            if (!used) continue;
            row.Require<Label>("Text").Say(steps[i].Does);
            row.Require<Image>("Picture").Sprite = PictureOf(steps[i], stationObject, station);
        }
        // the card holds the kitchen's time while it is read
        card.SetActive(true);
        GameTrace.Write(World, $"lesson card station={station.TraceName}");
    }

    private void CloseCard()
    {
        card.SetActive(false);
        OnCard = null;
    }

    /// <summary>A step's picture: what its first tap shows in the kitchen, or the dish when that shows nothing.</summary>
    internal static Sprite PictureOf(DishStep step, SceneObject? station, StationRow row)
    {
        foreach (var path in step.Taps)
        {
            if (station?.Find(path)?.GetComponent<Image>()?.Sprite is { } sprite) return sprite;
        }
        return Sprite.Get(row.MainDish.Icon);
    }

    // a station's lesson ends with the first paid order that had its dish
    private void OnPaid(SceneObject customer)
    {
        var cp = customer.Require<CustomerProperties>();
        SceneObject?[] order = GameManager.Instance.recipeType switch
        {
            1 => [cp.typeOne_FirstItemSelected],
            2 => [cp.typeTwo_FirstItemSelected, cp.typeTwo_SecondItemSelected],
            _ => [cp.typeThree_FirstItemSelected, cp.typeThree_SecondItemSelected, cp.typeThree_ThirdItemSelected],
        };
        for (int i = _teaching.Count - 1; i >= 0; i--)
        {
            if (Array.Exists(order, entry => entry?.GetComponent<ItemName>() is { } dish && _teaching[i].Dishes.Contains(dish.recipeName)))
            {
                GameTrace.Write(World, $"lesson done station={_teaching[i].TraceName}");
                _teaching.RemoveAt(i);
            }
        }
    }

    // the first taught station with a tap to make for a waiting customer; the hand waits hidden while none wants one
    private void PointAtNextTap(Gameplay gameplay)
    {
        if (_teaching.Count == 0 || gameplay.isPanelShown)
        {
            Point(null, null);
            return;
        }
        var kitchen = Owner.Scene!.Find("Kitchen");
        _orders.Read(gameplay);
        foreach (var station in _teaching)
        {
            var place = kitchen?.Find(station.Name);
            if (place is null || !place.ActiveInHierarchy) continue;
            var target = ServeTap(station, place) ?? CookFor(station).NextTap(place, _orders);
            if (target is null) continue;
            // a target stands for one step: its step is looked up again only when the hand moves to another
            Point(target, ReferenceEquals(target, Target) ? TargetStep : StepOf(station, place, target));
            return;
        }
        Point(null, null);
    }

    // a plated dish of the station that a customer wants is served first
    private SceneObject? ServeTap(StationRow station, SceneObject place)
    {
        var dish = station.MainDish;
        if (_orders.Wanted(dish.RecipeName) == 0 || dish.Steps.Count == 0) return null;
        // indexed, not enumerated: the table's lists are read every frame
        var taps = dish.Steps[^1].Taps;
        for (int i = 0; i < taps.Count; i++)
        {
            if (place.Find(taps[i]) is { ActiveInHierarchy: true } plated) return plated;
        }
        return null;
    }

    private static DishStep? StepOf(StationRow station, SceneObject place, SceneObject target)
    {
        var steps = station.MainDish.Steps;
        for (int s = 0; s < steps.Count; s++)
        {
            var taps = steps[s].Taps;
            for (int i = 0; i < taps.Count; i++)
            {
                if (ReferenceEquals(place.Find(taps[i]), target)) return steps[s];
            }
        }
        return null;
    }

    private StationCook CookFor(StationRow station)
    {
        if (!_cooks.TryGetValue(station.Name, out var cook)) _cooks[station.Name] = cook = KitchenPlanner.CookFor(station);
        return cook;
    }

    private Label? _caption;

    private void Point(SceneObject? target, DishStep? step)
    {
        Target = target;
        TargetStep = step;
        if (target is null)
        {
            hand.SetActive(false);
            return;
        }
        LessonHand.PointAt(hand, target, World);
        // the words are said again only when the step changes: not a lookup of the table every frame
        var caption = _caption ??= hand.Require<Label>("Caption");
        if (step is not null && caption.TextKey != step.Does) caption.Say(step.Does);
        if (caption.Owner.ActiveSelf != (step is not null)) caption.Owner.SetActive(step is not null);
        hand.SetActive(true);
    }
}
