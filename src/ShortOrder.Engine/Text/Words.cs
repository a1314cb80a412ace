namespace ShortOrder.Engine.Text;

/// <summary>
/// A text of the table as a label is to show it: its key, the values of its placeholders and, for a counted
/// text, how many things it counts.
/// </summary>
public readonly record struct Words(string Key, TextArg[] Args, int? Count = null);
