namespace ShortOrder.Engine.Input;

/// <summary>A component that takes pointer presses on its object's rectangle.</summary>
public interface IPointerHandler
{
    /// <summary>False: the object still catches the pointer, but nothing happens.</summary>
    bool AcceptsPointer { get; }

    void OnPointerDown();

    void OnPointerUp();

    void OnPointerClick();
}
