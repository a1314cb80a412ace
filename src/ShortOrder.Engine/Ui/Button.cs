using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Ui;

/// <summary>A clickable object: pressed and released on its rectangle, it raises <see cref="Clicked"/>.</summary>
public class Button : Component, IPointerHandler
{
    private readonly List<Action> _listeners = new();

    /// <summary>False: the button still catches the pointer but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    public bool interactable { get => Interactable; set => Interactable = value; }

    /// <summary>Tint applied to the object's image while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>True between pointer down and up.</summary>
    public bool IsPressed { get; private set; }

    public event Action? PointerDown;

    public event Action? PointerUp;

    /// <summary>Adds a click listener.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Raised on a completed click.</summary>
    public event Action Clicked
    {
        add => _listeners.Add(value);
        remove => _listeners.Remove(value);
    }

    bool IPointerHandler.AcceptsPointer => Interactable;

    void IPointerHandler.OnPointerDown()
    {
        IsPressed = true;
        PointerDown?.Invoke();
    }

    void IPointerHandler.OnPointerUp()
    {
        IsPressed = false;
        PointerUp?.Invoke();
    }

    void IPointerHandler.OnPointerClick() => Click();

    /// <summary>Runs the click listeners as a completed click would.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        using var listeners = new Snapshot<Action>(_listeners);
        for (int i = 0; i < listeners.Count; i++) listeners[i]();
    }
}
