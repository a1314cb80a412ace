/*
 * Pushes coins, booster counts, reward days and other counters up to int.MaxValue and checks that
 * they stay there. The menu, the level reward, the booster shop, the upgrade button and the end of
 * a level are called directly on games opened with nearly full or full stores. Results are read
 * from the store, from the labels shown to the player and, where a folder is used, from a second
 * store opened on the same folder. That second reading shows that the capped value was saved and
 * can be loaded again.
 */
using System.Globalization;
using ShortOrder.Engine.Scene;
using ShortOrder.Game;
using ShortOrder.Menus;
using ShortOrder.Platform;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;
using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Economy;

/// <summary>Every way coins or counts grow stops at the largest stored value instead of wrapping to a negative one.</summary>
public sealed class CoinCeilingTests
{
    /// <summary>
    /// Only 3 below the limit, so adding 4 or more in plain int arithmetic would wrap to a negative
    /// number. The amounts added in these tests must stay above 3 to exercise the ceiling.
    /// </summary>
    private const int NearlyFull = int.MaxValue - 3;

    public static TheoryData<string> MenuAdditions => new() { "welcome", "claim", "wheel prize", "shown prize" };

    [Theory]
    [MemberData(nameof(MenuAdditions))]
    public void MenuAddition_OnANearlyFullPurse_StopsAtTheCeiling_AndShowsIt(string addition)
    {
        using var folder = new TempFolder();
        var store = SaveStore.Open(folder.Path, new MemoryLog());
        store.SetInt("TermsShown", 1);
        store.SetInt("TotalCoins", NearlyFull);
        var game = MenuHarness.StartIn(MainMenuScene.Name, store);
        var menu = game.Menu();
        var wheel = game.Wheel();
        switch (addition)
        {
            case "welcome":
                menu.OnWelcomeClaim();
                break;
            case "claim":
                menu.claim();
                Assert.Equal("2147483647", menu.coins.Text);
                break;
            case "wheel prize":
                // The wheel's result is chosen by hand instead of by a spin, which keeps the prize
                // the same on every run.
                wheel.last = game.Find("Panels/DailyReward/WheelPanel/Wheel/50");
                wheel.SetResult();
                break;
            default:
                // The amount to add is taken from the label's text, so writing the text is enough
                // to set the prize.
                wheel.AmountText.Text = "100";
                wheel.dailyRewardPanelCoinsAdd();
                Assert.Equal("2147483647", menu.coins.Text);
                break;
        }
        Assert.Equal(int.MaxValue, store.GetInt("TotalCoins"));
        Assert.Equal(int.MaxValue, SaveStore.Open(folder.Path, new MemoryLog()).GetInt("TotalCoins"));
    }

    [Theory]
    [InlineData("RewardedVideo")]
    [InlineData("Double")]
    public void LevelReward_OnANearlyFullPurse_StopsAtTheCeiling(string button)
    {
        var game = EconomyHarness.OpenWithBonusBreaks(1, ("TotalCoins", NearlyFull));
        var gameplay = game.Gameplay;
        // The earned coins are read back from this label, and 37 is well over the 3 that still
        // fit. The button name set next selects which reward is paid out.
        gameplay.levelPass_EarnedCoins.Text = "37";
        gameplay.rewardedBtnName = button;
        gameplay.OnRewardExtraCustomer();
        Assert.Equal(int.MaxValue, game.Coins());
        Assert.Equal("2147483647", game.Shop().totalCoins.Text);
    }

    [Fact]
    public void RewardDay_AtTheLargestNumber_StaysThere_AndTheSaveOpensWhole()
    {
        using var folder = new TempFolder();
        var store = SaveStore.Open(folder.Path, new MemoryLog());
        store.SetInt("LastReward", int.MaxValue);
        store.Save();
        // A fixed UTC instant replaces the real clock, so the claim does not depend on when the
        // test runs.
        new DailyRewardTimer(store, () => new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc)).ClaimReward();

        var log = new MemoryLog();
        var reopened = SaveStore.Open(folder.Path, log);
        Assert.Equal(int.MaxValue, reopened.GetInt("LastReward"));
        // A count that had wrapped could make the store reject its own file on opening. No notice
        // and no file with "broken" in its name show that the save was accepted as it stands.
        Assert.Null(reopened.TakeNotice());
        Assert.DoesNotContain(folder.FileNames(), n => n.Contains("broken", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(107_374_181, 2_147_483_640)]
    [InlineData(107_374_182, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void BoosterPrice_GrowsByTwentyAndStopsAtTheCeiling(int owned, int price) =>
        Assert.Equal(price, Gameplay.BoosterPrice(owned));

    [Fact]
    public void Booster_AtTheLargestCount_IsNotSold_SoNoCoinsGoWithoutIt()
    {
        // The price is capped at int.MaxValue as well, so this purse can exactly afford it. Only
        // the full count can be the reason for refusing the sale.
        var game = EconomyHarness.OpenWithBonusBreaks(2, ("TotalCoins", int.MaxValue), ("CustomerBooster", int.MaxValue));
        game.Gameplay.buyCustomerBooster();
        Assert.Equal(int.MaxValue, game.Coins());
        Assert.Equal(int.MaxValue, game.Store.GetInt("CustomerBooster"));
    }

    [Fact]
    public void Counters_AtTheLargestValue_DoNotWrap()
    {
        var game = EconomyHarness.OpenWithBonusBreaks(2, ("TotalCoins", 500), ("UpgradeCount", int.MaxValue), ("RateUSCount", int.MaxValue));
        var gameplay = game.Gameplay;
        gameplay.itemPrice.Text = "100";
        var item = game.Find("Panels/UpgradeDialog/Panel/ItemId");
        item.Require<ShortOrder.Engine.Ui.Label>().Text = "Burger";
        gameplay.OnUpgradeBtn(item);
        Assert.Equal(1, game.Store.GetInt("BurgerUpgrade"));
        Assert.Equal(int.MaxValue, game.Store.GetInt("UpgradeCount"));
        Assert.Equal(400, game.Coins());

        // Earned coins equal to the target are enough to pass the level, which is what brings the
        // reward and the rating counter into play.
        gameplay.EarnedCoins.Text = gameplay.targetCoins.Text;
        gameplay.OnGameEnd();
        Assert.Equal(int.MaxValue, game.Store.GetInt("RateUSCount"));
        // The 400 left after the upgrade grow by the coins earned, here equal to the target, and
        // by the level's reward. Both are read from the labels, so the test holds if the level
        // table changes.
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{400 + gameplay.targetCoins.ReadInt() + gameplay.rewardCoins.ReadInt()}"), game.Shop().totalCoins.Text);
    }
}
