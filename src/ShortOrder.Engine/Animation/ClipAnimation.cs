using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Animation;

/// <summary>Plays named clips on its object, one at a time, on scaled time unless told otherwise.</summary>
public sealed class ClipAnimation : Component
{
    private readonly Dictionary<string, AnimationClip> _clips = new();
    private AnimationClip? _playing;
    private double _time;

    public bool UseUnscaledTime { get; set; }

    /// <summary>The clip playing, or null.</summary>
    public AnimationClip? Playing => _playing;

    public bool IsPlaying => _playing is not null;

    public void AddClip(AnimationClip clip) => _clips[clip.Name] = clip;

    public bool HasClip(string name) => _clips.ContainsKey(name);

    /// <summary>Plays <paramref name="name"/> from its start; a name this object lacks is a broken scene.</summary>
    public void Play(string name)
    {
        _playing = _clips.TryGetValue(name, out var clip) ? clip : throw new InvalidOperationException($"'{Owner.Path}' has no clip '{name}'");
        _time = 0;
        clip.Apply(Owner, 0f);
    }

    public void Stop() => _playing = null;

    protected internal override void Update()
    {
        if (_playing is null) return;
        _time += UseUnscaledTime ? World.Clock.UnscaledDeltaTime : World.Clock.DeltaTime;
        var clip = _playing;
        if (_time >= clip.Length)
        {
            clip.Apply(Owner, 1f);
            _playing = null;
            return;
        }
        clip.Apply(Owner, (float)(_time / clip.Length));
    }
}
