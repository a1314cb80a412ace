using System.Numerics;
using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Input;

/// <summary>
/// Turns the pads the window library polls into the input's named keys, once per frame before the tick: the
/// first pad plugged in is the one used, a pad plugged in or out while the game runs is written to the log, a
/// stick counts once it leans past <see cref="DeadZone"/>, and its stronger axis gives the direction. Button B
/// is also the back key. Keys that stay held repeat in the input itself, as the keyboard's do.
/// </summary>
public sealed class GamepadReader
{
    /// <summary>How far a stick must lean (of 1) before it counts as a direction.</summary>
    public const float DeadZone = 0.25f;

    private static readonly string[] Names =
    [
        PadKeys.A, PadKeys.B, PadKeys.X, PadKeys.Y, PadKeys.LeftShoulder, PadKeys.RightShoulder, PadKeys.Start, PadKeys.Select,
        PadKeys.Up, PadKeys.Down, PadKeys.Left, PadKeys.Right,
        PadKeys.PanUp, PadKeys.PanDown, PadKeys.PanLeft, PadKeys.PanRight,
    ];

    private const int Directions = 8, Pans = 12;

    private readonly IGamepads _pads;
    private readonly bool[] _available;
    private readonly bool[] _held = new bool[Names.Length];
    private readonly bool[] _now = new bool[Names.Length];

    public GamepadReader(IGamepads pads)
    {
        _pads = pads;
        _available = new bool[pads.Slots];
    }

    /// <summary>The slot of the pad in use, or -1 when none is plugged in.</summary>
    public int UsedSlot { get; private set; } = -1;

    /// <summary>Reads the pads and feeds what changed since the last frame to <paramref name="input"/>.</summary>
    public void Feed(InputSystem input, IGameLog log)
    {
        int first = -1;
        for (int slot = 0; slot < _available.Length; slot++)
        {
            bool available = _pads.IsAvailable(slot);
            if (available != _available[slot])
            {
                _available[slot] = available;
                log.Write(available ? $"gamepad {slot} plugged in: {_pads.Name(slot)}" : $"gamepad {slot} unplugged");
            }
            if (available && first < 0) first = slot;
        }
        // the pad in use stays in use while it is plugged in, whatever else is plugged in meanwhile
        if (UsedSlot >= 0 && _available[UsedSlot]) first = UsedSlot;
        if (first != UsedSlot)
        {
            // a pad that went away lets go of everything it held
            Array.Clear(_now);
            Send(input);
            UsedSlot = first;
            if (first >= 0) log.Write($"gamepad {first} in use: {_pads.Name(first)}");
        }
        if (UsedSlot < 0) return;
        Read(UsedSlot);
        Send(input);
    }

    private void Read(int slot)
    {
        for (int b = 0; b <= (int)PadButton.Select; b++) _now[b] = _pads.IsDown(slot, (PadButton)b);
        var left = Lean(slot, PadAxis.LeftX, PadAxis.LeftY);
        _now[Directions] = _pads.IsDown(slot, PadButton.DPadUp) || left.Y < 0;
        _now[Directions + 1] = _pads.IsDown(slot, PadButton.DPadDown) || left.Y > 0;
        _now[Directions + 2] = _pads.IsDown(slot, PadButton.DPadLeft) || left.X < 0;
        _now[Directions + 3] = _pads.IsDown(slot, PadButton.DPadRight) || left.X > 0;
        var right = Lean(slot, PadAxis.RightX, PadAxis.RightY);
        _now[Pans] = right.Y < 0;
        _now[Pans + 1] = right.Y > 0;
        _now[Pans + 2] = right.X < 0;
        _now[Pans + 3] = right.X > 0;
    }

    // the stick's direction as one of four unit steps (y down), or zero inside the dead zone
    private Vector2 Lean(int slot, PadAxis xAxis, PadAxis yAxis)
    {
        var v = new Vector2(_pads.Axis(slot, xAxis), _pads.Axis(slot, yAxis));
        if (v.Length() <= DeadZone) return Vector2.Zero;
        return MathF.Abs(v.X) >= MathF.Abs(v.Y) ? new Vector2(MathF.Sign(v.X), 0) : new Vector2(0, MathF.Sign(v.Y));
    }

    private void Send(InputSystem input)
    {
        for (int i = 0; i < Names.Length; i++)
        {
            if (_now[i] == _held[i]) continue;
            _held[i] = _now[i];
            if (!_now[i])
            {
                input.ReleaseKey(Names[i]);
                continue;
            }
            if (Names[i] == PadKeys.B) input.PressBack();
            input.PressKey(Names[i]);
        }
    }
}
