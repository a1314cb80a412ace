/*
 * Lists the scripted purchases and rewards used to check that coins and items are saved together.
 * BookingCommand looks a path up with Find and calls its Play, which loads a scene into the run's
 * world and taps through it by object path. Agreement is then given the run that played the path,
 * reads prices or prizes from it where needed, and returns a check for one saved state. That check
 * accepts states from before, between and after the bookings, and describes a mismatch in words.
 * Starting values, steps and check belong together: changing one usually means changing the
 * others.
 */
using System.Globalization;
using ShortOrder.Economy;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Game;
using ShortOrder.Game.Players;
using ShortOrder.Kitchen;
using ShortOrder.Menus;
using ShortOrder.Platform;
using ShortOrder.Scenes;

namespace ShortOrder.Sim;

/// <summary>Every booking path of the game: the market, the kitchenware shop, boosters, the wheel, the bonuses, a level's reward and its extras.</summary>
public static class BookingPaths
{
    /// <summary>Coins every path starts with: enough for everything it buys.</summary>
    public const int StartCoins = 20_000;

    /// <summary>
    /// The terms, consent and welcome are marked as done, so the wheel path starts at the plain
    /// menu. LastReward is left out and therefore reads as 0, meaning no claim yet.
    /// </summary>
    private static readonly (string, int)[] Menu = [(SaveKeys.TermsShown, 1), (SaveKeys.UserConsent, 1), (SaveKeys.Welcome, 1), (SaveKeys.TotalCoins, StartCoins)];

    /// <summary>
    /// Adds the level as both current and unlocked, then the extra pairs. Level(2,
    /// (SaveKeys.CustomerBooster, 3)) gives the four menu values, level 2 twice and three boosters.
    /// </summary>
    private static (string, int)[] Level(int level, params (string, int)[] more) =>
        [.. Menu, (SaveKeys.LevelNumber, level), (SaveKeys.UnlockedLevels, level), .. more];

    /// <summary>
    /// Must stay below Menu: static fields are initialised in textual order, and Level spreads Menu
    /// while this array is being built. BoosterKinds may stand further down because it is read when
    /// a path is played or checked.
    /// </summary>
    public static readonly BookingPath[] All =
    [
        new("market", Level(2), MarketPurchases, MarketAgreement),
        new("kitchenware", Level(6), KitchenwarePurchases, KitchenwareAgreement),
        new("boosters", Level(2), BoosterPurchases, BoosterAgreement),
        new("booster-use", Level(2, (SaveKeys.CustomerBooster, 3), (SaveKeys.PettyBooster, 3)), BoosterUses, _ => s => Coins(s) == StartCoins ? null : "a booster used cost coins"),
        new("market-coins", Level(2), MarketCoins, _ => s => (Coins(s) - StartCoins) % Gameplay.MarketBonusCoins == 0 ? null : "the market's coins came in other than twenty at a time"),
        new("wheel", Menu, WheelSpin, WheelAgreement),
        new("welcome", [(SaveKeys.TermsShown, 1), (SaveKeys.UserConsent, 1), (SaveKeys.TotalCoins, StartCoins)], WelcomeBonus, _ => WelcomeAgreement),
        new("level-reward", Level(1), LevelRewardAndDoubling, LevelAgreement),
        new("extra-customer", Level(2), ExtraCustomer, ExtraCustomerAgreement),
    ];

    /// <summary>
    /// The match is exact, including case. An unknown name gives null, which BookingCommand turns
    /// into a list of the names and exit code 2.
    /// </summary>
    public static BookingPath? Find(string name) => Array.Find(All, p => p.Name == name);

    /// <summary>
    /// A missing key counts as 0 coins, so a save that lost its balance shows up as a disagreement
    /// instead of throwing.
    /// </summary>
    private static int Coins(IReadOnlyDictionary<string, int> s) => s.GetValueOrDefault(SaveKeys.TotalCoins);

    private static int Get(IReadOnlyDictionary<string, int> s, string key) => s.GetValueOrDefault(key);

    // ---- the level's shops ----

    private static Gameplay Playing(BookingRun run)
    {
        GameSetup.Start(run.World, GamePlayScene.Name);
        var gameplay = run.Find("Gameplay").Require<Gameplay>();
        // the briefing slides in on real time; then its play button is pressed
        run.Advance(1);
        // Tapped just when the briefing is showing, so a level that opens without one passes
        // through here too.
        if (gameplay.briefing.ActiveSelf) run.Tap("Panels/Briefing/Play");
        // a station opened by this level announces itself: each announcement is closed as a player would, the next one waiting shown as one closes
        while (StationTable.All.Select(row => row.AnnouncementPanel?.Invoke(gameplay)).FirstOrDefault(p => p is { ActiveSelf: true }) is { } panel)
        {
            // The loop searches again after this call, so closing must leave the panel inactive;
            // otherwise the same panel would be found forever. Rows without an AnnouncementPanel
            // give null and are passed over.
            gameplay.CloseUnlockPanel(panel);
        }
        run.Step();
        return gameplay;
    }

    private static void OpenMarket(BookingRun run)
    {
        run.Tap("HUD/Market");
        // Gives the market time to open before something in it is tapped.
        run.Advance(0.6);
    }

    private static void MarketPurchases(BookingRun run)
    {
        Playing(run);
        foreach (var item in MarketItem.All)
        {
            // The market is closed at the end of each round, so it has to be opened again for the
            // next item.
            OpenMarket(run);
            run.Tap($"Panels/Market/{item.Id}");
            run.Advance(0.5);
            run.Tap("Panels/UpgradeDialog/Panel/Upgrade");
            run.Tap("Panels/Market/Close");
            run.Advance(0.6);
        }
    }

    private static Func<IReadOnlyDictionary<string, int>, string?> MarketAgreement(BookingRun run)
    {
        // Prices are read from the tags in the played world, once, and kept by flag. The returned
        // check then works from the saved values and this table without touching the scene again.
        var prices = MarketItem.All.ToDictionary(i => i.Flag, i => run.Find($"Panels/Market/{i.Id}/PriceTag/Price").Require<Label>().ReadInt());
        return s =>
        {
            var bought = MarketItem.All.Where(i => Get(s, i.Flag) == 1).ToList();
            int paid = bought.Sum(i => prices[i.Flag]);
            // With nothing bought the balance must still be 20,000; with two items at 300 and 500
            // it must be 19,200. A save holding the flag without the payment, or the payment
            // without the flag, is reported here.
            if (Coins(s) != StartCoins - paid) return $"coins {Coins(s)} with {bought.Count} upgrades bought for {paid}";
            if (Get(s, SaveKeys.UpgradeCount) != bought.Count) return $"{Get(s, SaveKeys.UpgradeCount)} counted for {bought.Count} bought";
            // An upgrade's extras must be saved with its flag, at exactly the listed values; the
            // keys that differ are named in the message.
            var missing = bought.SelectMany(i => i.Extras).Where(e => Get(s, e.Key) != e.Value).Select(e => e.Key).ToList();
            return missing.Count == 0 ? null : $"bought without {string.Join(", ", missing)}";
        };
    }

    private static void KitchenwarePurchases(BookingRun run)
    {
        Playing(run);
        var shop = run.Find("UnlockItems").Require<UnlockItems>();
        foreach (var item in Kitchenware.All)
        {
            // the price tag's question (a tag may lie outside the kitchen's first view), then its "Buy" tapped
            shop.AskToBuy(item);
            run.Advance(0.3);
            // AskToBuy has just put up the question for this item, and the same "Buy" button path
            // serves for each of them.
            run.Tap("Panels/BuyQuestion/Card/Buy");
            run.Advance(0.3);
        }
    }

    private static Func<IReadOnlyDictionary<string, int>, string?> KitchenwareAgreement(BookingRun run) => s =>
    {
        // Prices come from the Kitchenware table, so the expected balance follows from the saved
        // unlock flags alone and the run is not needed.
        int paid = Kitchenware.All.Where(k => Get(s, k.Key) == 1).Sum(k => k.Price);
        return Coins(s) == StartCoins - paid ? null : $"coins {Coins(s)} with kitchenware for {paid} unlocked";
    };

    /// <summary>
    /// These save keys double as object names in the booster panel's tap paths, so the panel's rows
    /// must be named after them.
    /// </summary>
    private static readonly string[] BoosterKinds = [SaveKeys.CustomerBooster, SaveKeys.PettyBooster];

    private static void BoosterPurchases(BookingRun run)
    {
        Playing(run);
        OpenMarket(run);
        run.Tap("Panels/Market/Boosters");
        run.Advance(0.6);
        // i % 2 alternates between the two kinds: eight taps, four for each.
        for (int i = 0; i < 8; i++) run.Tap($"Panels/BoosterPanel/Card/{BoosterKinds[i % 2]}/Buy");
    }

    private static Func<IReadOnlyDictionary<string, int>, string?> BoosterAgreement(BookingRun run) => s =>
    {
        long paid = 0;
        foreach (var kind in BoosterKinds)
        {
            // A booster's price depends on how many are already held, so three held cost
            // BoosterPrice(0) + BoosterPrice(1) + BoosterPrice(2). This holds because the path
            // starts with none.
            for (int k = 0; k < Get(s, kind); k++) paid += Gameplay.BoosterPrice(k);
        }
        return Coins(s) == StartCoins - paid ? null : $"coins {Coins(s)} with boosters for {paid}";
    };

    private static void BoosterUses(BookingRun run)
    {
        Playing(run);
        // Three rounds match the three boosters of each kind in the starting save.
        for (int i = 0; i < 3; i++)
        {
            run.Tap("HUD/CustomerBooster");
            run.Tap("HUD/PettyBooster");
            // a running booster is not used again: the next use waits for its end
            run.Advance(Gameplay.BoosterSeconds + 0.5);
        }
    }

    private static void MarketCoins(BookingRun run)
    {
        Playing(run);
        OpenMarket(run);
        for (int i = 0; i < 3; i++)
        {
            run.Tap("Panels/Market/FreeCoins/RewardedVideo");
            // Waits out the whole bonus break and a little more, so the coin panel can be up
            // before its "Ok" is tapped.
            run.Advance(BonusBreakCard.Length + 0.6);
            run.Tap("Panels/GetCoinPanel/Ok");
        }
    }

    // ---- the main menu's coins ----

    private static void WheelSpin(BookingRun run)
    {
        GameSetup.Start(run.World, MainMenuScene.Name);
        run.Step();
        run.Tap("UI/DailyPrize");
        run.Advance(0.6);
        run.Tap("Panels/DailyReward/WheelPanel/Spin");
        var wheel = run.Find("Panels/DailyReward/WheelPanel").Require<SpinWheel>();
        // The wheel's stop is recognised by its congratulations panel, with 30 as the limit on the
        // wait; the text names what was awaited.
        run.AdvanceUntil(() => wheel.congratsPanel.ActiveSelf, 30, "the wheel's stop");
        run.Advance(0.7);
        run.Tap("Panels/Congrats/Card/Collect");
        run.Advance(1);
    }

    // the day's spin is taken with its prize, never without: no claim without the coins, no coins without the claim
    private static Func<IReadOnlyDictionary<string, int>, string?> WheelAgreement(BookingRun run)
    {
        // The prize is known once the wheel has been spun, so it is taken from the played run and
        // compared with each saved state.
        int paid = run.Find("Panels/DailyReward/WheelPanel").Require<SpinWheel>().LastPaid;
        return s =>
        {
            int won = Coins(s) - StartCoins;
            int claims = Get(s, SaveKeys.LastReward);
            if (claims == 0) return won == 0 ? null : $"{won} coins without the day's claim";
            // For a prize of 100, a claimed save may hold 100 coins more than at the start, or 100
            // plus ClaimBonus once that is collected. More than one claim is reported whatever the
            // coins.
            return claims == 1 && (won == paid || won == paid + UIMainMenu.ClaimBonus) ? null : $"{won} coins with {claims} claims for a prize of {paid}";
        };
    }

    private static void WelcomeBonus(BookingRun run)
    {
        GameSetup.Start(run.World, MainMenuScene.Name);
        // The starting save has no Welcome value, unlike the other menu path; the wait lets the
        // welcome card come in before "Claim" is tapped.
        run.Advance(0.7);
        run.Tap("Panels/WelcomePanel/Card/Claim");
        run.Advance(1.5);
    }

    private static string? WelcomeAgreement(IReadOnlyDictionary<string, int> s)
    {
        int won = Coins(s) - StartCoins;
        bool claimed = Get(s, SaveKeys.LastReward) == 1;
        // The two accepted pairs are claimed with exactly WelcomeBonus, and unclaimed with
        // nothing. The claim is read from LastReward, the key the wheel's check uses too.
        return (claimed, won) is (true, UIMainMenu.WelcomeBonus) or (false, 0) ? null : $"{won} coins with the welcome claimed {claimed}";
    }

    // ---- a level's reward ----

    private static void LevelRewardAndDoubling(BookingRun run)
    {
        var gameplay = Playing(run);
        // The scripted player works through the level until its pass panel appears, and is removed
        // before the path makes its own taps.
        run.Player = Players.Create("scripted", 1);
        run.AdvanceUntil(() => gameplay.levelPass.ActiveSelf, 600, "the pass of level 1");
        run.Player = null;
        run.Advance(1);
        run.Tap("Panels/LevelPass/Double");
        run.Advance(BonusBreakCard.Length + 0.6);
    }

    // the pass is booked whole (coins, tips, stars, unlock), and the doubling adds twice the level's coins once
    private static Func<IReadOnlyDictionary<string, int>, string?> LevelAgreement(BookingRun run)
    {
        var gameplay = run.Find("Gameplay").Require<Gameplay>();
        // Both labels are read after the path has been played, so they must still show the level's
        // own coins and not the doubled sum.
        int earned = gameplay.EarnedCoins.ReadInt(), tips = gameplay.rewardCoins.ReadInt();
        return s =>
        {
            int won = Coins(s) - StartCoins;
            bool unlocked = Get(s, SaveKeys.UnlockedLevels) == 2, starred = Get(s, SaveKeys.Stars(1)) > 0;
            // The state before the pass is booked: no unlock, no stars and no coins. One of these
            // without the others falls through to the message.
            if (!unlocked && !starred && won == 0) return null;
            // With 100 earned and 10 in tips, the pass gives 110. The doubling adds 2 × 100,
            // making 310, which is 3 × 100 + 10; the tips are not multiplied.
            if (unlocked && starred && (won == earned + tips || won == 3 * earned + tips)) return null;
            return string.Create(CultureInfo.InvariantCulture, $"{won} coins, unlocked {unlocked}, stars {starred} (the level earned {earned} and {tips} in tips)");
        };
    }

    // the coins of a level that ends short of its target: first one customer short, then again after the extra one
    private static (int Offer, int After) ShortOfTarget(Gameplay gameplay)
    {
        int target = gameplay.targetCoins.ReadInt();
        // Both amounts stay below a positive target, so the level fails both times. A target of
        // 101 gives 50 (integer division) and then 100.
        return (target / 2, target - 1);
    }

    private static void ExtraCustomer(BookingRun run)
    {
        var gameplay = Playing(run);
        var (offer, after) = ShortOfTarget(gameplay);
        // a level that ends one customer short, with a bonus break to be had: the offer of an extra customer
        gameplay.CancelInvoke();
        gameplay.EarnedCoins.Write(offer);
        // One served customer short of the total sets up the extra customer offer when OnGameEnd
        // is called directly below.
        gameplay.inLevelServedCustomers = gameplay.totalCustomers.ReadInt() - 1;
        gameplay.OnGameEnd();
        run.Advance(0.8);
        run.Tap("Panels/ExtraCustomer/VideoBtn");
        run.Advance(BonusBreakCard.Length + 0.6);
        // the extra customer's order served, the level ends again short of its target: booked as a fail, once
        gameplay.CancelInvoke();
        // Replaces the first amount instead of adding to it, as the check relies on the two being
        // separate totals.
        gameplay.EarnedCoins.Write(after);
        gameplay.OnGameEnd();
        run.Advance(0.5);
    }

    private static Func<IReadOnlyDictionary<string, int>, string?> ExtraCustomerAgreement(BookingRun run)
    {
        // Recomputes the same pair from the target label, so the path need not hand its amounts
        // over; the label must not change during play.
        var (offer, after) = ShortOfTarget(run.Find("Gameplay").Require<Gameplay>());
        // For a target of 100, gains of 0, 50 and 99 agree. Booking both endings would give 149
        // and is reported.
        return s => (Coins(s) - StartCoins) == 0 || Coins(s) - StartCoins == offer || Coins(s) - StartCoins == after
            ? null
            : $"{Coins(s) - StartCoins} coins booked for a level that earned {offer}, then {after}";
    }
}
