using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Kitchen;

namespace ShortOrder.Tests.Harness;

/// <summary>Grill helpers: the station, its chicken prepared or grilled through the player's taps.</summary>
internal static class GrillHarness
{
    /// <summary>The level that opens the grill.</summary>
    public const int GrillLevel = 8;

    public const string GrillStation = "Kitchen/Grill";
    public const string ChickenOnGrill = "Kitchen/Grill/Burner/Grill";
    public const string BoardChicken = "Kitchen/Grill/Board/BoardImage";
    public const string GrillColumn = "Kitchen/Counter/StatusPanel/GrillColumn";

    public static Tandoori Grill(this GameHarness game) => game.Find(GrillStation).Require<Tandoori>();

    public static string SpriteOf(SceneObject obj) => obj.Require<Image>().Sprite!.Id;

    /// <summary>Taps chilli, powder and paper and waits for the paper to be folded round the chicken.</summary>
    public static void PrepareChicken(this GameHarness game)
    {
        game.Tap($"{GrillStation}/Chilli");
        game.Tap($"{GrillStation}/Powder");
        game.Tap($"{GrillStation}/Paper");
        var grill = game.Grill();
        game.AdvanceUntil(() => grill.IsWrapped, 3, "the chicken being wrapped");
    }

    /// <summary>Prepares a chicken, puts it on the grill and waits until it is cooked.</summary>
    public static void CookChicken(this GameHarness game)
    {
        game.PrepareChicken();
        game.Tap(BoardChicken);
        var grill = game.Grill();
        game.AdvanceUntil(() => grill.IsCooked, 15, "the chicken cooking");
    }
}
