using System.Collections;

namespace ShortOrder.Presentation;

/// <summary>
/// Plays the game's sounds: one music track on <see cref="Looper"/>, one looping effect on
/// <see cref="OneShotLooper"/>, and overlapping one-shots on its own source. Mutes everything on pause.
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

    /// <summary>Sound is switched on; not stored.</summary>
    public bool SoundOn = true;

    private AudioSource _own = null!;

    protected override void Awake()
    {
        Register(this);
        _own = Owner.Require<AudioSource>();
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

    public void Mute()
    {
        PlayOneShots(FirstButton);
        SoundOn = false;
        SetMuted(true);
    }

    public void UnMute()
    {
        SoundOn = true;
        SetMuted(false);
        PlayOneShots(FirstButton);
    }

    public void FullToZero() => StartCoroutine(fulltozero());

    public void ZeroToFull() => StartCoroutine(zerotofull());

    private SoundClip? FirstButton => Buttons.Length > 0 ? Buttons[0] : null;

    private void SetMuted(bool muted)
    {
        Looper.Mute = muted;
        OneShotLooper.Mute = muted;
        _own.Mute = muted;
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
