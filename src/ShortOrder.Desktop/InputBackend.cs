using System.Numerics;
using Raylib_cs;
using ShortOrder.Engine.Scene;

namespace ShortOrder.Desktop;

/// <summary>
/// Hands raylib's mouse and keyboard to the game's input before each tick: the mouse as the pointer, the wheel as
/// zoom, Escape as the back key, and the few named keys the game listens for.
/// </summary>
internal sealed class InputBackend
{
    private static readonly (KeyboardKey Key, string Name)[] Keys =
    [
        (KeyboardKey.Left, "Left"),
        (KeyboardKey.Right, "Right"),
        (KeyboardKey.Up, "Up"),
        (KeyboardKey.Down, "Down"),
        (KeyboardKey.Equal, "Plus"),
        (KeyboardKey.KpAdd, "Plus"),
        (KeyboardKey.Minus, "Minus"),
        (KeyboardKey.KpSubtract, "Minus"),
        (KeyboardKey.Space, "Space"),
        (KeyboardKey.P, "P"),
    ];

    /// <summary>Feeds this frame's input to <paramref name="world"/>; call before <see cref="World.Tick"/>.</summary>
    public void Feed(World world, NoticeBanner banner, double realDelta)
    {
        var pointer = PointerInRenderPixels();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool captured = banner.CapturesPointer(world.Viewport, pointer, down, pressed, realDelta);
        world.Input.SetPointer(pointer, down && !captured);

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) world.Input.AddScroll(wheel);

        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) world.Input.PressBack();
        foreach (var (key, name) in Keys)
        {
            if (Raylib.IsKeyPressed(key)) world.Input.PressKey(name);
            else if (Raylib.IsKeyReleased(key)) world.Input.ReleaseKey(name);
        }
    }

    // the mouse comes in window units; on a high-density screen the frame has more pixels than that
    private static Vector2 PointerInRenderPixels()
    {
        var mouse = Raylib.GetMousePosition();
        int screenW = Raylib.GetScreenWidth(), screenH = Raylib.GetScreenHeight();
        if (screenW <= 0 || screenH <= 0) return mouse;
        return new Vector2(mouse.X * Raylib.GetRenderWidth() / screenW, mouse.Y * Raylib.GetRenderHeight() / screenH);
    }
}
