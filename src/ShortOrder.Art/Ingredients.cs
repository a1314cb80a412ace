/*
 * Draws food, boards, plates and potatoes onto a SkiaSharp canvas as stacked vector shapes, later
 * ones covering earlier ones. The burger and sandwich layers measure their parts as fractions of
 * the box they are given and take their line width from Scale, so one routine serves both the
 * fixed-size sprite wrappers and smaller pictures. Patties and fillets instead turn a Doneness
 * into three colours, light, dark and side, blending neighbouring states for the in-between
 * stages, and then add surface marks for that state. Marks that could spill over a shape are drawn
 * between a Save with a clip and the matching Restore, so that pairing has to survive an edit.
 */
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>The raw and cooked food the stations handle: burger and sandwich layers, patties, fillets, lettuce, the
/// board, the plate and potatoes. Layer drawings take a box so the finished dishes can stack the same pieces.</summary>
internal static class Ingredients
{
    private static readonly SKColor BunLight = new(0xFB, 0xCB, 0x78);
    private static readonly SKColor BunDark = new(0xD0, 0x80, 0x2C);
    private static readonly SKColor Crumb = new(0xFF, 0xEC, 0xC4);
    /// <summary>
    /// Shared by LettuceLayer and Leaf, so a change here recolours the stacked lettuce and the
    /// loose leaf together.
    /// </summary>
    private static readonly SKColor LeafLight = new(0xA6, 0xE2, 0x5A);
    private static readonly SKColor LeafDark = new(0x3F, 0x9A, 0x2E);

    // ---- Layers of a burger or sandwich, drawn to fill a box ----

    public static void BunTop(SKCanvas c, SKRect r)
    {
        float l = r.Left, t = r.Top, w = r.Width, h = r.Height, b = r.Bottom;
        // Runs clockwise from the left side, 22% of the height above the base, over the crown and
        // back round the two lower corners. The final curve ends where the path began, so Close
        // adds no visible edge.
        using var dome = Paths.Build(p =>
        {
            p.MoveTo(l, b - h * 0.22f);
            p.CubicTo(l, t + h * 0.12f, l + w * 0.22f, t, r.MidX, t);
            p.CubicTo(r.Right - w * 0.22f, t, r.Right, t + h * 0.12f, r.Right, b - h * 0.22f);
            p.QuadTo(r.Right, b, r.Right - w * 0.07f, b);
            p.LineTo(l + w * 0.07f, b);
            p.QuadTo(l, b, l, b - h * 0.22f);
            p.Close();
        });
        Shapes.OutlinedRadial(c, dome, new SKColor(0xFD, 0xDB, 0x98), BunDark, new SKPoint(r.MidX - w * 0.12f, t + h * 0.25f), w * 0.62f,
            Shapes.Outline * Scale(r));

        // A darker baked rim along the bottom edge.
        c.Save();
        // The oval below is centred under the bun and is wider than it, so it needs this clip. Its
        // top reaches 0.2 - 0.05 = 0.15 of the height above the base, and that strip is what
        // remains as the rim.
        c.ClipPath(dome, SKClipOperation.Intersect, true);
        Shapes.Oval(c, r.MidX, b + h * 0.05f, w * 0.52f, h * 0.2f, Palette.Alpha(new SKColor(0xA8, 0x5A, 0x1C), 0.45f));
        c.Restore();

        var seeds = new Scatter(77);
        // Nine seeds stand in columns 0.085 of the width apart, from -4 to 4 about the middle, so
        // the outer ones sit 0.34 of the width from the centre before their small random shift.
        for (var i = 0; i < 9; i++)
        {
            var sx = r.MidX + (i - 4) * w * 0.085f + seeds.Range(-w * 0.02f, w * 0.02f);
            var dy = MathF.Abs(i - 4) / 4f;
            // Squaring dy bends the row to follow the dome: the middle seed (dy 0) starts at 0.2
            // of the height, the outermost (dy 1) at 0.2 + 0.28 = 0.48, and a halfway one (dy 0.5)
            // at 0.27.
            var sy = t + h * (0.2f + 0.28f * dy * dy) + seeds.Range(-h * 0.1f, h * 0.12f);
            c.Save();
            // Turns the seed and its shadow about the seed's own centre. The Save and Restore
            // inside the loop keep one seed's tilt from adding to the next.
            c.RotateDegrees(seeds.Range(-50, 50), sx, sy);
            Shapes.Oval(c, sx, sy + h * 0.015f, w * 0.02f, h * 0.05f, Palette.Alpha(new SKColor(0x9A, 0x5A, 0x20), 0.5f));
            Shapes.Oval(c, sx, sy, w * 0.018f, h * 0.045f, new SKColor(0xFF, 0xF6, 0xE0));
            c.Restore();
        }

        Shapes.Highlight(c, new SKRect(l + w * 0.18f, t + h * 0.08f, l + w * 0.55f, t + h * 0.42f), 0.6f);
    }

    /// <summary>The bottom half of a bun seen from a little above: its soft cut face on top, ringed by a thin toasted
    /// edge, over golden sides that round in to the base.</summary>
    public static void BunBottom(SKCanvas c, SKRect r)
    {
        float l = r.Left, t = r.Top, w = r.Width, h = r.Height, b = r.Bottom;
        // Centre line and vertical radius of the cut face are both 0.26 of the height, so its back
        // edge touches the top of the box and its front edge falls at 0.52. In a box 44 high that
        // is a face about 23 high.
        var faceY = t + h * 0.26f;
        var faceRy = h * 0.26f;
        using var bun = Paths.Build(p =>
        {
            p.MoveTo(l, faceY);
            // Sweeps half an ellipse from the left end over the back to the right end, finishing
            // at (r.Right, faceY), where the right side's curve takes over.
            p.ArcTo(new SKRect(l, faceY - faceRy, r.Right, faceY + faceRy), 180, 180, false);
            p.CubicTo(r.Right, t + h * 0.78f, r.Right - w * 0.06f, b, r.Right - w * 0.18f, b);
            p.LineTo(l + w * 0.18f, b);
            p.CubicTo(l + w * 0.06f, b, l, t + h * 0.78f, l, faceY);
            p.Close();
        });
        var outline = Shapes.Outline * Scale(r);
        // Given an outline width of 0 because the ink line is stroked at the end; drawn here, it
        // would be partly covered by the cut face and the base shading.
        Shapes.OutlinedRadial(c, bun, new SKColor(0xFC, 0xC8, 0x70), new SKColor(0xC0, 0x6A, 0x22), new SKPoint(l + w * 0.35f, t + h * 0.45f), w * 0.6f, 0);

        // The cut face: pale crumb with a few air holes, inside a thin golden edge of crust.
        using var edge = Paths.Oval(r.MidX, faceY, w / 2 - outline * 0.3f, faceRy - outline * 0.3f);
        Shapes.Fill(c, edge, new SKColor(0xE8, 0xA0, 0x48));
        // Smaller than the golden oval beneath it, so a ring of crust stays visible. The slight
        // shift downwards makes that ring thicker at the back, about 0.26 of faceRy against 0.18
        // at the front, before the outline's small inset.
        using var crumb = Paths.Oval(r.MidX, faceY + faceRy * 0.04f, w / 2 - w * 0.035f, faceRy * 0.78f);
        Shapes.OutlinedRadial(c, crumb, new SKColor(0xFF, 0xF4, 0xD8), new SKColor(0xF6, 0xD8, 0x9C), new SKPoint(r.MidX - w * 0.1f, faceY - faceRy * 0.3f),
            w * 0.5f, 0);
        var holes = new Scatter(37);
        for (var i = 0; i < 16; i++)
        {
            var a = holes.Range(0, MathF.PI * 2);
            // The square root spreads the holes evenly over the disc; a plain random radius would
            // crowd them at the centre. A value of 0.25 gives 0.5 * 0.8 = 0.4 of the way out, and
            // the 0.8 keeps holes clear of the crust.
            var d = MathF.Sqrt(holes.Next()) * 0.8f;
            Shapes.Oval(c, r.MidX + MathF.Cos(a) * d * (w / 2 - w * 0.05f), faceY + MathF.Sin(a) * d * faceRy * 0.65f, w * 0.011f, faceRy * 0.07f,
                new SKColor(0xD8, 0xB0, 0x70, 0xB0));
        }

        // Soft light down the left of the side, and the base a little darker where it was baked on the tray.
        c.Save();
        c.ClipPath(bun, SKClipOperation.Intersect, true);
        Shapes.Oval(c, r.MidX, b + h * 0.06f, w * 0.46f, h * 0.18f, Palette.Alpha(new SKColor(0x9A, 0x4E, 0x14), 0.4f));
        Shapes.Highlight(c, new SKRect(l + w * 0.08f, faceY + faceRy * 0.9f, l + w * 0.4f, b - h * 0.12f), 0.35f);
        c.Restore();
        // Stroked after the Restore, since the clip to the bun would cut away the outer half of
        // the line.
        Shapes.Stroke(c, bun, Palette.Ink, outline);
        Shapes.Stroke(c, edge, Palette.Alpha(new SKColor(0xA8, 0x5A, 0x1C), 0.7f), outline * 0.5f);
    }

    /// <summary>A grilled patty seen from the side, as stacked in a burger.</summary>
    public static void PattyLayer(SKCanvas c, SKRect r)
    {
        using var patty = Paths.RoundRect(r, r.Height * 0.45f);
        Shapes.Outlined(c, patty, new SKColor(0x8E, 0x4E, 0x26), new SKColor(0x55, 0x2A, 0x12), Shapes.Outline * Scale(r));
        var bumps = new Scatter(31);
        c.Save();
        // Bumps may fall anywhere across the width, so near the rounded ends they would stick out
        // without this clip.
        c.ClipPath(patty, SKClipOperation.Intersect, true);
        for (var i = 0; i < 14; i++)
        {
            Shapes.Dot(c, r.Left + bumps.Next() * r.Width, r.Top + bumps.Range(0.35f, 0.9f) * r.Height, r.Height * 0.08f,
                Palette.Alpha(new SKColor(0x3A, 0x1A, 0x08), 0.45f));
        }

        Shapes.Highlight(c, new SKRect(r.Left + r.Width * 0.1f, r.Top + r.Height * 0.05f, r.Right - r.Width * 0.35f, r.MidY), 0.3f);
        c.Restore();
    }

    /// <summary>A cheese slice seen from the side, its corners melting down over what is under it.</summary>
    public static void CheeseLayer(SKCanvas c, SKRect r)
    {
        float l = r.Left, t = r.Top, w = r.Width, h = r.Height;
        using var cheese = Paths.Build(p =>
        {
            p.MoveTo(l, t);
            p.LineTo(r.Right, t);
            p.LineTo(r.Right, t + h * 0.45f);
            // Drips hang down at a few points along the edge.
            float[] drips = [0.86f, 0.62f, 0.38f, 0.14f];
            // The outline is travelling from right to left here, so the drip positions must stay
            // in descending order or the path would cross itself. A drip spans 0.12 of the width:
            // the first runs from 0.92 to 0.80 and the next from 0.68 to 0.56, with a straight
            // stretch between.
            foreach (var d in drips)
            {
                var dx = l + w * d;
                p.LineTo(dx + w * 0.06f, t + h * 0.45f);
                // The control point lies at the same height as the tip, so both curves meet it
                // level and the drip ends round, touching the bottom of the box, instead of in a
                // spike.
                p.QuadTo(dx + w * 0.03f, t + h * 1.0f, dx, t + h);
                p.QuadTo(dx - w * 0.03f, t + h * 1.0f, dx - w * 0.06f, t + h * 0.45f);
            }

            p.LineTo(l, t + h * 0.45f);
            p.Close();
        });
        Shapes.Outlined(c, cheese, Palette.CheeseLight, Palette.CheeseDark, Shapes.Outline * Scale(r) * 0.9f);
    }

    /// <summary>A square slice of cheese as it lies on a burger, seen at a slight angle: a flat square in perspective
    /// with a little thickness, one front corner softened and drooping down over the edge.</summary>
    public static void CheeseSlice(SKCanvas c, SKRect r)
    {
        float l = r.Left, t = r.Top, w = r.Width, h = r.Height;
        // Maps fractions of the box to canvas points, (0, 0) being the top left and (1, 1) the
        // bottom right.
        SKPoint P(float x, float y) => new(l + w * x, t + h * y);
        var outline = Shapes.Outline * Scale(r) * 0.9f;
        var corner = h * 0.08f;
        // The flat top face; its front right corner is cut away where the slice bends down.
        SKPoint backLeft = P(0.13f, 0.04f), backRight = P(0.97f, 0.04f), bendRight = P(0.9f, 0.4f), bendLeft = P(0.66f, 0.62f),
            frontLeft = P(0.03f, 0.62f);
        using var face = Paths.Build(p =>
        {
            // Starts in the middle of the back edge because ArcTo rounds the corner between the
            // current point and its second argument. Starting on a corner would leave that corner
            // with no incoming edge to round.
            p.MoveTo((backLeft.X + backRight.X) / 2, backLeft.Y);
            p.ArcTo(backRight, bendRight, corner);
            p.LineTo(bendRight);
            // The bend is left as a straight, unrounded edge, because the flap is joined along it.
            p.LineTo(bendLeft);
            p.ArcTo(frontLeft, backLeft, corner);
            p.ArcTo(backLeft, backRight, corner);
            p.Close();
        });
        using var flap = Paths.Build(p =>
        {
            // The flap begins and ends 0.01 of the width beyond the bend on either side, so it
            // overlaps the face and no gap shows at the join.
            p.MoveTo(bendLeft.X - w * 0.01f, bendLeft.Y);
            p.CubicTo(P(0.71f, 0.8f).X, P(0.71f, 0.8f).Y, P(0.74f, 1.0f).X, P(0.74f, 1.0f).Y, P(0.79f, 0.99f).X, P(0.79f, 0.99f).Y);
            p.CubicTo(P(0.84f, 0.98f).X, P(0.84f, 0.98f).Y, P(0.88f, 0.62f).X, P(0.88f, 0.62f).Y, bendRight.X + w * 0.01f, bendRight.Y);
            p.Close();
        });
        using var slab = Shapes.Thicken(face, h * 0.14f);
        // Op gives null when the path operation fails; the slab's own outline is then copied, so
        // the slice still has a shape to fill and stroke, and both paths can be disposed
        // separately.
        using var silhouette = slab.Op(flap, SKPathOp.Union) ?? new SKPath(slab);
        // Painted first in the darker side colours. The flap and face then cover most of it, and
        // the part left showing reads as the thickness of the slice.
        Shapes.Gradient(c, silhouette, new SKColor(0xFF, 0xC4, 0x30), Palette.CheeseDark);
        Shapes.Gradient(c, flap, new SKPoint(0, bendLeft.Y), new SKPoint(0, r.Bottom), [new SKColor(0xFF, 0xD8, 0x4A), new SKColor(0xF6, 0xAE, 0x22)]);
        Shapes.Gradient(c, face, new SKPoint(l, t), new SKPoint(l + w * 0.4f, t + h * 0.7f), [new SKColor(0xFF, 0xF0, 0x90), Palette.CheeseLight]);
        // Where the corner bends, and a soft shine along the back of the face.
        Shapes.Line(c, bendLeft.X, bendLeft.Y, bendRight.X, bendRight.Y, Palette.Alpha(new SKColor(0xE0, 0x8A, 0x10), 0.85f), outline * 0.7f);
        Shapes.Line(c, l + w * 0.2f, t + h * 0.16f, l + w * 0.62f, t + h * 0.16f, Palette.Alpha(SKColors.White, 0.6f), outline);
        Shapes.Line(c, l + w * 0.77f, t + h * 0.7f, l + w * 0.785f, t + h * 0.86f, Palette.Alpha(SKColors.White, 0.5f), outline * 0.8f);
        Shapes.Stroke(c, silhouette, Palette.Ink, outline);
    }

    /// <summary>A frilly lettuce leaf seen from the side.</summary>
    public static void LettuceLayer(SKCanvas c, SKRect r)
    {
        using var leaf = Paths.Wave(r.Left, r.Right, r.Top + r.Height * 0.35f, r.Bottom - r.Height * 0.3f, 9, r.Height * 0.35f);
        Shapes.Outlined(c, leaf, LeafLight, LeafDark, Shapes.Outline * Scale(r) * 0.9f);
        var vein = new SKColor(0xD8, 0xF5, 0x9C, 0xC0);
        // Veins stand at 1, 3, 5 and 7 ninths of the width. The divisor matches the 9 given to
        // Paths.Wave, so the two should be changed together.
        for (var i = 1; i < 9; i += 2)
        {
            var x = r.Left + r.Width * i / 9f;
            Shapes.Line(c, x, r.MidY + r.Height * 0.1f, x + r.Width * 0.03f, r.Top + r.Height * 0.25f, vein, r.Height * 0.07f);
        }
    }

    /// <summary>A slice of bread lying flat, seen from above at an angle: crust rim round a soft crumb.</summary>
    public static void BreadLayer(SKCanvas c, SKRect r)
    {
        // Held back from the bottom of the box so that the slab's side fits inside it. In a box 58
        // high the side takes about 12.8 and the top face the other 45.2.
        var thick = r.Height * 0.22f;
        using var slice = Paths.RoundRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom - thick), r.Height * 0.3f);
        Shapes.Slab(c, slice, thick, new SKColor(0xE3, 0xA5, 0x5C), Palette.Crust, new SKColor(0xB0, 0x6C, 0x2C), Shapes.Outline * Scale(r));
        var inset = r.Height * 0.12f;
        // Inset from the top face and not from the full box, which is why thick is taken off the
        // bottom as well. The sides get 1.3 times the inset, giving a wider crust there.
        using var crumb = Paths.RoundRect(new SKRect(r.Left + inset * 1.3f, r.Top + inset, r.Right - inset * 1.3f, r.Bottom - thick - inset),
            r.Height * 0.2f);
        Shapes.Gradient(c, crumb, new SKColor(0xFF, 0xF4, 0xD8), new SKColor(0xF6, 0xDE, 0xAE));
        var holes = new Scatter(5);
        for (var i = 0; i < 10; i++)
        {
            var hx = crumb.Bounds.Left + holes.Next() * crumb.Bounds.Width;
            var hy = crumb.Bounds.Top + holes.Next() * crumb.Bounds.Height;
            Shapes.Oval(c, hx, hy, r.Width * 0.012f, r.Height * 0.03f, new SKColor(0xE2, 0xC2, 0x8A, 0xB0));
        }
    }

    /// <summary>
    /// Line width factor for a layer: 1 at a width of 180, never below 0.45 (81 wide or less) nor
    /// above 1.2 (216 or more). A sprite 168 wide gets about 0.93; a bun 76 wide would get 0.42 and
    /// is held at 0.45, so its outline stays visible.
    /// </summary>
    private static float Scale(SKRect r) => Math.Clamp(r.Width / 180f, 0.45f, 1.2f);

    /// <summary>
    /// The box stops short of the picture's edges because the outline straddles the shape's border
    /// and needs room outside it; the other sprite wrappers leave a margin in the same way.
    /// </summary>
    public static void BunTopSprite(SKCanvas c) => BunTop(c, new SKRect(6, 6, 174, 74));

    public static void BunBottomSprite(SKCanvas c) => BunBottom(c, new SKRect(8, 8, 172, 52));

    /// <summary>
    /// Uses the slice seen at an angle, not the side-on CheeseLayer with its drips.
    /// </summary>
    public static void CheeseSprite(SKCanvas c) => CheeseSlice(c, new SKRect(6, 3, 174, 37));

    public static void SaladSprite(SKCanvas c) => LettuceLayer(c, new SKRect(4, 4, 176, 36));

    public static void BreadSprite(SKCanvas c) => BreadLayer(c, new SKRect(8, 6, 172, 64));

    // ---- Patties and fillets on the pan ----

    public static void Patty(SKCanvas c, Doneness doneness) => Patty(c, new SKPoint(75, 56), 1f, doneness);

    /// <summary>
    /// Light and dark shade the top face and Side colours the thickness. Cooking and Burning have
    /// no colours of their own: Between derives them from the neighbouring states, so editing one
    /// of these sets shifts the blends too.
    /// </summary>
    private static readonly (SKColor Light, SKColor Dark, SKColor Side) RawPatty =
        (new SKColor(0xFA, 0xBC, 0xB8), new SKColor(0xE8, 0x84, 0x88), new SKColor(0xC8, 0x5C, 0x66));
    private static readonly (SKColor Light, SKColor Dark, SKColor Side) CookedPatty =
        (new SKColor(0xC0, 0x78, 0x3C), new SKColor(0x86, 0x46, 0x1C), new SKColor(0x66, 0x32, 0x14));
    private static readonly (SKColor Light, SKColor Dark, SKColor Side) BurntPatty =
        (new SKColor(0x24, 0x1C, 0x18), new SKColor(0x10, 0x0C, 0x0A), new SKColor(0x0A, 0x08, 0x06));

    /// <summary>The colours of a state between two others: <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static (SKColor, SKColor, SKColor) Between((SKColor, SKColor, SKColor) a, (SKColor, SKColor, SKColor) b, float t) =>
        (Palette.Mix(a.Item1, b.Item1, t), Palette.Mix(a.Item2, b.Item2, t), Palette.Mix(a.Item3, b.Item3, t));

    /// <summary>
    /// Draws a patty about a given point. At size 1 the top face is 116 by 50 and its centre lies 4
    /// above the given point, leaving room for the side below. Lengths are multiplied by size, or
    /// derived from values that are, so the same drawing serves the sprite and the recipe card.
    /// </summary>
    public static void Patty(SKCanvas c, SKPoint centre, float size, Doneness doneness)
    {
        // Cooking lies 0.6 of the way from raw to cooked: the light colour's red goes from 250
        // towards 192 and lands near 215. The last arm takes Burnt and would also take an
        // undefined value.
        var (light, dark, side) = doneness switch
        {
            Doneness.Raw => RawPatty,
            Doneness.Cooking => Between(RawPatty, CookedPatty, 0.6f),
            Doneness.Cooked => CookedPatty,
            Doneness.Burning => Between(CookedPatty, BurntPatty, 0.5f),
            _ => BurntPatty,
        };
        // a burnt patty has shrunk and curled on the heat
        if (doneness == Doneness.Burnt) size *= 0.88f;
        // Worked out after the burnt shrink, so the face, its marks and its highlight get smaller
        // together: 58 by 25 becomes about 51 by 22.
        float rx = 58 * size, ry = 25 * size;
        if (size >= 1)
        {
            Shapes.Shadow(c, centre.X, centre.Y + ry + 6, rx * 0.95f, 6, 0.3f);
        }

        using var top = Paths.Oval(centre.X, centre.Y - 4 * size, rx, ry);
        Shapes.Slab(c, top, 11 * size, light, dark, side, Shapes.Outline * MathF.Max(size, 0.7f));
        c.Save();
        // The fat is scattered over the rectangle round the face and the grill marks run past its
        // edge; this clip trims both to the oval.
        c.ClipPath(top, SKClipOperation.Intersect, true);
        switch (doneness)
        {
            case Doneness.Raw or Doneness.Cooking:
                // Marbling of fat in the raw mince.
                var fat = new Scatter(11);
                for (var i = 0; i < 26; i++)
                {
                    Shapes.Oval(c, centre.X + fat.Range(-rx, rx), centre.Y - 4 * size + fat.Range(-ry, ry), 3.2f * size, 2 * size,
                        new SKColor(0xFF, 0xD6, 0xD2, 0xD0));
                }

                break;
            case Doneness.Cooked or Doneness.Burning:
                // Five slanted grill marks, 22 apart at size 1. They run from ry below the centre
                // to ry + 8 above it, so their midpoints sit 4 above the centre, in line with the
                // middle of the top face.
                for (var i = -2; i <= 2; i++)
                {
                    var x = centre.X + i * 22 * size;
                    Shapes.Line(c, x - 14 * size, centre.Y + ry, x + 14 * size, centre.Y - ry - 8 * size,
                        new SKColor(0x38, 0x18, 0x08, 0xC8), 6 * size);
                }

                break;
            default:
                var cracks = new Scatter(9);
                for (var i = 0; i < 7; i++)
                {
                    var x = centre.X + cracks.Range(-rx * 0.8f, rx * 0.8f);
                    var y = centre.Y + cracks.Range(-ry * 0.8f, ry * 0.6f);
                    Shapes.Line(c, x, y, x + cracks.Range(-10, 10) * size, y + cracks.Range(-5, 5) * size,
                        new SKColor(0x6A, 0x5A, 0x52, 0xC0), 2 * size);
                }

                break;
        }

        Shapes.Highlight(c, new SKRect(centre.X - rx * 0.7f, centre.Y - ry - 2 * size, centre.X + rx * 0.1f, centre.Y - 4 * size),
            doneness == Doneness.Burnt ? 0.18f : 0.35f);
        c.Restore();
        if (doneness == Doneness.Burnt && size >= 1)
        {
            BurntSmoke(c, centre.X, centre.Y - ry - 6);
        }
    }

    /// <summary>Grey wisps rising from anything left too long on the heat.</summary>
    public static void BurntSmoke(SKCanvas c, float x, float y)
    {
        // Patty and Fillet both call this after restoring the canvas; under their clip to the
        // food's top face, smoke rising above it would be cut off.
        var grey = new SKColor(0x9A, 0x96, 0x94, 0xD0);
        Effects.Wisp(c, x - 28, y, 34, grey, 5);
        Effects.Wisp(c, x + 4, y - 2, 40, grey, 6);
        Effects.Wisp(c, x + 32, y, 30, grey, 4.5f);
    }

    /// <summary>
    /// Absolute coordinates, not fractions of a box. The shadow, the shrink pivot, the scatter
    /// ranges and the highlight in Fillet are set to match this shape, so they need adjusting if it
    /// moves or grows.
    /// </summary>
    private const string FilletOutline =
        "M22,52 C18,32 44,20 74,24 C98,27 116,22 128,34 C138,44 132,60 118,66 C100,74 80,70 62,72 C40,74 25,66 22,52 Z";

    private static readonly (SKColor, SKColor, SKColor) RawFillet =
        (new SKColor(0xFB, 0xD9, 0xCB), new SKColor(0xEC, 0xA8, 0x98), new SKColor(0xD0, 0x88, 0x7A));
    private static readonly (SKColor, SKColor, SKColor) CookedFillet =
        (new SKColor(0xC4, 0x7C, 0x2C), new SKColor(0x94, 0x4E, 0x12), new SKColor(0x70, 0x3A, 0x0C));
    private static readonly (SKColor, SKColor, SKColor) BurntFillet =
        (new SKColor(0x2A, 0x20, 0x1A), new SKColor(0x12, 0x0C, 0x0A), new SKColor(0x0C, 0x08, 0x06));

    /// <summary>
    /// Draws the fillet at one fixed place and size: shadow first, then the slab in the colours of
    /// its state, then the surface marks clipped to the top, and smoke last if it is burnt.
    /// </summary>
    public static void Fillet(SKCanvas c, Doneness doneness)
    {
        var (light, dark, side) = doneness switch
        {
            Doneness.Raw => RawFillet,
            Doneness.Cooking => Between(RawFillet, CookedFillet, 0.45f),
            Doneness.Cooked => CookedFillet,
            Doneness.Burning => Between(CookedFillet, BurntFillet, 0.5f),
            _ => BurntFillet,
        };
        Shapes.Shadow(c, 76, 80, 56, 6, 0.3f);
        // Brackets the burnt shrink. It is saved for the other states too, so that the two Restore
        // calls near the end balance whichever state is drawn; the shadow above stays at full
        // size.
        c.Save();
        // a burnt fillet has shrunk and curled on the heat
        if (doneness == Doneness.Burnt)
        {
            // Moving to (76, 48), scaling and moving back shrinks the fillet about its middle
            // instead of towards the canvas corner. The left tip at x = 22 goes to 76 - 54 * 0.88
            // = 28.5.
            c.Translate(76, 48);
            c.Scale(0.88f, 0.84f);
            c.Translate(-76, -48);
        }
        using var top = Paths.Svg(FilletOutline);
        Shapes.Slab(c, top, 9, light, dark, side);
        c.Save();
        c.ClipPath(top, SKClipOperation.Intersect, true);
        // The state also picks the seed, so the crumbs on a cooked fillet are laid out differently
        // from those on a burning one.
        var dots = new Scatter(doneness == Doneness.Cooked ? 21u : 23u);
        for (var i = 0; i < 40; i++)
        {
            // A position is taken on every pass, even when no mark is drawn for it. The ranges
            // cover the rectangle round the outline, and the clip removes what falls outside the
            // shape.
            var x = dots.Range(20, 135);
            var y = dots.Range(20, 74);
            switch (doneness)
            {
                case Doneness.Cooked or Doneness.Burning:
                    // Crunchy crumbs of the coating.
                    Shapes.Dot(c, x, y, dots.Range(1.2f, 2.4f), i % 2 == 0 ? new SKColor(0xFF, 0xE2, 0x96) : new SKColor(0xB0, 0x64, 0x1A));
                    break;
                // The condition covers both states, so passes 0, 3, 6 up to 39 leave 14 pale
                // streaks. Burnt keeps one pass in four, giving 10 specks, while the cooked states
                // draw a crumb on all 40.
                case Doneness.Raw or Doneness.Cooking when i % 3 == 0:
                    Shapes.Line(c, x, y, x + 8, y - 3, new SKColor(0xFF, 0xEE, 0xE6, 0xA0), 1.6f);
                    break;
                case Doneness.Burnt when i % 4 == 0:
                    Shapes.Dot(c, x, y, 2, new SKColor(0x6A, 0x5A, 0x50, 0xB0));
                    break;
            }
        }

        Shapes.Highlight(c, new SKRect(35, 24, 90, 46), doneness == Doneness.Burnt ? 0.15f : 0.4f);
        c.Restore();
        // The first Restore dropped the clip and this one drops the shrink, so the smoke below is
        // placed in plain canvas coordinates.
        c.Restore();
        if (doneness == Doneness.Burnt)
        {
            BurntSmoke(c, 76, 22);
        }
    }

    /// <summary>A single round, wavy-edged lettuce leaf with a pale vein.</summary>
    public static void Leaf(SKCanvas c, float cx, float cy, float r)
    {
        using var leaf = Paths.Build(p =>
        {
            const int Lobes = 9;
            // Runs one step past the last lobe: pass 0 just sets the starting point, and pass 9
            // comes back to it at the full circle, completing the ninth lobe.
            for (var i = 0; i <= Lobes; i++)
            {
                var a = MathF.PI * 2 * i / Lobes;
                var x = cx + MathF.Cos(a) * r;
                var y = cy + MathF.Sin(a) * r * 0.62f;
                if (i == 0)
                {
                    p.MoveTo(x, y);
                    continue;
                }

                // Half a step back, midway between the last point and this one. For i = 1 the
                // point is at 40 degrees and mid at 20; placing the control point at 1.22 of the
                // radius there makes the edge bulge out into a lobe.
                var mid = a - MathF.PI / Lobes;
                p.QuadTo(cx + MathF.Cos(mid) * r * 1.22f, cy + MathF.Sin(mid) * r * 0.78f, x, y);
            }

            p.Close();
        });
        Shapes.OutlinedRadial(c, leaf, LeafLight, LeafDark, new SKPoint(cx, cy - r * 0.2f), r * 1.2f, 2.2f);
        Shapes.Line(c, cx - r * 0.7f, cy + r * 0.1f, cx + r * 0.7f, cy - r * 0.1f, new SKColor(0xE0, 0xF8, 0xB0, 0xC0), 2.2f);
        Shapes.Line(c, cx - r * 0.1f, cy, cx + r * 0.1f, cy - r * 0.4f, new SKColor(0xE0, 0xF8, 0xB0, 0xA0), 1.6f);
    }

    // ---- Boards and plates ----

    public static void Board(SKCanvas c)
    {
        Shapes.Shadow(c, 125, 138, 118, 8, 0.3f);
        using var top = Paths.Build(p =>
        {
            p.AddRoundRect(new SKRect(8, 14, 214, 124), 22, 22, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(196, 50, 254, 88), 19, 19, SKPathDirection.Clockwise);
        });
        // Merges the board and its handle into one outline; otherwise the edges where the two
        // rectangles overlap would be stroked across the wood. If Simplify fails and gives null,
        // the unmerged path is copied instead.
        using var board = top.Simplify() ?? new SKPath(top);
        using var hole = Paths.Circle(234, 69, 8);
        // The hole is cut out of the shape itself, not painted on, so the background shows through
        // it and the clip below keeps grain and highlight out of it.
        using var shape = board.Op(hole, SKPathOp.Difference) ?? new SKPath(board);
        Shapes.Slab(c, shape, 10, new SKColor(0xE6, 0xB0, 0x72), new SKColor(0xC8, 0x86, 0x48), new SKColor(0x9A, 0x5C, 0x2A));
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        var grain = new SKColor(0x9A, 0x5E, 0x2C, 0x60);
        for (var i = 0; i < 6; i++)
        {
            var y = 30 + i * 16;
            // Grain lines start at heights 30 to 110, 16 apart, and run the whole length including
            // the handle; the clip trims them where the board is narrower.
            using var line = Paths.Build(p =>
            {
                p.MoveTo(10, y);
                p.CubicTo(70, y - 6, 120, y + 8, 250, y - 2);
            });
            Shapes.Stroke(c, line, grain, 2);
        }

        Shapes.Highlight(c, new SKRect(20, 18, 150, 50), 0.3f);
        c.Restore();
    }

    public static void Plate(SKCanvas c) => Plate(c, new SKRect(8, 8, 212, 96));

    /// <summary>A white plate in perspective filling <paramref name="r"/> (rim included, thickness below).</summary>
    public static void Plate(SKCanvas c, SKRect r)
    {
        var thick = r.Height * 0.07f;
        Shapes.Shadow(c, r.MidX, r.Bottom, r.Width * 0.46f, r.Height * 0.08f, 0.3f);
        // Raised by half the thickness and shortened by all of it, so the rim touches the top of
        // the box and its side ends at the bottom. In a box 88 high the side is about 6.2 and the
        // rim 81.8.
        using var rim = Paths.Oval(r.MidX, r.MidY - thick / 2, r.Width / 2, (r.Height - thick) / 2);
        Shapes.Slab(c, rim, thick, SKColors.White, new SKColor(0xE2, 0xE6, 0xEA), new SKColor(0xC0, 0xC8, 0xD0), Shapes.Outline * 0.9f);
        // Negative amounts make Inflate shrink the rectangle on both sides: a plate 204 wide loses
        // 32.6 at either end, leaving a well about 139 wide.
        var well = SKRect.Inflate(new SKRect(r.Left, r.Top, r.Right, r.Bottom - thick), -r.Width * 0.16f, -r.Height * 0.17f);
        using var wellPath = Paths.Oval(well.MidX, well.MidY, well.Width / 2, well.Height / 2);
        // Dark to light, the reverse of the rim's shading, so the middle reads as sunken.
        Shapes.Gradient(c, wellPath, new SKColor(0xDC, 0xE1, 0xE6), new SKColor(0xF8, 0xFA, 0xFC));
        Shapes.Stroke(c, wellPath, new SKColor(0xB8, 0xC2, 0xCC, 0xB0), 1.6f);
        Shapes.Highlight(c, new SKRect(r.Left + r.Width * 0.12f, r.Top + r.Height * 0.04f, r.MidX, r.Top + r.Height * 0.25f), 0.8f);
    }

    // ---- Potatoes ----

    public static void PotatoSprite(SKCanvas c)
    {
        Shapes.Shadow(c, 55, 82, 42, 5);
        Potato(c, new SKRect(10, 10, 100, 80));
    }

    /// <summary>A whole potato filling <paramref name="r"/>: a lumpy brown oval with a few eyes.</summary>
    public static void Potato(SKCanvas c, SKRect r)
    {
        float l = r.Left, t = r.Top, w = r.Width, h = r.Height;
        // Four curves run clockwise from the left side back to the same point. Their uneven
        // control points give the lumpy shape.
        using var potato = Paths.Build(p =>
        {
            p.MoveTo(l + w * 0.05f, t + h * 0.55f);
            p.CubicTo(l, t + h * 0.15f, l + w * 0.3f, t, l + w * 0.55f, t + h * 0.05f);
            p.CubicTo(l + w * 0.85f, t + h * 0.1f, r.Right, t + h * 0.3f, r.Right - w * 0.02f, t + h * 0.55f);
            p.CubicTo(r.Right - w * 0.05f, t + h * 0.85f, l + w * 0.7f, r.Bottom, l + w * 0.45f, r.Bottom - h * 0.02f);
            p.CubicTo(l + w * 0.2f, r.Bottom - h * 0.05f, l + w * 0.08f, t + h * 0.8f, l + w * 0.05f, t + h * 0.55f);
            p.Close();
        });
        // The outline follows the potato's width and not Scale: a potato 90 wide has the standard
        // outline, smaller ones get a thinner line, and 1.8 is the least it can be.
        Shapes.OutlinedRadial(c, potato, new SKColor(0xE8, 0xB8, 0x78), new SKColor(0xA8, 0x6C, 0x34),
            new SKPoint(l + w * 0.4f, t + h * 0.35f), w * 0.7f, MathF.Max(1.8f, Shapes.Outline * w / 90));
        (float X, float Y)[] eyes = [(0.3f, 0.35f), (0.62f, 0.28f), (0.5f, 0.66f), (0.78f, 0.58f)];
        foreach (var (ex, ey) in eyes)
        {
            Shapes.Oval(c, l + w * ex, t + h * ey, w * 0.03f, h * 0.025f, new SKColor(0x7A, 0x4A, 0x20, 0xC0));
        }

        Shapes.Highlight(c, new SKRect(l + w * 0.15f, t + h * 0.1f, l + w * 0.55f, t + h * 0.4f), 0.45f);
    }

    /// <summary>A potato cut into sticks, heaped ready for the basket.</summary>
    public static void PotatoSliced(SKCanvas c)
    {
        Shapes.Shadow(c, 55, 82, 46, 5);
        var sticks = new Scatter(103);
        // Thirteen sticks, 5 apart from x = 26 to 86, cycle through base heights 66, 58 and 50,
        // with a small random shift added. Later sticks are painted over earlier ones, which makes
        // the heap.
        for (var i = 0; i < 13; i++)
        {
            var x = 26 + i * 5 + sticks.Range(-2, 2);
            var y = 66 - (i % 3) * 8 - sticks.Range(0, 6);
            c.Save();
            // Turns the canvas about the stick's centre, so the stick and the peel on its right
            // end can be drawn as if level and still tilt together.
            c.RotateDegrees(sticks.Range(-35, 35), x, y);
            using var stick = Paths.RoundRect(x - 16, y - 4.5f, 32, 9, 2);
            Shapes.Outlined(c, stick, new SKColor(0xFF, 0xF4, 0xCC), new SKColor(0xF0, 0xD4, 0x88), 2);
            // The peel left on the stick's end.
            Shapes.Line(c, x + 14, y - 3, x + 14, y + 3, new SKColor(0xB0, 0x78, 0x3C), 2.5f);
            c.Restore();
        }
    }
}
