namespace ShortOrder.Scenes;

/// <summary>Where the shop, booster and market screens stand in the gameplay scene, in reference pixels (centre origin, y up).</summary>
internal static class EconomyLayout
{
    // a kitchenware buy button hangs just under its lock, in station pixels
    public static readonly Vector2 BuyButtonOffset = new(0f, -56f);
    public static readonly Vector2 BuyButtonSize = new(132f, 50f);

    // the question a price tag asks before it buys
    public static readonly Vector2 BuyQuestionSize = new(860f, 480f);

    // saved coins on the heads-up display, between the middle and the right window's order bubbles, clear of both
    public static readonly Vector2 SavedCoinsAt = new(470f, 434f);
    public static readonly Vector2 SavedCoinsSize = new(250f, 52f);

    // the clock under an in-level booster button, relative to the button
    public const float BoosterClockY = -64f;

    // notices slide down to this height
    public const float NoticeY = 330f;
    public static readonly Vector2 NoticeSize = new(860f, 96f);

    // market: the card, and a grid of four columns and three rows of item cards (the twelfth cell is the free coins)
    public static readonly Vector2 MarketCard = new(1560f, 1000f);
    public const float MarketCardY = -20f;
    public static readonly float[] MarketColumnsX = { -555f, -185f, 185f, 555f };
    public static readonly float[] MarketRowsY = { 215f, -55f, -325f };
    public static readonly Vector2 MarketItemSize = new(330f, 250f);
    // an item's picture on its card: the card's picture box, under the title and over the values
    public static readonly Vector2 MarketPictureAt = new(0f, 27f);
    public static readonly Vector2 MarketPictureSize = new(140f, 104f);

    public static readonly Vector2 UpgradeDialogSize = new(940f, 660f);
    public static readonly Vector2 BoosterPanelSize = new(1160f, 720f);
    public static readonly float[] BoosterRowsY = { 105f, -125f };
}
