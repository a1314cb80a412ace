/*
 * Paints food and seasoning props as layered vector shapes on a Skia canvas the caller supplies,
 * in fixed frame coordinates, with later shapes covering earlier ones. Drumstick is the shared
 * core: Sprite sets it on a shadow, and Grilling puts it between two rows of flames. Inside it the
 * bone goes down first, then either the paper parcel or the meat with the marks of its look. Both
 * jars come from one routine that takes colours and a flag. The class keeps no state between
 * calls; scattered specks come from Scatter objects seeded with constants, the look or the frame
 * number.
 */
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>The grill station's food: the chicken leg in each of its looks, the two spice jars and the roll of
/// black wrapping paper.</summary>
internal static class Chicken
{
    // A chicken leg in a 160×110 frame: the meaty end lower left, the bone up to the right.
    private const string Meat =
        "M22,70 C14,44 34,22 62,22 C84,22 100,30 114,38 L122,44 C118,54 110,60 100,70 C86,86 70,96 50,96 C36,96 26,86 22,70 Z";

    public static void Sprite(SKCanvas c, ChickenLook look)
    {
        // The shadow is drawn here and not in Drumstick, so Grilling can reuse the leg with a glow
        // of coals under it instead.
        Shapes.Shadow(c, 78, 100, 64, 7);
        Drumstick(c, new SKRect(0, 0, 160, 110), look);
    }

    /// <summary>A chicken leg scaled into <paramref name="box"/> (drawn for a 160×110 frame).</summary>
    public static void Drumstick(SKCanvas c, SKRect box, ChickenLook look)
    {
        // Maps the 160×110 drawing onto the box: an 80×55 box gives a scale of 0.5 both ways,
        // while a box of other proportions stretches the leg. The Save is paired with the last
        // Restore, after both branches.
        c.Save();
        c.Translate(box.Left, box.Top);
        c.Scale(box.Width / 160f, box.Height / 110f);
        // The bone goes first so that the meat or the paper covers the lower end of its shaft.
        Bone(c, look == ChickenLook.Burnt);
        using var meat = Paths.Svg(Meat);
        if (look == ChickenLook.Wrapped)
        {
            Wrapping(c);
        }
        else
        {
            // Raw, Powder and Chilli share the pale default colours and differ only by what
            // Dressing adds. Wrapped never gets here, so a new look without its own arm would come
            // out as raw meat.
            var (light, dark) = look switch
            {
                ChickenLook.Cooked => (new SKColor(0xF6, 0xA4, 0x4C), new SKColor(0xC0, 0x54, 0x1C)),
                ChickenLook.Burning => (new SKColor(0x86, 0x48, 0x24), new SKColor(0x4A, 0x1C, 0x0C)),
                ChickenLook.Burnt => (new SKColor(0x34, 0x24, 0x1C), new SKColor(0x12, 0x0A, 0x08)),
                _ => (new SKColor(0xFB, 0xD2, 0xC4), new SKColor(0xE8, 0x9C, 0x8C)),
            };
            Shapes.OutlinedRadial(c, meat, light, dark, new SKPoint(55, 45), 80);
            c.Save();
            // Dressing scatters over a rectangle wider than the leg, so this clip is what keeps
            // grains, flakes and grill bars on the meat. The outline is already painted and is not
            // cut by it.
            c.ClipPath(meat, SKClipOperation.Intersect, true);
            Dressing(c, look);
            Shapes.Highlight(c, new SKRect(32, 28, 80, 52), look == ChickenLook.Burnt ? 0.15f : 0.45f);
            c.Restore();
        }

        c.Restore();
        if (look == ChickenLook.Burnt)
        {
            // Runs after the Restore, so the position is worked out in the caller's coordinates: a
            // 160×110 box at the origin puts the smoke at (64, 24.2). Only its position follows
            // the box, as no scale is in force any more.
            Ingredients.BurntSmoke(c, box.Left + box.Width * 0.4f, box.Top + box.Height * 0.22f);
        }
    }

    private static void Bone(SKCanvas c, bool burnt)
    {
        var light = burnt ? new SKColor(0xB0, 0xA8, 0xA0) : new SKColor(0xFF, 0xFA, 0xEE);
        var dark = burnt ? new SKColor(0x78, 0x70, 0x68) : new SKColor(0xE6, 0xD8, 0xC0);
        using var bone = Paths.Build(p =>
        {
            // Two knuckles and a shaft that overlap. The three contours wind the same way,
            // clockwise on screen, so under the winding rule their overlaps add up instead of
            // cancelling into holes; keep that direction when moving points.
            p.AddCircle(142, 24, 11, SKPathDirection.Clockwise);
            p.AddCircle(148, 40, 11, SKPathDirection.Clockwise);
            p.MoveTo(108, 40);
            p.LineTo(136, 26);
            p.LineTo(146, 36);
            p.LineTo(118, 52);
            p.Close();
        });
        // Merges the overlapping contours into one, so the ink runs round the whole bone and not
        // across the joints. Simplify returns null when it fails; the copy then gives this using a
        // path of its own to dispose.
        using var solid = bone.Simplify() ?? new SKPath(bone);
        Shapes.Outlined(c, solid, light, dark);
    }

    /// <summary>What each seasoning step leaves on the meat.</summary>
    private static void Dressing(SKCanvas c, ChickenLook look)
    {
        // The seed follows the enum's order: Powder gives 101, Chilli 102, Burnt 106. Inserting or
        // reordering members of ChickenLook therefore changes the patterns, and so does adding or
        // moving a Range call, since later values come from the same sequence.
        var s = new Scatter((uint)look + 100);
        // Raw has no case and stays bare.
        switch (look)
        {
            case ChickenLook.Powder:
                Shapes.Oval(c, 62, 60, 44, 32, new SKColor(0xF5, 0xB3, 0x3C, 0x90));
                for (var i = 0; i < 70; i++)
                {
                    Shapes.Dot(c, s.Range(16, 124), s.Range(20, 96), s.Range(0.8f, 1.8f),
                        i % 3 == 0 ? new SKColor(0xFF, 0xE8, 0x9A) : new SKColor(0xD8, 0x86, 0x18));
                }

                break;
            case ChickenLook.Chilli:
                for (var i = 0; i < 34; i++)
                {
                    var x = s.Range(18, 120);
                    var y = s.Range(22, 94);
                    c.Save();
                    // Turns the canvas about the flake's own centre, so the flake spins in place.
                    // The Save and Restore round it stop the turns from adding up; 180 degrees are
                    // enough because an oval looks the same after half a turn.
                    c.RotateDegrees(s.Range(0, 180), x, y);
                    Shapes.Oval(c, x, y, s.Range(2, 3.6f), 1.4f, new SKColor(0xD0, 0x1E, 0x14));
                    c.Restore();
                }

                break;
            case ChickenLook.Cooked or ChickenLook.Burning:
                for (var i = 0; i < 4; i++)
                {
                    // Four parallel grill bars, the first from (34, 90) to (58, 26) and the last
                    // from (94, 90) to (118, 26); the clip set in Drumstick trims their ends.
                    // Cooked and Burning get the same bars and differ in the meat's colours.
                    var x = 34 + i * 20;
                    Shapes.Line(c, x, 90, x + 24, 26, new SKColor(0x6A, 0x1E, 0x08, 0xB0), 5);
                }

                break;
            case ChickenLook.Burnt:
                for (var i = 0; i < 10; i++)
                {
                    Shapes.Dot(c, s.Range(20, 118), s.Range(26, 92), s.Range(2, 5), new SKColor(0x08, 0x04, 0x02, 0xC0));
                }

                break;
        }
    }

    /// <summary>The leg parcelled in black paper, twisted at the bone.</summary>
    private static void Wrapping(SKCanvas c)
    {
        using var parcel = Paths.Svg(
            "M16,72 C8,40 32,14 64,16 C88,18 104,26 120,36 L130,44 C124,56 114,62 104,74 C88,92 70,102 48,102 C30,102 20,90 16,72 Z");
        // The parcel is drawn a little larger than the meat outline and stands in for it. It ends
        // at x = 130, so the bone's knuckles, centred at 142 and 148, still stick out.
        Shapes.OutlinedRadial(c, parcel, new SKColor(0x5A, 0x5A, 0x62), new SKColor(0x1E, 0x1E, 0x24), new SKPoint(50, 40), 90);
        var fold = new SKColor(0x8A, 0x8A, 0x96, 0xB0);
        // The first three creases meet at (62, 70), which makes them read as one folded sheet;
        // move that point in all three together.
        Shapes.Line(c, 30, 40, 62, 70, fold, 2.5f);
        Shapes.Line(c, 62, 70, 100, 44, fold, 2);
        Shapes.Line(c, 40, 94, 62, 70, fold, 2);
        Shapes.Line(c, 110, 40, 104, 70, fold, 2);
        // The twist where the paper gathers round the bone.
        using var twist = Paths.Polygon(116, 38, 132, 30, 136, 50, 122, 56);
        // Painted over both the parcel and the bone, to hide the place where the shaft leaves the
        // paper.
        Shapes.Outlined(c, twist, new SKColor(0x6A, 0x6A, 0x74), new SKColor(0x2A, 0x2A, 0x30));
        Shapes.Highlight(c, new SKRect(30, 24, 80, 46), 0.3f);
    }

    /// <summary>One of three frames of the wrapped leg cooking on the grill: flames lick up round the parcel, fat
    /// spits and steam curls off the top, each frame a little different so the three loop as a sizzle.</summary>
    public static void Grilling(SKCanvas c, int frame)
    {
        // The frame number changes three things: this seed, the strength of the glow (0.45, 0.50
        // and 0.55 for frames 0 to 2) and the places of the steam. Flames and fat specks draw from
        // this one sequence in turn, so a change to an early flame also moves what follows.
        var s = new Scatter(500u + (uint)frame);
        // Heat glowing up from the coals under the parcel.
        var glow = Paints.Fill(Palette.Alpha(new SKColor(0xFF, 0x70, 0x18), 0.45f + frame * 0.05f));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        glow.MaskFilter = blur;
        c.DrawOval(76, 98, 62, 10, glow);
        // Tall flames behind the parcel show round its ends; short ones in front lick at its underside.
        var coals = new SKColor(0xE0, 0x30, 0x10);
        float[] backX = [14, 30, 118, 134];
        foreach (var x in backX)
        {
            var height = s.Range(22, 38);
            Stations.Flame(c, x + s.Range(-3, 3), 104, height, height * 0.3f, coals);
        }

        // The full-frame box gives a scale of 1, so flame and steam positions here are in the same
        // units as the parcel's outline.
        Drumstick(c, new SKRect(0, 0, 160, 110), ChickenLook.Wrapped);
        float[] frontX = [34, 52, 70, 88, 106];
        foreach (var x in frontX)
        {
            var height = s.Range(9, 17);
            Stations.Flame(c, x + s.Range(-3, 3), 108, height, height * 0.36f, coals);
        }

        // Spitting fat: bright specks jumping off the parcel's edge.
        for (var i = 0; i < 6; i++)
        {
            var x = s.Range(18, 130);
            var y = s.Range(8, 34);
            Shapes.Dot(c, x, y, s.Range(1.4f, 2.6f), new SKColor(0xFF, 0xE8, 0x9A, 0xE0));
        }

        (float X, float Height)[] wisps = frame switch
        {
            1 => [(48, 26), (92, 20)],
            2 => [(58, 32), (104, 24)],
            _ => [(42, 22), (84, 30)],
        };
        var steam = new SKColor(0xFF, 0xFF, 0xFF, 0xC8);
        foreach (var (x, height) in wisps)
        {
            Effects.Wisp(c, x, 32, height, steam, 4.5f);
        }
    }

    // ---- Particles thrown off while seasoning and wrapping, each one on a 48×48 frame ----

    /// <summary>A few flakes of dried chilli with a pale seed among them.</summary>
    public static void ChilliParticle(SKCanvas c)
    {
        using var big = Paths.Polygon(8, 26, 18, 12, 30, 16, 26, 30, 14, 34);
        using var small = Paths.Polygon(30, 32, 40, 28, 42, 40, 32, 42);
        using var sliver = Paths.Polygon(22, 4, 32, 6, 28, 12, 20, 10);
        foreach (var flake in new[] { big, small, sliver })
        {
            Shapes.Outlined(c, flake, new SKColor(0xF0, 0x3A, 0x22), new SKColor(0xA8, 0x14, 0x0C), 2);
        }

        Shapes.Line(c, 14, 22, 22, 18, Palette.Alpha(new SKColor(0xFF, 0xB0, 0x90), 0.8f), 2);
        Shapes.Oval(c, 36, 14, 4, 2.6f, new SKColor(0xFF, 0xE8, 0xA8));
        Shapes.Oval(c, 19, 40, 3.2f, 2.2f, new SKColor(0xFF, 0xE8, 0xA8));
    }

    /// <summary>A soft puff of spice powder with grains caught in it.</summary>
    public static void PowderParticle(SKCanvas c)
    {
        var puff = Paints.Fill(Palette.Alpha(new SKColor(0xF5, 0xAE, 0x3A), 0.75f));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        puff.MaskFilter = blur;
        c.DrawCircle(24, 25, 15, puff);
        var grains = new Scatter(151);
        for (var i = 0; i < 22; i++)
        {
            var a = grains.Range(0, MathF.PI * 2);
            // The square root spreads grains evenly over the disc, where a plain product would
            // crowd the centre: a draw of 0.25 lands at 9, half the radius of 18, and that inner
            // half holds a quarter of the area.
            var d = MathF.Sqrt(grains.Next()) * 18;
            Shapes.Dot(c, 24 + MathF.Cos(a) * d, 25 + MathF.Sin(a) * d, grains.Range(1, 2.2f),
                i % 3 == 0 ? new SKColor(0xFF, 0xE8, 0x9A) : new SKColor(0xC8, 0x70, 0x14));
        }
    }

    /// <summary>A torn scrap of the black wrapping paper, folded once.</summary>
    public static void PaperParticle(SKCanvas c)
    {
        using var scrap = Paths.Polygon(6, 16, 30, 6, 42, 22, 36, 40, 12, 38);
        Shapes.Outlined(c, scrap, new SKColor(0x62, 0x62, 0x6C), new SKColor(0x22, 0x22, 0x28), 2.5f);
        // The flap shares the corners (30, 6) and (42, 22) with the scrap, so its outer side lies
        // on the paper's edge; change them in both.
        using var fold = Paths.Polygon(30, 6, 42, 22, 26, 24);
        Shapes.Fill(c, fold, new SKColor(0x8A, 0x8A, 0x96));
        Shapes.Stroke(c, fold, Palette.Ink, 1.5f);
        Shapes.Line(c, 12, 20, 26, 13, Palette.Alpha(SKColors.White, 0.4f), 2);
    }

    public static void PowderJar(SKCanvas c) => Jar(c, new SKColor(0xF5, 0xAE, 0x3A), new SKColor(0x9A, 0x5A, 0x22), chilli: false);

    public static void ChilliJar(SKCanvas c) => Jar(c, new SKColor(0xD8, 0x2A, 0x1C), new SKColor(0x3C, 0x9A, 0x3A), chilli: true);

    private static void Jar(SKCanvas c, SKColor spice, SKColor lid, bool chilli)
    {
        Shapes.Shadow(c, 45, 114, 36, 5);
        using var glass = Paths.RoundRect(new SKRect(12, 30, 78, 114), 10, 16);
        Shapes.Gradient(c, glass, new SKColor(0xE8, 0xF4, 0xFA, 0xC0), new SKColor(0xC8, 0xDC, 0xE8, 0xC0));
        c.Save();
        // The spice below is drawn from x = 0 to 90 and down to 120, past the glass on purpose,
        // and this clip gives it the jar's rounded shape.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using var fill = Paths.Build(p =>
        {
            p.MoveTo(0, 52);
            // The surface bulges gently: with ends at 52 and the control point at 44, its middle
            // stands at y = 48. Grains start at 52, so none floats above it.
            p.QuadTo(45, 44, 90, 52);
            p.LineTo(90, 120);
            p.LineTo(0, 120);
            p.Close();
        });
        Shapes.Gradient(c, fill, Palette.Light(spice, 0.15f), Palette.Dark(spice, 0.2f));
        var grains = new Scatter(chilli ? 71u : 73u);
        for (var i = 0; i < 40; i++)
        {
            var colour = chilli ? (i % 2 == 0 ? new SKColor(0x8A, 0x10, 0x08) : new SKColor(0xFF, 0xC0, 0x60)) : Palette.Light(spice, 0.45f);
            Shapes.Dot(c, grains.Range(12, 78), grains.Range(52, 114), chilli ? 1.6f : 1.1f, colour);
        }

        c.Restore();
        // Stroked after the clip is lifted, as the clip would cut away the outer half of the line.
        Shapes.Stroke(c, glass, Palette.Ink, Shapes.Outline);
        Shapes.Line(c, 20, 40, 20, 100, Palette.Alpha(SKColors.White, 0.7f), 4);

        // The label tells the two apart by picture as well as colour.
        using var label = Paths.RoundRect(20, 62, 50, 36, 6);
        Shapes.Outlined(c, label, SKColors.White, new SKColor(0xEE, 0xE6, 0xD6), 2);
        if (chilli)
        {
            using var pepper = Paths.Build(p =>
            {
                p.MoveTo(34, 72);
                p.CubicTo(44, 70, 56, 74, 58, 90);
                p.CubicTo(50, 84, 40, 82, 34, 78);
                p.Close();
            });
            Shapes.Outlined(c, pepper, new SKColor(0xF0, 0x40, 0x30), new SKColor(0xB8, 0x18, 0x10), 1.6f);
            Shapes.Line(c, 34, 75, 30, 70, new SKColor(0x3C, 0x9A, 0x3A), 3);
        }
        else
        {
            using var heap = Paths.Build(p =>
            {
                // The heap's curve peaks at y = 77, halfway between its base at 90 and its control
                // point at 64, which keeps it inside the label.
                p.MoveTo(30, 90);
                p.QuadTo(45, 64, 60, 90);
                p.Close();
            });
            Shapes.Outlined(c, heap, new SKColor(0xFF, 0xC8, 0x50), new SKColor(0xE0, 0x8A, 0x1A), 1.6f);
        }

        using var cap = Paths.RoundRect(8, 12, 74, 22, 6);
        // The lid spans 8 to 82 across and 12 to 34 down, so it overlaps the glass, which starts
        // at 30, and must be painted after it.
        Shapes.Outlined(c, cap, Palette.Light(lid, 0.25f), Palette.Dark(lid, 0.2f));
        for (var i = 0; i < 7; i++)
        {
            Shapes.Line(c, 16 + i * 10, 16, 16 + i * 10, 30, Palette.Alpha(Palette.Dark(lid, 0.45f), 0.5f), 2);
        }

        Shapes.Gloss(c, cap, 0.5f, 0.45f);
    }

    public static void PaperRoll(SKCanvas c)
    {
        Shapes.Shadow(c, 62, 82, 54, 6);
        // A sheet pulled off the roll, lying flat to the right.
        using var sheet = Paths.Polygon(70, 58, 114, 52, 118, 80, 62, 84);
        // Goes before the body, so the roll hides the corner where the sheet begins.
        Shapes.Outlined(c, sheet, new SKColor(0x4A, 0x4A, 0x52), new SKColor(0x22, 0x22, 0x28));
        using var body = Paths.Build(p =>
        {
            p.MoveTo(24, 20);
            p.LineTo(82, 20);
            // The right half of an oval centred on x = 82, swept clockwise from its top (82, 20)
            // to its bottom (82, 76). The line before ends exactly where the arc starts, so no
            // extra edge appears.
            p.ArcTo(new SKRect(68, 20, 96, 76), 270, 180, false);
            p.LineTo(24, 76);
            p.Close();
        });
        Shapes.Outlined(c, body, new SKColor(0x5E, 0x5E, 0x68), new SKColor(0x1C, 0x1C, 0x22));
        Shapes.Line(c, 30, 30, 80, 30, Palette.Alpha(SKColors.White, 0.35f), 4);
        // The end of the roll with its rings and cardboard core.
        using var end = Paths.Oval(24, 48, 14, 28);
        // This oval has the same radii as the arc at the far end, 14 by 28, and covers the body's
        // straight left side. The rings inside keep its centre and its one-to-two proportion, so
        // they seem tilted alike, and are painted from large to small.
        Shapes.Outlined(c, end, new SKColor(0x6A, 0x6A, 0x74), new SKColor(0x3A, 0x3A, 0x42));
        using var ring = Paths.Oval(24, 48, 9, 18);
        Shapes.Stroke(c, ring, new SKColor(0x28, 0x28, 0x2E), 1.5f);
        using var core = Paths.Oval(24, 48, 5, 10);
        Shapes.Outlined(c, core, new SKColor(0xD8, 0xA8, 0x6A), new SKColor(0xA8, 0x70, 0x38), 2);
        Shapes.Oval(c, 24, 48, 2.5f, 5, new SKColor(0x3A, 0x22, 0x10));
    }
}
