/*
 * Checks that a sound clip built from a factory runs it only on first use of its samples, and that
 * the library returns the same clip for the same name.
 */
using ShortOrder.Engine.Audio;
using ShortOrder.Presentation.Synth;

namespace ShortOrder.Tests.Engine;

/// <summary>A clip named ahead of its samples costs nothing until it is heard, and is made once.</summary>
public sealed class SoundClipTests
{
    [Fact]
    public void ALazyClip_IsMadeWhenItsSamplesAreFirstNeeded_OnceForEveryThread()
    {
        int made = 0;
        var clip = new SoundClip("Test", () =>
        {
            Interlocked.Increment(ref made);
            // Keeps the factory busy long enough for other threads to ask meanwhile; without a
            // lock, several would enter it.
            Thread.Sleep(20);
            return new SoundClip("Made", new float[4410], 22050);
        });

        Assert.Equal("Test", clip.Name);
        Assert.False(clip.IsMade);
        Assert.Equal(0, made);

        Parallel.For(0, 8, _ => Assert.Equal(4410, clip.Samples.Length));

        Assert.Equal(1, made);
        Assert.True(clip.IsMade);
        // Rate and duration come from the made clip: 4410 samples / 22050 per second = 0.2
        // seconds. The name stays the one given at the start.
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(0.2, clip.Duration, 6);
    }

    [Fact]
    public void TheLibrary_HandsOutOneClipPerName_WhoseSamplesComeFromItsRecipe()
    {
        var first = SoundLibrary.Get(ClipNames.Tap);
        Assert.Same(first, SoundLibrary.Get(ClipNames.Tap));
        Assert.Equal(ClipNames.Tap, first.Name);
        Assert.NotEmpty(first.Samples);
        Assert.True(first.IsMade);
    }
}
