using System.Runtime.CompilerServices;

namespace ShortOrder.Presentation.Synth;

/// <summary>
/// A mono buffer that notes and noise bursts are mixed into. A looping buffer wraps whatever runs past its end
/// back onto its start, so release tails carry over the loop point and the loop joins without a seam.
/// </summary>
internal sealed class MixBuffer
{
    public const int DefaultSampleRate = 44100;

    // Samples per control step (0.36 ms): fine enough for a 2 ms attack, coarse enough to be cheap.
    private const int ControlBlock = 16;

    private readonly double[] _samples;

    public MixBuffer(int length, bool loops, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        _samples = new double[length];
        Loops = loops;
        SampleRate = sampleRate;
    }

    /// <summary>A buffer <paramref name="seconds"/> long.</summary>
    public static MixBuffer OfSeconds(double seconds, bool loops = false) =>
        new((int)Math.Round(seconds * DefaultSampleRate), loops);

    public int SampleRate { get; }

    public bool Loops { get; }

    public int Length => _samples.Length;

    public Span<double> Samples => _samples;

    /// <summary>
    /// Mixes in one note of <paramref name="hz"/> starting at <paramref name="start"/> seconds, held
    /// <paramref name="held"/> seconds and then released over the voice's release time.
    /// </summary>
    public void AddTone(double start, double held, double hz, ToneVoice voice, double gain)
    {
        int first = ToIndex(start);
        int count = (int)Math.Ceiling((held + voice.Envelope.Release) * SampleRate);
        double dt = 1.0 / SampleRate;
        double detune = Math.Pow(2, voice.DetuneCents / 1200);
        bool doubled = voice.DetuneCents != 0;
        bool filtered = voice.LowPassHz > 0;
        var lowPass = OnePoleFilter.LowPass(voice.LowPassHz, SampleRate);
        double[] table = Oscillator.Table(voice.Wave);
        double[] samples = _samples;
        int write = first;
        double phase = 0;
        double phase2 = 0;
        for (int blockStart = 0; blockStart < count; blockStart += ControlBlock)
        {
            // Envelope, pitch and filter move slowly next to the wave itself: they are worked out once a block
            // and ramped linearly across it.
            int blockEnd = Math.Min(count, blockStart + ControlBlock);
            int length = blockEnd - blockStart;
            double level = voice.Envelope.Level(blockStart * dt, held);
            double levelEnd = voice.Envelope.Level(blockEnd * dt, held);
            double step = Frequency(voice, hz, blockStart * dt) * dt;
            double stepEnd = Frequency(voice, hz, blockEnd * dt) * dt;
            double levelSlope = (levelEnd - level) / length;
            double stepSlope = (stepEnd - step) / length;
            if (filtered && voice.LowPassFollow != 0)
                lowPass.SetCutoff(voice.LowPassHz * (1 + voice.LowPassFollow * 0.5 * (level + levelEnd)));

            for (int i = blockStart; i < blockEnd; i++)
            {
                phase = Wrap(phase + step);
                double s = Oscillator.Read(table, phase);
                if (doubled)
                {
                    phase2 = Wrap(phase2 + step * detune);
                    s = 0.5 * (s + Oscillator.Read(table, phase2));
                }

                if (filtered) s = lowPass.Process(s);
                if (!Wrapped(ref write)) return;
                samples[write++] += s * level * gain;
                level += levelSlope;
                step += stepSlope;
            }
        }
    }

    /// <summary>Mixes in a burst of filtered noise starting at <paramref name="start"/> seconds, held <paramref name="held"/> seconds.</summary>
    public void AddNoise(double start, double held, NoiseVoice voice, double gain, NoiseSource noise)
    {
        int first = ToIndex(start);
        int count = (int)Math.Ceiling((held + voice.Envelope.Release) * SampleRate);
        double dt = 1.0 / SampleRate;
        bool lowPassed = voice.LowPassHz > 0;
        bool highPassed = voice.HighPassHz > 0;
        bool twice = voice.Stages > 1;
        var low1 = OnePoleFilter.LowPass(voice.LowPassHz, SampleRate);
        var low2 = low1;
        var high1 = OnePoleFilter.HighPass(voice.HighPassHz, SampleRate);
        var high2 = high1;
        double[] samples = _samples;
        int write = first;
        for (int blockStart = 0; blockStart < count; blockStart += ControlBlock)
        {
            int blockEnd = Math.Min(count, blockStart + ControlBlock);
            double level = voice.Envelope.Level(blockStart * dt, held);
            double levelSlope = (voice.Envelope.Level(blockEnd * dt, held) - level) / (blockEnd - blockStart);
            for (int i = blockStart; i < blockEnd; i++)
            {
                double s = noise.Next();
                if (lowPassed)
                {
                    s = low1.Process(s);
                    if (twice) s = low2.Process(s);
                }

                if (highPassed)
                {
                    s = high1.Process(s);
                    if (twice) s = high2.Process(s);
                }

                if (!Wrapped(ref write)) return;
                samples[write++] += s * level * gain;
                level += levelSlope;
            }
        }
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public void Scale(double gain)
    {
        for (int i = 0; i < _samples.Length; i++) _samples[i] *= gain;
    }

    /// <summary>Raised-cosine fades at both ends (seconds), so a one-shot starts and stops on silence.</summary>
    public void FadeEnds(double fadeIn, double fadeOut)
    {
        int inLength = Math.Min(_samples.Length, (int)Math.Ceiling(fadeIn * SampleRate));
        for (int i = 0; i < inLength; i++) _samples[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / inLength);
        int outLength = Math.Min(_samples.Length, (int)Math.Ceiling(fadeOut * SampleRate));
        for (int i = 0; i < outLength; i++)
            _samples[_samples.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / outLength);
    }

    /// <summary>
    /// Turns a loop so it begins on the rising zero crossing nearest its start (within
    /// <paramref name="window"/> seconds): the loop point then falls on near-silence in the wave, and since the
    /// buffer is circular the music itself is untouched.
    /// </summary>
    public void RotateToZeroCrossing(double window)
    {
        int n = _samples.Length;
        int reach = Math.Min(n / 2, (int)(window * SampleRate));
        int best = -1;
        double bestScore = double.MaxValue;
        for (int offset = -reach; offset <= reach; offset++)
        {
            int i = ((offset % n) + n) % n;
            double before = _samples[(i - 1 + n) % n];
            double here = _samples[i];
            if (before >= 0 || here < 0) continue;
            // Prefer the gentlest crossing, then the one closest to the true loop point.
            double score = here - before + Math.Abs(offset) * 1e-6;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        if (best > 0) Array.Copy(Rotated(best), _samples, n);
    }

    /// <summary>The mix as 32-bit samples.</summary>
    public float[] ToFloats()
    {
        var result = new float[_samples.Length];
        for (int i = 0; i < result.Length; i++) result[i] = (float)_samples[i];
        return result;
    }

    private double[] Rotated(int start)
    {
        var rotated = new double[_samples.Length];
        int tail = _samples.Length - start;
        Array.Copy(_samples, start, rotated, 0, tail);
        Array.Copy(_samples, 0, rotated, tail, start);
        return rotated;
    }

    private int ToIndex(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        int index = (int)Math.Round(seconds * SampleRate);
        return Loops ? index % _samples.Length : index;
    }

    /// <summary>
    /// Brings a write position that has run off the end back to the start of a loop; false when a one-shot has
    /// run out of room, and the rest of the note is dropped.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Wrapped(ref int write)
    {
        if (write < _samples.Length) return true;
        if (!Loops) return false;
        write -= _samples.Length;
        return true;
    }

    /// <summary>The pitch in Hz at <paramref name="time"/> seconds into a note, with its glide and vibrato.</summary>
    private static double Frequency(ToneVoice voice, double hz, double time)
    {
        double f = hz;
        if (voice.PitchStart != 1) f *= 1 + (voice.PitchStart - 1) * Math.Exp(-time / voice.PitchTime);
        if (voice.VibratoDepth > 0)
        {
            double depth = voice.VibratoDepth * Math.Min(1, time / voice.VibratoDelay);
            f *= 1 + depth * Math.Sin(2 * Math.PI * voice.VibratoHz * time);
        }

        return f;
    }

    // Phase steps are always below one cycle per sample, so one subtraction wraps them.
    private static double Wrap(double phase) => phase >= 1 ? phase - 1 : phase;
}
