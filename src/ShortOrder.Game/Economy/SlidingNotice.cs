using System.Collections;

namespace ShortOrder.Economy;

/// <summary>
/// A short notice that slides in (its position and scale tweens), closes when tapped and closes by itself a
/// moment later. Shown again while up, it starts over.
/// </summary>
public sealed class SlidingNotice : Component
{
    /// <summary>Real seconds a notice stays up when nobody taps it.</summary>
    public const double ShownSeconds = 2.5;

    /// <summary>Shows <paramref name="notice"/>, giving it the notice behaviour the first time.</summary>
    public static void Show(SceneObject notice) => (notice.GetComponent<SlidingNotice>() ?? notice.Add(new SlidingNotice())).Show();

    public void Show()
    {
        StopAllCoroutines();
        Owner.SetActive(true);
        Owner.SetAsLastSibling();
        var move = Owner.GetComponent<TweenPosition>();
        move?.ResetToBeginning();
        move?.PlayForward();
        Owner.GetComponent<TweenScale>()?.PlayForward();
        StartCoroutine(CloseLater());
    }

    public void Close() => Owner.SetActive(false);

    private IEnumerator CloseLater()
    {
        yield return Wait.Realtime(ShownSeconds);
        Close();
    }
}
