namespace ShortOrder.Replays;

/// <summary>
/// Every level plays on a seed of its own, so that a level can be played again from its seed alone: the
/// world's random source starts again from it as the level's scene is built. The first level of a world
/// plays on the world's seed; each later one on a seed drawn from the random source as it stands.
/// </summary>
public sealed class LevelSeeds
{
    private bool _first = true;

    /// <summary>The seed of the level now playing (or last played).</summary>
    public int Current { get; private set; }

    public static void Install(World world)
    {
        var seeds = new LevelSeeds();
        world.Services.Set(seeds);
        world.Scenes.Building += scene =>
        {
            if (scene.Name != Scenes.GamePlayScene.Name) return;
            seeds.Current = seeds._first ? world.Seed : world.Random.Next();
            seeds._first = false;
            world.Reseed(seeds.Current);
        };
    }
}
