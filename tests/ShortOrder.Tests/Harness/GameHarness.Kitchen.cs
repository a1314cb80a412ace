using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Game;
using ShortOrder.Kitchen;
using ShortOrder.Platform;

namespace ShortOrder.Tests.Harness;

/// <summary>Kitchen and serving helpers: an open kitchen without arrivals, customers seated by hand, burgers cooked or plated.</summary>
internal static class KitchenHarness
{
    /// <summary>A store that opens level <paramref name="level"/> (unlocked up to it).</summary>
    public static SaveStore StoreAt(int level, params (string Key, int Value)[] keys)
    {
        var store = SaveStore.InMemory();
        store.SetInt("levelNumber", level);
        store.SetInt("unlockedLevels", level);
        foreach (var (key, value) in keys) store.SetInt(key, value);
        return store;
    }

    /// <summary>
    /// The level planned and the briefing put away with time running, but no customer called: the kitchen
    /// can be worked and customers seated by hand. Level 2 by default, which has no teaching steps.
    /// </summary>
    public static GameHarness OpenKitchen(SaveStore? store = null, IAdvertisingService? ads = null, GameSettings? settings = null)
    {
        var game = GameHarness.Start(store ?? StoreAt(2), ads: ads, settings: settings);
        game.Step();
        var gameplay = game.Gameplay;
        gameplay.briefing.SetActive(false);
        gameplay.BlackBG.SetActive(false);
        gameplay.isPanelShown = false;
        game.World.Clock.TimeScale = 1;
        return game;
    }

    /// <summary>Level 2 started through its briefing's play, the sandwich's announcement closed, a second played.</summary>
    public static GameHarness PlayingLevelTwo()
    {
        // the sandwich's lesson taught already: these tests play the level, not the lesson
        var game = GameHarness.WithKeys(("levelNumber", 2), ("unlockedLevels", 2), (SaveKeys.SandwichLessonShown, 1));
        game.Step();
        game.Gameplay.OnPlay();
        game.Gameplay.CloseUnlockPanel(game.Gameplay.SandwichUnlockPanel);
        game.Advance(1);
        return game;
    }

    /// <summary>Closes the stations' announcements as a player would: closing one shows the next one waiting.</summary>
    public static void CloseAnnouncements(this GameHarness game)
    {
        var gameplay = game.Gameplay;
        while (StationTable.All.Select(row => row.AnnouncementPanel?.Invoke(gameplay)).FirstOrDefault(p => p is { ActiveSelf: true }) is { } panel)
        {
            gameplay.CloseUnlockPanel(panel);
        }
    }

    public static Burger Burger(this GameHarness game) => game.Find("Kitchen/Burger").Require<Burger>();

    /// <summary>The burger or sandwich station, by its scene name.</summary>
    public static PattyStation PattyStation(this GameHarness game, string station) => game.Find($"Kitchen/{station}").Require<PattyStation>();

    /// <summary>The counter bar's fill of a dish kind ("Burger", "Sandwich", "Fries", "ChickenPizza", "Grill").</summary>
    public static Image StatusFill(this GameHarness game, string kind) => game.Find($"Kitchen/Counter/StatusPanel/{kind}Column/{kind}/Fill").Require<Image>();

    /// <summary>The ready count of a dish kind as its badge shows it.</summary>
    public static string ReadyCount(this GameHarness game, string kind, string label) => game.Find($"Kitchen/Counter/StatusPanel/{kind}Column/{kind}Badge/{label}").Require<Label>().Text;

    public static customerOrder Queue(this GameHarness game) => game.Find("Orders").Require<customerOrder>();

    public static Image BurgerStatusFill(this GameHarness game) => game.Find("Kitchen/Counter/StatusPanel/BurgerColumn/Burger/Fill").Require<Image>();

    public static string ReadyBurgers(this GameHarness game) => game.Find("Kitchen/Counter/StatusPanel/BurgerColumn/BurgerBadge/BurgerText").Require<Label>().Text;

    /// <summary>
    /// Seats a customer at window <paramref name="k"/> (0 right, 1 middle, 2 left) wanting <paramref name="dishes"/>
    /// (one, two or three recipe names: that many dishes per order for the level), as an arrival would:
    /// entries shown, order value set, bubble shown, patience full, counted on the order panel, queued.
    /// </summary>
    public static CustomerProperties SeatCustomer(this GameHarness game, int k, params string[] dishes)
    {
        var gameplay = game.Gameplay;
        var cp = gameplay.customers[k].Require<CustomerProperties>();
        game.Settings.recipeType = dishes.Length;
        var slots = dishes.Length switch
        {
            1 => new[] { cp.typeOne_FirstItem },
            2 => new[] { cp.typeTwo_FirstItem, cp.typeTwo_SecondItem },
            _ => new[] { cp.typeThree_FirstItem, cp.typeThree_SecondItem, cp.typeThree_ThirdItem },
        };
        var entries = new SceneObject[dishes.Length];
        for (int i = 0; i < dishes.Length; i++)
        {
            entries[i] = slots[i].Require(dishes[i]);
            entries[i].SetActive(true);
        }
        switch (dishes.Length)
        {
            case 1:
                cp.typeOne_FirstItemSelected = entries[0];
                break;
            case 2:
                (cp.typeTwo_FirstItemSelected, cp.typeTwo_SecondItemSelected) = (entries[0], entries[1]);
                break;
            default:
                (cp.typeThree_FirstItemSelected, cp.typeThree_SecondItemSelected, cp.typeThree_ThirdItemSelected) = (entries[0], entries[1], entries[2]);
                break;
        }
        cp.recipeValue = entries.Sum(e => e.Require<ItemName>().value);
        cp.recipeTypeTwoCount = 0;
        cp.recipeTypeThreeCount = 0;

        var seated = gameplay.sittingCustomers[k];
        seated.SetActive(true);
        var idle = seated.GetComponents<FrameAnimation>()[0];
        for (int f = 1; idle.Sprites.Count < 4; f++) idle.Sprites.Add(Sprite.Get($"customer{k + 1}_sit_{f}"));
        gameplay.customersRecipe[k].SetActive(true);
        var patience = PatienceBar(gameplay, k);
        patience.FillAmount = 1;
        patience.Owner.Parent!.SetActive(true);
        var orderPanel = gameplay.OrderPanel.Require<OrderBaar>();
        foreach (var dish in dishes) orderPanel.AddByRecipe(dish, true);
        game.Queue().addCustomer(k + 1);
        return cp;
    }

    public static Image PatienceBar(Gameplay gameplay, int k) => k switch
    {
        0 => gameplay.rightCustomerTimer,
        1 => gameplay.middleCustomerTimer,
        _ => gameplay.leftCustomerTimer,
    };

    /// <summary>Puts a finished burger on plate <paramref name="plate"/> as plating does (dish shown, one more ready), without cooking it.</summary>
    public static SceneObject PlaceBurger(this GameHarness game, int plate)
    {
        var burger = game.Burger();
        var dish = plate == 1 ? burger.Plate1Burger : burger.Plate2Burger;
        dish.SetActive(true);
        game.Find("Kitchen/Counter/StatusPanel").Require<StatusBarManage>().AddBurger(true);
        return dish;
    }

    /// <summary>Cooks a patty on pan 1 and assembles and plates a burger through the player's taps.</summary>
    public static void MakeBurger(this GameHarness game) => game.MakePattyDish("Burger");

    /// <summary>Cooks a patty on pan 1 of the burger or sandwich station and assembles and plates the dish through the player's taps.</summary>
    public static void MakePattyDish(this GameHarness game, string station)
    {
        var cook = game.PattyStation(station);
        game.Tap($"Kitchen/{station}/RawPatty");
        game.AdvanceUntil(() => cook.patty1.Require<Button>().Interactable, 15, "the patty on pan 1 cooking");
        game.Tap($"Kitchen/{station}/Bun");
        game.Tap($"Kitchen/{station}/Pan1/patty1");
        game.Tap($"Kitchen/{station}/Cheese");
        game.Tap($"Kitchen/{station}/Salad");
        game.Tap($"Kitchen/{station}/{(station == "Burger" ? ShortOrder.Kitchen.PattyStation.BurgerPlace : ShortOrder.Kitchen.PattyStation.SandwichPlace)}");
    }

    /// <summary>Hides the lock of pan 2 or plate 2 of a station, as buying it in the shop does.</summary>
    public static void Unlock(this GameHarness game, string what, string station = "Burger") => game.Find($"Kitchen/{station}/{what}/Lock").SetActive(false);

    /// <summary>Collects the game's trace lines with their game times.</summary>
    public static List<(double Time, string Line)> RecordTrace(this GameHarness game)
    {
        var lines = new List<(double, string)>();
        game.World.Services.Set(new GameTrace((time, line) => lines.Add((time, line))));
        return lines;
    }

    /// <summary>Game time of the first trace line equal to <paramref name="line"/>.</summary>
    public static double TimeOf(this List<(double Time, string Line)> trace, string line)
    {
        foreach (var (time, l) in trace)
        {
            if (l == line) return time;
        }
        throw new InvalidOperationException($"no trace line '{line}' among: {string.Join("; ", trace.Select(t => t.Line))}");
    }
}
