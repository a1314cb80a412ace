
namespace ShortOrder.Game.Players;

/// <summary>
/// A player who cooks: reads the open orders on screen and works the burger station through the same
/// taps a person makes (pointer down and up through the input path), one tap per reaction time.
/// </summary>
public sealed class ScriptedPlayer : TapPlayer
{
    /// <summary>The next thing to tap, or null to wait.</summary>
    protected override SceneObject? Choose(Scene scene)
    {
        var panels = scene.Find("Panels")!;
        foreach (var name in new[] { "SandwichUnlockPanel", "FriesUnlockPanel", "PizzaUnlockPanel", "GrillUnlockPanel" })
        {
            var panel = panels.Find(name);
            if (panel is { ActiveSelf: true }) return panel.Find("Close");
        }
        // one more customer is always worth a short break
        var offer = panels.Find("ExtraCustomer");
        if (offer is { ActiveSelf: true }) return offer.Require<TweenPosition>().Enabled ? null : offer.Find("VideoBtn");
        if (panels.Find("BlackBG") is { ActiveSelf: true }) return null;

        var station = scene.Find("Kitchen/Burger");
        if (station is null || !station.ActiveInHierarchy) return null;
        var pans = new[] { station.Require("Pan1/patty1"), station.Require("Pan2/patty2") };
        var board = station.Require("Board");
        bool bread = board.Require("bread").ActiveSelf, patty = board.Require("patty").ActiveSelf;
        bool cheese = board.Require("cheese").ActiveSelf, salad = board.Require("salad").ActiveSelf;
        var plated = new[] { station.Require("Plate1/Burger1"), station.Require("Plate2/Burger2") };

        int wanted = WantedBurgers(scene);
        int onPlates = plated.Count(p => p.ActiveSelf);

        foreach (var pan in pans)
        {
            if (pan.ActiveSelf && pan.Require<Image>().Sprite?.Id == "patty_burnt") return pan;
        }
        if (wanted > 0)
        {
            foreach (var dish in plated)
            {
                if (dish.ActiveSelf) return dish;
            }
        }
        if (bread && patty && cheese && salad)
        {
            bool plateFree = !plated[0].ActiveSelf || (!plated[1].ActiveSelf && plated[1].Parent!.Find("Lock") is not { ActiveSelf: true });
            return plateFree ? board : null;
        }
        if (bread && patty && !cheese) return station.Require("Cheese");
        if (bread && patty && !salad) return station.Require("Salad");

        var cooked = pans.FirstOrDefault(p => p.ActiveSelf && p.Require<Button>().Interactable && p.Require<Image>().Sprite?.Id == "patty_cooked");
        int onPans = pans.Count(p => p.ActiveSelf);
        int inHand = onPlates + (patty ? 1 : 0) + onPans;
        if (bread && !patty && cooked is not null) return cooked;
        if (wanted > inHand && !pans[0].ActiveSelf) return station.Require("RawPatty");
        if (!bread && (onPans > 0) && onPlates < wanted) return station.Require("Bun");
        return null;
    }

    /// <summary>Burgers the seated customers still want, as their order bubbles show them.</summary>
    private static int WantedBurgers(Scene scene)
    {
        int wanted = 0;
        var gameplay = scene.Find("Gameplay")!.Require<Gameplay>();
        for (int k = 0; k < 3; k++)
        {
            if (!gameplay.customersRecipe[k].ActiveSelf) continue;
            var cp = gameplay.customers[k].Require<CustomerProperties>();
            foreach (var entry in new[] { cp.typeOne_FirstItemSelected, cp.typeTwo_FirstItemSelected, cp.typeTwo_SecondItemSelected, cp.typeThree_FirstItemSelected, cp.typeThree_SecondItemSelected, cp.typeThree_ThirdItemSelected })
            {
                if (entry is { ActiveSelf: true } && entry.Require<ItemName>().recipeName == "Burger") wanted++;
            }
        }
        return wanted;
    }
}
