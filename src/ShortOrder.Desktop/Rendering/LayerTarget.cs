using System.Runtime.InteropServices;
using Raylib_cs;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The static layer on the graphics card: an offscreen colour buffer the size of the window (no depth buffer),
/// painted with the scene's own projection and copied onto the frame in place of the clear, pixel for pixel and
/// without blending.
/// </summary>
internal sealed class LayerTarget : IDisposable
{
    private const int GlReadFramebuffer = 0x8CA8;
    private const int GlDrawFramebuffer = 0x8CA9;
    private const int GlFramebuffer = 0x8D40;
    private const int GlColorBufferBit = 0x4000;

    private RenderTexture2D _target;
    private bool _failed;

    public int Width => _target.Texture.Width;

    public int Height => _target.Texture.Height;

    /// <summary>Makes the buffer width×height (a resize loses its pixels); false when the card cannot offer one.</summary>
    public bool Ensure(int width, int height)
    {
        if (_failed) return false;
        if (_target.Id != 0 && Width == width && Height == height) return true;
        Release();
        unsafe
        {
            uint framebuffer = Rlgl.LoadFramebuffer();
            if (framebuffer == 0)
            {
                _failed = true;
                return false;
            }
            uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (texture == 0 || !Rlgl.FramebufferComplete(framebuffer))
            {
                if (texture != 0) Rlgl.UnloadTexture(texture);
                Rlgl.UnloadFramebuffer(framebuffer);
                _failed = true;
                return false;
            }
            _target = new RenderTexture2D
            {
                Id = framebuffer,
                Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            };
        }
        return true;
    }

    /// <summary>Draws from here on go into the layer (the batch so far is drawn first).</summary>
    public void BeginPainting() => Raylib.BeginTextureMode(_target);

    public void EndPainting()
    {
        Raylib.EndTextureMode();
        PixelFrame.InPixels();
    }

    /// <summary>Copies the layer onto the frame being drawn, in place of clearing it.</summary>
    public void Show()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        rlBlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_target.Id == 0) return;
        Rlgl.UnloadTexture(_target.Texture.Id);
        Rlgl.UnloadFramebuffer(_target.Id);
        _target = default;
    }

    // Raylib-cs 7.0.2 declares rlBlitFramebuffer without its parameters
    [DllImport("raylib", CallingConvention = CallingConvention.Cdecl)]
    private static extern void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
