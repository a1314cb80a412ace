using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>The colours shared by every family, and small tools to shade them.</summary>
internal static class Palette
{
    /// <summary>The dark brown outline around every shape.</summary>
    public static readonly SKColor Ink = new(0x3A, 0x24, 0x18);

    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);
    public static readonly SKColor GoldDark = new(0xD9, 0x8A, 0x12);
    public static readonly SKColor Red = new(0xE8, 0x3B, 0x2E);
    public static readonly SKColor SteelDark = new(0x7D, 0x8A, 0x96);
    public static readonly SKColor Wood = new(0xC8, 0x84, 0x4A);
    public static readonly SKColor WoodDark = new(0x8E, 0x54, 0x2A);
    public static readonly SKColor CheeseLight = new(0xFF, 0xE4, 0x5C);
    public static readonly SKColor CheeseDark = new(0xF2, 0xA5, 0x1A);
    public static readonly SKColor Crust = new(0xC8, 0x84, 0x3E);

    /// <summary>Blends from <paramref name="a"/> (t = 0) to <paramref name="b"/> (t = 1), alpha included.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        byte Lerp(byte x, byte y) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new SKColor(Lerp(a.Red, b.Red), Lerp(a.Green, b.Green), Lerp(a.Blue, b.Blue), Lerp(a.Alpha, b.Alpha));
    }

    /// <summary>Moves a colour towards white by <paramref name="t"/> (0..1), keeping its alpha.</summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>Moves a colour towards a warm near-black by <paramref name="t"/> (0..1), keeping its alpha.</summary>
    public static SKColor Dark(SKColor c, float t) => Mix(c, new SKColor(0x2A, 0x14, 0x0A, c.Alpha), t);

    /// <summary>The same colour at the given opacity (0..1).</summary>
    public static SKColor Alpha(SKColor c, float opacity) => c.WithAlpha((byte)Math.Clamp(MathF.Round(opacity * 255), 0, 255));
}
