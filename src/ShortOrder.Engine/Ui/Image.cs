namespace ShortOrder.Engine.Ui;

/// <summary>
/// An interface image: a sprite (or, without one, a rounded shape of <see cref="Graphic.Color"/>) with a fill
/// amount that is clamped to 0..1 on every set, so bars stepped by fixed amounts land exactly on 0 or 1.
/// </summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public Sprite? sprite { get => Sprite; set => Sprite = value; }

    /// <summary>Share of the image shown, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public float fillAmount { get => FillAmount; set => FillAmount = value; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Crop from the far edge instead (right for horizontal, top for vertical).</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>Corner radius of a sprite-less shape, in the object's units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline of a sprite-less shape; transparent for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }
}
