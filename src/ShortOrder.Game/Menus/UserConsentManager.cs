using ShortOrder.Platform;
using System.Collections;

namespace ShortOrder.Menus;

/// <summary>
/// The start-up screen: asks the terms question once and keeps the answer, then waits and goes on to the
/// main menu. In any later scene it only shows its privacy button. A click or a key on the start-up screen,
/// once the question is settled, goes on at once: a desktop player need not sit out the wait.
/// </summary>
public sealed class UserConsentManager : Game.GameBehaviour
{
    /// <summary>Seconds before the app-open request.</summary>
    public const double FirstWait = 15;

    /// <summary>Seconds from the app-open request to the next scene.</summary>
    public const double SecondWait = 3;

    public SceneObject TermsPanel = null!;
    public SceneObject PrivacyButton = null!;
    public SceneObject Background = null!;

    /// <summary>"Click or press a key to continue", shown once the question is settled.</summary>
    public SceneObject ContinueHint = null!;

    public bool userConsent;

    private bool _answered;
    private bool _waiting;
    private bool _leaving;
    private long _settledFrame = -1;

    /// <summary>The wait towards the main menu has begun.</summary>
    public bool IsWaiting => _waiting;

    private bool IsFirstScene => Owner.Scene?.BuildIndex == 0;

    protected override void Start()
    {
        TimeScale = 1;
        if (!IsFirstScene)
        {
            Background.SetActive(false);
            PrivacyButton.SetActive(true);
            return;
        }
        if (Store.GetInt(SaveKeys.TermsShown) != 0)
        {
            userConsent = Store.GetInt(SaveKeys.UserConsent) != 0;
            _answered = true;
            Ads.Initialize();
            BeginWait();
            return;
        }
        TermsPanel.SetActive(true);
    }

    public void OnClickYes() => Answer(true);

    public void OnClickNo() => Answer(false);

    /// <summary>Opens the privacy policy page from the settings.</summary>
    public void OnPrivacyClick()
    {
        var settings = World.Services.Find<Platform.GameSettings>();
        if (settings is not null) World.Services.Find<Platform.UrlOpener>()?.Open(settings.PrivacyPolicyUrl);
    }

    /// <summary>Loads the scene after this one in build order at once.</summary>
    public void AfterLoading()
    {
        if (_leaving) return;
        _leaving = true;
        World.Scenes.LoadScene(Owner.Scene!.BuildIndex + 1);
    }

    protected override void Update()
    {
        if (!WaitsForPress) return;
        var input = World.Input;
        bool keyboardBusy = World.Services.Find<KeyboardFocus>()?.Focused is not null;
        if (!keyboardBusy && (input.WasKeyPressed("Enter") || input.WasKeyPressed("Space"))) AfterLoading();
    }

    /// <summary>
    /// A press on the screen itself (a press on a button, such as the privacy page, is that button's) goes on,
    /// once the question is settled and not on the frame that settled it.
    /// </summary>
    public void OnScreenPress()
    {
        if (WaitsForPress) AfterLoading();
    }

    /// <summary>A press on the screen would go on now.</summary>
    public bool WaitsForPress => _waiting && !_leaving && _settledFrame != World.Clock.FrameCount;

    // the answer is taken once: a double click must not start a second wait
    private void Answer(bool yes)
    {
        if (_answered) return;
        _answered = true;
        Store.SetInt(SaveKeys.UserConsent, yes ? 1 : 0);
        Store.SetInt(SaveKeys.TermsShown, 1);
        Store.Save();
        userConsent = yes;
        Ads.Initialize();
        TermsPanel.SetActive(false);
        if (IsFirstScene) BeginWait();
    }

    private void BeginWait()
    {
        if (_waiting) return;
        _waiting = true;
        _settledFrame = World.Clock.FrameCount;
        ContinueHint.SetActive(true);
        StartCoroutine(LoadNextScene());
    }

    // real time: a time scale left at 0 by an earlier scene cannot hold the app at its splash
    private IEnumerator LoadNextScene()
    {
        yield return Wait.Realtime(FirstWait);
        Ads.ShowAppOpenAd();
        yield return Wait.Realtime(SecondWait);
        AfterLoading();
    }
}
