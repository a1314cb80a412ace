namespace ShortOrder.Presentation;

/// <summary>How a refused tap shows on the thing that explains it.</summary>
public enum CueKind
{
    /// <summary>Swells and shrinks twice: what is missing (a topping's bowl).</summary>
    Pulse,

    /// <summary>Rocks side to side: what holds the tap back (a padlock).</summary>
    Shake,
}

/// <summary>
/// A tap the kitchen refuses is seen, not silent: the thing that explains the refusal pulses or shakes for half a
/// second. The cue changes nothing in play; it runs on real time, so it shows while the level is held too. With
/// reduced motion it blinks in place instead of moving.
/// </summary>
public sealed class RefusalCue : Component
{
    /// <summary>Real seconds a cue lasts, and its beats in that time.</summary>
    public const double Seconds = 0.5;
    public const int Beats = 2;

    /// <summary>How far a pulse swells, a shake turns (degrees) and a blink fades.</summary>
    public const float PulseGrowth = 0.25f, ShakeDegrees = 14f, BlinkFade = 0.6f;

    public CueKind Kind;

    private double _startedAt = -1;
    private Vector3 _scale;
    private float _rotation, _opacity;

    /// <summary>Cues played so far.</summary>
    public int Played { get; private set; }

    public bool IsPlaying => _startedAt >= 0;

    /// <summary>Plays the cue of <paramref name="target"/>, when it has one.</summary>
    public static void PlayOn(SceneObject? target) => target?.GetComponent<RefusalCue>()?.Play();

    public void Play()
    {
        if (!IsPlaying) (_scale, _rotation, _opacity) = (Owner.LocalScale, Owner.LocalRotation, Owner.Opacity);
        _startedAt = World.Clock.UnscaledTime;
        Played++;
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        double t = (World.Clock.UnscaledTime - _startedAt) / Seconds;
        if (t >= 1)
        {
            Restore();
            return;
        }
        float beat = MathF.Sin((float)t * Beats * MathF.PI);
        if (World.ReduceMotion) Owner.Opacity = _opacity * (1 - BlinkFade * MathF.Abs(beat));
        else if (Kind == CueKind.Pulse) Owner.LocalScale = _scale * (1 + PulseGrowth * MathF.Abs(beat));
        else Owner.LocalRotation = _rotation + ShakeDegrees * MathF.Sin((float)t * Beats * 2 * MathF.PI) * (1 - (float)t);
    }

    protected override void OnDisable() => Restore();

    private void Restore()
    {
        if (!IsPlaying) return;
        _startedAt = -1;
        (Owner.LocalScale, Owner.LocalRotation, Owner.Opacity) = (_scale, _rotation, _opacity);
    }
}
