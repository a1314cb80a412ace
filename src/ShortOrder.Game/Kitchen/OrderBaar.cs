using ShortOrder.Game;

namespace ShortOrder.Kitchen;

/// <summary>The counter's order panel: per dish kind, how many such dishes the open orders want.</summary>
public sealed class OrderBaar : Game.GameBehaviour
{
    public SceneObject Chief = null!;
    public SceneObject Burger = null!, ChickenPizza = null!, PaproniPizza = null!, Sandwich = null!, Grill = null!, Fries = null!;
    public Label FriesText = null!, BurgerText = null!, Pizza1Text = null!, Pizza2Text = null!, SandwichText = null!, Grilltext = null!;

    private bool _started;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        foreach (var dish in StationTable.Dishes) dish.OrderIcon?.Invoke(this).SetActive(false);
    }

    public void AddBurger(bool IsAdd)
    {
        Count(Burger, BurgerText, IsAdd);
        if (IsAdd && Game.GameManager.Instance.currentLevel == 1)
        {
            // the first level's opening step: point at the order, then freeze until the first patty
            Chief.SetActive(true);
            Game.Gameplay.instance.OrderPanel.Require<ClipAnimation>().Play("OrderBarAnimation");
            Invoke(ChangeTime, 1.2);
        }
    }

    public void AddSandwich(bool IsAdd) => Count(Sandwich, SandwichText, IsAdd);
    public void AddPizza1(bool IsAdd) => Count(ChickenPizza, Pizza1Text, IsAdd);
    public void AddPizza2(bool IsAdd) => Count(PaproniPizza, Pizza2Text, IsAdd);
    public void AddGrill(bool IsAdd) => Count(Grill, Grilltext, IsAdd);
    public void AddFries(bool IsAdd) => Count(Fries, FriesText, IsAdd);

    /// <summary>Adds or removes one dish of <paramref name="recipeName"/> in the open orders.</summary>
    public void AddByRecipe(string recipeName, bool isAdd) => StationTable.Dish(recipeName).CountOrder?.Invoke(this, isAdd);

    public void ChangeTime()
    {
        Burger.Require<TweenRotation>().PlayForward();
        // the freeze waits for the first patty; one already on the pan has ended the lesson, and freezing
        // then would stop the level for good
        if (Live<Burger>() is { } burger && burger.patty1.ActiveSelf) return;
        TimeScale = 0;
    }

    private static void Count(SceneObject icon, Label label, bool isAdd)
    {
        if (isAdd)
        {
            if (!icon.ActiveSelf) icon.SetActive(true);
            label.Write(label.ReadInt() + 1);
            return;
        }
        int count = label.ReadInt() - 1;
        label.Write(count);
        if (count == 0) icon.SetActive(false);
    }
}
