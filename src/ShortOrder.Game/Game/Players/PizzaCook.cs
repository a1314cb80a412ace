using ShortOrder.Kitchen;

namespace ShortOrder.Game.Players;

/// <summary>
/// Works the pizza station: opens the oven as soon as the pizza is baked, bins a burnt one, moves a good one
/// to a free plate, sends a topped pizza to an empty oven, and tops a base while customers want more pizzas
/// than are on the plates and in the oven (a topped pizza waits on the board and a baked one in the open
/// oven without spoiling, so the next is made at once).
/// </summary>
public sealed class PizzaCook : StationCook
{
    // the bowls of the scene the cook last worked in, found once per scene
    private SceneObject? _station;
    private readonly SceneObject[] _sources = new SceneObject[ToppingOrder.Length];

    /// <summary>The order the cook tops in, by the bowls' names; chicken first, which also names the pizza.</summary>
    private static readonly string[] ToppingOrder = { "Chicken", "Cheese", "Salad", "Olive", "Mashroom", "Paproni" };

    public override string StationName => StationTable.Pizza.Name;

    public override SceneObject? NextTap(SceneObject station, KitchenOrders orders)
    {
        var pizza = station.Require<Pizza>();
        var outOfOven = pizza._currentPizza;
        bool shownInOven = outOfOven.ActiveSelf && outOfOven.Require<Button>().Interactable;

        // the oven first: a pizza left in there burns
        if (pizza.IsInOven && !pizza.ovenOpen.ActiveSelf && pizza.Oven.Require<Button>().Interactable) return pizza.Oven;
        if (shownInOven && pizza.IsBurnt) return outOfOven;
        bool plateFree = !pizza.Plate1.ActiveSelf || (!pizza.Plate2.ActiveSelf && !IsLocked(pizza.Plate2));
        if (shownInOven && plateFree) return outOfOven;
        if (pizza.UnbakeBtn.ActiveSelf) return pizza.IsInOven ? null : pizza.UnbakeBtn;

        int onPlates = (pizza.Plate1.ActiveSelf ? 1 : 0) + (pizza.Plate2.ActiveSelf ? 1 : 0);
        // in the oven, flying in, shown in the open oven or flying to the plates
        int baking = pizza.IsInOven || outOfOven.ActiveSelf ? 1 : 0;
        bool started = AnyTopping(pizza);
        // a topped pizza keeps on the board and a baked one in the open oven, so the next may be made at once
        bool startNew = orders.Wanted(RecipeNames.ChickenPizza) > onPlates + baking;
        if (!pizza.Doe.ActiveSelf || !(started || startNew)) return null;
        return NextTopping(station, pizza);
    }

    private static bool AnyTopping(Pizza pizza) =>
        pizza.Cheese.ActiveSelf || pizza.Salad.ActiveSelf || pizza.Chicken.ActiveSelf || pizza.Olive.ActiveSelf || pizza.Mashroom.ActiveSelf || pizza.Paproni.ActiveSelf;

    /// <summary>The bowl of the first topping in <see cref="ToppingOrder"/> not yet on the base.</summary>
    private SceneObject? NextTopping(SceneObject station, Pizza pizza)
    {
        if (!ReferenceEquals(station, _station))
        {
            for (int i = 0; i < ToppingOrder.Length; i++) _sources[i] = At(station, $"Toppings/{ToppingOrder[i]}");
            _station = station;
        }
        for (int i = 0; i < ToppingOrder.Length; i++)
        {
            if (!pizza.ToppingNamed(ToppingOrder[i])!.ActiveSelf) return _sources[i];
        }
        return null;
    }
}
