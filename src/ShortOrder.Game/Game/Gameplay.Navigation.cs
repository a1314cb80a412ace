namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>Plays this level again in a fresh scene.</summary>
    public void ReplayLevel()
    {
        ClickSound();
        TimeScale = 1;
        World.Scenes.LoadScene(Scenes.GamePlayScene.Name);
    }

    /// <summary>Goes on to the level after this one (the last level is played again).</summary>
    public void NextLevel()
    {
        ClickSound();
        int next = Math.Min(Settings.currentLevel + 1, LevelCatalogue.LevelCount);
        Store.SetInt("levelNumber", next);
        Store.Save();
        TimeScale = 1;
        World.Scenes.LoadScene(Scenes.GamePlayScene.Name);
    }

    /// <summary>The rate button: remembered, and the store page opened.</summary>
    public void RateTheGame()
    {
        Store.SetInt("RateUs", 1);
        Store.Save();
        var settings = World.Services.Find<Platform.GameSettings>();
        if (settings is not null) World.Services.Find<Platform.UrlOpener>()?.Open(settings.StorePageUrl);
        CloseRateUs();
    }

    private void ClickSound()
    {
        var sound = Live<Presentation.SoundManager>();
        sound?.PlayOneShots(sound.Buttons.Length > 0 ? sound.Buttons[0] : null);
    }
}
