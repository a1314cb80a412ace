namespace ShortOrder.Art;

/// <summary>The stages and kinds of pizza: a bare base, a sauced base, the two baked pizzas and a burnt one.</summary>
internal enum PizzaLook
{
    Dough,
    Sauce,
    Chicken,
    Pepperoni,
    Burnt,
}
