using System.Numerics;
using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Input;

/// <summary>
/// Tapping the screen as a finger or a mouse does: the one way players, tests and the simulator find where an
/// object is on screen and press and release the pointer there, through the same input path as a person.
/// </summary>
public static class Taps
{
    /// <summary>Where the centre of <paramref name="obj"/> is on screen, in pixels (y down).</summary>
    public static Vector2 ScreenPointOf(this World world, SceneObject obj)
    {
        var (min, max) = obj.LocalRect;
        var centre = Vector2.Transform((min + max) / 2, obj.LocalToRoot());
        if (obj.Canvas is not null) return world.Viewport.CanvasToScreen(centre);
        var camera = world.MainCamera ?? throw new InvalidOperationException($"no camera to see '{obj.Path}' through");
        return camera.WorldToScreen(new Vector3(centre, 0));
    }

    /// <summary>Presses the pointer at <paramref name="screen"/> for one frame of <paramref name="frameSeconds"/> and releases it the next.</summary>
    public static void TapAt(this World world, Vector2 screen, double frameSeconds)
    {
        world.Input.SetPointer(screen, true);
        world.Tick(frameSeconds);
        world.Input.SetPointer(screen, false);
        world.Tick(frameSeconds);
    }

    /// <summary>
    /// A click that goes down and up between two frames (a trackpad's tap, a quick player): the press and the
    /// release both reach the input before one frame of <paramref name="frameSeconds"/> runs.
    /// </summary>
    public static void InstantTapAt(this World world, Vector2 screen, double frameSeconds)
    {
        world.Input.PressPointer(screen);
        world.Input.ReleasePointer(screen);
        world.Tick(frameSeconds);
    }

    /// <summary>Taps the centre of <paramref name="obj"/>: a press on one frame, the release on the next.</summary>
    public static void Tap(this World world, SceneObject obj, double frameSeconds) => world.TapAt(world.ScreenPointOf(obj), frameSeconds);
}
