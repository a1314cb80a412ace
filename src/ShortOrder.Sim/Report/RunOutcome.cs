namespace ShortOrder.Sim.Report;

/// <summary>How one level went for one player of one skill on one seed.</summary>
public sealed record RunOutcome(int Level, string Skill, int Seed, bool Passed, int Stars, int Earned, int Tips, int Lost, double PatienceSum, int Servings, int[] LostByWindow, IReadOnlyDictionary<string, int> LostByDish, bool Relaxed = false)
{
    /// <summary>
    /// Plays level <paramref name="level"/> with a <paramref name="skill"/> player, in the relaxed kitchen when
    /// <paramref name="relaxed"/>; the world and the player are seeded with <paramref name="seed"/>.
    /// </summary>
    public static RunOutcome Play(int level, Game.Players.Skill skill, int seed, bool relaxed = false)
    {
        var watch = new LevelWatch();
        var settings = new Platform.GameSettings { RelaxedKitchen = relaxed };
        var run = new LevelRun(level, seed, new Game.Players.HumanPlayer(skill, seed), line => watch.OnTrace(WithoutTime(line)), settings: settings);
        run.AfterFrame = watch.AfterFrame;
        run.World.Scenes.Loaded += scene => watch.Attach(scene.Find("Gameplay")!.Require<Game.Gameplay>());
        var result = run.Play();
        return new RunOutcome(level, skill.Name, seed, result.Passed, result.Stars, result.Earned, result.Tips, result.Lost, watch.PatienceSum, watch.Servings, watch.LostByWindow, watch.LostByDish, relaxed);
    }

    // the run's trace lines begin "t=SECONDS "
    private static string WithoutTime(string line) => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..];
}
