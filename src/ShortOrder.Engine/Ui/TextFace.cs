namespace ShortOrder.Engine.Ui;

/// <summary>Which of the game's two typefaces a label is drawn in.</summary>
public enum TextFace
{
    /// <summary>The rounded face of titles, ribbons, buttons and figures.</summary>
    Display,

    /// <summary>The plain face of sentences: hints, notes, questions.</summary>
    Body,
}
