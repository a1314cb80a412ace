namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>The back key: pauses, unless a level-end panel is up.</summary>
    public void OnBackBtnPress()
    {
        if (BackKeyInEconomy()) return;
        if (levelFail.ActiveSelf || levelPass.ActiveSelf || levelFailExtraCustomerDialog.ActiveSelf) return;
        OnPause();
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

    /// <summary>The window lost focus: a level being played pauses.</summary>
    public void PauseIfPlaying()
    {
        if (isPanelShown || IsGameEnd || TimeScale == 0) return;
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

    /// <summary>
    /// Goes on to the level after this one. Until the level selection exists this loads the next level
    /// directly (the last level is played again).
    /// </summary>
    public void OnLevelPassNextButton()
    {
        Ads.ShowInterstitial();
        ClickSound();
        int next = Math.Min(Settings.currentLevel + 1, LevelCatalogue.LevelCount);
        Store.SetInt("levelNumber", next);
        Store.Save();
        TimeScale = 1;
        World.Scenes.LoadScene(Scenes.GamePlayScene.Name);
    }

    /// <summary>The rate button: remembered, the store page opened, and the pass behind the prompt shown.</summary>
    public void OnRateUsButton()
    {
        ClickSound();
        Store.SetInt("RateUs", 1);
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

    /// <summary>The pause dialog's sound switch.</summary>
    public void ToggleSound()
    {
        var sound = Live<Presentation.SoundManager>();
        if (sound is null) return;
        if (sound.SoundOn) sound.Mute();
        else sound.UnMute();
        SoundOnbtn.SetActive(sound.SoundOn);
        SoundOffbtn.SetActive(!sound.SoundOn);
    }

    private void ClickSound()
    {
        var sound = Live<Presentation.SoundManager>();
        sound?.PlayOneShots(sound.Buttons.Length > 0 ? sound.Buttons[0] : null);
    }
}
