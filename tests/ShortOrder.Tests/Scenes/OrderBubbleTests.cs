/*
 * Seats three-dish customers at the three windows and measures each order icon in screen pixels,
 * so that a layout or camera change which shrinks the icons or pushes them past the sides is
 * noticed.
 */
using ShortOrder.Engine.Input;
using ShortOrder.Game;
using ShortOrder.Menus;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Scenes;

public sealed class OrderBubbleTests
{
    // a three-dish order in a window of 1280×720 pixels, the kitchen seen whole as a level starts
    [Fact]
    public void ThreeDishOrder_EveryIconIsAtLeast48PixelsWide_At1280x720()
    {
        var game = KitchenHarness.OpenKitchen(KitchenHarness.StoreAt(9));
        game.World.Viewport = new Viewport(1280, 720);
        game.Step(2);
        for (int k = 0; k < 3; k++)
        {
            var cp = game.SeatCustomer(k, RecipeNames.Burger, RecipeNames.Sandwich, RecipeNames.Fries);
            foreach (var slot in new[] { cp.typeThree_FirstItem, cp.typeThree_SecondItem, cp.typeThree_ThirdItem })
            {
                // Single demands exactly one active child per slot; with none or two it throws
                // before anything is measured.
                var icon = slot.Children.Single(c => c.ActiveSelf);
                var (min, max) = FocusTargets.ScreenRect(game.World, icon);
                Assert.True(max.X - min.X >= 48, $"window {k}: {icon.Path} is {max.X - min.X:0.0} pixels wide");
                Assert.InRange(min.X, 0, 1280);
                Assert.InRange(max.X, 0, 1280);
            }
        }
    }
}
