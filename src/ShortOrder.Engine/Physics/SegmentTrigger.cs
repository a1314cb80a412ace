using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Physics;

/// <summary>
/// A fixed pointer over a rotating body: when the body turns, the segment (a child of the body spanning an
/// angle range) that comes under the pointer is reported as entering the trigger.
/// </summary>
public sealed class SegmentTrigger : Component
{
    private readonly List<(SceneObject Segment, float Start, float End)> _segments = new();
    private SceneObject? _inside;

    /// <summary>The body whose segments pass under the pointer.</summary>
    public RotatingBody? Body { get; set; }

    /// <summary>Where the pointer stands, in degrees in the body's parent space (90: top).</summary>
    public float PointerAngle { get; set; } = 90f;

    /// <summary>The segment under the pointer now.</summary>
    public SceneObject? Inside => _inside;

    public event Action<SceneObject>? Entered;

    /// <summary>Adds a segment covering body-local angles from <paramref name="start"/> to <paramref name="end"/> degrees.</summary>
    public void AddSegment(SceneObject segment, float start, float end) => _segments.Add((segment, start, end));

    protected internal override void Start()
    {
        if (Body is not null) Body.Rotated += _ => Check();
        Check();
    }

    /// <summary>Looks which segment is under the pointer and reports a change.</summary>
    public void Check()
    {
        if (Body is null) return;
        float local = RotatingBody.Wrap(PointerAngle - Body.Owner.LocalRotation);
        foreach (var (segment, start, end) in _segments)
        {
            float s = RotatingBody.Wrap(start), e = RotatingBody.Wrap(end);
            bool inside = s <= e ? local >= s && local < e : local >= s || local < e;
            if (!inside) continue;
            if (!ReferenceEquals(segment, _inside))
            {
                _inside = segment;
                Entered?.Invoke(segment);
            }
            return;
        }
    }
}
