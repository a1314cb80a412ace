using System.Globalization;
using ShortOrder.Engine.Text;

namespace ShortOrder.Engine.Ui;

/// <summary>A line of text over its object's rectangle. Several counters of the game live in label text.</summary>
public sealed class Label : Graphic
{
    /// <summary>A text of this many words or more reads as a sentence and is set in the body face.</summary>
    public const int SentenceWords = 4;

    private string _text = "";
    private string _facedText = "";
    private bool _isSentence;
    private string? _key;
    private TextArg[] _args = [];
    private int? _count;
    private Localizer? _texts;
    private int _version = -1;

    /// <summary>
    /// What the label shows. A text from the table follows the language as it changes; writing the text
    /// directly (a figure) ends that.
    /// </summary>
    public string Text
    {
        get
        {
            if (_key is not null) Resolve();
            return _text;
        }
        set
        {
            _key = null;
            _text = value ?? "";
        }
    }

    /// <summary>The key of the table's text the label shows, or null when it shows a figure (or nothing).</summary>
    public string? TextKey => _key;

    /// <summary>Shows the table's text of <paramref name="key"/>, in the world's language, with its placeholders filled.</summary>
    public void Say(string key, params TextArg[] args) => Show(key, args, null);

    /// <summary>Shows <paramref name="words"/> from the table.</summary>
    public void Say(Words words) => Show(words.Key, words.Args, words.Count);

    /// <summary>Shows the form of <paramref name="key"/> for <paramref name="count"/> things (its <c>{count}</c> filled).</summary>
    public void SayCount(string key, int count, params TextArg[] args) => Show(key, args, count);

    // the table's text is looked up when the label is next read
    private void Show(string key, TextArg[] args, int? count)
    {
        _key = key;
        _args = args;
        _count = count;
        _version = -1;
    }

    private void Resolve()
    {
        _texts ??= Owner?.World?.Services.Find<Localizer>();
        if (_texts is null)
        {
            // not in a world with texts (yet): the key stands in
            _text = _key!;
            return;
        }
        if (_texts.Version == _version) return;
        _version = _texts.Version;
        _text = _count is { } count ? _texts.Count(_key!, count, _args) : _texts.Get(_key!, _args);
    }

    public string text { get => Text; set => Text = value; }

    /// <summary>Text height in the object's units (reference pixels on a canvas).</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>The face chosen for this label; unset, it follows the text (see <see cref="DrawnFace"/>).</summary>
    public TextFace? Face { get; set; }

    /// <summary>
    /// The face the label is drawn in: the one chosen, or else the body face for a sentence and the display face for
    /// titles, captions and figures, which are all a few words at most, in every language.
    /// </summary>
    public TextFace DrawnFace
    {
        get
        {
            if (Face is { } face) return face;
            string text = Text;
            if (!ReferenceEquals(text, _facedText))
            {
                _facedText = text;
                _isSentence = CountWords(text) >= SentenceWords;
            }
            return _isSentence ? TextFace.Body : TextFace.Display;
        }
    }

    /// <summary>
    /// Drawn smaller when its text is wider than its box, so a figure at the largest value it can hold (ten digits
    /// of coins) stays inside its box instead of running over what lies beside it.
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>The smallest share of its size the text is made to fit its box.</summary>
    public float MinShrink => ShrinkToFit ? 0f : ShortOrder.Engine.Text.TextFit.MinShrink;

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

    /// <summary>The words of <paramref name="text"/>: runs of characters between spaces.</summary>
    public static int CountWords(string text)
    {
        int words = 0;
        bool inWord = false;
        foreach (char c in text)
        {
            bool space = char.IsWhiteSpace(c);
            if (!space && !inWord) words++;
            inWord = !space;
        }
        return words;
    }
}
