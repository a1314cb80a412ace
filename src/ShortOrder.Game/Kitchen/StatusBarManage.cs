namespace ShortOrder.Kitchen;

/// <summary>
/// The counter's status panel: per dish kind, a bar showing how far the dish being prepared has come and a
/// badge counting the dishes ready on the plates. Counts live in their labels' text.
/// </summary>
public sealed class StatusBarManage : Game.GameBehaviour
{
    public static StatusBarManage _instance => Live<StatusBarManage>() ?? throw new InvalidOperationException("no StatusBarManage in this scene");

    public SceneObject Burger = null!, ChickenPizza = null!, PaproniPizza = null!, Sandwich = null!, Grill = null!, Fries = null!;
    public Label FriesText = null!, BurgerText = null!, Pizza1Text = null!, Pizza2Text = null!, SandwichText = null!;

    private bool _registered;

    protected override void OnEnable()
    {
        if (_registered) return;
        _registered = true;
        Register(this);
        foreach (var dish in StationTable.Dishes) dish.CounterBar?.Invoke(this).SetActive(false);
    }

    private static Image Fill(SceneObject bar) => bar.Require<Image>("Fill");

    private static void Step(SceneObject bar, float value)
    {
        if (!bar.ActiveSelf) bar.SetActive(true);
        var fill = Fill(bar);
        fill.FillAmount = fill.FillAmount + value / 100f;
    }

    public void BurgerBaar(float value) => Step(Burger, value);
    public void SandwichBaar(float value) => Step(Sandwich, value);
    public void GrillBaar(float value) => Step(Grill, value);
    public void FriesBaar(float value) => Step(Fries, value);
    public void PaproniPizzaBaar(float value) => Step(PaproniPizza, value);

    public void ChickenPizzaBaar(float value)
    {
        if (!ChickenPizza.ActiveSelf) ChickenPizza.SetActive(true);
        var fill = Fill(ChickenPizza);
        fill.FillAmount = value == 20f ? 1f : fill.FillAmount + value / 100f;
    }

    public void AddBurger(bool IsAdd) => Count(BurgerText, Burger, IsAdd, resetOnAdd: static _ => true, hideBar: true);
    public void AddSandwich(bool IsAdd) => Count(SandwichText, Sandwich, IsAdd, resetOnAdd: static _ => true, hideBar: true);
    public void AddFries(bool IsAdd) => Count(FriesText, Fries, IsAdd, resetOnAdd: static _ => true, hideBar: true);

    // a pizza bar is cleared on plating only when it was full
    public void AddPizza1(bool IsAdd) => Count(Pizza1Text, ChickenPizza, IsAdd, resetOnAdd: static fill => fill == 1f, hideBar: true);
    public void AddPizza2(bool IsAdd) => Count(Pizza2Text, PaproniPizza, IsAdd, resetOnAdd: static _ => true, hideBar: false);

    private static void Count(Label label, SceneObject bar, bool isAdd, Func<float, bool> resetOnAdd, bool hideBar)
    {
        var badge = label.Owner.Parent!;
        var fill = Fill(bar);
        if (isAdd)
        {
            if (!badge.ActiveSelf) badge.SetActive(true);
            label.Write(label.ReadInt() + 1);
            if (resetOnAdd(fill.FillAmount)) fill.FillAmount = 0;
            return;
        }
        int count = label.ReadInt() - 1;
        label.Write(count);
        if (count != 0) return;
        badge.SetActive(false);
        // a bar part-way between empty and full shows a dish still being prepared
        if (hideBar && (fill.FillAmount == 0f || fill.FillAmount == 1f)) bar.SetActive(false);
    }
}
