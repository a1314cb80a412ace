namespace ShortOrder.Kitchen;

/// <summary>What each step of making a dish does, in the player's words (the lessons and the keyboard's hints show them).</summary>
public static class StationTexts
{
    public const string PattyOnPan = "Put a patty on a pan";
    public const string BunOnBoard = "Lay a bun on the board";
    public const string BreadOnBoard = "Lay bread on the board";
    public const string PattyOnBread = "Put the cooked patty on it";
    public const string AddCheese = "Add cheese";
    public const string AddSalad = "Add salad";
    public const string PlateBurger = "Tap the burger to plate it";
    public const string PlateSandwich = "Tap the sandwich to plate it";
    public const string Serve = "Tap the dish to serve it";

    public const string AddChicken = "Add chicken";
    public const string AddOlives = "Add olives";
    public const string AddMushrooms = "Add mushrooms";
    public const string AddPepperoni = "Add pepperoni";
    public const string PizzaIntoOven = "Send the pizza into the oven";
    public const string OpenOven = "Open the oven once it is baked";
    public const string PizzaOnPlate = "Take the pizza out onto a plate";

    public const string AddChilli = "Rub in the chilli";
    public const string AddSpice = "Dust with spice";
    public const string Wrap = "Wrap the chicken in paper";
    public const string ChickenOnGrill = "Put the chicken on the grill";
    public const string ServeFromGrill = "Tap the cooked chicken to serve it";

    public const string CutPotato = "Cut a potato";
    public const string FryPotato = "Fry the cut potato";
}
