using ShortOrder.Menus;

namespace ShortOrder.Game.Players;

/// <summary>
/// How a computer player finds its way from the start-up screen into a level and back: it accepts the terms,
/// goes on from the splash, takes the welcome bonus, plays, chooses the highest open level and starts it.
/// After <see cref="LevelsToPlay"/> passed levels it stays in level selection.
/// </summary>
public sealed class MenuSteps
{
    private double? _resultSeenAt;

    /// <summary>Levels to pass before the player stops in level selection; null plays on for ever.</summary>
    public int? LevelsToPlay { get; init; }

    /// <summary>Levels passed so far.</summary>
    public int LevelsPassed { get; private set; }

    /// <summary>Seconds of real time the player looks at a level's result before going on.</summary>
    public double ResultSeconds { get; init; } = 3.5;

    /// <summary>The next thing to tap outside the kitchen, or null to wait; <paramref name="inKitchen"/> says the scene is a level.</summary>
    public SceneObject? Next(Scene scene, out bool inKitchen)
    {
        inKitchen = false;
        switch (scene.Name)
        {
            case Scenes.StartupScene.Name:
                return Startup(scene);
            case Scenes.MainMenuScene.Name:
                return MainMenu(scene);
            case Scenes.LevelSelectionScene.Name:
                return LevelSelection(scene);
            default:
                inKitchen = true;
                return Result(scene);
        }
    }

    private static SceneObject? Startup(Scene scene)
    {
        var terms = scene.Find("Panels/TermsPanel");
        if (terms is { ActiveSelf: true }) return Settled(terms.Require("Card")) ? terms.Find("Card/Yes") : null;
        var consent = scene.Find("UserConsentManager")!.Require<UserConsentManager>();
        // a click anywhere on the splash goes on
        return consent.IsWaiting ? scene.Find("UI/Logo") : null;
    }

    private static SceneObject? MainMenu(Scene scene)
    {
        var menu = scene.Find("UIMainMenu")!.Require<UIMainMenu>();
        if (menu.loadingPanel.ActiveSelf || menu.coinsAnimation.IsPlaying) return null;
        if (menu.welcomePanel.ActiveSelf) return Settled(menu.welcomePanel.Require("Card")) ? menu.welcomePanel.Find("Card/Claim") : null;
        return scene.Find("UI/Play");
    }

    private SceneObject? LevelSelection(Scene scene)
    {
        if (LevelsToPlay is { } n && LevelsPassed >= n) return null;
        var selection = scene.Find("UILevelSelection")!.Require<UILevelSelection>();
        if (selection.loadingScreen.ActiveSelf) return null;
        if (selection.isLevelClicked) return scene.Find("UI/Play");
        return selection.unLockedLevels > 0 ? selection.Button(selection.unLockedLevels - 1) : null;
    }

    // after a pass (stars revealed) on to level selection; after a fail the level once more
    private SceneObject? Result(Scene scene)
    {
        var gameplay = scene.Find("Gameplay")?.GetComponent<Gameplay>();
        if (gameplay is null) return null;
        bool passed = gameplay.levelPass.ActiveSelf, failed = gameplay.levelFail.ActiveSelf;
        if (!passed && !failed)
        {
            _resultSeenAt = null;
            return null;
        }
        double now = scene.World.Clock.UnscaledTime;
        _resultSeenAt ??= now;
        if (now - _resultSeenAt < ResultSeconds) return null;
        _resultSeenAt = null;
        if (!passed) return gameplay.levelFail.Find("Replay");
        LevelsPassed++;
        return gameplay.levelPass.Find("Next");
    }

    private static bool Settled(SceneObject card) => card.GetComponent<TweenPosition>() is not { Enabled: true };
}
