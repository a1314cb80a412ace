/*
 * Tests the daily prize wheel from the spin to the coins in the store. Some tests let the physics
 * turn the disc and wait for the congratulations panel; others set the wheel's last segment by
 * hand and call SetImage or SetResult directly, which makes the prize known in advance. SetResult
 * pays and shows the sentence, and collecting or doubling builds on what it paid. MenuWithWheel
 * supplies the opened wheel to all but the disk test, which needs a real save folder, and the wait
 * text test, which needs no game.
 */
using ShortOrder.Engine.Input;
using ShortOrder.Menus;
using ShortOrder.Platform;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Menus;

public sealed class SpinWheelTests
{
    /// <summary>
    /// The store holds no earlier reward, so the tap finds a spin due and opens the wheel. The seed
    /// decides where a real spin stops.
    /// </summary>
    private static GameHarness MenuWithWheel(int coins = 200, int seed = 1)
    {
        var game = GameHarness.Start(MenuHarness.Store(("welcome", 1), ("TotalCoins", coins)), seed: seed, scene: MainMenuScene.Name);
        game.Step();
        game.Tap("UI/DailyPrize");
        return game;
    }

    /// <summary>
    /// A segment's object name is not its prize: "30" pays 50, and "90" pays nothing.
    /// </summary>
    [Theory]
    [InlineData("30", 50)]
    [InlineData("40", 20)]
    [InlineData("50", 100)]
    [InlineData("60", 10)]
    [InlineData("70", 30)]
    [InlineData("80", 15)]
    [InlineData("90", 0)]
    [InlineData("100", 5)]
    public void Segment_PaysItsCoins_AndShowsThem(string segment, int coins)
    {
        var game = MenuWithWheel();
        var wheel = game.Wheel();
        wheel.last = game.Find($"Panels/DailyReward/WheelPanel/Wheel/{segment}");

        // SetImage shows the bare amount and pays nothing; SetResult then pays and replaces the
        // number with the sentence.
        wheel.SetImage();
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), wheel.AmountText.Text);
        wheel.SetResult();

        Assert.Equal(200 + coins, game.Coins());
        Assert.Equal($"YOU HAVE EARNED {coins}  COINS AS A DAILY REWARD.", wheel.AmountText.Text);
        Assert.True(wheel.congratsPanel.ActiveSelf);
        Assert.False(wheel.wheelPanel.ActiveSelf);
    }

    /// <summary>The segment whose amount the turned disc draws nearest the direction of the pointer from the disc's centre.</summary>
    private static ShortOrder.Engine.Scene.SceneObject SegmentDrawnUnderThePointer(GameHarness game)
    {
        var disc = game.Find("Panels/DailyReward/WheelPanel/Wheel");
        // The object's own origin carried through the transforms above it, so the disc's turn is
        // included.
        static System.Numerics.Vector2 At(ShortOrder.Engine.Scene.SceneObject obj) => System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, obj.LocalToRoot());
        var centre = At(disc);
        var up = System.Numerics.Vector2.Normalize(At(game.Find("Panels/DailyReward/WheelPanel/Pointer")) - centre);
        // Between unit vectors the dot product is the cosine of the angle: 1 for a segment right
        // at the pointer, about 0.71 for one 45° off. The largest is therefore the nearest in
        // direction, whatever the distance. Children that are not prizes are left out.
        return disc.Children.Where(c => WheelPrize.Of(c.Name) is not null)
            .MaxBy(c => System.Numerics.Vector2.Dot(System.Numerics.Vector2.Normalize(At(c) - centre), up))!;
    }

    [Fact]
    public void Spin_ThreePushesThenItSlowsByItself_TheSegmentUnderThePointerIsPaid_OncePerDay()
    {
        var game = MenuWithWheel();
        var wheel = game.Wheel();
        var trigger = game.Find("Panels/DailyReward/WheelPanel/Pointer").Require<ShortOrder.Engine.Physics.SegmentTrigger>();
        game.Advance(0.6);
        game.Tap("Panels/DailyReward/WheelPanel/Spin");
        Assert.False(wheel.spin.Interactable);
        game.Advance(2.5);
        // Read while the disc is still turning fast, which also makes the back key test below
        // meaningful.
        Assert.True(wheel.rb.AngularVelocity > 20, $"the wheel turns at {wheel.rb.AngularVelocity} °/s after its pushes");

        // the wheel must be answered while it turns
        game.Press("Back");
        Assert.True(wheel.wheelPanel.ActiveSelf);

        game.AdvanceUntil(() => wheel.congratsPanel.ActiveSelf, 30, "the wheel's stop");
        // The prize is reached by separate routes that must agree: the physics trigger, the
        // segment kept by the wheel, and the label drawn nearest the pointer.
        var prize = WheelPrize.Of(trigger.Inside!.Name)!;
        Assert.Same(trigger.Inside, wheel.last);
        // what the player sees: the amount drawn under the pointer is what is paid
        var drawn = SegmentDrawnUnderThePointer(game);
        Assert.Equal(drawn.Name, prize.Segment);
        Assert.Equal(200 + int.Parse(drawn.Require<ShortOrder.Engine.Ui.Label>("Amount").Text, System.Globalization.CultureInfo.InvariantCulture), game.Coins());
        Assert.Equal(200 + prize.Coins, game.Coins());
        // This label still shows the balance from before the prize, although the store already
        // holds the new one.
        Assert.Equal("200", wheel.totalCoins.Text);
        Assert.Equal($"YOU HAVE EARNED {prize.Coins}  COINS AS A DAILY REWARD.", wheel.AmountText.Text);

        // collect: the claim bonus on top, the coins fly to the label, and today's spin is used up
        game.TapSettled("Panels/Congrats/Card/Collect");
        game.Advance(1);
        // 200 at the start, the prize, and 10 for collecting.
        Assert.Equal(210 + prize.Coins, game.Coins());
        Assert.Equal((210 + prize.Coins).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Menu().coins.Text);
        Assert.False(game.World.Services.Get<DailyRewardTimer>().IsRewardDue);
    }

    [Fact]
    public void Spin_TheClaimAndThePrizeReachTheDiskTogether_AKillWhileItTurnsLeavesTheSpinDue()
    {
        using var folder = new ShortOrder.Tests.Platform.TempFolder();
        var store = SaveStore.Open(folder.Path, new ShortOrder.Engine.Scene.MemoryLog());
        store.SetInt("welcome", 1);
        store.SetInt("TotalCoins", 200);
        // Puts the 200 coins on disk first, so the loop below has a saved state to compare with.
        store.Save();
        var game = GameHarness.Start(store, scene: MainMenuScene.Name);
        game.Step();
        game.Tap("UI/DailyPrize");
        var wheel = game.Wheel();
        game.Advance(0.6);
        game.Tap("Panels/DailyReward/WheelPanel/Spin");
        // the game's own wall clock, read the way a new start would read it
        var now = () => game.World.Services.Get<DailyRewardTimer>().Now;

        // what a kill at any moment of the turn leaves on the disk
        for (int i = 0; i < 4; i++)
        {
            game.Advance(1.5);
            Assert.True(wheel.IsSpinning);
            // A second store opened on the same folder sees only what was really written, not what
            // the running game holds in memory.
            var disk = SaveStore.Open(folder.Path, new ShortOrder.Engine.Scene.MemoryLog());
            Assert.Equal(200, disk.GetInt("TotalCoins"));
            Assert.True(new DailyRewardTimer(disk, now).IsRewardDue, "a spin killed before it paid is offered again");
        }

        game.AdvanceUntil(() => wheel.congratsPanel.ActiveSelf, 30, "the wheel's stop");
        var after = SaveStore.Open(folder.Path, new ShortOrder.Engine.Scene.MemoryLog());
        Assert.Equal(200 + wheel.LastPaid, after.GetInt("TotalCoins"));
        // Coins and claim are both on disk once the wheel has stopped. Either one alone would lose
        // the prize or allow a second spin.
        Assert.False(new DailyRewardTimer(after, now).IsRewardDue);
        Assert.Equal(1, after.GetInt("LastReward"));
    }

    [Fact]
    public void Seeds_StopOnDifferentSegments()
    {
        var stops = new HashSet<string>();
        for (int seed = 1; seed <= 6; seed++)
        {
            var game = MenuWithWheel(seed: seed);
            game.Advance(0.6);
            game.Tap("Panels/DailyReward/WheelPanel/Spin");
            game.AdvanceUntil(() => game.Wheel().congratsPanel.ActiveSelf, 30, "the wheel's stop");
            stops.Add(game.Wheel().last!.Name);
        }
        // Different seeds may share a segment, so three stops out of six are enough; a wheel that
        // ignored its seed would give one.
        Assert.True(stops.Count >= 3, $"six seeds stopped on only {string.Join(", ", stops)}");
    }

    [Fact]
    public void StopOnNoSegment_PaysNothing_AndSaysSo()
    {
        var game = MenuWithWheel();
        var wheel = game.Wheel();
        wheel.last = game.Find("Panels/DailyReward/WheelPanel/Wheel/90");
        wheel.SetResult();
        // First a segment worth 0, then no segment at all: neither may pay, and the second has to
        // replace the first one's sentence with its own.
        wheel.last = null;
        wheel.SetResult();
        Assert.Equal(200, game.Coins());
        Assert.Equal("The wheel stopped between two prizes: nothing won this time.", wheel.AmountText.Text);
        Assert.Equal(0, wheel.LastPaid);
    }

    [Fact]
    public void ShownPrizeAdded_PaysAPlainNumber_AndNothingForTheSentence()
    {
        var game = MenuWithWheel();
        var wheel = game.Wheel();
        wheel.last = game.Find("Panels/DailyReward/WheelPanel/Wheel/50");
        wheel.SetResult();
        // Adds the number shown in the label. After SetResult the label holds a sentence, so
        // nothing is added and the balance stays at 200 + 100 = 300.
        wheel.dailyRewardPanelCoinsAdd();
        Assert.Equal(300, game.Coins());

        // Brings the plain "100" back into the label, so the next call does add it: 300 + 100 =
        // 400.
        wheel.SetImage();
        wheel.dailyRewardPanelCoinsAdd();
        Assert.Equal(400, game.Coins());
        Assert.Equal("400", game.Menu().coins.Text);
    }

    [Theory]
    [InlineData("NoBreak")]
    [InlineData("BonusBreak")]
    public void DoubleChoice_EitherPaysThePrizeOnceMore_AndIsOfferedOnce(string choice)
    {
        var game = MenuWithWheel();
        var wheel = game.Wheel();
        wheel.last = game.Find("Panels/DailyReward/WheelPanel/Wheel/70");
        wheel.SetResult();
        game.TapSettled("Panels/Congrats/Card/Double");
        game.TapSettled($"Panels/DoublePanel/Card/{choice}");
        // This choice pays only after its break has run, so the test waits it out; the other needs
        // no wait.
        if (choice == "BonusBreak") game.Advance(5.5);

        // 200 + 30 for the spin + 30 for the doubling.
        Assert.Equal(260, game.Coins());
        Assert.True(wheel.congratsPanel.ActiveSelf);
        Assert.False(game.Find("Panels/Congrats/Card/Double").ActiveSelf);
        // the one button left stands in the middle of its card
        Assert.Equal(game.World.ScreenPointOf(game.Find("Panels/Congrats/Card")).X, game.World.ScreenPointOf(game.Find("Panels/Congrats/Card/Collect")).X, 1);
    }

    /// <summary>
    /// Any started minute counts as a full one, and the carry reaches the hours: 59 min 1 s becomes
    /// 60 min and reads "1 h 00 min". Below one hour the hours are left out.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30, "1 min")]
    [InlineData(0, 12, 0, "12 min")]
    [InlineData(0, 59, 1, "1 h 00 min")]
    [InlineData(5, 6, 30, "5 h 07 min")]
    [InlineData(23, 59, 59, "24 h 00 min")]
    public void WaitText_ReadsInHoursAndMinutes_RoundedUp(int h, int m, int s, string text)
    {
        Assert.Equal(text, DailyRewardWindow.FormatWait(new TimeSpan(h, m, s), ShortOrder.Texts.Languages.CreateLocalizer("en", null)));
    }
}
