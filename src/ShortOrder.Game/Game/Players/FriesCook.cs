using ShortOrder.Kitchen;

namespace ShortOrder.Game.Players;

/// <summary>
/// Works the fries station: cuts a potato when fries are wanted, and sends each cut potato into the fryer
/// when it is free and a tray will be free for the portion. Reads only what the station shows.
/// </summary>
public sealed class FriesCook : StationCook
{
    /// <summary>Portions the two trays hold: more in the making would only wait.</summary>
    private const int Trays = 2;

    public override string StationName => StationTable.Fries.Name;

    public override SceneObject? NextTap(SceneObject station, KitchenOrders orders)
    {
        var fries = station.Require<Fries>();
        int ready = (fries.Fries1.ActiveSelf ? 1 : 0) + (fries.Fries2.ActiveSelf ? 1 : 0);
        // flying into the fryer or frying: the bar shows from the landing until the portion is out
        bool frying = fries.PotatoCuttTween.ActiveSelf || fries.OuterBar.ActiveSelf;
        bool cut = fries.CutedPotato.ActiveSelf;
        bool cutting = fries.Knife.ActiveSelf;

        int wanted = orders.Wanted(RecipeNames.Fries);
        int inHand = ready + (frying ? 1 : 0) + (cut ? 1 : 0) + (cutting ? 1 : 0);
        if (cut && !frying && ready + 1 <= Trays && wanted > ready) return fries.CutedPotato;
        if (!cut && !cutting && wanted > inHand && inHand < Trays) return station.Require("Potato");
        return null;
    }
}
