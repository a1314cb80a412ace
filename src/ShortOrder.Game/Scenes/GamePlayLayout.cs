namespace ShortOrder.Scenes;

/// <summary>Where things stand in the gameplay scene, in reference pixels (kitchen: centre origin, y up).</summary>
internal static class GamePlayLayout
{
    // the three serving windows: right, middle, left (window numbers 0, 1, 2)
    public static readonly float[] WindowX = { 620f, 0f, -620f };
    public const float WindowY = 318f;
    public static readonly Vector2 WindowSize = new(500f, 340f);
    public const float SeatedY = 300f;
    public static readonly Vector2 SeatedSize = new(210f, 242f);
    public static readonly Vector2 StandingSize = new(140f, 294f);
    public const float BubbleOffsetX = 170f;
    public const float BubbleY = 362f;
    // wide enough for three dishes of 84 pixels each: at 1280×720 every one is at least 48 screen pixels wide
    public static readonly Vector2 BubbleSize = new(300f, 156f);
    public const float PatienceY = 272f;
    public static readonly Vector2 PatienceSize = new(180f, 22f);

    public const float RoomY = 345f;
    public const float CounterY = 95f;
    public const float FloorY = -240f;

    // stations: centre and size
    public static readonly Vector4 Burger = new(-560f, -380f, 760f, 300f);
    public static readonly Vector4 Sandwich = new(250f, -380f, 760f, 300f);
    public static readonly Vector4 Grill = new(-770f, -75f, 360f, 240f);
    public static readonly Vector4 Fries = new(-360f, -75f, 420f, 240f);
    public static readonly Vector4 Pizza = new(140f, -75f, 560f, 240f);
    public static readonly Vector4 DrinkMachine = new(560f, -55f, 170f, 240f);
    public static readonly Vector4 ChipsMachine = new(760f, -60f, 170f, 220f);
    public static readonly Vector4 Dustbin = new(800f, -400f, 130f, 165f);

    // a station's announcement card: in the middle row (below the counter, above the lowest stations), away
    // from the station it announces
    public const float AnnouncementY = -100f;

    public static class AnnouncementX
    {
        public const float Sandwich = -560f;  // the sandwich stands bottom right
        public const float Fries = 260f;      // fries open middle left, before the pizza takes the middle
        public const float Pizza = -620f;     // the pizza opens in the middle
        public const float Grill = 300f;      // the grill opens far left
    }
}
