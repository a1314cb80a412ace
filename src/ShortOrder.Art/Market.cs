using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>The market's cards: each upgrade's picture on a cream card, and on a golden card with a tick once it is bought.</summary>
internal static class Market
{
    public const float Width = 330, Height = 250;

    private static readonly SKColor CardLight = new(0xFF, 0xFB, 0xEE);
    private static readonly SKColor CardDark = new(0xF2, 0xDC, 0xB0);
    private static readonly SKColor GoldLight = new(0xFF, 0xEC, 0x9A);
    private static readonly SKColor GoldDark = new(0xF0, 0xB8, 0x3A);
    private static readonly SKColor Green = new(0x5C, 0xC8, 0x3A);

    // where the picture sits on the card: under the title, over the values
    private static readonly SKRect PictureBox = new(95, 46, 235, 150);

    /// <summary>One upgrade's picture: the drawing and the frame it was made for.</summary>
    public sealed record Picture(string Id, float Width, float Height, Action<SKCanvas> Draw);

    /// <summary>The eleven upgrades' pictures, named by the market's item identifiers (lower case).</summary>
    public static readonly Picture[] Pictures =
    {
        new("knife", 140, 110, c => Stations.Knife(c, 1)),
        new("paproni", 180, 180, c => Pizzas.Pizza(c, PizzaLook.Pepperoni)),
        new("grill", 320, 200, Stations.Grill),
        new("fries", 180, 150, Dishes.Fries),
        new("chicken", 180, 180, c => Pizzas.Pizza(c, PizzaLook.Chicken)),
        new("oven", 340, 300, Stations.Oven),
        new("burner", 220, 90, Stations.BurnerFire),
        new("burger", 180, 150, Dishes.Burger),
        new("frypan", 220, 130, Stations.Pan),
        new("do", 200, 200, c => Pizzas.PizzaBase(c, PizzaLook.Dough)),
        new("bread", 180, 150, Dishes.Sandwich),
    };

    public static void Card(SKCanvas c, Picture picture) => Card(c, picture, upgraded: false);

    public static void UpgradedCard(SKCanvas c, Picture picture) => Card(c, picture, upgraded: true);

    /// <summary>The free-coins card: a stack of coins with the bonus-break sign.</summary>
    public static void FreeCoinsCard(SKCanvas c)
    {
        Back(c, CardLight, CardDark, new SKColor(0xE0, 0xB8, 0x7A));
        Shapes.Inside(c, new SKRect(105, 50, 225, 150), 120, 100, Rewards.CoinStack);
        Shapes.Inside(c, new SKRect(200, 40, 250, 90), 100, 100, Icons.Video);
    }

    private static void Card(SKCanvas c, Picture picture, bool upgraded)
    {
        if (upgraded) Back(c, GoldLight, GoldDark, new SKColor(0xC8, 0x82, 0x10));
        else Back(c, CardLight, CardDark, new SKColor(0xE0, 0xB8, 0x7A));
        Shapes.Shadow(c, PictureBox.MidX, PictureBox.Bottom - 2, PictureBox.Width * 0.42f, 6, 0.2f);
        Shapes.Inside(c, Fit(picture.Width, picture.Height), picture.Width, picture.Height, picture.Draw);
        if (!upgraded) return;
        // bought: a tick in the corner and a ribbon where the price tag was
        using var tick = Paths.Circle(286, 46, 28);
        Shapes.DropShadow(c, tick, 1, 3, 2, 0.3f);
        Shapes.OutlinedRadial(c, tick, Palette.Light(Green, 0.3f), Palette.Dark(Green, 0.2f), new SKPoint(278, 36), 44, 3.5f);
        using var check = Paths.Polyline(272, 46, 282, 57, 301, 35);
        Shapes.GlyphStroke(c, check, 7, 3);
        using var ribbon = Paths.RoundRect(new SKRect(80, 204, 250, 242), 18);
        // the ribbon's word is a label over the picture, in the player's language
        Shapes.Outlined(c, ribbon, Palette.Light(Green, 0.2f), Palette.Dark(Green, 0.15f), 3.5f);
    }

    private static void Back(SKCanvas c, SKColor light, SKColor dark, SKColor border)
    {
        using var card = Paths.RoundRect(new SKRect(6, 6, Width - 10, Height - 10), 26);
        Shapes.DropShadow(c, card, 2, 4, 3, 0.3f);
        Shapes.Outlined(c, card, light, dark, 4);
        using var inner = Paths.RoundRect(new SKRect(16, 16, Width - 20, Height - 20), 18);
        Shapes.Stroke(c, inner, border, 2);
        Shapes.Highlight(c, new SKRect(30, 10, Width - 40, 44), 0.45f);
    }

    /// <summary>The picture box shrunk to the drawing's proportions, centred.</summary>
    private static SKRect Fit(float width, float height)
    {
        float scale = MathF.Min(PictureBox.Width / width, PictureBox.Height / height);
        float w = width * scale, h = height * scale;
        return new SKRect(PictureBox.MidX - w / 2, PictureBox.MidY - h / 2, PictureBox.MidX + w / 2, PictureBox.MidY + h / 2);
    }
}
