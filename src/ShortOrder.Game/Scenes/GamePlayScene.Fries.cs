using ShortOrder.Kitchen;
using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    // where the fries station's things stand, in the station's own pixels (centre origin)
    private static readonly Vector2 PotatoAt = new(-150, 48), CuttingAt = new(-148, -48), FryerAt = new(8, 4);
    private const float TrayX = 146f, Tray1Y = 44f, Tray2Y = -50f;

    /// <summary>Seconds the cut potato takes to fly into the fryer (scaled game time: a pause holds it mid-air).</summary>
    private const float PotatoFlightSeconds = 0.45f;

    /// <summary>Frames per second of the knife coming down on the potato.</summary>
    private const float KnifeFramesPerSecond = 6f;

    /// <summary>Size of a portion of fries on its tray.</summary>
    private static readonly Vector2 PortionSize = new(104, 85);

    /// <summary>The fries station: opens at level 3.</summary>
    private static SceneObject BuildFries(SceneObject kitchen, SceneObject overlay, ZoomInOut zoom)
    {
        var station = Station(kitchen, "Fries", GamePlayLayout.Fries);
        var fries = new Fries();

        Btn(station, "Potato", "potato", PotatoAt.X, PotatoAt.Y, 96, 78, fries.PotatoClick);
        Img(station, "Board", "board", CuttingAt.X, CuttingAt.Y - 14, 140, 70);
        fries.Knife = Img(station, "Knife", "knife_1", CuttingAt.X, CuttingAt.Y + 8, 124, 97).Owner;
        var frames = fries.Knife.Add(new FrameAnimation { FramesPerSecond = KnifeFramesPerSecond });
        for (int f = 1; f <= 3; f++) frames.Sprites.Add(Sprite.Get($"knife_{f}"));
        fries.CutedPotato = Btn(station, "CutedPotato", "potato_sliced", CuttingAt.X, CuttingAt.Y, 96, 78, fries.OnClickCPotato).Owner;

        fries.idleFryer = Sprite.Get("fryer");
        fries.fryingFryer = Sprite.Get("fryer_frying");
        fries.Fryer = Img(station, "Fryer", "fryer", FryerAt.X, FryerAt.Y, 176, 151).Owner;
        fries.PotatoCuttTween = PotatoFlight(station, fries);
        (fries.OuterBar, fries.InnerBaar) = FryingBar(station, FryerAt.X, FryerAt.Y + 86);

        fries.Fries1 = FriesTray(station, 1, Tray1Y, fries.OnClickFries);
        fries.Fries2 = FriesTray(station, 2, Tray2Y, fries.OnClickFries);
        fries.TweenFries1 = FlyOverHolder(overlay, fries.Fries1);
        fries.TweenFries2 = FlyOverHolder(overlay, fries.Fries2);
        WireStatusBar(kitchen, "FriesColumn", static h => h.sideOrderStatusBar);

        Celebration(station, GamePlayLayout.Fries);
        zoom.friesZoom = ZoomButton(station, GamePlayLayout.Fries);
        station.Add(fries);
        return station;
    }

    /// <summary>The cut potato flying from the board into the fryer; landing starts the frying.</summary>
    private static SceneObject PotatoFlight(SceneObject station, Fries fries)
    {
        var flight = Img(station, "PotatoCuttTween", "potato_sliced", CuttingAt.X, CuttingAt.Y, 80, 65).Hidden().Owner;
        var from = new Vector3(CuttingAt, 0);
        var to = new Vector3(FryerAt.X, FryerAt.Y + 24, 0);
        var tween = flight.Add(new TweenPosition { From = from, To = to, Duration = PotatoFlightSeconds, Curve = Curves.EaseInOut, IgnoreTimeScale = false });
        tween.AddOnFinished(fries.PotatoInFryer);
        return flight;
    }

    /// <summary>The frying bar: its frame "OuterBar" (hidden) holding the fill "InnerBaar", empty.</summary>
    private static (SceneObject Outer, SceneObject Inner) FryingBar(SceneObject station, float x, float y)
    {
        var outer = Img(station, "OuterBar", "bar_frame", x, y, 136, 22).Hidden().Owner;
        var inner = Img(outer, "InnerBaar", "bar_green", 0, 0, 128, 15);
        inner.FillMethod = FillMethod.Horizontal;
        inner.FillAmount = 0;
        return (outer, inner.Owner);
    }

    /// <summary>Tray <paramref name="n"/> and the portion "Fries<paramref name="n"/>" that appears on it. Returns the portion.</summary>
    private static SceneObject FriesTray(SceneObject station, int n, float y, Action<SceneObject> serve)
    {
        var tray = Node(station, $"Tray{n}", TrayX, y);
        Img(tray, "Tray", "tray_fries", 0, -14, 124, 68);
        return ServableDish(tray, $"Fries{n}", 8, PortionSize, serve);
    }

    /// <summary>How one self-running machine looks: where its bar and its products stand on its cabinet.</summary>
    private sealed record MachineLook(string Name, ColaAndJuice.Machine Kind, Vector2 Bar, float BarWidth, Vector2 ProductsAt, string ProductsSprite, Vector2 ProductsSize);

    // the drink machine has two tanks: cola on the left, juice on the right, each over its half of the cup bay
    private static readonly MachineLook ColaLook = new("Cola", ColaAndJuice.Machine.Cola, new(-34, 52), 58, new(-36, -52), "drink_products", new(74, 45));
    private static readonly MachineLook JuiceLook = new("Juice", ColaAndJuice.Machine.Juice, new(34, 52), 58, new(36, -52), "juice_products", new(74, 45));
    private static readonly MachineLook ChipsLook = new("Chips", ColaAndJuice.Machine.Fries, new(-12, 98), 110, new(-14, -70), "chips_portion", new(34, 40));

    /// <summary>Portion slots of the chips machine, left to right.</summary>
    private const int ChipsSlots = 3;

    /// <summary>The drink and chips machines, which run by themselves from when they first show.</summary>
    private static void BuildMachines(SceneObject kitchen)
    {
        var drinks = Station(kitchen, "DrinkMachine", GamePlayLayout.DrinkMachine, table: false);
        Img(drinks, "Machine", "drink_machine", 0, 0, 166, 228);
        Machine(drinks, ColaLook);
        Machine(drinks, JuiceLook);

        var chips = Station(kitchen, "ChipsMachine", GamePlayLayout.ChipsMachine, table: false);
        Img(chips, "Machine", "chips_machine", 0, 0, 160, 200);
        Machine(chips, ChipsLook);
    }

    /// <summary>One machine on its cabinet: its bar (background with its fill), its products, its slots if it has any.</summary>
    private static ColaAndJuice Machine(SceneObject cabinet, MachineLook look)
    {
        var node = Node(cabinet, look.Name, 0, 0);
        var machine = new ColaAndJuice { currentMachine = look.Kind };
        machine.BackGround = Img(node, "BackGround", "machine_bar_back", look.Bar.X, look.Bar.Y, look.BarWidth + 10, 18).Hidden().Owner;
        var fill = Img(machine.BackGround, "InnerImage", "bar_green", 0, 0, look.BarWidth, 10);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        machine.InnerImage = fill.Owner;
        if (look.Kind == ColaAndJuice.Machine.Fries)
        {
            // the products are the row of slots, each shown when a portion drops into it
            machine.Products = Node(node, "Products", look.ProductsAt.X, look.ProductsAt.Y);
            machine.Fries = new SceneObject[ChipsSlots];
            for (int i = 0; i < ChipsSlots; i++)
            {
                float x = (i - (ChipsSlots - 1) / 2f) * (look.ProductsSize.X + 6);
                machine.Fries[i] = Img(machine.Products, $"Slot{i + 1}", look.ProductsSprite, x, 0, look.ProductsSize.X, look.ProductsSize.Y).Hidden().Owner;
            }
        }
        else
        {
            machine.Products = Img(node, "Products", look.ProductsSprite, look.ProductsAt.X, look.ProductsAt.Y, look.ProductsSize.X, look.ProductsSize.Y).Hidden().Owner;
        }
        node.Add(machine);
        return machine;
    }
}
