/*
 * Draws interface icons onto the given canvas in fixed coordinates of a 100-unit square, so
 * placing and sizing one is left to the canvas transform. The usual path is to build a shape with
 * Paths, hand it to Shapes.Glyph or Shapes.GlyphStroke with the shared rim width, and dispose it
 * on return. Later calls paint over earlier ones, so statement order is layer order. Replay lays
 * down its ink and white in separate passes instead. ChefHat and HeartPath return a path rather
 * than drawing, and the caller disposes it.
 */
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>The 100×100 interface icons: white glyphs with a thick ink rim so they read on any button.</summary>
internal static class Icons
{
    /// <summary>
    /// Ink width in icon units. Replay strokes with Rim * 2 because a stroke is centred on its path
    /// and its inner half ends up under the white.
    /// </summary>
    private const float Rim = 5f;

    /// <summary>The puffy chef's hat: three balls over a band. Shared by the icon and the logo.</summary>
    public static SKPath ChefHat(SKRect r)
    {
        // X and Y turn fractions of the box into canvas positions. Corner and puff radii use the
        // width alone, so the puffs stay round in a box that is not square.
        float X(float u) => r.Left + r.Width * u;
        float Y(float v) => r.Top + r.Height * v;
        var hat = Paths.RoundRect(new SKRect(X(0.22f), Y(0.5f), X(0.78f), Y(1f)), r.Width * 0.06f);
        (float U, float V, float R)[] puffs = [(0.26f, 0.42f, 0.24f), (0.5f, 0.3f, 0.3f), (0.74f, 0.42f, 0.24f)];
        foreach (var (u, v, rr) in puffs)
        {
            using var puff = Paths.Circle(X(u), Y(v), r.Width * rr);
            // Op gives null when Skia cannot work out the union; the hat built so far is then kept
            // without that puff. On success the old path is disposed before the variable moves on,
            // so just one hat is alive when it is returned.
            var joined = hat.Op(puff, SKPathOp.Union);
            if (joined is not null)
            {
                hat.Dispose();
                hat = joined;
            }
        }

        return hat;
    }

    public static void Pause(SKCanvas c)
    {
        // Both bars are contours of one path, so a single Glyph call draws the pair.
        using var bars = Paths.Build(p =>
        {
            p.AddRoundRect(new SKRect(26, 20, 44, 80), 6, 6, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(56, 20, 74, 80), 6, 6, SKPathDirection.Clockwise);
        });
        Shapes.Glyph(c, bars, Rim);
    }

    public static void Play(SKCanvas c)
    {
        using var triangle = Paths.Triangle(new SKPoint(30, 18), new SKPoint(30, 82), new SKPoint(84, 50), 8);
        Shapes.Glyph(c, triangle, Rim);
    }

    public static void Cart(SKCanvas c)
    {
        // The handle goes first so that the basket, whose top edge is at y 32, covers the handle's
        // end at (28, 34).
        using var handle = Paths.Polyline(8, 22, 20, 22, 28, 34);
        Shapes.GlyphStroke(c, handle, 7, Rim);
        using var basket = Paths.Build(p =>
        {
            p.MoveTo(22, 32);
            p.LineTo(90, 32);
            p.LineTo(80, 66);
            p.LineTo(32, 66);
            p.Close();
        });
        Shapes.Glyph(c, basket, Rim);
        // The outer ribs lean inwards by 2 units, following the basket's narrowing sides, while
        // the middle one stays upright.
        Shapes.Line(c, 42, 40, 44, 58, Palette.Ink, 3);
        Shapes.Line(c, 57, 40, 57, 58, Palette.Ink, 3);
        Shapes.Line(c, 72, 40, 70, 58, Palette.Ink, 3);
        using var wheels = Paths.Build(p =>
        {
            p.AddCircle(38, 81, 8, SKPathDirection.Clockwise);
            p.AddCircle(74, 81, 8, SKPathDirection.Clockwise);
        });
        Shapes.Glyph(c, wheels, Rim);
    }

    public static void Bolt(SKCanvas c)
    {
        using var bolt = Paths.Polygon(60, 6, 20, 56, 45, 56, 36, 94, 80, 40, 55, 40, 68, 6);
        Shapes.Glyph(c, bolt, Rim, new SKColor(0xFF, 0xF4, 0x9A));
    }

    private static void Speaker(SKCanvas c)
    {
        using var speaker = Paths.Polygon(12, 38, 30, 38, 52, 18, 52, 82, 30, 62, 12, 62);
        Shapes.Glyph(c, speaker, Rim);
    }

    public static void SoundOn(SKCanvas c)
    {
        Speaker(c);
        // Skia measures angles clockwise from the right, so -50 with a sweep of 100 ends at +50
        // and each wave is symmetrical about y 50. The near wave reaches x 74 and the far one x
        // 92.
        using var near = Paths.Build(p => p.AddArc(new SKRect(46, 36, 74, 64), -50, 100));
        using var far = Paths.Build(p => p.AddArc(new SKRect(44, 20, 92, 80), -50, 100));
        Shapes.GlyphStroke(c, near, 7, Rim);
        Shapes.GlyphStroke(c, far, 7, Rim);
    }

    public static void SoundOff(SKCanvas c)
    {
        Speaker(c);
        using var cross = Paths.Cross(62, 38, 86, 62);
        Shapes.GlyphStroke(c, cross, 8, Rim);
    }

    public static void Close(SKCanvas c)
    {
        using var cross = Paths.Cross(26, 26, 74, 74);
        Shapes.GlyphStroke(c, cross, 15, Rim);
    }

    public static void Home(SKCanvas c)
    {
        // One contour traced clockwise from the roof's peak. The doorway is a notch in that
        // contour, from x 40 to 60 and up to y 64, so the background shows through it.
        using var house = Paths.Build(p =>
        {
            p.MoveTo(50, 12);
            p.LineTo(92, 50);
            p.LineTo(80, 50);
            p.LineTo(80, 86);
            p.LineTo(60, 86);
            p.LineTo(60, 64);
            p.LineTo(40, 64);
            p.LineTo(40, 86);
            p.LineTo(20, 86);
            p.LineTo(20, 50);
            p.LineTo(8, 50);
            p.Close();
        });
        Shapes.Glyph(c, house, Rim);
    }

    public static void Replay(SKCanvas c)
    {
        const float Cx = 50, Cy = 54, R = 27;
        const float Start = -30, Sweep = 280;
        using var arc = Paths.Build(p => p.AddArc(new SKRect(Cx - R, Cy - R, Cx + R, Cy + R), Start, Sweep));
        // The arc ends at -30 + 280 = 250 degrees, which puts its end near (40.8, 28.6).
        var end = (Start + Sweep) * MathF.PI / 180;
        var at = new SKPoint(Cx + MathF.Cos(end) * R, Cy + MathF.Sin(end) * R);
        // The derivative of (cos, sin) gives the direction of travel at the arc's end, here right
        // and slightly up. The arrow's tip lies 16 units along it, near (55.8, 23.2), and its base
        // spreads 14 units to either side along the radius.
        var along = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
        var across = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        using var head = Paths.Polygon(
            at.X + along.X * 16, at.Y + along.Y * 16,
            at.X + across.X * 14, at.Y + across.Y * 14,
            at.X - across.X * 14, at.Y - across.Y * 14);
        // Both ink strokes come before either white layer; otherwise the head's ink would cut
        // across the white arc where they join. The arc's ink is 11 + 10 = 21 wide, leaving 5 on
        // each side.
        Shapes.Stroke(c, arc, Palette.Ink, 11 + Rim * 2, SKStrokeCap.Butt);
        Shapes.Stroke(c, head, Palette.Ink, Rim * 2);
        Shapes.Stroke(c, arc, SKColors.White, 11, SKStrokeCap.Butt);
        Shapes.Fill(c, head, SKColors.White);
    }

    public static void Next(SKCanvas c)
    {
        using var arrow = Paths.Polygon(12, 38, 52, 38, 52, 18, 88, 50, 52, 82, 52, 62, 12, 62);
        Shapes.Glyph(c, arrow, Rim);
    }

    public static void Video(SKCanvas c)
    {
        using var screen = Paths.RoundRect(10, 20, 80, 56, 12);
        Shapes.Glyph(c, screen, Rim);
        using var stand = Paths.Polyline(36, 88, 64, 88);
        Shapes.GlyphStroke(c, stand, 6, Rim);
        // The post starts at y 76, the bottom edge of the screen (20 + 56), and runs down to the
        // stand.
        Shapes.Line(c, 50, 76, 50, 86, Palette.Ink, 6);
        using var play = Paths.Triangle(new SKPoint(42, 34), new SKPoint(42, 62), new SKPoint(64, 48), 3);
        Shapes.Fill(c, play, new SKColor(0xE8, 0x3B, 0x2E));
        Shapes.Stroke(c, play, Palette.Ink, 2.5f);
    }

    public static void Clock(SKCanvas c)
    {
        using var face = Paths.Circle(50, 52, 36);
        Shapes.Glyph(c, face, Rim);
        // Stepping by 3 gives angles of 0, 90, 180 and 270 degrees, so just the four quarter hours
        // get a dot.
        for (var i = 0; i < 12; i += 3)
        {
            var a = i * MathF.PI / 6;
            Shapes.Dot(c, 50 + MathF.Cos(a) * 27, 52 + MathF.Sin(a) * 27, 3, Palette.Ink);
        }

        Shapes.Line(c, 50, 52, 50, 30, Palette.Ink, 6);
        Shapes.Line(c, 50, 52, 66, 60, Palette.Ink, 6);
        // Drawn after the hands to cover the point where they meet.
        Shapes.Dot(c, 50, 52, 5, new SKColor(0xE8, 0x3B, 0x2E));
        // The two bells on top make it an alarm clock rather than a plain circle.
        using var bells = Paths.Build(p =>
        {
            // Starting at 180 and sweeping 180 traces the upper half of each oval, so the bells
            // are domes with flat bases.
            p.AddArc(new SKRect(14, 6, 38, 30), 180, 180);
            p.AddArc(new SKRect(62, 6, 86, 30), 180, 180);
        });
        Shapes.Glyph(c, bells, Rim * 0.6f);
    }

    public static void Lock(SKCanvas c)
    {
        using var shackle = Paths.Build(p =>
        {
            p.MoveTo(32, 48);
            p.LineTo(32, 34);
            // Passing false joins the arc to the current point with a line instead of starting a
            // new contour, which keeps the shackle one continuous stroke. Its legs end at y 48,
            // under the body drawn next from y 44.
            p.ArcTo(new SKRect(32, 14, 68, 50), 180, 180, false);
            p.LineTo(68, 48);
        });
        Shapes.GlyphStroke(c, shackle, 10, Rim);
        using var body = Paths.RoundRect(20, 44, 60, 44, 10);
        Shapes.Glyph(c, body, Rim);
        Keyhole(c, 50, 62, 1f);
    }

    /// <summary>A keyhole: a round hole over a tapering slot.</summary>
    public static void Keyhole(SKCanvas c, float x, float y, float s)
    {
        using var hole = Paths.Build(p =>
        {
            p.AddCircle(x, y, 7 * s, SKPathDirection.Clockwise);
            p.MoveTo(x - 4 * s, y + 2 * s);
            p.LineTo(x + 4 * s, y + 2 * s);
            p.LineTo(x + 6 * s, y + 16 * s);
            p.LineTo(x - 6 * s, y + 16 * s);
            p.Close();
        });
        // The circle and slot overlap, and Simplify merges them into one outline. If it returns
        // null, a copy is filled instead, so the two using variables never dispose the same path.
        using var solid = hole.Simplify() ?? new SKPath(hole);
        Shapes.Fill(c, solid, Palette.Ink);
    }

    public static void Zoom(SKCanvas c)
    {
        using var handle = Paths.Polyline(62, 62, 86, 86);
        Shapes.GlyphStroke(c, handle, 15, Rim);
        using var ring = Paths.Circle(42, 42, 26);
        Shapes.GlyphStroke(c, ring, 10, Rim);
        // The ring's centre line has radius 26 and its stroke is 10 wide, so a glass of radius 21
        // meets its inner edge exactly.
        using var glass = Paths.Circle(42, 42, 21);
        Shapes.Fill(c, glass, Palette.Alpha(new SKColor(0xBF, 0xE6, 0xFF), 0.9f));
        using var shine = Paths.Build(p => p.AddArc(new SKRect(28, 28, 56, 56), 190, 70));
        Shapes.Stroke(c, shine, SKColors.White, 4);
    }

    /// <summary>The heart outline in a 100×100 frame, shared with the coloured heart.</summary>
    public static SKPath HeartPath() => Paths.Svg(
        "M50,88 C20,66 10,50 10,34 C10,20 21,12 33,12 C41,12 47,16 50,23 C53,16 59,12 67,12 C79,12 90,20 90,34 C90,50 80,66 50,88 Z");

    public static void Heart(SKCanvas c)
    {
        using var heart = HeartPath();
        Shapes.Glyph(c, heart, Rim);
    }

    public static void ChefHatIcon(SKCanvas c)
    {
        using var hat = ChefHat(new SKRect(14, 8, 86, 88));
        Shapes.Glyph(c, hat, Rim);
        // The pleats run from y 70 to 82, inside the band, which spans y 48 to 88 for this box.
        Shapes.Line(c, 34, 70, 34, 82, Palette.Alpha(Palette.Ink, 0.6f), 3);
        Shapes.Line(c, 50, 70, 50, 82, Palette.Alpha(Palette.Ink, 0.6f), 3);
        Shapes.Line(c, 66, 70, 66, 82, Palette.Alpha(Palette.Ink, 0.6f), 3);
    }
}
