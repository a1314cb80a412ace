/*
 * Draws the source tray pictures on a Skia canvas in painter's order, where whatever is drawn
 * later covers what came before. Tray paints the shadow, back and inside, hands the canvas to its
 * content callback, then paints the front lip on top. The other methods match that callback's
 * signature and draw one filling each. They share Tray's coordinates but no state, so their
 * positions must suit the tray's opening and lip.
 */
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>The ingredient source trays of the burger and sandwich stations: one steel tray, five contents.</summary>
internal static class Trays
{
    /// <summary>A steel tray seen from the front: its inside, then <paramref name="content"/>, then its front lip over
    /// the bottom of the content, so every tray is the same and only what lies in it changes.</summary>
    public static void Tray(SKCanvas c, Action<SKCanvas> content)
    {
        // The order matters: content must come after the inside and before the lip. The lip spans
        // y 70 to 112, so content drawn in that band is hidden behind it.
        Shapes.Shadow(c, 85, 112, 78, 6, 0.3f);
        using var back = Paths.RoundRect(8, 34, 154, 70, 14);
        Shapes.Outlined(c, back, new SKColor(0xE4, 0xE9, 0xED), Palette.SteelDark);
        using var inside = Paths.RoundRect(16, 40, 138, 40, 10);
        Shapes.Gradient(c, inside, new SKColor(0x6C, 0x78, 0x84), new SKColor(0x9C, 0xA8, 0xB2));
        content(c);
        using var front = Paths.RoundRect(new SKRect(4, 70, 166, 112), 6, 14);
        Shapes.Outlined(c, front, new SKColor(0xDD, 0xE3, 0xE8), new SKColor(0x8C, 0x98, 0xA3));
        Shapes.Line(c, 14, 78, 156, 78, Palette.Alpha(SKColors.White, 0.8f), 3);
        Shapes.Line(c, 20, 104, 150, 104, Palette.Alpha(new SKColor(0x50, 0x5C, 0x66), 0.35f), 2);
    }

    public static void Patties(SKCanvas c)
    {
        // Back to front: the two side patties, the middle one, then the slightly larger front one
        // overlapping them.
        Ingredients.Patty(c, new SKPoint(52, 62), 0.55f, Doneness.Raw);
        Ingredients.Patty(c, new SKPoint(118, 62), 0.55f, Doneness.Raw);
        Ingredients.Patty(c, new SKPoint(85, 50), 0.55f, Doneness.Raw);
        Ingredients.Patty(c, new SKPoint(85, 70), 0.6f, Doneness.Raw);
    }

    public static void Buns(SKCanvas c)
    {
        Ingredients.BunTop(c, new SKRect(14, 34, 78, 74));
        Ingredients.BunTop(c, new SKRect(92, 34, 156, 74));
        // Drawn last to sit in front; its bottom at y 88 falls behind the lip.
        Ingredients.BunTop(c, new SKRect(50, 46, 120, 88));
    }

    public static void Cheese(SKCanvas c)
    {
        for (var i = 0; i < 4; i++)
        {
            // Each slice lies 8 right of and 8 above the last and covers part of it. The fourth
            // has x = 42 and y = 40, so its face spans y 34 to 54; the holes below are placed for
            // that position.
            var x = 18 + i * 8;
            var y = 64 - i * 8;
            using var slice = Paths.Polygon(x, y + 14, x + 22, y - 6, x + 104, y - 6, x + 86, y + 14);
            Shapes.Slab(c, slice, 4, Palette.CheeseLight, Palette.CheeseDark, new SKColor(0xE0, 0x90, 0x10), 2.2f);
        }

        // The holes of the top slice.
        Shapes.Oval(c, 88, 42, 6, 2.5f, new SKColor(0xE8, 0x9E, 0x18));
        Shapes.Oval(c, 110, 47, 4, 2, new SKColor(0xE8, 0x9E, 0x18));
        Shapes.Oval(c, 70, 47, 3.5f, 1.8f, new SKColor(0xE8, 0x9E, 0x18));
    }

    public static void Salad(SKCanvas c)
    {
        (float X, float Y, float R, float Angle)[] leaves = [(45, 60, 26, -20), (125, 60, 26, 20), (85, 52, 30, 0), (65, 70, 24, -8), (105, 70, 24, 8)];
        foreach (var (x, y, r, angle) in leaves)
        {
            c.Save();
            // Turns the leaf about its own centre; Save and Restore keep the angles from adding
            // up.
            c.RotateDegrees(angle, x, y);
            Ingredients.Leaf(c, x, y, r);
            c.Restore();
        }
    }

    /// <summary>
    /// Has its own units, with the flat bottom at y = 100 from x 10 to 90; Bread's shrink and pivot
    /// depend on that.
    /// </summary>
    private const string BreadUpright =
        "M0,32 C-4,8 16,0 50,0 C84,0 104,8 100,32 C98,42 92,44 90,48 L90,100 L10,100 L10,48 C8,44 2,42 0,32 Z";

    public static void Bread(SKCanvas c)
    {
        using var slice = Paths.Svg(BreadUpright);
        // A second copy, because Transform changes the path in place: 0.8 times plus 10 maps
        // 0..100 to 10..90, leaving a crust border.
        using var crumb = Paths.Svg(BreadUpright);
        var shrink = SKMatrix.CreateScaleTranslation(0.8f, 0.8f, 10, 10);
        crumb.Transform(in shrink);
        float[] angles = [-14, 0, 14];
        for (var i = 0; i < 3; i++)
        {
            c.Save();
            c.Translate(28 + i * 36, 28 + (i == 1 ? -6 : 0));
            c.Scale(0.54f);
            // Pivots on the middle of the slice's bottom edge, so the three fan out from their
            // feet.
            c.RotateDegrees(angles[i], 50, 100);
            Shapes.Outlined(c, slice, new SKColor(0xDE, 0x9A, 0x50), Palette.Crust, 4);
            Shapes.Gradient(c, crumb, new SKColor(0xFF, 0xF6, 0xDE), new SKColor(0xF4, 0xDA, 0xA6));
            c.Restore();
        }
    }
}
