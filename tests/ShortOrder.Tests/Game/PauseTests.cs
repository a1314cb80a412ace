/*
 * Drives a running level 2 into and out of the pause dialog by button, back key and loss of window
 * focus. Pausing sets the time scale to 0, raises isPanelShown and silences the sound, and
 * resuming undoes all three. The tests also cover when a pause must be ignored, and that the
 * dialog's buttons can really be hit.
 */
using ShortOrder.Engine.Input;
using ShortOrder.Game;
using ShortOrder.Presentation;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Game;

public sealed class PauseTests
{
    private static GameHarness Playing() => KitchenHarness.PlayingLevelTwo();

    [Fact]
    public void PauseButton_StopsTheLevelAndMutes_TheFirstPauseOnlyShowsAnAd_ResumeRestoresTime()
    {
        var game = Playing();
        var gameplay = game.Gameplay;
        game.Tap("HUD/Pause");
        Assert.Equal(0, game.World.Clock.TimeScale);
        Assert.True(gameplay.isPanelShown);
        Assert.True(gameplay.pauseDialog.ActiveSelf);
        Assert.True(SoundManager.Instance.IsSilenced);
        // Pausing silences the output but leaves the player's own sound setting on, so resuming
        // can bring the sound back.
        Assert.True(SoundManager.Instance.SoundOn);
        double frozen = game.World.Clock.Time;
        game.Advance(1);
        Assert.Equal(frozen, game.World.Clock.Time);

        game.Tap("Panels/PauseDialog/Resume");
        Assert.Equal(1, game.World.Clock.TimeScale);
        Assert.False(gameplay.isPanelShown);
        Assert.False(SoundManager.Instance.IsSilenced);

        // Escape pauses bare play, and a second Escape closes the pause it opened
        game.World.Input.PressBack();
        game.Step();
        Assert.True(gameplay.pauseDialog.ActiveSelf);
        game.World.Input.PressBack();
        game.Step();
        Assert.False(gameplay.pauseDialog.ActiveSelf);
        Assert.Equal(1, game.World.Clock.TimeScale);
        Assert.Equal(2, gameplay.pauseCount);
        // Two pauses were counted but only one interstitial was shown, so the second pause must
        // not ask for another.
        Assert.Equal(1, game.Ads.Calls.Count(c => c == "ShowInterstitial"));
    }

    [Fact]
    public void BackKey_OnALevelEndPanel_DoesNothing_AndFocusLossPausesOnlyAPlayingLevel()
    {
        var game = Playing();
        var gameplay = game.Gameplay;
        ShortOrder.Scenes.GameSetup.FocusLost(game.World);
        Assert.True(gameplay.pauseDialog.ActiveSelf);
        // The level must be running again before it ends, otherwise the open pause dialog could
        // explain why later pauses are ignored.
        gameplay.OnResume();

        gameplay.OnGameEnd();
        Assert.True(gameplay.levelFail.ActiveSelf);
        int pauses = gameplay.pauseCount;
        game.World.Input.PressBack();
        game.Step();
        ShortOrder.Scenes.GameSetup.FocusLost(game.World);
        Assert.Equal(pauses, gameplay.pauseCount);
    }

    [Fact]
    public void PauseDialog_EveryButtonIsReachedAtItsCentre_AndHomeLeavesForTheMainMenu()
    {
        var game = Playing();
        game.Tap("HUD/Pause");
        // Gives the dialog time to settle before button centres are measured. Game time is stopped
        // here, so its motion cannot depend on the scaled clock.
        game.Advance(0.6);
        foreach (var name in new[] { "Replay", "Settings", "Home", "SoundOn", "Resume" })
        {
            var button = game.Find("Panels/PauseDialog/" + name);
            Assert.Same(button, game.World.Input.HitTest(game.World.ScreenPointOf(button)));
        }

        game.Tap("Panels/PauseDialog/Home");
        game.Step(2);
        Assert.Equal(ShortOrder.Scenes.MainMenuScene.Name, game.World.Scenes.Active!.Name);
    }
}
