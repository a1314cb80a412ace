using Raylib_cs;
using ShortOrder.Engine.Audio;
using ShortOrder.Platform;

namespace ShortOrder.Desktop.Audio;

/// <summary>
/// Plays the engine's audio state through raylib. Each source gets a sound of its own for its clip (restarted
/// when a looping one ends); one-shots overlap on a small pool per clip. Loops are music and follow the music
/// volume of the settings; everything else follows the effects volume.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<SoundClip, ClipSound> _clips = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<AudioSource> _gone = new();
    private readonly GameSettings _settings;
    private float _music;
    private float _effects;

    public RaylibAudioOutput(GameSettings settings)
    {
        _settings = settings;
        _music = settings.MusicVolume;
        _effects = settings.EffectsVolume;
    }

    /// <summary>Converts a clip ahead of its first use, so no conversion happens while playing.</summary>
    public void Prepare(SoundClip clip) => SoundFor(clip);

    public void PlayOneShot(SoundClip clip, float volume)
    {
        float v = Math.Clamp(volume, 0f, 1f) * _effects;
        if (v <= 0f) return;
        SoundFor(clip).PlayOneShot(v);
    }

    public void Play(AudioSource source)
    {
        var clip = source.Clip;
        if (clip is null) return;
        if (!_voices.TryGetValue(source, out var voice))
        {
            voice = new Voice();
            _voices.Add(source, voice);
        }
        if (!ReferenceEquals(voice.Clip, clip))
        {
            if (voice.Clip is not null) Raylib.UnloadSoundAlias(voice.Sound);
            voice.Sound = SoundFor(clip).NewVoice();
            voice.Clip = clip;
        }
        voice.Loop = source.Loop;
        voice.Playing = true;
        Raylib.StopSound(voice.Sound);
        Raylib.SetSoundVolume(voice.Sound, VolumeOf(source, voice));
        Raylib.PlaySound(voice.Sound);
    }

    public void Stop(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice) || voice.Clip is null) return;
        voice.Playing = false;
        Raylib.StopSound(voice.Sound);
    }

    public void Changed(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice) || voice.Clip is null) return;
        Raylib.SetSoundVolume(voice.Sound, VolumeOf(source, voice));
    }

    /// <summary>Once a frame: restarts loops that reached their end, follows the volume settings and lets go of sources that are gone.</summary>
    public void Update()
    {
        bool volumesChanged = _settings.MusicVolume != _music || _settings.EffectsVolume != _effects;
        _music = _settings.MusicVolume;
        _effects = _settings.EffectsVolume;
        foreach (var (source, voice) in _voices)
        {
            if (source.IsDestroyed)
            {
                _gone.Add(source);
                continue;
            }
            if (voice.Clip is null || !voice.Playing) continue;
            if (volumesChanged) Raylib.SetSoundVolume(voice.Sound, VolumeOf(source, voice));
            if (!Raylib.IsSoundPlaying(voice.Sound))
            {
                if (voice.Loop) Raylib.PlaySound(voice.Sound);
                else voice.Playing = false;
            }
        }
        foreach (var source in _gone)
        {
            var voice = _voices[source];
            if (voice.Clip is not null)
            {
                Raylib.StopSound(voice.Sound);
                Raylib.UnloadSoundAlias(voice.Sound);
            }
            _voices.Remove(source);
        }
        _gone.Clear();
    }

    private float VolumeOf(AudioSource source, Voice voice) => source.EffectiveVolume * (voice.Loop ? _music : _effects);

    private ClipSound SoundFor(SoundClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound)) return sound;
        sound = ClipSound.Create(clip);
        _clips.Add(clip, sound);
        return sound;
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values)
        {
            if (voice.Clip is null) continue;
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
        _voices.Clear();
        foreach (var clip in _clips.Values) clip.Dispose();
        _clips.Clear();
    }

    private sealed class Voice
    {
        public SoundClip? Clip;
        public Sound Sound;
        public bool Loop;
        public bool Playing;
    }
}
