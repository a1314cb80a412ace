using System.Globalization;
using ShortOrder.Platform;

namespace ShortOrder.Menus;

/// <summary>
/// The daily prize's window in the main menu: its spin control opens the wheel when today's prize is due,
/// and otherwise says how long the player has to wait.
/// </summary>
public sealed class DailyRewardWindow : Game.GameBehaviour
{
    public const string WaitMessage = "Come back in {0} for your next reward";

    public SceneObject overlay = null!;
    public SceneObject notAvailable = null!;
    public Label waitMessage = null!;
    public SceneObject wheelPanel = null!;

    private DailyRewardTimer Timer => World.Services.Get<DailyRewardTimer>();

    /// <summary>Whether today's prize may be taken.</summary>
    public bool IsDue => Timer.IsRewardDue;

    /// <summary>The window's spin control.</summary>
    public void spinClick()
    {
        overlay.SetActive(true);
        if (IsDue)
        {
            myCheck();
            return;
        }
        notAvailable.SetActive(true);
        myCheck();
    }

    public void myCheck()
    {
        if (IsDue)
        {
            notAvailable.SetActive(false);
            wheelPanel.SetActive(true);
            return;
        }
        var left = Timer.TimeLeft;
        if (left > TimeSpan.Zero)
        {
            waitMessage.Text = string.Format(CultureInfo.InvariantCulture, WaitMessage, FormatWait(left));
            return;
        }
        Timer.MarkRewardDue();
        notAvailable.SetActive(false);
        wheelPanel.SetActive(true);
    }

    /// <summary>Closes the window and whatever it opened.</summary>
    public void Close()
    {
        notAvailable.SetActive(false);
        wheelPanel.SetActive(false);
        overlay.SetActive(false);
    }

    /// <summary>
    /// Time left as a player reads it: "5 h 07 min", or "12 min" under an hour; minutes are rounded up so
    /// the wait never reads as over before it is.
    /// </summary>
    public static string FormatWait(TimeSpan left)
    {
        long minutes = Math.Max(1, (long)Math.Ceiling(left.TotalMinutes - 1e-9));
        long hours = minutes / 60;
        minutes %= 60;
        return hours > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{hours} h {minutes:00} min")
            : string.Create(CultureInfo.InvariantCulture, $"{minutes} min");
    }
}
