namespace ShortOrder.Platform;

/// <summary>Lets the game ask its host to end the app (the main menu's exit question answered yes).</summary>
public sealed class AppLifetime
{
    /// <summary>The game has asked to quit; the host ends its loop and closes normally.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
