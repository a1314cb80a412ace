using System.Numerics;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The matrices that carry a node's local space to screen pixels. They use the same composition as
/// <see cref="SceneObject.LocalToRoot"/> (and so the same as the pointer's hit test), built one level at a time
/// while the tree is walked instead of from the root for every node.
/// </summary>
internal static class Transforms
{
    /// <summary>The node's own scale, rotation and position, relative to its parent.</summary>
    public static Matrix3x2 Local(SceneObject node) => Local(node, new Vector2(node.LocalScale.X, node.LocalScale.Y));

    /// <summary>The node's local matrix as it would be at another <paramref name="scale"/>.</summary>
    public static Matrix3x2 Local(SceneObject node, Vector2 scale)
    {
        var position = node.LocalPosition;
        return Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(node.LocalRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(position.X, position.Y);
    }

    /// <summary>Canvas coordinates (origin at the centre, y up, reference pixels) to screen pixels (y down).</summary>
    public static Matrix3x2 CanvasToScreen(Viewport viewport)
    {
        float s = viewport.Scale;
        var offset = viewport.Offset;
        return new Matrix3x2(
            s, 0,
            0, -s,
            offset.X + Viewport.ReferenceWidth / 2f * s, offset.Y + Viewport.ReferenceHeight / 2f * s);
    }

    /// <summary>World units seen through the camera to screen pixels.</summary>
    public static Matrix3x2 WorldToScreen(Camera camera, Viewport viewport)
    {
        var centre = camera.Owner.Position;
        float perUnit = 1f / camera.UnitsPerCanvasPixel;
        return Matrix3x2.CreateTranslation(-centre.X, -centre.Y)
            * Matrix3x2.CreateScale(perUnit)
            * CanvasToScreen(viewport);
    }

    /// <summary>Screen pixels per local unit along the node's x axis.</summary>
    public static float ScaleX(in Matrix3x2 m) => MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);

    /// <summary>Screen pixels per local unit along the node's y axis.</summary>
    public static float ScaleY(in Matrix3x2 m) => MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
}
