/*
 * Picks one tap per call from what the station shows at that moment, keeping only names between
 * calls. The checks form a priority list: burnt patties, the dish on the board, a cooked patty for
 * waiting bread, then a raw patty or a bun. A null answer lets the planner ask the next station.
 */
using ShortOrder.Kitchen;

namespace ShortOrder.Game.Players;

/// <summary>Works the burger or the sandwich station: patties on the pans, bread, patty, cheese and salad on the board, then the plate.</summary>
public sealed class PattyCook : StationCook
{
    private readonly string _recipe;

    public PattyCook(StationRow station)
    {
        StationName = station.Name;
        _recipe = station.Dishes[0];
    }

    public override string StationName { get; }

    public override SceneObject? NextTap(SceneObject station, KitchenOrders orders)
    {
        var cook = station.Require<PattyStation>();
        // a burnt patty blocks its pan: out with it
        if (cook.IsBurn1) return cook.patty1;
        if (cook.IsBurn2) return cook.patty2;

        var plate1 = station.Require("Plate1").GetChild(1);
        var plate2 = station.Require("Plate2").GetChild(1);
        int onPlates = (plate1.ActiveSelf ? 1 : 0) + (plate2.ActiveSelf ? 1 : 0);
        bool bread = cook.bread.ActiveSelf, patty = cook.patty.ActiveSelf;
        bool cheese = cook.cheese.ActiveSelf, salad = cook.salad.ActiveSelf;
        // The second plate counts only when unlocked; with neither free, a finished dish stays on
        // the board.
        bool plateFree = !plate1.ActiveSelf || (!plate2.ActiveSelf && !IsLocked(plate2));

        if (bread && patty && cheese && salad) return plateFree ? cook.Place : null;
        if (bread && patty && !cheese) return station.Require("Cheese");
        if (bread && patty && !salad) return station.Require("Salad");

        int wanted = orders.Wanted(_recipe);
        bool cooked1 = cook.patty1.ActiveSelf && cook.patty1.Require<Button>().Interactable;
        bool cooked2 = cook.patty2.ActiveSelf && cook.patty2.Require<Button>().Interactable;
        if (bread && !patty && cooked1) return cook.patty1;
        if (bread && !patty && cooked2) return cook.patty2;

        int onPans = (cook.patty1.ActiveSelf ? 1 : 0) + (cook.patty2.ActiveSelf ? 1 : 0);
        // With 3 wanted, one plate full, one patty on a pan and both plates open, this is 2: more
        // are wanted, but 2 < 2 fails below, so no raw patty is started.
        int inHand = onPlates + (patty ? 1 : 0) + onPans;
        bool panFree = !cook.patty1.ActiveSelf || (!cook.patty2.ActiveSelf && !IsLocked(cook.patty2));
        // never more in the making than the plates can take
        if (wanted > inHand && panFree && onPans + onPlates + (patty ? 1 : 0) < PlatesOpen(plate2)) return station.Require("RawPatty");
        // The patty may still be cooking; the bun goes first because a cooked one is moved only
        // onto bread.
        if (!bread && onPans > 0 && onPlates < wanted && plateFree) return station.Require("Bun");
        return null;
    }

    private static int PlatesOpen(SceneObject plate2) => IsLocked(plate2) ? 1 : 2;
}
