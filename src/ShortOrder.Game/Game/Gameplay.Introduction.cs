using ShortOrder.Presentation;

namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>Seconds of scaled game time between the end of the first level's introduction and its first customer.</summary>
    public const double FirstCustomerDelay = 0.5;

    /// <summary>
    /// Calls the customers, except in the first level, whose camera introduction comes first: there the call waits
    /// for the introduction's end and then for the game to run again (the lesson holds it until the first patty).
    /// </summary>
    private void CallCustomers()
    {
        var camera = Live<CameraHandler>();
        if (camera is null || Settings.currentLevel != 1 || (camera.IntroductionPlayed && !camera.IsFocusing))
        {
            RandomCustomerSelector();
            return;
        }
        if (!camera.IsFocusing) camera.MyCheck();
        camera.AfterIntroduction(() => Invoke(RandomCustomerSelector, FirstCustomerDelay));
    }
}
