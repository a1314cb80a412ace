using ShortOrder.Platform;
namespace ShortOrder.Economy;

/// <summary>Which buy button of the kitchenware shop sells an item: the pan one or the plate one.</summary>
public enum KitchenwareKind
{
    Pan,
    Plate,
}

/// <summary>
/// One item of the kitchenware shop: a second pan or plate, the buy button and price that sell it, the saved
/// flag that keeps it unlocked, and the path of the "Lock" that covers it until then.
/// </summary>
public sealed record Kitchenware(KitchenwareKind Kind, int Price, string Key, string LockPath)
{
    /// <summary>The five unlocks. The price together with the button (pan or plate) selects the item.</summary>
    public static readonly Kitchenware[] All =
    {
        new(KitchenwareKind.Pan, 300, SaveKeys.BurgerPanLock, "Kitchen/Burger/Pan2/Lock"),
        new(KitchenwareKind.Pan, 350, SaveKeys.SandwichPanLock, "Kitchen/Sandwich/Pan2/Lock"),
        new(KitchenwareKind.Plate, 300, SaveKeys.BurgerPlateLock, "Kitchen/Burger/Plate2/Lock"),
        new(KitchenwareKind.Plate, 350, SaveKeys.SandwichPlateLock, "Kitchen/Sandwich/Plate2/Lock"),
        new(KitchenwareKind.Plate, 500, SaveKeys.PizzaPlateLock, "Kitchen/Pizza/Plate2/Lock"),
    };

    /// <summary>Name of the burst shown on the unlocked pan or plate, a sibling of its lock.</summary>
    public const string ParticlesName = "UnlockParticles";

    /// <summary>The item a buy button of <paramref name="kind"/> sells at <paramref name="price"/>, or null.</summary>
    public static Kitchenware? Find(KitchenwareKind kind, int price) => Array.Find(All, k => k.Kind == kind && k.Price == price);
}
