using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>Pizzas seen from above: the raw base, the sauced base, the two baked pizzas and a burnt one, all from one
/// drawing that adds layers by stage.</summary>
internal static class Pizzas
{
    public static void Pizza(SKCanvas c, PizzaLook look) => Pizza(c, new SKPoint(90, 88), 82, look);

    public static void PizzaBase(SKCanvas c, PizzaLook look) => Pizza(c, new SKPoint(100, 98), 90, look);

    public static void Pizza(SKCanvas c, SKPoint centre, float r, PizzaLook look)
    {
        float cx = centre.X, cy = centre.Y;
        var burnt = look == PizzaLook.Burnt;
        Shapes.Shadow(c, cx, cy + r * 0.9f, r * 0.92f, r * 0.14f, 0.3f);
        using var crust = Paths.Circle(cx, cy, r);
        var crustLight = look == PizzaLook.Dough ? new SKColor(0xFB, 0xE6, 0xBA) : new SKColor(0xF6, 0xCB, 0x7E);
        var crustDark = look == PizzaLook.Dough ? new SKColor(0xE6, 0xC2, 0x86) : new SKColor(0xC8, 0x7C, 0x34);
        if (burnt)
        {
            (crustLight, crustDark) = (new SKColor(0x6A, 0x48, 0x30), new SKColor(0x2A, 0x1A, 0x10));
        }

        Shapes.OutlinedRadial(c, crust, crustLight, crustDark, new SKPoint(cx - r * 0.2f, cy - r * 0.25f), r * 1.25f, Shapes.Outline * r / 82);

        // Little bubbles baked into the rim.
        var bubbles = new Scatter(3);
        for (var i = 0; i < 18; i++)
        {
            var a = i / 18f * MathF.PI * 2 + bubbles.Range(-0.1f, 0.1f);
            var rr = r * 0.92f;
            Shapes.Oval(c, cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr, r * 0.05f, r * 0.035f,
                Palette.Alpha(burnt ? new SKColor(0x10, 0x08, 0x04) : new SKColor(0xFF, 0xF0, 0xD0), 0.6f));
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
            case PizzaLook.Burnt:
                Shapes.Gradient(c, middle, new SKColor(0x4A, 0x2C, 0x1E), new SKColor(0x1E, 0x12, 0x0C));
                var char_ = new Scatter(12);
                for (var i = 0; i < 14; i++)
                {
                    var a = char_.Range(0, MathF.PI * 2);
                    var d = MathF.Sqrt(char_.Next()) * inner * 0.85f;
                    Shapes.Dot(c, cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, r * char_.Range(0.03f, 0.07f), new SKColor(0x0C, 0x06, 0x04, 0xD0));
                }

                break;
            default:
                Shapes.OutlinedRadial(c, middle, new SKColor(0xE8, 0x48, 0x30), new SKColor(0xB0, 0x22, 0x14), centre, inner, 0);
                if (look is PizzaLook.Chicken or PizzaLook.Pepperoni)
                {
                    MeltedCheese(c, cx, cy, inner * 0.94f);
                }

                break;
        }

        if (look is PizzaLook.Chicken or PizzaLook.Pepperoni or PizzaLook.Burnt)
        {
            // Cut into eight slices.
            for (var i = 0; i < 4; i++)
            {
                var a = MathF.PI / 4 * i + MathF.PI / 8;
                var dx = MathF.Cos(a) * inner;
                var dy = MathF.Sin(a) * inner;
                Shapes.Line(c, cx - dx, cy - dy, cx + dx, cy + dy, Palette.Alpha(burnt ? SKColors.Black : new SKColor(0xC0, 0x6A, 0x10), 0.45f),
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
            var s = new Scatter(19);
            for (var i = 0; i < 8; i++)
            {
                var a = i / 8f * MathF.PI * 2 + 0.3f;
                var d = inner * (i % 2 == 0 ? 0.58f : 0.32f);
                c.Save();
                c.RotateDegrees(s.Range(-40, 40), cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d);
                Toppings.ChickenPiece(c, cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, r * 0.13f);
                c.Restore();
            }

            for (var i = 0; i < 7; i++)
            {
                var a = i / 7f * MathF.PI * 2 + 0.75f;
                var d = inner * (i % 2 == 0 ? 0.45f : 0.7f);
                Toppings.PepperRing(c, cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, r * 0.09f, i * 37);
            }
        }

        if (!burnt)
        {
            Shapes.Highlight(c, new SKRect(cx - r * 0.7f, cy - r * 0.85f, cx + r * 0.1f, cy - r * 0.35f), 0.3f);
        }
        else
        {
            Ingredients.BurntSmoke(c, cx, cy - r * 0.2f);
        }
    }

    private static void MeltedCheese(SKCanvas c, float cx, float cy, float r)
    {
        using var cheese = Paths.Build(p =>
        {
            const int Lobes = 14;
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
