using ShortOrder.Game;
using ShortOrder.Presentation;

namespace ShortOrder.Kitchen;

/// <summary>
/// What every kitchen station shares: bars that step on named ticks until they land on full or empty,
/// locks beside the second pan or plate, the tap and burn sounds, and one line in the game's trace per
/// station event ("cooked station=pizza").
/// </summary>
public abstract partial class Station : GameBehaviour
{
    /// <summary>The bar step of most timers: 51 such steps fill or empty a bar in single precision.</summary>
    public const float BarStep = 0.02f;

    /// <summary>The station's name in the trace ("burger", "pizza", …).</summary>
    protected abstract string TraceName { get; }

    /// <summary>
    /// One tick of a timer bar: cancels the pending call of <paramref name="tick"/>; when the bar has not yet
    /// reached its end (empty for a negative step, full for a positive one), moves it by <paramref name="step"/>
    /// (the image clamps, so it lands exactly on its end) and, unless <paramref name="reschedule"/> is false,
    /// calls <paramref name="tick"/> again after <paramref name="interval"/> seconds of scaled game time.
    /// Returns true when the tick found the bar already at its end.
    /// </summary>
    protected bool BarTick(Action tick, Image bar, float step, double interval, bool reschedule = true)
    {
        CancelInvoke(tick);
        float end = step < 0 ? 0f : 1f;
        if (bar.FillAmount == end) return true;
        bar.FillAmount = bar.FillAmount + step;
        if (reschedule) Invoke(tick, interval);
        return false;
    }

    /// <summary>A second pan or plate stays unusable while the "Lock" beside it (a sibling) is shown.</summary>
    public static bool IsLocked(SceneObject onPanOrPlate) => onPanOrPlate.Parent?.Find("Lock") is { ActiveSelf: true };

    /// <summary>A tap refused because the pan or plate is locked: its padlock shakes.</summary>
    protected static void ShakeLock(SceneObject onPanOrPlate) => Presentation.RefusalCue.PlayOn(onPanOrPlate.Parent?.Find("Lock"));

    /// <summary>The stored upgrade flag <paramref name="key"/> is bought (read afresh at every call).</summary>
    protected bool Upgraded(string key) => Store.GetInt(key) == 1;

    /// <summary>The level has shown its result: self-running timers stop rescheduling.</summary>
    protected static bool LevelEnded => Live<Gameplay>()?.IsGameEnd == true;

    protected static SoundManager Sound => SoundManager.Instance;

    protected static void PlayTap() => Sound.PlayOneShots(Sound.Tap);

    protected static void PlayBurn() => Sound.PlayOneShots(Sound.burnSound);

    protected static StatusBarManage Counter => StatusBarManage._instance;

    /// <summary>Offers the finished dish <paramref name="dish"/> to the waiting customers; nobody wanting it leaves it where it is.</summary>
    protected static void Offer(SceneObject dish)
    {
        PlayTap();
        Gameplay.instance.CheckCustomer(dish);
    }

    /// <summary>A full counter bar still shows the dish finished last: the next one starts it from empty.</summary>
    protected static void StartCounterBar(SceneObject bar)
    {
        var fill = bar.Require<Image>("Fill");
        if (fill.FillAmount == 1f) fill.FillAmount = 0;
    }

    /// <summary>Writes "<paramref name="what"/> station=NAME" (and " pan=N" for a pan, plate or tray number) to the game's trace, when one listens.</summary>
    protected void Trace(string what, int pan = 0)
    {
        var trace = World.Services.Find<GameTrace>();
        if (trace is null) return;
        trace.Emit(World.Clock.Time, pan == 0 ? $"{what} station={TraceName}" : $"{what} station={TraceName} pan={pan}");
    }
}
