/*
 * Checks how SoundManager keeps apart the silence of a pause, the player's own sound switch, the
 * music fades and the looping kitchen effect. Make starts a game with time running and returns the
 * manager from SoundManager.Instance; an AudioRecorder can be passed in to list what reached the
 * audio output.
 */
using ShortOrder.Engine.Audio;
using ShortOrder.Presentation;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Presentation;

public sealed class SoundManagerTests
{
    private static (GameHarness Game, SoundManager Sound) Make(IAudioOutput? audio = null)
    {
        var game = GameHarness.Start(audio: audio);
        game.Step();
        game.World.Clock.TimeScale = 1;
        return (game, SoundManager.Instance);
    }

    [Fact]
    public void PauseSilence_MutesMusicAndKitchenLoop_KeepsClicksAndThePlayersChoice_AndOneShotsOverlap()
    {
        var recorder = new AudioRecorder();
        var (_, sound) = Make(recorder);
        // Drops what was played while the game started, so that only the calls below are compared.
        recorder.Events.Clear();
        sound.Mute();
        Assert.True(sound.SoundOn);
        Assert.True(sound.Looper.Mute);
        Assert.True(sound.OneShotLooper.Mute);
        sound.PlayOneShots(sound.Tap); // the pause dialog's own clicks are heard
        sound.UnMute();
        Assert.False(sound.Looper.Mute);
        // Mute and UnMute each play a ButtonClick of their own, which gives the clicks on either
        // side of the Tap.
        Assert.Equal(new[] { "shot ButtonClick", "shot Tap", "shot ButtonClick" }, recorder.Events.Where(e => e.StartsWith("shot", StringComparison.Ordinal)));

        recorder.Events.Clear();
        sound.PlayOneShots(sound.Tap);
        sound.PlayOneShots(sound.Tap);
        Assert.Equal(new[] { "shot Tap", "shot Tap" }, recorder.Events);
    }

    [Fact]
    public void SoundSwitchedOff_SilencesEverything_AndOutlastsThePause()
    {
        var recorder = new AudioRecorder();
        var (_, sound) = Make(recorder);
        sound.SetSoundOn(false);
        // A pause and its end must not switch the sound back on: UnMute has to respect the
        // player's choice.
        sound.Mute();
        sound.UnMute();
        recorder.Events.Clear();
        sound.PlayOneShots(sound.Tap);
        Assert.False(sound.SoundOn);
        Assert.True(sound.Looper.Mute);
        Assert.DoesNotContain(recorder.Events, e => e.StartsWith("shot", StringComparison.Ordinal));
    }

    [Fact]
    public void FullToZero_DuringAFadeIn_EndsItAndLeavesTheMusicSilent()
    {
        var (game, sound) = Make();
        sound.PlayBackGround(0);
        sound.Stop();
        sound.ZeroToFull();
        game.Advance(0.3);
        // Proves that the fade-in is under way; without this the final 0 could simply mean that it
        // never began.
        Assert.InRange(sound.Looper.Volume, 0.1f, 0.5f);
        sound.FullToZero();
        game.Advance(1.5);
        Assert.Equal(0f, sound.Looper.Volume);
        // Silent but still playing, so a later fade-in has music to bring up.
        Assert.True(sound.Looper.IsPlaying);
    }

    [Fact]
    public void LoopingEffect_ToggleAndEmptyClip_AlwaysStop()
    {
        var (_, sound) = Make();
        sound.PlayToggleForOneShotSloop(sound.burnSound);
        Assert.True(sound.OneShotLooper.IsPlaying);
        sound.PlayToggleForOneShotSloop(sound.burnSound);
        Assert.False(sound.OneShotLooper.IsPlaying);
        sound.PlayToggleForOneShotSloop(sound.burnSound);
        // The loop is playing again at this point, so the null clip has something to stop.
        sound.PlayToggleForOneShotSloop(null);
        Assert.False(sound.OneShotLooper.IsPlaying);
    }
}
