/*
 * Checks how pointer events become clicks, using the raw patties as the target: a click that gets
 * through shows as patty1 or patty2 becoming active on a pan. Events are fed straight into the
 * world's input and take effect when the harness steps a frame.
 */
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Presentation;

public class PointerEventTests
{
    /// <summary>Presses and releases the pointer over the raw patties <paramref name="clicks"/> times, all between two frames.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void PressAndReleaseWithinOneFrame_IsExactlyOneTapEach(int clicks, int patties)
    {
        var game = KitchenHarness.OpenKitchen();
        // The second pan gives the second tap somewhere to put its patty.
        game.Unlock("Pan2");
        var at = game.ScreenPoint(game.Find("Kitchen/Burger/RawPatty"));
        for (int i = 0; i < clicks; i++)
        {
            game.World.Input.PressPointer(at);
            game.World.Input.ReleasePointer(at);
        }
        game.Step();
        var burger = game.Burger();
        Assert.Equal(patties, (burger.patty1.ActiveSelf ? 1 : 0) + (burger.patty2.ActiveSelf ? 1 : 0));
        // Further frames without input must not replay the taps.
        game.Step(3);
        Assert.Equal(patties, (burger.patty1.ActiveSelf ? 1 : 0) + (burger.patty2.ActiveSelf ? 1 : 0));
    }

    [Fact]
    public void HeldPress_ClicksOnRelease_Once()
    {
        var game = KitchenHarness.OpenKitchen();
        var at = game.ScreenPoint(game.Find("Kitchen/Burger/RawPatty"));
        game.World.Input.PressPointer(at);
        // Twelve frames of holding must not click; only the release does.
        game.Step(12);
        Assert.False(game.Burger().patty1.ActiveSelf);
        game.World.Input.ReleasePointer(at);
        // The second release has no press before it and must not count as another click, which
        // would be a second tap on the patties.
        game.World.Input.ReleasePointer(at);
        game.Step(2);
        Assert.True(game.Burger().patty1.ActiveSelf);
        Assert.False(game.Burger().patty2.ActiveSelf);
    }

    [Fact]
    public void Pointer_IsAHandOnlyOverWhatAClickActsOn()
    {
        var game = KitchenHarness.OpenKitchen();
        Assert.True(game.World.Input.IsClickable(game.ScreenPoint(game.Find("Kitchen/Burger/RawPatty"))));
        Assert.True(game.World.Input.IsClickable(game.ScreenPoint(game.Find("HUD/Pause"))));
        // the wall, and a patty that is not cooked yet
        Assert.False(game.World.Input.IsClickable(game.ScreenPoint(game.Find("Kitchen")) + new System.Numerics.Vector2(0, -300)));
        // The tap puts patty1 on the pan; it has had no time to cook, so a click would do nothing
        // there.
        game.Tap("Kitchen/Burger/RawPatty");
        Assert.False(game.World.Input.IsClickable(game.ScreenPoint(game.Burger().patty1)));
    }
}
