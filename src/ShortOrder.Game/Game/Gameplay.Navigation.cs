using ShortOrder.Platform;
namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>The back key: the topmost panel shown decides (see <see cref="Menus.BackKey"/>); over bare play it pauses.</summary>
    public void OnBackBtnPress() => Menus.BackKey.Press(Owner.Scene!, OnPause);

    /// <summary>P or a pad's Start: pauses bare play, and from the pause dialog goes back to play; over any other panel nothing.</summary>
    public void OnPauseKey()
    {
        var top = Menus.BackKey.Topmost(Owner.Scene!);
        if (top is null) OnPause();
        else if (ReferenceEquals(top.Owner, pauseDialog)) Menus.BackKey.Press(Owner.Scene!, null);
    }

    /// <summary>Opens the pause dialog and stops the level.</summary>
    public void OnPause()
    {
        isPanelShown = true;
        var sound = Live<Presentation.SoundManager>();
        ClickSound();
        sound?.Mute();
        if (pauseCount == 0) Ads.ShowInterstitial();
        pauseCount++;
        BlackBG.SetActive(true);
        pauseDialog.SetActive(true);
        var tween = pauseDialog.Require<TweenPosition>();
        tween.ResetToBeginning();
        tween.PlayForward();
        pauseDialog.Require<Label>("GoalCoins/EarnedCoins").Text = EarnedCoins.Text;
        TimeScale = 0;
        GameTrace.Write(World, "paused");
    }

    /// <summary>Closes the pause dialog and lets the level run again.</summary>
    public void OnResume()
    {
        var sound = Live<Presentation.SoundManager>();
        sound?.UnMute();
        ClickSound();
        BlackBG.SetActive(false);
        pauseDialog.SetActive(false);
        pauseDialog.Require<TweenPosition>().ResetToBeginning();
        TimeScale = 1;
        isPanelShown = false;
    }

    /// <summary>The window lost focus: a level in bare play pauses; a panel that holds play is left as it is.</summary>
    public void PauseIfPlaying()
    {
        if (isPanelShown || IsGameEnd || TimeScale == 0 || Menus.BackKey.PlayIsHeld(Owner.Scene!)) return;
        OnPause();
    }

    public void SetZeroTimeScale() => TimeScale = 0;

    /// <summary>Plays this level again in a fresh scene.</summary>
    public void OnReplayButton()
    {
        ClickSound();
        TimeScale = 1;
        World.Scenes.LoadScene(Scenes.GamePlayScene.Name);
    }

    /// <summary>The passed panel's next button: on to level selection, where the opened level waits.</summary>
    public void OnLevelPassNextButton()
    {
        if (World.Scenes.HasPendingLoad) return;
        Ads.ShowInterstitial();
        ClickSound();
        TimeScale = 1;
        World.Scenes.LoadScene(Scenes.LevelSelectionScene.Name);
    }

    /// <summary>The pause dialog's home button: the level is left for the main menu, which starts its own music.</summary>
    public void OnHomefromPause()
    {
        if (World.Scenes.HasPendingLoad) return;
        Settings.leftWindowEngaged = false;
        Settings.rightWindowEngaged = false;
        Settings.middleWindowEngaged = false;
        var sound = Live<Presentation.SoundManager>();
        ClickSound();
        sound?.OneShotLooper.Stop();
        if (pauseCount != 1) Ads.ShowInterstitial();
        BlackBG.SetActive(false);
        pauseDialog.SetActive(false);
        pauseDialog.Require<TweenPosition>().ResetToBeginning();
        TimeScale = 1;
        World.Scenes.LoadScene(Scenes.MainMenuScene.Name);
    }

    /// <summary>The rate button: remembered, the store page opened, and the pass behind the prompt shown.</summary>
    public void OnRateUsButton()
    {
        ClickSound();
        Store.SetInt(SaveKeys.RateUs, 1);
        Store.Save();
        var settings = World.Services.Find<Platform.GameSettings>();
        if (settings is not null) World.Services.Find<Platform.UrlOpener>()?.Open(settings.StorePageUrl);
        CloseRateUs();
    }

    /// <summary>The later button: the prompt closes and comes back on a later pass.</summary>
    public void OnMayBeLaterButton()
    {
        ClickSound();
        CloseRateUs();
    }

    /// <summary>The pause dialog's sound switch: the player's choice, kept in the settings; the pause's own silence stays.</summary>
    public void ToggleSound()
    {
        var sound = Live<Presentation.SoundManager>();
        if (sound is null) return;
        sound.SetSoundOn(!sound.SoundOn);
        ClickSound();
        SoundOnbtn.SetActive(sound.SoundOn);
        SoundOffbtn.SetActive(!sound.SoundOn);
    }

    private void ClickSound()
    {
        var sound = Live<Presentation.SoundManager>();
        sound?.PlayOneShots(sound.Buttons.Length > 0 ? sound.Buttons[0] : null);
    }
}
