using System.Numerics;
using ShortOrder.Engine.Scene;
using ShortOrder.Presentation;

namespace ShortOrder.Tests.Harness;

/// <summary>The pointer as a player moves it: drags, wheel steps and keys, a frame at a time.</summary>
internal static class PointerHarness
{
    public static CameraHandler CameraHandler(this GameHarness game) => game.Find("Main Camera").Require<CameraHandler>();

    public static Camera Camera(this GameHarness game) => game.Find("Main Camera").Require<Camera>();

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/> and releases there.</summary>
    public static void Drag(this GameHarness game, Vector2 from, Vector2 to, int steps = 10)
    {
        game.World.Input.SetPointer(from, true);
        game.Step();
        for (int i = 1; i <= steps; i++)
        {
            game.World.Input.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            game.Step();
        }
        game.World.Input.SetPointer(to, false);
        game.Step();
    }

    /// <summary>One wheel movement of <paramref name="steps"/> (positive zooms in) with the pointer at <paramref name="at"/>.</summary>
    public static void Wheel(this GameHarness game, Vector2 at, float steps)
    {
        game.World.Input.MovePointer(at);
        game.World.Input.AddScroll(steps);
        game.Step();
    }

    /// <summary>The middle of the window.</summary>
    public static Vector2 Middle(this GameHarness game) => new(game.World.Viewport.Width / 2f, game.World.Viewport.Height / 2f);
}
