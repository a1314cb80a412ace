/*
 * Exercises two parts that decide how seldom a quiet screen is drawn: StillFrames, which compares
 * one draw list with the last, and FramePacing, which turns times and window states into a
 * decision to draw and a length to wait. The list tests go through Menu, whose Frame steps a small
 * scene, builds its list and returns the verdict. Each call is both a check and the reference for
 * the next, so the number and order of calls matter. The pacing tests need no scene or real clock:
 * they pass rising times as plain numbers to one FramePacing, which remembers earlier calls.
 */
using System.Numerics;
using ShortOrder.Desktop;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// A screen where nothing moves is not drawn again: a frame whose draw list shows what the last one showed is left
/// out, a still window is drawn again only now and then, a hidden one not at all, and the loop slows to its resting
/// pace once nothing has changed for a moment.
/// </summary>
public sealed class StillScreenTests
{
    private sealed class Menu
    {
        private readonly FixedSlots _slots = new();

        public Menu()
        {
            Fixture = new EngineFixture(scene =>
            {
                var camera = scene.Create("Camera");
                camera.Add(new Camera { OrthographicSize = 5.4f });
                var room = scene.Create("Room");
                Lamp = room.AddChild("Lamp");
                Lamp.Size = new Vector2(100, 100);
                Lamp.Add(new Image { Sprite = Sprite.Get("lock") });
                var hud = scene.Create("HUD");
                hud.Add(new Canvas());
                var label = hud.AddChild("Coins");
                label.Size = new Vector2(200, 60);
                Coins = label.Add(new Label { Text = "12", FontSize = 40 });
            });
            Fixture.World.Viewport = new Viewport(1280, 720);
        }

        public EngineFixture Fixture { get; }

        /// <summary>
        /// Assigned in the scene callback rather than in the constructor's own body, hence the
        /// null!; the tests read it only after frames have run.
        /// </summary>
        public SceneObject Lamp { get; private set; } = null!;

        public Label Coins { get; private set; } = null!;

        public StillFrames Still { get; } = new();

        /// <summary>One frame: the world steps, the list is made and compared with the last.</summary>
        public bool Frame()
        {
            Fixture.Step();
            var world = Fixture.World;
            // A new list for each frame, so only its content can make two frames equal, not the
            // identity of the object.
            var list = new DrawList();
            list.Build(world.Scenes.Active, world.Viewport, world.MainCamera, _slots, new FixedWidthText());
            return Still.SameAsLast(list);
        }
    }

    /// <summary>
    /// Each name must have a case in the test's switch, which has no default: a name without one
    /// would change nothing, and the frame after it would wrongly count as still.
    /// </summary>
    public static TheoryData<string> Changes => new() { "image moves", "label text", "image tint", "camera moves", "window resized", "image hidden" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFrameIsStill_OnlyWhenNothingOnItChanged(string change)
    {
        var m = new Menu();
        // The first frame has nothing before it to match, so it is new; the two after it show that
        // stillness lasts.
        Assert.False(m.Frame());
        Assert.True(m.Frame());
        Assert.True(m.Frame());

        switch (change)
        {
            case "image moves": m.Lamp.LocalPosition += new Vector3(0.5f, 0, 0); break;
            // As many characters as "12", so comparing lengths alone would miss the change.
            case "label text": m.Coins.Text = "13"; break;
            case "image tint": m.Lamp.GetComponent<Image>()!.Color = new Color(1f, 0.5f, 0.5f); break;
            case "camera moves": m.Fixture.World.MainCamera!.Owner.LocalPosition += new Vector3(0.2f, 0, 0); break;
            case "window resized": m.Fixture.World.Viewport = new Viewport(1024, 768); break;
            case "image hidden": m.Lamp.SetActive(false); break;
        }

        // A change counts once: the changed list becomes the reference, so the frame after it is
        // still again.
        Assert.False(m.Frame());
        Assert.True(m.Frame());
    }

    [Fact]
    public void AForgottenList_MakesTheNextFrameNew()
    {
        var m = new Menu();
        m.Frame();
        m.Frame();
        // Nothing in the scene changes here, so without this call the next frame would be still.
        m.Still.Forget();
        Assert.False(m.Frame());
        Assert.True(m.Frame());
    }

    // (seconds, unchanged, focused, minimised) -> drawn
    public static TheoryData<string, (double At, bool Unchanged, bool Focused, bool Minimised, bool Drawn)[]> Paces => new()
    {
        { "a still window is drawn again after 10 s", [(0, false, true, false, true), (0.1, true, true, false, false), (9.9, true, true, false, false), (10.0, true, true, false, true), (10.1, true, true, false, false)] },
        { "a changing window is drawn every frame", [(0, false, true, false, true), (0.016, false, true, false, true), (0.033, false, true, false, true)] },
        { "a minimised window is never drawn", [(0, false, true, false, true), (0.1, false, true, true, false), (10, false, true, true, false), (10.1, false, true, false, true)] },
        { "an unfocused window draws for 1 s, then not", [(0, false, false, false, true), (0.9, false, false, false, true), (1.0, false, false, false, false), (20, true, false, false, false), (20.1, false, true, false, true)] },
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void TheWindowDraws_WhenItShowsSomethingNew(string why, (double At, bool Unchanged, bool Focused, bool Minimised, bool Drawn)[] frames)
    {
        var pacing = new FramePacing();
        // The steps of a row share one pacing and depend on those before: the draw at 10.0
        // restarts the ten seconds, which is why 10.1 is left out.
        foreach (var f in frames)
        {
            Assert.True(f.Drawn == pacing.ShouldDraw(f.At, f.Unchanged, f.Focused, f.Minimised), $"{why}: the frame at {f.At} s");
        }
    }

    [Fact]
    public void AfterASecondUnchanged_TheLoopWaitsAThirtiethOfASecond_AndASixtiethAgainOnChange()
    {
        var pacing = new FramePacing();
        // ShouldDraw is called for what it records, its answer unused; WaitAfter then goes by
        // that. At 0.5 less than a second has passed without change, so the wait stays 1/60.
        pacing.ShouldDraw(0, unchanged: false, focused: true, minimised: false);
        pacing.ShouldDraw(0.5, unchanged: true, focused: true, minimised: false);
        Assert.Equal(1.0 / 60, pacing.WaitAfter(0.5, 0.5), 6);
        // By 1.6 more than a second is still, counted from the change at 0 or from the unchanged
        // frame at 0.5.
        pacing.ShouldDraw(1.6, unchanged: true, focused: true, minimised: false);
        Assert.Equal(1.0 / 30, pacing.WaitAfter(1.6, 1.6), 6);
        // the frame's own work counts against the wait
        Assert.Equal(1.0 / 30 - 0.01, pacing.WaitAfter(1.6, 1.61), 6);
        // One changed frame is enough to bring the short wait back at once.
        pacing.ShouldDraw(1.7, unchanged: false, focused: true, minimised: false);
        Assert.Equal(1.0 / 60, pacing.WaitAfter(1.7, 1.7), 6);
    }
}
