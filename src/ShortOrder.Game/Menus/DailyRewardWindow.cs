using System.Globalization;
using ShortOrder.Platform;

namespace ShortOrder.Menus;

/// <summary>
/// The daily prize's window in the main menu: its spin control opens the wheel when today's prize is due,
/// and otherwise says how long the player has to wait.
/// </summary>
public sealed class DailyRewardWindow : Game.GameBehaviour
{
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
            waitMessage.Say("wheel.wait", TextArg.Of("time", FormatWait(left, Texts)));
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
    public static string FormatWait(TimeSpan left, Localizer texts)
    {
        long minutes = Math.Max(1, (long)Math.Ceiling(left.TotalMinutes - 1e-9));
        long hours = minutes / 60;
        minutes %= 60;
        return hours > 0
            ? texts.Get("wheel.wait.hours", TextArg.Of("hours", (int)hours), TextArg.Of("minutes", minutes.ToString("00", CultureInfo.InvariantCulture)))
            : texts.Get("wheel.wait.minutes", TextArg.Of("minutes", (int)minutes));
    }
}
