using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>Everything that makes one customer look different from another; the drawing code is shared.</summary>
internal sealed record CustomerLook(
    SKColor Skin,
    HairStyle Hair,
    SKColor HairColour,
    SKColor Shirt,
    SKColor Trousers,
    SKColor Eyes)
{
    /// <summary>The four regulars, numbered 1..4 in sprite ids.</summary>
    public static readonly IReadOnlyList<CustomerLook> All =
    [
        new(new SKColor(0xFC, 0xDC, 0xC4), HairStyle.Short, new SKColor(0x4A, 0x30, 0x22), new SKColor(0xE0, 0x46, 0x3A),
            new SKColor(0x3A, 0x4E, 0x78), new SKColor(0x3A, 0x7A, 0xD8)),
        new(new SKColor(0xF4, 0xC6, 0x9E), HairStyle.Curly, new SKColor(0xEA, 0xC2, 0x62), new SKColor(0x4C, 0xB0, 0x50),
            new SKColor(0x6A, 0x4A, 0x32), new SKColor(0x5A, 0x3A, 0x20)),
        new(new SKColor(0x9A, 0x62, 0x40), HairStyle.Afro, new SKColor(0x2C, 0x1E, 0x18), new SKColor(0xF6, 0xB0, 0x2A),
            new SKColor(0x2E, 0x3A, 0x52), new SKColor(0x4A, 0x2A, 0x14)),
        new(new SKColor(0xDE, 0xA6, 0x7C), HairStyle.Bob, new SKColor(0xB8, 0x4A, 0x2C), new SKColor(0x8E, 0x5C, 0xCC),
            new SKColor(0x4A, 0x4A, 0x56), new SKColor(0x3E, 0x8A, 0x4A)),
    ];
}
