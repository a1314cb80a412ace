using System.Text;

namespace ShortOrder.Engine.Text;

/// <summary>
/// The pseudo-language: every English text with its letters accented, in brackets and at least 40 % longer
/// (each word grows by two fifths, so a text still breaks where its words do), so that a text cut off, a text
/// left in code and a box too small for a longer language show at a glance. Placeholders and figures stay as
/// they are.
/// </summary>
public static class PseudoText
{
    /// <summary>How much longer than the English a pseudo text is, at least.</summary>
    public const float Lengthening = 1.4f;

    private const string Plain = "aAcCdDeEgGhHiIjJkKlLnNoOrRsStTuUwWyYzZ";
    private const string Accented = "åÅçÇďĎéÉĝĜĥĤîÎĵĴķĶļĻñÑöÖŕŔšŠţŢüÜŵŴýÝžŽ";
    private const string Filler = "éåîöü";

    public static string From(string english)
    {
        var text = new StringBuilder(english.Length * 2);
        text.Append('[');
        int word = 0;
        for (int i = 0; i < english.Length; i++)
        {
            char c = english[i];
            if (!char.IsLetter(c)) Lengthen(text, ref word);
            if (c == '{')
            {
                int end = english.IndexOf('}', i);
                if (end > i)
                {
                    // a placeholder is filled in later: it keeps its name
                    text.Append(english, i, end - i + 1);
                    i = end;
                    continue;
                }
            }
            int at = Plain.IndexOf(c);
            text.Append(at >= 0 ? Accented[at] : c);
            if (char.IsLetter(c)) word++;
        }
        Lengthen(text, ref word);
        // a text of few letters (signs, figures) still grows
        int wanted = (int)MathF.Ceiling(english.Length * Lengthening) + 1;
        for (int i = 0; text.Length < wanted; i++) text.Append(Filler[i % Filler.Length]);
        text.Append(']');
        return text.ToString();
    }

    // a word of n letters grows by two fifths of n, rounded up
    private static void Lengthen(StringBuilder text, ref int word)
    {
        int extra = (int)MathF.Ceiling(word * (Lengthening - 1));
        for (int i = 0; i < extra; i++) text.Append(Filler[i % Filler.Length]);
        word = 0;
    }

    /// <summary>The pseudo table of every English text.</summary>
    public static TextTable Of(TextTable english)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string key in english.Keys)
        {
            english.TryGet(key, out string text);
            texts[key] = From(text);
        }
        return new TextTable(texts);
    }
}
