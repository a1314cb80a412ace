namespace ShortOrder.Engine.Text;

/// <summary>How a language picks the form of a counted text: the <c>_one</c> or the <c>_other</c> key.</summary>
public enum PluralRule
{
    /// <summary>One for exactly 1 (English, German, Spanish, Italian).</summary>
    OneIsSingular,

    /// <summary>One for 0 and 1 (French, Brazilian Portuguese).</summary>
    ZeroAndOneAreSingular,
}

/// <summary>The plural categories of the texts' files.</summary>
public static class PluralForms
{
    public const string One = "_one";
    public const string Other = "_other";

    /// <summary>The key suffix of <paramref name="count"/>'s form under <paramref name="rule"/>.</summary>
    public static string SuffixFor(PluralRule rule, int count) => rule switch
    {
        PluralRule.ZeroAndOneAreSingular => count is 0 or 1 ? One : Other,
        _ => count == 1 ? One : Other,
    };
}
