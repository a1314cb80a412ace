using System.Collections;
using System.Globalization;
using ShortOrder.Game;
using ShortOrder.Platform;

namespace ShortOrder.Menus;

/// <summary>
/// Level selection: twelve level buttons with their locks and earned stars, the one-time unlock highlight of
/// the newest level, the lock notice, and starting the chosen level through the loading screen.
/// </summary>
public sealed class UILevelSelection : GameBehaviour
{
    /// <summary>Seconds from Play to the interstitial request, and to the scene change.</summary>
    public const double AdDelay = 1, LoadDelay = 2;

    /// <summary>Seconds the lock notice stays up unless closed.</summary>
    public const double LockNoticeSeconds = 2.5;

    /// <summary>Index of the level button's tween played on choosing, and of the one played on unlocking.</summary>
    public const int ChosenTween = 0, UnlockTween = 1;

    public SceneObject levelsSelection = null!;
    public int unLockedLevels;
    public bool isLevelClicked;
    public SceneObject LockPanel = null!;
    public SceneObject loadingScreen = null!;
    public AudioSource audioSource = null!;
    public SoundClip? unlockClip;

    private bool _starting;

    protected override void Start()
    {
        // a level paused at 0 must not freeze the loading screen
        TimeScale = 1;
        Ads.ShowBanner();
        int u = EnsureUnlocked(Store);
        unLockedLevels = u;
        for (int i = 1; i < u; i++) Button(i).Require("Lock").SetActive(false);
        for (int n = 1; n <= u; n++)
        {
            int stars = Math.Clamp(Store.GetInt(StarsKey(n)), 0, 3);
            var slots = Button(n - 1).Require("Stars");
            for (int j = 0; j < stars; j++) slots.GetChild(j).GetChild(0).SetActive(true);
        }
        string shown = ShownKey(u);
        if (Store.GetInt(shown) == 0)
        {
            Store.SetInt(shown, 1);
            Button(u - 1).GetComponents<TweenScale>()[UnlockTween].PlayForward();
            audioSource.PlayOneShot(unlockClip);
        }
    }

    protected override void Update()
    {
        if (World.Input.BackPressed) BackKey.Press(Owner.Scene!, OnBackClick);
    }

    /// <summary>
    /// The highest unlocked level, kept within 1 to 12 whatever the store holds; a store without one is
    /// given level 1. The way into a level from outside the selection (a direct start) uses it too.
    /// </summary>
    public static int EnsureUnlocked(SaveStore store)
    {
        int u = store.GetInt(SaveKeys.UnlockedLevels);
        if (u <= 0)
        {
            store.SetInt(SaveKeys.UnlockedLevels, 1);
            u = 1;
        }
        return Math.Min(u, LevelCatalogue.LevelCount);
    }

    /// <summary>A level button: a locked level shows the lock notice, an open one is chosen (once).</summary>
    public void OnLevelClick(int levelNo)
    {
        if (isLevelClicked || _starting) return;
        if (levelNo > unLockedLevels || levelNo < 1)
        {
            LockPanel.SetActive(true);
            CancelInvoke(HideLockPanel);
            Invoke(HideLockPanel, LockNoticeSeconds);
            return;
        }
        Click();
        Button(levelNo - 1).GetComponents<TweenScale>()[ChosenTween].PlayForward();
        isLevelClicked = true;
        Store.SetInt(SaveKeys.LevelNumber, levelNo);
    }

    /// <summary>Starts the chosen level through the loading screen; only the first tap counts.</summary>
    public void OnNextClick()
    {
        if (!isLevelClicked || _starting) return;
        _starting = true;
        Click();
        isLevelClicked = false;
        loadingScreen.SetActive(true);
        StartCoroutine(waitforads());
        StartCoroutine(waitforloadscene());
    }

    public void OnBackClick()
    {
        if (_starting) return;
        Click();
        _starting = true;
        World.Scenes.LoadScene(Scenes.MainMenuScene.Name);
    }

    public void HideLockPanel() => LockPanel.SetActive(false);

    /// <summary>The button of level <paramref name="index"/> + 1.</summary>
    public SceneObject Button(int index) => levelsSelection.GetChild(index);

    public static string StarsKey(int level) => SaveKeys.Stars(level);

    public static string ShownKey(int level) => SaveKeys.ShownLevel(level);

    private IEnumerator waitforads()
    {
        yield return Wait.Realtime(AdDelay);
        Ads.ShowInterstitial();
    }

    private IEnumerator waitforloadscene()
    {
        yield return Wait.Realtime(LoadDelay);
        World.Scenes.LoadScene(Scenes.GamePlayScene.Name);
    }

    private void Click()
    {
        var sound = Live<Presentation.SoundManager>();
        sound?.PlayOneShots(sound.Buttons.Length > 0 ? sound.Buttons[0] : null);
    }
}
