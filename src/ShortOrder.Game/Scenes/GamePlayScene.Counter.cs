/*
 * Builds the counter strip of the kitchen: a floor and a counter image carrying two panels, one
 * for ready dishes and one for dishes the open orders want. Both panels loop over the same list,
 * taken from the station table and limited to dishes with a count label, so they show the same
 * kinds in the same order. Each loop collects its objects in dictionaries by name, and a component
 * on the panel then receives them from there. The finished panels are handed to the gameplay
 * object, each with a pulse clip attached.
 */
using ShortOrder.Game;
using ShortOrder.Kitchen;
using static ShortOrder.Scenes.GamePlayLayout;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>Dish kinds summarised on the counter, in the table's order: (bar name, icon, count label name).</summary>
    private static readonly (string Name, string Icon, string Count)[] CounterKinds = StationTable.Dishes
        .Where(d => d.CountLabel is not null)
        .Select(d => (d.RecipeName, d.Icon, d.CountLabel!))
        .ToArray();

    private static void BuildCounter(SceneObject kitchen, Gameplay gameplay)
    {
        Img(kitchen, "KitchenFloor", "kitchen_floor", 0, FloorY, 1920, 600);
        var counter = Img(kitchen, "Counter", "counter", 0, CounterY, 1920, 130).Owner;

        // status panel: one bar per dish kind with its ready count
        var status = Node(counter, "StatusPanel", -470, 0, 900, 120);
        status.Add(new ClipAnimation()).AddClip(Pulse("StatusBarAnimation"));
        var bars = new Dictionary<string, SceneObject>();
        var readyCounts = new Dictionary<string, Label>();
        // Columns are 150 apart, starting at -375: index 0 sits at -375 and index 5 at 375, so six
        // kinds are centred on the panel.
        for (int i = 0; i < CounterKinds.Length; i++)
        {
            var (name, icon, count) = CounterKinds[i];
            var column = Node(status, name + "Column", -375 + i * 150, 0, 140, 110);
            Img(column, "Icon", icon, -38, 8, 62, 56);
            var bar = Node(column, name, 30, 8, 60, 16);
            // Bars are keyed by dish name but counts by label name, so the lookups below must use
            // the matching kind of key.
            bars[name] = bar;
            Shape(bar, "Back", Palette.BarBack, 0, 0, 66, 22, 10);
            var fill = Img(bar, "Fill", "bar_green", 0, 0, 60, 16);
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 0;
            var badge = Shape(column, name + "Badge", Palette.Red, 6, 40, 34, 34, 17).Hidden();
            readyCounts[count] = Text(badge.Owner, count, "0", 0, 0, 34, 34, 22, Color.White);
        }
        // These lookups use fixed names: a dish renamed in the table, or left without a count
        // label, throws KeyNotFoundException while the scene is being built.
        status.Add(new StatusBarManage
        {
            Burger = bars["Burger"], Sandwich = bars["Sandwich"], ChickenPizza = bars["ChickenPizza"],
            PaproniPizza = bars["PaproniPizza"], Grill = bars["Grill"], Fries = bars["Fries"],
            BurgerText = readyCounts["BurgerText"], SandwichText = readyCounts["SandwichText"], Pizza1Text = readyCounts["Pizza1Text"],
            Pizza2Text = readyCounts["Pizza2Text"], FriesText = readyCounts["FriesText"],
        });

        // order panel: how many of each dish the open orders want
        var order = Node(counter, "OrderPanel", 470, 0, 900, 120);
        order.Add(new ClipAnimation()).AddClip(Pulse("OrderBarAnimation"));
        var chief = Img(order, "Chief", "icon_chef_hat", -400, 10, 84, 84).Hidden().Owner;
        var icons = new Dictionary<string, SceneObject>();
        var wanted = new Dictionary<string, Label>();
        // Icons are 120 apart from -270, leaving the left end of the panel to the chef hat at
        // -400.
        for (int i = 0; i < CounterKinds.Length; i++)
        {
            var (name, icon, count) = CounterKinds[i];
            var iconImage = Img(order, name, icon, -270 + i * 120, 10, 76, 68);
            icons[name] = iconImage.Owner;
            iconImage.Owner.Add(new TweenRotation { From = -12, To = 12, Duration = 0.35f, Style = TweenStyle.PingPong });
            var badge = Shape(iconImage.Owner, "Badge", Palette.Ink, 30, -26, 34, 34, 17);
            wanted[count] = Text(badge.Owner, count, "0", 0, 0, 34, 34, 22, Color.White);
        }
        order.Add(new OrderBaar
        {
            Chief = chief,
            Burger = icons["Burger"], Sandwich = icons["Sandwich"], ChickenPizza = icons["ChickenPizza"],
            PaproniPizza = icons["PaproniPizza"], Grill = icons["Grill"], Fries = icons["Fries"],
            BurgerText = wanted["BurgerText"], SandwichText = wanted["SandwichText"], Pizza1Text = wanted["Pizza1Text"],
            Pizza2Text = wanted["Pizza2Text"], FriesText = wanted["FriesText"], Grilltext = wanted["Grilltext"],
        });

        gameplay.StatusPanel = status;
        gameplay.OrderPanel = order;
    }

    /// <summary>A short attention pulse that draws the eye to a panel.</summary>
    private static AnimationClip Pulse(string name) => new(name, 1.2f, static (obj, t) =>
    {
        // As t goes from 0 to 1 the sine makes two full swings while (1 - t) fades them out: at t
        // = 0.125 the scale is 1.07, and at t = 1 it is back to 1.
        float s = 1f + 0.08f * MathF.Sin(t * MathF.PI * 4f) * (1f - t);
        obj.LocalScale = new Vector3(s, s, 1f);
    });
}
