using ShortOrder.Platform;
using System.Globalization;
using ShortOrder.Economy;

namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>Coins a bonus break in the market gives, every time.</summary>
    public const int MarketBonusCoins = 20;

    /// <summary>The market's bonus break was watched: 20 coins, saved at once.</summary>
    private void GrantMarketCoins()
    {
        var store = Store;
        int total = store.AddCoins(MarketBonusCoins);
        store.Save();
        Trace(string.Create(CultureInfo.InvariantCulture, $"reward=RewardedVideo coins=+{MarketBonusCoins} total={total}"));
        upgradeBlackBG.SetActive(true);
        upgradeBlackBG.SetAsLastSibling();
        GetCoinPanel.SetActive(true);
        GetCoinPanel.SetAsLastSibling();
        ShowMarketCoins();
        Live<UnlockItems>()?.ShowTotal();
        PriceCheckAndDim();
    }

    /// <summary>
    /// The passed panel's bonus break was watched: twice the level's coins go on top of those the pass booked
    /// (so 37 earned adds 74 more), saved at once, and the congratulation shows both.
    /// </summary>
    private void GrantDoubleCoins()
    {
        var store = Store;
        int earned = levelPass_EarnedCoins.ReadInt();
        long bonus = 2L * earned;
        int total = store.AddCoins(bonus);
        store.Save();
        Trace(string.Create(CultureInfo.InvariantCulture, $"reward=Double coins=+{bonus} total={total}"));
        var shop = UnlockItems._intance;
        shop.totalCoins.Write(total);
        shop.doubleCoins.Write((int)Math.Min(bonus, int.MaxValue));
        shop.previousCoins.Write(earned);
        doubleRewardTotal.Write(total);
        levelPass.SetActive(false);
        doubleRewardCongratsPanel.SetActive(true);
        var move = doubleRewardCongratsPanel.Require<TweenPosition>();
        move.ResetToBeginning();
        move.PlayForward();
        doubleRewardCongratsPanel.GetComponent<TweenScale>()?.PlayForward();
        var sound = Live<Presentation.SoundManager>();
        sound?.PlayOneShots(sound.sparkle);
    }
}
