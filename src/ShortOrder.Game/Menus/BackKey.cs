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
        var roots = scene.Root.Children;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveInHierarchy && HoldsPlayUnder(roots[i])) return true;
        }
        return false;
    }

    /// <summary>
    /// The shown panel drawn last (on top), or null. Drawing order: world objects first, then canvases by sort
    /// order (equal orders in tree order), each in tree order. Walked without lists or iterators: the keyboard's
    /// highlight asks on every key it moves by.
    /// </summary>
    public static ModalPanel? Topmost(Scene scene)
    {
        var roots = scene.Root.Children;
        ModalPanel? top = null;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.GetComponent<Canvas>() is null && root.ActiveInHierarchy) top = LastShownUnder(root) ?? top;
        }
        // any canvas is drawn over the world; the last drawn has the highest order, the later in the tree of equals
        int topOrder = int.MinValue;
        bool onCanvas = false;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.GetComponent<Canvas>() is not { } canvas || !root.ActiveInHierarchy) continue;
            if (onCanvas && canvas.SortOrder < topOrder) continue;
            if (LastShownUnder(root) is not { } panel) continue;
            top = panel;
            topOrder = canvas.SortOrder;
            onCanvas = true;
        }
        return top;
    }

    // in tree order, the object before its children: the last shown panel is the one drawn last
    private static ModalPanel? LastShownUnder(SceneObject node)
    {
        if (!node.ActiveSelf) return null;
        var last = node.GetComponent<ModalPanel>() is { IsShown: true } panel ? panel : null;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) last = LastShownUnder(children[i]) ?? last;
        return last;
    }

    private static bool HoldsPlayUnder(SceneObject node)
    {
        if (!node.ActiveSelf) return false;
        if (node.GetComponent<ModalPanel>() is { IsShown: true, HoldsPlay: true }) return true;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (HoldsPlayUnder(children[i])) return true;
        }
        return false;
    }
}
