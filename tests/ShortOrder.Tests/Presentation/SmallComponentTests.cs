/*
 * Tests four small scene components one by one: a button that tints and swaps its sprite, a
 * backdrop that survives a change of scene, a tween that takes its ends from anchor objects, and
 * the tutorial's control of the time scale. The first and third build a tiny scene in an
 * EngineFixture callback, the second registers two scenes in a bare world, and the last uses the
 * full game harness.
 */
using System.Numerics;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Presentation;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Presentation;

public sealed class SmallComponentTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SpriteButton_TintsWhilePressed_AndSwapsTheSpriteOnlyWhenAskedTo(bool hovers)
    {
        // Assigned inside the fixture's callback, which has to run before the assertions read it.
        Image image = null!;
        int clicks = 0;
        var normal = Sprite.Get("button_green");
        var pressed = Sprite.Get("button_orange");
        var fixture = new EngineFixture(scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.Add(new Canvas());
            var node = canvas.AddChild("Button");
            node.Size = new Vector2(300, 100);
            image = node.Add(new Image { Sprite = normal });
            var button = node.Add(new SpriteButton { onPress = new Color(0.5f, 0.5f, 0.5f), SpriteHovers = hovers, onPressSprite = pressed });
            button.onClick.Add(() => clicks++);
        });
        fixture.Step();
        var input = fixture.World.Input;
        // The button is left at its default position in the middle of the canvas, so canvas zero
        // lies on it.
        var centre = fixture.World.Viewport.CanvasToScreen(Vector2.Zero);
        input.SetPointer(centre, true);
        fixture.Step();
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), image.Color);
        Assert.Same(hovers ? pressed : normal, image.Sprite);
        // Letting go over the button must undo the tint and the sprite and count as one click.
        input.SetPointer(centre, false);
        fixture.Step();
        Assert.Equal(Color.White, image.Color);
        Assert.Same(normal, image.Sprite);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void BgCheck_ASecondCopyFromALaterSceneIsDestroyed_TheFirstSurvives()
    {
        var world = new World(1);
        world.MakeCurrent();
        // Both scenes bring a Backdrop of their own, so loading B after A puts two copies in
        // competition.
        world.Scenes.Register(new SceneDefinition(0, "A", scene => scene.Create("Backdrop").Add(new BgCheck())));
        world.Scenes.Register(new SceneDefinition(1, "B", scene => scene.Create("Backdrop").Add(new BgCheck())));
        world.Scenes.LoadNow("A");
        var first = BgCheck.instance!;
        world.Scenes.LoadScene("B");
        // LoadScene only asks for the change; the tick carries it out, unlike LoadNow above.
        world.Tick(0.016);
        var copies = world.Scenes.Active!.Root.Children.Where(c => c.Name == "Backdrop").ToList();
        Assert.Single(copies);
        // The one Backdrop under scene B's root is the object made in A, so it was carried over
        // and B's own copy was removed.
        Assert.Same(first.Owner, copies[0]);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void TweenPositionBrisk_ReEnabledAfterItsStartAnchorMoved_PicksUpTheNewStart_KeepsTheEnd_AndMovesNothing()
    {
        SceneObject fromAnchor = null!, toAnchor = null!, mover = null!;
        TweenPositionBrisk tween = null!;
        var fixture = new EngineFixture(scene =>
        {
            fromAnchor = scene.Create("From");
            fromAnchor.LocalPosition = new Vector3(1, 2, 0);
            toAnchor = scene.Create("To");
            toAnchor.LocalPosition = new Vector3(5, 5, 0);
            mover = scene.Create("Mover");
            tween = mover.Add(new TweenPositionBrisk { from_position = fromAnchor, to_position = toAnchor, Duration = 0.2f });
        });
        tween.PlayForward();
        fixture.Step(2);
        Assert.Equal(new Vector3(1, 2, 0), tween.from);
        Assert.Equal(new Vector3(5, 5, 0), tween.to);
        bool finished = false;
        tween.Finished += () => finished = true;
        // Half a second is well past the tween's 0.2 s, so it has finished, and yet the mover is
        // still at the origin.
        fixture.Advance(0.5);
        Assert.True(finished);
        Assert.Equal(Vector3.Zero, mover.LocalPosition);

        // Both anchors move, but playing again reads only the start anew: from becomes (-3, 0, 0),
        // while to keeps (5, 5, 0) and ignores the new (9, 9, 0).
        fromAnchor.LocalPosition = new Vector3(-3, 0, 0);
        toAnchor.LocalPosition = new Vector3(9, 9, 0);
        tween.PlayForward();
        fixture.Step();
        Assert.Equal(new Vector3(-3, 0, 0), tween.from);
        Assert.Equal(new Vector3(5, 5, 0), tween.to);
    }

    [Fact]
    public void TutorialThings_SetTimeScaleZero_FreezesScheduledCalls()
    {
        var game = GameHarness.Start();
        game.Step();
        game.World.Clock.TimeScale = 1;
        var tutorial = game.Scene.Create("Tutorial").Add(new TutorialThings());
        int calls = 0;
        // The delay counts scaled time. Two seconds at scale 0 use up none of the 0.5 s, and one
        // second at scale 1 is then enough for a single call.
        tutorial.Invoke("count", () => calls++, 0.5);
        tutorial.SetTimeScale(0);
        game.Advance(2);
        Assert.Equal(0, calls);
        tutorial.SetTimeScale(1);
        game.Advance(1);
        Assert.Equal(1, calls);
    }
}
