using ShortOrder.Game;
using ShortOrder.Kitchen;
using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    // where the grill station's things stand, in the station's own pixels (centre origin)
    private const float GrillSourceX = -134f, BoardX = -48f, BoardY = -18f, BurnerX = 92f, BurnerY = -8f;

    /// <summary>Seconds the black paper takes to fold round the chicken.</summary>
    private const float WrapSeconds = 0.6f;

    /// <summary>The chicken on the grill's scene name, by which serving knows it.</summary>
    private const string GrilledChicken = "Grill";

    /// <summary>How large the black paper starts, of its size once it is wrapped round the chicken.</summary>
    private const float WrapStartScale = 0.35f;

    /// <summary>Frames per second of the chicken sizzling on the grill.</summary>
    private const float SizzleFps = 6f;

    /// <summary>The grill station: opens at level 8.</summary>
    private static SceneObject BuildGrill(SceneObject kitchen, SceneObject overlay, ZoomInOut zoom)
    {
        var grill = Station(kitchen, "Grill", GamePlayLayout.Grill);
        var tandoori = new Tandoori
        {
            raw = Sprite.Get("chicken_raw"),
            BlackPaper = Sprite.Get("chicken_wrapped"),
            powder = Sprite.Get("chicken_powder"),
            chilli = Sprite.Get("chicken_chilli"),
            cookSprite = Sprite.Get("chicken_cooked"),
            burnedSprite = Sprite.Get("chicken_burnt"),
            progressBar = Sprite.Get("bar_green"),
            burnedProgressBar = Sprite.Get("bar_red"),
        };

        Btn(grill, "Chilli", "jar_chilli", GrillSourceX, 52, 50, 67, tandoori.OnClickChilli);
        Btn(grill, "Powder", "jar_powder", GrillSourceX, -18, 50, 67, tandoori.OnClickpowder);
        Btn(grill, "Paper", "paper_roll", GrillSourceX, -86, 68, 50, tandoori.OnClickpaper);

        var board = Img(grill, "Board", "board", BoardX, BoardY, 140, 96).Owner;
        tandoori.BoardImage = Btn(board, "BoardImage", "chicken_raw", 0, 4, 108, 74, tandoori.OnClickChicken).Owner;
        tandoori._blackP = WrappingAnimation(board);

        Img(grill, "GrillTop", "grill", BurnerX, BurnerY, 170, 118);
        var burner = Node(grill, "Burner", BurnerX, BurnerY);
        tandoori.ChickenOnburner = ChickenOnGrill(burner, tandoori);
        (tandoori.outer, tandoori.inner) = TimerBar(grill, "outer", "inner", BurnerX - 28, 70, width: 96);

        tandoori.ChilliParticle = Burst(board, "ChilliParticle", "particle_chilli");
        tandoori.powderparticle = Burst(board, "PowderParticle", "particle_powder");
        tandoori.blackpaperParticles = Burst(board, "BlackPaperParticles", "particle_paper");

        tandoori.TweenGrill = FlyOverHolder(overlay, tandoori.ChickenOnburner);
        WireStatusBar(kitchen, "GrillColumn", static h => h.tandooriStatusBar);
        Celebration(grill, GamePlayLayout.Grill);
        zoom.chickenZoom = ZoomButton(grill, GamePlayLayout.Grill);
        grill.Add(tandoori);
        return grill;
    }

    /// <summary>
    /// The black paper folding round the chicken on the board: idle and unseen until the trigger "Go", then one
    /// pass whose end tells the station three levels up (board, then station) that the chicken is wrapped.
    /// </summary>
    private static Animator WrappingAnimation(SceneObject board)
    {
        var holder = Node(board, "Wrapping", 0, 4);
        var sheet = Img(holder, "BlackPaper", "chicken_wrapped", 0, 0, 108, 74);
        sheet.Enabled = false;
        var animator = sheet.Owner.Add(new Animator());
        sheet.Owner.Add(new ScaleSpan { Smallest = WrapStartScale, Largest = 1f });
        animator.AddState(new AnimatorState("Idle")).Apply = static (obj, _) => obj.Require<Image>().Enabled = false;
        var wrap = animator.AddState(new AnimatorState("Wrap", WrapSeconds) { Next = "Idle" });
        wrap.Apply = static (obj, t) =>
        {
            obj.Require<Image>().Enabled = true;
            // the sheet grows over the chicken with a little swing, settling flat as it closes
            float s = WrapStartScale + (1f - WrapStartScale) * t;
            obj.LocalScale = new Vector3(s, s, 1);
            obj.LocalRotation = 25f * (1f - t) * MathF.Sin(t * MathF.PI * 3f);
        };
        wrap.Behaviours.Add(new MyanimBehavior());
        animator.GetState("Idle").Transitions[Tandoori.WrapTrigger] = "Wrap";
        animator.DefaultState = "Idle";
        return animator;
    }

    /// <summary>The chicken on the grill, "Grill": hidden, its button off until it is cooked, sizzling in three frames while it cooks.</summary>
    private static SceneObject ChickenOnGrill(SceneObject burner, Tandoori tandoori)
    {
        var chicken = ServableDish(burner, GrilledChicken, 10, new Vector2(116, 80), tandoori.OnClickReadyGrill);
        chicken.Require<Image>().Sprite = Sprite.Get("chicken_grill_1");
        chicken.Require<Button>().Interactable = false;
        var sizzle = chicken.Add(new FrameAnimation { FramesPerSecond = SizzleFps, Enabled = false });
        for (int f = 1; f <= 3; f++) sizzle.Sprites.Add(Sprite.Get($"chicken_grill_{f}"));
        // the marks hold the cooked and burnt looks too (the station puts the same ones), so they are made at this size
        // before play
        FoodMarks(chicken, new Vector2(116, 80), cooked: "chicken_cooked", burning: "chicken_burning", burnt: "chicken_burnt");
        return chicken;
    }

    /// <summary>A preparation step's burst over the board, hidden until the step.</summary>
    private static SceneObject Burst(SceneObject board, string name, string sprite)
    {
        var burst = Node(board, name, 0, 10).Hidden();
        burst.Add(new ParticleEffect { Sprite = Sprite.Get(sprite), Count = 14, Speed = 170, Gravity = 260, ParticleSize = 22, Lifetime = 0.8f, Spread = 140 });
        return burst;
    }
}
