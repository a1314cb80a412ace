/*
 * Measures the game's sound clips as raw samples: their names, length, loudness, clean ends and
 * seamless loops. SoundLibrary supplies the clips, and the helpers at the bottom compute the root
 * mean square (RMS) level used as loudness. One-shot effects and loops are judged differently,
 * with the Loops array as the dividing line, since an effect must fade to silence at its ends
 * while a loop must not dip where it joins. The remaining tests cover sharing between threads and
 * the refusal of unknown names.
 */
using ShortOrder.Engine.Audio;
using ShortOrder.Presentation.Synth;

namespace ShortOrder.Tests.Presentation.Synth;

public class SoundLibraryTests
{
    private const int SampleRate = 44100;

    /// <summary>
    /// A new looping clip has to be added here, or it will be tested as a one-shot effect.
    /// </summary>
    private static readonly string[] Loops = ["Sizzle", "MusicKitchen", "MusicMenu"];

    // Every clip with the length range it should have, in seconds: the effects about their intended length,
    // the music 16 to 24 s.
    public static TheoryData<string, double, double> Lengths => new()
    {
        { "Tap", 0.04, 0.08 },
        { "ButtonClick", 0.03, 0.07 },
        { "saladSound", 0.18, 0.32 },
        { "burnSound", 0.45, 0.75 },
        { "itemTrash", 0.3, 0.5 },
        { "RecipeComplete", 0.25, 0.45 },
        { "sparkle", 0.45, 0.75 },
        { "CoinCollect", 0.2, 0.4 },
        { "Achievement", 0.7, 1.1 },
        { "LevelCompleted", 1.6, 2.4 },
        { "Levelfail", 1.4, 2.2 },
        { "levelUnlock", 0.8, 1.2 },
        { "OvenSound", 0.55, 0.85 },
        { "Sizzle", 1.6, 2.4 },
        { "MusicKitchen", 16, 24 },
        { "MusicMenu", 16, 24 },
    };

    public static TheoryData<string> LoopNames => new(Loops);

    [Fact]
    public void Names_are_exactly_the_clips_the_game_plays()
    {
        string[] expected =
        [
            "Tap", "ButtonClick", "saladSound", "burnSound", "itemTrash", "RecipeComplete", "sparkle", "CoinCollect",
            "Achievement", "LevelCompleted", "Levelfail", "levelUnlock", "OvenSound", "Sizzle", "MusicKitchen", "MusicMenu",
        ];
        // Both sides are sorted, so the order of the names does not matter, but a missing, extra
        // or repeated one fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), SoundLibrary.Names.Order(StringComparer.Ordinal));
        Assert.All(SoundLibrary.Names, name => Assert.Equal(name, SoundLibrary.Get(name).Name));
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Every_clip_has_a_sensible_length_and_is_audible_without_clipping(string name, double minSeconds, double maxSeconds)
    {
        var clip = SoundLibrary.Get(name);

        Assert.Equal(SampleRate, clip.SampleRate);
        Assert.InRange(clip.Duration, minSeconds, maxSeconds);
        // The limit of 0.9 leaves headroom below full scale, which is 1.
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= 0.9f, $"{name}: sample {s} out of range"));
        Assert.True(Rms(clip.Samples) > 0.02, $"{name} is nearly silent (RMS {Rms(clip.Samples):F4})");
    }

    [Fact]
    public void One_shot_effects_start_and_end_on_silence()
    {
        foreach (string name in SoundLibrary.Names.Except(Loops))
        {
            float[] s = SoundLibrary.Get(name).Samples;
            Assert.True(Math.Abs(s[0]) < 0.01 && Math.Abs(s[^1]) < 0.01, $"{name} starts at {s[0]} and ends at {s[^1]}: it would click");
        }
    }

    [Fact]
    public void One_shot_effects_are_about_equally_loud()
    {
        // Loudness is taken from the loudest 50 ms and not from the whole clip, as a long quiet
        // tail would otherwise make an effect such as LevelCompleted seem softer than a short Tap.
        var loudness = SoundLibrary.Names.Except(Loops)
            .ToDictionary(name => name, name => LoudestWindowRms(SoundLibrary.Get(name).Samples, 0.05));
        double quietest = loudness.Values.Min();
        double loudest = loudness.Values.Max();
        // A ratio of 2 in RMS is about 6 dB between the quietest and the loudest effect.
        Assert.True(loudest / quietest <= 2,
            $"loudness ranges from {quietest:F3} ({loudness.MinBy(p => p.Value).Key}) to {loudest:F3} ({loudness.MaxBy(p => p.Value).Key})");
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loops_join_without_a_click_or_a_gap(string name)
    {
        float[] s = SoundLibrary.Get(name).Samples;

        // The step from the last sample back to the first must look like any other step inside the clip.
        double typicalStep = Math.Sqrt(Enumerable.Range(1, s.Length - 1).Average(i => Square(s[i] - s[i - 1])));
        // Compared with the RMS of the steps between neighbouring samples, so the allowed jump
        // grows with how lively the clip is.
        double seamStep = Math.Abs(s[0] - s[^1]);
        Assert.True(seamStep <= 3 * typicalStep, $"{name}: jump of {seamStep:F4} at the loop point, typical step {typicalStep:F4}");

        // Played round, the 20 ms across the loop point must not dip towards silence, as a fade-out and
        // fade-in would.
        int half = (int)(0.01 * SampleRate);
        // Half is 441 samples, or 10 ms, so this joins the last 10 ms to the first 10 ms, just as
        // the loop plays them.
        var acrossSeam = s[^half..].Concat(s[..half]).ToArray();
        // Cuts the clip into windows of the same 882 samples and sorts their levels; leftover
        // samples at the end are dropped. The median serves as the clip's usual level, which a few
        // loud or quiet moments hardly shift.
        var windows = Enumerable.Range(0, s.Length / (2 * half)).Select(w => Rms(s.AsSpan(w * 2 * half, 2 * half))).Order().ToArray();
        double median = windows[windows.Length / 2];
        Assert.True(Rms(acrossSeam) >= 0.25 * median, $"{name}: {Rms(acrossSeam):F4} across the loop point, median {median:F4}");
    }

    [Fact]
    public void Music_loops_start_on_a_zero_crossing_and_the_kitchen_music_is_whole_bars_at_112_bpm()
    {
        foreach (string name in (string[])["MusicKitchen", "MusicMenu"])
        {
            float[] s = SoundLibrary.Get(name).Samples;
            Assert.True(Math.Abs(s[0]) < 0.01 && Math.Abs(s[^1]) < 0.01, $"{name} loops from {s[^1]} to {s[0]}");
        }

        // Four beats at 112 a minute: 44100 * 240 / 112 is exactly 94500 samples, so the integer
        // division loses nothing. With the 16 to 24 s allowed above, the music is 8 to 11 bars
        // long.
        const int samplesPerBar = SampleRate * 4 * 60 / 112;
        Assert.Equal(0, SoundLibrary.Get("MusicKitchen").Samples.Length % samplesPerBar);
    }

    [Fact]
    public void Each_clip_is_made_once_and_shared_even_when_asked_for_from_many_threads()
    {
        // With 16 names, the 64 requests ask for each clip four times, and each one writes only
        // its own slot.
        var seen = new SoundClip[64];
        Parallel.For(0, seen.Length, i => seen[i] = SoundLibrary.Get(SoundLibrary.Names[i % SoundLibrary.Names.Count]));

        for (int i = 0; i < seen.Length; i++)
            Assert.Same(SoundLibrary.Get(SoundLibrary.Names[i % SoundLibrary.Names.Count]), seen[i]);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("Music")]
    [InlineData("Sizzle ")]
    [InlineData("")]
    public void An_unknown_name_is_refused(string name)
    {
        // Covers wrong case, a mere prefix, a trailing space and an empty name: the match must be
        // exact.
        Assert.Throws<ArgumentException>(() => SoundLibrary.Get(name));
    }

    [Fact]
    public void A_missing_name_is_refused()
    {
        // ThrowsAny also accepts derived types such as ArgumentNullException, while Throws above
        // wants ArgumentException itself.
        Assert.ThrowsAny<ArgumentException>(() => SoundLibrary.Get(null!));
    }

    private static double Square(double x) => x * x;

    /// <summary>
    /// Sums in double, so that adding up hundreds of thousands of small squares keeps its
    /// precision. The span must not be empty, as 0 / 0 would give NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s * (double)s;
        return Math.Sqrt(sum / samples.Length);
    }

    private static double LoudestWindowRms(float[] samples, double seconds)
    {
        // At 0.05 s the window is 2205 samples and moves on by 551, so neighbours overlap by about
        // three quarters and a short peak is not split between two windows. A clip shorter than
        // the window is measured once, as a whole.
        int window = Math.Min(samples.Length, (int)(seconds * SampleRate));
        double loudest = 0;
        for (int start = 0; start + window <= samples.Length; start += window / 4)
            loudest = Math.Max(loudest, Rms(samples.AsSpan(start, window)));
        return loudest;
    }
}
