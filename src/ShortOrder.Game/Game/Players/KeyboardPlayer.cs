/*
 * Turns each step the base class decides on into one named key, held down from Press until the
 * Release that the base makes on its next Think.
 */
namespace ShortOrder.Game.Players;

/// <summary>The scripted plan by key presses alone: the station keys 1 to 5, the arrows, Tab and Enter.</summary>
public sealed class KeyboardPlayer : KeyPlayer
{
    private string? _held;

    /// <summary>
    /// Relies on the station steps being declared in a row: index 2 gives Station3, which NameOf
    /// turns into key "3".
    /// </summary>
    protected override NavStep StationStep(int index) => NavStep.Station1 + index;

    protected override void Press(World world, NavStep step)
    {
        _held = NameOf(step);
        world.Input.PressKey(_held);
    }

    protected override void Release(World world)
    {
        if (_held is not null) world.Input.ReleaseKey(_held);
        _held = null;
    }

    protected override string NameOf(NavStep step) => step switch
    {
        NavStep.Left => "Left",
        NavStep.Right => "Right",
        NavStep.Up => "Up",
        NavStep.Down => "Down",
        NavStep.Activate => "Enter",
        NavStep.Next => "Tab",
        _ => ((int)(step - NavStep.Station1) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
