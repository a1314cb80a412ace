using Raylib_cs;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// A software renderer compiles its drawing code for each kind of texture, target and blend the first time they
/// meet: tens of milliseconds each time, which would be a stutter in the first frames of play. One frame at the
/// start draws a pixel of each kind, into the window and into the static layer, while the start waits for the scene
/// anyway; the frame shows only the game's colour.
/// </summary>
internal static class RenderWarmUp
{
    // atlas pages and baked fonts (as GlyphTexture keeps them), with and without power-of-two sides
    private static readonly PixelFormat[] Formats = [PixelFormat.UncompressedR8G8B8A8, GlyphTexture.Format];
    private static readonly (int Width, int Height)[] Sizes = [(16, 16), (16, 24)];

    // the layer's drawing code depends on its format and on whether its sides are powers of two (a window's are
    // not), not on its size: a small one is made for this and let go (one of the window's size would stay in the
    // process's memory)
    private const int LayerSide = 24;

    public static void Run()
    {
        var textures = new List<Texture2D>();
        foreach (var format in Formats)
        {
            foreach (var (w, h) in Sizes)
            {
                unsafe
                {
                    uint id = format == PixelFormat.UncompressedR8G8B8A8 ? Rlgl.LoadTexture(null, w, h, format, 1) : GlyphTexture.Load(null, w, h);
                    if (id == 0) continue;
                    var texture = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = format };
                    Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                    textures.Add(texture);
                }
            }
        }
        var layer = new LayerTarget();
        try
        {
            PixelFrame.Begin();
            if (layer.Ensure(LayerSide, LayerSide))
            {
                layer.BeginPainting();
                DrawEach(textures);
                layer.EndPainting();
            }
            DrawEach(textures);
            // the letterbox's bars are drawn in raylib's own blend
            Raylib.DrawRectangle(0, 0, 1, 1, SceneRenderer.Background);
            if (layer.Width == LayerSide) layer.Show();
            Raylib.ClearBackground(SceneRenderer.Background);
            Raylib.EndDrawing();
        }
        finally
        {
            foreach (var texture in textures) Raylib.UnloadTexture(texture);
            layer.Dispose();
        }
    }

    private static void DrawEach(List<Texture2D> textures)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Quad(Rlgl.GetTextureIdDefault());
        foreach (var texture in textures) Quad(texture.Id);
        Raylib.EndBlendMode();
    }

    // one pixel, drawn and flushed on its own so each kind is compiled now
    private static void Quad(uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(0, 0);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex2f(0, 1);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex2f(1, 1);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex2f(1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }
}
