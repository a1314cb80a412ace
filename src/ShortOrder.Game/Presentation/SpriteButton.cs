/*
 * Gives visual feedback on a press and passes clicks on to subscribers. Start picks the component
 * to draw on and remembers its sprite; the pointer handlers then reach it through Target and do
 * nothing when neither component was found. Clicks run the onClick list whether or not there is
 * anything to tint.
 */
using ShortOrder.Engine.Input;

namespace ShortOrder.Presentation;

/// <summary>Press feedback for a sprite or an image: a tint (and optionally another sprite) while pressed.</summary>
public sealed class SpriteButton : Component, IPointerHandler
{
    public enum RendererMode
    {
        SpriteRenderer = 0,
        Image = 1,
    }

    public Color onPress = Color.White;
    public Color onRelease = Color.White;
    public bool SpriteHovers;
    public Sprite? onPressSprite;
    public readonly List<Action> onClick = new();

    private SpriteRenderer? _renderer;
    private Image? _image;
    private Sprite? _normalSprite;
    private RendererMode _mode;

    internal RendererMode Mode => _mode;

    bool IPointerHandler.AcceptsPointer => true;

    protected override void Start()
    {
        _renderer = Owner.GetComponent<SpriteRenderer>();
        if (_renderer is not null)
        {
            _mode = RendererMode.SpriteRenderer;
            // Captured once, so with SpriteHovers on, a release puts this sprite back even if
            // another was assigned since.
            _normalSprite = _renderer.Sprite;
        }
        else
        {
            _mode = RendererMode.Image;
            _image = Owner.GetComponent<Image>();
            _normalSprite = _image?.Sprite;
        }
    }

    private Image? Target => _mode == RendererMode.SpriteRenderer ? _renderer : _image;

    void IPointerHandler.OnPointerDown()
    {
        if (Target is not { } target) return;
        target.Color = onPress;
        if (SpriteHovers) target.Sprite = onPressSprite;
    }

    void IPointerHandler.OnPointerUp()
    {
        if (Target is not { } target) return;
        // Release applies onRelease, not the colour held before the press.
        target.Color = onRelease;
        if (SpriteHovers) target.Sprite = _normalSprite;
    }

    void IPointerHandler.OnPointerClick()
    {
        // Iterates over a copy, so a listener may add or remove listeners during the click without
        // breaking the loop.
        foreach (var listener in onClick.ToArray()) listener();
    }
}
