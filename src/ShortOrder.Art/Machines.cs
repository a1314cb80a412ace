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
        Shapes.Gradient(c, body, new SKPoint(box.Left, 0), new SKPoint(box.Right, 0), [SKColors.White, Body, BodyDark], [0, 0.45f, 1]);
        Shapes.Stroke(c, body, Palette.Ink, 3.5f);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var top = Paths.Build(p => p.AddRect(new SKRect(box.Left, box.Top, box.Right, box.Top + headerHeight), SKPathDirection.Clockwise));
        Shapes.Gradient(c, top, Palette.Light(header, 0.2f), Palette.Dark(header, 0.2f));
        Shapes.Line(c, box.Left, box.Top + headerHeight, box.Right, box.Top + headerHeight, Palette.Ink, 3);
        c.Restore();
        Shapes.Gloss(c, body, 0.12f, 0.35f);
    }

    public static void DrinkMachine(SKCanvas c)
    {
        Cabinet(c, new SKRect(10, 8, 230, 322), new SKColor(0x3A, 0x6E, 0xD8), 64);
        // Two tanks, one per drink, showing the drink inside.
        Tank(c, new SKRect(28, 18, 114, 108), new SKColor(0x3A, 0x26, 0x1C), new SKColor(0x2F, 0x7F, 0xE0));
        Tank(c, new SKRect(126, 18, 212, 108), new SKColor(0xFF, 0x9A, 0x1E), new SKColor(0xFF, 0x92, 0x1E));
        for (var i = 0; i < 2; i++)
        {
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
        Shapes.Gradient(c, bayDepth, new SKColor(0x4A, 0x50, 0x58), new SKColor(0x2A, 0x2E, 0x34));
        Shapes.Stroke(c, bayDepth, Palette.Ink, 3);
        using var grid = Paths.RoundRect(34, 262, 172, 20, 5);
        Shapes.Outlined(c, grid, new SKColor(0xC8, 0xD0, 0xD8), new SKColor(0x80, 0x8A, 0x94), 2.5f);
        for (var i = 0; i < 10; i++)
        {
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
        using var drink = Paths.Build(p => p.AddRect(new SKRect(r.Left, r.Top + r.Height * 0.3f, r.Right, r.Bottom), SKPathDirection.Clockwise));
        Shapes.Gradient(c, drink, Palette.Light(liquid, 0.15f), Palette.Dark(liquid, 0.25f));
        var bubbles = new Scatter((uint)(r.Left * 7));
        for (var i = 0; i < 10; i++)
        {
            Shapes.Dot(c, bubbles.Range(r.Left + 8, r.Right - 8), bubbles.Range(r.Top + r.Height * 0.35f, r.Bottom - 6), bubbles.Range(1.5f, 3.5f),
                new SKColor(0xFF, 0xFF, 0xFF, 0x90));
        }

        c.Restore();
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
                var box = new SKRect(32 + col * 44, 70 + row * 52, 70 + col * 44, 116 + row * 52);
                Shapes.Inside(c, box, 140, 170, Dishes.Chips);
            }

            Shapes.Line(c, 28, 118 + row * 52, 162, 118 + row * 52, new SKColor(0xA0, 0xAA, 0xB4), 3);
        }

        Shapes.Stroke(c, window, Palette.Ink, 3);
        Shapes.Line(c, 36, 74, 60, 200, Palette.Alpha(SKColors.White, 0.18f), 10);
        // A keypad beside the window, and the slot the bag drops into.
        for (var i = 0; i < 6; i++)
        {
            var x = 188 + (i % 2) * 22;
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

    public static void Dustbin(SKCanvas c) => Dustbin(c, open: false);

    public static void DustbinOpen(SKCanvas c) => Dustbin(c, open: true);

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
            c.RotateDegrees(-30, 16, 80);
            Lid(c);
            c.Restore();
            return;
        }

        Lid(c);
    }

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
        using var knob = Paths.RoundRect(66, 46, 28, 12, 5);
        Shapes.Outlined(c, knob, new SKColor(0x5A, 0x60, 0x68), new SKColor(0x2A, 0x2E, 0x34), 2.5f);
        Shapes.Highlight(c, new SKRect(34, 58, 90, 72), 0.7f);
    }
}
