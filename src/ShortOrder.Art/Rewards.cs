/*
 * Draws reward and title art at fixed coordinates, so the sprite methods expect a canvas already
 * set up for their own frame. Coin is the exception: it takes a position and radius, and the coin
 * sprite, the stack picture and the wheel reuse it. Pictures are layered back to front, often with
 * a wide ink stroke laid under the fill so that only its outer half shows. The only shared state
 * is a few read-only colours, and the paths built along the way are disposed by the method that
 * uses them.
 */
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>Coins, stars, level badges, the golden padlock, the prize wheel and the game's logo.</summary>
internal static class Rewards
{
    private static readonly SKColor GoldLight = new(0xFF, 0xE8, 0x7A);
    /// <summary>
    /// Not the same shade as Palette.Gold. The unqualified name means this one here, while the
    /// wheel's bulbs and the logo's sparkles name the palette's explicitly.
    /// </summary>
    private static readonly SKColor Gold = new(0xF8, 0xB8, 0x1E);
    private static readonly SKColor GoldDeep = new(0xC8, 0x82, 0x10);

    public static void CoinSprite(SKCanvas c)
    {
        Shapes.Shadow(c, 40, 74, 26, 4, 0.25f);
        Coin(c, 40, 38, 34);
    }

    /// <summary>A gold coin face with a raised rim and a "$".</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        // The floor keeps small coins outlined: r = 34 gives about 3.1, while below a radius of
        // roughly 17 the width stays at 1.5.
        Shapes.Ball(c, cx, cy, r, GoldLight, GoldDeep, MathF.Max(1.5f, r * 0.09f));
        using var inner = Paths.Circle(cx, cy, r * 0.74f);
        // Runs from the darker gold to the lighter one, the reverse of the ball beneath, which
        // sets the face apart from the rim.
        Shapes.OutlinedRadial(c, inner, Gold, new SKColor(0xFF, 0xD8, 0x50), new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r, 0);
        Shapes.Stroke(c, inner, Palette.Alpha(GoldDeep, 0.9f), MathF.Max(1, r * 0.06f));
        Lettering.Draw(c, "$", r * 1.05f, cx, cy, new SKColor(0xE0, 0x96, 0x10), new SKColor(0xB0, 0x6A, 0x08), 0);
        Shapes.Highlight(c, new SKRect(cx - r * 0.7f, cy - r * 0.9f, cx + r * 0.2f, cy - r * 0.25f), 0.5f);
        Effects.Sparkle(c, cx + r * 0.62f, cy - r * 0.62f, r * 0.3f, SKColors.White);
    }

    public static void CoinStack(SKCanvas c)
    {
        Shapes.Shadow(c, 60, 92, 52, 6, 0.3f);
        // The right stack spans x 54 to 110 and the left one 12 to 68, so drawing order decides
        // the overlap: the left stack covers the right, and the loose coin stands in front.
        Stack(c, 82, 86, 5);
        Stack(c, 40, 90, 3);
        Coin(c, 30, 62, 24);
    }

    private static void Stack(SKCanvas c, float cx, float bottom, int coins)
    {
        for (var i = 0; i < coins; i++)
        {
            // Builds from the bottom up, 11 per coin. The side band is 8 deep, so a coin covers
            // the one below except for a 3 pixel sliver of its front edge.
            var y = bottom - 10 - i * 11;
            using var face = Paths.Oval(cx, y - 4, 28, 10);
            Shapes.Slab(c, face, 8, GoldLight, Gold, GoldDeep, 2.5f);
            using var ring = Paths.Oval(cx, y - 4, 19, 6);
            Shapes.Stroke(c, ring, Palette.Alpha(GoldDeep, 0.7f), 1.5f);
        }
    }

    public static void StarOn(SKCanvas c)
    {
        using var star = Paths.Star(50, 53, 46, 22);
        Shapes.DropShadow(c, star, 2, 4, 3, 0.3f);
        // Stroked before the fill, which then hides the inner half; 4.5 of the 9 remain visible
        // outside the star.
        Shapes.Stroke(c, star, Palette.Ink, 9);
        Shapes.OutlinedRadial(c, star, new SKColor(0xFF, 0xF4, 0xA0), Gold, new SKPoint(42, 40), 60, 0);
        using var inner = Paths.Star(50, 55, 30, 14);
        Shapes.Fill(c, inner, Palette.Alpha(SKColors.White, 0.25f));
        Shapes.Highlight(c, new SKRect(32, 22, 58, 44), 0.6f);
    }

    public static void StarOff(SKCanvas c)
    {
        // The same two outlines as in StarOn, so swapping the sprites doesn't shift the star.
        // Change both methods together.
        using var star = Paths.Star(50, 53, 46, 22);
        Shapes.Stroke(c, star, new SKColor(0x5A, 0x5A, 0x60), 9);
        Shapes.Gradient(c, star, new SKColor(0xCC, 0xCE, 0xD2), new SKColor(0x9A, 0x9C, 0xA2));
        using var inner = Paths.Star(50, 55, 30, 14);
        Shapes.Fill(c, inner, Palette.Alpha(new SKColor(0x70, 0x72, 0x78), 0.3f));
    }

    public static void Padlock(SKCanvas c)
    {
        Shapes.Shadow(c, 55, 124, 42, 5, 0.3f);
        using var shackle = Paths.Build(p =>
        {
            p.MoveTo(28, 64);
            p.LineTo(28, 42);
            // Half an oval from its left side over the top to its right side. The arc starts at
            // (28, 39), and because no new contour is forced, a short line joins it to the leg.
            p.ArcTo(new SKRect(28, 12, 82, 66), 180, 180, false);
            p.LineTo(82, 64);
        });
        // Three strokes of one path make a round bar: ink shows 3.5 on either side of the steel,
        // with a thin shine down the middle. The body must follow, since it hides the open ends at
        // y 64.
        Shapes.Stroke(c, shackle, Palette.Ink, 18);
        Shapes.Stroke(c, shackle, new SKColor(0xC8, 0xD0, 0xD8), 11);
        Shapes.Stroke(c, shackle, Palette.Alpha(SKColors.White, 0.7f), 3);
        using var body = Paths.RoundRect(10, 56, 90, 64, 16);
        Shapes.OutlinedRadial(c, body, GoldLight, GoldDeep, new SKPoint(36, 66), 90, 4);
        Shapes.Gloss(c, body, 0.45f, 0.45f);
        Icons.Keyhole(c, 55, 80, 1.2f);
    }

    public static void LevelBadge(SKCanvas c, int level)
    {
        using var outer = Paths.Circle(70, 70, 62);
        Shapes.DropShadow(c, outer, 2, 4, 3, 0.3f);
        Shapes.OutlinedRadial(c, outer, GoldLight, GoldDeep, new SKPoint(52, 46), 100, 4);
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8;
            // At radius 55 the studs run round the gold band between the blue disc (46) and the
            // outer edge (62).
            Shapes.Dot(c, 70 + MathF.Cos(a) * 55, 70 + MathF.Sin(a) * 55, 2.5f, Palette.Alpha(SKColors.White, 0.8f));
        }

        using var inner = Paths.Circle(70, 70, 46);
        Shapes.OutlinedRadial(c, inner, new SKColor(0x6A, 0xB8, 0xFF), new SKColor(0x1E, 0x5A, 0xC0), new SKPoint(58, 52), 70, 3.5f);
        Shapes.Highlight(c, new SKRect(38, 28, 102, 62), 0.45f);
        var text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A single character gets size 60 and anything longer 50, so "9" is larger than "12".
        // Three digits are not shrunk further.
        Lettering.Draw(c, text, text.Length > 1 ? 50 : 60, 70, 72, SKColors.White, new SKColor(0xE6, 0xEE, 0xFF), 4);
    }

    // ---- Prize wheel ----

    private static readonly SKColor[] Segments =
    [
        new(0xE8, 0x3B, 0x2E), new(0xFF, 0x96, 0x1E), new(0xFF, 0xD2, 0x2E), new(0x5C, 0xC2, 0x3A),
        new(0x22, 0xB8, 0xB0), new(0x2F, 0x8C, 0xE8), new(0x8E, 0x5C, 0xCC), new(0xF0, 0x5A, 0xA0),
    ];

    public static void Wheel(SKCanvas c)
    {
        const float Cx = 300, Cy = 300;
        using var rim = Paths.Circle(Cx, Cy, 290);
        Shapes.DropShadow(c, rim, 4, 6, 5, 0.35f);
        Shapes.OutlinedRadial(c, rim, new SKColor(0xD8, 0x50, 0x3A), new SKColor(0x8A, 0x1E, 0x14), new SKPoint(240, 220), 380, 6);
        for (var i = 0; i < Segments.Length; i++)
        {
            // Centres segment 0 straight up: it runs from -112.5° to -67.5°, and the rest follow
            // clockwise. The fixed 45° fits eight colours, so a different number in Segments needs
            // new angles here and in the wedge.
            var start = -90 - 22.5f + i * 45;
            using var wedge = Paths.Build(p =>
            {
                p.MoveTo(Cx, Cy);
                // With no new contour forced, the arc is joined by a line from the hub, and Close
                // draws the other straight side.
                p.ArcTo(new SKRect(Cx - 250, Cy - 250, Cx + 250, Cy + 250), start, 45, false);
                p.Close();
            });
            var mid = (start + 22.5f) * MathF.PI / 180;
            Shapes.OutlinedRadial(c, wedge, Palette.Light(Segments[i], 0.3f), Palette.Dark(Segments[i], 0.15f),
                new SKPoint(Cx + MathF.Cos(mid) * 150, Cy + MathF.Sin(mid) * 150), 200, 0);
            // Neighbouring wedges share an edge, and the later fill covers half of the earlier
            // border; its own stroke restores the full white line.
            Shapes.Stroke(c, wedge, SKColors.White, 6);
            // A coin on every other segment gives the wheel its prizes without words.
            if (i % 2 == 0)
            {
                Coin(c, Cx + MathF.Cos(mid) * 175, Cy + MathF.Sin(mid) * 175, 28);
            }
            else
            {
                // An upright star reaches 30 above its centre but only about 24 below, so moving
                // it down by 3 balances it on the spot.
                using var star = Paths.Star(Cx + MathF.Cos(mid) * 175, Cy + MathF.Sin(mid) * 175 + 3, 30, 14);
                Shapes.Outlined(c, star, new SKColor(0xFF, 0xF4, 0xA0), Gold, 3.5f);
            }
        }

        using var ring = Paths.Circle(Cx, Cy, 250);
        // Same radius and width as the wedges' outer arcs, so it replaces their white edge with
        // ink and has to come after them.
        Shapes.Stroke(c, ring, Palette.Ink, 6);
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8;
            // Sixteen bulbs is an even count, so the two colours still alternate where the circle
            // closes.
            var on = i % 2 == 0;
            Shapes.Ball(c, Cx + MathF.Cos(a) * 270, Cy + MathF.Sin(a) * 270, 11,
                on ? new SKColor(0xFF, 0xFA, 0xC8) : SKColors.White, on ? Palette.Gold : new SKColor(0xE0, 0xE4, 0xEA), 3);
        }

        // Covers the point where the wedge tips and their white borders meet.
        Shapes.Ball(c, Cx, Cy, 46, GoldLight, GoldDeep, 5);
        Shapes.Ball(c, Cx, Cy, 20, new SKColor(0xFF, 0x6A, 0x5A), new SKColor(0xB0, 0x20, 0x18), 3);
        Shapes.Highlight(c, new SKRect(120, 60, 380, 220), 0.18f);
    }

    public static void WheelPointer(SKCanvas c)
    {
        using var pointer = Paths.Build(p =>
        {
            p.MoveTo(40, 106);
            // The outline is symmetrical about x = 40: this curve climbs from the tip to the arc's
            // left end, and the second CubicTo mirrors it. Edit the control points in pairs.
            p.CubicTo(30, 84, 8, 64, 8, 40);
            p.ArcTo(new SKRect(8, 8, 72, 72), 180, 180, false);
            p.CubicTo(72, 64, 50, 84, 40, 106);
            p.Close();
        });
        Shapes.DropShadow(c, pointer, 2, 4, 3, 0.35f);
        Shapes.OutlinedRadial(c, pointer, new SKColor(0xFF, 0x6A, 0x5A), new SKColor(0xB0, 0x20, 0x18), new SKPoint(30, 30), 90, 4);
        Shapes.Ball(c, 40, 40, 13, SKColors.White, new SKColor(0xD8, 0xDE, 0xE4), 3);
        Shapes.Highlight(c, new SKRect(16, 12, 50, 34), 0.5f);
    }

    // ---- Logo ----

    public static void Logo(SKCanvas c)
    {
        using var hat = Icons.ChefHat(new SKRect(30, 40, 250, 270));
        Shapes.DropShadow(c, hat, 6, 8, 5, 0.35f);
        Shapes.OutlinedRadial(c, hat, SKColors.White, new SKColor(0xD8, 0xDE, 0xE6), new SKPoint(110, 90), 220, 8);
        for (var i = 0; i < 4; i++)
        {
            var x = 98 + i * 28;
            Shapes.Line(c, x, 196, x, 256, new SKColor(0xB8, 0xC2, 0xCE), 5);
        }

        // Both words share the centre x of 575 and sit 120 apart; the sparkles come afterwards so
        // that they lie on top.
        Word(c, "Short", 575, 98);
        Word(c, "Order", 575, 218);
        Effects.Sparkle(c, 862, 40, 22, Palette.Gold);
        Effects.Sparkle(c, 285, 40, 16, Palette.Gold);
    }

    /// <summary>One word of the title: a yellow-to-orange fill, a thick ink rim and a soft shadow.</summary>
    private static void Word(SKCanvas c, string text, float cx, float cy)
    {
        using var letters = Lettering.Centred(text, 132, cx, cy);
        Shapes.DropShadow(c, letters, 6, 9, 4, 0.4f);
        // Centred on the letter edges, so 9 of the 18 stay visible as the rim once the gradient
        // covers the inside, and the letters keep their full weight.
        Shapes.Stroke(c, letters, Palette.Ink, 18);
        Shapes.Gradient(c, letters, new SKColor(0xFF, 0xF0, 0x7A), new SKColor(0xFF, 0x8A, 0x1A));
        c.Save();
        // Confines the gloss to the letters, so the rim and the gaps between them stay unlit.
        c.ClipPath(letters, SKClipOperation.Intersect, true);
        var b = letters.Bounds;
        // The oval starts a fifth of the height above the letters so that its narrow top falls
        // outside them. The gloss has faded from 0.45 to about 0.32 at their top edge and ends at
        // mid-height.
        Shapes.Highlight(c, new SKRect(b.Left, b.Top - b.Height * 0.2f, b.Right, b.MidY), 0.45f);
        c.Restore();
    }
}
