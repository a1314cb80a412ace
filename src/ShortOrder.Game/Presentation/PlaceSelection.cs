namespace ShortOrder.Presentation;

/// <summary>
/// Shows that an assembly board is picked for the bin: while the level controller's selection is this board, the
/// board glows gold inside a gold ring, so the player sees what a tap on the bin will throw away.
/// </summary>
public sealed class PlaceSelection : Game.GameBehaviour
{
    /// <summary>The board's tint while it is picked.</summary>
    public static readonly Color Picked = new(1f, 0.82f, 0.35f);

    private Image? _image;

    /// <summary>The ring drawn round the board while it is picked.</summary>
    public SceneObject? ring;

    public bool IsShownPicked { get; private set; }

    protected override void Awake() => _image = Owner.GetComponent<Image>();

    protected override void Update()
    {
        bool picked = Live<Game.Gameplay>() is { } gameplay && ReferenceEquals(gameplay.FirstItem, Owner);
        if (picked == IsShownPicked || _image is null) return;
        IsShownPicked = picked;
        _image.Color = picked ? Picked : Color.White;
        ring?.SetActive(picked);
    }
}
