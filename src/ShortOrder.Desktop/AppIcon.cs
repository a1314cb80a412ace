using Raylib_cs;
using SkiaSharp;

namespace ShortOrder.Desktop;

/// <summary>The game's icon: its burger, drawn by the art code like every other picture, centred on a square.</summary>
public static class AppIcon
{
    public const int Size = 64;
    private const string Sprite = "dish_burger";

    /// <summary>The icon as RGBA8888 (straight alpha), <see cref="Size"/> pixels square, top row first.</summary>
    public static byte[] Pixels()
    {
        // the burger is wider than tall: drawn at its own shape, centred
        int height = Size * 150 / 180;
        var burger = Art.SpriteArt.Render(Sprite, Size, height);
        var square = new byte[Size * Size * 4];
        int top = (Size - height) / 2;
        for (int i = 0; i < burger.Length; i += 4)
        {
            int at = top * Size * 4 + i;
            byte a = burger[i + 3];
            // the art is premultiplied; an icon is not
            for (int c = 0; c < 3; c++) square[at + c] = a == 0 ? (byte)0 : (byte)Math.Min(255, burger[i + c] * 255 / a);
            square[at + 3] = a;
        }
        return square;
    }

    /// <summary>Gives the open window the icon.</summary>
    public static unsafe void SetOnWindow()
    {
        var pixels = Pixels();
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }

    /// <summary>Writes the icon as a PNG file (for a desktop entry).</summary>
    public static void WritePng(string path)
    {
        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(Pixels(), 0, bitmap.GetPixels(), Size * Size * 4);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
