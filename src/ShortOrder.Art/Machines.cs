/*
 * Vector drawings of vending equipment, the goods it hands out and a bin, each painted in fixed
 * coordinates straight onto the canvas the caller passes in. The two vending machines start from a
 * common cabinet and add their own fronts; the goods are single-item helpers repeated across a
 * row; the bin has one body and a lid that is either shut or tilted. Painting order is the
 * layering, so moving a call changes what covers what. Clips and rotations sit between Save and
 * Restore, leaving the caller's canvas state as it was. The static colours and column positions
 * are only read here.
 */
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>The drink dispenser, the chips machine and the dustbin.</summary>
internal static class Machines
{
    private static readonly SKColor Body = new(0xE6, 0xEA, 0xEE);
    private static readonly SKColor BodyDark = new(0x98, 0xA4, 0xB0);

    /// <summary>The cabinet every machine is built on: a rounded steel box with a coloured header.</summary>
    private static void Cabinet(SKCanvas c, SKRect box, SKColor header, float headerHeight)
    {
        Shapes.Shadow(c, box.MidX, box.Bottom, box.Width * 0.48f, 7);
        using var body = Paths.RoundRect(box, 18);
        // Both gradient points have y = 0, so the shading runs purely left to right. For a box
        // from 10 to 230 the middle stop at 0.45 falls at x = 109.
        Shapes.Gradient(c, body, new SKPoint(box.Left, 0), new SKPoint(box.Right, 0), [SKColors.White, Body, BodyDark], [0, 0.45f, 1]);
        Shapes.Stroke(c, body, Palette.Ink, 3.5f);
        c.Save();
        // The header below is a plain rectangle, so the clip gives it the cabinet's rounded top
        // corners. It must be lifted before the gloss, which is laid over header and body
        // together.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var top = Paths.Build(p => p.AddRect(new SKRect(box.Left, box.Top, box.Right, box.Top + headerHeight), SKPathDirection.Clockwise));
        Shapes.Gradient(c, top, Palette.Light(header, 0.2f), Palette.Dark(header, 0.2f));
        Shapes.Line(c, box.Left, box.Top + headerHeight, box.Right, box.Top + headerHeight, Palette.Ink, 3);
        c.Restore();
        Shapes.Gloss(c, body, 0.12f, 0.35f);
    }

    /// <summary>
    /// Paints cabinet, tanks, buttons with nozzles, then the bay. The 64-high header ends at y = 72
    /// while the tanks span 18 to 108, so they overlap it and have to come after the cabinet.
    /// </summary>
    public static void DrinkMachine(SKCanvas c)
    {
        Cabinet(c, new SKRect(10, 8, 230, 322), new SKColor(0x3A, 0x6E, 0xD8), 64);
        // Two tanks, one per drink, showing the drink inside.
        Tank(c, new SKRect(28, 18, 114, 108), new SKColor(0x3A, 0x26, 0x1C), new SKColor(0x2F, 0x7F, 0xE0));
        // The last colour is the lid, and it equals the colour of the button under this tank.
        // Change the two together or the button no longer matches its drink.
        Tank(c, new SKRect(126, 18, 212, 108), new SKColor(0xFF, 0x9A, 0x1E), new SKColor(0xFF, 0x92, 0x1E));
        for (var i = 0; i < 2; i++)
        {
            // Centre of the tank above: (28 + 114) / 2 = 71 and (126 + 212) / 2 = 169, which is
            // where the step of 98 comes from. Moving a tank means changing this too.
            var x = 71 + i * 98;
            using var button = Paths.RoundRect(x - 26, 124, 52, 26, 10);
            var colour = i == 0 ? new SKColor(0x2F, 0x7F, 0xE0) : new SKColor(0xFF, 0x92, 0x1E);
            Shapes.Outlined(c, button, Palette.Light(colour, 0.3f), Palette.Dark(colour, 0.15f), 2.5f);
            Shapes.Gloss(c, button, 0.5f, 0.5f);
            using var nozzle = Paths.RoundRect(new SKRect(x - 12, 160, x + 12, 196), 4, 8);
            Shapes.Outlined(c, nozzle, new SKColor(0x6A, 0x70, 0x78), new SKColor(0x2A, 0x2E, 0x34), 2.5f);
        }

        // The dark bay where the cups stand, and its drip grid.
        using var bayDepth = Paths.RoundRect(24, 196, 192, 94, 12);
        // Painted after the nozzles, whose lower ends at y = 196 meet the bay's top edge, so the
        // bay's outline crosses over them.
        Shapes.Gradient(c, bayDepth, new SKColor(0x4A, 0x50, 0x58), new SKColor(0x2A, 0x2E, 0x34));
        Shapes.Stroke(c, bayDepth, Palette.Ink, 3);
        using var grid = Paths.RoundRect(34, 262, 172, 20, 5);
        Shapes.Outlined(c, grid, new SKColor(0xC8, 0xD0, 0xD8), new SKColor(0x80, 0x8A, 0x94), 2.5f);
        for (var i = 0; i < 10; i++)
        {
            // Bars run from x = 46 to 46 + 9 * 16 = 190, inside the grid's 34 to 206.
            Shapes.Line(c, 46 + i * 16, 266, 46 + i * 16, 278, new SKColor(0x5A, 0x64, 0x6E), 2.5f);
        }
    }

    /// <summary>A glass tank with a drink in it and bubbles rising.</summary>
    private static void Tank(SKCanvas c, SKRect r, SKColor liquid, SKColor lid)
    {
        using var glass = Paths.RoundRect(r, 14);
        Shapes.Gradient(c, glass, new SKColor(0xF0, 0xF8, 0xFF), new SKColor(0xC8, 0xDA, 0xE8));
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        // The liquid starts 30% down: a tank from 18 to 108 fills from y = 45. The square corners
        // rely on the clip above.
        using var drink = Paths.Build(p => p.AddRect(new SKRect(r.Left, r.Top + r.Height * 0.3f, r.Right, r.Bottom), SKPathDirection.Clockwise));
        Shapes.Gradient(c, drink, Palette.Light(liquid, 0.15f), Palette.Dark(liquid, 0.25f));
        // Seeded from the tank's left edge, 28 * 7 = 196 and 126 * 7 = 882, so the two tanks get
        // different seeds. The cast to uint needs a left edge that is not negative.
        var bubbles = new Scatter((uint)(r.Left * 7));
        for (var i = 0; i < 10; i++)
        {
            // The margins allow for the largest radius, 3.5. In a tank from 18 to 108 the highest
            // centre is 49.5, so a bubble reaches up to 46 and stays below the liquid's surface at
            // 45.
            Shapes.Dot(c, bubbles.Range(r.Left + 8, r.Right - 8), bubbles.Range(r.Top + r.Height * 0.35f, r.Bottom - 6), bubbles.Range(1.5f, 3.5f),
                new SKColor(0xFF, 0xFF, 0xFF, 0x90));
        }

        c.Restore();
        // Stroked once the clip is gone; inside it, the outer half of the outline would be cut
        // off.
        Shapes.Stroke(c, glass, Palette.Ink, 3);
        using var cap = Paths.RoundRect(r.Left + 10, r.Top - 4, r.Width - 20, 12, 5);
        Shapes.Outlined(c, cap, Palette.Light(lid, 0.3f), Palette.Dark(lid, 0.2f), 2.5f);
        Shapes.Line(c, r.Left + 10, r.Top + 14, r.Left + 10, r.Bottom - 12, Palette.Alpha(SKColors.White, 0.7f), 4);
    }

    public static void ChipsMachine(SKCanvas c)
    {
        Cabinet(c, new SKRect(10, 8, 230, 292), new SKColor(0xE8, 0x3A, 0x2A), 46);
        using var star = Paths.Star(120, 31, 16, 8);
        Shapes.Outlined(c, star, new SKColor(0xFF, 0xF0, 0x8A), Palette.Gold, 2.5f);
        // The glass front with rows of bags waiting on their spirals.
        using var window = Paths.RoundRect(24, 64, 142, 160, 10);
        Shapes.Gradient(c, window, new SKColor(0x2A, 0x3A, 0x4A), new SKColor(0x14, 0x1E, 0x28));
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Cells are 38 by 46 at steps of 44 and 52, nearly the proportions of the 140 by
                // 170 frame the bag is drawn in. The last cell ends at 158, 220, inside the
                // window's 166, 224.
                var box = new SKRect(32 + col * 44, 70 + row * 52, 70 + col * 44, 116 + row * 52);
                Shapes.Inside(c, box, 140, 170, Dishes.Chips);
            }

            // The shelf lies 2 units below its row of bags, at y = 118, 170 and 222.
            Shapes.Line(c, 28, 118 + row * 52, 162, 118 + row * 52, new SKColor(0xA0, 0xAA, 0xB4), 3);
        }

        Shapes.Stroke(c, window, Palette.Ink, 3);
        // The glare comes after the bags so that it lies over them like a reflection on the glass.
        Shapes.Line(c, 36, 74, 60, 200, Palette.Alpha(SKColors.White, 0.18f), 10);
        // A keypad beside the window, and the slot the bag drops into.
        for (var i = 0; i < 6; i++)
        {
            var x = 188 + (i % 2) * 22;
            // Integer division picks the row before the multiplication: i = 3 gives 1 * 26, so y =
            // 108. Reordering to i * 26 / 2 would give 39 and break the grid.
            var y = 82 + i / 2 * 26;
            using var key = Paths.RoundRect(x - 8, y - 8, 16, 16, 4);
            Shapes.Outlined(c, key, SKColors.White, new SKColor(0xC0, 0xC8, 0xD0), 2);
        }

        using var coinSlot = Paths.RoundRect(190, 170, 20, 34, 5);
        Shapes.Outlined(c, coinSlot, new SKColor(0x4A, 0x50, 0x58), new SKColor(0x20, 0x22, 0x26), 2);
        using var tray = Paths.RoundRect(36, 236, 168, 42, 10);
        Shapes.Gradient(c, tray, new SKColor(0x20, 0x22, 0x26), new SKColor(0x4A, 0x50, 0x58));
        Shapes.Stroke(c, tray, Palette.Ink, 3);
        Shapes.Line(c, 46, 244, 194, 244, Palette.Alpha(SKColors.White, 0.3f), 2);
    }

    // ---- What the machines hand out ----

    private static readonly SKColor Cola = new(0x2F, 0x7F, 0xE0);
    private static readonly SKColor Orange = new(0xFF, 0x92, 0x1E);
    /// <summary>
    /// Centres of the three items, 47 apart around the shadow's centre at 75. A cup's rim is 46
    /// wide, so neighbours sit 1 unit apart (51 and 52) before outlines; wider items would collide.
    /// </summary>
    private static readonly float[] RowX = [28, 75, 122];

    /// <summary>Three filled cola cups in a row, lids on and straws in, waiting under the dispenser.</summary>
    public static void DrinkProducts(SKCanvas c)
    {
        Shapes.Shadow(c, 75, 85, 68, 4);
        foreach (var x in RowX)
        {
            ColaCup(c, x);
        }
    }

    private static void ColaCup(SKCanvas c, float x)
    {
        // The straw goes first so that the dome and rim, painted last, hide its foot. The 3.5
        // stroke over the 7 stroke leaves 1.75 of ink on each side, and butt caps end both flush.
        using var straw = Paths.Polyline(x + 2, 28, x + 8, 10, x + 18, 4);
        Shapes.Stroke(c, straw, Palette.Ink, 7, SKStrokeCap.Butt);
        Shapes.Stroke(c, straw, new SKColor(0xE8, 0x32, 0x32), 3.5f, SKStrokeCap.Butt);
        using var body = Paths.Tub(x - 20, x + 20, 32, 84, inset: 6, corner: 5);
        Shapes.Gradient(c, body, new SKPoint(x - 20, 0), new SKPoint(x + 20, 0), [Palette.Light(Cola, 0.3f), Cola, Palette.Dark(Cola, 0.35f)], [0, 0.4f, 1]);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var band = Paths.Build(p =>
        {
            // The band overshoots the cup to x ± 24 and is trimmed by the clip. Both edges bow up
            // by the same amount, keeping it 9 thick: 51.5 to 60.5 at the middle.
            p.MoveTo(x - 24, 54);
            p.QuadTo(x, 49, x + 24, 54);
            p.LineTo(x + 24, 63);
            p.QuadTo(x, 58, x - 24, 63);
            p.Close();
        });
        Shapes.Fill(c, band, new SKColor(0xF4, 0xF8, 0xFF));
        c.Restore();
        Shapes.Stroke(c, body, Palette.Ink, 2.5f);
        Shapes.Line(c, x - 12, 40, x - 9, 76, Palette.Alpha(SKColors.White, 0.5f), 3);
        using var dome = Paths.Build(p =>
        {
            p.MoveTo(x - 19, 30);
            p.CubicTo(x - 16, 18, x + 16, 18, x + 19, 30);
            p.Close();
        });
        Shapes.Outlined(c, dome, SKColors.White, new SKColor(0xD0, 0xDA, 0xE4), 2.5f);
        // Spans y = 28 to 36, covering the seam between the dome's flat base at 30 and the cup's
        // top at 32.
        using var rim = Paths.RoundRect(x - 23, 28, 46, 8, 4);
        Shapes.Outlined(c, rim, SKColors.White, new SKColor(0xC8, 0xD2, 0xDC), 2.5f);
    }

    /// <summary>Three glasses of orange juice in a row, each with a straw and a slice of orange on the rim.</summary>
    public static void JuiceProducts(SKCanvas c)
    {
        Shapes.Shadow(c, 75, 85, 68, 4);
        foreach (var x in RowX)
        {
            JuiceGlass(c, x);
        }
    }

    private static void JuiceGlass(SKCanvas c, float x)
    {
        using var glass = Paths.Tub(x - 19, x + 19, 24, 84, inset: 3, corner: 5);
        using var straw = Paths.Polyline(x + 4, 70, x + 9, 12, x + 18, 4);
        // The straw stands in the juice, behind the front of the glass.
        Shapes.Stroke(c, straw, Palette.Ink, 6, SKStrokeCap.Butt);
        Shapes.Stroke(c, straw, new SKColor(0x4C, 0xC0, 0x48), 3, SKStrokeCap.Butt);
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        Shapes.Gradient(c, glass, new SKColor(0xF4, 0xFA, 0xFF, 0xB0), new SKColor(0xD8, 0xE8, 0xF2, 0xB0));
        // The juice level is y = 34, ten below the glass's top. The surface oval and the faint
        // straw beneath repeat that level, so move them together.
        using var juice = Paths.Build(p => p.AddRect(new SKRect(x - 24, 34, x + 24, 90), SKPathDirection.Clockwise));
        Shapes.Gradient(c, juice, Palette.Light(Orange, 0.25f), Palette.Dark(Orange, 0.2f));
        Shapes.Oval(c, x, 34, 18, 3, new SKColor(0xFF, 0xD8, 0x80));
        // The juice was filled over the straw, so a half-transparent stroke puts its submerged
        // part back.
        Shapes.Line(c, x + 4, 36, x + 5, 70, Palette.Alpha(new SKColor(0x4C, 0xC0, 0x48), 0.5f), 3);
        Shapes.Line(c, x - 12, 30, x - 10, 78, Palette.Alpha(SKColors.White, 0.65f), 3.5f);
        c.Restore();
        Shapes.Stroke(c, glass, Palette.Ink, 2.5f);
        using var rim = Paths.Oval(x, 24, 19, 3.5f);
        Shapes.Stroke(c, rim, Palette.Ink, 2);
        // A half slice of orange pushed onto the rim.
        using var slice = Paths.Build(p =>
        {
            p.MoveTo(x - 24, 26);
            // The arc's oval is centred on y = 26, so 180 degrees is exactly the point moved to.
            // Sweeping 180 more passes over the top, and Close draws the flat cut edge.
            p.ArcTo(new SKRect(x - 24, 12, x - 4, 40), 180, 180, false);
            p.Close();
        });
        Shapes.Outlined(c, slice, new SKColor(0xFF, 0xB8, 0x3A), new SKColor(0xF0, 0x80, 0x10), 2);
        using var flesh = Paths.Build(p =>
        {
            p.MoveTo(x - 21, 25);
            p.ArcTo(new SKRect(x - 21, 15, x - 7, 37), 180, 180, false);
            p.Close();
        });
        Shapes.Fill(c, flesh, new SKColor(0xFF, 0xD8, 0x70));
        Shapes.Line(c, x - 14, 25, x - 18, 18, new SKColor(0xFF, 0xF2, 0xC8), 1.2f);
        Shapes.Line(c, x - 14, 25, x - 10, 18, new SKColor(0xFF, 0xF2, 0xC8), 1.2f);
    }

    /// <summary>One bag of chips as it sits in a slot of the chips machine.</summary>
    public static void ChipsPortion(SKCanvas c) => Shapes.Inside(c, new SKRect(3, 2, 57, 68), 140, 170, bag => Dishes.ChipsBag(bag, 2.2f));

    public static void Dustbin(SKCanvas c) => Dustbin(c, open: false);

    public static void DustbinOpen(SKCanvas c) => Dustbin(c, open: true);

    /// <summary>
    /// Body, ridges and pedal are the same in both states. The mouth is painted only when open, and
    /// before the lid, so the raised lid overlaps it.
    /// </summary>
    private static void Dustbin(SKCanvas c, bool open)
    {
        Shapes.Shadow(c, 80, 194, 62, 6);
        using var body = Paths.Tub(22, 138, 80, 194, inset: 10, corner: 8);
        Shapes.Gradient(c, body, new SKPoint(22, 0), new SKPoint(138, 0),
            [new SKColor(0x8A, 0x96, 0xA2), new SKColor(0xE8, 0xEE, 0xF2), new SKColor(0xB0, 0xBA, 0xC4), new SKColor(0x6A, 0x76, 0x82)],
            [0, 0.3f, 0.6f, 1]);
        Shapes.Stroke(c, body, Palette.Ink, 3.5f);
        for (var i = 0; i < 4; i++)
        {
            var x = 48 + i * 21;
            Shapes.Line(c, x, 96, x - 1.5f, 178, Palette.Alpha(new SKColor(0x50, 0x5A, 0x66), 0.45f), 3);
        }

        using var pedal = Paths.RoundRect(60, 184, 40, 12, 5);
        Shapes.Outlined(c, pedal, new SKColor(0x5A, 0x60, 0x68), new SKColor(0x2A, 0x2E, 0x34), 2.5f);

        using var mouth = Paths.Oval(80, 80, 60, 14);
        if (open)
        {
            Shapes.Outlined(c, mouth, new SKColor(0x20, 0x22, 0x26), new SKColor(0x40, 0x44, 0x4A), 3);
            // The lid swung up and back on its hinge.
            c.Save();
            // The pivot is the lid's left corner, which stays put. Negative degrees turn
            // anticlockwise on a canvas whose y grows downwards, so the right corner goes from
            // (144, 80) to about (127, 16).
            c.RotateDegrees(-30, 16, 80);
            Lid(c);
            c.Restore();
            return;
        }

        Lid(c);
    }

    /// <summary>
    /// Draws in the shut position only; the caller tilts it through the canvas transform, which
    /// carries knob and highlight along.
    /// </summary>
    private static void Lid(SKCanvas c)
    {
        using var lid = Paths.Build(p =>
        {
            p.MoveTo(16, 80);
            p.CubicTo(18, 44, 142, 44, 144, 80);
            p.QuadTo(80, 92, 16, 80);
            p.Close();
        });
        Shapes.Outlined(c, lid, new SKColor(0xF0, 0xF4, 0xF8), new SKColor(0x8A, 0x96, 0xA2), 3.5f);
        // The lid's curve peaks at y = 53, so a knob from 46 to 58 straddles its top.
        using var knob = Paths.RoundRect(66, 46, 28, 12, 5);
        Shapes.Outlined(c, knob, new SKColor(0x5A, 0x60, 0x68), new SKColor(0x2A, 0x2E, 0x34), 2.5f);
        Shapes.Highlight(c, new SKRect(34, 58, 90, 72), 0.7f);
    }
}
