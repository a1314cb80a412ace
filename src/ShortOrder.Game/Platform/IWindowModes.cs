namespace ShortOrder.Platform;

/// <summary>The window's fullscreen switch, as the host offers it to the settings screen.</summary>
public interface IWindowModes
{
    bool IsFullscreen { get; }

    void SetFullscreen(bool fullscreen);
}
