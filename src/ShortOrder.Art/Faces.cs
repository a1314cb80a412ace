/*
 * Builds a customer's head from layered shapes centred on (0, 0), in units that Head scales to the
 * size wanted. Head sets the transform and then paints back hair, ears, face, cheeks, eyes, nose,
 * mouth and front hair in that order, each over the one before. The expression chooses the eyes,
 * brows, mouth and skin tone, and the customer's look supplies the hair style and the colours.
 * Hair outlines are static paths built when the class is initialised and shared by all heads, so
 * drawing code must not change or dispose them.
 */
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>Customer heads: ears, face, eyes, mouth and hair, drawn in a head frame where the face is about 200 units
/// across, then placed and scaled by the pose that uses it.</summary>
internal static class Faces
{
    /// <summary>
    /// Outline width in head units, so it grows and shrinks with the scale passed to Head.
    /// </summary>
    private const float Rim = 5f;
    private static readonly SKColor Blush = new(0xFF, 0x7A, 0x80);
    private static readonly SKColor MouthInside = new(0x7A, 0x1C, 0x1C);
    private static readonly SKColor Tongue = new(0xF0, 0x6A, 0x6A);
    /// <summary>
    /// Used twice for an angry face: mixed into the skin by 35%, and as the flush over the
    /// forehead.
    /// </summary>
    private static readonly SKColor AngryRed = new(0xE8, 0x3A, 0x2A);

    // Hair outlines are the same every time: build them once and share them between threads (drawing only reads them).
    private static readonly SKPath ShortFront = Paths.Svg(
        "M-96,-4 C-104,-66 -62,-112 0,-112 C64,-112 104,-68 96,-4 C92,-22 86,-36 76,-46 C54,-32 22,-40 6,-60 " +
        "C-8,-42 -46,-34 -76,-46 C-86,-36 -92,-22 -96,-4 Z");

    // Curly hair and the afro are clouds of balls; the same balls get a curl mark each when drawn.
    private static readonly (float X, float Y, float R)[] CurlyBalls = [.. Ring(96, 27, 10), .. Fringe(-66, 18, 33)];

    /// <summary>
    /// Static fields are initialised from top to bottom, so the balls must be declared above the
    /// path made from them. In the other order Cloud would get null and the class would fail to
    /// initialise.
    /// </summary>
    private static readonly SKPath CurlyFront = Cloud(new SKRect(-94, -112, 94, -8), CurlyBalls);

    /// <summary>
    /// Kept apart from the path because HairBack walks through the same balls to put a curl in
    /// each. A count of 12 gives 13 balls, since Ring includes both ends.
    /// </summary>
    private static readonly (float X, float Y, float R)[] AfroBackBalls = Ring(104, 30, 12);

    private static readonly SKPath AfroBack = Cloud(new SKRect(-116, -128, 116, 30), AfroBackBalls);

    /// <summary>
    /// Five balls at x = -52, -26, 0, 26 and 52. Fringe lowers each by a quarter of its distance
    /// from the middle, so y goes from -66 in the centre to -53 at the ends.
    /// </summary>
    private static readonly (float X, float Y, float R)[] AfroFrontBalls = Fringe(-66, 19, 26);

    private static readonly SKPath AfroFront = Cloud(new SKRect(-90, -114, 90, -34), AfroFrontBalls);

    private static readonly SKPath BobBack = Paths.Svg(
        "M-112,-20 C-120,-92 -62,-124 0,-124 C62,-124 120,-92 112,-20 L114,62 C114,82 96,86 84,76 L-84,76 C-96,86 -114,82 -114,62 Z");

    /// <summary>
    /// Hangs down to about y = 70 on both sides of the face with a parting cut into it, and BobBack
    /// shows behind it. The two are drawn at different times, with the face in between.
    /// </summary>
    private static readonly SKPath BobFront = Paths.Svg(
        "M-102,44 C-110,-70 -62,-116 0,-116 C66,-116 110,-70 102,44 C98,64 84,70 76,60 C82,20 80,-18 68,-40 " +
        "C34,-30 -8,-46 -28,-72 C-42,-42 -60,-30 -72,-24 C-80,2 -80,32 -76,60 C-84,70 -98,64 -102,44 Z");

    /// <summary>Balls round the top of the head from ear to ear, <paramref name="ring"/> units out.</summary>
    private static (float X, float Y, float R)[] Ring(float ring, float radius, int count) =>
        [.. Enumerable.Range(0, count + 1).Select(i =>
        {
            // The angle goes from 194.4 degrees at the left, over the crown at 90, to -14.4 at the
            // right, so the ends dip below the ring's middle. For a ring of 96 and a count of 10,
            // ball 5 sits at (0, -105.2) and ball 0 near (-93, 8.7). Count must be at least 1, as
            // it is a divisor.
            var a = MathF.PI * (1.08f - i * 1.16f / count);
            return (MathF.Cos(a) * ring, -MathF.Sin(a) * ring * 0.95f - 14, radius);
        })];

    /// <summary>Small curls along the hairline, dipping a little towards the temples.</summary>
    private static (float X, float Y, float R)[] Fringe(float y, float radius, float step) =>
        [.. Enumerable.Range(-2, 5).Select(i => (i * step, y + MathF.Abs(i * step) * 0.25f, radius))];

    /// <summary>The union of a cap and the balls round it.</summary>
    private static SKPath Cloud(SKRect cap, (float X, float Y, float R)[] balls)
    {
        // The oval fills the middle that the balls leave open. The caller owns the path returned;
        // here it stays in a static field for the life of the program.
        var hair = Paths.Oval(cap.MidX, cap.MidY, cap.Width / 2, cap.Height / 2);
        foreach (var (x, y, r) in balls)
        {
            using var ball = Paths.Circle(x, y, r);
            var joined = hair.Op(ball, SKPathOp.Union);
            // A union that fails gives null, and the hair is then left without that ball. On
            // success the old path is released, as Op returns a separate one.
            if (joined is not null)
            {
                hair.Dispose();
                hair = joined;
            }
        }

        return hair;
    }

    /// <summary>A curl drawn in each ball of the cloud, plus rows of curls across the crown.</summary>
    private static void CurlMarks(SKCanvas c, (float X, float Y, float R)[] balls, SKRect crown, SKColor colour)
    {
        foreach (var (x, y, r) in balls)
        {
            // The arc covers 260 degrees of a circle half the ball's size, from 160 round to 60,
            // which leaves the curl open at the bottom.
            using var curl = Paths.Build(p => p.AddArc(new SKRect(x - r * 0.5f, y - r * 0.5f, x + r * 0.5f, y + r * 0.5f), 160, 260));
            Shapes.Stroke(c, curl, colour, 3.5f);
        }

        for (var row = 0; row < 2; row++)
        {
            // The rows lie at 30% and 70% of the crown's height. The second has three curls
            // instead of four and is moved by half a step, so they fall between those above. For a
            // crown from -70 to 70 the first row starts at about -54.4 and the second at -38.9,
            // with steps of 31.1.
            var y = crown.Top + crown.Height * (0.3f + row * 0.4f);
            var count = 4 - row;
            for (var i = 0; i < count; i++)
            {
                var x = crown.Left + crown.Width * (i + 0.5f + row * 0.5f) / 4.5f;
                using var curl = Paths.Build(p => p.AddArc(new SKRect(x - 10, y - 10, x + 10, y + 10), 160, 260));
                Shapes.Stroke(c, curl, colour, 3.5f);
            }
        }
    }

    /// <summary>Draws a head centred on (cx, cy), <paramref name="scale"/> pixels per head unit, tilted by
    /// <paramref name="tilt"/> degrees.</summary>
    public static void Head(SKCanvas c, CustomerLook look, Expression expression, float cx, float cy, float scale, float tilt = 0)
    {
        // The transform calls act on a point in reverse: it is tilted about the face's centre,
        // then scaled, then moved to (cx, cy). The restore at the end gives the caller's canvas
        // state back.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        c.RotateDegrees(tilt);
        HairBack(c, look);
        // The mixed tone goes to the ears, the face, the nose and the angry eyelids alike. Using
        // look.Skin for one of them would leave a pale patch on an angry face.
        var skin = expression == Expression.Angry ? Palette.Mix(look.Skin, AngryRed, 0.35f) : look.Skin;
        Ears(c, skin);
        using var face = Paths.Oval(0, 0, 90, 98);
        Shapes.OutlinedRadial(c, face, Palette.Light(skin, 0.25f), Palette.Dark(skin, 0.22f), new SKPoint(-22, -30), 140, Rim);
        if (expression == Expression.Angry)
        {
            // The flush rises from the forehead.
            c.Save();
            // The flush oval is wider than the face and reaches above it, so it is clipped to the
            // face. It fades to the same red at zero opacity, which leaves no edge across the
            // cheeks.
            c.ClipPath(face, SKClipOperation.Intersect, true);
            using var flush = Paths.Oval(0, -60, 100, 70);
            Shapes.Gradient(c, flush, Palette.Alpha(AngryRed, 0.55f), Palette.Alpha(AngryRed, 0));
            c.Restore();
        }

        var cheeks = expression is Expression.Happy or Expression.Eating or Expression.Angry ? 0.6f : 0.4f;
        Shapes.Oval(c, -54, 40, 18, 11, Palette.Alpha(Blush, cheeks));
        Shapes.Oval(c, 54, 40, 18, 11, Palette.Alpha(Blush, cheeks));
        Eyes(c, look, skin, expression);
        Nose(c, skin);
        Mouth(c, expression);
        // The front hair goes on last so that its fringe lies over the forehead and the tops of
        // the ears.
        HairFront(c, look);
        c.Restore();
    }

    private static void Ears(SKCanvas c, SKColor skin)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The ear spans 69 to 107 units from the middle and the face reaches 90, so the face
            // painted afterwards hides the inner half and the ear looks attached.
            using var ear = Paths.Oval(side * 88, 14, 19, 25);
            Shapes.Outlined(c, ear, skin, Palette.Dark(skin, 0.15f), Rim);
            // The right arc runs from -70 to 70 degrees and the left from 110 to 250, so both
            // bulge outwards as mirror images.
            using var inner = Paths.Build(p => p.AddArc(new SKRect(side * 88 - 9, 2, side * 88 + 9, 26), side > 0 ? -70 : 110, 140));
            Shapes.Stroke(c, inner, Palette.Dark(skin, 0.3f), 3.5f);
        }
    }

    private static void Eyes(SKCanvas c, CustomerLook look, SKColor skin, Expression expression)
    {
        var brow = Palette.Dark(look.HairColour, 0.35f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The eyes are 34 units either side of the middle; side is -1 for the left of the
            // picture and 1 for the right.
            var x = side * 34;
            switch (expression)
            {
                case Expression.Blink:
                {
                    // The control point lies below the ends, so the closed lid sags to y = 9 in
                    // the middle.
                    using var lid = Paths.Build(p =>
                    {
                        p.MoveTo(x - 16, 4);
                        p.QuadTo(x, 14, x + 16, 4);
                    });
                    Shapes.Stroke(c, lid, Palette.Ink, 5);
                    break;
                }

                case Expression.Happy:
                {
                    // Here the control point lies above the ends, so the lid arches up to y = -1,
                    // the opposite of a blink.
                    using var lid = Paths.Build(p =>
                    {
                        p.MoveTo(x - 17, 10);
                        p.QuadTo(x, -12, x + 17, 10);
                    });
                    Shapes.Stroke(c, lid, Palette.Ink, 6);
                    break;
                }

                default:
                {
                    // Content, Smile, Eating and Angry come here, as would a new expression
                    // without a case of its own.
                    using var white = Paths.Oval(x, 2, 16, 20);
                    Shapes.Outlined(c, white, SKColors.White, new SKColor(0xE6, 0xEA, 0xF0), 4);
                    // Eyes look slightly in towards the nose; angry eyes look straight ahead.
                    var gaze = expression == Expression.Angry ? 0 : -side * 2;
                    // For the right eye at x = 34 the gaze is -2, which puts the iris at 32; the
                    // left one moves to -32.
                    Shapes.Ball(c, x + gaze, 6, 11, Palette.Light(look.Eyes, 0.35f), Palette.Dark(look.Eyes, 0.2f), 0);
                    Shapes.Dot(c, x + gaze, 6, 6, new SKColor(0x14, 0x10, 0x10));
                    // Both glints use the same offsets in each eye and aren't mirrored, so the
                    // light seems to come from one side.
                    Shapes.Dot(c, x + gaze - 4, 1, 3.6f, SKColors.White);
                    Shapes.Dot(c, x + gaze + 4, 10, 1.6f, Palette.Alpha(SKColors.White, 0.8f));
                    if (expression == Expression.Angry)
                    {
                        // Heavy lids pressed down over the inner corners of the eyes.
                        var inner = x - side * 20;
                        var outer = x + side * 20;
                        // A patch in the colour of the skin hides the top of the eye. Its lower
                        // edge falls from -14 at the outer corner to 0 near the nose, and the ink
                        // line that follows marks that edge as the lid.
                        using var lid = Paths.Polygon(outer, -30, inner, -30, inner, 0, outer, -14);
                        Shapes.Fill(c, lid, skin);
                        Shapes.Line(c, outer, -14, inner, 0, Palette.Ink, 4);
                    }

                    break;
                }
            }

            if (expression == Expression.Angry)
            {
                // The brow drops from -36 outside to -20 near the nose, the same slant as the lid,
                // and is painted over the patch of skin.
                Shapes.Line(c, side * 56, -36, side * 14, -20, brow, 9);
            }
            else
            {
                using var arc = Paths.Build(p =>
                {
                    // Negative is up, so happy brows sit 6 units higher than the others.
                    var lift = expression == Expression.Happy ? -6 : 0;
                    p.MoveTo(x - 15, -30 + lift);
                    p.QuadTo(x, -40 + lift, x + 15, -30 + lift);
                });
                Shapes.Stroke(c, arc, brow, 6);
            }
        }
    }

    private static void Nose(SKCanvas c, SKColor skin)
    {
        using var nose = Paths.Build(p =>
        {
            p.MoveTo(-5, 18);
            p.QuadTo(-9, 32, 0, 32);
            p.QuadTo(7, 32, 7, 27);
        });
        Shapes.Stroke(c, nose, Palette.Dark(skin, 0.32f), 4);
    }

    private static void Mouth(SKCanvas c, Expression expression)
    {
        // There is no default case, so an expression must be listed here to get a mouth.
        switch (expression)
        {
            case Expression.Content:
            case Expression.Blink:
            {
                using var smile = Paths.Build(p =>
                {
                    p.MoveTo(-20, 52);
                    p.QuadTo(0, 66, 20, 52);
                });
                Shapes.Stroke(c, smile, Palette.Ink, 5);
                break;
            }

            case Expression.Smile:
                OpenMouth(c, 26, 50, 80);
                break;
            case Expression.Happy:
                OpenMouth(c, 36, 46, 92);
                break;
            case Expression.Eating:
            {
                // The small round mouth is 6 units right of the middle, unlike the others, which
                // are centred.
                using var mouth = Paths.Oval(6, 60, 13, 12);
                Shapes.Outlined(c, mouth, MouthInside, Palette.Dark(MouthInside, 0.3f), 4.5f);
                break;
            }

            case Expression.Angry:
            {
                // The ends lie at 68 and the middle rises to 58, which turns the curve down at the
                // corners; the closed smile does the reverse, from 52 to 59.
                using var frown = Paths.Build(p =>
                {
                    p.MoveTo(-24, 68);
                    p.QuadTo(0, 48, 24, 68);
                });
                Shapes.Stroke(c, frown, Palette.Ink, 6);
                break;
            }
        }
    }

    /// <summary>An open smile with teeth on top and a tongue below; <paramref name="half"/> is half its width.</summary>
    private static void OpenMouth(SKCanvas c, float half, float top, float bottom)
    {
        // The upper lip sags by 5 in the middle and both sides curve in to meet at the bottom, so
        // the mouth is widest at the top.
        using var mouth = Paths.Build(p =>
        {
            p.MoveTo(-half, top);
            p.QuadTo(0, top + 10, half, top);
            p.QuadTo(half * 0.9f, bottom, 0, bottom);
            p.QuadTo(-half * 0.9f, bottom, -half, top);
            p.Close();
        });
        Shapes.Fill(c, mouth, MouthInside);
        c.Save();
        // Teeth and tongue are plain ovals that stick out past the lips, and the clip leaves the
        // lower part of one and the upper part of the other. For the happy mouth the teeth end at
        // 56 and the tongue starts at about 75.6, so dark shows between them.
        c.ClipPath(mouth, SKClipOperation.Intersect, true);
        Shapes.Oval(c, 0, top, half, 10, SKColors.White);
        Shapes.Oval(c, 0, bottom + 2, half * 0.6f, (bottom - top) * 0.4f, Tongue);
        c.Restore();
        Shapes.Stroke(c, mouth, Palette.Ink, 4.5f);
    }

    private static void HairBack(SKCanvas c, CustomerLook look)
    {
        // Short and curly hair have nothing behind the head, so null means that this step paints
        // nothing.
        var back = look.Hair switch
        {
            HairStyle.Afro => AfroBack,
            HairStyle.Bob => BobBack,
            _ => null,
        };
        if (back is not null)
        {
            // Both shades are darker than those of HairFront, which sets the back hair behind the
            // face.
            Shapes.Outlined(c, back, Palette.Dark(look.HairColour, 0.1f), Palette.Dark(look.HairColour, 0.4f), Rim);
            if (look.Hair == HairStyle.Afro)
            {
                var curl = Palette.Alpha(Palette.Light(look.HairColour, 0.3f), 0.8f);
                // The marks use the very balls the outline was built from, so each curl sits in
                // its own bulge. They are lighter than the hair, as they are on the front of the
                // afro.
                foreach (var (x, y, r) in AfroBackBalls)
                {
                    using var mark = Paths.Build(p => p.AddArc(new SKRect(x - r * 0.5f, y - r * 0.5f, x + r * 0.5f, y + r * 0.5f), 160, 260));
                    Shapes.Stroke(c, mark, curl, 3.5f);
                }
            }
        }
    }

    private static void HairFront(SKCanvas c, CustomerLook look)
    {
        var front = look.Hair switch
        {
            HairStyle.Short => ShortFront,
            HairStyle.Curly => CurlyFront,
            HairStyle.Afro => AfroFront,
            _ => BobFront,
        };
        // Dark hair lightens towards grey, so it gets only a touch of light.
        var lift = look.HairColour.Red + look.HairColour.Green + look.HairColour.Blue < 200 ? 0.08f : 0.2f;
        // The lift depends on the sum of the three channels. A colour of (60, 40, 30) adds up to
        // 130 and is lightened by 0.08, while (120, 70, 40) adds up to 230 and gets 0.2.
        Shapes.Outlined(c, front, Palette.Light(look.HairColour, lift), Palette.Dark(look.HairColour, 0.2f), Rim);
        var line = Palette.Alpha(Palette.Dark(look.HairColour, 0.45f), 0.8f);
        var shine = Palette.Alpha(Palette.Light(look.HairColour, 0.55f), 0.8f);
        switch (look.Hair)
        {
            case HairStyle.Curly:
                // The crown rectangle must lie within the hair above the fringe, because CurlMarks
                // doesn't clip its rows. The balls are those that CurlyFront was built from.
                CurlMarks(c, CurlyBalls, new SKRect(-70, -104, 70, -60), line);
                break;
            case HairStyle.Afro:
                CurlMarks(c, AfroFrontBalls, new SKRect(-70, -108, 70, -80), Palette.Alpha(Palette.Light(look.HairColour, 0.3f), 0.8f));
                break;
            default:
            {
                // Straight styles, short and bob, get one broad shine and one thin dark parting
                // line in place of curls.
                using var strand = Paths.Build(p =>
                {
                    p.MoveTo(-50, -88);
                    p.QuadTo(-10, -104, 30, -96);
                });
                Shapes.Stroke(c, strand, shine, 7);
                using var part = Paths.Build(p =>
                {
                    p.MoveTo(6, -62);
                    p.QuadTo(20, -84, 50, -94);
                });
                Shapes.Stroke(c, part, line, 3.5f);
                break;
            }
        }
    }
}
