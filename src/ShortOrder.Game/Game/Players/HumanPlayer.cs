using System.Numerics;

namespace ShortOrder.Game.Players;

/// <summary>
/// A player with a person's limits, planning as the scripted player does: before every tap a reaction time,
/// then the pointer's travel, longer the farther the target (Fitts's law); attention on one station at a time
/// (the player stays with the station it works while that has a next step, and taking in another one costs a
/// moment); and now and then a tap that lands beside its target. Its randomness is its own, from its seed.
/// </summary>
public sealed class HumanPlayer : TapPlayer
{
    /// <summary>Size of a typical target (a pan, a plate, a bowl) as a share of the screen's height.</summary>
    public const double TargetShareOfHeight = 0.08;

    /// <summary>How far beside its target a mistaken tap lands, in target sizes.</summary>
    public const double MissNearest = 0.8, MissFarthest = 2.0;

    private readonly KitchenPlanner _planner = new();
    private readonly Random _random;
    private int _attention;
    private bool _switching;

    public HumanPlayer(Skill skill, int seed)
    {
        Skill = skill;
        _random = new Random(seed);
        // the reaction comes before each tap, within the time to reach it: nothing waits after a tap
        ReactionSeconds = 0;
    }

    public Skill Skill { get; }

    /// <summary>Taps that were meant to land beside their target, so far.</summary>
    public int Mistakes { get; private set; }

    protected override SceneObject? Choose(Scene scene)
    {
        var tap = _planner.Next(scene, _attention, out int station);
        _switching = station >= 0 && station != _attention;
        if (station >= 0) _attention = station;
        return tap;
    }

    protected override double SecondsToReach(World world, Vector2 from, Vector2 to)
    {
        double target = TargetSize(world);
        double travel = Skill.SecondsPerBit * Math.Log2(1 + Vector2.Distance(from, to) / target);
        return Skill.ReactionSeconds + travel + (_switching ? Skill.SwitchSeconds : 0);
    }

    protected override Vector2 Aim(World world, Vector2 target)
    {
        if (_random.NextDouble() >= Skill.MistakeRate) return target;
        Mistakes++;
        double angle = _random.NextDouble() * 2 * Math.PI;
        double distance = TargetSize(world) * (MissNearest + _random.NextDouble() * (MissFarthest - MissNearest));
        return target + new Vector2((float)(Math.Cos(angle) * distance), (float)(Math.Sin(angle) * distance));
    }

    private static double TargetSize(World world) => TargetShareOfHeight * world.Viewport.Height;
}
