/*
 * Horizontal placement choices for a Label's text, which defaults to Center.
 */
namespace ShortOrder.Engine.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
