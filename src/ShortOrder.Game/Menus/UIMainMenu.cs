using System.Collections;
using ShortOrder.Platform;

namespace ShortOrder.Menus;

/// <summary>
/// The main menu: the saved coins, the welcome bonus of the first visit, the way to level selection through
/// the loading screen, the daily prize wheel, the exit question and the two web pages.
/// </summary>
public sealed class UIMainMenu : Game.GameBehaviour
{
    /// <summary>Coins of the welcome bonus.</summary>
    public const int WelcomeBonus = 50;

    /// <summary>Coins of the claim bonus.</summary>
    public const int ClaimBonus = 10;

    /// <summary>Seconds after the welcome panel shows before "welcome" is stored.</summary>
    public const double WelcomeMarkDelay = 1;

    /// <summary>Seconds from Play to the interstitial request, and to the scene change.</summary>
    public const double AdDelay = 1, LoadDelay = 2;

    public static UIMainMenu _instance => Live<UIMainMenu>() ?? throw new InvalidOperationException("no UIMainMenu in this scene");

    public Label coins = null!;
    public SceneObject welcomePanel = null!;
    public SceneObject loadingPanel = null!;
    public SceneObject exitPanel = null!;

    /// <summary>Flies coins to the coin label at the end of a bonus.</summary>
    public CoinsAnimScript coinsAnimation = null!;

    private bool _leaving;

    private DailyRewardTimer? Timer => World.Services.Find<DailyRewardTimer>();

    protected override void Awake() => Register(this);

    protected override void Start()
    {
        // a level paused at 0 must not freeze the menu's waits and tweens
        TimeScale = 1;
        coins.Write(Store.GetInt(SaveKeys.TotalCoins));
        if (Store.GetInt(SaveKeys.Welcome) != 1)
        {
            welcomePanel.SetActive(true);
            Invoke(wait, WelcomeMarkDelay);
        }
        Ads.ShowBanner();
        var sound = Live<Presentation.SoundManager>();
        sound?.PlayBackGround(Scenes.MenuKit.MenuTrack);
    }

    protected override void Update()
    {
        if (World.Input.BackPressed) BackKey.Press(Owner.Scene!, OnExitClick);
    }

    /// <summary>Marks the welcome panel as offered.</summary>
    public void wait() => Store.SetInt(SaveKeys.Welcome, 1);

    /// <summary>Leaves for level selection through the loading screen; further taps start nothing more.</summary>
    public void OnPlayClick()
    {
        if (_leaving) return;
        _leaving = true;
        Click();
        loadingPanel.SetActive(true);
        StartCoroutine(waitforads());
        StartCoroutine(waitforloadscene());
    }

    public void OnExitClick()
    {
        Click();
        exitPanel.SetActive(true);
    }

    public void ExitClick() => OnExitClick();

    public void OnNoClick()
    {
        Click();
        exitPanel.SetActive(false);
    }

    /// <summary>Quits: the save is written first, then the host is asked to end.</summary>
    public void OnYesClick()
    {
        Click();
        Store.Save();
        Log("exit chosen from the main menu");
        World.Services.Find<AppLifetime>()?.Quit();
    }

    /// <summary>Opens the settings over the menu; nothing else starts while they are shown.</summary>
    public void OnSettingsClick()
    {
        if (_leaving) return;
        Click();
        SettingsScreen.Open(World);
    }

    public void OnMoreGamesClick() => OpenSetting(s => s.PublisherPageUrl);

    public void privacy() => OpenSetting(s => s.PrivacyPolicyUrl);

    /// <summary>The welcome bonus: 50 coins, and the daily wheel's wait starts now.</summary>
    public void welcomePanelCoinsAdd()
    {
        Store.AddCoins(WelcomeBonus);
        Timer?.apna();
        Store.Save();
    }

    /// <summary>The claim bonus: 10 coins, shown at once.</summary>
    public void claim()
    {
        int total = Store.AddCoins(ClaimBonus);
        coins.Write(total);
        Store.Save();
    }

    /// <summary>Adds <paramref name="coinss"/> to the saved coins; the label is refreshed by the coin animation.</summary>
    public void AddCoins(int coinss)
    {
        Store.AddCoins(coinss);
        Store.Save();
    }

    /// <summary>The welcome panel's claim button: the bonus, the coins flying to the label, the panel closed.</summary>
    public void OnWelcomeClaim()
    {
        if (!welcomePanel.ActiveSelf) return;
        welcomePanelCoinsAdd();
        welcomePanel.SetActive(false);
        coinsAnimation.Play(coinsAnimation.claimWelcomeBonus);
    }

    public void OnWelcomeClose()
    {
        Click();
        welcomePanel.SetActive(false);
    }

    private IEnumerator waitforads()
    {
        loadingPanel.SetActive(true);
        yield return Wait.Realtime(AdDelay);
        Ads.ShowInterstitial();
    }

    private IEnumerator waitforloadscene()
    {
        loadingPanel.SetActive(true);
        yield return Wait.Realtime(LoadDelay);
        loadingPanel.SetActive(true);
        World.Scenes.LoadScene(Scenes.LevelSelectionScene.Name);
    }

    private void OpenSetting(Func<GameSettings, string> address)
    {
        Click();
        var settings = World.Services.Find<GameSettings>();
        if (settings is not null) World.Services.Find<UrlOpener>()?.Open(address(settings));
    }

    private static void Click()
    {
        var sound = Live<Presentation.SoundManager>();
        sound?.PlayOneShots(sound.Buttons.Length > 0 ? sound.Buttons[0] : null);
    }
}
