using ShortOrder.Engine.Input;

namespace ShortOrder.Menus;

/// <summary>
/// What the highlight can stand on: every object, on a canvas or in the kitchen, that a tap at its centre would
/// reach and act on now (a modal panel hides what lies under it), and the nearest of them in a direction.
/// </summary>
public static class FocusTargets
{
    /// <summary>Rows closer than this (screen pixels at 1920×1080) read as one row.</summary>
    private const float RowPixels = 30f;

    /// <summary>Fills <paramref name="found"/> with the targets of <paramref name="scene"/>, in reading order (rows, then left to right).</summary>
    public static void Collect(World world, Scene scene, List<SceneObject> found)
    {
        found.Clear();
        foreach (var root in scene.Root.Children)
        {
            if (root.ActiveInHierarchy) Walk(root, found);
        }
        found.RemoveAll(o => !IsReachable(world, o));
        float row = RowPixels * world.Viewport.Scale;
        found.Sort((p, q) =>
        {
            var a = world.ScreenPointOf(p);
            var b = world.ScreenPointOf(q);
            if (MathF.Abs(a.Y - b.Y) > row) return a.Y.CompareTo(b.Y);
            return a.X.CompareTo(b.X);
        });
    }

    private static void Walk(SceneObject node, List<SceneObject> found)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        if (Acts(node)) found.Add(node);
        foreach (var child in node.Children) Walk(child, found);
    }

    /// <summary>Whether <paramref name="obj"/> takes taps now, and a tap at its centre reaches it rather than something over it.</summary>
    public static bool IsReachable(World world, SceneObject obj) =>
        obj.ActiveInHierarchy && !obj.IsDestroyed && Acts(obj) && ReferenceEquals(world.Input.HitTest(world.ScreenPointOf(obj)), obj);

    private static bool Acts(SceneObject node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IPointerHandler handler && components[i].IsActiveAndEnabled && handler.AcceptsPointer) return true;
        }
        return false;
    }

    /// <summary>
    /// The target nearest to <paramref name="from"/> whose centre lies in <paramref name="direction"/> (screen
    /// axes, y down), counting a step across the direction twice a step along it; null when none lies that way.
    /// </summary>
    public static SceneObject? Nearest(World world, List<SceneObject> targets, SceneObject from, Vector2 direction)
    {
        var start = world.ScreenPointOf(from);
        SceneObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var target in targets)
        {
            if (ReferenceEquals(target, from)) continue;
            var d = world.ScreenPointOf(target) - start;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + across * 2f;
            if (score >= bestScore) continue;
            best = target;
            bestScore = score;
        }
        return best;
    }

    /// <summary>The screen rectangle (pixels, y down) that <paramref name="obj"/> covers.</summary>
    public static (Vector2 Min, Vector2 Max) ScreenRect(World world, SceneObject obj)
    {
        var (min, max) = obj.LocalRect;
        var matrix = obj.LocalToRoot();
        var a = Vector2.Transform(min, matrix);
        var b = Vector2.Transform(max, matrix);
        Vector2 sa, sb;
        if (obj.Canvas is not null)
        {
            sa = world.Viewport.CanvasToScreen(a);
            sb = world.Viewport.CanvasToScreen(b);
        }
        else
        {
            var camera = world.MainCamera!;
            sa = camera.WorldToScreen(new Vector3(a, 0));
            sb = camera.WorldToScreen(new Vector3(b, 0));
        }
        return (Vector2.Min(sa, sb), Vector2.Max(sa, sb));
    }
}
