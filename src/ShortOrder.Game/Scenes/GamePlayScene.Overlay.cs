using ShortOrder.Game;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>What is drawn over every station: the reaction screen and the coin burst (the dishes' flights join it).</summary>
    private static SceneObject BuildOverlay(Scene scene, SceneObject kitchen, Gameplay gameplay)
    {
        var overlay = scene.Create("KitchenOverlay");
        overlay.LocalScale = kitchen.LocalScale;
        gameplay.Tv = ReactionPanel(overlay);
        var cash = Node(overlay, "CashParticles", -745, 440);
        gameplay.CashParticles = cash.Add(new ParticleEffect
        {
            Sprite = Sprite.Get("coin"), Count = 14, Speed = 520, Gravity = 1100, ParticleSize = 34, Lifetime = 0.9f, Spread = 140,
        });
        return overlay;
    }

    /// <summary>The small screen on the wall that shows a served customer's reaction.</summary>
    private static SceneObject ReactionPanel(SceneObject overlay)
    {
        // on the wall between the middle and the right window, below their bubbles
        const float x = 318f, y = 198f;
        Img(overlay, "TvSet", "tv_frame", x, y, 104, 92);
        var tv = Img(overlay, "Tv", "customer1_sit_2", x, y + 4, 78, 70).Hidden().Owner;
        Img(tv, "Sparkle", "sparkle", 26, 22, 34, 34).Hidden();
        Img(tv, "Coins", "coin", 26, 22, 30, 30).Hidden();
        tv.Add(new ShortOrder.Economy.TvManagement());
        return tv;
    }

    /// <summary>The bin: a tap empties the selected thing; its throw tips the lid open and shakes it.</summary>
    private static void BuildDustbin(SceneObject kitchen, Gameplay gameplay)
    {
        var at = GamePlayLayout.Dustbin;
        var bin = Btn(kitchen, "Dustbin", "dustbin", at.X, at.Y, at.Z, at.W, gameplay.OnDustbin).Owner;
        var closed = Sprite.Get("dustbin");
        var open = Sprite.Get("dustbin_open");
        // disabled until the first throw, so nothing plays when the level starts
        var animator = bin.Add(new Animator { Enabled = false });
        var toss = animator.AddState(new AnimatorState("Throw", 0.6f) { Next = "Idle" });
        toss.Apply = (obj, t) =>
        {
            obj.Require<Image>().Sprite = t < 0.75f ? open : closed;
            obj.LocalRotation = 6f * MathF.Sin(t * MathF.PI * 4f) * (1f - t);
        };
        animator.AddState(new AnimatorState("Idle")).Apply = (obj, _) =>
        {
            obj.Require<Image>().Sprite = closed;
            obj.LocalRotation = 0;
        };
        animator.DefaultState = "Throw";
        gameplay.DustBin = bin;
    }
}
