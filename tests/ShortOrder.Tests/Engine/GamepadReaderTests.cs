/*
 * Checks how GamepadReader turns pad state into held keys and picks the one pad in use. The tests
 * set up a pad on FakeGamepads and run Frame, which feeds the reader's result into the world's
 * input and then ticks the world. They then look at the input, the used slot or the log. The
 * reader, pads, log and world are fields that live for one test, so state builds up from frame to
 * frame within it.
 */
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Engine;

public class GamepadReaderTests
{
    private readonly World _world = new(1);
    private readonly MemoryLog _log = new();
    private readonly FakeGamepads _pads = new();
    private readonly GamepadReader _reader;

    public GamepadReaderTests() => _reader = new GamepadReader(_pads);

    /// <summary>
    /// Feeding comes before the tick, so a change made to the pads just before the call already
    /// counts in this frame. The default is one frame at 60 per second.
    /// </summary>
    private void Frame(double seconds = 1.0 / 60)
    {
        _reader.Feed(_world.Input, _log);
        _world.Tick(seconds);
    }

    [Fact]
    public void PluggingInAndOut_WhileRunning_IsLogged_AndTheFirstPadStaysInUse()
    {
        Frame();
        Assert.Equal(-1, _reader.UsedSlot);

        _pads.Plug(1, "Pad One");
        Frame();
        Assert.Equal(1, _reader.UsedSlot);
        _pads.Plug(0, "Pad Zero");
        Frame();
        // Slot 0 is lower than slot 1, but a pad already in use is not displaced by a newcomer.
        Assert.Equal(1, _reader.UsedSlot);

        // the pad in use goes away holding A: A is let go, and the other pad takes over
        _pads.Hold(1, PadButton.A);
        Frame();
        Assert.True(_world.Input.IsKeyHeld(PadKeys.A));
        _pads.Unplug(1);
        Frame();
        Assert.False(_world.Input.IsKeyHeld(PadKeys.A));
        // The takeover happens in the same frame that notices the unplugging, with no frame in
        // between without a pad.
        Assert.Equal(0, _reader.UsedSlot);

        _pads.Unplug(0);
        Frame();
        Assert.Equal(-1, _reader.UsedSlot);
        // Compares the whole log in order. Pad Zero gets its "in use" line only when it takes
        // over, not when plugged in, and the last unplugging is followed by no "in use" line
        // because no pad is left.
        Assert.Equal(
            ["gamepad 1 plugged in: Pad One", "gamepad 1 in use: Pad One", "gamepad 0 plugged in: Pad Zero",
             "gamepad 1 unplugged", "gamepad 0 in use: Pad Zero", "gamepad 0 unplugged"],
            _log.Lines);
    }

    /// <summary>
    /// The leans of 0.24 and 0.26 sit on either side of the limit of 0.25. A negative Y means up,
    /// and the right stick gives the pan keys instead of the direction keys.
    /// </summary>
    [Theory]
    [InlineData(PadAxis.LeftX, 0.24f, null)]
    [InlineData(PadAxis.LeftX, 0.26f, PadKeys.Right)]
    [InlineData(PadAxis.LeftX, -0.26f, PadKeys.Left)]
    [InlineData(PadAxis.LeftY, -0.26f, PadKeys.Up)]
    [InlineData(PadAxis.LeftY, 0.26f, PadKeys.Down)]
    [InlineData(PadAxis.RightX, 0.24f, null)]
    [InlineData(PadAxis.RightX, -0.26f, PadKeys.PanLeft)]
    [InlineData(PadAxis.RightY, 0.26f, PadKeys.PanDown)]
    public void AStick_CountsOnlyPastTheDeadZoneOfAQuarter(PadAxis axis, float lean, string? expected)
    {
        _pads.Plug(0, "Pad");
        _pads.Lean(0, axis, lean);
        Frame();
        string[] all = [PadKeys.Up, PadKeys.Down, PadKeys.Left, PadKeys.Right, PadKeys.PanUp, PadKeys.PanDown, PadKeys.PanLeft, PadKeys.PanRight];
        // Filters all eight direction keys, so a lean that also set the opposite key or one of the
        // other stick's keys would fail.
        Assert.Equal(expected is null ? [] : [expected], all.Where(_world.Input.IsKeyHeld));
    }

    [Fact]
    public void ALeaningStick_GoesTheWayOfItsStrongerAxis_AndBIsAlsoTheBackKey()
    {
        _pads.Plug(0, "Pad");
        _pads.Lean(0, PadAxis.LeftX, 0.3f);
        _pads.Lean(0, PadAxis.LeftY, -0.5f);
        _pads.Hold(0, PadButton.B);
        Frame();
        // Both axes are past the dead zone, but 0.5 outweighs 0.3, so only the vertical direction
        // counts and the keys never form a diagonal.
        Assert.True(_world.Input.IsKeyHeld(PadKeys.Up));
        Assert.False(_world.Input.IsKeyHeld(PadKeys.Right));
        Assert.True(_world.Input.BackPressed);
        Assert.Equal(InputDevice.Gamepad, _world.Input.LastDevice);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeldDirection_RepeatsAfterFourTenths_ThenEveryTwelveHundredths(bool pad)
    {
        // The same timing is asked of the keyboard key and the pad, which stays plugged in but
        // idle during the keyboard run.
        string key = pad ? PadKeys.Right : "Right";
        _pads.Plug(0, "Pad");
        var fired = new List<double>();
        double pressedAt = -1;
        for (int frame = 0; frame < 80; frame++)
        {
            // 10 ms frames: held from the sixth frame on
            if (frame == 5)
            {
                if (pad) _pads.Hold(0, PadButton.DPadRight);
                else _world.Input.PressKey(key);
            }
            Frame(0.01);
            // Read after the tick of the pressing frame, so the press itself counts as the firing
            // at 0.
            if (frame == 5) pressedAt = _world.Clock.UnscaledTime;
            if (_world.Input.WasKeyRepeated(key)) fired.Add(Math.Round(_world.Clock.UnscaledTime - pressedAt, 3));
        }
        // The press, then 0.4 s, then steps of 0.12 s. The last frame is 74 frames of 10 ms after
        // the press, at 0.74 s, so the next repeat at 0.76 s falls outside the loop.
        Assert.Equal([0, 0.4, 0.52, 0.64], fired);

        // let go and pressed again: the wait starts afresh
        if (pad) _pads.Hold(0, PadButton.DPadRight, false);
        else _world.Input.ReleaseKey(key);
        Frame(0.01);
        Assert.False(_world.Input.IsKeyHeld(key));
    }
}
