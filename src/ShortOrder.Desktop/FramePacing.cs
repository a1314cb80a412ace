namespace ShortOrder.Desktop;

/// <summary>
/// Decides, frame by frame, whether the window draws. A frame that would show exactly what the window already shows
/// is not drawn, nor is anything while the window is minimised or after it has been out of focus for a moment; the
/// game still reads its input and ticks at the frame rate, so every timed event comes on time and a click or key is
/// answered in the next frame. A still window is drawn again now and then all the same, so a window uncovered on a
/// desktop that keeps no copy of it gets its pixels back.
/// </summary>
internal sealed class FramePacing
{
    /// <summary>A still window is drawn again after this long (seconds); desktops that keep a copy of each window never need it.</summary>
    public const double StillRedrawSeconds = 10.0;

    /// <summary>After losing focus the window draws for this long (the pause dialog comes in), then stops (seconds).</summary>
    public const double UnfocusedDrawSeconds = 1.0;

    /// <summary>The pace of the loop while nothing is drawn: as often as frames are drawn (seconds)...</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>...and, once nothing has changed for <see cref="RestAfterSeconds"/>, half as often: a screen at rest.</summary>
    public const double RestingFrameSeconds = 1.0 / 30.0;

    public const double RestAfterSeconds = 1.0;

    private double _lastDrawn = double.NegativeInfinity;
    private double _unfocusedSince = double.NaN;
    private double _unchangedSince = double.NaN;

    /// <summary>Frames drawn and frames left out, for the statistics and the log.</summary>
    public long Drawn { get; private set; }

    public long Skipped { get; private set; }

    /// <summary>
    /// Whether the frame at <paramref name="now"/> (seconds) is drawn: <paramref name="unchanged"/> says it would
    /// show the same pixels as the last one.
    /// </summary>
    public bool ShouldDraw(double now, bool unchanged, bool focused, bool minimised)
    {
        if (focused) _unfocusedSince = double.NaN;
        else if (double.IsNaN(_unfocusedSince)) _unfocusedSince = now;
        if (!unchanged) _unchangedSince = double.NaN;
        else if (double.IsNaN(_unchangedSince)) _unchangedSince = now;
        Resting = unchanged && now - _unchangedSince >= RestAfterSeconds;

        bool draw = !minimised
            && (focused || now - _unfocusedSince < UnfocusedDrawSeconds)
            && (!unchanged || now - _lastDrawn >= StillRedrawSeconds);
        if (draw)
        {
            _lastDrawn = now;
            Drawn++;
        }
        else
        {
            Skipped++;
        }
        return draw;
    }

    public string Describe() => $"frames drawn {Drawn}, left out as unchanged or hidden {Skipped}";

    /// <summary>Nothing on screen has changed for a while (or the window is hidden): the loop goes at its resting pace.</summary>
    public bool Resting { get; private set; }

    /// <summary>How long to wait, after a frame that was not drawn and began at <paramref name="frameStart"/>, before the next (seconds).</summary>
    public double WaitAfter(double frameStart, double now) => Math.Max(0, (Resting ? RestingFrameSeconds : FrameSeconds) - (now - frameStart));
}
