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
        (KeyboardKey.Tab, "Tab"),
        (KeyboardKey.Enter, "Enter"),
        (KeyboardKey.KpEnter, "Enter"),
        (KeyboardKey.LeftShift, "Shift"),
        (KeyboardKey.RightShift, "Shift"),
        (KeyboardKey.One, "1"),
        (KeyboardKey.Two, "2"),
        (KeyboardKey.Three, "3"),
        (KeyboardKey.Four, "4"),
        (KeyboardKey.Five, "5"),
        (KeyboardKey.Kp1, "1"),
        (KeyboardKey.Kp2, "2"),
        (KeyboardKey.Kp3, "3"),
        (KeyboardKey.Kp4, "4"),
        (KeyboardKey.Kp5, "5"),
        (KeyboardKey.PageUp, "PageUp"),
        (KeyboardKey.PageDown, "PageDown"),
    ];

    private readonly bool[] _held = new bool[Keys.Length];

    /// <summary>
    /// Feeds this frame's input to <paramref name="world"/>; call before <see cref="World.Tick"/>. True when the
    /// player asked for fullscreen to be toggled (F11, Alt+Enter).
    /// </summary>
    public bool Feed(World world, NoticeBanner banner, double realDelta)
    {
        var pointer = InRenderPixels(Raylib.GetMousePosition());
        if (MouseButtonEvents.IsInstalled) FeedButtonEvents(world, banner);
        else FeedButtonState(world, banner, pointer);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool captured = banner.CapturesPointer(world.Viewport, pointer, down, false, realDelta);
        if (captured && world.Input.PointerHeld) world.Input.ReleasePointer(pointer);
        world.Input.MovePointer(pointer);

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) world.Input.AddScroll(wheel);

        // raylib queues every key that went down, even one already let go again before this frame
        // (a quick tap); its pressed flags alone would miss those
        bool toggleFullscreen = false;
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            // Alt counts from the moment it went down, even if a quick Alt+Enter let go of it already
            if (key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt) alt = true;
            else if (key == KeyboardKey.F11 || (alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter)) toggleFullscreen = true;
            else if (key == KeyboardKey.Escape) world.Input.PressBack();
            else Press(world, key);
        }
        ReleaseLetGo(world);
        return toggleFullscreen;
    }

    private bool _handShown;

    /// <summary>After the tick: a hand over whatever a click would act on, the arrow everywhere else.</summary>
    public void ShowPointerShape(World world)
    {
        bool hand = world.Input.IsClickable(world.Input.PointerPosition);
        if (hand == _handShown) return;
        _handShown = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    private void Press(World world, KeyboardKey key)
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            if (Keys[i].Key != key) continue;
            world.Input.PressKey(Keys[i].Name);
            _held[i] = true;
        }
    }

    // a name is let go once none of its keys (= and keypad +, say) is down any more
    private void ReleaseLetGo(World world)
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            if (!_held[i] || Raylib.IsKeyDown(Keys[i].Key)) continue;
            _held[i] = false;
            bool stillHeld = false;
            for (int j = 0; j < Keys.Length; j++)
            {
                if (_held[j] && Keys[j].Name == Keys[i].Name) stillHeld = true;
            }
            if (!stillHeld) world.Input.ReleaseKey(Keys[i].Name);
        }
    }

    // every press and release since the last frame, in order: a click that came and went between two frames
    // is still one press and one release, so one tap
    private static void FeedButtonEvents(World world, NoticeBanner banner)
    {
        var events = MouseButtonEvents.Take();
        for (int i = 0; i < events.Count; i++)
        {
            var (down, at) = events[i];
            var screen = InRenderPixels(at);
            if (banner.CapturesPointer(world.Viewport, screen, down, down, 0)) continue;
            if (down) world.Input.PressPointer(screen);
            else world.Input.ReleasePointer(screen);
        }
        MouseButtonEvents.Clear();
    }

    // without the events, raylib's per-frame state: a press and release inside one frame is not seen
    private static void FeedButtonState(World world, NoticeBanner banner, Vector2 pointer)
    {
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (banner.CapturesPointer(world.Viewport, pointer, down, pressed, 0)) return;
        if (down) world.Input.PressPointer(pointer);
        else world.Input.ReleasePointer(pointer);
    }

    // the mouse comes in points; on a high-density screen the frame has more pixels than that
    private static Vector2 InRenderPixels(Vector2 mouse) => PixelFrame.PointerInPixels(mouse);
}
