namespace ShortOrder.Presentation;

/// <summary>
/// Panning by holding the button: while it is held, the object moves every frame by how far the pointer is
/// from where the press began (in view widths and heights, times <see cref="dragSpeed"/>), so holding the
/// pointer away from that point keeps the view moving.
/// </summary>
public sealed class CameraDrag : Game.GameBehaviour
{
    /// <summary>World units per frame for a pointer one whole view away from where the press began.</summary>
    public float dragSpeed = 2f;

    private Vector3 dragOrigin;
    private bool _held;

    protected override void Update()
    {
        var input = World.Input;
        if (!input.PointerHeld)
        {
            _held = false;
            return;
        }
        var pointer = input.PointerPosition;
        if (!_held)
        {
            _held = true;
            dragOrigin = new Vector3(pointer, 0);
            return;
        }
        var viewport = World.Viewport;
        // screen y runs down, view units run up
        float x = (pointer.X - dragOrigin.X) / viewport.Width;
        float y = -(pointer.Y - dragOrigin.Y) / viewport.Height;
        Owner.Position += new Vector3(x * dragSpeed, y * dragSpeed, 0);
    }
}
