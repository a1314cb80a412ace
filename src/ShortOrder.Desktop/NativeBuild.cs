namespace ShortOrder.Desktop;

/// <summary>What the game's build compiled ahead of time (the published Linux folder) relies on.</summary>
internal static class NativeBuild
{
    /// <summary>Why looking at the game's own types by reflection is safe there: its assemblies are kept whole.</summary>
    public const string KeptWhole = "the game's assemblies are kept whole in a build compiled ahead of time (TrimmerRootAssembly)";
}
