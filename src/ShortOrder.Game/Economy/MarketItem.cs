using ShortOrder.Platform;
namespace ShortOrder.Economy;

/// <summary>Which icon an upgrade carries beside its values: a coin for a dearer dish, a clock for a quicker one.</summary>
public enum UpgradeIcon
{
    Coin,
    Time,
}

/// <summary>
/// One upgrade of the market: the identifier its button is named after, the saved flag it sets, the dialog's
/// title, its icon, the sprite of its bought picture, and the keys a purchase writes besides.
/// </summary>
public sealed record MarketItem(string Id, string Flag, string Title, UpgradeIcon Icon, params (string Key, int Value)[] Extras)
{
    /// <summary>The eleven upgrades, in the order the market refreshes them.</summary>
    public static readonly MarketItem[] All =
    {
        new("Knife", SaveKeys.KnifeUpgrade, "Knife", UpgradeIcon.Time),
        new("Paproni", SaveKeys.PaproniUpgrade, "Pepperoni", UpgradeIcon.Coin, (SaveKeys.PriceWithPaproni, 10)),
        new("Grill", SaveKeys.GrillUpgrade, "Grill", UpgradeIcon.Coin),
        new("Fries", SaveKeys.FriesUpgrade, "Fries", UpgradeIcon.Time, (SaveKeys.FishUpgrade, 1), (SaveKeys.PriceWithFish, 10)),
        new("Chicken", SaveKeys.ChickenUpgrade, "Chicken", UpgradeIcon.Coin, (SaveKeys.PriceWithChicken, 10)),
        new("Oven", SaveKeys.OvenUpgrade, "Oven", UpgradeIcon.Time),
        new("Burner", SaveKeys.BurnerUpgrade, "Burner", UpgradeIcon.Time),
        new("Burger", SaveKeys.BurgerUpgrade, "Burger", UpgradeIcon.Coin),
        new("FryPan", SaveKeys.FryPanUpgrade, "FryPan", UpgradeIcon.Time),
        new("Do", SaveKeys.DoUpgrade, "Dough", UpgradeIcon.Coin),
        new("Bread", SaveKeys.BreadUpgrade, "Bread", UpgradeIcon.Coin),
    };

    /// <summary>Sprite of the item's picture, laid over its card.</summary>
    public string Picture => "market_" + Id.ToLowerInvariant();

    /// <summary>The card every item is shown on while it is for sale, and once it is bought.</summary>
    public const string Card = "market_card", BoughtCard = "market_card_upgraded";

    /// <summary>The key of an item's title in the texts (its English text is <see cref="Title"/>).</summary>
    public static string TitleKey(string id) => "market.item." + id;

    public static MarketItem? Find(string id) => Array.Find(All, item => item.Id == id);
}
