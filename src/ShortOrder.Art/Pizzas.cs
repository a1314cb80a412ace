using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>Pizzas seen from above: the raw base, the sauced base, the two baked pizzas and a burnt one, all from one
/// drawing that adds layers by stage.</summary>
internal static class Pizzas
{
    public static void Pizza(SKCanvas c, PizzaLook look) => Pizza(c, new SKPoint(90, 88), 82, look);

    public static void PizzaBase(SKCanvas c, PizzaLook look) => Pizza(c, BaseCentre, BaseRadius, look);

    // Where the raw bases sit in their 200×200 frame; the topping layers are drawn to the same place so they stack.
    private static readonly SKPoint BaseCentre = new(100, 98);
    /// <summary>
    /// Leaves a margin of 10 left and right in the frame (100 - 90) and puts the crust's lower edge
    /// at y 188, with a little room for the shadow.
    /// </summary>
    private const float BaseRadius = 90;

    /// <summary>One topping on its own over a transparent frame, lined up with the sauced base beneath it.</summary>
    public static void ToppingLayer(SKCanvas c, PizzaTopping topping) => Topping(c, BaseCentre, BaseRadius, topping);

    /// <summary>The sauced base with every topping on it, ready for the oven.</summary>
    public static void RawFull(SKCanvas c)
    {
        Pizza(c, BaseCentre, BaseRadius, PizzaLook.Sauce);
        // The values come back in ascending order, so Cheese (0) goes down first and the pieces
        // land on top of it.
        foreach (var topping in Enum.GetValues<PizzaTopping>())
        {
            Topping(c, BaseCentre, BaseRadius, topping);
        }
    }

    // Pieces sit on three rings over the sauce (5, 10 and 15 places), dealt out in turn to the five piece toppings, so
    // each topping is spread all round the pizza and any mix of layers interleaves instead of piling up.
    private const int PieceToppings = 5;
    /// <summary>
    /// Distance is a share of the sauced radius, and Offset turns a ring by that part of one place.
    /// Places must stay multiples of PieceToppings: a piece topping then gets 1 + 2 + 3 = 6 places,
    /// with none shared or left empty.
    /// </summary>
    private static readonly (float Distance, int Places, float Offset)[] Rings = [(0.22f, 5, 0.3f), (0.5f, 10, 0.05f), (0.76f, 15, 0.2f)];

    public static void Topping(SKCanvas c, SKPoint centre, float r, PizzaTopping topping)
    {
        float cx = centre.X, cy = centre.Y;
        var inner = r * 0.82f;
        if (topping == PizzaTopping.Cheese)
        {
            // Raw shreds strewn over the whole sauce, loose enough that the red shows between them.
            var s = new Scatter(71);
            const int Shreds = 90;
            for (var i = 0; i < Shreds; i++)
            {
                // The step is the golden angle, about 137.5°, which keeps successive shreds from
                // lining up in spokes; the jitter hides the spiral.
                var a = i * 2.39996f + s.Range(-0.2f, 0.2f);
                // The square root spreads the shreds evenly by area instead of crowding the
                // centre. The last one sits at about 0.69r and reaches 0.09r further, so it stays
                // inside the sauce edge at 0.82r.
                var d = MathF.Sqrt((i + 0.5f) / Shreds) * inner * 0.84f;
                float x = cx + MathF.Cos(a) * d, y = cy + MathF.Sin(a) * d;
                c.Save();
                c.RotateDegrees(s.Range(0, 180), x, y);
                using var shred = Paths.RoundRect(x - r * 0.09f, y - r * 0.026f, r * 0.18f, r * 0.052f, r * 0.026f);
                Shapes.Outlined(c, shred, new SKColor(0xFF, 0xEE, 0x8A), new SKColor(0xF4, 0xB8, 0x30), r * 0.014f);
                c.Restore();
            }

            return;
        }

        // Cheese is 0 and has returned above, so Salad to Pepperoni become slots 0 to 4. This ties
        // the dealing to the enum's order: a slot of 5 would miss the inner ring and land on
        // Salad's places in the other two.
        var slot = (int)topping - 1;
        // A separate seed per topping (81 to 85) gives a layer the same turns whether it is drawn
        // alone or in RawFull.
        var turn = new Scatter(80u + (uint)topping);
        foreach (var (distance, places, offset) in Rings)
        {
            for (var j = slot; j < places; j += PieceToppings)
            {
                // On the 10-place ring Salad takes j = 0 and 5, which gives 0.05 / 10 and 5.05 /
                // 10 of a circle: 1.8° and 181.8°.
                var a = MathF.PI * 2 * (j + offset) / places;
                var d = inner * distance;
                float x = cx + MathF.Cos(a) * d, y = cy + MathF.Sin(a) * d;
                Piece(c, topping, x, y, r, turn.Range(-50, 50));
            }
        }
    }

    private static void Piece(SKCanvas c, PizzaTopping topping, float x, float y, float r, float angle)
    {
        c.Save();
        // Turns the canvas about the piece's own centre, so the piece tilts without leaving its
        // place on the ring.
        c.RotateDegrees(angle, x, y);
        switch (topping)
        {
            case PizzaTopping.Salad:
                Toppings.SaladPiece(c, x, y, r * 0.13f);
                break;
            case PizzaTopping.Chicken:
                Toppings.ChickenPiece(c, x, y, r * 0.115f);
                break;
            case PizzaTopping.Olive:
                Toppings.OliveRing(c, x, y, r * 0.09f);
                break;
            case PizzaTopping.Mushroom:
                Toppings.MushroomSlice(c, x, y, r * 0.125f);
                break;
            // Pepperoni is the fallback, so a new enum value without its own case would be drawn
            // as pepperoni.
            default:
                Toppings.Pepperoni(c, x, y, r * 0.12f);
                break;
        }

        c.Restore();
    }

    public static void Pizza(SKCanvas c, SKPoint centre, float r, PizzaLook look)
    {
        if (look == PizzaLook.Burnt)
        {
            Charred(c, centre, r);
            return;
        }

        float cx = centre.X, cy = centre.Y;
        Shapes.Shadow(c, cx, cy + r * 0.9f, r * 0.92f, r * 0.14f, 0.3f);
        using var crust = Paths.Circle(cx, cy, r);
        var crustLight = look == PizzaLook.Dough ? new SKColor(0xFB, 0xE6, 0xBA) : new SKColor(0xF6, 0xCB, 0x7E);
        var crustDark = look == PizzaLook.Dough ? new SKColor(0xE6, 0xC2, 0x86) : new SKColor(0xC8, 0x7C, 0x34);
        Shapes.OutlinedRadial(c, crust, crustLight, crustDark, new SKPoint(cx - r * 0.2f, cy - r * 0.25f), r * 1.25f, Shapes.Outline * r / 82);

        // Little bubbles baked into the rim.
        var bubbles = new Scatter(3);
        for (var i = 0; i < 18; i++)
        {
            var a = i / 18f * MathF.PI * 2 + bubbles.Range(-0.1f, 0.1f);
            var rr = r * 0.92f;
            Shapes.Oval(c, cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr, r * 0.05f, r * 0.035f,
                Palette.Alpha(new SKColor(0xFF, 0xF0, 0xD0), 0.6f));
        }

        var inner = r * 0.82f;
        using var middle = Paths.Circle(cx, cy, inner);
        switch (look)
        {
            case PizzaLook.Dough:
                Shapes.Gradient(c, middle, new SKColor(0xFF, 0xF2, 0xD6), new SKColor(0xF4, 0xDA, 0xA6));
                var flour = new Scatter(8);
                for (var i = 0; i < 24; i++)
                {
                    var a = flour.Range(0, MathF.PI * 2);
                    var d = MathF.Sqrt(flour.Next()) * inner * 0.9f;
                    Shapes.Dot(c, cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, r * 0.018f, new SKColor(0xFF, 0xFF, 0xFF, 0xC0));
                }

                Shapes.Stroke(c, middle, new SKColor(0xD8, 0xB0, 0x78, 0x90), r * 0.025f);
                break;
            default:
                Shapes.OutlinedRadial(c, middle, new SKColor(0xE8, 0x48, 0x30), new SKColor(0xB0, 0x22, 0x14), centre, inner, 0);
                if (look is PizzaLook.Chicken or PizzaLook.Pepperoni)
                {
                    MeltedCheese(c, cx, cy, inner * 0.94f);
                }

                break;
        }

        if (look is PizzaLook.Chicken or PizzaLook.Pepperoni)
        {
            // Cut into eight slices.
            for (var i = 0; i < 4; i++)
            {
                var a = MathF.PI / 4 * i + MathF.PI / 8;
                var dx = MathF.Cos(a) * inner;
                var dy = MathF.Sin(a) * inner;
                Shapes.Line(c, cx - dx, cy - dy, cx + dx, cy + dy, Palette.Alpha(new SKColor(0xC0, 0x6A, 0x10), 0.45f),
                    r * 0.022f);
            }
        }

        if (look == PizzaLook.Pepperoni)
        {
            (float A, float D)[] spots = [(0, 0), (0.3f, 0.55f), (1.35f, 0.6f), (2.4f, 0.58f), (3.45f, 0.6f), (4.5f, 0.56f), (5.5f, 0.6f), (0.9f, 0.3f), (4.0f, 0.3f)];
            foreach (var (a, d) in spots)
            {
                Toppings.Pepperoni(c, cx + MathF.Cos(a) * inner * d, cy + MathF.Sin(a) * inner * d, r * 0.14f);
            }
        }
        else if (look == PizzaLook.Chicken)
        {
            // The pizza the kitchen bakes: every topping of the board on the melted cheese, laid out as the
            // topping layers lie on the raw base, so the order bubble shows what the player is to make.
            foreach (var topping in Enum.GetValues<PizzaTopping>())
            {
                if (topping != PizzaTopping.Cheese) Topping(c, centre, r * 0.9f, topping);
            }
        }

        Shapes.Highlight(c, new SKRect(cx - r * 0.7f, cy - r * 0.85f, cx + r * 0.1f, cy - r * 0.35f), 0.3f);
    }

    /// <summary>The chicken pizza left in too long: the same pizza, slices and toppings, scorched to dark brown, blackened
    /// round the rim and in patches, and smoking.</summary>
    private static void Charred(SKCanvas c, SKPoint centre, float r)
    {
        float cx = centre.X, cy = centre.Y;
        // Every colour pulled down to a dark, brownish version of itself; alpha is kept so the shadow stays soft.
        float[] scorch =
        [
            0.40f, 0.08f, 0.00f, 0, 0,
            0.21f, 0.12f, 0.00f, 0, 0,
            0.09f, 0.06f, 0.04f, 0, 0,
            0, 0, 0, 1, 0,
        ];
        // Each row mixes one output channel from red, green, blue and alpha plus a constant. White
        // becomes 0.48, 0.33 and 0.19 of 255, roughly (122, 84, 48), a mid brown.
        using var filter = SKColorFilter.CreateColorMatrix(scorch);
        using var layer = new SKPaint { ColorFilter = filter };
        // The pizza is drawn into a separate layer, and the filter is applied to the finished
        // picture when Restore merges it. What is painted after that Restore keeps its own
        // colours.
        c.SaveLayer(layer);
        Pizza(c, centre, r, PizzaLook.Chicken);
        c.Restore();

        using var disc = Paths.Circle(cx, cy, r);
        c.Save();
        // Keeps the blurred patches from bleeding past the crust: one may be centred at 0.8r and
        // reach 0.16r further before its blur is added.
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        // Clear out to 0.78r, then darkening to nearly opaque black-brown at 0.98r, so the char
        // gathers on the rim.
        using var rim = SKShader.CreateRadialGradient(centre, r, [SKColors.Transparent, SKColors.Transparent, new SKColor(0x08, 0x04, 0x02, 0xE0)],
            [0, 0.78f, 0.98f], SKShaderTileMode.Clamp);
        var rimPaint = Paints.Fill(SKColors.White);
        rimPaint.Shader = rim;
        c.DrawCircle(cx, cy, r, rimPaint);
        var patches = new Scatter(12);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.04f);
        for (var i = 0; i < 16; i++)
        {
            var a = patches.Range(0, MathF.PI * 2);
            var d = MathF.Sqrt(patches.Next()) * r * 0.8f;
            var patch = Paints.Fill(new SKColor(0x0A, 0x05, 0x03, 0xC0));
            patch.MaskFilter = blur;
            // The size draws come from the same stream as the positions, and the embers below
            // continue it, so changing the patch count or the number of draws moves the embers
            // too.
            c.DrawOval(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, r * patches.Range(0.06f, 0.16f), r * patches.Range(0.05f, 0.11f), patch);
        }

        // A few glowing embers where it is still hot.
        for (var i = 0; i < 5; i++)
        {
            var a = patches.Range(0, MathF.PI * 2);
            var d = r * patches.Range(0.85f, 0.95f);
            Shapes.Dot(c, cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, r * 0.022f, new SKColor(0xFF, 0x70, 0x20, 0xC0));
        }

        // Drops the clip before the smoke, which would otherwise be cut off at the crust.
        c.Restore();
        Ingredients.BurntSmoke(c, cx, cy - r * 0.2f);
    }

    private static void MeltedCheese(SKCanvas c, float cx, float cy, float r)
    {
        using var cheese = Paths.Build(p =>
        {
            const int Lobes = 14;
            // Runs one step past the last lobe to return to the start. Lobes must be even, so that
            // point 14 has the same 0.92 radius as point 0 and the outline closes without a notch.
            for (var i = 0; i <= Lobes; i++)
            {
                var a = MathF.PI * 2 * i / Lobes;
                var rr = r * (i % 2 == 0 ? 0.92f : 0.84f);
                var x = cx + MathF.Cos(a) * rr;
                var y = cy + MathF.Sin(a) * rr;
                if (i == 0)
                {
                    p.MoveTo(x, y);
                }
                else
                {
                    // The control point sits halfway between the two ends at the full radius. A
                    // quadratic curve goes only part of the way to it, so a lobe's middle bulges
                    // to about 0.93r and the edge stays within r.
                    var mid = a - MathF.PI / Lobes;
                    p.QuadTo(cx + MathF.Cos(mid) * r, cy + MathF.Sin(mid) * r, x, y);
                }
            }

            p.Close();
        });
        Shapes.OutlinedRadial(c, cheese, new SKColor(0xFF, 0xE6, 0x7A), new SKColor(0xF6, 0xB0, 0x2E), new SKPoint(cx - r * 0.2f, cy - r * 0.2f), r * 1.1f, 0);
        var spots = new Scatter(29);
        for (var i = 0; i < 10; i++)
        {
            var a = spots.Range(0, MathF.PI * 2);
            var d = MathF.Sqrt(spots.Next()) * r * 0.8f;
            Shapes.Oval(c, cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, r * 0.07f, r * 0.045f, new SKColor(0xE0, 0x8A, 0x1A, 0x90));
        }
    }
}
