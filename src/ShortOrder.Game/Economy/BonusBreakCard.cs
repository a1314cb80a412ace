using System.Globalization;
using ShortOrder.Scenes;

namespace ShortOrder.Economy;

/// <summary>
/// The desktop's rewarded break: an honest card with a kitchen tip and a five-second countdown that can be
/// skipped. Only a break that runs to its end grants the reward, and it grants it once.
/// </summary>
public sealed class BonusBreakCard : Game.GameBehaviour
{
    /// <summary>Seconds of real time a break lasts.</summary>
    public const double Length = 5.0;

    // the keys of the kitchen tips, one of them shown at each break
    private static readonly string[] Tips =
    {
        "bonus.tip.next_patty",
        "bonus.tip.burnt",
        "bonus.tip.counter_bar",
        "bonus.tip.serve_early",
        "bonus.tip.toppings",
    };

    public Label countdown = null!;
    public Label tip = null!;

    /// <summary>The card itself; its holder stays active so the break is always reachable.</summary>
    public SceneObject card = null!;

    private Action? _onWatched;
    private double _endsAt;
    private int _shownSeconds = -1;
    private double _scaleBefore;

    /// <summary>The card in the running world, when its scene has one.</summary>
    public static BonusBreakCard? Current => Live<BonusBreakCard>();

    public bool IsShowing => card.ActiveSelf && _onWatched is not null;

    protected override void Awake() => Register(this);

    /// <summary>Shows a break; <paramref name="onWatched"/> runs once if it is not skipped.</summary>
    public void Show(Action onWatched)
    {
        if (IsShowing) return;
        _onWatched = onWatched;
        _endsAt = World.Clock.UnscaledTime + Length;
        _shownSeconds = -1;
        tip.Say(Tips[World.Random.Next(Tips.Length)]);
        _scaleBefore = TimeScale;
        // the kitchen waits while the break runs
        TimeScale = 0;
        card.SetActive(true);
        Owner.SetAsLastSibling();
        Log("bonus break shown");
    }

    /// <summary>Closes the card without the reward.</summary>
    public void Skip()
    {
        if (!IsShowing) return;
        _onWatched = null;
        Close();
        Log("bonus break skipped");
    }

    private double? _heldSince;

    /// <summary>The window lost (true) or regained (false) focus: the countdown waits while nobody is watching.</summary>
    public void HoldForFocus(bool held)
    {
        double now = World.Clock.UnscaledTime;
        if (held) _heldSince ??= now;
        else if (_heldSince is { } since)
        {
            _endsAt += now - since;
            _heldSince = null;
        }
    }

    protected override void Update()
    {
        if (_onWatched is null || _heldSince is not null) return;
        double left = _endsAt - World.Clock.UnscaledTime;
        int seconds = (int)Math.Ceiling(Math.Max(0, left));
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            countdown.Text = seconds.ToString(CultureInfo.InvariantCulture);
        }
        if (left > 0) return;
        var reward = _onWatched;
        _onWatched = null;
        Close();
        Log("bonus break watched");
        reward();
    }

    private void Close()
    {
        TimeScale = _scaleBefore;
        card.SetActive(false);
    }

    /// <summary>Builds the card, hidden, on the given canvas.</summary>
    internal static void Build(SceneObject canvas)
    {
        var holder = Kit.Node(canvas, "BonusBreak", 0, 0);
        var backdrop = Kit.Shape(holder, "Card", Palette.Backdrop, 0, 0, 1920, 1080);
        backdrop.RaycastTarget = true;
        var card = Kit.Dialog(backdrop.Owner, "Panel", Kit.Say("common.bonus_break"), 1000, 640, slideSeconds: 0, sprite: "panel_wood");
        Kit.Img(card, "Chef", "icon_chef_hat", -150, 150, 96, 96);
        Kit.Text(card, "TipCaption", Kit.Say("bonus.tip_caption"), 80, 150, 380, 50, 34, Palette.Gold);
        var tipLabel = Kit.Text(card, "Tip", "", 0, 55, 920, 60, 36, Color.White);
        var ring = Kit.Shape(card, "Ring", Palette.Gold, 0, -75, 130, 130, 65).Owner;
        var countdownLabel = Kit.Text(ring, "Countdown", "5", 0, 0, 120, 100, 72, Palette.Ink);
        Kit.Text(card, "Note", Kit.Say("bonus.note"), 0, -190, 800, 50, 28, Palette.Cream);
        var component = holder.Add(new BonusBreakCard { countdown = countdownLabel, tip = tipLabel, card = backdrop.Owner });
        Kit.CaptionBtn(card, "Skip", "button_red", Kit.Say("bonus.skip"), 350, -250, 240, 80, component.Skip);
        backdrop.Owner.Add(Menus.ModalPanel.MustAnswer());
        backdrop.Owner.SetActive(false);
    }
}
