using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>
/// The market's cards: a cream card, and a golden one with a tick and a ribbon once the upgrade is bought, each one
/// raster for every item; each upgrade's picture is its own small sprite laid over the card's picture box, so the
/// eleven items cost eleven pictures rather than twenty-two cards.
/// </summary>
internal static class Market
{
    public const float Width = 330, Height = 250;

    private static readonly SKColor CardLight = new(0xFF, 0xFB, 0xEE);
    private static readonly SKColor CardDark = new(0xF2, 0xDC, 0xB0);
    private static readonly SKColor GoldLight = new(0xFF, 0xEC, 0x9A);
    private static readonly SKColor GoldDark = new(0xF0, 0xB8, 0x3A);
    private static readonly SKColor Green = new(0x5C, 0xC8, 0x3A);

    /// <summary>Where the picture sits on the card (pixels from its top left at 330×250): under the title, over the values.</summary>
    public static readonly SKRect PictureBox = new(95, 46, 235, 150);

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

    /// <summary>The card of an upgrade for sale, without its picture.</summary>
    public static void Card(SKCanvas c) => Card(c, upgraded: false);

    /// <summary>The card of a bought upgrade, without its picture.</summary>
    public static void UpgradedCard(SKCanvas c) => Card(c, upgraded: true);

    /// <summary>An upgrade's picture, fitted to the picture box (a canvas of <see cref="PictureBox"/>'s size).</summary>
    public static void PictureOf(SKCanvas c, Picture picture) =>
        Shapes.Inside(c, Fit(picture.Width, picture.Height), picture.Width, picture.Height, picture.Draw);

    /// <summary>The free-coins card: a stack of coins with the bonus-break sign.</summary>
    public static void FreeCoinsCard(SKCanvas c)
    {
        Back(c, CardLight, CardDark, new SKColor(0xE0, 0xB8, 0x7A));
        Shapes.Inside(c, new SKRect(105, 50, 225, 150), 120, 100, Rewards.CoinStack);
        Shapes.Inside(c, new SKRect(200, 40, 250, 90), 100, 100, Icons.Video);
    }

    private static void Card(SKCanvas c, bool upgraded)
    {
        if (upgraded) Back(c, GoldLight, GoldDark, new SKColor(0xC8, 0x82, 0x10));
        else Back(c, CardLight, CardDark, new SKColor(0xE0, 0xB8, 0x7A));
        // the picture's shadow on the card, under where the picture is laid
        Shapes.Shadow(c, PictureBox.MidX, PictureBox.Bottom - 2, PictureBox.Width * 0.42f, 6, 0.2f);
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

    /// <summary>The picture box (at its own origin) shrunk to the drawing's proportions, centred.</summary>
    private static SKRect Fit(float width, float height)
    {
        float scale = MathF.Min(PictureBox.Width / width, PictureBox.Height / height);
        float w = width * scale, h = height * scale;
        float midX = PictureBox.Width / 2, midY = PictureBox.Height / 2;
        return new SKRect(midX - w / 2, midY - h / 2, midX + w / 2, midY + h / 2);
    }
}
