using System.Collections;

namespace ShortOrder.Presentation;

/// <summary>
/// Plays the game's sounds: one music track on <see cref="Looper"/>, one looping effect on
/// <see cref="OneShotLooper"/>, and overlapping one-shots on its own source. The player's sound choice lives in
/// the settings; the pause silences the music and the kitchen's loop without touching that choice.
/// </summary>
public sealed class SoundManager : Game.GameBehaviour
{
    public static SoundManager Instance => Live<SoundManager>() ?? throw new InvalidOperationException("no SoundManager in this scene");

    public AudioSource Looper = null!;
    public AudioSource OneShotLooper = null!;
    public SoundClip[] BGz = Array.Empty<SoundClip>();

    /// <summary>Interface clicks; entry 0 is the standard click.</summary>
    public SoundClip[] Buttons = Array.Empty<SoundClip>();

    public SoundClip? Achievement, LevelCompleted, sparkle, Levelfail, OvenSound, CoinCollect, levelUnlock, Tap, RecipeComplete, itemTrash, burnSound, saladSound;

    private AudioSource _own = null!;
    private Platform.GameSettings? _settings;
    private bool _soundOnWithoutSettings = true;

    /// <summary>The player's choice: sound on. Kept in the settings when the world has them.</summary>
    public bool SoundOn => _settings?.SoundOn ?? _soundOnWithoutSettings;

    /// <summary>The pause's silence is on.</summary>
    public bool IsSilenced { get; private set; }

    protected override void Awake()
    {
        Register(this);
        _own = Owner.Require<AudioSource>();
        _settings = World.Services.Find<Platform.GameSettings>();
        ApplyMute();
    }

    /// <summary>The player's sound switch.</summary>
    public void SetSoundOn(bool on)
    {
        if (_settings is not null) _settings.SoundOn = on;
        else _soundOnWithoutSettings = on;
        ApplyMute();
    }

    /// <summary>Plays <paramref name="toPlay"/> once; one-shots overlap freely.</summary>
    public void PlayOneShots(SoundClip? toPlay) => _own.PlayOneShot(toPlay);

    /// <summary>Starts music track <paramref name="index"/>.</summary>
    public void PlayBackGround(int index)
    {
        if (index < 0 || index >= BGz.Length) return;
        Looper.Clip = BGz[index];
        Looper.Loop = true;
        Looper.Play();
    }

    /// <summary>Silences the music; the track keeps running.</summary>
    public void Stop() => Looper.Volume = 0;

    /// <summary>Starts <paramref name="clips"/> looping, or stops the looping effect when none is given or one is playing.</summary>
    public void PlayToggleForOneShotSloop(SoundClip? clips)
    {
        if (clips is null || OneShotLooper.IsPlaying)
        {
            OneShotLooper.Stop();
            return;
        }
        OneShotLooper.Clip = clips;
        OneShotLooper.Loop = true;
        OneShotLooper.Play();
    }

    /// <summary>The pause's silence: the music and the looping effect stop being heard; clicks still sound.</summary>
    public void Mute()
    {
        PlayOneShots(FirstButton);
        IsSilenced = true;
        ApplyMute();
    }

    /// <summary>Lifts the pause's silence; what the player switched off stays off.</summary>
    public void UnMute()
    {
        IsSilenced = false;
        ApplyMute();
        PlayOneShots(FirstButton);
    }

    public void FullToZero() => StartCoroutine(fulltozero());

    public void ZeroToFull() => StartCoroutine(zerotofull());

    private SoundClip? FirstButton => Buttons.Length > 0 ? Buttons[0] : null;

    private void ApplyMute()
    {
        bool off = !SoundOn;
        Looper.Mute = off || IsSilenced;
        OneShotLooper.Mute = off || IsSilenced;
        _own.Mute = off;
    }

    private IEnumerator zerotofull()
    {
        if (Looper.Volume != 1f) Looper.Volume += 0.05f;
        yield return Wait.Seconds(0.05);
        if (Looper.Volume != 1f) StartCoroutine(zerotofull());
    }

    private IEnumerator fulltozero()
    {
        Looper.Volume = 0f;
        // ends a fade-in that is still running
        StopAllCoroutines();
        if (Looper.Volume != 0f) Looper.Volume -= 0.05f;
        yield return Wait.Seconds(0.05);
        if (Looper.Volume != 0f) StartCoroutine(fulltozero());
    }
}
