using ShortOrder.Engine.Input;
using ShortOrder.Kitchen;
using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>Where an enlarged station stands and how much room it may take, in kitchen pixels: below the windows, above the zoom-out control.</summary>
    private static readonly Vector2 ZoomedCentre = new(0f, -160f), ZoomedRoom = new(1500f, 560f);

    /// <summary>How much more a station's parts grow inside their enlarged station.</summary>
    private const float PartZoom = 1.12f;

    /// <summary>Real seconds the enlarging and shrinking take.</summary>
    private const float ZoomSeconds = 0.3f;

    /// <summary>One station's zoom: the station, the parts (under its panel) that grow with it, and where its tab stands on the bar under an enlarged station.</summary>
    private sealed record StationZoom(StationRow Station, string[] Parts, float TabX);

    private static readonly StationZoom[] StationZooms =
    {
        new(StationTable.Burger, ["Pan1", "Pan2"], -800),
        new(StationTable.Sandwich, ["Pan1", "Pan2"], -585),
        new(StationTable.Pizza, [], -370),
        new(StationTable.Grill, ["GrillTop"], 370),
        new(StationTable.Fries, [], 585),
    };

    /// <summary>The bar under an enlarged station, in canvas pixels, and its tabs' size.</summary>
    private const float ZoomBarY = -495f;
    private static readonly Vector2 StationTabSize = new(206, 70);
    private const float ZoomStripHeight = 100f;

    /// <summary>Each station's magnifier enlarges it; the zoom-out control on the display brings the kitchen back.</summary>
    private static void WireZoom(Scene scene)
    {
        var zoom = scene.Find("ZoomInOut")?.GetComponent<ZoomInOut>() ?? throw new InvalidOperationException("no ZoomInOut in the gameplay scene");
        var kitchen = scene.Find("Kitchen") ?? throw new InvalidOperationException("no 'Kitchen' in the gameplay scene");
        var shade = Shape(kitchen, "ZoomShade", ZoomShadeColour, 0, 0, Viewport.ReferenceWidth, Viewport.ReferenceHeight);
        shade.RaycastTarget = true;
        zoom.zoomShade = shade.Owner.Hidden();
        var hud = scene.Find("HUD") ?? throw new InvalidOperationException("no 'HUD' in the gameplay scene");
        var bar = Node(hud, "ZoomBar", 0, ZoomBarY, Viewport.ReferenceWidth, 90);
        // a solid strip under the tabs: the kitchen's price tags do not peek out between them
        var strip = Shape(bar, "Strip", Palette.HudBackSolid, 0, 0, Viewport.ReferenceWidth, ZoomStripHeight);
        strip.RaycastTarget = true;
        var tabs = bar.Add(new StationTabs());
        CaptionBtn(bar, "ZoomOut", "button_orange", Say("zoom.whole_kitchen"), 0, 0, 340, 80, zoom.zoomOutButton);
        zoom.zoomOutControl = bar.Hidden();
        foreach (var row in StationZooms)
        {
            var panel = kitchen.Find(row.Station.Name);
            if (panel is null) continue;
            float factor = MathF.Min(ZoomedRoom.X / panel.Size.X, ZoomedRoom.Y / panel.Size.Y);
            panel.Add(new TweenScale { From = panel.LocalScale, To = panel.LocalScale * new Vector3(factor, factor, 1), Duration = ZoomSeconds, Curve = Curves.EaseInOut });
            panel.Add(new TweenPosition { From = panel.LocalPosition, To = new Vector3(ZoomedCentre, panel.LocalPosition.Z), Duration = ZoomSeconds, Curve = Curves.EaseInOut });
            var parts = new SceneObject?[2];
            for (int i = 0; i < row.Parts.Length && i < parts.Length; i++)
            {
                var part = panel.Find(row.Parts[i]);
                part?.Add(new TweenScale { From = part.LocalScale, To = part.LocalScale * new Vector3(PartZoom, PartZoom, 1), Duration = ZoomSeconds, Curve = Curves.EaseInOut });
                parts[i] = part;
            }
            row.Station.SetZoomPieces(zoom, panel, parts[0], parts[1]);
            int index = row.Station.ZoomIndex;
            RetargetZoomedFlights(scene, panel, factor);
            var magnifier = panel.Find("Zoom");
            if (magnifier is null) continue;
            magnifier.Add(new Button()).AddListener(() => zoom.Choose(index));
            var tab = CaptionBtn(bar, row.Station.Name + "Tab", "button_green", Say("station." + row.Station.Name), row.TabX, 0, StationTabSize.X, StationTabSize.Y, () => zoom.Choose(index)).Owner;
            // a tab's one word may use the tab's whole width
            var caption = tab.Require("Caption");
            caption.Size = new Vector2(StationTabSize.X - 8, caption.Size.Y);
            tabs.Tabs.Add((tab, magnifier));
        }
    }

    /// <summary>The dimming over the rest of the kitchen while a station is enlarged.</summary>
    private static readonly Color ZoomShadeColour = Color.FromHex("#00000080");

    /// <summary>
    /// The close-view flights (tweens 0, 1, 2 of a dish's holder) start where the dish stands on the enlarged
    /// station and end at the same seat as the normal-view flights (tweens 3, 4, 5).
    /// </summary>
    private static void RetargetZoomedFlights(Scene scene, SceneObject panel, float factor)
    {
        var overlay = scene.Find("KitchenOverlay");
        if (overlay is null) return;
        float pixels = overlay.LocalScale.X;
        var stationAt = new Vector2(panel.LocalPosition.X, panel.LocalPosition.Y);
        foreach (var dish in PlatedDishes.All)
        {
            if (dish.Station != panel.Name) continue;
            var plated = FindBelow(panel, dish.SceneName);
            var holder = overlay.Find(dish.HolderName);
            if (plated is null || holder is null) continue;
            var flights = holder.GetComponents<TweenPosition>();
            if (flights.Count < 6) continue;
            var onPlate = Vector2.Transform(Vector2.Zero, plated.LocalToRoot()) / pixels;
            var enlarged = ZoomedCentre + (onPlate - stationAt) * factor;
            for (int k = 0; k < 3; k++)
            {
                flights[k].From = new Vector3(enlarged, 0);
                flights[k].To = flights[k + 3].To;
            }
        }
    }

    private static SceneObject? FindBelow(SceneObject root, string name)
    {
        foreach (var obj in root.Descendants())
        {
            if (obj.Name == name) return obj;
        }
        return null;
    }
}
