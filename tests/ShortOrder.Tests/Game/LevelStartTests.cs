/*
 * Boots the game through GameHarness on an in-memory save and checks what a level has prepared
 * before and just after play begins. The first Step sets the level up: it plans the customers'
 * dishes, derives the coin target, writes unlock keys to the store and shows the briefing with
 * time stopped. Play is then started either by tapping the briefing button or by calling OnPlay
 * directly, which starts the clock and opens unlock announcements. Several tests read the store
 * back or start a second game on it, because progress passes between levels only through its keys.
 */
using ShortOrder.Game;
using ShortOrder.Platform;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Game;

public sealed class LevelStartTests
{
    /// <summary>
    /// Sets only these two keys. A test that needs stations already announced or a wider
    /// RecipeRange must set those keys itself before GameHarness.Start, since the first Step
    /// already reads and updates them.
    /// </summary>
    private static SaveStore StoreAt(int level, int unlocked)
    {
        var store = SaveStore.InMemory();
        store.SetInt("levelNumber", level);
        store.SetInt("unlockedLevels", unlocked);
        return store;
    }

    [Fact]
    public void LevelOne_FreshStore_PlansOneBurger_AndBriefsWithTheGamePaused()
    {
        var game = GameHarness.Start();
        game.Step();
        var gameplay = game.Gameplay;
        // The plan holds one entry per customer, so a single 0 means one customer who wants dish
        // 0. Its price of 10 is the whole level target checked below.
        Assert.Equal(new[] { 0 }, gameplay.typeOne_FirstItemSelected);
        Assert.Equal(10, game.Settings.levelObjective);
        Assert.Equal("10", gameplay.targetCoins.Text);
        Assert.Equal("10", gameplay.briefing_TargetCoins.Text);
        Assert.Equal("1", gameplay.briefing.Require<ShortOrder.Engine.Ui.Label>("Header/LevelNumber").Text);
        Assert.Equal(0, game.World.Clock.TimeScale);
        Assert.True(gameplay.isPanelShown);
        Assert.True(gameplay.briefing.ActiveSelf);
        Assert.True(gameplay.BlackBG.ActiveSelf);
        Assert.False(gameplay.SandwichUnlock.ActiveSelf);
        Assert.Equal(1, game.Settings.recipeType);
        Assert.Equal("10", gameplay.pauseDialog.Find("TargetCoins")!.Require<ShortOrder.Engine.Ui.Label>().Text);
        Assert.Equal("badge_level_1", gameplay.ObjectiveTag.Sprite!.Id);
        Assert.True(gameplay.text2.Owner.ActiveSelf);
        Assert.False(gameplay.text1.Owner.ActiveSelf);
    }

    [Fact]
    public void PlayButton_ThroughTheInputPath_StartsTimeAndCallsTheFirstCustomer()
    {
        var game = GameHarness.Start();
        game.Step();
        game.Advance(1); // the briefing slides in on real time while the game is paused
        game.Tap("Panels/Briefing/Play");
        var gameplay = game.Gameplay;
        Assert.Equal(1, game.World.Clock.TimeScale);
        Assert.False(gameplay.isPanelShown);
        Assert.False(gameplay.briefing.ActiveSelf);
        Assert.False(gameplay.BlackBG.ActiveSelf);
        // level 1: the camera's introduction comes first; the four locked stations' selector calls wait for it
        Assert.Equal(0, gameplay.SelectorCalls);
        Assert.True(game.Find("Main Camera").Require<ShortOrder.Presentation.CameraHandler>().IsFocusing);
        // In level one the order panel must stay still after Play because the camera goes first.
        // In level two the same animation is already playing when OnPlay returns.
        Assert.False(gameplay.OrderPanel.Require<ShortOrder.Engine.Animation.ClipAnimation>().IsPlaying);
    }

    [Fact]
    public void LevelTwo_FirstPlay_UnlocksTheSandwich_AndAReplayPlansTheSameWithoutTheAnnouncement()
    {
        // Both games below share this store. The first writes unlockSandwich, RecipeRange and TC
        // into it, and those values turn the second game into a replay.
        var store = StoreAt(2, 2);
        var game = GameHarness.Start(store);
        game.Step();
        Assert.Equal(1, store.GetInt("unlockSandwich"));
        Assert.Equal(1, store.GetInt("RecipeRange"));
        Assert.Equal(new[] { 1, 0, 0, 0 }, game.Gameplay.typeOne_FirstItemSelected);
        Assert.Equal("110", game.Gameplay.targetCoinsForStars.Text);
        // Calling OnPlay directly skips the hit test, so there is no need to wait for the briefing
        // to slide in as the tapped version does.
        game.Gameplay.OnPlay();
        Assert.Equal(1, store.GetInt("TC"));
        Assert.True(game.Gameplay.SandwichUnlockPanel.ActiveSelf);
        Assert.True(game.Gameplay.SandwichUnlock.Find("Celeberation")!.ActiveSelf);
        Assert.True(game.Gameplay.OrderPanel.Require<ShortOrder.Engine.Animation.ClipAnimation>().IsPlaying);

        var replay = GameHarness.Start(store);
        replay.Step();
        Assert.Equal(new[] { 1, 0, 0, 0 }, replay.Gameplay.typeOne_FirstItemSelected);
        // The range grows only on the first play of the level. If a replay widened it again, it
        // would read 2 here and later levels would draw dishes too early.
        Assert.Equal(1, store.GetInt("RecipeRange"));
        replay.Gameplay.OnPlay();
        Assert.False(replay.Gameplay.SandwichUnlockPanel.ActiveSelf);
        // SandwichUnlock stays active on a replay because the station is open for good; only
        // SandwichUnlockPanel, the announcement, is shown once.
        Assert.True(replay.Gameplay.SandwichUnlock.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void LevelThree_AfterLevelsOneAndTwo_ForcesFriesFirst_ThenPicksBelowTheNewestDish(int seed)
    {
        // Level 2 is set up first so that its Step raises RecipeRange to 1. Level 3 on the same
        // store then raises it to 2 and gives its first customer dish 2, the newest. OnPlay is not
        // needed for this, as the range is written during setup.
        var store = StoreAt(2, 3);
        var two = GameHarness.Start(store, seed);
        two.Step();
        store.SetInt("levelNumber", 3);
        var three = GameHarness.Start(store, seed);
        three.Step();
        Assert.Equal(2, store.GetInt("RecipeRange"));
        var plan = three.Gameplay.typeOne_FirstItemSelected;
        Assert.Equal(5, plan.Length);
        Assert.Equal(2, plan[0]);
        // InRange includes both ends, so the other four customers may get dish 0 or 1 but not the
        // new dish 2. The seeds vary those draws while the rule stays the same.
        Assert.All(plan.Skip(1), d => Assert.InRange(d, 0, 1));
    }

    [Fact]
    public void LevelSix_FirstPlay_WidensTheDishRangeByTwo()
    {
        var store = StoreAt(6, 6);
        // Recreates the progress of earlier levels: two stations unlocked and a range of 2. Level
        // 6 then adds two, giving the 4 expected below.
        store.SetInt("unlockSandwich", 1);
        store.SetInt("unlockFries", 1);
        store.SetInt("RecipeRange", 2);
        var game = GameHarness.Start(store);
        game.Step();
        Assert.Equal(4, store.GetInt("RecipeRange"));
        Assert.Equal(1, store.GetInt("unlockPizza"));
        Assert.Equal(0.001f, game.Gameplay.customerTimer);
        Assert.Equal(2, game.Settings.recipeType);
    }

    [Fact]
    public void LevelNine_PlansThreeDishesPerCustomer_AndTheTargetIsTheirPriceSum()
    {
        var store = StoreAt(9, 9);
        var game = GameHarness.Start(store, seed: 7);
        game.Step();
        var gameplay = game.Gameplay;
        var right = gameplay.customers[0].Require<CustomerProperties>();
        Assert.Equal(0.0007f, gameplay.customerTimer);
        Assert.Equal(3, game.Settings.recipeType);
        // The target is recomputed from the plan, so the check does not depend on which dishes the
        // seed drew. Each planned number is a child index under that slot's holder, and the
        // child's ItemName carries the price. The right customer's holders serve as the price list
        // for all 11 customers.
        int sum = 0;
        for (int i = 0; i < 11; i++)
        {
            sum += right.typeThree_FirstItem.GetChild(gameplay.typeThree_FirstItemSelected[i]).Require<ItemName>().value;
            sum += right.typeThree_SecondItem.GetChild(gameplay.typeThree_SecondItemSelected[i]).Require<ItemName>().value;
            sum += right.typeThree_ThirdItem.GetChild(gameplay.typeThree_ThirdItemSelected[i]).Require<ItemName>().value;
        }
        Assert.Equal(sum, game.Settings.levelObjective);
        // With three dishes per customer the single-dish plan is not used, and its entries must
        // stay at 0.
        Assert.All(gameplay.typeOne_FirstItemSelected, d => Assert.Equal(0, d));
    }

    [Fact]
    public void LevelEight_AllStationsOpenForTheFirstTime_AnnouncesTheGrill_AndCallsTheSelectorOnce()
    {
        var store = StoreAt(8, 8);
        // LC and unlockPaproni are left out on purpose: both must become 1 in this run, and the
        // grill must be the announcement that shows, not the pizza.
        foreach (var key in new[] { "unlockSandwich", "unlockFries", "unlockPizza", "TC", "PiC", "CC" }) store.SetInt(key, 1);
        store.SetInt("RecipeRange", 4);
        var game = GameHarness.Start(store);
        game.Step();
        Assert.Equal(5, store.GetInt("RecipeRange"));
        game.Gameplay.OnPlay();
        Assert.Equal(1, game.Gameplay.SelectorCalls);
        Assert.Equal(1, game.World.Clock.TimeScale);
        Assert.True(game.Gameplay.GrillUnlockPanel.ActiveSelf);
        Assert.False(game.Gameplay.PizzaUnlockPanel.ActiveSelf);
        Assert.Equal(1, store.GetInt("LC"));
        Assert.Equal(1, store.GetInt("unlockPaproni"));
    }

    [Fact]
    public void Play_StartsTheMusicAndFadesItIn()
    {
        var game = GameHarness.Start();
        game.Step();
        var sound = ShortOrder.Presentation.SoundManager.Instance;
        Assert.Equal(0f, sound.Looper.Volume);
        game.Gameplay.OnPlay();
        Assert.True(sound.Looper.IsPlaying);
        // Volume starts at 0, so reaching 1 within 1.5 s shows a fade that finishes; the check is
        // to three decimals.
        game.Advance(1.5);
        Assert.Equal(1f, sound.Looper.Volume, 3);
    }

    [Fact]
    public void StationsOpeningTogether_AreAnnouncedOneAfterAnother_EachClosedByOneClick_WhileTheGameRuns()
    {
        // No unlock keys are set, so all four stations count as new and their announcements have
        // to queue.
        var game = GameHarness.Start(StoreAt(8, 8));
        game.Step();
        game.Advance(1);
        game.Tap("Panels/Briefing/Play");
        var gameplay = game.Gameplay;
        // This array is the expected order of announcements, so reordering it changes what the
        // test demands.
        var order = new[] { gameplay.PizzaUnlockPanel, gameplay.SandwichUnlockPanel, gameplay.GrillUnlockPanel, gameplay.FriesUnlockPanel };
        foreach (var panel in order)
        {
            Assert.Equal(1, game.World.Clock.TimeScale);
            // Exactly one panel may be open at a time. After each Close tap the loop checks the
            // next panel without advancing time, so it must be open by the time Tap returns.
            Assert.Single(order, p => p.ActiveSelf);
            Assert.True(panel.ActiveSelf);
            game.Tap($"Panels/{panel.Name}/Close");
        }
        Assert.DoesNotContain(order, p => p.ActiveSelf);
        // the first customer came meanwhile
        Assert.True(gameplay.customers[0].ActiveSelf || gameplay.sittingCustomers[0].ActiveSelf);
    }
}
