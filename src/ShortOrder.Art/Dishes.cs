/*
 * Paints each dish onto the caller's Skia canvas at fixed coordinates, with y growing downwards.
 * Nothing is kept between calls, so the order of the calls inside a method is what stacks the
 * picture: shadow first, then the parts from back to front, with outlines and shine late. Related
 * dishes go through one private painter and differ by a flag or a colour, as with the two
 * sandwiches, the two sizes of fries and the two cups. Where a part must stay inside a shape, the
 * code saves the canvas, clips, paints and restores, and the outline is stroked after the restore
 * so the clip can't cut off its outer half.
 */
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>What the customers order. Each dish has a shape of its own (dome, triangle, disc, drumstick, carton, cup,
/// bag) so orders read at a glance even without colour.</summary>
internal static class Dishes
{
    // ---- Burgers ----

    public static void Burger(SKCanvas c)
    {
        // The layers go on from the plate upwards and their frames overlap, the patty by 10 units
        // over the lower bun and the top bun by 8 over the patty. Moving one frame without its
        // neighbours can open a gap between them.
        Shapes.Shadow(c, 90, 138, 72, 7);
        Ingredients.BunBottom(c, new SKRect(22, 100, 158, 136));
        Ingredients.PattyLayer(c, new SKRect(16, 80, 164, 110));
        Ingredients.BunTop(c, new SKRect(14, 16, 166, 88));
    }

    public static void CheeseBurger(SKCanvas c)
    {
        // Two more layers need room, so the stack grows from 120 units (16 to 136) to 132 (8 to
        // 140). The top bun keeps its height of 72 and moves up by 8, while the bottom bun gets 4
        // thinner.
        Shapes.Shadow(c, 90, 140, 72, 7);
        Ingredients.BunBottom(c, new SKRect(22, 108, 158, 140));
        Ingredients.PattyLayer(c, new SKRect(16, 90, 164, 116));
        Ingredients.CheeseLayer(c, new SKRect(14, 84, 166, 108));
        Ingredients.LettuceLayer(c, new SKRect(8, 70, 172, 92));
        Ingredients.BunTop(c, new SKRect(14, 8, 166, 80));
    }

    // ---- Club sandwiches ----

    public static void Sandwich(SKCanvas c) => Sandwich(c, cheese: false);

    public static void CheeseSandwich(SKCanvas c) => Sandwich(c, cheese: true);

    private static void Sandwich(SKCanvas c, bool cheese)
    {
        // One shadow serves both halves, so it is painted here and not in SandwichHalf, where the
        // front half's shadow would fall on the back half.
        Shapes.Shadow(c, 92, 140, 78, 7);
        // The back half leans behind the front one.
        SandwichHalf(c, new SKPoint(74, 104), new SKPoint(172, 104), new SKPoint(152, 18), 28, cheese);
        // The halves overlap between x 74 and 132, so this one must come second. Its base also
        // sits 8 lower than the other's.
        SandwichHalf(c, new SKPoint(8, 112), new SKPoint(132, 112), new SKPoint(32, 26), 30, cheese);
        // A frilly pick holds it together.
        Shapes.Line(c, 50, 80, 56, 8, Palette.Ink, 5);
        // The same line drawn again at half the width leaves 1.25 units of ink showing on each
        // side as an outline.
        Shapes.Line(c, 50, 80, 56, 8, new SKColor(0xE8, 0xC8, 0x90), 2.5f);
        using var frill = Paths.Star(56, 10, 9, 4.5f, 8);
        Shapes.Outlined(c, frill, new SKColor(0xFF, 0x7A, 0x8A), new SKColor(0xD8, 0x2A, 0x48), 2);
    }

    /// <summary>One triangle of a club sandwich lying on its side: the top slice, and below it the layers showing
    /// along the cut edge as stripes.</summary>
    private static void SandwichHalf(SKCanvas c, SKPoint a, SKPoint b, SKPoint apex, float thickness, bool cheese)
    {
        using var top = Paths.Triangle(a, b, apex, 9);
        // The thickened shape serves twice, as the clip that holds the stripes and as the outline
        // round the whole half.
        using var body = Shapes.Thicken(top, thickness);
        var bread = new SKColor(0xF8, 0xE2, 0xB0);
        (float Offset, SKColor Colour)[] layers = cheese
            ?
            [
                (1.00f, bread), (0.82f, new SKColor(0xE6, 0x4B, 0x3C)), (0.68f, new SKColor(0x6C, 0xC2, 0x3C)),
                (0.55f, new SKColor(0xF0, 0xC0, 0x8A)), (0.40f, new SKColor(0xFF, 0xCE, 0x2A)), (0.22f, bread),
            ]
            :
            [
                (1.00f, bread), (0.80f, new SKColor(0xE6, 0x4B, 0x3C)), (0.62f, new SKColor(0x6C, 0xC2, 0x3C)),
                (0.45f, new SKColor(0xF0, 0xC0, 0x8A)), (0.22f, bread),
            ];
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // Each layer is the whole top triangle moved down, and the next one covers all but a strip
        // of it, so offsets must run from large to small. With thickness 30, bread at 1.00 and the
        // next layer at 0.82 are moved by 30 and 24.6, which leaves a stripe of 5.4. The last
        // bread layer shows 6.6 below the top slice, which is painted later.
        foreach (var (offset, colour) in layers)
        {
            // Saving for each layer makes every shift start from the slice's own place; without it
            // the shifts would add up.
            c.Save();
            c.Translate(0, thickness * offset);
            Shapes.Fill(c, top, colour);
            c.Restore();
        }

        c.Restore();
        if (cheese)
        {
            // Melted corners of the cheese hang out past the bread.
            CheeseDrip(c, a.X + 10, a.Y + thickness * 0.45f);
            // This drip takes its height from a alone, which works because both callers give a and
            // b the same y. With thickness 30 the cheese stripe lies 6.6 to 12 below the base edge
            // and a drip starts at 10.5, so the two join up.
            CheeseDrip(c, (a.X + b.X) / 2, a.Y + thickness * 0.45f);
            CheeseDrip(c, b.X - 14, b.Y + thickness * 0.45f);
        }

        // Stroked after the drips, so the ink line of the lower edge runs across them, and before
        // the top slice, which covers the upper part of this line.
        Shapes.Stroke(c, body, Palette.Ink, Shapes.Outline);
        // The top slice: golden crust round a soft crumb.
        Shapes.Outlined(c, top, new SKColor(0xE8, 0xAE, 0x62), new SKColor(0xC8, 0x82, 0x3C));
        // Each corner moves 0.13 * 2 = 26% of the way to the centre, so the crumb is the same
        // triangle at 74% of its size and the rest is left as crust.
        using var crumb = Paths.Triangle(Toward(a, b, apex, 0.13f), Toward(b, a, apex, 0.13f), Toward(apex, a, b, 0.13f), 6);
        Shapes.Gradient(c, crumb, new SKColor(0xFF, 0xF6, 0xDE), new SKColor(0xF6, 0xDC, 0xA8));
        c.Save();
        c.ClipPath(crumb, SKClipOperation.Intersect, true);
        // The highlight fills the upper left quarter of the crumb's bounding box, which reaches
        // past the slanting sides, hence the clip.
        Shapes.Highlight(c, new SKRect(crumb.Bounds.Left, crumb.Bounds.Top, crumb.Bounds.MidX, crumb.Bounds.MidY), 0.5f);
        c.Restore();
    }

    private static void CheeseDrip(SKCanvas c, float x, float y)
    {
        // The drip is 16 wide, starts 3 above y so that it overlaps the cheese it hangs from, and
        // ends in a tip 13 below y.
        using var drip = Paths.Build(p =>
        {
            p.MoveTo(x - 8, y - 3);
            p.LineTo(x + 8, y - 3);
            p.QuadTo(x + 4, y + 12, x, y + 13);
            p.QuadTo(x - 4, y + 12, x - 8, y - 3);
            p.Close();
        });
        Shapes.Outlined(c, drip, new SKColor(0xFF, 0xE0, 0x50), new SKColor(0xF2, 0xA0, 0x10), 2);
    }

    /// <summary>Moves corner <paramref name="p"/> towards the middle of the triangle, for an inset of the same shape.</summary>
    private static SKPoint Toward(SKPoint p, SKPoint q, SKPoint r, float t)
    {
        // The mean of the three corners is the centre. Since t is doubled, 0.5 would already land
        // on it and a larger t would turn the triangle over. For corners (8, 112), (132, 112) and
        // (32, 26) the centre is about (57.3, 83.3), and t = 0.13 moves the first corner to about
        // (20.8, 104.5).
        var mid = new SKPoint((p.X + q.X + r.X) / 3, (p.Y + q.Y + r.Y) / 3);
        return new SKPoint(p.X + (mid.X - p.X) * t * 2, p.Y + (mid.Y - p.Y) * t * 2);
    }

    // ---- Grilled chicken on foil ----

    public static void Grill(SKCanvas c)
    {
        Shapes.Shadow(c, 90, 134, 80, 8);
        using var foil = Paths.Polygon(8, 92, 18, 60, 46, 48, 92, 44, 140, 46, 168, 58, 176, 92, 160, 124, 120, 134, 60, 136, 22, 126);
        // Light and dark alternate along the diagonal, which makes flat grey read as shiny metal.
        Shapes.Gradient(c, foil, new SKPoint(0, 40), new SKPoint(180, 140),
            [new SKColor(0xF4, 0xF6, 0xF8), new SKColor(0xB8, 0xC0, 0xC8), new SKColor(0xE8, 0xEC, 0xF0), new SKColor(0x98, 0xA2, 0xAC)],
            [0, 0.35f, 0.6f, 1]);
        // Crinkles in the foil.
        var crease = Palette.Alpha(SKColors.White, 0.8f);
        var fold = Palette.Alpha(new SKColor(0x70, 0x7A, 0x86), 0.6f);
        // Each crease starts at a corner of the foil polygon, so a corner that moves must take its
        // crease along. The outline is stroked afterwards and covers these starting points.
        Shapes.Line(c, 18, 60, 60, 96, crease, 2);
        Shapes.Line(c, 140, 46, 120, 90, fold, 2);
        Shapes.Line(c, 176, 92, 130, 110, crease, 2);
        Shapes.Line(c, 22, 126, 70, 108, fold, 2);
        Shapes.Stroke(c, foil, Palette.Ink, Shapes.Outline);
        Chicken.Drumstick(c, new SKRect(8, 10, 162, 128), ChickenLook.Cooked);
        // A lemon wedge and a sprig of greens on the side.
        using var lemon = Paths.Build(p =>
        {
            p.MoveTo(128, 104);
            // The arc starts at the left end of the oval and sweeps backwards by 180 degrees,
            // which on a canvas with y downwards goes through the bottom. That gives a half disc
            // with its flat side up, centred on (150, 104).
            p.ArcTo(new SKRect(128, 84, 172, 124), 180, -180, false);
            p.Close();
        });
        Shapes.Outlined(c, lemon, new SKColor(0xFF, 0xF0, 0x80), new SKColor(0xF2, 0xC8, 0x20), 2.5f);
        for (var i = 1; i < 4; i++)
        {
            // The angles are 45, 90 and 135 degrees, and adding the sine points the lines down
            // into the half disc. For i = 2 the line ends at (150, 120), 4 short of the edge, so a
            // rind stays visible.
            var a = MathF.PI * i / 4;
            Shapes.Line(c, 150, 104, 150 - MathF.Cos(a) * 16, 104 + MathF.Sin(a) * 16, new SKColor(0xFF, 0xFF, 0xE0), 1.6f);
        }

        Ingredients.Leaf(c, 40, 112, 13);
    }

    // ---- Fries ----

    public static void Fries(SKCanvas c) => FriesDish(c, large: false);

    public static void LargeFries(SKCanvas c) => FriesDish(c, large: true);

    /// <summary>The fries as a dish in the 180×150 frame every dish shares: the carton in the middle and a few fries
    /// fallen beside it, so it fills a plate or an order bubble as wide as the burgers do.</summary>
    private static void FriesDish(SKCanvas c, bool large)
    {
        Shapes.Shadow(c, 90, 142, 76, 5);
        // Fallen fries lie on the plate either side of the carton's foot.
        var loose = new (float X, float Y, float Length, float Angle)[] { (62, 140, 36, -98), (58, 132, 28, -66), (118, 140, 36, 98), (122, 132, 28, 66) };
        // An angle past 90 degrees lays a fry flat with its tip a little below its foot. At -98
        // degrees the fry standing on (62, 140) ends near (26, 145).
        foreach (var (x, y, length, angle) in loose)
        {
            FriesStick(c, x, y, length, 10, angle);
        }

        // The carton is drawn in its own frame of 150 by 180, whose proportions (0.833) nearly
        // match this rectangle's 124 by 149 (0.832). It comes last so that it covers the near ends
        // of the loose fries.
        Shapes.Inside(c, new SKRect(28, 0, 152, 149), 150, 180, cc => Carton(cc, large));
    }

    /// <summary>One golden fry standing on (x, baseY), tilted by <paramref name="angle"/> degrees about its foot.</summary>
    private static void FriesStick(SKCanvas c, float x, float baseY, float height, float width, float angle)
    {
        c.Save();
        // The foot is the pivot, so it stays put at any angle, and a negative angle leans the fry
        // to the left. The stick and its shine are both drawn under this rotation.
        c.RotateDegrees(angle, x, baseY);
        using var stick = Paths.RoundRect(x - width / 2, baseY - height, width, height, width * 0.28f);
        Shapes.Outlined(c, stick, new SKColor(0xFF, 0xE8, 0x7A), new SKColor(0xF2, 0xB0, 0x32), 2.2f);
        // The shine lies left of the middle and runs from 5 below the tip to 45% of the height, so
        // a height of about 9 or less would turn it upside down.
        Shapes.Line(c, x - width * 0.18f, baseY - height + 5, x - width * 0.18f, baseY - height * 0.45f, Palette.Alpha(SKColors.White, 0.6f), 2);
        c.Restore();
    }

    /// <summary>A paper boat of fries, as it is set down on a fries tray.</summary>
    public static void FriesPortion(SKCanvas c)
    {
        Shapes.Shadow(c, 55, 84, 42, 4);
        // The order is back wall, fries, front wall, so the fries seem to stand inside the boat.
        using var back = Paths.Build(p =>
        {
            p.MoveTo(12, 46);
            p.QuadTo(55, 34, 98, 46);
            p.LineTo(92, 60);
            p.LineTo(18, 60);
            p.Close();
        });
        Shapes.Outlined(c, back, new SKColor(0xD8, 0xCC, 0xB8), new SKColor(0xB8, 0xA8, 0x90), 2.5f);
        var sticks = new Scatter(71);
        for (var i = 0; i < 13; i++)
        {
            // t runs from 0 to 1 over the 13 fries, spreading the feet from 22 to 88 and the lean
            // from -20 to 20 degrees before the random part. For i = 6 the fry stands near x = 55,
            // almost upright.
            var t = i / 12f;
            var x = 22 + t * 66 + sticks.Range(-2, 2);
            // The feet stand at y = 60, below the front wall's upper edge, which dips only to 54
            // in the middle, so the wall painted next hides them.
            FriesStick(c, x, 60, sticks.Range(36, 52), 9, (t - 0.5f) * 40 + sticks.Range(-6, 6));
        }

        using var front = Paths.Build(p =>
        {
            p.MoveTo(8, 48);
            p.QuadTo(55, 60, 102, 48);
            p.LineTo(92, 78);
            p.QuadTo(90, 84, 84, 84);
            p.LineTo(26, 84);
            p.QuadTo(20, 84, 18, 78);
            p.Close();
        });
        Shapes.Gradient(c, front, new SKColor(0xFF, 0xFC, 0xF4), new SKColor(0xEE, 0xE4, 0xD4));
        c.Save();
        // The stripes run from y = 44 to 88, past both edges of the front wall, and the clip trims
        // them to its shape.
        c.ClipPath(front, SKClipOperation.Intersect, true);
        for (var i = 0; i < 6; i++)
        {
            var x = 14 + i * 17;
            // Stripes lean away from the middle at x = 55 as they go down: the first goes from 14
            // to about 7.9 and the last from 99 to 105.6.
            Shapes.Line(c, x, 44, x + (x - 55) * 0.15f, 88, new SKColor(0xE8, 0x32, 0x26), 7);
        }

        Shapes.Highlight(c, new SKRect(14, 52, 70, 66), 0.5f);
        c.Restore();
        Shapes.Stroke(c, front, Palette.Ink, 2.8f);
    }

    private static void Carton(SKCanvas c, bool large)
    {
        // Both sizes are centred on x = 75 (10 to 140 and 24 to 126), and the shadow, the curves
        // and the badge use that 75 directly. Changing one side alone would put them off centre.
        float top = large ? 72 : 84, left = large ? 10 : 24, right = large ? 140 : 126;
        float bottom = 172, inset = large ? 14 : 12;
        var colour = large ? new SKColor(0x2E, 0xA8, 0x4A) : new SKColor(0xE8, 0x32, 0x26);
        Shapes.Shadow(c, 75, bottom + 2, (right - left) * 0.42f, 5);

        // The back wall of the carton, seen over the dip in its front.
        using var back = Paths.Build(p =>
        {
            p.MoveTo(left, top - 4);
            p.QuadTo(75, top - 22, right, top - 4);
            p.LineTo(right - 6, top + 30);
            p.LineTo(left + 6, top + 30);
            p.Close();
        });
        Shapes.Outlined(c, back, Palette.Dark(colour, 0.3f), Palette.Dark(colour, 0.5f));

        // Each size has its own seed, and the generator is made anew here, so no random state
        // carries over from one drawing to the next.
        var sticks = new Scatter(large ? 61u : 67u);
        var count = large ? 15 : 11;
        for (var i = 0; i < count; i++)
        {
            // Dividing by count - 1 puts the first fry at 0 and the last at 1, so count must stay
            // above 1.
            var t = i / (float)(count - 1);
            var x = left + 16 + t * (right - left - 32) + sticks.Range(-3, 3);
            var height = sticks.Range(52, 78) + (large ? 8 : 0);
            var angle = (t - 0.5f) * (large ? 16 : 24) + sticks.Range(-4, 4);
            // The feet are 30 below the rim while the front's upper edge dips by only 12, so the
            // front wall hides them. In the small carton a fry of height 52 to 78 then rises 22 to
            // 48 above the rim before it is tilted.
            FriesStick(c, x, top + 30, height, 11, angle);
        }

        using var front = Paths.Build(p =>
        {
            p.MoveTo(left, top);
            p.QuadTo(75, top + 24, right, top);
            p.LineTo(right - inset, bottom - 6);
            p.QuadTo(right - inset, bottom, right - inset - 6, bottom);
            p.LineTo(left + inset + 6, bottom);
            p.QuadTo(left + inset, bottom, left + inset, bottom - 6);
            p.Close();
        });
        Shapes.Gradient(c, front, new SKPoint(left, 0), new SKPoint(right, 0),
            [Palette.Light(colour, 0.25f), colour, Palette.Dark(colour, 0.3f)], [0, 0.45f, 1]);
        Shapes.Stroke(c, front, Palette.Ink, Shapes.Outline);
        Shapes.Gloss(c, front, 0.35f, 0.35f);

        // The badge sits 10 below the middle between rim and foot, which keeps it clear of the
        // dip. In the small carton its centre is 138 and its top 114, against a dip at 96; the
        // large one has the same 18 to spare.
        var letterY = (top + bottom) / 2 + 10;
        var badge = large ? 30 : 24;
        Shapes.Ball(c, 75, letterY, badge, new SKColor(0xFF, 0xF2, 0x9A), new SKColor(0xFF, 0xC8, 0x2E), 2.5f);
        Lettering.Draw(c, "F", large ? 40 : 32, 75, letterY, colour, Palette.Dark(colour, 0.3f), 0);
    }

    // ---- Drinks ----

    public static void Cola(SKCanvas c) => Cup(c, new SKColor(0x2F, 0x7F, 0xE0), cola: true);

    public static void Juice(SKCanvas c) => Cup(c, new SKColor(0xFF, 0x92, 0x1E), cola: false);

    /// <summary>
    /// The flag picks the straw's colour, the decoration and the lid, while the caller gives the
    /// cup's colour.
    /// </summary>
    private static void Cup(SKCanvas c, SKColor colour, bool cola)
    {
        Shapes.Shadow(c, 60, 174, 38, 5);
        using var body = Paths.Tub(14, 106, 46, 174, inset: 12, corner: 8);

        // The straw goes in before the lid so the lid covers its foot.
        var strawColour = cola ? new SKColor(0xE8, 0x32, 0x32) : new SKColor(0x4C, 0xC0, 0x48);
        using var straw = Paths.Polyline(60, 40, 72, 14, 92, 4);
        // Three strokes of one path, each narrower, make the outline, the straw and its shine.
        // Butt caps end them all on the same line, so the tip has no ink across it and looks like
        // an open tube.
        Shapes.Stroke(c, straw, Palette.Ink, 10, SKStrokeCap.Butt);
        Shapes.Stroke(c, straw, strawColour, 5, SKStrokeCap.Butt);
        Shapes.Stroke(c, straw, Palette.Alpha(SKColors.White, 0.6f), 1.6f, SKStrokeCap.Butt);

        Shapes.Gradient(c, body, new SKPoint(14, 0), new SKPoint(106, 0),
            [Palette.Light(colour, 0.3f), colour, Palette.Dark(colour, 0.35f)], [0, 0.4f, 1]);
        Shapes.Stroke(c, body, Palette.Ink, Shapes.Outline);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        if (cola)
        {
            // A white band with a wave round the middle of the cup.
            using var band = Paths.Build(p =>
            {
                // The band runs from 0 to 120, wider than the cup, so the clip cuts its ends along
                // the sloping sides.
                p.MoveTo(0, 96);
                p.QuadTo(60, 88, 120, 96);
                p.LineTo(120, 116);
                p.QuadTo(60, 108, 0, 116);
                p.Close();
            });
            Shapes.Fill(c, band, new SKColor(0xF4, 0xF8, 0xFF));
        }
        else
        {
            // A round label with an orange on it.
            Shapes.Ball(c, 60, 112, 24, SKColors.White, new SKColor(0xF2, 0xEC, 0xE0), 2.5f);
            OrangeSlice(c, 60, 112, 16);
        }

        c.Restore();
        // Drawn after the band or label so the shine lies over it, and slanted inwards like the
        // narrowing side of the cup.
        Shapes.Line(c, 28, 56, 36, 160, Palette.Alpha(SKColors.White, 0.5f), 5);

        // The lid: a flat rim, domed for cola.
        if (cola)
        {
            using var dome = Paths.Build(p =>
            {
                p.MoveTo(18, 38);
                p.CubicTo(22, 16, 98, 16, 102, 38);
                p.Close();
            });
            Shapes.Outlined(c, dome, SKColors.White, new SKColor(0xD0, 0xDA, 0xE4));
        }

        // The rim spans y 34 to 48 and comes after the dome, whose flat base at 38 it covers.
        using var rim = Paths.RoundRect(8, 34, 104, 14, 6);
        Shapes.Outlined(c, rim, SKColors.White, new SKColor(0xC8, 0xD2, 0xDC));
        if (!cola)
        {
            // A slice of orange pushed onto the rim.
            c.Save();
            c.RotateDegrees(20, 98, 36);
            // The clip is set after the rotation, so the cut edge tilts with the slice. It keeps
            // everything above y = 38, which is 20 of the slice's 36 units, and so the slice seems
            // pushed down over the rim.
            using var clip = Paths.Build(p => p.AddRect(new SKRect(70, 0, 130, 38), SKPathDirection.Clockwise));
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            OrangeSlice(c, 98, 36, 18);
            c.Restore();
        }
    }

    private static void OrangeSlice(SKCanvas c, float cx, float cy, float r)
    {
        // A smaller, paler disc of 78% leaves a ring of rind, and six spokes 60 degrees apart stop
        // at its edge. All sizes follow r, so the slice keeps its look at any radius.
        Shapes.Ball(c, cx, cy, r, new SKColor(0xFF, 0xB8, 0x3A), new SKColor(0xF0, 0x80, 0x10), 2);
        Shapes.Dot(c, cx, cy, r * 0.78f, new SKColor(0xFF, 0xD2, 0x6A));
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.PI / 3 * i;
            Shapes.Line(c, cx, cy, cx + MathF.Cos(a) * r * 0.78f, cy + MathF.Sin(a) * r * 0.78f, new SKColor(0xFF, 0xF2, 0xC8), r * 0.1f);
        }
    }

    // ---- Chips ----

    public static void Chips(SKCanvas c) => ChipsBag(c, 1);

    /// <summary>The bag of chips in its 140×170 frame; <paramref name="weight"/> thickens the outlines for a bag that
    /// is shown small.</summary>
    public static void ChipsBag(SKCanvas c, float weight)
    {
        // Weight reaches the bag's outline and the outlines of both chips, but not the ridges on
        // the chips or the shapes themselves.
        Shapes.Shadow(c, 70, 164, 54, 5);
        using var bag = Paths.Build(p =>
        {
            // Crimped top and bottom seams, gently puffed sides.
            p.MoveTo(16, 22);
            // Nine teeth of 12 units run from x = 16 to 124. The first goes up to (22, 14) and
            // back down to (28, 22).
            for (var i = 0; i < 9; i++)
            {
                p.LineTo(16 + i * 12 + 6, 14);
                p.LineTo(16 + (i + 1) * 12, 22);
            }

            p.CubicTo(132, 60, 132, 120, 124, 150);
            // The bottom teeth run from right to left to carry on round the bag, and end at (16,
            // 150), where the left side begins.
            for (var i = 9; i > 0; i--)
            {
                p.LineTo(16 + i * 12 - 6, 160);
                p.LineTo(16 + (i - 1) * 12, 150);
            }

            p.CubicTo(8, 120, 8, 60, 16, 22);
            p.Close();
        });
        // The sides bulge to x = 10 and 130, so the gradient spans the bag at its widest.
        Shapes.Gradient(c, bag, new SKPoint(10, 0), new SKPoint(130, 0),
            [new SKColor(0xFF, 0x5A, 0x3C), new SKColor(0xE8, 0x2A, 0x22), new SKColor(0xA8, 0x18, 0x14)], [0, 0.5f, 1]);
        c.Save();
        c.ClipPath(bag, SKClipOperation.Intersect, true);
        // A yellow sunburst band behind the big chip.
        using var band = Paths.Build(p =>
        {
            p.MoveTo(0, 70);
            p.QuadTo(70, 50, 140, 66);
            p.LineTo(140, 118);
            p.QuadTo(70, 104, 0, 124);
            p.Close();
        });
        Shapes.Gradient(c, band, new SKColor(0xFF, 0xE0, 0x5A), new SKColor(0xFF, 0xB8, 0x24));
        // Each seam is a plain strip across the crimped edge; the clip that is still active cuts
        // it to the teeth.
        using var topSeam = Seam(16, 14, 124, 30);
        using var bottomSeam = Seam(16, 142, 124, 160);
        Shapes.Fill(c, topSeam, Palette.Alpha(new SKColor(0x80, 0x10, 0x10), 0.35f));
        Shapes.Fill(c, bottomSeam, Palette.Alpha(new SKColor(0x80, 0x10, 0x10), 0.35f));
        c.Restore();
        Shapes.Stroke(c, bag, Palette.Ink, Shapes.Outline * weight);
        // The chips come after the restore and the bag's outline, so the bag doesn't trim them and
        // they lie on top of that outline. The small one overlaps the big one.
        Chip(c, 70, 90, 30, -12, weight);
        Chip(c, 96, 112, 16, 25, weight);
        Shapes.Gloss(c, bag, 0.3f, 0.3f);
    }

    private static SKPath Seam(float left, float top, float right, float bottom) => Paths.RoundRect(left, top, right - left, bottom - top, 2);

    /// <summary>A single wavy potato chip.</summary>
    public static void Chip(SKCanvas c, float cx, float cy, float r, float angle, float weight = 1)
    {
        c.Save();
        c.RotateDegrees(angle, cx, cy);
        using var chip = Paths.Build(p =>
        {
            // Four curves run from the leftmost point round the top, the right and the bottom back
            // to the start. Their uneven control points make the edge wavy, while the chip still
            // reaches exactly r to each side.
            p.MoveTo(cx - r, cy);
            p.CubicTo(cx - r, cy - r * 0.9f, cx - r * 0.1f, cy - r * 0.6f, cx + r * 0.2f, cy - r * 0.75f);
            p.CubicTo(cx + r * 0.7f, cy - r * 0.9f, cx + r, cy - r * 0.4f, cx + r, cy);
            p.CubicTo(cx + r, cy + r * 0.7f, cx + r * 0.2f, cy + r * 0.6f, cx - r * 0.1f, cy + r * 0.72f);
            p.CubicTo(cx - r * 0.6f, cy + r * 0.9f, cx - r, cy + r * 0.5f, cx - r, cy);
            p.Close();
        });
        // The outline follows r but has a floor of 1.5, and weight multiplies the result. A radius
        // of 30 gives 2.4, while 16 would give 1.28 and is raised to 1.5.
        Shapes.OutlinedRadial(c, chip, new SKColor(0xFF, 0xEA, 0x90), new SKColor(0xEE, 0xA8, 0x2E), new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.4f,
            MathF.Max(1.5f, r * 0.08f) * weight);
        // Three ridges lie at -0.3, 0 and 0.3 of r from the middle, each bowed upwards by a tenth
        // of r.
        for (var i = -1; i <= 1; i++)
        {
            using var ridge = Paths.Build(p =>
            {
                p.MoveTo(cx - r * 0.6f, cy + i * r * 0.3f);
                p.QuadTo(cx, cy + i * r * 0.3f - r * 0.2f, cx + r * 0.6f, cy + i * r * 0.3f);
            });
            Shapes.Stroke(c, ridge, new SKColor(0xD8, 0x8A, 0x20, 0x90), MathF.Max(1, r * 0.06f));
        }

        c.Restore();
    }
}
