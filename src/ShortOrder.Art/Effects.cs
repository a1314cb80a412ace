/*
 * Paints loose decorations in code: wisps, clouds, smoke, twinkles and a burst of confetti. Some
 * methods take a position, size and colour and can be placed anywhere, while others paint a fixed
 * picture by calling these or by drawing shapes of their own. Softness comes from Skia blur
 * filters, which must stay undisposed until the draw that uses them is done. The confetti colours
 * are the one piece of shared data, and they are only read.
 */
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>Smoke, steam, sparkles and confetti, and the wisps that burnt food and angry customers give off.</summary>
internal static class Effects
{
    /// <summary>
    /// Celebration takes the first four by index for its ribbons and cycles through the whole list
    /// for the confetti, so at least four entries are needed.
    /// </summary>
    private static readonly SKColor[] ConfettiColours =
    [
        new(0xFF, 0x4D, 0x6D), new(0xFF, 0xC8, 0x2E), new(0x4C, 0xC9, 0x5A), new(0x3D, 0x9B, 0xFF),
        new(0xB0, 0x6C, 0xFF), new(0xFF, 0x8A, 0x2A),
    ];

    /// <summary>A rising S-shaped wisp of smoke or steam from (x, y) up by <paramref name="height"/>.</summary>
    public static void Wisp(SKCanvas c, float x, float y, float height, SKColor colour, float width)
    {
        // The control points lie 0.35 of the height to the left and then to the right, which gives
        // the S. The curve covers three quarters of the height, and a short hook finishes it
        // slightly right of x.
        using var path = Paths.Build(b =>
        {
            b.MoveTo(x, y);
            b.CubicTo(x - height * 0.35f, y - height * 0.3f, x + height * 0.35f, y - height * 0.55f, x, y - height * 0.75f);
            b.QuadTo(x - height * 0.15f, y - height * 0.9f, x + height * 0.05f, y - height);
        });
        // The halo scales the colour's own alpha, so a translucent wisp gets a fainter one: alpha
        // 224 gives 224 / 255 * 0.55, about 0.48. It is drawn 1.8 widths wide under a core of 0.7.
        var soft = Paints.Stroke(Palette.Alpha(colour, colour.Alpha / 255f * 0.55f), width * 1.8f);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.5f);
        soft.MaskFilter = blur;
        c.DrawPath(path, soft);
        Shapes.Stroke(c, path, colour, width * 0.7f);
    }

    /// <summary>A soft round cloud made of overlapping balls, lighter on top.</summary>
    public static void Puff(SKCanvas c, float cx, float cy, float r, SKColor light, SKColor dark, float outline)
    {
        // The balls are merged into one path first, so the outline runs round the cloud and not
        // round each ball.
        using var cloud = CloudPath(cx, cy, r);
        Shapes.DropShadow(c, cloud, 0, r * 0.08f, r * 0.1f, 0.15f);
        Shapes.Outlined(c, cloud, light, dark, outline);
        Shapes.Highlight(c, new SKRect(cx - r * 0.55f, cy - r * 0.75f, cx + r * 0.1f, cy - r * 0.15f), 0.5f);
    }

    private static SKPath CloudPath(float cx, float cy, float r)
    {
        // Returns a new path that the caller must dispose. The offsets and radii of the balls are
        // fractions of r, so for r = 100 the first ball is centred 45 to the left with radius 42.
        var cloud = Paths.Circle(cx, cy + r * 0.1f, r * 0.55f);
        (float X, float Y, float R)[] balls =
        [
            (-0.45f, 0.15f, 0.42f), (0.45f, 0.15f, 0.42f), (-0.2f, -0.3f, 0.45f), (0.25f, -0.25f, 0.4f), (0, 0.3f, 0.45f),
        ];
        foreach (var (bx, by, br) in balls)
        {
            using var ball = Paths.Circle(cx + bx * r, cy + by * r, br * r);
            var joined = cloud.Op(ball, SKPathOp.Union);
            // Op gives null when Skia can't combine the paths. The cloud then goes on without that
            // ball; otherwise the old path is released before the new one replaces it.
            if (joined is not null)
            {
                cloud.Dispose();
                cloud = joined;
            }
        }

        return cloud;
    }

    public static void Smoke(SKCanvas c)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        (float X, float Y, float R, float Shade)[] balls =
        [
            (24, 40, 15, 0.55f), (40, 38, 16, 0.45f), (32, 26, 15, 0.3f), (20, 28, 10, 0.35f), (44, 24, 10, 0.25f),
        ];
        foreach (var (x, y, r, shade) in balls)
        {
            // A larger shade mixes more of the darker grey into the centre. The light point is
            // half a radius from the middle towards the upper left, so the far rim lies 1.5 r
            // away, beyond the gradient's 1.3 r, and Clamp gives it the last colour.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.4f), r * 1.3f,
                [Palette.Mix(new SKColor(0xD8, 0xD6, 0xD4), new SKColor(0x9A, 0x96, 0x94), shade),
                 Palette.Alpha(new SKColor(0x7A, 0x76, 0x74), 0.75f)], SKShaderTileMode.Clamp);
            // The shader supplies the colours; opaque white only keeps the paint from fading them.
            var paint = Paints.Fill(SKColors.White);
            paint.Shader = shader;
            paint.MaskFilter = blur;
            c.DrawCircle(x, y, r, paint);
        }
    }

    public static void Steam(SKCanvas c)
    {
        var white = new SKColor(0xFF, 0xFF, 0xFF, 0xE0);
        Wisp(c, 26, 60, 50, white, 7);
        Wisp(c, 42, 58, 40, Palette.Alpha(white, 0.7f), 5);
    }

    /// <summary>The four-point twinkle drawn on coins and over happy moments.</summary>
    public static void Sparkle(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using var path = Paths.Build(b =>
        {
            // Control points this close to the centre pull the four sides inwards. Halfway along,
            // a side is only 0.34 r from the centre on each axis, where a straight side would be
            // at 0.5 r.
            var k = r * 0.18f;
            b.MoveTo(cx, cy - r);
            b.QuadTo(cx + k, cy - k, cx + r, cy);
            b.QuadTo(cx + k, cy + k, cx, cy + r);
            b.QuadTo(cx - k, cy + k, cx - r, cy);
            b.QuadTo(cx - k, cy - k, cx, cy - r);
            b.Close();
        });
        // The blurred disc goes under the star and shows between its arms as a glow.
        var glow = Paints.Fill(Palette.Alpha(colour, 0.45f));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.25f);
        glow.MaskFilter = blur;
        c.DrawCircle(cx, cy, r * 0.45f, glow);
        Shapes.Gradient(c, path, SKColors.White, colour);
        Shapes.Stroke(c, path, Palette.Alpha(Palette.Dark(colour, 0.5f), 0.8f), r * 0.06f);
    }

    public static void SparkleSprite(SKCanvas c) => Sparkle(c, 24, 24, 21, new SKColor(0xFF, 0xD8, 0x4A));

    public static void Celebration(SKCanvas c)
    {
        var scatter = new Scatter(1234);
        var centre = new SKPoint(200, 170);

        // Curly ribbons thrown out to both sides.
        SKColor[] ribbonColours = [ConfettiColours[0], ConfettiColours[3], ConfettiColours[1], ConfettiColours[2]];
        for (var i = 0; i < 4; i++)
        {
            // Even ribbons go left and odd ones right, and the lift grows from 60 to 126, so no
            // two follow the same line.
            var side = i % 2 == 0 ? -1 : 1;
            var startX = centre.X + side * 20;
            var lift = 60 + i * 22;
            using var ribbon = Paths.Build(b =>
            {
                b.MoveTo(startX, centre.Y);
                for (var k = 1; k <= 4; k++)
                {
                    var x = startX + side * k * 38;
                    // The sine covers 0 to 108 degrees, so a ribbon climbs steeply and then levels
                    // off, while k * 6 lets it sag. For i = 0 the last point is about (28, 137).
                    // The control point halfway along each step swings 22 up or down in turn,
                    // which makes the curls.
                    var y = centre.Y - lift * MathF.Sin(k / 4f * MathF.PI * 0.6f) + k * 6;
                    b.QuadTo(x - side * 19, y + (k % 2 == 0 ? 22 : -22), x, y);
                }
            });
            Shapes.Stroke(c, ribbon, Palette.Ink, 10);
            Shapes.Stroke(c, ribbon, ribbonColours[i], 6);
        }

        // Confetti pieces flying outwards from the burst.
        for (var i = 0; i < 46; i++)
        {
            // With y downwards these angles, -171 to -9 degrees, throw the pieces up and to the
            // sides. The stretch of 1.15 keeps their centres between about x = 1 and 399.
            var angle = scatter.Range(-MathF.PI * 0.95f, -MathF.PI * 0.05f);
            var distance = scatter.Range(50, 175);
            var x = centre.X + MathF.Cos(angle) * distance * 1.15f;
            var y = centre.Y + MathF.Sin(angle) * distance * 0.85f + scatter.Range(0, 40);
            var colour = ConfettiColours[i % ConfettiColours.Length];
            c.Save();
            // Turning about the piece's own centre changes its slant but not its place.
            c.RotateDegrees(scatter.Range(0, 180), x, y);
            var w = scatter.Range(8, 14);
            var h = scatter.Range(4, 7);
            using var piece = Paths.RoundRect(x - w / 2, y - h / 2, w, h, 1.5f);
            Shapes.Outlined(c, piece, Palette.Light(colour, 0.3f), colour, 1.5f);
            c.Restore();
        }

        // Stars and twinkles over the burst.
        (float X, float Y, float R)[] stars = [(200, 70, 26), (110, 110, 16), (295, 105, 18), (60, 60, 12), (345, 55, 12)];
        foreach (var (x, y, r) in stars)
        {
            using var star = Paths.Star(x, y, r, r * 0.48f);
            Shapes.Outlined(c, star, new SKColor(0xFF, 0xF0, 0x8A), Palette.GoldDark, 2.5f);
        }

        // The twinkles come last so that nothing covers their glow.
        Sparkle(c, 155, 45, 12, Palette.Gold);
        Sparkle(c, 250, 40, 10, Palette.Gold);
        Sparkle(c, 330, 150, 9, SKColors.White);
        Sparkle(c, 70, 150, 9, SKColors.White);
    }
}
