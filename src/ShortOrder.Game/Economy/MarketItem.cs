using ShortOrder.Platform;
namespace ShortOrder.Economy;

/// <summary>Which icon an upgrade carries beside its values: a coin for a dearer dish, a clock for a quicker one.</summary>
public enum UpgradeIcon
{
    Coin,
    Time,
}

/// <summary>
/// One upgrade of the market: the identifier its button is named after (and its title's key, <see cref="TitleKey"/>),
/// the saved flag it sets, its icon, and the keys a purchase writes besides.
/// </summary>
public sealed record MarketItem(string Id, string Flag, UpgradeIcon Icon, params (string Key, int Value)[] Extras)
{
    /// <summary>The eleven upgrades, in the order the market refreshes them.</summary>
    public static readonly MarketItem[] All =
    {
        new("Knife", SaveKeys.KnifeUpgrade, UpgradeIcon.Time),
        new("Paproni", SaveKeys.PaproniUpgrade, UpgradeIcon.Coin, (SaveKeys.PriceWithPaproni, 10)),
        new("Grill", SaveKeys.GrillUpgrade, UpgradeIcon.Coin),
        new("Fries", SaveKeys.FriesUpgrade, UpgradeIcon.Time, (SaveKeys.FishUpgrade, 1), (SaveKeys.PriceWithFish, 10)),
        new("Chicken", SaveKeys.ChickenUpgrade, UpgradeIcon.Coin, (SaveKeys.PriceWithChicken, 10)),
        new("Oven", SaveKeys.OvenUpgrade, UpgradeIcon.Time),
        new("Burner", SaveKeys.BurnerUpgrade, UpgradeIcon.Time),
        new("Burger", SaveKeys.BurgerUpgrade, UpgradeIcon.Coin),
        new("FryPan", SaveKeys.FryPanUpgrade, UpgradeIcon.Time),
        new("Do", SaveKeys.DoUpgrade, UpgradeIcon.Coin),
        new("Bread", SaveKeys.BreadUpgrade, UpgradeIcon.Coin),
    };

    /// <summary>Sprite of the item's picture, laid over its card.</summary>
    public string Picture => "market_" + Id.ToLowerInvariant();

    /// <summary>The card every item is shown on while it is for sale, and once it is bought.</summary>
    public const string Card = "market_card", BoughtCard = "market_card_upgraded";

    /// <summary>The key of an item's title in the texts.</summary>
    public static string TitleKey(string id) => "market.item." + id;

    public static MarketItem? Find(string id) => Array.Find(All, item => item.Id == id);
}
