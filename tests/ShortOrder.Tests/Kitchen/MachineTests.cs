/*
 * Drives the cola, juice and chips machines through a simulated game and checks when they fill,
 * what they show afterwards and what stops them. A test opens the fries level, fetches a
 * ColaAndJuice component by its scene path, advances the scene clock and then reads the bar, the
 * slots and the pending ticks. Fill times come from recorded trace lines rather than from polling,
 * so RecordTrace has to be called before the clock moves. The last test builds a second chips
 * machine by hand to show that two machines and the fryer keep separate ticks.
 */
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Kitchen;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.FriesHarness;

namespace ShortOrder.Tests.Kitchen;

public sealed class MachineTests
{
    public static TheoryData<string, string, double> Machines => new()
    {
        // a drink machine: 0.3 s, then 51 ticks of 0.3 s; the chips machine: 0.1 s, then 51 ticks of 0.3 s
        { "DrinkMachine/Cola", "cola", 15.6 },
        { "DrinkMachine/Juice", "juice", 15.6 },
        { "ChipsMachine/Chips", "chips", 15.4 },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Machine_FromItsFirstFrame_FillsOnce_AfterItsTime_AndThenRests(string path, string trace, double seconds)
    {
        var game = OpenFries();
        var lines = game.RecordTrace();
        var machine = game.Machine(path);
        // One second covers only the first few of the 51 ticks, so the bar has just begun to rise.
        game.Advance(1);
        Assert.True(machine.BackGround.ActiveSelf);
        Assert.InRange(machine.InnerImage.Require<Image>().FillAmount, 0.04f, 0.1f);

        game.Advance(30);
        // the scene's clock starts at 0 with the first frame, when every machine starts
        Assert.Equal(seconds, lines.TimeOf($"filled station={trace}"), 1e-9);
        // TimeOf gives a time but does not show that the line is unique; a machine that started
        // over would add a second one.
        Assert.Single(lines, t => t.Line == $"filled station={trace}");
        Assert.False(machine.BackGround.ActiveSelf);
        Assert.Equal(0f, machine.InnerImage.Require<Image>().FillAmount);
        Assert.True(machine.Products.ActiveSelf);
        // The three machines share one component type but tick through different methods, so all
        // three names are checked whichever row is running.
        Assert.False(machine.IsInvoking(nameof(machine.ColaMaking)) || machine.IsInvoking(nameof(machine.JuiceMaking)) || machine.IsInvoking(nameof(machine.ChipsMaking)));
    }

    [Fact]
    public void ChipsMachine_FillsItsFirstSlot_AndCountsThePortionOnTheBoard()
    {
        var game = OpenFries();
        var chips = game.Machine("ChipsMachine/Chips");
        Assert.Equal(3, chips.Fries.Length);
        Assert.All(chips.Fries, s => Assert.False(s.ActiveSelf));
        game.Advance(20);
        // 20 s is past the 15.4 s of one filling. Only the first slot shows, so a filling adds one
        // portion and the free slots do not start another.
        Assert.Equal(new[] { true, false, false }, chips.Fries.Select(s => s.ActiveSelf));
        Assert.Equal(1, game.Settings.currentFriesOnBoard);
    }

    [Fact]
    public void ChipsMachine_WithEverySlotShown_StopsWithAFullBar()
    {
        var game = OpenFries();
        var lines = game.RecordTrace();
        var chips = game.Machine("ChipsMachine/Chips");
        // The slots are shown before the first frame, so the machine runs its full time and finds
        // no place for the portion.
        foreach (var slot in chips.Fries) slot.SetActive(true);
        game.Advance(20);
        // A normal filling puts the bar back to 0 and hides it. Here it stays full and visible,
        // while the ticking has ended.
        Assert.Equal(1f, chips.InnerImage.Require<Image>().FillAmount);
        Assert.True(chips.BackGround.ActiveSelf);
        Assert.False(chips.IsInvoking(nameof(chips.ChipsMaking)));
        // The count rises when the machine fills a slot, not because a slot is showing, so the
        // three slots shown by hand leave it at 0.
        Assert.Equal(0, game.Settings.currentFriesOnBoard);
        Assert.DoesNotContain(lines, t => t.Line == "filled station=chips");
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void Machine_AfterTheLevelEnded_StopsWhereItWas(string path, string trace, double seconds)
    {
        var game = OpenFries();
        var lines = game.RecordTrace();
        var machine = game.Machine(path);
        // Half the time leaves the bar near the middle: for a drink 7.8 s, less the 0.3 s delay,
        // is 25 ticks of 51, about 0.49.
        game.Advance(seconds / 2);
        game.Gameplay.IsGameEnd = true;
        // Half a second is longer than the 0.3 s tick, so a tick still pending when the level
        // ended has come due before the bar is read.
        game.Advance(0.5);
        float frozen = machine.InnerImage.Require<Image>().FillAmount;
        // Another full filling time passes, enough to finish from the middle if the machine were
        // still ticking.
        game.Advance(seconds);
        Assert.Equal(frozen, machine.InnerImage.Require<Image>().FillAmount);
        Assert.InRange(frozen, 0.3f, 0.7f);
        Assert.DoesNotContain(lines, t => t.Line == $"filled station={trace}");
    }

    [Fact]
    public void ChipsMachines_SideBySide_EachFillsItsOwnSlot_WhileTheFriesFry()
    {
        var game = OpenFries();
        // a second chips machine beside the first, started a second later
        game.Advance(1);
        var second = AddChipsMachine(game.Find("Kitchen"));
        game.Step();
        // Taken right after the step that gives the new machine its first frame, because its 15.4
        // s count from there and not from the scene's start.
        double secondStart = game.World.Clock.Time;
        var first = game.Machine("ChipsMachine/Chips");
        var fries = game.Fries();
        game.Tap("Kitchen/Fries/Potato");

        // Advance takes a duration, so the current time is subtracted to land on 15.45 s. That is
        // just after the first machine's 15.4 s and about a second before the second machine is
        // due.
        game.Advance(15.45 - game.World.Clock.Time);
        // the first machine's stop cancelled none of the others' ticks
        Assert.True(first.Fries[0].ActiveSelf);
        Assert.False(second.Fries[0].ActiveSelf);
        Assert.True(second.IsInvoking(nameof(second.ChipsMaking)));
        Assert.True(fries.CutedPotato.ActiveSelf);

        // 0.1 s past the second machine's own 15.4 s.
        game.Advance(secondStart + 15.5 - game.World.Clock.Time);
        Assert.True(second.Fries[0].ActiveSelf);
        // One portion from each machine: both add to the same board count.
        Assert.Equal(2, game.Settings.currentFriesOnBoard);
    }

    /// <summary>
    /// Builds the smallest node tree a chips machine needs: a background, a bar image inside it and
    /// one slot. The slot starts hidden because a shown slot counts as taken. The component joins
    /// the node last, with its references already set, so it does not enter the scene half wired.
    /// </summary>
    private static ColaAndJuice AddChipsMachine(SceneObject kitchen)
    {
        var node = kitchen.AddChild("SecondChips");
        var back = node.AddChild("BackGround");
        var fill = back.AddChild("InnerImage");
        fill.Add(new Image());
        var slot = node.AddChild("Slot1");
        slot.SetActive(false);
        var machine = new ColaAndJuice { currentMachine = ColaAndJuice.Machine.Fries, BackGround = back, InnerImage = fill, Products = node, Fries = [slot] };
        node.Add(machine);
        return machine;
    }
}
