using ShortOrder.Platform;
using ShortOrder.Game;

namespace ShortOrder.Kitchen;

/// <summary>
/// The pizza station: six toppings go on a base, the topped pizza flies into the oven, bakes while the oven's
/// bar fills and burns while it empties unless the oven is opened in time, and a good pizza flies to one of
/// two plates ("Pizza1", "Pizza2"). One pizza bakes at a time; the next base can be topped meanwhile. The
/// tween ends of the scene continue the steps: a landed topping calls <see cref="Reached"/>, the raw pizza
/// arriving in the oven <see cref="PizzaInOven"/>, the baked pizza reaching the plates <see cref="pizzaNearPlate"/>.
/// </summary>
public sealed class Pizza : Station
{
    /// <summary>Seconds of scaled game time between baking ticks, and with the oven upgrade.</summary>
    public const double BakingInterval = 0.2, UpgradedBakingInterval = 0.12;

    /// <summary>Seconds of scaled game time between burning ticks, and before the first one.</summary>
    public const double BurningInterval = 0.2, FirstBurningDelay = 0.2;

    /// <summary>Counter bar steps, in percent: each topping, and the pizza entering the oven (which fills the bar).</summary>
    public const float ToppingPercent = 13.333333f, InOvenPercent = 20f;

    /// <summary>Toppings that make a pizza ready for the oven.</summary>
    public const int ToppingsPerPizza = 6;

    /// <summary>The stored flag of the oven upgrade: any value but 0 means bought.</summary>
    public const string OvenUpgradeKey = SaveKeys.OvenUpgrade;

    public static Pizza _instance => Live<Pizza>() ?? throw new InvalidOperationException("no Pizza in this scene");

    /// <summary>The dough base on the board.</summary>
    public SceneObject Doe = null!;

    /// <summary>The six toppings on the base, each with a scale tween and a position tween.</summary>
    public SceneObject Cheese = null!, Mashroom = null!, Olive = null!, Chicken = null!, Paproni = null!, Salad = null!;

    /// <summary>The fully topped raw pizza; tapping it sends the pizza to the oven.</summary>
    public SceneObject UnbakeBtn = null!;

    /// <summary>The oven, with its button.</summary>
    public SceneObject Oven = null!;

    /// <summary>Frame and fill of the oven's bar.</summary>
    public SceneObject outer = null!, inner = null!;

    /// <summary>The raw pizza flying into the oven (scale and position tweens); its children are decorations.</summary>
    public SceneObject pizzaToMove = null!;

    /// <summary>The pizza on plate 1 and plate 2: "Pizza1" and "Pizza2".</summary>
    public SceneObject Plate1 = null!, Plate2 = null!;

    /// <summary>The open oven.</summary>
    public SceneObject ovenOpen = null!;

    /// <summary>The oven bar's look while baking and while burning.</summary>
    public Sprite simplebar = null!, burnbaar = null!;

    private bool isInOven;

    private bool IsBurn;

    /// <summary>The pizza taken out of the oven, with its button and scale, position and rotation tweens.</summary>
    public SceneObject _currentPizza = null!;

    /// <summary>Looks of a baked pizza: with chicken, plain, burnt.</summary>
    public Sprite ChickenPizza = null!, PaproniPizza = null!, burnPizza = null!;

    /// <summary>What serving flies to a window when pizza 1 or 2 is taken (six position tweens each).</summary>
    public SceneObject TweenPizza1 = null!, TweenPizza2 = null!;

    /// <summary>The recipe name the scene gives the pizza being made.</summary>
    public string _currnetPizzaName = "";

    private int ItemCounter;

    /// <summary>The oven's look when idle or open, and with a pizza baking behind its shut door.</summary>
    public Sprite ovenIdle = null!, ovenBaking = null!;

    // each pizza keeps its own picture and name: the one on the board, the one in the oven, the one flying to a plate
    private readonly PizzaState _onBoard = new(), _inOven = new(), _toPlate = new();

    // the ticks reschedule themselves several times a second: one delegate each, made once
    private Action? _bake, _burn;

    private Action Bake => _bake ??= CookingPiza;

    private Action Burn => _burn ??= CookingBurnedBar;

    protected override string TraceName => StationTable.Pizza.TraceName;

    /// <summary>A pizza is in the oven (from being sent until it is tapped out or thrown away).</summary>
    public bool IsInOven => isInOven;

    /// <summary>The pizza in the oven has burnt.</summary>
    public bool IsBurnt => IsBurn;

    /// <summary>The recipe name the pizza now in the oven will be plated with.</summary>
    public string BakingRecipeName => _inOven.RecipeName;

    protected override void Awake() => Register(this);

    protected override void Start()
    {
        ItemCounter = 0;
        outer.SetActive(false);
        UnbakeBtn.SetActive(false);
        _onBoard.Look = PaproniPizza;
    }

    private Image Bar => inner.Require<Image>();

    // ---- the board ----

    public void SetName(string myname) => _currnetPizzaName = myname;

    /// <summary>A topping source: places the topping of the same name on the base, once per base.</summary>
    public void Click(SceneObject item)
    {
        var topping = ToppingNamed(item.Name);
        if (topping is null || !Doe.ActiveSelf || topping.ActiveSelf) return;

        var grow = topping.Require<TweenScale>();
        var drop = topping.Require<TweenPosition>();
        grow.ResetToBeginning();
        drop.ResetToBeginning();
        topping.SetActive(true);
        if (ReferenceEquals(topping, Chicken)) _onBoard.Look = ChickenPizza;
        grow.PlayForward();
        drop.PlayForward();
        PlayTap();

        var counter = Counter;
        // cheese starts the bar afresh, wherever it comes in the order
        if (ReferenceEquals(topping, Cheese)) counter.ChickenPizza.Require<Image>("Fill").FillAmount = 0;
        ItemCounter++;
        counter.ChickenPizzaBaar(ToppingPercent);
    }

    /// <summary>The topping on the base that the bowl named <paramref name="name"/> places ("Cheese"), or null for any other name.</summary>
    internal SceneObject? ToppingNamed(string name) => name switch
    {
        "Cheese" => Cheese,
        "Salad" => Salad,
        "Chicken" => Chicken,
        "Olive" => Olive,
        "Mashroom" => Mashroom,
        "Paproni" => Paproni,
        _ => null,
    };

    /// <summary>A topping has landed: with all six on, the raw pizza can be sent.</summary>
    public void Reached()
    {
        if (ItemCounter != ToppingsPerPizza) return;
        UnbakeBtn.SetActive(true);
        ItemCounter = 0;
    }

    /// <summary>The topped pizza: flies into the oven, unless a pizza is in there already.</summary>
    public void OnClickUnBakePizza()
    {
        if (isInOven) return;
        UnbakeBtn.SetActive(false);
        isInOven = true;
        // the pizza takes its own picture with it, and its name is fixed now
        _inOven.CopyFrom(_onBoard);
        _inOven.RecipeName = _currnetPizzaName;
        _onBoard.Look = PaproniPizza;

        Doe.SetActive(false);
        foreach (var topping in Toppings()) topping.SetActive(false);
        pizzaToMove.SetActive(true);
        Restart(pizzaToMove.Require<TweenScale>());
        Restart(pizzaToMove.Require<TweenPosition>());
        ovenOpen.SetActive(true);
        Counter.ChickenPizzaBaar(InOvenPercent);
        PlayTap();
        Trace("sent");
    }

    private static void Restart(Tween tween)
    {
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>
    /// The base on the board: a tap while toppings are missing makes their bowls pulse, so the player sees what
    /// the oven waits for. Nothing else happens.
    /// </summary>
    public void OnClickBase() => PulseMissingToppings();

    private void PulseMissingToppings()
    {
        if (!Doe.ActiveSelf) return;
        foreach (var topping in Toppings())
        {
            if (!topping.ActiveSelf) Presentation.RefusalCue.PlayOn(ToppingBowls?.Find(topping.Name));
        }
    }

    /// <summary>The six bowls the toppings are taken from, each named as its topping.</summary>
    public SceneObject? ToppingBowls;

    private SceneObject[]? _toppings;

    private SceneObject[] Toppings() => _toppings ??= new[] { Cheese, Mashroom, Olive, Chicken, Paproni, Salad };

    // ---- the oven ----

    /// <summary>The raw pizza is in: the oven shuts and bakes it, and a fresh base lies on the board.</summary>
    public void PizzaInOven()
    {
        pizzaToMove.SetActive(false);
        PlayTap();
        pizzaToMove.Require<TweenScale>().ResetToBeginning();
        pizzaToMove.Require<TweenPosition>().ResetToBeginning();
        foreach (var decoration in pizzaToMove.Children) decoration.SetActive(false);
        Doe.SetActive(true);
        Trace("in-oven");
        CookingPiza();
        Oven.Require<Button>().Interactable = false;
        Oven.Require<Image>().Sprite = ovenBaking;
        outer.SetActive(true);
        inner.SetActive(true);
        ovenOpen.SetActive(false);
    }

    // the oven's bar fills while baking and empties while burning; any stored value but 0 is the upgrade
    private static readonly CookRules OvenRules = new(
        CookingStep: static () => BarStep,
        BakingInterval, UpgradedBakingInterval,
        Upgraded: static store => store.GetInt(OvenUpgradeKey) != 0,
        FirstBurningDelay,
        BurningStep: static () => -BarStep,
        BurningInterval,
        BarAfterBurning: 0,
        CookedTrace: "baked");

    private CookBar OvenBar => new(0, Bake, Burn, outer, inner, simplebar, burnbaar);

    /// <summary>One baking tick: the oven bar fills by a step; a full bar means the pizza is baked and starts to burn.</summary>
    public void CookingPiza() => CookingTick(OvenRules, OvenBar);

    protected override DonenessMarks? MarksOf(int number) => Oven.GetComponent<DonenessMarks>();

    /// <summary>One burning tick: the oven bar empties by a step; an empty bar means the pizza in the oven is burnt.</summary>
    public void CookingBurnedBar() => BurningTick(OvenRules, OvenBar);

    /// <summary>The pizza is baked: the oven can be opened.</summary>
    protected override void OnCooked(int number) => Oven.Require<Button>().Interactable = true;

    /// <summary>The pizza has burnt: it stays in the oven until it is taken out and thrown away.</summary>
    protected override void OnBurnt(int number)
    {
        PlayBurn();
        _inOven.Look = burnPizza;
        IsBurn = true;
    }

    /// <summary>The oven: opens once the pizza is baked (its button is off while baking) and shows the pizza, stopping the burning.</summary>
    public void OnClickOven()
    {
        if (!isInOven)
        {
            PulseMissingToppings();
            return;
        }
        if (ovenOpen.ActiveSelf) return;
        PlayTap();
        CancelInvoke(Burn);
        CancelInvoke(Bake);
        var bar = Bar;
        bar.FillAmount = 0;
        inner.SetActive(false);
        outer.SetActive(false);
        ovenOpen.SetActive(true);
        Oven.Require<Image>().Sprite = ovenIdle;
        Oven.GetComponent<DonenessMarks>()?.Clear();
        foreach (var tween in _currentPizza.GetComponents<Tween>()) tween.ResetToBeginning();
        _currentPizza.Require<Image>().Sprite = _inOven.Look;
        _currentPizza.SetActive(true);
        _currentPizza.Require<Button>().Interactable = true;
        bar.Sprite = simplebar;
        Trace("opened");
    }

    /// <summary>The pizza in the open oven: a burnt one goes in the bin, a good one flies to a free plate.</summary>
    public void OnClickPiza()
    {
        if (IsBurn)
        {
            PlayTap();
            _currentPizza.Require<Button>().Interactable = false;
            CancelInvoke(Bake);
            CancelInvoke(Burn);
            Gameplay.instance.Dustbin();
            _currentPizza.SetActive(false);
            Bar.FillAmount = 0;
            isInOven = false;
            IsBurn = false;
            Trace("binned");
            return;
        }
        // both plates taken (or plate 1 taken and plate 2 locked): it waits in the open oven
        if (Plate1.ActiveSelf && IsLocked(Plate2))
        {
            ShakeLock(Plate2);
            return;
        }
        if (Plate1.ActiveSelf && Plate2.ActiveSelf) return;

        PlayTap();
        _toPlate.CopyFrom(_inOven);
        // one flight per pizza: a second tap on the way must not send the next pizza's state after it
        _currentPizza.Require<Button>().Interactable = false;
        foreach (var tween in _currentPizza.GetComponents<Tween>()) tween.PlayForward();
        isInOven = false;
    }

    /// <summary>The pizza has reached the plates: it goes on the first free one with its own picture and name.</summary>
    public void pizzaNearPlate()
    {
        var target = !Plate1.ActiveSelf ? Plate1 : !Plate2.ActiveSelf ? Plate2 : null;
        if (target is null) return;
        target.Require<MyRecipe>().myRecipe = _toPlate.RecipeName;
        target.Require<Image>().Sprite = _toPlate.Look;
        target.SetActive(true);
        _currentPizza.SetActive(false);
        var gameplay = Gameplay.instance;
        gameplay.FirstItem = gameplay.Owner;
        _currentPizza.Require<Button>().Interactable = true;
        var bar = Bar;
        bar.Sprite = simplebar;
        bar.FillAmount = 0;
        Counter.AddPizza1(true);
        Trace("plated", ReferenceEquals(target, Plate1) ? 1 : 2);
    }

    // ---- serving ----

    /// <summary>Offers the plated pizza <paramref name="abc"/> to the waiting customers; nobody wanting it leaves it on its plate.</summary>
    public void PizzatoServe(SceneObject abc) => Offer(abc);

    /// <summary>After a customer took <paramref name="abc"/>: off its plate, one ready pizza fewer on the counter.</summary>
    public void afterEffects(SceneObject abc)
    {
        Counter.AddPizza1(false);
        abc.SetActive(false);
    }
}
