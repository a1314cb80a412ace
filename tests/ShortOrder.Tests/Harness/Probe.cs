/*
 * Appends "tag.Method" to a list supplied by the test, so probes sharing one list reveal their
 * relative call order; Update only raises a counter, which keeps per-frame entries out of the
 * journal.
 */
using ShortOrder.Engine.Scene;

namespace ShortOrder.Tests.Harness;

/// <summary>A component that records its lifecycle calls into a shared journal.</summary>
internal sealed class Probe(string tag, List<string> journal) : Component
{
    protected override void Awake() => journal.Add($"{tag}.Awake");
    protected override void OnEnable() => journal.Add($"{tag}.OnEnable");
    protected override void Start() => journal.Add($"{tag}.Start");
    protected override void OnDisable() => journal.Add($"{tag}.OnDisable");
    protected override void Update() => Updates++;
    public int Updates { get; private set; }
}
