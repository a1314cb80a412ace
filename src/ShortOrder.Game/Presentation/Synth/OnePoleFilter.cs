namespace ShortOrder.Presentation.Synth;

/// <summary>A one-pole low- or high-pass filter: a gentle 6 dB per octave slope, enough to soften or thin a sound.</summary>
internal struct OnePoleFilter
{
    private readonly bool _highPass;
    private readonly int _sampleRate;
    private double _coefficient;
    private double _state;

    private OnePoleFilter(double cutoffHz, int sampleRate, bool highPass)
    {
        _highPass = highPass;
        _sampleRate = sampleRate;
        _state = 0;
        _coefficient = 0;
        SetCutoff(cutoffHz);
    }

    public static OnePoleFilter LowPass(double cutoffHz, int sampleRate) => new(cutoffHz, sampleRate, highPass: false);

    public static OnePoleFilter HighPass(double cutoffHz, int sampleRate) => new(cutoffHz, sampleRate, highPass: true);

    /// <summary>Moves the corner frequency (Hz) without resetting the filter, for sounds that brighten as they swell.</summary>
    public void SetCutoff(double cutoffHz)
    {
        double limited = Math.Clamp(cutoffHz, 1, 0.45 * _sampleRate);
        _coefficient = 1 - Math.Exp(-2 * Math.PI * limited / _sampleRate);
    }

    public double Process(double input)
    {
        _state += _coefficient * (input - _state);
        return _highPass ? input - _state : _state;
    }
}
