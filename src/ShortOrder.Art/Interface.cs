using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>Panels, buttons, bars, the order bubble, tick and cross, the recipe card, the tutorial hand and the
/// reaction screen. Pieces the game stretches are drawn in real pixels with sizes taken from the shorter side.</summary>
internal static class Interface
{
    /// <summary>
    /// The two ends of the cream shading. Panel mixes between them by how far down the card a point
    /// lies, so swapping them would light the card from below.
    /// </summary>
    private static readonly SKColor PanelLight = new(0xFF, 0xFA, 0xEC);
    private static readonly SKColor PanelDark = new(0xF4, 0xDE, 0xB4);

    // ---- Panels ----

    /// <summary>The usable rectangle of a stretchable piece: inset for its outline and shadow.</summary>
    private static SKRect Body(float w, float h, float outline, float shadow) =>
        new(outline / 2 + 1, outline / 2 + 1, w - outline / 2 - shadow - 1, h - outline / 2 - shadow - 1);

    /// <summary>The cream card of dialogs, whole, its parts sized by its shorter side.</summary>
    public static void Panel(SKCanvas c, float w, float h) => Panel(c, w, h, MathF.Min(w, h), null);

    /// <summary>The cream card with its parts sized for a card whose shorter side is <paramref name="m"/>. Its shading
    /// runs from top to bottom; given <paramref name="shading"/>, only down that band (flat above and below it), with
    /// the colours the whole card's shading has there when the card is as tall as <paramref name="m"/>.</summary>
    public static void Panel(SKCanvas c, float w, float h, float m, SKRect? shading)
    {
        // The floor of 2 pixels keeps small cards outlined: m = 100 would give 1.8 and gets 2,
        // while m = 400 gives 7.2.
        var outline = MathF.Max(2, m * 0.018f);
        // Body takes this off the right and bottom edges only, the sides the shadow falls on. For
        // a 400 by 400 card the outline is 7.2 and the shadow 10, so the body runs from 4.6 to
        // 385.4 both ways.
        var shadow = m * 0.025f;
        var body = Body(w, h, outline, shadow);
        using var panel = Paths.RoundRect(body, m * 0.08f);
        Shapes.DropShadow(c, panel, shadow * 0.6f, shadow, shadow * 0.5f, 0.35f);
        var shade = shading ?? body;
        // With a band, distances are divided by the body height of an m by m card, not by this
        // card's own height. Stretching the card then leaves the colours at the band's ends alone.
        var tall = shading is null ? body.Height : Body(m, m, outline, shadow).Height;
        // The top colour is measured from the body's top edge and the bottom colour from its
        // bottom edge. With m = 200 the reference height is 189.4, so a band starting and ending
        // 47.35 inside the body gets mixes of 0.25 and 0.75, whether the card is 200 or 300 tall.
        // Without a band the mixes are 0 and 1. The clamp covers bands that reach past the body.
        var top = Palette.Mix(PanelLight, PanelDark, Math.Clamp((shade.Top - body.Top) / tall, 0, 1));
        var bottom = Palette.Mix(PanelLight, PanelDark, Math.Clamp(1 - (body.Bottom - shade.Bottom) / tall, 0, 1));
        Shapes.Gradient(c, panel, new SKPoint(body.MidX, shade.Top), new SKPoint(body.MidX, shade.Bottom), [top, bottom]);
        Shapes.Stroke(c, panel, Palette.Ink, outline);
        // A thin inner line gives the card a printed border.
        var inset = SKRect.Inflate(body, -m * 0.035f, -m * 0.035f);
        using var border = Paths.RoundRect(inset, m * 0.055f);
        Shapes.Stroke(c, border, new SKColor(0xE0, 0xB8, 0x7A), MathF.Max(1, m * 0.006f));
        Shapes.HighlightBand(c, new SKRect(body.Left + m * 0.07f, body.Top + outline, body.Right - m * 0.07f, body.Top + m * 0.16f), 0.5f);
    }

    /// <summary>
    /// Uses the same outline, shadow and corner proportions as the cream card, so the two can be
    /// swapped at one size without their edges shifting.
    /// </summary>
    public static void PanelWood(SKCanvas c, float w, float h)
    {
        var m = MathF.Min(w, h);
        var outline = MathF.Max(2, m * 0.018f);
        var shadow = m * 0.025f;
        var body = Body(w, h, outline, shadow);
        using var panel = Paths.RoundRect(body, m * 0.08f);
        Shapes.DropShadow(c, panel, shadow * 0.6f, shadow, shadow * 0.5f, 0.35f);
        Shapes.Gradient(c, panel, new SKColor(0xD8, 0x94, 0x54), new SKColor(0xA8, 0x62, 0x2C));
        // The planks and grain are drawn as plain lines that overrun the rounded corners, so the
        // clip trims them. It has to be restored before the outline is stroked, or the outer half
        // of that stroke would be cut away.
        c.Save();
        c.ClipPath(panel, SKClipOperation.Intersect, true);
        // Rounds to whole planks of about 0.18 m and then shares the height out evenly, so no
        // sliver is left at the bottom. A 400 square has a body 380.8 high: 5.29 rounds to 5
        // planks of 76.16 each. Very flat boards still get three.
        var planks = Math.Max(3, (int)MathF.Round(body.Height / (m * 0.18f)));
        var plank = body.Height / planks;
        // One number source feeds the whole loop in sequence, so adding, removing or reordering a
        // draw changes the grain that follows it.
        var grain = new Scatter(151);
        for (var i = 0; i < planks; i++)
        {
            var y = body.Top + i * plank;
            Shapes.Line(c, body.Left, y, body.Right, y, new SKColor(0x6A, 0x36, 0x14), MathF.Max(1.5f, m * 0.008f));
            // A pale line just under the dark seam reads as the lit upper edge of the next plank.
            Shapes.Line(c, body.Left, y + m * 0.01f, body.Right, y + m * 0.01f, Palette.Alpha(new SKColor(0xF8, 0xC8, 0x8A), 0.5f),
                MathF.Max(1, m * 0.004f));
            for (var k = 0; k < 3; k++)
            {
                var gx = body.Left + grain.Next() * body.Width;
                // Starting 30 to 80 percent of the way down the plank keeps the streaks off the
                // seams. Their length is not limited to the board, since the clip cuts whatever
                // runs past the right edge.
                var gy = y + plank * grain.Range(0.3f, 0.8f);
                Shapes.Line(c, gx, gy, gx + body.Width * grain.Range(0.1f, 0.3f), gy + grain.Range(-1, 1),
                    new SKColor(0x8A, 0x4E, 0x22, 0x70), MathF.Max(1, m * 0.004f));
            }
        }

        c.Restore();
        Shapes.Stroke(c, panel, Palette.Ink, outline);
        // Nails in the corners.
        var nail = m * 0.08f;
        // The inset equals the corner radius, which puts each nail at the centre of its corner's
        // arc.
        foreach (var (x, y) in new[] { (body.Left + nail, body.Top + nail), (body.Right - nail, body.Top + nail),
                     (body.Left + nail, body.Bottom - nail), (body.Right - nail, body.Bottom - nail) })
        {
            Shapes.Ball(c, x, y, m * 0.016f, new SKColor(0xE8, 0xEC, 0xF0), new SKColor(0x7A, 0x86, 0x92), MathF.Max(1, m * 0.004f));
        }
    }

    /// <summary>A ribbon banner for panel titles: a band with folded tails tucked behind each end.</summary>
    public static void PanelHeader(SKCanvas c, float w, float h)
    {
        // Sizes come from the height alone, so a wider banner only lengthens the middle. The tails
        // reach 0.99 h in from each end, so the width should be more than about twice the height
        // or they meet.
        var outline = MathF.Max(2, h * 0.045f);
        var tail = h * 0.9f;
        var red = new SKColor(0xE0, 0x3C, 0x2E);
        // The side is -1 for the left tail and 1 for the right, and mirrors the shape. In the
        // polygon's last point it pulls the middle of the outer edge inward by 0.3 of the tail,
        // which cuts the ribbon's notch.
        foreach (var side in new[] { -1, 1 })
        {
            var outer = side < 0 ? outline : w - outline;
            var inner = side < 0 ? tail * 1.1f : w - tail * 1.1f;
            using var end = Paths.Polygon(outer, h * 0.3f, inner, h * 0.3f, inner, h * 0.92f, outer, h * 0.92f, outer + side * -tail * 0.3f, h * 0.61f);
            Shapes.Outlined(c, end, Palette.Dark(red, 0.25f), Palette.Dark(red, 0.45f), outline);
            var fold = side < 0 ? tail * 0.75f : w - tail * 0.75f;
            // The dark triangle joins the band's lower corner to the lower edge of the tail behind
            // it, giving the look of folded cloth. It is drawn before the band so that the band
            // covers its upper edge.
            using var tuck = Paths.Polygon(fold, h * 0.78f, inner, h * 0.92f, inner, h * 0.78f);
            Shapes.Outlined(c, tuck, Palette.Dark(red, 0.55f), Palette.Dark(red, 0.6f), outline * 0.6f);
        }

        // Both long edges bow upward. A quadratic curve reaches only half way to its control
        // point, so lifting that by 0.08 h raises the middle by 0.04 h, and the top edge with its
        // outline still fits below zero height.
        using var band = Paths.Build(p =>
        {
            p.MoveTo(tail * 0.75f, h * 0.08f);
            p.QuadTo(w / 2, h * 0.0f, w - tail * 0.75f, h * 0.08f);
            p.LineTo(w - tail * 0.75f, h * 0.78f);
            p.QuadTo(w / 2, h * 0.7f, tail * 0.75f, h * 0.78f);
            p.Close();
        });
        Shapes.Outlined(c, band, Palette.Light(red, 0.2f), Palette.Dark(red, 0.15f), outline);
        Shapes.Gloss(c, band, 0.45f, 0.4f);
        using var stitch = Paths.Build(p =>
        {
            p.MoveTo(tail * 0.85f, h * 0.17f);
            p.QuadTo(w / 2, h * 0.1f, w - tail * 0.85f, h * 0.17f);
            p.MoveTo(tail * 0.85f, h * 0.68f);
            p.QuadTo(w / 2, h * 0.61f, w - tail * 0.85f, h * 0.68f);
        });
        // The dash and gap scale with the height: 8 and 6 pixels at h = 100. The effect has to
        // stay alive until the path is drawn, which the using declaration ensures by holding it to
        // the end of the method.
        using var dashes = SKPathEffect.CreateDash([h * 0.08f, h * 0.06f], 0);
        var paint = Paints.Stroke(Palette.Alpha(new SKColor(0xFF, 0xE0, 0xC0), 0.8f), MathF.Max(1, h * 0.025f));
        paint.PathEffect = dashes;
        c.DrawPath(stitch, paint);
    }

    // ---- Buttons ----

    /// <summary>A glossy button on a darker plinth, its parts sized for a button <paramref name="m"/> pixels high.</summary>
    public static void Button(SKCanvas c, float w, float h, float m, SKColor colour)
    {
        // Measures come from m rather than h, so the border, lip and corners keep their size when
        // the button is drawn at another height.
        var outline = MathF.Max(2, m * 0.045f);
        var lip = m * 0.08f;
        var shadow = m * 0.04f;
        var body = Body(w, h, outline, shadow);
        // The face stops short of the plinth by the lip, leaving a darker strip below that looks
        // like thickness. With m = 100 that strip is 8 pixels.
        var face = new SKRect(body.Left, body.Top, body.Right, body.Bottom - lip);
        var radius = m * 0.3f;
        using var plinth = Paths.RoundRect(body, radius);
        Shapes.DropShadow(c, plinth, 0, shadow, shadow * 0.6f, 0.35f);
        Shapes.Outlined(c, plinth, Palette.Dark(colour, 0.35f), Palette.Dark(colour, 0.5f), outline);
        using var top = Paths.RoundRect(face, radius);
        Shapes.Gradient(c, top, Palette.Light(colour, 0.25f), Palette.Dark(colour, 0.08f));
        Shapes.Stroke(c, top, Palette.Ink, outline);
        Shapes.Gloss(c, top, 0.5f, 0.55f, inset: m * 0.16f);
    }

    /// <summary>
    /// Works in fixed coordinates. The plinth's circle ends at y = 124 and the face's at y = 116,
    /// so 8 units of darker plinth show underneath; moving one circle without the other changes
    /// that depth.
    /// </summary>
    public static void RoundButton(SKCanvas c)
    {
        var orange = new SKColor(0xFF, 0x96, 0x1E);
        using var plinth = Paths.Circle(64, 68, 56);
        Shapes.DropShadow(c, plinth, 0, 4, 3, 0.35f);
        Shapes.Outlined(c, plinth, Palette.Dark(orange, 0.35f), Palette.Dark(orange, 0.5f), 5);
        using var face = Paths.Circle(64, 62, 54);
        Shapes.OutlinedRadial(c, face, Palette.Light(orange, 0.3f), Palette.Dark(orange, 0.1f), new SKPoint(50, 40), 80, 5);
        Shapes.Highlight(c, new SKRect(30, 16, 98, 58), 0.6f);
    }

    // ---- Bars ----

    public static void BarFrame(SKCanvas c, float w, float h) =>
        BarBack(c, w, h, (new SKColor(0x5A, 0x40, 0x30), new SKColor(0x3A, 0x26, 0x1A)), (new SKColor(0x1E, 0x12, 0x0C), new SKColor(0x40, 0x2C, 0x20)));

    /// <summary>The same trough set in a steel rim, to match the machines it sits on.</summary>
    public static void MachineBarBack(SKCanvas c, float w, float h) =>
        BarBack(c, w, h, (new SKColor(0xF0, 0xF3, 0xF6), new SKColor(0x90, 0x9C, 0xA8)), (new SKColor(0x1A, 0x1E, 0x24), new SKColor(0x3C, 0x44, 0x4E)));

    /// <summary>A rounded bar with a dark trough whose inset fits the bar fills exactly; only the colours differ.</summary>
    private static void BarBack(SKCanvas c, float w, float h, (SKColor Top, SKColor Bottom) rim, (SKColor Top, SKColor Bottom) trough)
    {
        // Half the outline is kept inside each edge, because a stroke straddles its path and would
        // otherwise be cut off by the image border.
        var outline = MathF.Max(1.5f, h * 0.1f);
        var r = new SKRect(outline / 2, outline / 2, w - outline / 2, h - outline / 2);
        using var frame = Paths.RoundRect(r, r.Height / 2);
        Shapes.Outlined(c, frame, rim.Top, rim.Bottom, outline);
        // The trough starts about 0.17 h in from the edge: half the outline plus 0.12 h. At h = 40
        // that is 6.8 pixels.
        var well = SKRect.Inflate(r, -h * 0.12f, -h * 0.12f);
        using var inner = Paths.RoundRect(well, well.Height / 2);
        Shapes.Gradient(c, inner, trough.Top, trough.Bottom);
    }

    /// <summary>A bar fill sized to sit inside <see cref="BarFrame"/>'s trough; the game crops it from the right.</summary>
    public static void BarFill(SKCanvas c, float w, float h, SKColor colour)
    {
        // Must be kept in step with the trough's inset in BarBack. At h = 40 the fill starts at
        // 6.4 against the trough's 6.8, so it covers the trough's edge without leaving a dark gap.
        // The bar has to be wider than it is high for the rounded ends to hold.
        var inset = h * 0.16f;
        var r = new SKRect(inset, inset, w - inset, h - inset);
        using var fill = Paths.RoundRect(r, r.Height / 2);
        Shapes.Gradient(c, fill, Palette.Light(colour, 0.3f), Palette.Dark(colour, 0.2f));
        Shapes.Stroke(c, fill, Palette.Alpha(Palette.Dark(colour, 0.5f), 0.8f), MathF.Max(1, h * 0.04f));
        // The shine is measured from the fill's own height: it stays 40 percent of it away from
        // each end, clear of the round caps, and lies between 15 and 42 percent down.
        var shine = new SKRect(r.Left + r.Height * 0.4f, r.Top + r.Height * 0.15f, r.Right - r.Height * 0.4f, r.Top + r.Height * 0.42f);
        using var stripe = Paths.RoundRect(shine, shine.Height / 2);
        Shapes.Fill(c, stripe, Palette.Alpha(SKColors.White, 0.45f));
    }

    // ---- Order bubble, tick and cross ----

    public static void OrderBubble(SKCanvas c)
    {
        // The box ends at y = 188 and the tail begins at 176, so they overlap and the union has no
        // seam between them.
        using var box = Paths.RoundRect(8, 8, 308, 180, 36);
        using var tail = Paths.Polygon(46, 176, 104, 176, 22, 224);
        // Merging first lets shadow and outline follow one contour. Op gives null when it fails,
        // and then a copy of the plain box is used; a copy, because both box and bubble are
        // disposed at the end.
        using var bubble = box.Op(tail, SKPathOp.Union) ?? new SKPath(box);
        Shapes.DropShadow(c, bubble, 4, 6, 4, 0.3f);
        Shapes.Outlined(c, bubble, SKColors.White, new SKColor(0xF0, 0xF2, 0xF6), 5);
    }

    /// <summary>The ring that counts down round cooked food until it burns: white between dark edges, so it reads on any food.</summary>
    public static void CountdownRing(SKCanvas c)
    {
        c.DrawCircle(50, 50, 40, Paints.Stroke(Palette.Ink, 16));
        c.DrawCircle(50, 50, 40, Paints.Stroke(SKColors.White, 9));
    }

    /// <summary>
    /// The badge goes down first because it would hide the mark. Its disc is centred on (40, 40)
    /// with radius 34, and the check mark's points stay inside it.
    /// </summary>
    public static void Tick(SKCanvas c)
    {
        Badge(c, new SKColor(0x5C, 0xC8, 0x3A));
        using var check = Paths.Polyline(22, 42, 35, 55, 58, 28);
        Shapes.GlyphStroke(c, check, 9, 3.5f);
    }

    /// <summary>
    /// A second MoveTo lifts the pen, so the two diagonals are separate strokes that cross at the
    /// disc's centre, (40, 40).
    /// </summary>
    public static void Cross(SKCanvas c)
    {
        Badge(c, new SKColor(0xE8, 0x3B, 0x2E));
        using var cross = Paths.Build(p =>
        {
            p.MoveTo(26, 26);
            p.LineTo(54, 54);
            p.MoveTo(54, 26);
            p.LineTo(26, 54);
        });
        Shapes.GlyphStroke(c, cross, 9, 3.5f);
    }

    /// <summary>
    /// Shared so that tick and cross differ only in colour and mark. The light's centre at (30, 26)
    /// is up and to the left of the disc's centre, which makes it look domed.
    /// </summary>
    private static void Badge(SKCanvas c, SKColor colour)
    {
        using var disc = Paths.Circle(40, 40, 34);
        Shapes.DropShadow(c, disc, 1, 3, 2, 0.3f);
        Shapes.OutlinedRadial(c, disc, Palette.Light(colour, 0.3f), Palette.Dark(colour, 0.2f), new SKPoint(30, 26), 56, 3.5f);
        Shapes.Highlight(c, new SKRect(16, 9, 60, 36), 0.5f);
    }

    // ---- Recipe card, pointing hand, reaction screen ----

    public static void RecipeCard(SKCanvas c)
    {
        // The card is painted first, then the steps in reading order, so later pieces lie over
        // earlier ones.
        Panel(c, 600, 420);
        // Bun, patty, cheese along the top; down to the salad; then back along to the finished burger.
        Slot(c, 100, 120, 62, cx => Ingredients.BunBottom(cx, new SKRect(62, 104, 138, 136)));
        Arrow(c, 172, 120, 0);
        Slot(c, 290, 120, 62, cx => Ingredients.Patty(cx, new SKPoint(290, 124), 0.95f, Doneness.Cooked));
        Arrow(c, 380, 120, 0);
        Slot(c, 480, 120, 62, cx => Ingredients.CheeseLayer(cx, new SKRect(440, 108, 520, 130)));
        Arrow(c, 480, 210, 90);
        Slot(c, 480, 300, 62, cx => Ingredients.LettuceLayer(cx, new SKRect(436, 286, 524, 308)));
        Arrow(c, 390, 300, 180);
        // The last slot is larger to show the result. The burger is laid out on 180 by 150, and
        // the 140 by 117 target has nearly the same proportions, about 0.78 of each side.
        Slot(c, 230, 300, 82, cx => Shapes.Inside(cx, new SKRect(160, 240, 300, 357), 180, 150, Dishes.CheeseBurger));
    }

    /// <summary>
    /// The circle is only a backdrop: the canvas is neither moved nor clipped, so the content draws
    /// at absolute card coordinates. Moving a slot means moving the rectangle or point in its
    /// content by the same amount.
    /// </summary>
    private static void Slot(SKCanvas c, float x, float y, float r, Action<SKCanvas> content)
    {
        using var slot = Paths.Circle(x, y, r);
        Shapes.Outlined(c, slot, SKColors.White, new SKColor(0xF6, 0xEC, 0xDA), 3);
        content(c);
    }

    /// <summary>A fat orange arrow centred on (x, y), pointing along <paramref name="degrees"/> (0 = right, 90 = down).</summary>
    private static void Arrow(SKCanvas c, float x, float y, float degrees)
    {
        // The arrow is defined pointing right and turned around its own centre. Without the save
        // and restore, the rotation would carry over to the slots drawn next.
        c.Save();
        c.RotateDegrees(degrees, x, y);
        using var arrow = Paths.Polygon(x - 26, y - 9, x + 4, y - 9, x + 4, y - 21, x + 28, y, x + 4, y + 21, x + 4, y + 9, x - 26, y + 9);
        Shapes.Outlined(c, arrow, new SKColor(0xFF, 0xC0, 0x40), new SKColor(0xF0, 0x80, 0x10), 3);
        c.Restore();
    }

    public static void HandPointer(SKCanvas c)
    {
        var skin = new SKColor(0xFD, 0xDC, 0xC4);
        using var hand = Paths.Build(p =>
        {
            p.AddRoundRect(new SKRect(44, 8, 72, 84), 14, 14, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(30, 58, 100, 124), 22, 22, SKPathDirection.Clockwise);
            p.AddOval(new SKRect(14, 66, 44, 100), SKPathDirection.Clockwise);
        });
        // Finger, palm and thumb overlap, so they are merged before stroking; otherwise outlines
        // would run through the middle of the hand. If Simplify returns null, a copy of the
        // unmerged path stands in.
        using var solid = hand.Simplify() ?? new SKPath(hand);
        Shapes.DropShadow(c, solid, 4, 5, 3, 0.3f);
        Shapes.OutlinedRadial(c, solid, Palette.Light(skin, 0.3f), Palette.Dark(skin, 0.15f), new SKPoint(50, 50), 110, 4);
        // Folded fingers, a nail and the cuff.
        foreach (var y in new[] { 74f, 90f, 106f })
        {
            // The creases sit to the right of the pointing finger, which ends at x = 72, and
            // inside the palm, which ends at x = 100.
            Shapes.Line(c, 74, y, 96, y, Palette.Dark(skin, 0.3f), 3);
        }

        using var nail = Paths.RoundRect(50, 13, 16, 14, 6);
        Shapes.Fill(c, nail, Palette.Alpha(SKColors.White, 0.6f));
        // Drawn after the hand, and overlapping the palm's last 6 units, so that it hides the
        // wrist's rounded end.
        using var cuff = Paths.RoundRect(32, 118, 66, 28, 8);
        Shapes.Outlined(c, cuff, new SKColor(0x5A, 0xA8, 0xF0), new SKColor(0x2A, 0x6A, 0xC0), 4);
        Shapes.Line(c, 40, 126, 90, 126, Palette.Alpha(SKColors.White, 0.5f), 3);
    }

    /// <summary>
    /// Works from back to front: antennae and neck come before the bezel, which covers their ends,
    /// and the foot covers the bottom of the neck.
    /// </summary>
    public static void TvFrame(SKCanvas c)
    {
        // Antennae, stand, then the bezel with the screen cut out so the reaction shows through it.
        Shapes.Line(c, 132, 24, 104, 2, Palette.Ink, 6);
        Shapes.Line(c, 188, 24, 216, 2, Palette.Ink, 6);
        Shapes.Ball(c, 104, 4, 5, new SKColor(0xFF, 0x6A, 0x5A), new SKColor(0xC0, 0x20, 0x18), 2);
        Shapes.Ball(c, 216, 4, 5, new SKColor(0xFF, 0x6A, 0x5A), new SKColor(0xC0, 0x20, 0x18), 2);
        using var neck = Paths.Polygon(140, 230, 180, 230, 192, 262, 128, 262);
        Shapes.Outlined(c, neck, new SKColor(0x6A, 0x7A, 0x92), new SKColor(0x3A, 0x46, 0x5A), 3.5f);
        using var foot = Paths.RoundRect(88, 258, 144, 18, 9);
        Shapes.Outlined(c, foot, new SKColor(0x6A, 0x7A, 0x92), new SKColor(0x3A, 0x46, 0x5A), 3.5f);
        using var bezel = Paths.RoundRect(8, 20, 304, 214, 34);
        using var screen = Paths.RoundRect(30, 38, 260, 164, 22);
        // The difference leaves a real hole from (30, 38) to (290, 202), so the reaction has to be
        // drawn beneath this piece. If Op returns null, the copied bezel is solid and would hide
        // it.
        using var frame = bezel.Op(screen, SKPathOp.Difference) ?? new SKPath(bezel);
        Shapes.DropShadow(c, frame, 3, 5, 4, 0.3f);
        Shapes.Outlined(c, frame, new SKColor(0x5A, 0x9A, 0xE8), new SKColor(0x2A, 0x5A, 0xB0), 4);
        Shapes.Stroke(c, screen, Palette.Alpha(new SKColor(0x1A, 0x2A, 0x4A), 0.9f), 5);
        Shapes.Gloss(c, frame, 0.2f, 0.4f);
        Shapes.Ball(c, 282, 218, 5, new SKColor(0x9A, 0xFF, 0x8A), new SKColor(0x3A, 0xB0, 0x2A), 1.5f);
        // A faint sheen across the glass.
        using var sheen = Paths.Polygon(44, 52, 110, 52, 60, 120, 44, 120);
        // Lies inside the hole, so it is kept very faint and the picture behind stays visible.
        Shapes.Fill(c, sheen, Palette.Alpha(SKColors.White, 0.12f));
    }
}
