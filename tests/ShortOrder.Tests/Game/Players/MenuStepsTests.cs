/*
 * Lets MenuSteps choose taps in the level selection scene until the gameplay scene opens, then
 * checks which level was started.
 */
using ShortOrder.Game;
using ShortOrder.Game.Players;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Game.Players;

public sealed class MenuStepsTests
{
    /// <summary>The computer player in level selection chooses the highest open level and plays it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(12)]
    public void LevelSelection_ThePlayerStartsTheHighestOpenLevel(int unlocked)
    {
        // The saved levelNumber stays at 1, so reaching level 5 or 12 proves that the player chose
        // it from the open levels.
        var game = MenuHarness.StartIn(LevelSelectionScene.Name, MenuHarness.Store(("unlockedLevels", unlocked), ("levelNumber", 1)));
        var steps = new MenuSteps();

        game.AdvanceUntil(() =>
        {
            if (game.Scene.Name == GamePlayScene.Name) return true;
            // When Next has no tap to offer, the frame passes and it is asked again.
            if (steps.Next(game.Scene, out _) is { } tap) game.Tap(tap.Path);
            return false;
        }, 10, "the level to be started");

        Assert.Equal(unlocked, game.Find("GameManager").Require<GameManager>().currentLevel);
    }
}
