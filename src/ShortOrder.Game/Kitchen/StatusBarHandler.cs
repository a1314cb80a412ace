namespace ShortOrder.Kitchen;

/// <summary>
/// Taps on the counter's status bars: a bar serves the first ready dish of its kind exactly as tapping the
/// dish would. Plate 1 is always offered first, so a dish on plate 1 that nobody wants keeps the bar from
/// reaching plate 2 (the dish itself can still be tapped). Nothing ready, nothing happens.
/// </summary>
public sealed class StatusBarHandler : Game.GameBehaviour
{
    public void burgerStatusBar()
    {
        if (Live<Burger>() is not { } burger) return;
        OfferFirst(burger.Plate1Burger, burger.Plate2Burger, burger.BurgerToServe);
    }

    public void sandwichStatusBar()
    {
        // a station not yet open has never woken: its bar has nothing to serve
        if (Live<Sandwich>() is not { } sandwich) return;
        OfferFirst(sandwich.Plate1Sand, sandwich.Plate2Sand, sandwich.SandwichToServe);
    }

    public void pizzaStatusBar()
    {
        if (Live<Pizza>() is not { } pizza) return;
        OfferFirst(pizza.Plate1, pizza.Plate2, pizza.PizzatoServe);
    }

    /// <summary>The grill bar offers the chicken on the grill (the grill decides whether it is ready); before the grill opens it does nothing.</summary>
    public void tandooriStatusBar()
    {
        if (Live<Tandoori>() is not { } grill) return;
        OfferFirst(grill.ChickenOnburner, null, grill.OnClickReadyGrill);
    }

    public void sideOrderStatusBar()
    {
        if (Live<Fries>() is not { } fries) return;
        OfferFirst(fries.Fries1, fries.Fries2, fries.OnClickFries);
    }

    private static void OfferFirst(SceneObject first, SceneObject? second, Action<SceneObject> serve)
    {
        if (first.ActiveSelf) serve(first);
        else if (second is { ActiveSelf: true }) serve(second);
    }
}
