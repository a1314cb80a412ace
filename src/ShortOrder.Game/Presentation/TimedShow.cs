using System.Collections;

namespace ShortOrder.Presentation;

/// <summary>
/// A flourish that plays its burst when shown and hides itself a moment later (real time). Under calmer motion the
/// confetti is not drawn at all (it still comes and goes at its times).
/// </summary>
public sealed class TimedShow : Component
{
    /// <summary>Real seconds the object stays shown.</summary>
    public double Seconds { get; set; } = 2.5;

    protected override void OnEnable()
    {
        Owner.GetComponent<ParticleEffect>()?.Play();
        Owner.Opacity = World.ReduceMotion ? 0f : 1f;
        StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Realtime(Seconds);
        Owner.SetActive(false);
    }
}
