namespace ShortOrder.Menus;

/// <summary>What the back key does while a panel is the topmost one shown.</summary>
public enum BackRule
{
    /// <summary>The panel must be answered: the back key does nothing.</summary>
    Nothing,

    /// <summary>The back key closes the panel, as its own close control would.</summary>
    Close,
}

/// <summary>
/// Marks a panel that covers the game: while it is shown it decides what the back key does (see
/// <see cref="BackKey"/>), and whether losing the window's focus may pause the level. A panel registers
/// with one line in its scene builder: <c>panel.Add(ModalPanel.MustAnswer())</c> or
/// <c>panel.Add(ModalPanel.Closes(close))</c>.
/// </summary>
public sealed class ModalPanel : Component
{
    private Func<bool>? _busy;

    private ModalPanel(BackRule rule, Action? close, bool holdsPlay)
    {
        Rule = rule;
        CloseAction = close;
        HoldsPlay = holdsPlay;
    }

    public BackRule Rule { get; }

    /// <summary>Run by the back key when <see cref="Rule"/> is <see cref="BackRule.Close"/>.</summary>
    public Action? CloseAction { get; }

    /// <summary>
    /// True: while the panel is shown the kitchen is not in bare play, so focus loss does not open the pause
    /// over it. False for notices that play goes on behind (the station announcements).
    /// </summary>
    public bool HoldsPlay { get; }

    /// <summary>The back key does nothing while this panel is shown.</summary>
    public static ModalPanel MustAnswer() => new(BackRule.Nothing, null, holdsPlay: true);

    /// <summary>The back key runs <paramref name="close"/> while this panel is the topmost one shown.</summary>
    public static ModalPanel Closes(Action close, bool holdsPlay = true) => new(BackRule.Close, close ?? throw new ArgumentNullException(nameof(close)), holdsPlay);

    /// <summary>A closable panel that must be answered while <paramref name="busy"/> holds (the wheel while it turns).</summary>
    public static ModalPanel ClosesUnless(Func<bool> busy, Action close)
    {
        var panel = Closes(close);
        panel._busy = busy;
        return panel;
    }

    /// <summary>The rule in force now.</summary>
    public BackRule CurrentRule => Rule == BackRule.Close && _busy?.Invoke() == true ? BackRule.Nothing : Rule;

    /// <summary>Shown in the running scene.</summary>
    public bool IsShown => IsActiveAndEnabled && Owner.ActiveInHierarchy;
}
