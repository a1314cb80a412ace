using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Audio;

/// <summary>A place sounds play from: one clip played or looped, plus any number of overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private bool _mute;
    private bool _playing;
    private double _startedAt;

    public SoundClip? Clip { get; set; }

    public SoundClip? clip { get => Clip; set => Clip = value; }

    /// <summary>0..1; clamped on every set.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            if (_playing) World.Audio.Changed(this);
        }
    }

    public float volume { get => Volume; set => Volume = value; }

    public bool Mute
    {
        get => _mute;
        set
        {
            if (value == _mute) return;
            _mute = value;
            if (_playing) World.Audio.Changed(this);
        }
    }

    public bool mute { get => Mute; set => Mute = value; }

    public bool Loop { get; set; }

    public bool loop { get => Loop; set => Loop = value; }

    /// <summary>Whether the clip is still sounding, from its length in real time.</summary>
    public bool IsPlaying => _playing && Clip is not null && (Loop || World.Clock.UnscaledTime - _startedAt < Clip.Duration);

    public bool isPlaying => IsPlaying;

    /// <summary>How loud the source is heard: 0 when muted.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume;

    public void Play()
    {
        if (Clip is null) return;
        _playing = true;
        _startedAt = World.Clock.UnscaledTime;
        World.Audio.Play(this);
    }

    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        World.Audio.Stop(this);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever the source plays; silent while muted.</summary>
    public void PlayOneShot(SoundClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || _mute) return;
        World.Audio.PlayOneShot(oneShot, Math.Clamp(_volume * volumeScale, 0f, 1f));
    }

    protected internal override void OnDestroy()
    {
        if (_playing) Stop();
    }
}
