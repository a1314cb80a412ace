using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

/// <summary>
/// The rows that explain a payment on a panel: what each part brought and what went into the purse, one row
/// each, a caption on the left and the figure beside a coin on the right. Every panel that pays coins uses them.
/// </summary>
internal static class FigureRows
{
    public const float RowHeight = 44;
    private const float Width = 660, FontSize = 32;

    /// <summary>A row <paramref name="name"/> at height <paramref name="y"/>; returns the label that holds its figure.</summary>
    public static Label Row(SceneObject parent, string name, Words caption, float y)
    {
        var row = Node(parent, name, 0, y, Width, RowHeight);
        Text(row, "Caption", caption, -120, 0, 420, RowHeight, FontSize, Palette.Ink, TextAlign.Right);
        Img(row, "Coin", "coin", 125, 0, 38, 38);
        return Text(row, "Value", "0", 240, 0, 180, RowHeight, FontSize + 4, Palette.Ink, TextAlign.Left).Fitting();
    }
}
