using ShortOrder.Game;
using ShortOrder.Kitchen;

namespace ShortOrder.Presentation;

/// <summary>
/// The first level's lesson: once the camera's introduction is over, a pointing hand shows the next tap of a
/// whole burger (patty, bun, the patty onto the bun, cheese, salad, the plate, then serving it) until the first
/// order is paid. The hand sits on this component's object, drawn over the kitchen.
/// </summary>
public sealed class BurgerLesson : GameBehaviour, IPointingHand
{
    private Burger? _burger;
    private bool _done;

    /// <summary>What the hand points at now, or null when it is hidden.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>The pointed-at thing can be tapped now (a cooking patty is pointed at, but waits).</summary>
    public bool TargetTappable { get; private set; }

    protected override void Start()
    {
        if (GameManager.Instance.currentLevel != 1) _done = true;
        _burger = Live<Burger>();
        Show(null);
    }

    protected override void Update()
    {
        if (_done) return;
        var gameplay = Live<Gameplay>();
        var camera = Live<CameraHandler>();
        if (gameplay is null || _burger is null) return;
        if (gameplay.EarnedCoins.ReadInt() > 0 || gameplay.IsGameEnd)
        {
            _done = true;
            Show(null);
            return;
        }
        bool waiting = camera is { IntroductionPlayed: false } or { IsFocusing: true } || gameplay.isPanelShown;
        Show(waiting ? null : NextTap(_burger, gameplay));
    }

    /// <summary>The next tap of a burger from what is on the burger station now.</summary>
    private SceneObject? NextTap(Burger b, Gameplay gameplay)
    {
        TargetTappable = true;
        if (b.IsBurn1) return b.patty1;
        var plated = b.Plate1Burger.ActiveSelf ? b.Plate1Burger : b.Plate2Burger.ActiveSelf ? b.Plate2Burger : null;
        if (plated is not null)
        {
            // a burger is served to a customer waiting for it
            TargetTappable = gameplay.customersRecipe[0].ActiveInHierarchy;
            return plated;
        }
        var station = b.Owner;
        bool bread = b.bread.ActiveSelf, patty = b.patty.ActiveSelf;
        if (bread && patty)
        {
            if (!b.cheese.ActiveSelf) return station.Find("Cheese");
            if (!b.salad.ActiveSelf) return station.Find("Salad");
            return b.Place;
        }
        if (b.patty1.ActiveSelf)
        {
            if (!bread) return station.Find("Bun");
            TargetTappable = b.patty1.Require<Button>().Interactable;
            return b.patty1;
        }
        if (patty) return station.Find("Bun");
        return station.Find("RawPatty");
    }

    private void Show(SceneObject? target)
    {
        Target = target;
        var hand = Owner;
        if (target is null)
        {
            TargetTappable = false;
            ShowHand(false);
            return;
        }
        LessonHand.PointAt(hand, target, World);
        ShowHand(true);
    }

    private void ShowHand(bool shown)
    {
        var children = Owner.Children;
        for (int i = 0; i < children.Count; i++) children[i].SetActive(shown);
    }
}
