using ShortOrder.Platform;
namespace ShortOrder.Game;

/// <summary>
/// The settings of the level being played, resolved from the store when the gameplay scene is enabled, and
/// the per-level state that the customers and the serving share.
/// </summary>
public sealed class GameManager : GameBehaviour
{
    /// <summary>Keys written 0 when absent before the first frame.</summary>
    internal static readonly string[] SeededKeys = { "RateUs", "RecipeRange", "unlockPaproni", "unlockOliveMash", "unlockFish", "unlockPinapple", "unlockBeef" };

    public static GameManager Instance => Live<GameManager>() ?? throw new InvalidOperationException("no GameManager in this scene");

    public int currentLevel = 1;

    /// <summary>Dishes per customer order: 1, 2 or 3 (0 while a level is being reset).</summary>
    public int recipeType = 1;

    /// <summary>Tip multiplier (scene setting).</summary>
    public float tipValue;

    /// <summary>Target coins: the sum of the prices of all planned dishes.</summary>
    public int levelObjective;

    public bool rightWindowEngaged;
    public bool middleWindowEngaged;
    public bool leftWindowEngaged;

    /// <summary>Whether window <paramref name="k"/> (0 right, 1 middle, 2 left) has a customer.</summary>
    public bool IsWindowEngaged(int k) => k switch
    {
        0 => rightWindowEngaged,
        1 => middleWindowEngaged,
        _ => leftWindowEngaged,
    };

    public void SetWindowEngaged(int k, bool engaged)
    {
        switch (k)
        {
            case 0: rightWindowEngaged = engaged; break;
            case 1: middleWindowEngaged = engaged; break;
            default: leftWindowEngaged = engaged; break;
        }
    }

    public int CustomersInLevel = 2;

    /// <summary>Chips portions made by the chips machine in this level.</summary>
    public int currentFriesOnBoard;

    /// <summary>Keep <see cref="currentLevel"/> as set instead of reading the chosen level from the store.</summary>
    public bool isTesting;

    // every dish entry of each priced dish, in all eighteen order slots
    public List<ItemName> Burger = new();
    public List<ItemName> Sandwich = new();
    public List<ItemName> ChickenPizza = new();
    public List<ItemName> ParoniPizza = new();
    public List<ItemName> Tandoori = new();

    protected override void Awake() => Register(this);

    protected override void OnEnable() => ResolveSettings();

    protected override void Start()
    {
        var store = Store;
        foreach (var key in SeededKeys)
        {
            if (!store.HasKey(key)) store.SetInt(key, 0);
        }
        store.Save();
    }

    /// <summary>Level number, customer count and dish prices from the store.</summary>
    private void ResolveSettings()
    {
        var store = Store;
        if (store.GetInt(SaveKeys.UnlockedLevels) == 1) store.SetInt(SaveKeys.RecipeRange, 0);

        ApplyPrices(store);

        if (!isTesting)
        {
            currentLevel = store.GetInt(SaveKeys.LevelNumber, 1);
            if (!LevelCatalogue.IsLevel(currentLevel))
            {
                // a damaged choice would make a level that never ends
                Log($"stored level {currentLevel} is not a level of the game; playing level 1");
                currentLevel = 1;
            }
        }
        if (LevelCatalogue.IsLevel(currentLevel)) CustomersInLevel = LevelCatalogue.CustomersIn(currentLevel);
    }

    private void ApplyPrices(Platform.SaveStore store)
    {
        bool Bought(string key) => store.GetInt(key) == 1;

        SetPrice(Burger, Bought(SaveKeys.BurgerUpgrade) ? 15 : 10);
        SetPrice(Sandwich, Bought(SaveKeys.BreadUpgrade) ? 15 : 10);
        SetPrice(Tandoori, Bought(SaveKeys.GrillUpgrade) ? 15 : 10);

        bool dough = Bought(SaveKeys.DoUpgrade);
        bool pepperoni = Bought(SaveKeys.PaproniUpgrade);
        SetPrice(ParoniPizza, dough ? (pepperoni ? 25 : 15) : (pepperoni ? 20 : 15));
        // with the dough upgrade every chicken pizza sells at 25, chicken upgrade or not
        SetPrice(ChickenPizza, dough ? 25 : (Bought(SaveKeys.ChickenUpgrade) ? 20 : 15));
    }

    private void SetPrice(List<ItemName> list, int price)
    {
        if (list.Count < 18) throw new InvalidOperationException($"a price list of '{Owner.Path}' holds {list.Count} entries; every one of the 18 order slots needs one");
        for (int i = 0; i < 18; i++) list[i].value = price;
    }
}
