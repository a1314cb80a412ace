using System.Numerics;
using ShortOrder.Engine.Input;
using ShortOrder.Game.Players;
using ShortOrder.Sim;

namespace ShortOrder.Tests.Game.Players;

public sealed class HumanPlayerTests
{
    public static TheoryData<string> SkillNames() => new() { "novice", "average", "expert" };

    /// <summary>Every press of a human player comes after its reaction and the pointer's travel from the press before.</summary>
    [Theory]
    [MemberData(nameof(SkillNames))]
    public void EveryPress_WaitsForTheReactionAndThePointersTravel_AndTheLevelCopesWithTheMisses(string name)
    {
        var skill = Skills.All.Single(s => s.Name == name);
        var player = new HumanPlayer(skill, seed: 4);
        var run = new LevelRun(6, seed: 4, player);
        var presses = new List<(double At, Vector2 Where)>();
        run.World.Input.Observer = e =>
        {
            if (e.Kind == InputEventKind.Press) presses.Add((run.World.Clock.UnscaledTime, e.At));
        };
        var result = run.Play();

        Assert.True(result.Ended, result.ToString());
        Assert.True(presses.Count > 30, $"{presses.Count} presses");
        double target = HumanPlayer.TargetShareOfHeight * run.World.Viewport.Height;
        // the first press is the briefing's, made by the run itself
        for (int i = 2; i < presses.Count; i++)
        {
            double gap = presses[i].At - presses[i - 1].At;
            // the aim may be off by a miss, so the travel counted is the least the pointer could have moved
            double distance = Math.Max(0, Vector2.Distance(presses[i].Where, presses[i - 1].Where) - 2 * HumanPlayer.MissFarthest * target);
            double least = skill.ReactionSeconds + skill.SecondsPerBit * Math.Log2(1 + distance / target);
            Assert.True(gap >= least - 1e-9, $"press {i}: {gap:0.000} s after the last, less than {least:0.000} s");
        }
        // a rate of a few in a hundred shows in a level's taps
        Assert.True(player.Mistakes > 0 || skill.MistakeRate * presses.Count < 3, $"{player.Mistakes} mistakes in {presses.Count} presses");
    }

    [Fact]
    public void AStationEnlargedByAMistakenTap_IsShrunkAgain_AndTheLevelGoesOn()
    {
        var run = new LevelRun(6, seed: 1, new HumanPlayer(Skills.Expert, seed: 1));
        run.Begin();
        run.Press(run.World.Scenes.Active!.Find("Kitchen/Fries/Zoom")!);
        var zoomBar = run.World.Scenes.Active!.Find("HUD/ZoomBar")!;
        Assert.True(zoomBar.ActiveSelf);

        // the announcements of the new stations are closed first
        for (int i = 0; i < 600; i++) run.Step();
        Assert.False(zoomBar.ActiveSelf);
        for (int i = 0; i < 60 * 600 && !run.IsOver(); i++) run.Step();
        Assert.True(run.Gameplay.levelPass.ActiveSelf || run.Gameplay.RateUsDialog.ActiveSelf, "the level was not passed");
    }

    // the level played, its stations' lessons already taught
    private static ShortOrder.Platform.SaveStore LessonsTaught(int level) =>
        StoreKeys.StoreFor(level, new[] { ("lessonSandwich", 1), ("lessonFries", 1) });

    [Fact]
    public void SameSeed_SamePlay_AnotherSeed_AnotherPlay()
    {
        static string Play(int playerSeed) =>
            new LevelRun(5, seed: 1, new HumanPlayer(Skills.Average, playerSeed), store: LessonsTaught(5)).Play() is var r ? r with { WallMilliseconds = 0 } + $" {r.GameSeconds}" : "";

        Assert.Equal(Play(3), Play(3));
        Assert.NotEqual(Play(3), Play(9));
    }

    /// <summary>Frames of a measured stretch in which work that is not the player's may show as allocation.</summary>
    private const int OneOffFrames = 3;

    /// <summary>A computer player looks at the world every frame: that must not feed the garbage collector.</summary>
    [Theory]
    [InlineData("scripted")]
    [InlineData("novice")]
    [InlineData("expert")]
    public void Thinking_AllocatesNothingPerFrame(string name)
    {
        var player = ShortOrder.Game.Players.Players.Create(name, seed: 2)!;
        var run = new LevelRun(9, seed: 2, player);
        run.Begin();
        // the first seconds see every dish name and station once (a station's parts are looked up on the
        // first look); after that nothing new is made
        for (int i = 0; i < 1200; i++) run.Step();
        var allocating = new List<(int Frame, long Bytes)>();
        const int Frames = 6000;
        for (int i = 0; i < Frames && !run.IsOver(); i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            player.Think(run.World);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add((i, bytes));
            run.World.Tick(LevelRun.Frame);
        }
        // alone this is 0 B in every frame; in a full test run the runtime's own one-off work on this thread
        // (compiling a method anew) can show in a frame or two. A player that allocates shows in hundreds.
        Assert.True(allocating.Count <= OneOffFrames, $"{allocating.Count} of {Frames} frames allocate: {string.Join(", ", allocating.Take(10).Select(a => $"frame {a.Frame}: {a.Bytes} B"))}");
    }
}
