/*
 * Draws kitchen equipment straight onto a Skia canvas, each picture laid out in fixed coordinates,
 * so its place and size on screen come from the transform the caller has set. Thin public methods
 * pick a state, such as shut, baking or frying, and hand it to a private method holding the shared
 * drawing. Shapes are painted from back to front, so the order of statements is what decides which
 * part hides which. No state is kept between calls beyond two fixed colours, and wherever a method
 * clips or rotates it saves the canvas first and restores it afterwards.
 */
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>The cooking equipment: pan and flames, pizza oven, charcoal grill, deep fryer and its baskets, the
/// potato knife and the fries tray.</summary>
internal static class Stations
{
    /// <summary>
    /// Shared by several pictures, so a change here recolours more than one: Iron appears in the
    /// pan, oven and grill, and IronDark also edges parts of the burner, fryer, knobs and basket
    /// handle.
    /// </summary>
    private static readonly SKColor Iron = new(0x3C, 0x40, 0x46);
    private static readonly SKColor IronDark = new(0x1A, 0x1C, 0x20);

    /// <summary>
    /// Built from the handle inwards. The handle starts at x 140 while the rim reaches x 168, so
    /// drawing the rim later hides the joint.
    /// </summary>
    public static void Pan(SKCanvas c)
    {
        Shapes.Shadow(c, 95, 118, 92, 8);
        // The handle reaches off to the right.
        using var handle = Paths.RoundRect(140, 54, 56, 18, 8);
        Shapes.Outlined(c, handle, new SKColor(0x70, 0x76, 0x7E), IronDark);
        using var grip = Paths.RoundRect(172, 50, 44, 26, 12);
        Shapes.Outlined(c, grip, new SKColor(0xD8, 0x50, 0x3A), new SKColor(0x8A, 0x20, 0x14));
        Shapes.Dot(c, 204, 63, 4.5f, new SKColor(0x50, 0x14, 0x0C));
        Shapes.Gloss(c, grip, 0.5f, 0.4f);

        // The cooking surface is a smaller oval set 2 lower than the rim, which leaves a wider
        // band of rim showing at the back than at the front.
        using var rim = Paths.Oval(86, 62, 82, 56);
        Shapes.Slab(c, rim, 8, new SKColor(0x8A, 0x92, 0x9C), new SKColor(0x4A, 0x50, 0x58), Iron);
        using var surface = Paths.Oval(86, 64, 68, 45);
        Shapes.OutlinedRadial(c, surface, new SKColor(0x4C, 0x52, 0x5A), IronDark, new SKPoint(70, 50), 80, 2);
        // Light caught on the curved inside.
        using var shine = Paths.Build(p => p.AddArc(new SKRect(28, 26, 144, 102), 200, 70));
        Shapes.Stroke(c, shine, Palette.Alpha(SKColors.White, 0.35f), 5);
        // Angles run clockwise from three o'clock, so the first arc (200 to 270) lies at the upper
        // left and this fainter one (20 to 60) at the lower right. Both use an oval of 58 by 38
        // about (86, 64), which keeps them inside the 68 by 45 surface.
        using var shine2 = Paths.Build(p => p.AddArc(new SKRect(28, 26, 144, 102), 20, 40));
        Shapes.Stroke(c, shine2, Palette.Alpha(SKColors.White, 0.18f), 4);
    }

    /// <summary>
    /// The first of the flicker pair: frame 1 seeds the flame heights and no haze is drawn behind
    /// them.
    /// </summary>
    public static void BurnerFire(SKCanvas c) => Flames(c, 1, glow: false);

    /// <summary>
    /// The second of the pair: another seed, a blurred orange haze and taller flames (base height
    /// 40 instead of 34).
    /// </summary>
    public static void FireGlow(SKCanvas c) => Flames(c, 2, glow: true);

    /// <summary>A ring of gas flames round a burner; the two frames differ in flame heights and glow so swapping them
    /// flickers.</summary>
    private static void Flames(SKCanvas c, uint frame, bool glow)
    {
        if (glow)
        {
            // The haze goes down before the burner and flames so that it shows around them without
            // tinting them.
            var paint = Paints.Fill(Palette.Alpha(new SKColor(0xFF, 0x90, 0x20), 0.5f));
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            paint.MaskFilter = blur;
            c.DrawOval(110, 52, 92, 26, paint);
        }

        using var burner = Paths.Oval(110, 58, 80, 22);
        Shapes.Slab(c, burner, 6, new SKColor(0x5A, 0x60, 0x68), new SKColor(0x2A, 0x2E, 0x34), IronDark, 2.5f);
        using var hole = Paths.Oval(110, 58, 58, 14);
        Shapes.Fill(c, hole, new SKColor(0x14, 0x16, 0x1A));

        // The seed depends on the frame number alone, so each frame has its own set of heights
        // that does not come from the clock or the caller.
        var heights = new Scatter(frame * 977);
        const int Count = 16;
        // Back flames first, front flames last, so the ring reads in depth.
        var order = Enumerable.Range(0, Count).OrderBy(i => MathF.Sin(i * MathF.PI * 2 / Count)).ToArray();
        // Sizes are drawn in index order before the sorted loop, which ties each one to a flame's
        // place on the ring. Drawing them inside the loop would tie them to the painting order
        // instead.
        var sizes = new float[Count];
        for (var i = 0; i < Count; i++)
        {
            sizes[i] = heights.Range(0.75f, 1.15f);
        }

        foreach (var i in order)
        {
            // Sixteen flames sit evenly on a flattened ring of 70 by 18. A larger sine means lower
            // on the picture and so nearer the viewer, which is why sorting by sine paints from
            // back to front.
            var a = i * MathF.PI * 2 / Count;
            var x = 110 + MathF.Cos(a) * 70;
            var y = 58 + MathF.Sin(a) * 18;
            // Depth scales the height from 0.8 at the back (sine -1) to 1 at the front (sine 1).
            // Without glow, a size of 1 gives 27.2 at the back and 34 at the front.
            var h = (glow ? 40 : 34) * sizes[i] * (0.8f + 0.2f * (MathF.Sin(a) + 1) / 2);
            Flame(c, x, y, h, h * 0.32f);
        }
    }

    /// <summary>One flame: orange to a yellow tip over a root of <paramref name="root"/> (gas blue unless given; coals
    /// burn red).</summary>
    public static void Flame(SKCanvas c, float x, float baseY, float height, float width, SKColor? root = null)
    {
        // The outline runs from the tip down the right side, under the root and back up the left.
        // The width acts as a half-width: the root spans 0.7 of it to either side. The root curve
        // dips a quarter of the width below baseY, so a width of 10 gives a root 14 across that
        // hangs 2.5 lower.
        using var flame = Paths.Build(p =>
        {
            p.MoveTo(x, baseY - height);
            p.CubicTo(x + width * 0.4f, baseY - height * 0.6f, x + width, baseY - height * 0.3f, x + width * 0.7f, baseY);
            p.QuadTo(x, baseY + width * 0.5f, x - width * 0.7f, baseY);
            p.CubicTo(x - width, baseY - height * 0.3f, x - width * 0.4f, baseY - height * 0.6f, x, baseY - height);
            p.Close();
        });
        // The gradient follows the flame's own height, yellow at the tip, orange at 55 percent of
        // the way down and the root colour at baseY, so short and tall flames are coloured in the
        // same proportions.
        Shapes.Gradient(c, flame, new SKPoint(x, baseY - height), new SKPoint(x, baseY),
            [new SKColor(0xFF, 0xE0, 0x50), new SKColor(0xFF, 0x7A, 0x1A), root ?? new SKColor(0x3A, 0x7C, 0xFF)], [0, 0.55f, 1]);
        Shapes.Stroke(c, flame, Palette.Alpha(new SKColor(0xB8, 0x3A, 0x08), 0.8f), 1.4f);
    }

    // ---- Pizza oven ----

    public static void Oven(SKCanvas c) => Oven(c, open: false, baking: false);

    /// <summary>
    /// Leaves the stage at its default, so this gives the same picture as OvenBaked with
    /// Doneness.Cooking.
    /// </summary>
    public static void OvenBaking(SKCanvas c) => Oven(c, open: false, baking: true);

    public static void OvenOpen(SKCanvas c) => Oven(c, open: true, baking: false);

    /// <summary>The shut oven once its pizza is baked, then burning, then burnt: the window darkens with the pizza.</summary>
    public static void OvenBaked(SKCanvas c, Doneness stage) => Oven(c, open: false, baking: true, stage);

    /// <summary>The pizza oven, cold and shut, shut with a pizza baking behind a glowing window, or open. All three share
    /// one outline so the game can swap them in place.</summary>
    private static void Oven(SKCanvas c, bool open, bool baking, Doneness stage = Doneness.Cooking)
    {
        // The stage matters only when the door is shut and baking is true, because BakingWindow is
        // the one place that reads it. The open oven ignores it.
        Shapes.Shadow(c, 170, 290, 150, 8);
        // Feet, body, then the control strip along the top.
        using var leftFoot = Paths.RoundRect(40, 262, 26, 30, 5);
        using var rightFoot = Paths.RoundRect(274, 262, 26, 30, 5);
        Shapes.Outlined(c, leftFoot, Iron, IronDark);
        Shapes.Outlined(c, rightFoot, Iron, IronDark);
        using var body = Paths.RoundRect(14, 20, 312, 250, 22);
        // The gradient runs straight across, from the body's left edge at 14 to its right edge at
        // 326 (14 + 312).
        Shapes.Gradient(c, body, new SKPoint(14, 0), new SKPoint(326, 0),
            [new SKColor(0xE8, 0x5A, 0x3A), new SKColor(0xD0, 0x3E, 0x26), new SKColor(0x9A, 0x28, 0x16)], [0, 0.5f, 1]);
        Shapes.Stroke(c, body, Palette.Ink, 4);
        Shapes.Gloss(c, body, 0.25f, 0.3f);
        using var strip = Paths.RoundRect(30, 32, 280, 40, 12);
        Shapes.Outlined(c, strip, new SKColor(0xE6, 0xEA, 0xEE), new SKColor(0x9A, 0xA4, 0xAE));
        for (var i = 0; i < 3; i++)
        {
            Knob(c, 62 + i * 44, 52, 12);
        }

        // A little thermometer dial, up when hot, and a lamp that lights while the oven is on.
        var hot = open || baking;
        // The open oven counts as hot too, so its needle points up and its lamp is lit just as
        // while baking.
        Shapes.Ball(c, 238, 52, 13, SKColors.White, new SKColor(0xD8, 0xDE, 0xE4), 2.5f);
        if (hot)
        {
            Shapes.Line(c, 238, 52, 246, 45, Palette.Red, 2.5f);
        }
        else
        {
            Shapes.Line(c, 238, 52, 229, 57, Palette.Red, 2.5f);
        }

        Lamp(c, 284, 52, 8, hot);

        // One rectangle serves both the shut door and the open mouth, which keeps the opening
        // exactly where the door was.
        var door = new SKRect(34, 88, 306, 250);
        if (!open)
        {
            using var doorPath = Paths.RoundRect(door, 16);
            Shapes.Outlined(c, doorPath, new SKColor(0xC4, 0xCC, 0xD4), new SKColor(0x80, 0x8C, 0x98), 3.5f);
            using var window = Paths.RoundRect(64, 122, 212, 104, 14);
            if (baking)
            {
                BakingWindow(c, window, stage);
            }
            else
            {
                // Dark glass with the empty rack just showing.
                Shapes.OutlinedRadial(c, window, new SKColor(0x6A, 0x5A, 0x54), new SKColor(0x2A, 0x20, 0x1E), new SKPoint(150, 150), 150, 3);
                Shapes.Line(c, 76, 200, 264, 200, Palette.Alpha(new SKColor(0x9A, 0x8C, 0x84), 0.6f), 3);
                Shapes.Line(c, 200, 132, 236, 214, Palette.Alpha(SKColors.White, 0.12f), 14);
            }

            // These glints come after the window because they lie on the glass, whichever of the
            // two windows was drawn.
            Shapes.Line(c, 80, 132, 110, 132, Palette.Alpha(SKColors.White, 0.6f), 4);
            Shapes.Line(c, 80, 142, 96, 142, Palette.Alpha(SKColors.White, 0.4f), 3);
            using var bar = Paths.RoundRect(92, 96, 156, 14, 7);
            Shapes.Outlined(c, bar, new SKColor(0x5A, 0x60, 0x68), IronDark, 2.5f);
            // The shut oven is complete here. What follows draws the open one only, so anything
            // both need must come before the door test.
            return;
        }

        // Open: the glowing chamber with its stone, and the door folded down in front.
        using var mouth = Paths.RoundRect(door, 16);
        Shapes.OutlinedRadial(c, mouth, new SKColor(0xFF, 0xB0, 0x40), new SKColor(0x5A, 0x14, 0x06), new SKPoint(170, 150), 170, 3.5f);
        // Three heating elements at y 104, 112 and 120. Each is a chain of eight curves from x 56
        // to 280 whose control points lie alternately 6 below and 6 above the line, which makes
        // the wave.
        for (var i = 0; i < 3; i++)
        {
            using var element = Paths.Build(p =>
            {
                var y = 104 + i * 8;
                p.MoveTo(56, y);
                for (var k = 0; k < 8; k++)
                {
                    p.QuadTo(70 + k * 30, y + (k % 2 == 0 ? 6 : -6), 84 + k * 28, y);
                }
            });
            Shapes.Stroke(c, element, Palette.Alpha(new SKColor(0xFF, 0x50, 0x10), 0.9f), 3);
        }

        // The stone and the flap both widen towards the bottom to suggest depth. The flap comes
        // later and starts at y 244, above the mouth's lower edge at 250, so it covers that edge.
        using var stone = Paths.Polygon(60, 200, 280, 200, 300, 240, 40, 240);
        Shapes.Outlined(c, stone, new SKColor(0xB0, 0x70, 0x40), new SKColor(0x7A, 0x44, 0x22), 2.5f);
        using var flap = Paths.Polygon(34, 244, 306, 244, 330, 296, 10, 296);
        Shapes.Outlined(c, flap, new SKColor(0xB8, 0xC0, 0xC8), new SKColor(0x7A, 0x86, 0x92), 3.5f);
        using var flapBar = Paths.RoundRect(90, 276, 160, 12, 6);
        Shapes.Outlined(c, flapBar, new SKColor(0x5A, 0x60, 0x68), IronDark, 2.5f);
    }

    /// <summary>The window of the oven while it bakes: the hot chamber, its glowing elements, the pizza on the stone
    /// and a warm glow spilling onto the door round the glass.</summary>
    private static void BakingWindow(SKCanvas c, SKPath window, Doneness stage)
    {
        // baking, the chamber glows bright; baked, a deeper orange; burning, a dull red; burnt, smoke fills it
        var (glowLight, glowDark) = stage switch
        {
            Doneness.Cooked => (new SKColor(0xF4, 0xA0, 0x3C), new SKColor(0xB8, 0x40, 0x0C)),
            Doneness.Burning => (new SKColor(0xC0, 0x58, 0x24), new SKColor(0x70, 0x24, 0x0C)),
            Doneness.Burnt => (new SKColor(0x2C, 0x26, 0x24), new SKColor(0x0E, 0x0A, 0x08)),
            _ => (new SKColor(0xFF, 0xF0, 0x9A), new SKColor(0xE8, 0x5A, 0x14)),
        };
        // Crust and topping colours follow the same stages as the chamber. In both switches the
        // last arm serves Cooking and any value not listed, so a new stage would look like baking
        // until it gets its own arm.
        var (crustLight, crustDark, topLight, topDark) = stage switch
        {
            Doneness.Cooked => (new SKColor(0xE0, 0x98, 0x40), new SKColor(0xA0, 0x58, 0x1C), new SKColor(0xF0, 0xA8, 0x30), new SKColor(0xC8, 0x40, 0x14)),
            Doneness.Burning => (new SKColor(0x8A, 0x50, 0x24), new SKColor(0x50, 0x28, 0x10), new SKColor(0x90, 0x4A, 0x1C), new SKColor(0x60, 0x20, 0x0C)),
            Doneness.Burnt => (new SKColor(0x2A, 0x20, 0x1C), new SKColor(0x12, 0x0C, 0x0A), new SKColor(0x24, 0x1A, 0x16), new SKColor(0x10, 0x0A, 0x08)),
            _ => (new SKColor(0xF8, 0xC8, 0x70), new SKColor(0xC8, 0x78, 0x2C), new SKColor(0xFF, 0xD8, 0x50), new SKColor(0xE8, 0x5A, 0x20)),
        };
        // The blurred glow reaches 4 beyond the window on each side and is painted before it. The
        // window then covers the centre, leaving just the spill on the door.
        var bloom = Paints.Fill(Palette.Alpha(glowLight, stage == Doneness.Burnt ? 0.2f : 0.55f));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9);
        bloom.MaskFilter = blur;
        c.DrawRoundRect(new SKRect(60, 118, 280, 230), 18, 18, bloom);
        Shapes.OutlinedRadial(c, window, glowLight, glowDark, new SKPoint(170, 176), 120, 0);
        // The clip is needed because the heating element ends at x 280 (100 + 6 × 30), past the
        // window's right edge at 276.
        c.Save();
        c.ClipPath(window, SKClipOperation.Intersect, true);
        using var element = Paths.Build(p =>
        {
            p.MoveTo(70, 134);
            for (var k = 0; k < 7; k++)
            {
                p.QuadTo(85 + k * 30, k % 2 == 0 ? 142 : 126, 100 + k * 30, 134);
            }
        });
        // The same path is stroked twice, wide red and then narrow yellow, to look like a hot core
        // inside a glowing wire.
        Shapes.Stroke(c, element, new SKColor(0xFF, 0x4A, 0x10), 4);
        Shapes.Stroke(c, element, new SKColor(0xFF, 0xD0, 0x70), 1.5f);
        // The pizza on its stone, seen low through the glass.
        using var stone = Paths.Polygon(82, 206, 258, 206, 270, 228, 70, 228);
        Shapes.Fill(c, stone, new SKColor(0xA0, 0x50, 0x24));
        // a burnt pizza has shrunk on the stone
        float shrink = stage == Doneness.Burnt ? 0.85f : 1f;
        using var crust = Paths.Oval(170, 198, 62 * shrink, 13 * shrink);
        Shapes.Outlined(c, crust, crustLight, crustDark, 2.5f);
        using var top = Paths.Oval(170, 197, 50 * shrink, 9 * shrink);
        Shapes.Gradient(c, top, topLight, topDark);
        // The dots keep their places and colour at every stage. Their centres still fall on the
        // top when it shrinks to 42.5 by 7.65, so check this if the shrink factor changes.
        Shapes.Dot(c, 150, 196, 4, new SKColor(0xC8, 0x2A, 0x18));
        Shapes.Dot(c, 184, 193, 4, new SKColor(0xC8, 0x2A, 0x18));
        Shapes.Dot(c, 196, 200, 3.5f, new SKColor(0xC8, 0x2A, 0x18));
        // Heat rising off it; smoke once it burns.
        var shimmer = stage is Doneness.Burning or Doneness.Burnt ? new SKColor(0x9A, 0x96, 0x94, 0xC0) : Palette.Alpha(SKColors.White, 0.45f);
        // Drawn while the clip is still set, so the wisps stay behind the glass and do not run
        // over the door.
        Effects.Wisp(c, 146, 184, 34, shimmer, 3);
        Effects.Wisp(c, 194, 184, 30, shimmer, 3);
        c.Restore();
        // The outline waits until the clip is lifted, since clipping to the window would cut off
        // the outer half of the stroke.
        Shapes.Stroke(c, window, Palette.Ink, 3);
    }

    /// <summary>A round indicator lamp, glowing when lit.</summary>
    private static void Lamp(SKCanvas c, float x, float y, float r, bool lit)
    {
        if (!lit)
        {
            Shapes.Ball(c, x, y, r, new SKColor(0xB0, 0xA6, 0x9E), new SKColor(0x5A, 0x50, 0x4A), 2.5f);
            return;
        }

        // Halo and blur scale with the lamp: a radius of 8 gives a halo of 12 with a blur of 4.8.
        // The halo is painted first so the bulb keeps a crisp edge.
        var glow = Paints.Fill(Palette.Alpha(new SKColor(0xFF, 0xB0, 0x30), 0.7f));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.6f);
        glow.MaskFilter = blur;
        c.DrawCircle(x, y, r * 1.5f, glow);
        Shapes.Ball(c, x, y, r, new SKColor(0xFF, 0xF4, 0xA0), new SKColor(0xFF, 0x7A, 0x10), 2.5f);
    }

    private static void Knob(SKCanvas c, float x, float y, float r)
    {
        // The pointer runs from the centre straight up for three quarters of the radius, so it
        // stays inside the knob at any size: 9 long for a radius of 12.
        Shapes.Ball(c, x, y, r, new SKColor(0x6A, 0x70, 0x78), IronDark, 2.5f);
        Shapes.Line(c, x, y, x, y - r * 0.75f, SKColors.White, 2.5f);
    }

    // ---- Charcoal grill ----

    public static void Grill(SKCanvas c)
    {
        // Built from the legs up to the grate. The side handles come before the top, which
        // overlaps the inner 8 of each and makes them look fixed beneath its edge.
        Shapes.Shadow(c, 160, 192, 140, 7);
        using var leftLeg = Paths.RoundRect(40, 140, 16, 54, 4);
        using var rightLeg = Paths.RoundRect(264, 140, 16, 54, 4);
        Shapes.Outlined(c, leftLeg, Iron, IronDark);
        Shapes.Outlined(c, rightLeg, Iron, IronDark);
        // The firebox in three-quarter view: its front face under a top opening.
        using var front = Paths.RoundRect(new SKRect(18, 96, 302, 160), 4, 18);
        Shapes.Outlined(c, front, new SKColor(0x4A, 0x50, 0x58), IronDark, 3.5f);
        for (var i = 0; i < 5; i++)
        {
            Shapes.Line(c, 90 + i * 35, 122, 104 + i * 35, 122, new SKColor(0x14, 0x16, 0x1A), 5);
        }

        using var handleLeft = Paths.RoundRect(0, 64, 24, 14, 6);
        using var handleRight = Paths.RoundRect(296, 64, 24, 14, 6);
        Shapes.Outlined(c, handleLeft, Palette.Wood, Palette.WoodDark, 2.5f);
        Shapes.Outlined(c, handleRight, Palette.Wood, Palette.WoodDark, 2.5f);
        using var top = Paths.RoundRect(16, 22, 288, 96, 16);
        Shapes.Outlined(c, top, new SKColor(0x6A, 0x72, 0x7C), Iron, 3.5f);
        using var bed = Paths.RoundRect(30, 32, 260, 76, 10);
        Shapes.Fill(c, bed, new SKColor(0x20, 0x14, 0x10));
        // Coal centres may fall right on the edge of the bed and their radii go up to 11, so
        // without the clip they would spill over the metal top.
        c.Save();
        c.ClipPath(bed, SKClipOperation.Intersect, true);
        // A fixed seed sets the layout. Each coal takes its values in the order x, y, heat,
        // radius, so adding, removing or swapping a draw rearranges the whole bed.
        var coals = new Scatter(83);
        for (var i = 0; i < 48; i++)
        {
            var x = coals.Range(30, 290);
            var y = coals.Range(36, 108);
            // One heat value mixes both the light and the dark colour, so a coal goes from ash to
            // glowing as a whole.
            var hot = coals.Next();
            Shapes.Ball(c, x, y, coals.Range(7, 11),
                Palette.Mix(new SKColor(0x5A, 0x4A, 0x44), new SKColor(0xFF, 0xC0, 0x40), hot),
                Palette.Mix(new SKColor(0x20, 0x18, 0x16), new SKColor(0xD8, 0x30, 0x10), hot), 1.2f);
        }

        // The glow lies over the coals but before the grate, so it warms the coals and leaves the
        // steel its own colour.
        var paint = Paints.Fill(Palette.Alpha(new SKColor(0xFF, 0x60, 0x10), 0.35f));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
        paint.MaskFilter = blur;
        c.DrawOval(160, 72, 110, 26, paint);
        c.Restore();
        // The steel grate over the coals.
        for (var i = 0; i < 11; i++)
        {
            // Eleven bars from x 44 to 274. Each is a 7 wide ink line under a 4 wide steel one,
            // leaving 1.5 of outline on either side. They run 2 past the bed at top and bottom,
            // which is why the clip has been lifted by now.
            var x = 44 + i * 23;
            Shapes.Line(c, x, 30, x, 110, Palette.Ink, 7);
            Shapes.Line(c, x, 30, x, 110, new SKColor(0xC8, 0xD0, 0xD8), 4);
            Shapes.Line(c, x - 1, 32, x - 1, 108, Palette.Alpha(SKColors.White, 0.7f), 1.2f);
        }

        // The two cross rails come after the bars so that they lie on top of them.
        Shapes.Line(c, 30, 40, 290, 40, Palette.Ink, 6);
        Shapes.Line(c, 30, 40, 290, 40, new SKColor(0xB0, 0xB8, 0xC0), 3);
        Shapes.Line(c, 30, 100, 290, 100, Palette.Ink, 6);
        Shapes.Line(c, 30, 100, 290, 100, new SKColor(0xB0, 0xB8, 0xC0), 3);
    }

    // ---- Deep fryer ----

    public static void Fryer(SKCanvas c) => Fryer(c, frying: false);

    public static void FryerFrying(SKCanvas c) => Fryer(c, frying: true);

    /// <summary>The deep fryer, its oil still and lamp off, or with the basket down in rolling oil; both share one outline.</summary>
    private static void Fryer(SKCanvas c, bool frying)
    {
        // The frying flag changes the lamp, the oil colours, the number and size of bubbles, and
        // whether basket, handle and steam are drawn. The casing does not depend on it.
        Shapes.Shadow(c, 140, 232, 124, 7);
        using var body = Paths.RoundRect(new SKRect(16, 60, 264, 232), 8, 16);
        Shapes.Gradient(c, body, new SKPoint(16, 0), new SKPoint(264, 0),
            [new SKColor(0xE4, 0xE8, 0xEC), new SKColor(0xB8, 0xC2, 0xCA), new SKColor(0x86, 0x92, 0x9C)], [0, 0.5f, 1]);
        Shapes.Stroke(c, body, Palette.Ink, 3.5f);
        // Front panel: a dial, a lamp and vents.
        using var panel = Paths.RoundRect(36, 150, 208, 64, 10);
        Shapes.Outlined(c, panel, new SKColor(0x4A, 0x50, 0x58), IronDark, 2.5f);
        Knob(c, 74, 182, 16);
        Lamp(c, 120, 182, 8, frying);
        for (var i = 0; i < 4; i++)
        {
            Shapes.Line(c, 150, 166 + i * 10, 226, 166 + i * 10, new SKColor(0x20, 0x22, 0x26), 4);
        }

        // The oil well seen from above, bubbling.
        using var rim = Paths.RoundRect(10, 16, 260, 70, 16);
        Shapes.Outlined(c, rim, new SKColor(0xF0, 0xF2, 0xF4), new SKColor(0xA0, 0xAA, 0xB4), 3.5f);
        using var oil = Paths.RoundRect(26, 26, 228, 50, 10);
        // rolling oil darkens to amber while it fries, so frying and the golden fries it gives tell apart at a glance
        var (oilLight, oilDark) = frying ? (new SKColor(0xB0, 0x6A, 0x18), new SKColor(0x6A, 0x36, 0x08)) : (new SKColor(0xFF, 0xD0, 0x50), new SKColor(0xC0, 0x78, 0x10));
        Shapes.OutlinedRadial(c, oil, oilLight, oilDark, new SKPoint(110, 40), 150, 2.5f);
        // Fries in the basket are turned at random and can reach just below the oil's edge at y
        // 76, so the basket and bubbles are clipped to the well.
        c.Save();
        c.ClipPath(oil, SKClipOperation.Intersect, true);
        if (frying)
        {
            FryingBasket(c);
        }

        // Bubbles follow the basket so the froth covers the fries. Still oil gets 5 small ones and
        // frying oil 44 that may be larger.
        Bubbles(c, frying ? 44 : 5, frying ? 2.5f : 1.5f, frying ? 5.5f : 2.5f);
        c.Restore();
        Shapes.Line(c, 40, 34, 120, 34, Palette.Alpha(SKColors.White, 0.6f), 3);
        if (frying)
        {
            // The basket's handle rests on the rim, and steam lifts off the oil.
            Shapes.Line(c, 196, 54, 232, 40, Palette.Ink, 8);
            Shapes.Line(c, 196, 54, 232, 40, new SKColor(0xC8, 0xD0, 0xD8), 4);
            // The grip reaches x 262, past the oil's right edge at 254, so it has to be drawn
            // outside the clip. It turns by -22 degrees about the rod's upper end (232, 40), which
            // matches the rod's own slope: 14 up over 36 across is about 21 degrees.
            using var grip = Paths.RoundRect(224, 32, 38, 15, 7);
            c.Save();
            c.RotateDegrees(-22, 232, 40);
            Shapes.Outlined(c, grip, new SKColor(0x4A, 0x4E, 0x56), IronDark);
            c.Restore();
            var steam = new SKColor(0xFF, 0xFF, 0xFF, 0xB0);
            Effects.Wisp(c, 70, 66, 44, steam, 5);
            Effects.Wisp(c, 150, 64, 40, steam, 4.5f);
        }
    }

    private static void Bubbles(SKCanvas c, int count, float smallest, float largest)
    {
        // The seed is fixed and each bubble takes x, y and radius in that order, whatever the
        // count or size limits.
        var bubbles = new Scatter(89);
        for (var i = 0; i < count; i++)
        {
            var x = bubbles.Range(36, 244);
            var y = bubbles.Range(32, 70);
            var r = bubbles.Range(smallest, largest);
            Shapes.Dot(c, x, y, r, new SKColor(0xFF, 0xF4, 0xC0, 0xC0));
            using var edge = Paths.Circle(x, y, r);
            Shapes.Stroke(c, edge, Palette.Alpha(new SKColor(0xB0, 0x68, 0x10), 0.5f), 1);
            // The white glint sits up and to the left and scales with the bubble: for a radius of
            // 5 it is offset by 1.5 and has a radius of 1.75.
            Shapes.Dot(c, x - r * 0.3f, y - r * 0.3f, r * 0.35f, SKColors.White);
        }
    }

    /// <summary>The wire basket sunk in the oil, fries poking up through the froth.</summary>
    private static void FryingBasket(SKCanvas c)
    {
        // The wires, the fries and their margins are all measured from this rectangle. The handle
        // drawn by Fryer uses its own fixed numbers, so moving the basket means moving that as
        // well.
        var basket = new SKRect(44, 30, 200, 74);
        using var frame = Paths.RoundRect(basket, 8);
        Shapes.Fill(c, frame, Palette.Alpha(new SKColor(0x8A, 0x50, 0x10), 0.35f));
        var wire = Palette.Alpha(new SKColor(0x5A, 0x64, 0x6E), 0.8f);
        for (var x = basket.Left + 10; x < basket.Right; x += 12)
        {
            Shapes.Line(c, x, basket.Top, x, basket.Bottom, wire, 1.5f);
        }

        var sticks = new Scatter(97);
        for (var i = 0; i < 14; i++)
        {
            var x = sticks.Range(basket.Left + 10, basket.Right - 10);
            var y = sticks.Range(basket.Top + 8, basket.Bottom - 6);
            // Each fry is turned about its own centre. Restoring inside the loop keeps one fry's
            // rotation from adding to the next.
            c.Save();
            c.RotateDegrees(sticks.Range(-60, 60), x, y);
            using var stick = Paths.RoundRect(x - 9, y - 3, 18, 6, 2);
            Shapes.Outlined(c, stick, new SKColor(0xFF, 0xE8, 0x80), new SKColor(0xF0, 0xB4, 0x38), 1.4f);
            c.Restore();
        }

        // The frame is stroked after the fries so that it passes in front of them, with 0.75 of
        // ink left showing on either side of the steel.
        Shapes.Stroke(c, frame, Palette.Ink, 3);
        Shapes.Stroke(c, frame, new SKColor(0xC8, 0xD0, 0xD8), 1.5f);
    }

    public static void FriesBasket(SKCanvas c) => Basket(c, cooked: false);

    public static void FriesCooked(SKCanvas c) => Basket(c, cooked: true);

    /// <summary>The wire fryer basket with its long handle, holding raw or golden fries.</summary>
    private static void Basket(SKCanvas c, bool cooked)
    {
        // Raw and cooked differ in the colours and the scatter of the fries. The fries are drawn
        // before the cage, so their lower ends show through its translucent fill and wires.
        Shapes.Shadow(c, 90, 114, 84, 6);
        using var handle = Paths.RoundRect(150, 40, 48, 14, 7);
        Shapes.Outlined(c, handle, new SKColor(0x4A, 0x4E, 0x56), IronDark);
        Shapes.Line(c, 140, 52, 160, 47, Palette.SteelDark, 5);

        var (light, dark) = cooked
            ? (new SKColor(0xFF, 0xD6, 0x5A), new SKColor(0xE0, 0x90, 0x20))
            : (new SKColor(0xFF, 0xF6, 0xD0), new SKColor(0xF0, 0xD8, 0x90));
        // Separate seeds make the raw and cooked fries lie differently, so the two pictures differ
        // in more than colour.
        var sticks = new Scatter(cooked ? 97u : 101u);
        for (var i = 0; i < 16; i++)
        {
            // Sixteen fries spaced 8 apart from x 22 to 142, each nudged by up to 2.
            var x = 22 + i * 8 + sticks.Range(-2, 2);
            var h = sticks.Range(30, 50);
            c.Save();
            c.RotateDegrees(sticks.Range(-30, 30), x, 60);
            // The foot is at y 62 and the fry turns about y 60, so it leans from its foot, inside
            // the cage, while the tip swings. A height of 50 puts an upright tip at y 12, well
            // above the cage top at 48.
            using var stick = Paths.RoundRect(x - 4.5f, 62 - h, 9, h, 2.5f);
            Shapes.Outlined(c, stick, light, dark, 1.8f);
            c.Restore();
        }

        using var cage = Paths.RoundRect(new SKRect(10, 48, 150, 108), 4, 16);
        Shapes.Fill(c, cage, Palette.Alpha(new SKColor(0x50, 0x58, 0x60), 0.25f));
        // The crossed wires are drawn longer and wider than the cage, and the clip trims them to
        // its rounded outline.
        c.Save();
        c.ClipPath(cage, SKClipOperation.Intersect, true);
        var wire = new SKColor(0x5A, 0x64, 0x6E);
        for (var x = 0; x < 170; x += 10)
        {
            Shapes.Line(c, x, 44, x + 24, 112, wire, 1.8f);
            Shapes.Line(c, x + 24, 44, x, 112, wire, 1.8f);
        }

        c.Restore();
        Shapes.Stroke(c, cage, Palette.Ink, 3);
        // The thick rim bar comes last and hides the cage's top edge and the wire ends there.
        Shapes.Line(c, 8, 50, 152, 50, Palette.Ink, 7);
        Shapes.Line(c, 8, 50, 152, 50, new SKColor(0xC8, 0xD0, 0xD8), 4);
    }

    public static void FriesTray(SKCanvas c)
    {
        Shapes.Shadow(c, 100, 100, 92, 7);
        using var tray = Paths.RoundRect(8, 16, 184, 74, 16);
        Shapes.Slab(c, tray, 12, new SKColor(0xF0, 0x50, 0x3A), new SKColor(0xC8, 0x2E, 0x1E), new SKColor(0x9A, 0x1E, 0x12));
        using var paper = Paths.Polygon(30, 26, 172, 22, 178, 78, 24, 82);
        Shapes.Outlined(c, paper, new SKColor(0xFF, 0xFA, 0xEE), new SKColor(0xF0, 0xE6, 0xD2), 2);
        // One loop draws the stripes both ways. Twelve suits the columns, while the later rows
        // fall below the paper, which ends at y 82, and are clipped away. The stripes are
        // translucent, so the check darkens where they cross.
        c.Save();
        c.ClipPath(paper, SKClipOperation.Intersect, true);
        for (var i = 0; i < 12; i++)
        {
            Shapes.Line(c, 20 + i * 14, 20, 20 + i * 14, 90, new SKColor(0xE8, 0x3A, 0x2A, 0x30), 5);
            Shapes.Line(c, 20, 24 + i * 12, 190, 24 + i * 12, new SKColor(0xE8, 0x3A, 0x2A, 0x30), 5);
        }

        c.Restore();
        Shapes.Highlight(c, new SKRect(20, 18, 110, 34), 0.35f);
    }

    // ---- Knife chopping a potato ----

    /// <summary>One of three frames of the knife coming down on a potato; frame 1 is raised, frame 3 is down.</summary>
    public static void Knife(SKCanvas c, int frame)
    {
        // The frame number sets both the knife's pose and the number of slices. Frames 1 to 3 are
        // expected: any other value takes the lowered pose, without the chop lines.
        Shapes.Shadow(c, 70, 104, 62, 5);
        using var board = Paths.RoundRect(8, 70, 124, 26, 8);
        Shapes.Slab(c, board, 8, new SKColor(0xE6, 0xB0, 0x72), new SKColor(0xC8, 0x86, 0x48), new SKColor(0x9A, 0x5C, 0x2A), 2.5f);
        // The potato, with more of it sliced off in each frame.
        Ingredients.Potato(c, new SKRect(24, 54, 78, 90));
        // The potato keeps the same rectangle in each frame, so progress shows only in the slices
        // beside it: one at x 82, then 91, then 100.
        for (var i = 0; i < frame; i++)
        {
            using var slice = Paths.RoundRect(82 + i * 9, 66, 7, 20, 3);
            Shapes.Outlined(c, slice, new SKColor(0xFF, 0xF2, 0xC4), new SKColor(0xF0, 0xD8, 0x90), 1.8f);
        }

        // A negative angle dips the point and lifts the handle, so the knife rocks down. The point
        // stays low, at about y 85, 78 and 74 over the three frames, while the blade's heel falls
        // from about 48 to 63 to 76.
        var (angle, drop) = frame switch
        {
            1 => (-28f, 0f),
            2 => (-12f, 16f),
            _ => (0f, 30f),
        };
        c.Save();
        // The drop is set before the rotation so that it stays vertical on the picture. The other
        // way round, the knife would slide along its tilted axis.
        c.Translate(0, drop);
        c.RotateDegrees(angle, 118, 40);
        using var blade = Paths.Build(p =>
        {
            p.MoveTo(30, 44);
            p.QuadTo(36, 26, 60, 22);
            p.LineTo(112, 22);
            p.LineTo(112, 46);
            p.LineTo(38, 46);
            p.Close();
        });
        Shapes.Gradient(c, blade, new SKColor(0xF4, 0xF8, 0xFC), new SKColor(0xA0, 0xAC, 0xB8));
        Shapes.Stroke(c, blade, Palette.Ink, 2.5f);
        Shapes.Line(c, 40, 42, 108, 42, Palette.Alpha(new SKColor(0x70, 0x7C, 0x88), 0.7f), 2);
        using var handle = Paths.RoundRect(108, 20, 30, 28, 8);
        Shapes.Outlined(c, handle, new SKColor(0x5A, 0x3A, 0x2A), new SKColor(0x2A, 0x18, 0x10), 2.5f);
        Shapes.Dot(c, 118, 34, 2.5f, new SKColor(0xD8, 0xDE, 0xE4));
        Shapes.Dot(c, 129, 34, 2.5f, new SKColor(0xD8, 0xDE, 0xE4));
        c.Restore();
        // Drawn after the restore, so these positions are on the picture and do not move with the
        // knife.
        if (frame == 3)
        {
            // Little chop lines where the blade meets the board.
            Shapes.Line(c, 28, 58, 20, 52, Palette.Ink, 2);
            Shapes.Line(c, 30, 66, 18, 66, Palette.Ink, 2);
        }
    }
}
