/*
 * Keeps pad state in memory for tests to set and answers the input queries from it, a slot's name
 * deciding whether it is plugged in.
 */
using ShortOrder.Engine.Input;

namespace ShortOrder.Tests.Harness;

/// <summary>Pads set by hand: plugged in or out, buttons held, sticks leaned.</summary>
internal sealed class FakeGamepads : IGamepads
{
    /// <summary>
    /// Null marks an empty slot; an index outside 0 to 3 throws.
    /// </summary>
    private readonly string?[] _names = new string?[4];
    private readonly HashSet<(int, PadButton)> _down = new();
    private readonly Dictionary<(int, PadAxis), float> _axes = new();

    public int Slots => _names.Length;

    public void Plug(int slot, string name) => _names[slot] = name;

    /// <summary>
    /// Held buttons and leaned axes stay stored, so plugging the slot in again brings them back.
    /// </summary>
    public void Unplug(int slot) => _names[slot] = null;

    public void Hold(int slot, PadButton button, bool down = true)
    {
        if (down) _down.Add((slot, button));
        else _down.Remove((slot, button));
    }

    public void Lean(int slot, PadAxis axis, float value) => _axes[(slot, axis)] = value;

    public bool IsAvailable(int slot) => _names[slot] is not null;

    public string Name(int slot) => _names[slot] ?? "";

    public bool IsDown(int slot, PadButton button) => _names[slot] is not null && _down.Contains((slot, button));

    /// <summary>
    /// An axis never leaned reads 0; a set value is returned unclamped.
    /// </summary>
    public float Axis(int slot, PadAxis axis) => _names[slot] is not null && _axes.TryGetValue((slot, axis), out var v) ? v : 0f;
}
