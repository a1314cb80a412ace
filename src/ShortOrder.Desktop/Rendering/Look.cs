using System.Numerics;
using ShortOrder.Engine.Ui;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Everything that decides the pixels of a sprite, shape or label item, in its root's space: when two frames give
/// the same look (and the same root matrices), the item draws the same pixels. Compared field by field, without boxing.
/// </summary>
internal readonly struct Look : IEquatable<Look>
{
    public readonly Matrix3x2 ToRoot;
    public readonly Vector2 Min;
    public readonly Vector2 Max;
    public readonly Sprite? Sprite;
    public readonly uint Tint;
    public readonly uint Outline;
    public readonly float OutlineWidth;
    public readonly float Corner;
    public readonly float FillAmount;
    public readonly FillMethod Fill;
    public readonly DrawRoot Root;
    public readonly bool FillFromEnd;
    public readonly bool Flip;

    // a label's: its text, size and alignment, and the baked font it is drawn with (a better size may come later)
    public readonly string? Text;
    public readonly float FontSize;
    public readonly TextAlign Align;
    public readonly uint Font;

    public Look(in Matrix3x2 toRoot, DrawRoot root, Vector2 min, Vector2 max, Sprite? sprite, uint tint, uint outline,
        float outlineWidth, float corner, FillMethod fill, float fillAmount, bool fillFromEnd, bool flip)
    {
        ToRoot = toRoot;
        Root = root;
        Min = min;
        Max = max;
        Sprite = sprite;
        Tint = tint;
        Outline = outline;
        OutlineWidth = outlineWidth;
        Corner = corner;
        Fill = fill;
        FillAmount = fillAmount;
        FillFromEnd = fillFromEnd;
        Flip = flip;
    }

    /// <summary>A label's look: <paramref name="tint"/> and <paramref name="outline"/> are its premultiplied colours.</summary>
    public Look(in Matrix3x2 toRoot, DrawRoot root, Vector2 min, Vector2 max, string text, float fontSize, TextAlign align, uint font, uint tint, uint outline)
    {
        ToRoot = toRoot;
        Root = root;
        Min = min;
        Max = max;
        Text = text;
        FontSize = fontSize;
        Align = align;
        Font = font;
        Tint = tint;
        Outline = outline;
        FillAmount = 1f;
    }

    public bool Equals(Look other) =>
        ToRoot.Equals(other.ToRoot) && Min.Equals(other.Min) && Max.Equals(other.Max) && ReferenceEquals(Sprite, other.Sprite)
        && Tint == other.Tint && Outline == other.Outline && OutlineWidth.Equals(other.OutlineWidth) && Corner.Equals(other.Corner)
        && Fill == other.Fill && FillAmount.Equals(other.FillAmount) && FillFromEnd == other.FillFromEnd && Flip == other.Flip
        && Root == other.Root && string.Equals(Text, other.Text, StringComparison.Ordinal) && FontSize.Equals(other.FontSize)
        && Align == other.Align && Font == other.Font;

    public override bool Equals(object? obj) => obj is Look other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(ToRoot, Min, Max, Tint, Sprite);
}
