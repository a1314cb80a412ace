using System.Globalization;

namespace ShortOrder.Engine.Text;

/// <summary>A named value put into a text's <c>{name}</c> placeholder. Figures are written in plain digits.</summary>
public readonly record struct TextArg(string Name, string Value)
{
    public static TextArg Of(string name, int value) => new(name, value.ToString(CultureInfo.InvariantCulture));

    public static TextArg Of(string name, string value) => new(name, value);
}
