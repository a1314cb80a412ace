/*
 * Drives a simulated kitchen with pointer, wheel and key input and checks how the camera's
 * position and orthographic size answer. Input is only queued by the input calls; it takes effect
 * when the game is stepped or advanced, so each test alternates the two. The full view has a
 * half-height of 5.4 and leaves no room to pan, which is why panning tests begin in a zoomed
 * kitchen. The introduction tests begin at the briefing instead and follow the camera's opening
 * animation until control returns to the player.
 */
using System.Numerics;
using ShortOrder.Presentation;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Presentation;

public class CameraHandlerTests
{
    /// <summary>
    /// Tolerance in world units for comparing camera positions, so that rounding is not taken for
    /// movement.
    /// </summary>
    private const float Eps = 1e-3f;

    /// <summary>A level-2 kitchen, zoomed in on the middle to size 3 so that it can pan.</summary>
    private static GameHarness ZoomedKitchen(float size = 3f)
    {
        var game = OpenKitchen();
        var handler = game.CameraHandler();
        // The target and the current size are set together; with only the target changed, the
        // camera would still be easing towards it over the following frames. The step lets the
        // handler run once at the new size.
        handler.targetOrtho = size;
        game.Camera().OrthographicSize = size;
        game.Step();
        return game;
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(6f, false)]
    [InlineData(7f, true)]
    [InlineData(40f, true)]
    public void Drag_PansOnlyPastSixPixels_AndAPanIsNoClick(float pixels, bool pans)
    {
        var game = ZoomedKitchen();
        var camera = game.Find("Main Camera");
        // start on the raw patties: a drag that pans must not put a patty on the pan
        var from = game.ScreenPoint(game.Find("Kitchen/Burger/RawPatty"));
        // Taken before the drag, as the position is compared with it afterwards.
        var before = camera.Position;
        game.Drag(from, from + new Vector2(pixels, 0));
        // Dragging to the right moves the camera to the left. Exactly 6 pixels still counts as a
        // click, 7 as a pan.
        Assert.Equal(pans, camera.Position.X < before.X - Eps);
        // A drag too short to pan ends as a click on the raw patties, which puts the first patty
        // on the pan.
        Assert.Equal(!pans, game.Burger().patty1.ActiveSelf);
    }

    [Fact]
    public void Drag_KeepsTheSceneUnderThePointer()
    {
        var game = ZoomedKitchen();
        var from = game.Middle();
        var worldBefore = game.Camera().ScreenToWorld(from);
        // The press gets a frame of its own, so the drag is measured from this point.
        game.World.Input.SetPointer(from, true);
        game.Step();
        for (int i = 1; i <= 10; i++)
        {
            // The first move, (8, 5), is already about 9.4 pixels long and so past the threshold.
            // The tenth ends at (80, 50), the offset used for the comparison below.
            game.World.Input.MovePointer(from + new Vector2(8 * i, 5 * i));
            game.Step();
        }
        // past the threshold the scene follows the pointer frame by frame; only the first 6 px are lost
        var worldNow = game.Camera().ScreenToWorld(from + new Vector2(80, 50));
        Assert.True(Vector3.Distance(worldBefore, worldNow) < 0.12f, $"the point under the pointer moved by {Vector3.Distance(worldBefore, worldNow)}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(5.4f)]
    public void Pan_NeverTakesTheViewOutsideTheKitchen_AtAnySize(float size)
    {
        var game = ZoomedKitchen(size);
        var camera = game.Find("Main Camera");
        var middle = game.Middle();
        // far past every edge, in both directions
        foreach (var push in new[] { new Vector2(3000, 2000), new Vector2(-3000, -2000), new Vector2(3000, -2000), new Vector2(-3000, 2000) })
        {
            game.Drag(middle, middle + push, steps: 20);
            // The view is 16:9 and its size is half its height. At size 3 it is 5.33 wide each
            // way, so X may reach 9.6 - 5.33 = 4.27 and Y 5.4 - 3 = 2.4. At 5.4 both ranges shrink
            // to zero and the camera has to stay in the middle.
            float halfWidth = size * 16f / 9f, halfHeight = size;
            Assert.InRange(camera.Position.X, -9.6f + halfWidth - Eps, 9.6f - halfWidth + Eps);
            Assert.InRange(camera.Position.Y, -5.4f + halfHeight - Eps, 5.4f - halfHeight + Eps);
        }
    }

    [Theory]
    [InlineData(new float[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(new float[] { -1, -1, -1, -1, -5, -50 })]
    [InlineData(new float[] { 50, -50, 0.25f, -0.25f, 1000, -1000, 3 })]
    public void Wheel_TargetStaysWithinItsBounds_WhateverTheInput(float[] steps)
    {
        var game = OpenKitchen();
        var handler = game.CameraHandler();
        foreach (var step in steps)
        {
            game.Wheel(game.Middle() + new Vector2(150, -80), step);
            // Checked after each step, since a target that left the range and came back would go
            // unseen at the end.
            Assert.InRange(handler.targetOrtho, handler.minOrtho, 5.4f);
        }
        // Long enough for the size to catch up: the whole range from 5.4 to 1 takes 2.2 seconds at
        // 2 units a second.
        game.Advance(4);
        Assert.InRange(game.Camera().OrthographicSize, 1f, 5.4f);
    }

    [Fact]
    public void Wheel_ZoomsTowardsThePointer_Smoothly()
    {
        var game = OpenKitchen();
        var pointer = game.ScreenPoint(game.Find("Kitchen/Burger/RawPatty"));
        // The world point is recorded before zooming, because the same screen point is converted
        // again with the new view.
        var under = game.Camera().ScreenToWorld(pointer);
        game.Wheel(pointer, 2);
        var camera = game.Camera();
        // at most 2 units a second: one frame moves the size by 2/60
        Assert.Equal(5.4f - 2f / 60f, camera.OrthographicSize, 3);
        // Two steps ask for 1.2 units, which takes 0.6 seconds, so the zoom has finished after one
        // second.
        game.Advance(1);
        // 0.6 a wheel step
        Assert.Equal(5.4f - 2 * 0.6f, camera.OrthographicSize, 3);
        // the raw patties are still under the pointer
        Assert.True(Vector3.Distance(under, camera.ScreenToWorld(pointer)) < 0.02f);
    }

    [Fact]
    public void Keys_PlusAndMinusZoom_ShiftArrowsPan()
    {
        var game = OpenKitchen();
        var camera = game.Camera();
        // Held for one frame and then released, so it counts as a single press.
        game.World.Input.PressKey("Plus");
        game.Step();
        game.World.Input.ReleaseKey("Plus");
        game.Advance(1);
        // 0.6 a key press
        Assert.Equal(5.4f - 0.6f, camera.OrthographicSize, 3);
        // At size 4.8 the view is 8.53 wide each way, leaving 1.07 units to pan on either side,
        // enough for the half unit expected below.
        float x = camera.Owner.Position.X;
        // a plain arrow moves the keyboard's highlight, not the view
        game.World.Input.PressKey("Right");
        game.Advance(0.5);
        game.World.Input.ReleaseKey("Right");
        Assert.Equal(x, camera.Owner.Position.X);
        game.World.Input.PressKey("Shift");
        game.World.Input.PressKey("Right");
        game.Advance(0.5);
        game.World.Input.ReleaseKey("Right");
        game.World.Input.ReleaseKey("Shift");
        Assert.True(camera.Owner.Position.X > x + 0.5f);
        game.World.Input.PressKey("Minus");
        game.Step();
        game.Advance(1);
        Assert.Equal(5.4f, camera.OrthographicSize, 3);
        // Back at full size there is no room beside the view, so zooming out also undoes the pan.
        Assert.Equal(0f, camera.Owner.Position.X, 3);
    }

    public static TheoryData<string> Panels => new() { "Briefing", "Pause", "LevelEnd" };

    [Theory]
    [MemberData(nameof(Panels))]
    public void WhileAPanelIsShown_NothingMoves(string panel)
    {
        var game = ZoomedKitchen();
        var gameplay = game.Gameplay;
        switch (panel)
        {
            case "Briefing": gameplay.Briefing(); break;
            case "Pause": gameplay.OnPause(); break;
            default: gameplay.OnGameEnd(); break;
        }
        // Without a panel on show, the unchanged camera below would prove nothing.
        Assert.True(gameplay.isPanelShown);
        var camera = game.Camera();
        var at = camera.Owner.Position;
        game.Drag(game.Middle(), game.Middle() + new Vector2(300, 200));
        game.Wheel(game.Middle(), 3);
        game.World.Input.PressKey("Left");
        game.Advance(0.5);
        Assert.Equal(at, camera.Owner.Position);
        // Compared without tolerance: the size must not even begin to ease towards a new target.
        Assert.Equal(3f, camera.OrthographicSize);
    }

    [Fact]
    public void FirstLevel_Introduction_EndsAfterFiveSecondsOnTheRecipeCard_WithTimeHeld_BeforeTheFirstCustomer()
    {
        var game = GameHarness.Start();
        game.Step();
        game.Advance(1);
        game.Tap("Panels/Briefing/Play");
        var handler = game.CameraHandler();
        var camera = game.Find("Main Camera");
        Assert.True(handler.IsFocusing);
        double started = game.World.Clock.Time;
        // input is ignored while the camera shows the kitchen
        game.Advance(2);
        // Two seconds in, the animation has carried the camera away from the middle.
        Assert.NotEqual(0f, camera.Position.X);
        Assert.True(camera.Require<ShortOrder.Engine.Animation.Animator>().IsInState(CameraHandler.FocusTrigger));

        // Fails if the introduction is still running after 6 seconds.
        game.AdvanceUntil(() => !handler.IsFocusing, 6, "the end of the introduction");
        Assert.Equal(5.2, game.World.Clock.Time - started, 1);
        Assert.True(game.Find("KitchenOverlay/RecipePanel").ActiveSelf);
        // With the time scale at zero the game waits for the player, and no customer has been
        // chosen yet.
        Assert.Equal(0, game.World.Clock.TimeScale);
        Assert.False(camera.Require<ShortOrder.Engine.Animation.Animator>().Enabled);
        // The camera has to be back in the middle with its animator off, ready for panning and
        // zooming.
        Assert.Equal(Vector3.Zero, camera.Position);
        Assert.Equal(0, game.Gameplay.SelectorCalls);
        Assert.True(game.Find("KitchenOverlay/LessonHand/Hand").ActiveSelf);

        // the first patty starts the game; the first customer follows
        game.Tap("Kitchen/Burger/RawPatty");
        Assert.Equal(1, game.World.Clock.TimeScale);
        // half a second later
        game.Advance(0.45);
        Assert.Equal(0, game.Gameplay.SelectorCalls);
        game.Advance(0.1);
        Assert.Equal(4, game.Gameplay.SelectorCalls);
    }

    [Fact]
    public void FirstLevel_PattyAlreadyOnThePan_TheIntroductionsEndDoesNotFreezeTheGame()
    {
        var game = GameHarness.Start();
        game.Step();
        game.Advance(1);
        game.Tap("Panels/Briefing/Play");
        // taps still reach the kitchen during the introduction
        game.Tap("Kitchen/Burger/RawPatty");
        // The precondition of this test: the patty is on the pan before the introduction is over.
        Assert.True(game.Burger().patty1.ActiveSelf);
        var handler = game.CameraHandler();
        game.AdvanceUntil(() => !handler.IsFocusing, 6, "the end of the introduction");
        // Time is held at the end only to wait for the first patty. With that already done, a zero
        // time scale here would leave the game waiting for a step the player has taken.
        Assert.Equal(1, game.World.Clock.TimeScale);
        game.AdvanceUntil(() => game.Gameplay.customersRecipe[0].ActiveSelf, 5, "the first customer sitting down");
    }

    [Fact]
    public void OtherLevels_HaveNoIntroduction()
    {
        var game = GameHarness.Start(StoreAt(2));
        game.Step();
        game.Advance(1);
        game.Tap("Panels/Briefing/Play");
        var handler = game.CameraHandler();
        // Calling the check directly must not start the introduction on level 2 either.
        handler.MyCheck();
        Assert.False(handler.IsFocusing);
        Assert.False(game.Find("Main Camera").Require<ShortOrder.Engine.Animation.Animator>().Enabled);
        // Customers are chosen without waiting for a patty, unlike on the first level.
        Assert.True(game.Gameplay.SelectorCalls > 0);
    }
}
