/*
 * The first enabling starts a coroutine that empties this object of its children; PlayParticles
 * starts the same coroutine on demand, without checking the flag.
 */
using System.Collections;

namespace ShortOrder.Kitchen;

/// <summary>Releases the particle bursts placed under its object one after another, 0.03 s apart.</summary>
public sealed class createParticle : Component
{
    private bool _started;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        StartCoroutine(Release());
    }

    public void PlayParticles() => StartCoroutine(Release());

    private IEnumerator Release()
    {
        while (Owner.ChildCount > 0)
        {
            var burst = Owner.GetChild(0);
            burst.SetActive(true);
            // Moving the burst out lowers ChildCount, so index 0 is the next one and three
            // children end the loop after three passes.
            burst.SetParent(Owner.Parent);
            burst.GetComponent<ParticleEffect>()?.Play();
            yield return Wait.Seconds(0.03);
        }
        yield return Wait.Seconds(0.001);
    }
}
