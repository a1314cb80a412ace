namespace ShortOrder.Engine.Audio;

/// <summary>Where the engine's audio state is heard. The window host plays it; the null output keeps tests silent.</summary>
public interface IAudioOutput
{
    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/>, overlapping whatever else plays.</summary>
    void PlayOneShot(SoundClip clip, float volume);

    /// <summary>Starts (or restarts) the source's clip; it loops when the source loops.</summary>
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>The source's volume or mute changed while it plays.</summary>
    void Changed(AudioSource source);
}
