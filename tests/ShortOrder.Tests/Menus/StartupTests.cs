/*
 * Plays the startup scene in a game harness over a store of saved values that a test can hand on
 * to a second launch. A first launch shows the terms panel, stores the answer under two keys and
 * loads the main menu about 18 seconds later. A launch whose store already holds an answer asks
 * nothing and goes on at the first click or key. While the question is open, neither time nor
 * input leaves the scene.
 */
using ShortOrder.Menus;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Menus;

public sealed class StartupTests
{
    private static UserConsentManager Consent(GameHarness game) => game.Controller<UserConsentManager>("UserConsentManager");

    [Theory]
    [InlineData("Yes", 1)]
    [InlineData("No", 0)]
    public void FirstLaunch_AnswerStoredOnce_OneLoadAfter18s_NoQuestionNextLaunch(string answer, int stored)
    {
        var store = MenuHarness.Store();
        var game = MenuHarness.StartIn(StartupScene.Name, store);
        Assert.True(game.Find("Panels/TermsPanel").ActiveSelf);

        game.TapSettled($"Panels/TermsPanel/Card/{answer}");
        // a second answer (a double click reaching the other button) changes nothing and starts nothing
        if (answer == "Yes") Consent(game).OnClickNo(); else Consent(game).OnClickYes();

        Assert.Equal(stored, store.GetInt("userConsent"));
        Assert.Equal(1, store.GetInt("TermsShown"));
        Assert.False(game.Find("Panels/TermsPanel").ActiveSelf);
        Assert.Equal(1, game.Ads.Calls.Count(c => c == "Initialize"));
        // Counted after the answer, so the comparison below sees just the loads since then: 17.8 s
        // is still short of the 18 s wait, and 0.4 s more (18.2 s) is past it.
        int loads = game.World.Scenes.LoadCount;
        game.Advance(17.8);
        Assert.Equal(StartupScene.Name, game.Scene.Name);
        game.Advance(0.4);
        Assert.Equal(MainMenuScene.Name, game.Scene.Name);
        Assert.Equal(loads + 1, game.World.Scenes.LoadCount);
        Assert.Equal(1, game.Ads.Calls.Count(c => c == "ShowAppOpenAd"));

        // The same store goes into a second launch. A stored "No" is 0, so it is TermsShown at 1
        // that marks the question as answered.
        var next = MenuHarness.StartIn(StartupScene.Name, store);
        Assert.False(next.Find("Panels/TermsPanel").ActiveSelf);
        Assert.True(Consent(next).IsWaiting);
        Assert.Equal(stored == 1, Consent(next).userConsent);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("instant click")]
    [InlineData("Enter")]
    [InlineData("Space")]
    public void SettledQuestion_AClickOrKeyGoesOnAtOnce(string how)
    {
        var game = MenuHarness.StartIn(StartupScene.Name, MenuHarness.Store(("TermsShown", 1), ("userConsent", 1)));
        game.Advance(0.5);
        if (how == "click") game.Tap("UI/Logo");
        else if (how == "instant click") game.InstantTap("UI/Logo");
        else game.Press(how);
        game.Step();
        Assert.Equal(MainMenuScene.Name, game.Scene.Name);
    }

    [Fact]
    public void QuestionOpen_KeysAndClicksBesideIt_DoNotGoOn_AndThePrivacyButtonOpensThePolicy()
    {
        var opened = new List<string>();
        var game = MenuHarness.StartIn(StartupScene.Name, opened: opened);
        game.Press("Enter");
        game.TapAt(new System.Numerics.Vector2(20, 20));
        game.TapSettled("Panels/TermsPanel/Card/Policy");
        // 20 s is longer than the 18 s wait after an answer, so still being in the startup scene
        // shows that an open question holds the load back.
        game.Advance(20);

        Assert.Equal(StartupScene.Name, game.Scene.Name);
        Assert.Equal(new[] { new ShortOrder.Platform.GameSettings().PrivacyPolicyUrl }, opened);
        Assert.Equal(0, game.Store.GetInt("TermsShown"));
    }
}
