using ShortOrder.Engine.Audio;

namespace ShortOrder.Presentation.Synth;

/// <summary>
/// Every sound of the game, synthesised rather than loaded from files. Asking for a clip costs nothing: its
/// samples are synthesised the first time they are needed (when it is first played, or by <see cref="MakeAll"/> in
/// the background) and kept from then on; asking from several threads at once still makes them only once.
/// </summary>
public static class SoundLibrary
{
    private static readonly (string Name, Func<SoundClip> Render)[] Recipes =
    [
        (ClipNames.Tap, KitchenSounds.Tap),
        (ClipNames.ButtonClick, KitchenSounds.ButtonClick),
        (ClipNames.Salad, KitchenSounds.Salad),
        (ClipNames.Burn, KitchenSounds.Burn),
        (ClipNames.Trash, KitchenSounds.Trash),
        (ClipNames.RecipeComplete, RewardSounds.RecipeComplete),
        (ClipNames.Sparkle, RewardSounds.Sparkle),
        (ClipNames.CoinCollect, RewardSounds.CoinCollect),
        (ClipNames.Achievement, RewardSounds.Achievement),
        (ClipNames.LevelCompleted, RewardSounds.LevelCompleted),
        (ClipNames.LevelFail, RewardSounds.LevelFail),
        (ClipNames.LevelUnlock, RewardSounds.LevelUnlock),
        (ClipNames.Oven, KitchenSounds.Oven),
        (ClipNames.Sizzle, KitchenSounds.Sizzle),
        (ClipNames.MusicKitchen, KitchenMusic.Render),
        (ClipNames.MusicMenu, MenuMusic.Render),
    ];

    private static readonly Dictionary<string, SoundClip> Clips = Recipes.ToDictionary(
        recipe => recipe.Name,
        recipe => new SoundClip(recipe.Name, recipe.Render),
        StringComparer.Ordinal);

    private static readonly IReadOnlyList<string> AllNames = Array.AsReadOnly(Recipes.Select(recipe => recipe.Name).ToArray());

    /// <summary>The names of all clips: the effects, then the frying loop, then the two music loops.</summary>
    public static IReadOnlyList<string> Names => AllNames;

    /// <summary>The clip called <paramref name="name"/> (names are case-sensitive); its samples are made on first use.</summary>
    /// <exception cref="ArgumentException">No clip has that name.</exception>
    public static SoundClip Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Clips.TryGetValue(name, out var clip))
            throw new ArgumentException($"no sound clip is called '{name}'", nameof(name));
        return clip;
    }

    /// <summary>Synthesises every clip not made yet, in the order of <see cref="Names"/>: for a worker thread.</summary>
    public static void MakeAll()
    {
        foreach (var name in AllNames) _ = Clips[name].Samples;
    }
}
