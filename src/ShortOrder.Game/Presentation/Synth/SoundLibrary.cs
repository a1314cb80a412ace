using ShortOrder.Engine.Audio;

namespace ShortOrder.Presentation.Synth;

/// <summary>
/// Every sound of the game, synthesised rather than loaded from files. Each clip is made the first time it is
/// asked for and kept from then on; asking from several threads at once still makes it only once.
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

    private static readonly Dictionary<string, Lazy<SoundClip>> Clips = Recipes.ToDictionary(
        recipe => recipe.Name,
        recipe => new Lazy<SoundClip>(recipe.Render, LazyThreadSafetyMode.ExecutionAndPublication),
        StringComparer.Ordinal);

    private static readonly IReadOnlyList<string> AllNames = Array.AsReadOnly(Recipes.Select(recipe => recipe.Name).ToArray());

    /// <summary>The names of all clips: the effects, then the frying loop, then the two music loops.</summary>
    public static IReadOnlyList<string> Names => AllNames;

    /// <summary>The clip called <paramref name="name"/> (names are case-sensitive), made on first use.</summary>
    /// <exception cref="ArgumentException">No clip has that name.</exception>
    public static SoundClip Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Clips.TryGetValue(name, out var clip))
            throw new ArgumentException($"no sound clip is called '{name}'", nameof(name));
        return clip.Value;
    }
}
