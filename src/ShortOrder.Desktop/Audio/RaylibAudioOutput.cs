using System.Collections.Concurrent;
using Raylib_cs;
using ShortOrder.Engine.Audio;
using ShortOrder.Platform;

namespace ShortOrder.Desktop.Audio;

/// <summary>
/// Plays the engine's audio state through raylib. Each source gets a sound of its own for its clip (restarted
/// when a looping one ends); one-shots overlap on a small pool per clip. Loops are music and follow the music
/// volume of the settings; everything else follows the effects volume. A clip is converted for raylib when it is
/// first played, or before that by <see cref="PrepareInBackground"/>.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly ConcurrentDictionary<SoundClip, Lazy<ClipSound>> _clips = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<AudioSource> _gone = new();
    private readonly GameSettings _settings;
    private float _music;
    private float _effects;
    private Task? _preparing;

    public RaylibAudioOutput(GameSettings settings)
    {
        _settings = settings;
        _music = settings.MusicVolume;
        _effects = settings.EffectsVolume;
    }

    /// <summary>
    /// Synthesises and converts <paramref name="clips"/> on a worker thread, one after another, so that playing
    /// them later costs nothing; a clip played before its turn is made at once (once: the worker then skips it).
    /// </summary>
    public void PrepareInBackground(IReadOnlyList<SoundClip> clips)
    {
        if (_preparing is not null) return;
        _preparing = Task.Run(() =>
        {
            foreach (var clip in clips) _ = SoundFor(clip);
        });
    }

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

    private ClipSound SoundFor(SoundClip clip) =>
        _clips.GetOrAdd(clip, static c => new Lazy<ClipSound>(() => ClipSound.Create(c), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    public void Dispose()
    {
        try
        {
            _preparing?.Wait();
        }
        catch (AggregateException)
        {
            // a clip that could not be made fails again, visibly, when it is played
        }
        foreach (var voice in _voices.Values)
        {
            if (voice.Clip is null) continue;
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
        _voices.Clear();
        foreach (var clip in _clips.Values)
        {
            if (clip.IsValueCreated) clip.Value.Dispose();
        }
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
