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
    }

    protected override void OnDisable() => Live<Kitchen.RecipeOrder>()?.reset();

    protected override void Start() => StartLevel();
}
