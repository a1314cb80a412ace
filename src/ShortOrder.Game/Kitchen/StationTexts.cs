namespace ShortOrder.Kitchen;

/// <summary>
/// The keys of what each step of making a dish does, in the player's words (the lessons and the keyboard's hints
/// show them with <c>Label.Say</c>; the texts are in every language's table).
/// </summary>
public static class StationTexts
{
    public const string PattyOnPan = "step.patty_on_pan";
    public const string BunOnBoard = "step.bun_on_board";
    public const string BreadOnBoard = "step.bread_on_board";
    public const string PattyOnBread = "step.patty_on_bread";
    public const string AddCheese = "step.add_cheese";
    public const string AddSalad = "step.add_salad";
    public const string PlateBurger = "step.plate_burger";
    public const string PlateSandwich = "step.plate_sandwich";
    public const string Serve = "step.serve";

    public const string AddChicken = "step.add_chicken";
    public const string AddOlives = "step.add_olives";
    public const string AddMushrooms = "step.add_mushrooms";
    public const string AddPepperoni = "step.add_pepperoni";
    public const string PizzaIntoOven = "step.pizza_into_oven";
    public const string OpenOven = "step.open_oven";
    public const string PizzaOnPlate = "step.pizza_on_plate";

    public const string AddChilli = "step.add_chilli";
    public const string AddSpice = "step.add_spice";
    public const string Wrap = "step.wrap";
    public const string ChickenOnGrill = "step.chicken_on_grill";
    public const string ServeFromGrill = "step.serve_from_grill";

    public const string CutPotato = "step.cut_potato";
    public const string FryPotato = "step.fry_potato";
}
