namespace ShortOrder.Game.Players;

/// <summary>
/// How quick and how sure a human player's hand is. One row per skill in <see cref="Skills"/>; the
/// <see cref="HumanPlayer"/> is written once and reads its limits from here.
/// </summary>
/// <param name="Name">The player's name on the command line.</param>
/// <param name="ReactionSeconds">From seeing what to do to starting to move, before every tap.</param>
/// <param name="SecondsPerBit">Pointer travel per bit of the distance's difficulty: travel = this × log2(1 + distance / target size).</param>
/// <param name="SwitchSeconds">Taking in another station when the attention moves there.</param>
/// <param name="MistakeRate">Share of taps that land beside the target.</param>
public sealed record Skill(string Name, double ReactionSeconds, double SecondsPerBit, double SwitchSeconds, double MistakeRate);

/// <summary>The three skills of human players.</summary>
public static class Skills
{
    public static readonly Skill Novice = new("novice", ReactionSeconds: 0.9, SecondsPerBit: 0.20, SwitchSeconds: 0.40, MistakeRate: 0.06);
    public static readonly Skill Average = new("average", ReactionSeconds: 0.6, SecondsPerBit: 0.15, SwitchSeconds: 0.25, MistakeRate: 0.03);
    public static readonly Skill Expert = new("expert", ReactionSeconds: 0.3, SecondsPerBit: 0.10, SwitchSeconds: 0.10, MistakeRate: 0.01);

    /// <summary>Novice, average and expert, in that order.</summary>
    public static IReadOnlyList<Skill> All { get; } = new[] { Novice, Average, Expert };
}
