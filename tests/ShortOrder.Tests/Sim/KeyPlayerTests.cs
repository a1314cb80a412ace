/*
 * Plays whole levels with the keyboard and gamepad players and checks that they pass without a
 * pointer. Two records of the same run are compared: the " press " lines the player writes to the
 * trace, and the input events an observer counts as the world receives them. The observer has to
 * be attached between building the run and playing it.
 */
using ShortOrder.Game.Players;
using ShortOrder.Sim;

namespace ShortOrder.Tests.Sim;

/// <summary>The scripted plan carried out without a pointer: by key presses alone, or by a pad's buttons and stick alone.</summary>
public sealed class KeyPlayerTests
{
    [Theory]
    [InlineData("keyboard", 1, new[] { "Enter", "Tab" })]
    [InlineData("keyboard", 8, new[] { "Enter", "1", "2", "3", "4", "5", "Left", "Right", "Up", "Down" })]
    [InlineData("gamepad", 1, new[] { "A", "RB" })]
    [InlineData("gamepad", 8, new[] { "A", "RB", "stick-left", "stick-right", "stick-up", "stick-down" })]
    public void PassesTheLevel_PressingOnlyItsOwnKeysOrButtons(string playerName, int level, string[] mustPress)
    {
        var trace = new List<string>();
        int taps = 0, presses = 0;
        var run = new LevelRun(level, 1, Players.Create(playerName)!, trace.Add);
        // the pointer is never pressed: every tap the world receives is one the highlight made
        run.World.Input.Observer = e =>
        {
            if (e.Kind == ShortOrder.Engine.Input.InputEventKind.Tap) taps++;
            if (e.Kind == ShortOrder.Engine.Input.InputEventKind.Press) presses++;
        };
        var result = run.Play();

        Assert.True(result.Passed, result.ToString());
        // The 7 is the length of " press ", so what remains is the bare key name, such as "Enter";
        // the set folds repeated presses into one.
        var pressed = trace.Where(l => l.Contains(" press ", StringComparison.Ordinal)).Select(l => l[(l.IndexOf(" press ", StringComparison.Ordinal) + 7)..]).ToHashSet();
        foreach (var key in mustPress) Assert.Contains(key, pressed);
        string[] keyboard = ["Enter", "Tab", "1", "2", "3", "4", "5", "Left", "Right", "Up", "Down"];
        string[] pad = ["A", "RB", "stick-left", "stick-right", "stick-up", "stick-down"];
        // Assert.Subset takes the allowed set first: a key outside the player's own list fails
        // here.
        Assert.Subset((playerName == "keyboard" ? keyboard : pad).ToHashSet(), pressed);
        Assert.Equal(0, presses);
        // Taps must equal the presses of Enter, or of A on the pad, so the keys that move the
        // highlight add none.
        Assert.Equal(trace.Count(l => l.EndsWith(playerName == "keyboard" ? " press Enter" : " press A", StringComparison.Ordinal)), taps);
    }
}
