/*
 * Checks the interface parts of the engine one at a time: image fill, number labels, animator
 * states, button clicks, tweens, the camera's coordinate conversion and the choice of label face.
 * Tests that need a parent object, passing time or input build a small scene in an EngineFixture
 * and step it. The others use a lone Image or Label.
 */
using System.Numerics;
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Engine;

public sealed class UiTests
{
    [Fact]
    public void FillAmount_FiftyOneStepsOfTwoHundredths_LandsExactlyOnZero()
    {
        var image = new Image { FillAmount = 1f };
        for (int i = 0; i < 50; i++) image.FillAmount -= 0.02f;
        // 0.02 has no exact binary form, so fifty subtractions from 1 do not reach 0. The next one
        // would go below it, and the clamp is what makes the value exactly 0, which code comparing
        // with 0 can rely on.
        Assert.True(image.FillAmount > 0f, "50 steps leave a float residue above 0");
        image.FillAmount -= 0.02f;
        Assert.Equal(0f, image.FillAmount);
        // The clamp works at the top as well: 0 + 5 is held at 1.
        image.FillAmount += 5f;
        Assert.Equal(1f, image.FillAmount);
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("-3", -3)]
    [InlineData("0", 0)]
    public void LabelCounter_ReadsItsText(string text, int expected) => Assert.Equal(expected, new Label { Text = text }.ReadInt());

    [Fact]
    public void LabelCounter_NotANumber_FailsWithThePath()
    {
        var fixture = new EngineFixture(scene => scene.Create("Hud").AddChild("Coins").Add(new Label { Text = "lots" }));
        var label = fixture.Scene.Find("Hud/Coins")!.Require<Label>();
        var error = Assert.Throws<FormatException>(() => label.ReadInt());
        // The message must carry the path made of the parent and child names, which tells a
        // maintainer which of many labels held the bad text.
        Assert.Contains("Hud/Coins", error.Message);
    }

    /// <summary>
    /// Keeps entries and exits in one list, so their order can be checked along with their number.
    /// </summary>
    private sealed class Counting : StateBehaviour
    {
        public readonly List<string> Seen = new();
        public override void OnStateEnter(Animator animator, AnimatorState state) => Seen.Add("enter " + state.Name);
        public override void OnStateExit(Animator animator, AnimatorState state) => Seen.Add("exit " + state.Name);
    }

    [Fact]
    public void Animator_TriggersAndTimedExits_TellBehaviours_AndRebindReturnsToDefault()
    {
        Animator animator = null!;
        var behaviour = new Counting();
        var fixture = new EngineFixture(scene =>
        {
            animator = scene.Create("Customer").Add(new Animator());
            animator.AddState(new AnimatorState("Idle"));
            // Walk lasts 1 s and then moves to Sit by itself. Idle and Sit are given no length and
            // no next state, so the animator stays in them until a trigger comes.
            var walk = animator.AddState(new AnimatorState("Walk", 1f) { Next = "Sit" });
            walk.Behaviours.Add(behaviour);
            animator.AddState(new AnimatorState("Sit"));
            animator.AddAnyStateTransition("arrive", "Walk");
        });
        Assert.True(animator.IsInState("Idle"));
        animator.SetTrigger("arrive");
        // The trigger takes effect at once, without a step of the fixture.
        Assert.True(animator.IsInState("Walk"));
        fixture.Advance(1.1);
        Assert.True(animator.IsInState("Sit"));
        // Only Walk carries the behaviour, so leaving Idle and entering Sit leave no trace.
        Assert.Equal(new[] { "enter Walk", "exit Walk" }, behaviour.Seen);

        animator.SetTrigger("arrive");
        // The trigger works from Sit too, as it belongs to any state. Rebind then drops Walk and
        // goes back to Idle, the first state added, with its time at 0.
        animator.Rebind();
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(0, animator.StateTime);
    }

    [Fact]
    public void Click_ReachesTheTopmostButton_ButNothingUnderAModalPanel_NorAReleaseElsewhere()
    {
        int clicks = 0;
        SceneObject modal = null!;
        Button button = null!;
        var fixture = new EngineFixture(scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.Add(new Canvas());
            var node = canvas.AddChild("Play");
            node.Size = new Vector2(200, 100);
            node.Add(new Image());
            button = node.Add(new Button());
            button.AddListener(() => clicks++);
            // Added after the button under the same canvas and as large as the canvas, so when
            // active it lies over the button. It starts hidden to let the first clicks through.
            modal = canvas.AddChild("Modal");
            modal.Size = new Vector2(1920, 1080);
            modal.Add(new Image { RaycastTarget = true });
            modal.SetActive(false);
        });
        var input = fixture.World.Input;
        var centre = fixture.World.Viewport.CanvasToScreen(Vector2.Zero);

        // The step between pointer down and pointer up gives each its own frame; set within one
        // frame, the press would be overwritten before the input was read.
        void Press(Vector2 down, Vector2 up)
        {
            input.SetPointer(down, true);
            fixture.Step();
            input.SetPointer(up, false);
            fixture.Step();
        }

        Press(centre, centre);
        Assert.Equal(1, clicks);
        // Goes down on the button but comes up 400 pixels to the right of it, so it does not count
        // as a click.
        Press(centre, centre + new Vector2(400, 0));
        Assert.Equal(1, clicks);
        button.Interactable = false;
        Press(centre, centre);
        Assert.Equal(1, clicks);
        button.Interactable = true;
        // The button is made interactable again first, so the modal panel is the only thing that
        // can stop the next click. The last click, with the panel hidden, shows that neither block
        // leaves anything behind.
        modal.SetActive(true);
        Press(centre, centre);
        Assert.Equal(1, clicks);
        modal.SetActive(false);
        Press(centre, centre);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Tween_AZeroLengthFirstFrame_DoesNotFinishIt_AndReverseEndsAtTheStart()
    {
        ShortOrder.Engine.Tweening.TweenPosition tween = null!;
        bool finished = false;
        var fixture = new EngineFixture(scene =>
        {
            tween = scene.Create("Panel").Add(new ShortOrder.Engine.Tweening.TweenPosition { From = new Vector3(0, 1100, 0), To = Vector3.Zero, Duration = 0.5f });
            tween.Finished += () => finished = true;
        });
        tween.ResetToBeginning();
        tween.PlayForward();
        // A frame of no length makes no progress, and the tween must not take that for its end.
        fixture.Step(1, dt: 0);
        Assert.False(finished);
        fixture.Advance(0.6);
        Assert.True(finished);
        Assert.Equal(Vector3.Zero, tween.Owner.LocalPosition);

        finished = false;
        tween.PlayReverse();
        fixture.Advance(0.6);
        Assert.True(finished);
        // Played in reverse the tween ends at From, and Finished fires again, which is why the
        // flag was cleared before.
        Assert.Equal(new Vector3(0, 1100, 0), tween.Owner.LocalPosition);
    }

    [Fact]
    public void Camera_ScreenToWorld_RoundTripsThroughTheLetterbox()
    {
        Camera camera = null!;
        var fixture = new EngineFixture(scene =>
        {
            var obj = scene.Create("Cam");
            obj.LocalPosition = new Vector3(2, 1, 0);
            camera = obj.Add(new Camera { OrthographicSize = 5 });
        });
        // A 5:4 window does not match the wide canvas, so the view has bars that both conversions
        // must allow for. The camera's own position still lands in the middle of the window, at
        // 640 by 512.
        fixture.World.Viewport = new ShortOrder.Engine.Input.Viewport(1280, 1024);
        var centre = camera.WorldToScreen(new Vector3(2, 1, 0));
        Assert.Equal(new Vector2(640, 512), centre);
        var p = camera.ScreenToWorld(camera.WorldToScreen(new Vector3(4.5f, -2f, 0)));
        Assert.Equal(4.5f, p.X, 4);
        Assert.Equal(-2f, p.Y, 4);
    }

    [Theory]
    [InlineData("Level complete!", TextFace.Display)]
    [InlineData("Double coins", TextFace.Display)]
    [InlineData("10 / 10", TextFace.Display)]
    [InlineData("  Serve   every customer\tand earn ", TextFace.Body)]
    [InlineData("Tap the raw patties to start cooking a burger!", TextFace.Body)]
    [InlineData("", TextFace.Display)]
    public void DrawnFace_OfAnUnsetLabel_IsTheBodyFaceForSentencesOfFourWordsOrMore(string text, TextFace expected)
    {
        // The label starts with a two-word title, so the face has to follow the later text. Words
        // are split at any run of white space: "10 / 10" counts three and keeps the display face,
        // the padded sentence with a tab counts five and gets the body face, and empty text counts
        // none.
        var label = new Label { Text = "a title" };
        label.Text = text;
        Assert.Equal(expected, label.DrawnFace);
        // Once a face is set it wins over the word count, in both directions.
        label.Face = TextFace.Display;
        Assert.Equal(TextFace.Display, label.DrawnFace);
        label.Face = TextFace.Body;
        Assert.Equal(TextFace.Body, label.DrawnFace);
    }
}
