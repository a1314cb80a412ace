/*
 * Checks when a station's lesson is shown, in what order the cards come, and how each lesson is
 * booked in the save. The first test plays whole simulated levels and reads the lesson lines of
 * their trace; the others bring a running game to its first card through OnTheCard, then tap and
 * step it while reading StationLessons directly. The SaveStore ties it together: its flags, found
 * through LessonBook.Flags, go in before a level starts and are read back afterwards.
 */
using ShortOrder.Engine.Ui;
using ShortOrder.Game;
using ShortOrder.Game.Players;
using ShortOrder.Kitchen;
using ShortOrder.Platform;
using ShortOrder.Presentation;
using ShortOrder.Sim;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Presentation;

public sealed class StationLessonsTests
{
    /// <summary>
    /// Cuts each trace line after its first space, which drops the time: "t=6.000 lesson card
    /// station=fries" becomes "lesson card station=fries". A line with no space stays whole, since
    /// IndexOf gives -1 and the cut then starts at 0.
    /// </summary>
    private static List<string> Lessons(List<string> trace) =>
        trace.Select(l => l[(l.IndexOf(' ', StringComparison.Ordinal) + 1)..]).Where(l => l.StartsWith("lesson ", StringComparison.Ordinal)).ToList();

    // a save that reaches a level opens every station of the levels up to it, and each is taught in the order of the levels
    [Theory]
    [InlineData(1, new string[0])]
    [InlineData(2, new[] { "sandwich" })]
    [InlineData(3, new[] { "sandwich", "fries" })]
    [InlineData(6, new[] { "sandwich", "fries", "pizza" })]
    [InlineData(8, new[] { "sandwich", "fries", "pizza", "grill" })]
    public void ScriptedPlayer_WalksEveryLessonToItsEnd_AndItDoesNotComeAgain(int level, string[] stations)
    {
        var store = KitchenHarness.StoreAt(level);
        var trace = new List<string>();
        var first = new LevelRun(level, seed: 1, new ScriptedPlayer(), trace.Add, store).Play();
        Assert.True(first.Passed, first.ToString());
        var cards = stations.Select(s => $"lesson card station={s}");
        Assert.Equal(cards, Lessons(trace).Where(l => l.StartsWith("lesson card", StringComparison.Ordinal)));
        // Both sides are sorted because lessons may end in another order than their cards came;
        // the check is that each station's lesson ends exactly once.
        Assert.Equal(stations.Order(), Lessons(trace).Where(l => l.StartsWith("lesson done", StringComparison.Ordinal)).Select(l => l["lesson done station=".Length..]).Order());
        Assert.All(stations, s => Assert.Equal(LessonBook.Taught, store.GetInt(LessonBook.Flags[s])));

        // The second run shares the store and plays the same level, so the flags booked by the
        // first run are there when it starts.
        store.SetInt(SaveKeys.LevelNumber, level);
        var again = new List<string>();
        new LevelRun(level, seed: 2, new ScriptedPlayer(), again.Add, store).Play();
        Assert.Empty(Lessons(again));
    }

    /// <summary>
    /// The steps follow the order of a level's start: a lesson card comes after the announcements,
    /// so these are closed first and two frames run before anyone looks. The card may still be
    /// absent, as OnCard is null when the store's flags ask for no lesson.
    /// </summary>
    private static (GameHarness Game, StationLessons Lessons) OnTheCard(SaveStore store)
    {
        var game = GameHarness.Start(store);
        game.Step();
        game.Gameplay.OnPlay();
        game.CloseAnnouncements();
        game.Step(2);
        return (game, game.Find("KitchenOverlay/StationLessons").Require<StationLessons>());
    }

    [Fact]
    public void Card_HoldsTheKitchen_ShowsTheTablesSteps_AndTheHandDoesNotHoldIt()
    {
        var (game, lessons) = OnTheCard(KitchenHarness.StoreAt(6));
        // three stations open at once: the sandwich's card first, the kitchen held while it is read
        Assert.Same(StationTable.Sandwich, lessons.OnCard);
        Assert.Equal(0, game.World.Clock.TimeScale);
        var steps = StationTable.StepsOf(RecipeNames.Sandwich);
        // Runs over all the card's rows, not just the steps in use, so that a row left over is
        // proved hidden; its text is compared only where a step exists.
        for (int i = 0; i < StationLessons.MaxSteps; i++)
        {
            var row = lessons.stepRows[i];
            Assert.Equal(i < steps.Count, row.ActiveSelf);
            if (i < steps.Count) Assert.Equal(steps[i].Does, row.Require<Label>("Text").TextKey);
        }
        // the booking is made when the level opens the station, before the card is read
        Assert.Equal(LessonBook.Taught, game.Store.GetInt(SaveKeys.PizzaLessonShown));

        game.Tap("Panels/StationLesson/Begin");
        Assert.Same(StationTable.Fries, lessons.OnCard);
        game.Tap("Panels/StationLesson/Begin");
        Assert.Same(StationTable.Pizza, lessons.OnCard);
        game.Tap("Panels/StationLesson/Begin");
        Assert.Null(lessons.OnCard);
        Assert.Equal(1, game.World.Clock.TimeScale);

        // the hand waits for a customer who wants a taught dish, then points at its first tap, with time running
        game.SeatCustomer(0, RecipeNames.Sandwich);
        game.Step(2);
        Assert.Same(game.Find("Kitchen/Sandwich/RawPatty"), lessons.Target);
        Assert.Equal(StationTexts.PattyOnPan, lessons.TargetStep!.Does);
        Assert.True(lessons.hand.ActiveSelf);
        Assert.Equal(1, game.World.Clock.TimeScale);
    }

    [Fact]
    public void Skip_EndsTheLevelsLessons_WithThemBooked()
    {
        // Level 8 opens four stations, so Skip is tapped on the first card with three more lessons
        // waiting; that one tap must drop them all.
        var (game, lessons) = OnTheCard(KitchenHarness.StoreAt(8));
        game.Tap("Panels/StationLesson/Skip");
        game.Step(3);
        Assert.Null(lessons.OnCard);
        Assert.Empty(lessons.Taught);
        Assert.False(lessons.card.ActiveSelf);
        Assert.Equal(1, game.World.Clock.TimeScale);
        Assert.All(LessonBook.Flags.Values, key => Assert.Equal(LessonBook.Taught, game.Store.GetInt(key)));
    }

    // a save whose stations opened before the lessons existed is not taught; asking for the lessons again is
    [Theory]
    [InlineData(LessonBook.NotTaught, false)]
    [InlineData(LessonBook.Taught, false)]
    [InlineData(LessonBook.TeachAgain, true)]
    public void StationOpenedLongAgo_IsTaughtOnlyWhenAskedAgain(int flag, bool taught)
    {
        var store = KitchenHarness.StoreAt(4);
        foreach (var row in new[] { StationTable.Sandwich, StationTable.Fries })
        {
            // Marks both stations as already unlocked and announced, so that the lesson flag alone
            // differs between the cases.
            store.SetInt(row.Unlock!.Value.Key, 1);
            store.SetInt(row.Unlock.Value.AnnouncementFlag, 1);
            store.SetInt(LessonBook.Flags[row.TraceName], flag);
        }
        var (_, lessons) = OnTheCard(store);
        Assert.Equal(taught ? StationTable.Sandwich : null, lessons.OnCard);
        // With the sandwich on the card, Taught lists only the fries: the lesson being shown is
        // not in it.
        Assert.Equal(taught ? new[] { StationTable.Fries } : [], lessons.Taught);
        // The request is used up once the level has started: TeachAgain has become Taught in the
        // store. Take(2) relies on Flags listing the sandwich and the fries first.
        if (taught) Assert.All(LessonBook.Flags.Values.Take(2), key => Assert.Equal(LessonBook.Taught, store.GetInt(key)));
    }
}
