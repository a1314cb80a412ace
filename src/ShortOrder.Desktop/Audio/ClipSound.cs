using System.Runtime.InteropServices;
using Raylib_cs;
using ShortOrder.Engine.Audio;

namespace ShortOrder.Desktop.Audio;

/// <summary>
/// One clip as raylib plays it: converted once to 16-bit mono, with a few aliases sharing its samples so the
/// same one-shot can overlap itself (coins collected in quick succession).
/// </summary>
internal sealed class ClipSound : IDisposable
{
    private const int OneShotVoices = 4;

    private readonly Sound _sound;
    private readonly Sound[] _oneShots = new Sound[OneShotVoices];
    private int _oneShotCount;
    private int _next;

    private ClipSound(SoundClip clip, Sound sound)
    {
        Clip = clip;
        _sound = sound;
    }

    public SoundClip Clip { get; }

    public static unsafe ClipSound Create(SoundClip clip)
    {
        var samples = clip.Samples;
        int count = samples.Length;
        var data = (short*)NativeMemory.Alloc((nuint)Math.Max(count, 1), sizeof(short));
        try
        {
            for (int i = 0; i < count; i++)
            {
                float s = samples[i];
                if (float.IsNaN(s)) s = 0;
                data[i] = (short)Math.Clamp(MathF.Round(s * 32767f), -32768f, 32767f);
            }
            var wave = new Wave
            {
                SampleCount = (uint)count,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // raylib copies the samples into its own buffer
            var sound = Raylib.LoadSoundFromWave(wave);
            return new ClipSound(clip, sound);
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    /// <summary>A sound of its own for a source that plays this clip, sharing the samples.</summary>
    public Sound NewVoice() => Raylib.LoadSoundAlias(_sound);

    /// <summary>Plays the clip once over whatever else plays; the oldest voice is reused when all are busy.</summary>
    public void PlayOneShot(float volume)
    {
        Sound voice = default;
        bool found = false;
        for (int i = 0; i < _oneShotCount; i++)
        {
            if (!Raylib.IsSoundPlaying(_oneShots[i]))
            {
                voice = _oneShots[i];
                found = true;
                break;
            }
        }
        if (!found)
        {
            if (_oneShotCount < OneShotVoices)
            {
                voice = _oneShots[_oneShotCount++] = Raylib.LoadSoundAlias(_sound);
            }
            else
            {
                voice = _oneShots[_next];
                _next = (_next + 1) % OneShotVoices;
                Raylib.StopSound(voice);
            }
        }
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    public void Dispose()
    {
        for (int i = 0; i < _oneShotCount; i++) Raylib.UnloadSoundAlias(_oneShots[i]);
        _oneShotCount = 0;
        Raylib.UnloadSound(_sound);
    }
}
