using ShortOrder.Engine.Input;
using ShortOrder.Menus;

namespace ShortOrder.Game.Players;

/// <summary>
/// The scripted plan by a pad alone: the left stick leans to move the highlight, the right shoulder goes to the
/// next station (or the next button), A taps. The pad is a simulated one, read through the same
/// <see cref="GamepadReader"/> as a real pad, so its presses reach the game exactly as a plugged-in pad's would.
/// </summary>
public sealed class GamepadPlayer : KeyPlayer
{
    /// <summary>How far the stick is leaned for a move, of its travel.</summary>
    public const float Lean = 0.9f;

    private readonly SimulatedPad _pad = new();
    private readonly GamepadReader _reader;

    public GamepadPlayer() => _reader = new GamepadReader(_pad);

    // the pad has no station keys: the shoulder goes round the open stations
    protected override NavStep StationStep(int index) => NavStep.Next;

    // the shoulder goes round the open stations in their order
    protected override int StationPresses(KeyboardFocus focus, List<SceneObject> targets, int from, int to)
    {
        int count = Kitchen.StationTable.All.Count, presses = 0;
        for (int i = 1; i <= count; i++)
        {
            int next = ((from < 0 ? -1 : from) + i + count) % count;
            if (focus.HomeOf(next, targets) is null) continue;
            presses++;
            if (next == to) return presses;
        }
        return int.MaxValue / 2;
    }

    protected override void Press(World world, NavStep step)
    {
        switch (step)
        {
            case NavStep.Left: _pad.X = -Lean; break;
            case NavStep.Right: _pad.X = Lean; break;
            case NavStep.Up: _pad.Y = -Lean; break;
            case NavStep.Down: _pad.Y = Lean; break;
            case NavStep.Activate: _pad.Button = PadButton.A; break;
            default: _pad.Button = PadButton.RightShoulder; break;
        }
        _reader.Feed(world.Input, world.Log);
    }

    protected override void Release(World world)
    {
        _pad.X = _pad.Y = 0;
        _pad.Button = null;
        _reader.Feed(world.Input, world.Log);
    }

    protected override void Idle(World world) => _reader.Feed(world.Input, world.Log);

    protected override string NameOf(NavStep step) => step switch
    {
        NavStep.Left => "stick-left",
        NavStep.Right => "stick-right",
        NavStep.Up => "stick-up",
        NavStep.Down => "stick-down",
        NavStep.Activate => "A",
        _ => "RB",
    };

    /// <summary>One pad in slot 0 with one button or one stick lean at a time.</summary>
    private sealed class SimulatedPad : IGamepads
    {
        public float X, Y;
        public PadButton? Button;

        public int Slots => 1;

        public bool IsAvailable(int slot) => true;

        public string Name(int slot) => "simulated pad";

        public bool IsDown(int slot, PadButton button) => Button == button;

        public float Axis(int slot, PadAxis axis) => axis switch
        {
            PadAxis.LeftX => X,
            PadAxis.LeftY => Y,
            _ => 0,
        };
    }
}
