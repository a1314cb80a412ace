/*
 * Paints the scenery behind and in front of the customers and stations, each method building its
 * piece from back to front on the canvas it is given. The wall, floor and counter fill any width
 * and height: their main levels are fractions of the height, while patterns repeat at fixed pixel
 * steps until the width is used up. The serving window and station table use fixed coordinates.
 * RoomWall calls Sconce and Picture with a scale taken from its height, and Picture borrows two
 * food drawings. The pieces share no changing state, but within a method the order matters,
 * because later shapes hide the joints of earlier ones.
 */
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>The big background pieces: the dining room wall, the serving windows, the kitchen's tiled back, the
/// long counter and the steel tables the stations stand on.</summary>
internal static class Kitchen
{
    /// <summary>
    /// The lower wallpaper colour; the wall's gradient starts from a lightened version of it, so
    /// changing this one shifts the whole wall.
    /// </summary>
    private static readonly SKColor Wallpaper = new(0xF6, 0xD9, 0xA8);
    private static readonly SKColor WallpaperStripe = new(0xEE, 0xC6, 0x8C);

    /// <summary>
    /// Builds the wall in layers: paper, pattern, lamp light, lamps, pictures, wood, rail, and
    /// lastly the shading over everything. Moving the wood earlier would let the light and pattern
    /// sit on top of its edge.
    /// </summary>
    public static void RoomWall(SKCanvas c, float w, float h)
    {
        using var wall = Paths.Build(p => p.AddRect(new SKRect(0, 0, w, h), SKPathDirection.Clockwise));
        Shapes.Gradient(c, wall, Palette.Light(Wallpaper, 0.15f), Wallpaper);
        // Paper ends and wood begins at 64 percent of the height. The pattern, the light, the
        // panels and the rail are placed from this value.
        var wainscotTop = h * 0.64f;
        // Soft vertical stripes with a small diamond pattern between them.
        for (var x = 0f; x < w; x += 80)
        {
            // The pattern repeats every 80 pixels: the stripe covers 30 to 50 and the diamond 63
            // to 77, so they never touch.
            c.DrawRect(x + 30, 0, 20, wainscotTop, Paints.Fill(Palette.Alpha(WallpaperStripe, 0.7f)));
            // Rows stop 20 pixels above the wood so that no diamond is cut by the rail. With the
            // wood at 320 they fall at 30, 90, 150, 210 and 270.
            for (var y = 30f; y < wainscotTop - 20; y += 60)
            {
                using var diamond = Paths.Polygon(x + 70, y - 7, x + 77, y, x + 70, y + 7, x + 63, y);
                Shapes.Fill(c, diamond, Palette.Alpha(new SKColor(0xE0, 0xA8, 0x6A), 0.55f));
            }
        }

        // Warm pools of light under each wall lamp.
        for (var i = 0; i < 4; i++)
        {
            // Lamps stand at one, three, five and seven eighths of the width, leaving the quarters
            // free for the pictures. At w = 1600 that is 200, 600, 1000 and 1400, with pictures at
            // 400, 800 and 1200.
            var x = w * (0.125f + i * 0.25f);
            using var shader = SKShader.CreateRadialGradient(new SKPoint(x, h * 0.18f), h * 0.55f,
                [Palette.Alpha(new SKColor(0xFF, 0xF2, 0xC0), 0.75f), Palette.Alpha(new SKColor(0xFF, 0xF2, 0xC0), 0)], SKShaderTileMode.Clamp);
            // The shader supplies the colour, and the paint adds only its opacity, so opaque white
            // leaves the gradient as defined.
            var paint = Paints.Fill(SKColors.White);
            paint.Shader = shader;
            // The light fades to nothing at 0.55 h, and the rectangle reaches 0.6 h to each side,
            // so its vertical edges don't show.
            c.DrawRect(x - h * 0.6f, 0, h * 1.2f, wainscotTop, paint);
            // Lamp and picture sizes are given for a wall 470 pixels high, where the scale is 1;
            // at 940 they double.
            Sconce(c, x, h * 0.16f, h / 470f);
        }

        // Picture frames between the lamps.
        for (var i = 0; i < 3; i++)
        {
            var x = w * (0.25f + i * 0.25f);
            // The index also picks the scene: 0 gives hills, 1 the burger and 2 the cup.
            Picture(c, x, h * 0.3f, h / 470f, i);
        }

        // Wooden wainscot below a moulded rail.
        using var wainscot = Paths.Build(p => p.AddRect(new SKRect(0, wainscotTop, w, h), SKPathDirection.Clockwise));
        Shapes.Gradient(c, wainscot, new SKColor(0xB8, 0x72, 0x3C), new SKColor(0x8A, 0x4E, 0x24));
        // Panels 120 wide at steps of 160 leave posts of 40 between them. The last one may run
        // past the right edge, where the canvas cuts it.
        for (var x = 20f; x < w; x += 160)
        {
            using var panel = Paths.RoundRect(x, wainscotTop + h * 0.07f, 120, h * 0.22f, 8);
            Shapes.Gradient(c, panel, new SKColor(0x9A, 0x5A, 0x2A), new SKColor(0xB0, 0x6C, 0x36));
            Shapes.Stroke(c, panel, Palette.Alpha(new SKColor(0x5A, 0x30, 0x14), 0.8f), 3);
            // A pale line just inside the lower edge, together with a gradient that is darker at
            // the top, makes the panel look sunken.
            Shapes.Line(c, x + 6, wainscotTop + h * 0.07f + h * 0.22f - 3, x + 114, wainscotTop + h * 0.07f + h * 0.22f - 3,
                Palette.Alpha(new SKColor(0xE8, 0xA8, 0x6A), 0.7f), 2);
        }

        // Drawn after the paper and the wood so that it covers the line where they meet. Its
        // thickness is fixed at 18 pixels and doesn't follow the height.
        using var rail = Paths.Build(p => p.AddRect(new SKRect(0, wainscotTop - 10, w, wainscotTop + 8), SKPathDirection.Clockwise));
        Shapes.Gradient(c, rail, new SKColor(0xD8, 0x94, 0x56), new SKColor(0x8A, 0x4E, 0x24));
        Shapes.Line(c, 0, wainscotTop - 10, w, wainscotTop - 10, Palette.Ink, 3);
        Shapes.Line(c, 0, wainscotTop + 8, w, wainscotTop + 8, Palette.Alpha(Palette.Ink, 0.6f), 2);
        // Darker towards the corners, like a room lit from the middle.
        using var vignette = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.4f), w * 0.6f,
            [SKColors.Transparent, Palette.Alpha(new SKColor(0x40, 0x20, 0x08), 0.3f)], SKShaderTileMode.Clamp);
        // Comes last so that the lamps, pictures and wood darken towards the corners together with
        // the wall.
        var shade = Paints.Fill(SKColors.White);
        shade.Shader = vignette;
        c.DrawRect(0, 0, w, h, shade);
    }

    /// <summary>
    /// The position and the scale s govern each measure here, so a lamp keeps its proportions. The
    /// glow lies behind, then the plate, whose upper end is hidden by the shade.
    /// </summary>
    private static void Sconce(SKCanvas c, float x, float y, float s)
    {
        var glow = Paints.Fill(Palette.Alpha(new SKColor(0xFF, 0xE8, 0x90), 0.7f));
        // The blur turns the flat disc into a soft halo. It is scaled too, otherwise a large lamp
        // would have a hard edge. The filter must live until the circle is drawn.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18 * s);
        glow.MaskFilter = blur;
        c.DrawCircle(x, y, 34 * s, glow);
        using var plate = Paths.RoundRect(x - 10 * s, y + 6 * s, 20 * s, 34 * s, 6 * s);
        Shapes.Outlined(c, plate, new SKColor(0xE8, 0xB0, 0x50), new SKColor(0xA8, 0x6A, 0x20), 2.5f * s);
        using var shade = Paths.Polygon(x - 18 * s, y + 12 * s, x + 18 * s, y + 12 * s, x + 11 * s, y - 16 * s, x - 11 * s, y - 16 * s);
        Shapes.Outlined(c, shade, new SKColor(0xFF, 0xF6, 0xD8), new SKColor(0xF8, 0xD0, 0x8A), 3 * s);
    }

    private static void Picture(SKCanvas c, float x, float y, float s, int kind)
    {
        // The given point is the middle of the frame, which measures 140 by 100 before scaling.
        var frame = SKRect.Create(x - 70 * s, y - 50 * s, 140 * s, 100 * s);
        using var outer = Paths.RoundRect(frame, 6 * s);
        Shapes.DropShadow(c, outer, 4 * s, 6 * s, 5 * s, 0.3f);
        Shapes.Outlined(c, outer, new SKColor(0xD8, 0x96, 0x40), new SKColor(0x8A, 0x50, 0x1C), 3 * s);
        // Leaves a border of 12 on each side, so the scene gets 116 by 76 at scale 1.
        var inner = SKRect.Inflate(frame, -12 * s, -12 * s);
        using var canvas = Paths.Build(p => p.AddRect(inner, SKPathDirection.Clockwise));
        Shapes.Gradient(c, canvas, new SKColor(0xBF, 0xE4, 0xF6), new SKColor(0xFF, 0xF0, 0xD0));
        c.Save();
        // The hills are centred on the picture's bottom edge and would spill over the frame; the
        // clip shows just their upper part.
        c.ClipPath(canvas, SKClipOperation.Intersect, true);
        // The food scenes shrink the picture area by negative inflation, which acts on both sides.
        // The burger loses 22 percent left and right and keeps 56 percent of the width; the cup
        // keeps 34 percent. An index without its own case also shows the cup.
        switch (kind)
        {
            case 0:
                // Rolling hills.
                Shapes.Oval(c, inner.Left + inner.Width * 0.3f, inner.Bottom, inner.Width * 0.5f, inner.Height * 0.45f, new SKColor(0x7C, 0xC4, 0x50));
                Shapes.Oval(c, inner.Right - inner.Width * 0.2f, inner.Bottom, inner.Width * 0.5f, inner.Height * 0.35f, new SKColor(0x5A, 0xA8, 0x3A));
                Shapes.Dot(c, inner.Right - inner.Width * 0.25f, inner.Top + inner.Height * 0.3f, 9 * s, new SKColor(0xFF, 0xD0, 0x40));
                break;
            case 1:
                // A still life: a big burger, of course.
                Shapes.Inside(c, SKRect.Inflate(inner, -inner.Width * 0.22f, -inner.Height * 0.08f), 180, 150, Dishes.Burger);
                break;
            default:
                // A cup of something warm.
                Shapes.Inside(c, SKRect.Inflate(inner, -inner.Width * 0.33f, -inner.Height * 0.05f), 120, 180, Dishes.Juice);
                break;
        }

        // Ends the clip, so that whatever is drawn next isn't confined to this picture.
        c.Restore();
    }

    /// <summary>The booth frame that goes in front of a seated customer: an awning over the top, posts at the sides
    /// and the table top with its front panel. The middle is left clear so the customer shows through.</summary>
    public static void ServingWindow(SKCanvas c)
    {
        // Posts.
        using var left = Paths.RoundRect(6, 40, 34, 270, 8);
        using var right = Paths.RoundRect(480, 40, 34, 270, 8);
        // Both posts go through the same steps, and the gradient's ends come from each post's own
        // bounds. It runs sideways, which makes the flat board look rounded.
        foreach (var post in new[] { left, right })
        {
            Shapes.Gradient(c, post, new SKPoint(post.Bounds.Left, 0), new SKPoint(post.Bounds.Right, 0),
                [new SKColor(0xE0, 0x9A, 0x58), new SKColor(0xA8, 0x62, 0x2C)]);
            Shapes.Stroke(c, post, Palette.Ink, 3.5f);
        }

        // Awning with a scalloped edge.
        using var awning = Paths.Build(p =>
        {
            p.MoveTo(0, 8);
            p.LineTo(520, 8);
            p.LineTo(520, 58);
            const int Scallops = 8;
            // Counts down because the outline has reached the right end and must return to the
            // left. The first step, i = 8, curves from x = 520 to 455. The control point at y = 96
            // pulls the curve down to 77, as it gets only half way there from 58.
            for (var i = Scallops; i > 0; i--)
            {
                var x1 = 520f * i / Scallops;
                var x0 = 520f * (i - 1) / Scallops;
                p.QuadTo((x0 + x1) / 2, 96, x0, 58);
            }

            p.Close();
        });
        c.Save();
        c.ClipPath(awning, SKClipOperation.Intersect, true);
        // Eight stripes of 65 fill the width of 520 and line up with the eight scallops. Changing
        // the number of either means changing both.
        for (var i = 0; i < 8; i++)
        {
            var colour = i % 2 == 0 ? new SKColor(0xE8, 0x3A, 0x2E) : new SKColor(0xFF, 0xF4, 0xE4);
            // Reaches down to 100, below the scallops' lowest point at 77, so that the clip alone
            // shapes the lower edge.
            using var stripe = Paths.Build(p => p.AddRect(new SKRect(i * 65, 0, (i + 1) * 65, 100), SKPathDirection.Clockwise));
            Shapes.Gradient(c, stripe, colour, Palette.Dark(colour, 0.18f));
        }

        c.Restore();
        // Stroked after the clip is lifted, so the full thickness of the line survives.
        Shapes.Stroke(c, awning, Palette.Ink, 3.5f);
        // Covers the awning's straight upper edge at y = 8.
        using var bar = Paths.RoundRect(0, 0, 520, 16, 6);
        Shapes.Outlined(c, bar, new SKColor(0xC8, 0x84, 0x4A), new SKColor(0x8E, 0x54, 0x2A), 3);

        // The table the customer sits at: a wooden top with its front below.
        using var front = Paths.RoundRect(new SKRect(14, 318, 506, 398), 4, 12);
        Shapes.Outlined(c, front, new SKColor(0xB0, 0x6A, 0x34), new SKColor(0x7A, 0x40, 0x1C), 3.5f);
        // Five seams split the front, 492 wide, into six boards of 82: at x = 96, 178, 260, 342
        // and 424.
        for (var i = 1; i < 6; i++)
        {
            var x = 14 + i * 82;
            Shapes.Line(c, x, 330, x, 392, Palette.Alpha(new SKColor(0x50, 0x28, 0x10), 0.5f), 3);
        }

        // Spans 296 to 326 and comes last, hiding both the feet of the posts at 310 and the upper
        // edge of the front at 318.
        using var top = Paths.RoundRect(0, 296, 520, 30, 10);
        Shapes.Outlined(c, top, new SKColor(0xF0, 0xB8, 0x78), new SKColor(0xC0, 0x78, 0x3C), 3.5f);
        Shapes.Line(c, 14, 304, 506, 304, Palette.Alpha(SKColors.White, 0.45f), 3);
    }

    /// <summary>
    /// Paints the back wall first, then the floor, the board over their joint and finally a wash of
    /// light over the whole.
    /// </summary>
    public static void KitchenFloor(SKCanvas c, float w, float h)
    {
        // Wall and floor meet at 55 percent of the height. The tile rows, the coloured band and
        // the perspective are measured from here.
        var floorTop = h * 0.55f;
        // Cream tiles on the back wall.
        using var wall = Paths.Build(p => p.AddRect(new SKRect(0, 0, w, floorTop), SKPathDirection.Clockwise));
        Shapes.Gradient(c, wall, new SKColor(0xFF, 0xF4, 0xDE), new SKColor(0xF2, 0xDC, 0xB6));
        const float Tile = 56;
        for (var y = 0f; y < floorTop; y += Tile)
        {
            Shapes.Line(c, 0, y, w, y, new SKColor(0xD8, 0xBC, 0x90), 3);
            // Odd rows move by half a tile, 28 pixels, so the upright joints alternate as in
            // brickwork. The upright lines are drawn row by row for this reason.
            var shift = (int)(y / Tile) % 2 == 0 ? 0 : Tile / 2;
            for (var x = shift; x < w; x += Tile)
            {
                // The last row is usually a partial one, so its joints are cut at the floor line.
                // For a wall 300 high, the row starting at 280 gets joints of 20 pixels.
                Shapes.Line(c, x, y, x, MathF.Min(y + Tile, floorTop), new SKColor(0xD8, 0xBC, 0x90), 3);
                Shapes.Line(c, x + 6, y + 6, x + Tile * 0.45f, y + 6, Palette.Alpha(SKColors.White, 0.7f), 3);
            }
        }

        // A band of terracotta tiles at counter height.
        using var band = Paths.Build(p => p.AddRect(new SKRect(0, floorTop * 0.42f, w, floorTop * 0.42f + 24), SKPathDirection.Clockwise));
        Shapes.Gradient(c, band, new SKColor(0xE0, 0x70, 0x40), new SKColor(0xB8, 0x4E, 0x28));
        Shapes.Line(c, 0, floorTop * 0.42f, w, floorTop * 0.42f, Palette.Alpha(Palette.Ink, 0.6f), 2);
        Shapes.Line(c, 0, floorTop * 0.42f + 24, w, floorTop * 0.42f + 24, Palette.Alpha(Palette.Ink, 0.6f), 2);

        // Skirting board, then a checked floor running back to it in perspective.
        using var floor = Paths.Build(p => p.AddRect(new SKRect(0, floorTop, w, h), SKPathDirection.Clockwise));
        // The pale squares are simply this base showing through; the loop below adds the dark
        // ones.
        Shapes.Fill(c, floor, new SKColor(0xF2, 0xE2, 0xC8));
        c.Save();
        // Lower rows spread wider than the canvas area of the floor, and the clip trims them to
        // it.
        c.ClipPath(floor, SKClipOperation.Intersect, false);
        var rows = 5;
        var columns = 18;
        for (var row = 0; row < rows; row++)
        {
            // The row's upper and lower edges as fractions from 0 to 1. Squaring them puts the row
            // edges at 0, 4, 16, 36, 64 and 100 percent of the floor, so the rows take 4, 12, 20,
            // 28 and 36 percent.
            var t0 = row / (float)rows;
            var t1 = (row + 1) / (float)rows;
            // Rows get taller towards the viewer.
            var y0 = floorTop + (h - floorTop) * t0 * t0;
            var y1 = floorTop + (h - floorTop) * t1 * t1;
            for (var col = -4; col < columns + 4; col++)
            {
                // Skips every other square, and the row number shifts the pattern by one. Columns
                // start below zero, and an odd negative sum gives -1 in C#, so the test must be
                // against zero and not for 1.
                if ((row + col) % 2 != 0)
                {
                    continue;
                }

                // Pushes a point away from the middle as t grows, up to 1.6 times its distance. At
                // w = 1000 the left edge stays at 0 in the back and lands at -300 in the front. A
                // row's lower edge uses the same t as the next row's upper edge, so the squares
                // meet.
                float X(float x, float t) => w / 2 + (x - w / 2) * (1 + t * 0.6f);
                var xa = w * col / columns;
                var xb = w * (col + 1) / columns;
                using var tile = Paths.Polygon(X(xa, t0), y0, X(xb, t0), y0, X(xb, t1), y1, X(xa, t1), y1);
                Shapes.Fill(c, tile, new SKColor(0xB8, 0x5A, 0x34));
            }
        }

        c.Restore();
        // Reaches from 14 above the floor line to 4 below it, hiding the cut tiles and the back
        // edge of the squares.
        using var skirting = Paths.Build(p => p.AddRect(new SKRect(0, floorTop - 14, w, floorTop + 4), SKPathDirection.Clockwise));
        Shapes.Gradient(c, skirting, new SKColor(0xA8, 0x62, 0x2C), new SKColor(0x7A, 0x40, 0x1C));
        Shapes.Line(c, 0, floorTop - 14, w, floorTop - 14, Palette.Ink, 2.5f);
        // Both colours are partly transparent: a warm tint in the middle turns into a brown shade
        // outside, without covering the tiles.
        using var light = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.3f), w * 0.65f,
            [Palette.Alpha(new SKColor(0xFF, 0xF0, 0xC0), 0.25f), Palette.Alpha(new SKColor(0x40, 0x20, 0x08), 0.3f)], SKShaderTileMode.Clamp);
        var paint = Paints.Fill(SKColors.White);
        paint.Shader = light;
        c.DrawRect(0, 0, w, h, paint);
    }

    /// <summary>
    /// The front is painted from the top's lower edge downward, then the top, and last the shadow
    /// that ties the two together.
    /// </summary>
    public static void Counter(SKCanvas c, float w, float h)
    {
        var topHeight = h * 0.3f;
        using var front = Paths.Build(p => p.AddRect(new SKRect(0, topHeight, w, h), SKPathDirection.Clockwise));
        Shapes.Gradient(c, front, new SKColor(0xA8, 0x60, 0x2C), new SKColor(0x6A, 0x36, 0x16));
        // Panels of 200 at steps of 240 leave 40 between them, and the first starts 40 in.
        for (var x = 40f; x < w; x += 240)
        {
            using var panel = Paths.RoundRect(x, topHeight + h * 0.15f, 200, h * 0.38f, 8);
            Shapes.Gradient(c, panel, new SKColor(0x8A, 0x4A, 0x1E), new SKColor(0xA0, 0x5A, 0x28));
            Shapes.Stroke(c, panel, Palette.Alpha(new SKColor(0x40, 0x1E, 0x08), 0.8f), 3);
        }

        // A dark strip along the lowest 12 percent, where the counter meets the ground.
        using var kick = Paths.Build(p => p.AddRect(new SKRect(0, h * 0.88f, w, h), SKPathDirection.Clockwise));
        Shapes.Fill(c, kick, new SKColor(0x4A, 0x24, 0x0E));
        using var top = Paths.Build(p => p.AddRect(new SKRect(0, 0, w, topHeight), SKPathDirection.Clockwise));
        Shapes.Gradient(c, top, new SKColor(0xF2, 0xC0, 0x82), new SKColor(0xC8, 0x82, 0x44));
        var grain = new Scatter(107);
        for (var i = 0; i < 30; i++)
        {
            var x = grain.Range(0, w);
            // The margin of 6 keeps the streaks on the top, even with a slope of up to 2 and their
            // own thickness, as nothing clips them. It needs a top more than 12 high, so a counter
            // over 40.
            var y = grain.Range(6, topHeight - 6);
            Shapes.Line(c, x, y, x + grain.Range(60, 200), y + grain.Range(-2, 2), new SKColor(0xA8, 0x62, 0x2C, 0x50), 2);
        }

        Shapes.Line(c, 0, 4, w, 4, Palette.Alpha(SKColors.White, 0.55f), 4);
        Shapes.Line(c, 0, topHeight, w, topHeight, Palette.Ink, 4);
        using var shadow = SKShader.CreateLinearGradient(new SKPoint(0, topHeight), new SKPoint(0, topHeight + 14),
            [Palette.Alpha(SKColors.Black, 0.35f), SKColors.Transparent], SKShaderTileMode.Clamp);
        var paint = Paints.Fill(SKColors.White);
        paint.Shader = shadow;
        // The strip is as high as the gradient is long, 14 pixels, so the shadow has faded out
        // where the rectangle ends.
        c.DrawRect(0, topHeight, w, 14, paint);
    }

    /// <summary>
    /// Uses fixed coordinates with the middle at x = 280. The ground shadow comes first, then legs,
    /// shelf and top, each covering part of what is behind it.
    /// </summary>
    public static void StationTable(SKCanvas c)
    {
        Shapes.Shadow(c, 280, 252, 250, 8);
        // Legs and the lower shelf.
        foreach (var x in new[] { 40f, 500f })
        {
            // The legs fill 40 to 60 and 500 to 520, equally far from the middle. Moving one calls
            // for moving the other.
            using var leg = Paths.RoundRect(x, 70, 20, 186, 6);
            // The gradient runs across the leg, from light to dark steel, which makes it look like
            // a round tube.
            Shapes.Gradient(c, leg, new SKPoint(x, 0), new SKPoint(x + 20, 0), [new SKColor(0xE8, 0xEC, 0xF0), Palette.SteelDark]);
            Shapes.Stroke(c, leg, Palette.Ink, 3);
        }

        // Drawn over the legs and 10 units wider than them on each side, so it seems to be fixed
        // to their front.
        using var shelf = Paths.RoundRect(30, 196, 500, 18, 6);
        Shapes.Outlined(c, shelf, new SKColor(0xD8, 0xDE, 0xE4), Palette.SteelDark, 3);
        using var top = Paths.RoundRect(6, 8, 548, 56, 10);
        Shapes.Slab(c, top, 20, new SKColor(0xF4, 0xF7, 0xFA), new SKColor(0xC4, 0xCC, 0xD4), new SKColor(0x9A, 0xA6, 0xB2), 3.5f);
        // Brushed steel streaks.
        var streaks = new Scatter(113);
        for (var i = 0; i < 16; i++)
        {
            var x = streaks.Range(20, 480);
            var y = streaks.Range(16, 56);
            // Both ends share one height, so the streaks run level along the steel.
            Shapes.Line(c, x, y, x + streaks.Range(30, 80), y, Palette.Alpha(SKColors.White, 0.6f), 1.5f);
        }

        Shapes.Line(c, 20, 14, 540, 14, Palette.Alpha(SKColors.White, 0.9f), 3);
    }
}
