namespace ShortOrder.Art;

/// <summary>The toppings a raw pizza can be dressed with, each drawn as its own layer over the sauced base.</summary>
internal enum PizzaTopping
{
    Cheese,
    Salad,
    Chicken,
    Olive,
    Mushroom,
    Pepperoni,
}
