/*
 * Turns accumulated clock time into a sprite index, which Show applies to the Image on the same
 * object.
 */
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;

namespace ShortOrder.Engine.Animation;

/// <summary>Shows a list of sprites in turn on its object's image.</summary>
public sealed class FrameAnimation : Component
{
    private double _elapsed;
    /// <summary>
    /// Index last written to the image; -1 matches no frame, so the next Show writes even frame 0.
    /// </summary>
    private int _shown = -1;

    public List<Sprite> Sprites { get; } = new();

    public float FramesPerSecond { get; set; } = 6f;

    public bool Loop { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    /// <summary>The frame being shown.</summary>
    public int CurrentFrame { get; private set; }

    /// <summary>Back to the first frame.</summary>
    public void Reset()
    {
        _elapsed = 0;
        CurrentFrame = 0;
        _shown = -1;
        Show();
    }

    protected internal override void OnEnable() => Show();

    protected internal override void Update()
    {
        if (Sprites.Count == 0 || FramesPerSecond <= 0) return;
        _elapsed += UseUnscaledTime ? World.Clock.UnscaledDeltaTime : World.Clock.DeltaTime;
        int frame = (int)(_elapsed * FramesPerSecond);
        // At 6 frames per second, one second gives frame 6: with 4 sprites, looping shows 6 % 4 =
        // 2, otherwise it holds at 3.
        CurrentFrame = Loop ? frame % Sprites.Count : Math.Min(frame, Sprites.Count - 1);
        Show();
    }

    private void Show()
    {
        if (Sprites.Count == 0 || _shown == CurrentFrame) return;
        var image = Owner.GetComponent<Image>();
        // Leaves _shown unchanged, so a later Update tries again once an Image exists.
        if (image is null) return;
        image.Sprite = Sprites[CurrentFrame];
        _shown = CurrentFrame;
    }
}
