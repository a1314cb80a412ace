using System.Globalization;

namespace ShortOrder.Economy;

/// <summary>The clock over an in-level booster button while the booster runs: the seconds left and a ring that empties.</summary>
public sealed class BoosterClock : Component
{
    public Label seconds = null!;

    public Image ring = null!;

    /// <summary>Game time (scaled seconds) at which the booster ends.</summary>
    public double EndsAt { get; set; }

    /// <summary>Seconds of game time the booster runs in all.</summary>
    public double Length { get; set; } = 1;

    private int _shown = -1;

    protected override void OnEnable() => _shown = -1;

    protected override void Update()
    {
        double left = Math.Max(0, EndsAt - World.Clock.Time);
        ring.FillAmount = (float)(left / Length);
        int whole = (int)Math.Ceiling(left);
        if (whole == _shown) return;
        _shown = whole;
        seconds.Text = whole.ToString(CultureInfo.InvariantCulture);
    }
}
