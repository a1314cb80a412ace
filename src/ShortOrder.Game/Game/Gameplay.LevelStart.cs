/*
 * Takes a level from scene start to its first customers. StartLevel resets the counters, has
 * SetRecipesOfCustomers choose dishes for the customer count, shows the resulting coin target and
 * ends in Briefing, which stops the clock. The target is a running sum in Settings.levelObjective:
 * LevelWiseResetValues zeroes it, Plan adds each dish's price, and only then may it be shown.
 * OnPlay later closes the briefing, applies the saved station unlocks and restarts the clock;
 * newly opened stations queue announcement panels that CloseUnlockPanel works through.
 */
using ShortOrder.Platform;
using System.Globalization;
using ShortOrder.Kitchen;
using ShortOrder.Presentation;

namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>Before the first frame: reset, plan and brief the level.</summary>
    private void StartLevel()
    {
        var store = Store;
        Ads.HideBanner();
        pettyCountMain.Write(store.GetInt(SaveKeys.PettyBooster));
        customerCountMain.Write(store.GetInt(SaveKeys.CustomerBooster));
        Live<RecipeOrder>()?.reset();

        var sound = Live<SoundManager>();
        if (sound is not null)
        {
            if (!sound.SoundOn)
            {
                SoundOffbtn.SetActive(true);
                SoundOnbtn.SetActive(false);
            }
            sound.Stop();
        }

        pauseCount = 0;
        isExtraCustomer = false;
        IsRelaxed = RelaxedKitchen.IsChosen(World);
        foreach (var mark in relaxedMarks) mark.SetActive(IsRelaxed);
        if (IsRelaxed && IsTracing) Trace("relaxed kitchen");
        // Does not parse as a number, so Purchase buys nothing until OnItemTapInMarket has put a
        // real price here.
        itemPrice.Text = "Default";

        // Has to run before the customer count and the planning: it sets inLevelServedCustomers
        // and the objective to 0, which would wipe what they write.
        LevelWiseResetValues();

        int customerCount = Settings.CustomersInLevel;
        CustomerNumbers.Write(customerCount);
        totalCustomers.Write(customerCount);
        // Starts at the full customer count and falls by one when a customer runs out of patience:
        // 5 customers and one walkout leave 4.
        inLevelServedCustomers = totalCustomers.ReadInt();

        int count = totalCustomers.ReadInt();
        // One entry per customer in each array. Only the arrays of the level's own order type get
        // planned dishes; the others stay 0.
        typeOne_FirstItemSelected = new int[count];
        typeTwo_FirstItemSelected = new int[count];
        typeTwo_SecondItemSelected = new int[count];
        typeThree_FirstItemSelected = new int[count];
        typeThree_SecondItemSelected = new int[count];
        typeThree_ThirdItemSelected = new int[count];

        SetRecipesOfCustomers();

        targetCoins.Write(Settings.levelObjective);
        int level = Settings.currentLevel;
        text2.Enabled = level == 1;
        text1.Enabled = level != 1;
        text2.Owner.SetActive(level == 1);
        text1.Owner.SetActive(level != 1);
        // Levels count from 1 and the list from 0, so level 3 takes lmtag[2]. A level outside the
        // list leaves both tags as they were.
        if (level >= 1 && level <= lmtag.Count)
        {
            PauseTag.Sprite = lmtag[level - 1];
            ObjectiveTag.Sprite = lmtag[level - 1];
        }
        pauseDialog.Require<Label>("TargetCoins").Text = targetCoins.Text;
        pauseDialog.Require<Label>("GoalCoins/TotalCoins").Text = targetCoins.Text;

        Briefing();
    }

    /// <summary>Per-level reset of the counters and shared state.</summary>
    public void LevelWiseResetValues()
    {
        inLevelServedCustomers = 0;
        starOne.SetActive(false);
        starTwo.SetActive(false);
        starThree.SetActive(false);
        Settings.levelObjective = 0;
        customerTurn = 0;
        Settings.recipeType = 0;
        Settings.currentFriesOnBoard = 0;
        rewardCoins.Text = "0";
    }

    /// <summary>Opens newly earned stations, plans every customer's order and sets the targets.</summary>
    public void SetRecipesOfCustomers()
    {
        var store = Store;
        var settings = Settings;
        int level = settings.currentLevel;
        int unlocked = store.GetInt(SaveKeys.UnlockedLevels);
        // Stations open before any dish is drawn, because RendomRecipe draws within RecipeRange: a
        // range that grows from 3 to 5 here lets dishes 3 and 4 turn up in this very level.
        foreach (var row in StationTable.InUnlockOrder)
        {
            var station = row.Unlock!.Value;
            // Both the level played and the saved UnlockedLevels must reach the station's level.
            // The key check stops a replay from adding RangeIncrease again.
            if (level >= station.Level && unlocked >= station.Level && store.GetInt(station.Key) != 1)
            {
                store.SetInt(station.Key, 1);
                row.UnlockObject!(this).SetActive(true);
                store.SetInt(SaveKeys.RecipeRange, store.GetInt(SaveKeys.RecipeRange) + station.RangeIncrease);
            }
        }

        var right = customers[0].Require<CustomerProperties>();
        for (int i = 0; i < totalCustomers.ReadInt(); i++)
        {
            switch (LevelCatalogue.OrderTypeOf(level))
            {
                case 1:
                    typeOne_FirstItemSelected[i] = Plan(right.typeOne_FirstItem);
                    settings.recipeType = 1;
                    break;
                case 2:
                    // Share of the patience bar lost per 0.1 s tick: a full bar lasts about 1 /
                    // 0.001 = 1000 ticks, or 100 s of game time, before any relaxed slowdown.
                    customerTimer = 0.001f;
                    typeTwo_FirstItemSelected[i] = Plan(right.typeTwo_FirstItem);
                    typeTwo_SecondItemSelected[i] = Plan(right.typeTwo_SecondItem);
                    settings.recipeType = 2;
                    break;
                case 3:
                    // About 1429 ticks, or 143 s, from a full bar, so three-dish orders get more
                    // time than two-dish ones.
                    customerTimer = 0.0007f;
                    typeThree_FirstItemSelected[i] = Plan(right.typeThree_FirstItem);
                    typeThree_SecondItemSelected[i] = Plan(right.typeThree_SecondItem);
                    typeThree_ThirdItemSelected[i] = Plan(right.typeThree_ThirdItem);
                    settings.recipeType = 3;
                    break;
            }
        }

        store.Save();

        // Tip times difficulty for each customer, on top of the objective. With tip 2, difficulty
        // 3, 4 customers and an objective of 50 this gives 2 * 3 * 4 + 50 = 74.
        float stars = settings.tipValue * difficultyLevel;
        stars *= totalCustomers.ReadInt();
        stars += settings.levelObjective;
        targetCoinsForStars.Text = stars.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Picks a dish for <paramref name="slot"/> and adds its price to the level's target.</summary>
    private int Plan(SceneObject slot)
    {
        // The index is both the stored dish and the slot's child that carries the price, so the
        // slot needs a child for each index the picker can return. A second call for the same dish
        // would count its price twice.
        int dish = RendomRecipe();
        Settings.levelObjective += slot.GetChild(dish).Require<ItemName>().value;
        return dish;
    }

    /// <summary>The dish picker: a dish index for the next planned dish.</summary>
    public int RendomRecipe()
    {
        int level = Settings.currentLevel;
        if (level == 1) return 0;
        // While onceRecipe is false, the first draw is fixed: dish 1 on level 2, dish 2 on level
        // 3. Later draws are random.
        if (!onceRecipe && (level == 2 || level == 3))
        {
            onceRecipe = true;
            return level == 2 ? 1 : 2;
        }
        int range = Store.GetInt(SaveKeys.RecipeRange);
        // The upper bound is excluded: a range of 3 gives 0, 1 or 2. A range of 0 or less falls
        // back to dish 0.
        return range <= 0 ? 0 : World.Random.Next(0, range);
    }

    /// <summary>Shows the briefing and pauses the game.</summary>
    public void Briefing()
    {
        isPanelShown = true;
        BlackBG.SetActive(true);
        briefing.SetActive(true);
        var tween = briefing.Require<TweenPosition>();
        tween.ResetToBeginning();
        tween.PlayForward();
        briefing_TargetCoins.Text = targetCoins.Text;
        briefing.Require<Label>("Header/LevelNumber").Write(Settings.currentLevel);
        TimeScale = 0;
    }

    /// <summary>The briefing's play button: starts play and calls the first customers.</summary>
    public void OnPlay()
    {
        var store = Store;
        Ads.HideBanner();
        isPanelShown = false;
        var sound = Live<SoundManager>();
        if (sound is not null)
        {
            sound.PlayOneShots(sound.Buttons.Length > 0 ? sound.Buttons[0] : null);
            sound.PlayBackGround(0);
            sound.ZeroToFull();
        }
        BlackBG.SetActive(false);
        briefing.SetActive(false);
        if (Settings.currentLevel != 1)
        {
            OrderPanel.Require<ClipAnimation>().Play("OrderBarAnimation");
            StatusPanel.Require<ClipAnimation>().Play("StatusBarAnimation");
        }

        var zoom = Live<ZoomInOut>();
        var lessons = Live<StationLessons>();
        _announcements.Clear();
        foreach (var row in StationTable.InUnlockOrder)
        {
            var station = row.Unlock!.Value;
            var stationObject = row.UnlockObject!(this);
            var zoomControl = zoom is null ? null : row.Magnifier(zoom);
            if (store.GetInt(station.Key) == 1)
            {
                // an open pizza station records the pepperoni pizza as open too
                if (ReferenceEquals(row, StationTable.Pizza)) store.SetInt(SaveKeys.UnlockPaproni, 1);
                stationObject.SetActive(true);
                // Read before the flag is set below, because both the lesson check and the
                // announcement depend on whether this is the first opening.
                bool opensNow = store.GetInt(station.AnnouncementFlag) == 0;
                // a station's lesson follows its announcement, and is booked as shown at once
                if (lessons is not null && LessonBook.Teaches(store, row.TraceName, opensNow))
                {
                    LessonBook.Book(store, row.TraceName);
                    lessons.Teach(row);
                }
                if (opensNow)
                {
                    stationObject.Find("Celeberation")?.SetActive(true);
                    sound?.PlayOneShots(sound.sparkle);
                    store.SetInt(station.AnnouncementFlag, 1);
                    _announcements.Enqueue(row.AnnouncementPanel!(this));
                }
                zoomControl?.SetActive(true);
            }
            else
            {
                stationObject.SetActive(false);
                // Runs for each row still locked, so two locked stations mean two CallCustomers
                // calls.
                TimeScale = 1;
                CallCustomers();
                zoomControl?.SetActive(false);
            }
        }
        ShowNextAnnouncement();
        // With every station open the locked branch never ran, so the clock is still stopped and
        // no customer has been called.
        if (Array.TrueForAll(StationUnlocks.All, s => store.GetInt(s.Key) == 1))
        {
            TimeScale = 1;
            CallCustomers();
        }
    }

    // a level that opens several stations announces them one after another, over the running game
    private readonly Queue<SceneObject> _announcements = new();

    /// <summary>Closes a station's unlock announcement; the next one waiting, if any, takes its place.</summary>
    public void CloseUnlockPanel(SceneObject panel)
    {
        panel.SetActive(false);
        ShowNextAnnouncement();
    }

    private void ShowNextAnnouncement()
    {
        if (_announcements.Count > 0) _announcements.Dequeue().SetActive(true);
    }
}
