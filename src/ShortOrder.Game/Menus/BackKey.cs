using ShortOrder.Engine.Ui;

namespace ShortOrder.Menus;

/// <summary>
/// The one rule for the back key and for focus loss: the topmost shown <see cref="ModalPanel"/>, in drawing
/// order, decides; with none shown the scene's own action runs (the pause in a level, the exit question in
/// the main menu, the way back in level selection).
/// </summary>
public static class BackKey
{
    /// <summary>Handles one press of the back key in <paramref name="scene"/>.</summary>
    public static void Press(Scene scene, Action? otherwise)
    {
        var top = Topmost(scene);
        if (top is null)
        {
            otherwise?.Invoke();
            return;
        }
        if (top.CurrentRule == BackRule.Close) top.CloseAction!();
    }

    /// <summary>Whether a shown panel holds play, so that focus loss must leave things as they are.</summary>
    public static bool PlayIsHeld(Scene scene)
    {
        foreach (var panel in ShownPanels(scene))
        {
            if (panel.HoldsPlay) return true;
        }
        return false;
    }

    /// <summary>The shown panel drawn last (on top), or null.</summary>
    public static ModalPanel? Topmost(Scene scene)
    {
        ModalPanel? top = null;
        foreach (var panel in ShownPanels(scene)) top = panel;
        return top;
    }

    /// <summary>Shown panels in drawing order: world objects first, then canvases by sort order, each in tree order.</summary>
    private static IEnumerable<ModalPanel> ShownPanels(Scene scene)
    {
        var roots = scene.Root.Children.ToArray();
        var ordered = roots.Where(r => r.GetComponent<Canvas>() is null)
            .Concat(roots.Where(r => r.GetComponent<Canvas>() is not null).OrderBy(r => r.Require<Canvas>().SortOrder));
        foreach (var root in ordered)
        {
            if (!root.ActiveInHierarchy) continue;
            foreach (var panel in PanelsUnder(root)) yield return panel;
        }
    }

    private static IEnumerable<ModalPanel> PanelsUnder(SceneObject node)
    {
        if (!node.ActiveSelf) yield break;
        var panel = node.GetComponent<ModalPanel>();
        if (panel is { IsShown: true }) yield return panel;
        foreach (var child in node.Children)
        {
            foreach (var inner in PanelsUnder(child)) yield return inner;
        }
    }
}
