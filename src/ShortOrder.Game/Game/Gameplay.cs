namespace ShortOrder.Game;

/// <summary>
/// The level controller: prepares the level, calls the customers, serves and pays them and ends the level.
/// Split by concern over several files.
/// </summary>
public sealed partial class Gameplay : GameBehaviour
{
    public static Gameplay instance => Live<Gameplay>() ?? throw new InvalidOperationException("no Gameplay in this scene");

    // ---- customers and their orders ----

    /// <summary>Standing customers at the right, middle and left windows.</summary>
    public SceneObject[] customers = new SceneObject[3];

    /// <summary>Seated figures at the three windows.</summary>
    public SceneObject[] sittingCustomers = new SceneObject[3];

    /// <summary>The three order bubbles.</summary>
    public SceneObject[] customersRecipe = new SceneObject[3];

    public SceneObject rightWindowRecipe = null!, middleWindowRecipe = null!, leftWindowRecipe = null!;

    /// <summary>Patience bars of the three windows; their parents are hidden when a customer leaves.</summary>
    public Image rightCustomerTimer = null!, middleCustomerTimer = null!, leftCustomerTimer = null!;

    // the order plan: one dish index per customer number and dish position
    public int[] typeOne_FirstItemSelected = Array.Empty<int>();
    public int[] typeTwo_FirstItemSelected = Array.Empty<int>();
    public int[] typeTwo_SecondItemSelected = Array.Empty<int>();
    public int[] typeThree_FirstItemSelected = Array.Empty<int>();
    public int[] typeThree_SecondItemSelected = Array.Empty<int>();
    public int[] typeThree_ThirdItemSelected = Array.Empty<int>();

    // ---- counters kept in label text ----

    public Label totalCustomers = null!;
    public Label CustomerNumbers = null!;
    public Label customersServed = null!;
    public Label targetCoins = null!;
    public Label targetCoinsForStars = null!;
    public Label EarnedCoins = null!;
    public Label rewardCoins = null!;

    // ---- level state ----

    public int difficultyLevel = 35;

    /// <summary>Fill taken from a patience bar per 0.1 s tick.</summary>
    public float customerTimer = 0.0015f;

    public int inLevelServedCustomers;
    public int customerTurn;
    public bool isExtraCustomer;
    public bool onceRecipe;
    public int pauseCount;

    /// <summary>A modal panel covers the kitchen.</summary>
    public bool isPanelShown;

    /// <summary>The level plays in the relaxed kitchen (longer patience and burning), chosen when it starts.</summary>
    public bool IsRelaxed { get; private set; }

    /// <summary>The HUD's and the results' marks that the level is played relaxed.</summary>
    public List<SceneObject> relaxedMarks = new();

    /// <summary>The object a station last handed a dish from (the dustbin and serving read it).</summary>
    public SceneObject? FirstItem;

    // ---- scene objects ----

    public SceneObject starOne = null!, starTwo = null!, starThree = null!;
    public SceneObject PizzaUnlock = null!, SandwichUnlock = null!, GrillUnlock = null!, FriesUnlock = null!;
    public SceneObject PizzaUnlockPanel = null!, SandwichUnlockPanel = null!, GrillUnlockPanel = null!, FriesUnlockPanel = null!;
    public SceneObject BlackBG = null!;
    public SceneObject briefing = null!;
    public Label briefing_TargetCoins = null!;
    public SceneObject OrderPanel = null!, StatusPanel = null!;
    public Image PauseTag = null!, ObjectiveTag = null!;
    public List<Sprite> lmtag = new();
    public Label text1 = null!, text2 = null!;
    public SceneObject pauseDialog = null!;
    public Label itemPrice = null!;
    public Label pettyCountMain = null!, customerCountMain = null!;
    public SceneObject SoundOnbtn = null!, SoundOffbtn = null!;

    // ---- arrivals and looks ----

    /// <summary>Window number of the arrival being prepared.</summary>
    public int windowsCounter;

    // the four standing looks (at least 3 sprites each) and the four seated looks (at least 6 each)
    public List<Sprite> characterOne = new(), characterTwo = new(), characterThree = new(), characterFour = new();
    public List<Sprite> sittingcharacterOne = new(), sittingcharacterTwo = new(), sittingcharacterThree = new(), sittingcharacterFour = new();

    // ---- patience ----

    /// <summary>Rewarded-time buttons: 1 over the right window, 3 over the middle, 2 over the left.</summary>
    public SceneObject rewardedTimer1 = null!, rewardedTimer2 = null!, rewardedTimer3 = null!;

    // ---- serving ----

    /// <summary>The dish offered last was taken; cleared at the start of every offer (the dustbin reads it).</summary>
    public bool MyBool;

    /// <summary>In a one-dish level: the served customer's patience fill at the serve, 0..1, passed to the payment.</summary>
    public float tipCalc;

    // the order bubble each hide call was last set up for, one field per call name
    public SceneObject? recipeoff, recipeoffTwo_C1, recipeoffTwo_C2, recipeoffThree_C1, recipeoffThree_C2, recipeoffThree_C3;

    /// <summary>The burst of coins for a completed order.</summary>
    public ParticleEffect CashParticles = null!;

    /// <summary>The reaction panel: shows the served customer's picture.</summary>
    public SceneObject Tv = null!;

    // ---- scoring ----

    /// <summary>The level progress bar (an image filled 0..1); found in the HUD when the scene did not set it.</summary>
    public SceneObject? levelProgressBar;

    /// <summary>The bar increment of the latest payment.</summary>
    public float levelProgressBarValue;

    // ---- the dustbin ----

    /// <summary>The bin; its animator plays the throw from the start when rebound and enabled.</summary>
    public SceneObject DustBin = null!;

    /// <summary>What the delayed disposal hides.</summary>
    public SceneObject? abc;

    // ---- level end ----

    /// <summary>The level has ended with a result.</summary>
    public bool IsGameEnd;

    public SceneObject levelPass = null!;
    public Label levelPass_EarnedCoins = null!;
    public SceneObject levelPass_Star1 = null!, levelPass_Star2 = null!, levelPass_Star3 = null!;
    public SceneObject levelFail = null!;
    public Label levelFail_EarnedCoins = null!, levelFail_GoalEarnedCoins = null!, levelFail_TargetCoins = null!;

    /// <summary>The doubling congratulation's purse after the bonus.</summary>
    public Label doubleRewardTotal = null!;

    /// <summary>The result panels' sums: the tips of the level and what went into the purse.</summary>
    public Label levelPass_Tips = null!, levelPass_Purse = null!, levelFail_Tips = null!, levelFail_Purse = null!;
    public SceneObject levelFailExtraCustomerDialog = null!;
    public SceneObject RateUsDialog = null!;

    /// <summary>The star sparkle has sounded in this level.</summary>
    public bool onceSound;

    // ---- market ----

    /// <summary>The market panel (slides in and out with its position tween).</summary>
    public SceneObject Market = null!;

    /// <summary>The card a bought item is shown on (held here, so the scene's preload makes it with the market's cards).</summary>
    public readonly Sprite BoughtCard = Sprite.Get(Economy.MarketItem.BoughtCard);

    /// <summary>The dialog that shows one upgrade with its price, and its backdrop.</summary>
    public SceneObject upgradeDialog = null!, upgradeBlackBG = null!;

    /// <summary>Notice of the coins a bonus break in the market gave.</summary>
    public SceneObject GetCoinPanel = null!;

    // ---- boosters and the patty steps they change ----

    /// <summary>Fill a cooking bar loses per cooking tick (the patty booster doubles it).</summary>
    public float pettyCookingTimer = 0.02f;

    /// <summary>Fill a cooked patty's bar loses per burning tick (the patty booster halves it).</summary>
    public float pettyBurningTimer = 0.02f;

    public SceneObject boosterPanel = null!;
    public SceneObject notEnoughBoostersPanel = null!;
    public Label customerCount = null!, pettyCount = null!;
    public Label customerBoosterPrice = null!, pettyBoosterPrice = null!;
    public SceneObject customerTimerClock = null!, pettyTimerClock = null!;

    /// <summary>The saved coin total shown inside the booster panel.</summary>
    public Label boosterPanelCoins = null!;

    // ---- rewarded extras and coins ----

    /// <summary>Name of the last rewarded button pressed.</summary>
    public string rewardedBtnName = "";

    /// <summary>Which window's patience button was pressed last: 1 right, 2 middle, 3 left.</summary>
    public int rewardedClickCheck;

    /// <summary>Notice that no bonus break can be shown now.</summary>
    public SceneObject noRewardedVideoAvailable = null!;
    /// <summary>The congratulation after a passed level's coins were doubled.</summary>
    public SceneObject doubleRewardCongratsPanel = null!;

    private GameManager Settings => GameManager.Instance;

    private CustomerWindow[]? _windows;

    /// <summary>The right, middle and left windows, built once the scene has wired the controller.</summary>
    internal CustomerWindow[] Windows => _windows ??= CustomerWindow.BuildAll(this);

    protected override void Awake()
    {
        Register(this);
        FirstItem = Owner;
    }

    protected override void OnEnable() => Ads.HideBanner();

    protected override void Update()
    {
        Ads.HideBanner();
        if (World.Input.BackPressed) OnBackBtnPress();
        else if (Menus.FocusKeys.Pressed(World.Input, Menus.FocusKeys.Pause)) OnPauseKey();
    }

    protected override void OnDisable() => Live<Kitchen.RecipeOrder>()?.reset();

    protected override void Start() => StartLevel();
}
