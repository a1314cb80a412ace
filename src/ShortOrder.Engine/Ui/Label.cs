using System.Globalization;

namespace ShortOrder.Engine.Ui;

/// <summary>A line of text over its object's rectangle. Several counters of the game live in label text.</summary>
public sealed class Label : Graphic
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public string text { get => Text; set => Text = value; }

    /// <summary>Text height in the object's units (reference pixels on a canvas).</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Bold { get; set; } = true;

    /// <summary>Outline drawn around the glyphs; transparent for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The text as an integer; a label that must hold a number and does not is a broken scene.</summary>
    public int ReadInt()
    {
        if (int.TryParse(_text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        throw new FormatException($"label '{Owner?.Path}' holds \"{_text}\", not an integer");
    }

    /// <summary>The text as a single-precision number.</summary>
    public float ReadFloat()
    {
        if (float.TryParse(_text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)) return value;
        throw new FormatException($"label '{Owner?.Path}' holds \"{_text}\", not a number");
    }

    public void Write(int value) => Text = value.ToString(CultureInfo.InvariantCulture);

    public void Write(float value) => Text = value.ToString(CultureInfo.InvariantCulture);
}
