using ShortOrder.Engine.Tweening;

namespace ShortOrder.Kitchen;

/// <summary>
/// What food on the heat says about itself, drawn on the food and readable without colour: its look darkens as it
/// cooks and again as it burns; the moment it is cooked a tick badge pops up on it; from then until it burns a
/// ring round it counts the time left down; in the last seconds it smokes. The cook-then-burn timer tells it each
/// tick; the looks it may put on the food are its own (the station puts the cooked and burnt ones where it has none).
/// </summary>
public sealed class DonenessMarks : Component
{
    /// <summary>Seconds before burning from which the food smokes.</summary>
    public const double SmokeSeconds = 2.0;

    /// <summary>Share of the cooking from which the food shows its cooking look, and of the burning time left below which it shows its burning look.</summary>
    public const float CookingLookFrom = 0.5f, BurningLookBelow = 0.5f;

    /// <summary>The food's image, whose look changes.</summary>
    public Image Food { get; set; } = null!;

    /// <summary>Looks the marks put on the food; null leaves the station's.</summary>
    public Sprite? CookingLook { get; set; }
    public Sprite? CookedLook { get; set; }
    public Sprite? BurningLook { get; set; }
    public Sprite? BurntLook { get; set; }

    /// <summary>The tick badge (with a scale tween that pops it), the countdown ring (a radial fill) and the smoke.</summary>
    public SceneObject Tick { get; set; } = null!;
    public Image Ring { get; set; } = null!;
    public SceneObject Smoke { get; set; } = null!;

    /// <summary>The state the marks show now (for the trace and the tests).</summary>
    public string State { get; private set; } = "none";

    /// <summary>The food is cooking, <paramref name="done"/> of the way (0 to 1).</summary>
    public void Cooking(float done)
    {
        Show(tick: false, ring: false, smoke: false);
        State = done >= CookingLookFrom ? "cooking" : "raw";
        if (done >= CookingLookFrom && CookingLook is not null) Food.Sprite = CookingLook;
    }

    /// <summary>The food has just cooked: the tick pops up and the ring starts full.</summary>
    public void Cooked()
    {
        State = "cooked";
        if (CookedLook is not null) Food.Sprite = CookedLook;
        Show(tick: true, ring: true, smoke: false);
        Ring.FillAmount = 1f;
        if (Tick.GetComponent<TweenScale>() is { } pop)
        {
            pop.ResetToBeginning();
            pop.PlayForward();
        }
    }

    /// <summary>The food is burning: <paramref name="left"/> of the time to burnt remains, <paramref name="secondsLeft"/> seconds.</summary>
    public void Burning(float left, double secondsLeft)
    {
        Ring.FillAmount = left;
        bool late = left < BurningLookBelow;
        State = late ? "burning" : "cooked";
        if (late && BurningLook is not null) Food.Sprite = BurningLook;
        Show(tick: !late, ring: true, smoke: secondsLeft <= SmokeSeconds);
    }

    /// <summary>The food has burnt: charred, and nothing more to count.</summary>
    public void Burnt()
    {
        State = "burnt";
        if (BurntLook is not null) Food.Sprite = BurntLook;
        Show(tick: false, ring: false, smoke: false);
    }

    /// <summary>The food is off the heat (or the oven opened): no marks.</summary>
    public void Clear()
    {
        State = "none";
        Show(tick: false, ring: false, smoke: false);
    }

    private void Show(bool tick, bool ring, bool smoke)
    {
        Tick.SetActive(tick);
        Ring.Owner.SetActive(ring);
        Smoke.SetActive(smoke);
    }
}
