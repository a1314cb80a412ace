using ShortOrder.Presentation;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>Half the kitchen's size in world units: the 1920×1080 room drawn under the 0.01-scaled root.</summary>
    private static readonly Vector2 KitchenHalfSize = new(9.6f, 5.4f);

    /// <summary>
    /// The first level's introduction, as (share of the animation, camera x, camera y, orthographic size): from
    /// the whole kitchen to the windows where customers come, along to the burger station, and back out.
    /// Every stop keeps the view inside the kitchen.
    /// </summary>
    private static readonly (float At, float X, float Y, float Size)[] IntroductionKeys =
    {
        (0.00f, 0f, 0f, CameraSize),
        (0.20f, 4.0f, 2.3f, 3.1f),
        (0.36f, 4.0f, 2.3f, 3.1f),
        (0.56f, -4.0f, -2.3f, 3.1f),
        (0.84f, -4.0f, -2.3f, 3.1f),
        (1.00f, 0f, 0f, CameraSize),
    };

    /// <summary>The camera's pan, zoom and first-level introduction, wired once the kitchen is built.</summary>
    private static void WireCamera(Scene scene)
    {
        var camera = scene.Find("Main Camera") ?? throw new InvalidOperationException("no 'Main Camera' in the gameplay scene");
        var animator = camera.Add(new Animator { Enabled = false });
        var idle = animator.AddState(new AnimatorState("Idle"));
        idle.Transitions[CameraHandler.FocusTrigger] = CameraHandler.FocusTrigger;
        animator.AddState(new AnimatorState(CameraHandler.FocusTrigger, (float)CameraHandler.IntroductionSeconds) { Apply = ShowIntroduction });
        animator.DefaultState = "Idle";
        camera.Add(new CameraHandler
        {
            cameraHolder = camera,
            BoundsHalfSize = KitchenHalfSize,
            ReciepPanel = scene.Find("KitchenOverlay/RecipePanel"),
        });
    }

    private static void ShowIntroduction(SceneObject camera, float t)
    {
        int next = 1;
        while (next < IntroductionKeys.Length - 1 && IntroductionKeys[next].At < t) next++;
        var (fromAt, fromX, fromY, fromSize) = IntroductionKeys[next - 1];
        var (toAt, toX, toY, toSize) = IntroductionKeys[next];
        float share = Math.Clamp((t - fromAt) / (toAt - fromAt), 0f, 1f);
        share = share * share * (3f - 2f * share);
        camera.Position = new Vector3(fromX + (toX - fromX) * share, fromY + (toY - fromY) * share, camera.Position.Z);
        camera.Require<Camera>().OrthographicSize = fromSize + (toSize - fromSize) * share;
    }
}
