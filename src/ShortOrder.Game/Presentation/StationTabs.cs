namespace ShortOrder.Presentation;

/// <summary>
/// The bar shown under an enlarged station: the zoom-out control and one tab per station, so that another station
/// can be chosen while the enlarged one covers their magnifiers. A tab shows only while its station is open.
/// </summary>
public sealed class StationTabs : Component
{
    /// <summary>Each tab with the magnifier of the station it chooses.</summary>
    public List<(SceneObject Tab, SceneObject Magnifier)> Tabs { get; } = new();

    protected override void OnEnable()
    {
        foreach (var (tab, magnifier) in Tabs) tab.SetActive(magnifier.ActiveInHierarchy);
    }
}
