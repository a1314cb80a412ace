/*
 * Draws a bowl in fixed coordinates roughly 110 units wide and fills it through a callback. The
 * pile methods share that callback's signature, so any of them can be passed to Bowl, which
 * supplies the box and clips whatever they paint outside the heap. Most piles pick centres inside
 * the box with a Scatter built from a constant of their own, then call a piece method that draws
 * one topping around a given centre at a given size. Piece methods scale their shapes from that
 * size, so they work equally well away from the bowl. Painting order makes the depth: later calls
 * cover earlier ones.
 */
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>The pizza station's small bowls and the topping pieces in them (also scattered on the baked pizzas).</summary>
internal static class Toppings
{
    /// <summary>A small ceramic bowl: its dark inside, then <paramref name="content"/> heaped in the box given, then the
    /// bowl's front over the bottom of the heap.</summary>
    public static void Bowl(SKCanvas c, Action<SKCanvas, SKRect> content)
    {
        Shapes.Shadow(c, 55, 84, 40, 5, 0.3f);
        using var rim = Paths.Oval(55, 40, 48, 15);
        Shapes.Outlined(c, rim, new SKColor(0x8A, 0x9A, 0xA8), new SKColor(0xB8, 0xC6, 0xD2));
        c.Save();
        // The heap is a dome standing on the opening. With ends at y 42 and control points at y 8,
        // its top reaches (42 + 3*8 + 3*8 + 42) / 8 = 16.5, well above the rim's far edge at 25.
        using var heap = Paths.Build(p =>
        {
            p.MoveTo(9, 42);
            p.CubicTo(14, 8, 96, 8, 101, 42);
            p.Close();
        });
        // Op returns null when the path operation fails. The fallback then clips to the opening
        // alone, so the content loses its dome but still stays in the bowl. Copying rim gives each
        // using variable its own path to dispose.
        using var rimAndHeap = heap.Op(rim, SKPathOp.Union) ?? new SKPath(rim);
        c.ClipPath(rimAndHeap, SKClipOperation.Intersect, true);
        // The callback must balance its own Save and Restore calls, because the Restore below pops
        // only one level and has to be the one that lifts the clip.
        content(c, new SKRect(9, 12, 101, 52));
        c.Restore();
        // Painted after the clip is lifted, so the wall hides the lower edge of the heap.
        using var front = Paths.Build(p =>
        {
            p.MoveTo(6, 40);
            // The rectangle is the rim's own bounds, 55 ± 48 by 40 ± 15. Sweeping -180 from the
            // left end runs through the bottom point (55, 55) to the right end, so the front
            // starts at the near edge of the opening and leaves the inside visible. Change the rim
            // and this must change with it.
            p.ArcTo(new SKRect(7, 25, 103, 55), 180, -180, false);
            p.LineTo(104, 40);
            p.CubicTo(102, 70, 86, 84, 55, 84);
            p.CubicTo(24, 84, 8, 70, 6, 40);
            p.Close();
        });
        Shapes.Gradient(c, front, new SKPoint(6, 0), new SKPoint(104, 0),
            [new SKColor(0xD8, 0xE2, 0xEC), SKColors.White, new SKColor(0xB4, 0xC2, 0xD0)], [0, 0.35f, 1]);
        Shapes.Stroke(c, front, Palette.Ink, Shapes.Outline);
        using var band = Paths.Build(p =>
        {
            p.MoveTo(12, 58);
            p.QuadTo(55, 76, 98, 58);
        });
        Shapes.Stroke(c, band, new SKColor(0x3D, 0x8B, 0xD8), 4);
    }

    /// <summary>
    /// Centres may fall up to the bottom of the box, and a shred reaches 7 units from its centre
    /// against a side inset of 6, so pieces can stick out. The caller's clip trims them.
    /// </summary>
    public static void CheeseShreds(SKCanvas c, SKRect r)
    {
        var s = new Scatter(41);
        for (var i = 0; i < 46; i++)
        {
            var x = s.Range(r.Left + 6, r.Right - 6);
            var y = s.Range(r.Top + 8, r.Bottom);
            c.Save();
            // Turning about (x, y), the middle of the 14 by 4 shred, tilts it without moving it.
            // The angle is drawn after x and y; an extra Range call in the loop would shift the
            // values later pieces receive.
            c.RotateDegrees(s.Range(-70, 70), x, y);
            using var shred = Paths.RoundRect(x - 7, y - 2, 14, 4, 2);
            Shapes.Outlined(c, shred, Palette.CheeseLight, Palette.CheeseDark, 1.2f);
            c.Restore();
        }
    }

    public static void ChickenChunks(SKCanvas c, SKRect r)
    {
        var s = new Scatter(43);
        for (var i = 0; i < 13; i++)
        {
            var x = s.Range(r.Left + 8, r.Right - 8);
            var y = s.Range(r.Top + 12, r.Bottom);
            c.Save();
            c.RotateDegrees(s.Range(-40, 40), x, y);
            ChickenPiece(c, x, y, 9);
            c.Restore();
        }
    }

    /// <summary>A browned chunk of chicken, for the bowl and for the chicken pizza.</summary>
    public static void ChickenPiece(SKCanvas c, float x, float y, float r)
    {
        using var chunk = Paths.Build(p =>
        {
            p.MoveTo(x - r, y - r * 0.3f);
            p.QuadTo(x - r * 0.8f, y - r, x, y - r * 0.8f);
            p.QuadTo(x + r, y - r * 0.9f, x + r, y);
            p.QuadTo(x + r * 0.9f, y + r * 0.8f, x, y + r * 0.7f);
            p.QuadTo(x - r * 1.1f, y + r * 0.8f, x - r, y - r * 0.3f);
            p.Close();
        });
        // The outline grows with the piece but stops thinning at 1.2, which takes over below r =
        // 7.5. The bowl's r = 9 gives 1.44.
        Shapes.Outlined(c, chunk, new SKColor(0xFA, 0xDC, 0xA8), new SKColor(0xD0, 0x88, 0x40), MathF.Max(1.2f, r * 0.16f));
        Shapes.Line(c, x - r * 0.4f, y - r * 0.1f, x + r * 0.4f, y - r * 0.35f, new SKColor(0x8A, 0x4A, 0x1A, 0x90), r * 0.2f);
    }

    public static void PepperoniPile(SKCanvas c, SKRect r)
    {
        var s = new Scatter(47);
        for (var i = 0; i < 12; i++)
        {
            var x = s.Range(r.Left + 10, r.Right - 10);
            var y = s.Range(r.Top + 12, r.Bottom);
            // A tilt of 0.55 makes each round 10 wide and 5.5 high from its centre.
            Pepperoni(c, x, y, 10, 0.55f);
        }
    }

    /// <summary>A pepperoni round; <paramref name="tilt"/> squashes it for a heap seen at an angle.</summary>
    public static void Pepperoni(SKCanvas c, float x, float y, float r, float tilt = 1f)
    {
        using var round = Paths.Oval(x, y, r, r * tilt);
        // Vertical offsets of the highlight and the dots are multiplied by tilt too, so they keep
        // their place on a squashed round. At r = 10 and tilt 0.55 the highlight sits 1.65 above
        // the centre.
        Shapes.OutlinedRadial(c, round, new SKColor(0xE8, 0x4A, 0x36), new SKColor(0xA8, 0x22, 0x18), new SKPoint(x - r * 0.3f, y - r * 0.3f * tilt),
            r * 1.3f, MathF.Max(1.2f, r * 0.16f));
        Shapes.Dot(c, x - r * 0.35f, y - r * 0.1f * tilt, r * 0.14f, new SKColor(0xFF, 0xB0, 0x98, 0xC0));
        Shapes.Dot(c, x + r * 0.3f, y + r * 0.3f * tilt, r * 0.12f, new SKColor(0x7A, 0x14, 0x0C, 0xC0));
        Shapes.Dot(c, x + r * 0.2f, y - r * 0.4f * tilt, r * 0.1f, new SKColor(0xFF, 0xB0, 0x98, 0xC0));
    }

    public static void PepperRings(SKCanvas c, SKRect r)
    {
        var s = new Scatter(53);
        for (var i = 0; i < 11; i++)
        {
            var x = s.Range(r.Left + 10, r.Right - 10);
            var y = s.Range(r.Top + 12, r.Bottom);
            // Unlike the other pieces, the ring turns the canvas itself, so no Save or rotation is
            // needed here.
            PepperRing(c, x, y, 9, s.Range(0, 180));
        }
    }

    /// <summary>A ring of green pepper: a lumpy outlined loop.</summary>
    public static void PepperRing(SKCanvas c, float x, float y, float r, float angle)
    {
        c.Save();
        c.RotateDegrees(angle, x, y);
        using var ring = Paths.Build(p =>
        {
            p.MoveTo(x - r, y);
            p.CubicTo(x - r, y - r * 0.9f, x - r * 0.2f, y - r * 0.6f, x, y - r * 0.75f);
            p.CubicTo(x + r * 0.3f, y - r, x + r, y - r * 0.7f, x + r, y);
            p.CubicTo(x + r, y + r * 0.8f, x + r * 0.3f, y + r * 0.8f, x, y + r * 0.7f);
            p.CubicTo(x - r * 0.4f, y + r * 0.9f, x - r, y + r * 0.7f, x - r, y);
            p.Close();
        });
        // Three strokes of one path, widest first, build the ring, and the middle stays unpainted
        // so whatever lies beneath shows through. At r = 9 the widths are 4.95, 3.06 and 0.9,
        // leaving about 0.95 of ink on either side of the green.
        Shapes.Stroke(c, ring, Palette.Ink, r * 0.55f);
        Shapes.Stroke(c, ring, new SKColor(0x3E, 0xA8, 0x34), r * 0.34f);
        Shapes.Stroke(c, ring, new SKColor(0x9C, 0xE0, 0x6A), r * 0.1f);
        c.Restore();
    }

    public static void Olives(SKCanvas c, SKRect r)
    {
        var s = new Scatter(59);
        for (var i = 0; i < 14; i++)
        {
            var x = s.Range(r.Left + 8, r.Right - 8);
            var y = s.Range(r.Top + 12, r.Bottom);
            OliveRing(c, x, y, 7);
        }
    }

    /// <summary>A sliced black olive: a dark ring with a hole.</summary>
    public static void OliveRing(SKCanvas c, float x, float y, float r)
    {
        Shapes.Ball(c, x, y, r, new SKColor(0x6A, 0x6A, 0x70), new SKColor(0x1C, 0x1C, 0x22), MathF.Max(1.2f, r * 0.2f));
        // The hole is a painted dot, not a gap, so it looks the same over any background. It must
        // follow the ball, which would otherwise cover it.
        Shapes.Dot(c, x + r * 0.05f, y + r * 0.05f, r * 0.38f, new SKColor(0x8A, 0x4A, 0x3A));
        Shapes.Dot(c, x - r * 0.35f, y - r * 0.4f, r * 0.18f, Palette.Alpha(SKColors.White, 0.6f));
    }

    public static void MushroomSlices(SKCanvas c, SKRect r)
    {
        var s = new Scatter(61);
        for (var i = 0; i < 12; i++)
        {
            var x = s.Range(r.Left + 10, r.Right - 10);
            var y = s.Range(r.Top + 12, r.Bottom);
            c.Save();
            c.RotateDegrees(s.Range(-35, 35), x, y);
            MushroomSlice(c, x, y, 10);
            c.Restore();
        }
    }

    /// <summary>A mushroom sliced through its middle: the domed cap with its brown skin over a short stem.</summary>
    public static void MushroomSlice(SKCanvas c, float x, float y, float r)
    {
        // Raising the drawing by a tenth of r balances cap and stem around y: the shape runs from
        // about 0.73r above to 0.79r below, so a caller's rotation about (x, y) turns it near its
        // middle.
        var cy = y - r * 0.1f;
        using var shape = Paths.Build(p =>
        {
            p.MoveTo(x - r, cy + r * 0.05f);
            p.CubicTo(x - r, cy - r * 0.85f, x + r, cy - r * 0.85f, x + r, cy + r * 0.05f);
            p.QuadTo(x + r * 0.75f, cy + r * 0.28f, x + r * 0.38f, cy + r * 0.22f);
            p.LineTo(x + r * 0.42f, cy + r * 0.8f);
            p.QuadTo(x, cy + r * 0.98f, x - r * 0.42f, cy + r * 0.8f);
            p.LineTo(x - r * 0.38f, cy + r * 0.22f);
            p.QuadTo(x - r * 0.75f, cy + r * 0.28f, x - r, cy + r * 0.05f);
            p.Close();
        });
        var outline = MathF.Max(1.2f, r * 0.16f);
        Shapes.Outlined(c, shape, new SKColor(0xFB, 0xF0, 0xDC), new SKColor(0xE0, 0xC6, 0x9C), outline);
        // The brown skin round the top of the cap, and the darker gills under it.
        using var skin = Paths.Build(p =>
        {
            p.MoveTo(x - r * 0.86f, cy - r * 0.02f);
            p.CubicTo(x - r * 0.84f, cy - r * 0.7f, x + r * 0.84f, cy - r * 0.7f, x + r * 0.86f, cy - r * 0.02f);
        });
        // The skin is an open curve, stroked and not filled, and comes after the body so that it
        // lies over the cap's pale fill.
        Shapes.Stroke(c, skin, new SKColor(0x9A, 0x68, 0x3E), r * 0.26f);
        Shapes.Line(c, x - r * 0.62f, cy + r * 0.1f, x + r * 0.62f, cy + r * 0.1f, new SKColor(0xB8, 0x94, 0x6A, 0xC0), r * 0.14f);
        Shapes.Dot(c, x - r * 0.3f, cy - r * 0.38f, r * 0.1f, Palette.Alpha(SKColors.White, 0.7f));
    }

    public static void SaladLeaves(SKCanvas c, SKRect r)
    {
        var s = new Scatter(67);
        for (var i = 0; i < 10; i++)
        {
            var x = s.Range(r.Left + 10, r.Right - 10);
            var y = s.Range(r.Top + 14, r.Bottom);
            c.Save();
            c.RotateDegrees(s.Range(-60, 60), x, y);
            SaladPiece(c, x, y, 12);
            c.Restore();
        }
    }

    /// <summary>A torn piece of green leaf with its pale rib, small enough to scatter on a pizza.</summary>
    public static void SaladPiece(SKCanvas c, float x, float y, float r)
    {
        using var leaf = Paths.Build(p =>
        {
            p.MoveTo(x - r, y);
            p.QuadTo(x - r * 0.8f, y - r * 0.6f, x - r * 0.35f, y - r * 0.45f);
            p.QuadTo(x - r * 0.1f, y - r * 0.85f, x + r * 0.3f, y - r * 0.5f);
            p.QuadTo(x + r * 0.75f, y - r * 0.6f, x + r, y - r * 0.05f);
            p.QuadTo(x + r * 0.7f, y + r * 0.5f, x + r * 0.2f, y + r * 0.4f);
            p.QuadTo(x - r * 0.3f, y + r * 0.75f, x - r * 0.55f, y + r * 0.35f);
            p.QuadTo(x - r * 0.95f, y + r * 0.35f, x - r, y);
            p.Close();
        });
        // Both minimum widths, 1.2 here and 0.8 for the rib, take over below r = 8. The bowl's r =
        // 12 gives 1.8 and 1.2.
        Shapes.OutlinedRadial(c, leaf, new SKColor(0xB4, 0xEA, 0x6A), new SKColor(0x3A, 0x94, 0x2C), new SKPoint(x - r * 0.2f, y - r * 0.3f), r * 1.3f,
            MathF.Max(1.2f, r * 0.15f));
        Shapes.Line(c, x - r * 0.75f, y + r * 0.02f, x + r * 0.7f, y - r * 0.08f, new SKColor(0xE4, 0xFA, 0xB8, 0xD0), MathF.Max(0.8f, r * 0.1f));
    }

    /// <summary>
    /// The box is not used; the parameter is there to fit Bowl's callback. The numbers follow
    /// Bowl's rim instead: the sauce spans 10 to 100 by 28 to 54, just inside the opening's 7 to
    /// 103 by 25 to 55, so moving the rim means moving these.
    /// </summary>
    public static void SauceBowl(SKCanvas c, SKRect r)
    {
        using var sauce = Paths.Oval(55, 41, 45, 13);
        Shapes.Gradient(c, sauce, new SKColor(0xE8, 0x3A, 0x26), new SKColor(0xA8, 0x1C, 0x12));
        Shapes.Oval(c, 40, 37, 14, 3.5f, new SKColor(0xFF, 0x9A, 0x80, 0xB0));
        // A wooden spoon resting in the sauce.
        using var handle = Paths.Build(p =>
        {
            p.MoveTo(60, 38);
            p.LineTo(96, 10);
        });
        // The wider ink stroke goes first and shows 1.75 units on each side of the wood.
        Shapes.Stroke(c, handle, Palette.Ink, 8);
        Shapes.Stroke(c, handle, Palette.Wood, 4.5f);
    }
}
