/*
 * Implements the output with empty bodies, so an AudioSource still tracks its own playing state
 * while nothing sounds.
 */
namespace ShortOrder.Engine.Audio;

/// <summary>Hears nothing.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public static readonly NullAudioOutput Instance = new();

    public void PlayOneShot(SoundClip clip, float volume) { }

    public void Play(AudioSource source) { }

    public void Stop(AudioSource source) { }

    public void Changed(AudioSource source) { }
}
