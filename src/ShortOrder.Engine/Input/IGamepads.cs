namespace ShortOrder.Engine.Input;

/// <summary>
/// The pads plugged in now, as the window library polls them: the seam the desktop fills from its gamepad
/// functions and tests fill by hand. Slots are numbered from 0; a slot may come and go while the game runs.
/// </summary>
public interface IGamepads
{
    /// <summary>Slots looked at for a pad.</summary>
    int Slots { get; }

    bool IsAvailable(int slot);

    /// <summary>The pad's name as its mapping gives it.</summary>
    string Name(int slot);

    bool IsDown(int slot, PadButton button);

    /// <summary>How far a stick leans, -1 to 1.</summary>
    float Axis(int slot, PadAxis axis);
}
