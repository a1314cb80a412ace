using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Tweening;

/// <summary>
/// A timed change from a start to an end value. Playing enables the component; a once-tween that reaches
/// its end disables itself and raises <see cref="Finished"/>. Runs on real time unless told otherwise, so
/// interface tweens move while the game is paused.
/// </summary>
public abstract class Tween : Component
{
    private float _factor;
    private int _direction = 1;
    private double _delayLeft;
    private bool _begun;
    private readonly List<Action> _finished = new();

    protected Tween()
    {
        Enabled = false;
    }

    /// <summary>Seconds from start to end.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Seconds to wait after playing before moving.</summary>
    public float Delay { get; set; }

    public Func<float, float> Curve { get; set; } = Curves.Linear;

    public TweenStyle Style { get; set; } = TweenStyle.Once;

    /// <summary>True (default): real time; false: scaled game time.</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>Progress 0..1 along the tween.</summary>
    public float Factor => _factor;

    /// <summary>+1 playing forward, -1 in reverse.</summary>
    public int Direction => _direction;

    /// <summary>Raised when a once-tween reaches its end.</summary>
    public event Action Finished
    {
        add => _finished.Add(value);
        remove => _finished.Remove(value);
    }

    public void AddOnFinished(Action listener) => _finished.Add(listener);

    public void ClearOnFinished() => _finished.Clear();

    /// <summary>Back to the start of the current direction; the delay applies again.</summary>
    public void ResetToBeginning()
    {
        _factor = _direction > 0 ? 0f : 1f;
        _begun = false;
        Sample(_factor, false);
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        _direction = forward ? 1 : -1;
        _begun = false;
        Enabled = true;
    }

    /// <summary>Jumps to the given progress.</summary>
    public void Sample(float factor, bool isFinished)
    {
        _factor = Math.Clamp(factor, 0f, 1f);
        if (IsMotion && Owner.World is { ReduceMotion: true })
        {
            // the object fades out where it starts and in where it ends, over the same time, and is whole at rest
            Owner.Opacity = Math.Abs(2f * _factor - 1f);
            OnUpdate(_factor < 0.5f ? 0f : 1f, isFinished);
            return;
        }
        if (IsMotion) Owner.Opacity = 1f;
        OnUpdate(Curve(_factor), isFinished);
    }

    /// <summary>A tween that carries its object through space (a flight, a slide, a spin), faded instead under calmer motion.</summary>
    protected virtual bool IsMotion => false;

    protected internal override void Update()
    {
        var clock = World.Clock;
        double dt = IgnoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime;
        if (!_begun)
        {
            _begun = true;
            _delayLeft = Delay;
        }
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        float step = Duration > 0 ? (float)(dt / Duration) : 1f;
        float next = _factor + step * _direction;
        switch (Style)
        {
            case TweenStyle.Once:
                // only the end it is heading for finishes it: a zero-length frame at the start is no finish
                if ((_direction > 0 && next >= 1f) || (_direction < 0 && next <= 0f))
                {
                    Sample(_direction > 0 ? 1f : 0f, true);
                    Enabled = false;
                    // by index over the listeners present now: no copy on the frame path
                    int count = _finished.Count;
                    for (int i = 0; i < count && i < _finished.Count; i++) _finished[i]();
                    return;
                }
                break;
            case TweenStyle.Loop:
                next -= MathF.Floor(next);
                break;
            case TweenStyle.PingPong:
                if (next > 1f)
                {
                    next = 2f - next;
                    _direction = -1;
                }
                else if (next < 0f)
                {
                    next = -next;
                    _direction = 1;
                }
                break;
        }
        Sample(next, false);
    }

    /// <summary>Applies the eased value (usually 0..1) to the object.</summary>
    protected abstract void OnUpdate(float eased, bool isFinished);
}
