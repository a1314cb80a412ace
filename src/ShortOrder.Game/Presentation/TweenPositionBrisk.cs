namespace ShortOrder.Presentation;

/// <summary>
/// A position tween whose end points come from two anchor objects. Playing it moves nothing: only its timing
/// and its finish notification take effect.
/// </summary>
public sealed class TweenPositionBrisk : TweenPosition
{
    public Vector3 from, to, to1, to2;
    public bool worldSpace;
    public SceneObject? from_position;
    public SceneObject? to_position;
    public int PositionsChange;
    public bool trigeronce;

    private SceneObject _mTrans = null!;

    public Vector3 value
    {
        get => worldSpace ? _mTrans.Position : _mTrans.LocalPosition;
        set
        {
            if (worldSpace) _mTrans.Position = value;
            else _mTrans.LocalPosition = value;
        }
    }

    public Vector3 position { get => value; set => this.value = value; }

    protected override void Awake() => _mTrans = Owner;

    protected override void Start()
    {
        trigeronce = false;
        if (from_position is not null) from = from_position.Position;
        if (to_position is not null) to = to_position.Position;
    }

    protected override void OnEnable()
    {
        if (from_position is not null) from = from_position.Position;
    }

    protected override void OnUpdate(float eased, bool isFinished)
    {
        // deliberately nothing: only the timing and the finish notification matter
    }

    public void SetStartToCurrentValue() => from = value;

    public void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;
}
