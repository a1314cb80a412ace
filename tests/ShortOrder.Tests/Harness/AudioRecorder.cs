using ShortOrder.Engine.Audio;

namespace ShortOrder.Tests.Harness;

/// <summary>An audio output that writes down what it is asked to play.</summary>
internal sealed class AudioRecorder : IAudioOutput
{
    public readonly List<string> Events = new();

    public void PlayOneShot(SoundClip clip, float volume) => Events.Add($"shot {clip.Name}");

    public void Play(AudioSource source) => Events.Add($"play {source.Clip?.Name}");

    public void Stop(AudioSource source) => Events.Add($"stop {source.Clip?.Name}");

    public void Changed(AudioSource source) => Events.Add($"changed {source.Owner.Name} {(source.Mute ? "muted" : "on")}");
}
