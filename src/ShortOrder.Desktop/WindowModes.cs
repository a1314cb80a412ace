using Raylib_cs;
using ShortOrder.Platform;

namespace ShortOrder.Desktop;

/// <summary>The window's fullscreen switch for the settings screen: the same borderless fullscreen as F11 and Alt+Enter.</summary>
internal sealed class WindowModes : IWindowModes
{
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen) Raylib.ToggleBorderlessWindowed();
    }
}
