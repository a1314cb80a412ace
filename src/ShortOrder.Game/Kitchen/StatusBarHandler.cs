namespace ShortOrder.Kitchen;

/// <summary>
/// Taps on the counter's status bars: a bar serves the first ready dish of its kind exactly as tapping the
/// dish would. Plate 1 is always offered first, so a dish on plate 1 that nobody wants keeps the bar from
/// reaching plate 2 (the dish itself can still be tapped).
/// </summary>
public sealed class StatusBarHandler : Game.GameBehaviour
{
    /// <summary>The burger bar: offers the burger on plate 1, else the one on plate 2; nothing ready, nothing happens.</summary>
    public void burgerStatusBar()
    {
        var burger = Burger._instance;
        if (burger.Plate1Burger.ActiveSelf) burger.BurgerToServe(burger.Plate1Burger);
        else if (burger.Plate2Burger.ActiveSelf) burger.BurgerToServe(burger.Plate2Burger);
    }
}
