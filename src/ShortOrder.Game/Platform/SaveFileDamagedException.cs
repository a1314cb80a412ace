namespace ShortOrder.Platform;

/// <summary>A save file that cannot be read as a whole: cut short, not JSON, or not laid out as a save.</summary>
internal sealed class SaveFileDamagedException(string reason, Exception? inner = null) : Exception(reason, inner);
