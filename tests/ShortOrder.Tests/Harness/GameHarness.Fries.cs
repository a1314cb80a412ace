using ShortOrder.Engine.Scene;
using ShortOrder.Kitchen;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Harness;

/// <summary>Fries station and machine helpers: the station opened without its announcement, potatoes cut and fried through the player's taps.</summary>
internal static class FriesHarness
{
    /// <summary>Level 3, where the fries station opens, with its announcement already seen and any further <paramref name="keys"/>.</summary>
    public static GameHarness OpenFries(params (string Key, int Value)[] keys) =>
        OpenKitchen(StoreAt(3, [("PiC", 1), .. keys]));

    public static Fries Fries(this GameHarness game) => game.Find("Kitchen/Fries").Require<Fries>();

    /// <summary>A machine by its path under the kitchen: "DrinkMachine/Cola", "DrinkMachine/Juice" or "ChipsMachine/Chips".</summary>
    public static ColaAndJuice Machine(this GameHarness game, string path) => game.Find($"Kitchen/{path}").Require<ColaAndJuice>();

    /// <summary>Taps the potato and waits for the knife to finish.</summary>
    public static void CutPotato(this GameHarness game)
    {
        var fries = game.Fries();
        game.Tap("Kitchen/Fries/Potato");
        game.AdvanceUntil(() => fries.CutedPotato.ActiveSelf, 10, "the knife cutting the potato");
    }

    /// <summary>Cuts a potato, sends it into the fryer and waits for the portion to reach a tray.</summary>
    public static void FryPortion(this GameHarness game)
    {
        var fries = game.Fries();
        int before = fries.CurrentFries;
        game.CutPotato();
        game.Tap("Kitchen/Fries/CutedPotato");
        game.AdvanceUntil(() => fries.CurrentFries > before, 10, "the portion frying");
    }

    /// <summary>The shown trays, e.g. "1", "2", "12" or "".</summary>
    public static string TraysShown(this Fries fries) => (fries.Fries1.ActiveSelf ? "1" : "") + (fries.Fries2.ActiveSelf ? "2" : "");
}
