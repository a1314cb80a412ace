/*
 * Creates the scene's two sound objects, a SoundManager and a SoundController, each with its own
 * audio sources. BuildSound makes the sources first, because the components take them in their
 * initializers, and looks the clips up by name in the sound library. The manager is returned to
 * the caller, while the controller is left in the scene.
 */
using ShortOrder.Presentation;
using ShortOrder.Presentation.Synth;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    internal static SoundManager BuildSound(Scene scene)
    {
        var root = scene.Create("SoundManager");
        root.Add(new AudioSource());
        // The looping sources sit on children of their own, apart from the plain source on the
        // root, so a loop can run while another sound plays.
        var looper = root.AddChild("Looper").Add(new AudioSource { Loop = true });
        var oneShotLooper = root.AddChild("OneShotLooper").Add(new AudioSource { Loop = true });
        static SoundClip Clip(string name) => SoundLibrary.Get(name);
        var manager = root.Add(new SoundManager
        {
            Looper = looper,
            OneShotLooper = oneShotLooper,
            BGz = new[] { Clip(ClipNames.MusicKitchen), Clip(ClipNames.MusicMenu) },
            Buttons = new[] { Clip(ClipNames.ButtonClick) },
            Achievement = Clip(ClipNames.Achievement),
            LevelCompleted = Clip(ClipNames.LevelCompleted),
            sparkle = Clip(ClipNames.Sparkle),
            Levelfail = Clip(ClipNames.LevelFail),
            OvenSound = Clip(ClipNames.Oven),
            CoinCollect = Clip(ClipNames.CoinCollect),
            levelUnlock = Clip(ClipNames.LevelUnlock),
            Tap = Clip(ClipNames.Tap),
            RecipeComplete = Clip(ClipNames.RecipeComplete),
            itemTrash = Clip(ClipNames.Trash),
            burnSound = Clip(ClipNames.Burn),
            saladSound = Clip(ClipNames.Salad),
        });

        var controller = scene.Create("SoundController");
        // These two sources are not handed to the controller below, so their child names are what
        // identifies them.
        controller.AddChild("Button").Add(new AudioSource());
        controller.AddChild("BackGround").Add(new AudioSource { Loop = true });
        var failed = controller.AddChild("Failed").Add(new AudioSource());
        var complete = controller.AddChild("Complete").Add(new AudioSource());
        // The fail and complete clips have the same library names as the manager's, so replacing
        // either in the library affects both objects.
        controller.Add(new SoundController
        {
            faild = failed,
            complete = complete,
            FailedClip = Clip(ClipNames.LevelFail),
            CompleteClip = Clip(ClipNames.LevelCompleted),
        });
        return manager;
    }
}
