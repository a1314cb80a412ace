/*
 * Draws customers on a canvas the caller supplies, in two poses with separate coordinates: seated,
 * centred on x 130, and walking, centred on x 100. Sit and Angry lay down the same seated body,
 * then a head with the wanted expression, then extras such as the fork or steam. Walk picks foot
 * and hand positions for its frame and builds the legs, torso, arms and head round them. Parts go
 * from back to front, and limbs are stroked twice, a wide ink line under a narrower coloured one,
 * to get their outline.
 */
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>The customers: walking up (three frames), seated at a window (four idle frames, eating, happy) and angry.
/// The four looks share every line of this code and differ only by their <see cref="CustomerLook"/>.</summary>
internal static class Customers
{
    /// <summary>
    /// Shared by Sit and Angry so the head keeps its place and size when a seated customer's
    /// picture changes. The X matches the middle of the torso, which runs from 22 to 238.
    /// </summary>
    private const float SitHeadX = 130;
    private const float SitHeadY = 118;
    private const float SitScale = 0.68f;

    /// <summary>Seated frame 1..6: idle 1–4, 5 eating, 6 happy.</summary>
    public static void Sit(SKCanvas c, CustomerLook look, int frame)
    {
        // A frame outside 1 to 5 gives the happy picture, not an error. The second value tilts the
        // head, and only frames 3, 4 and 6 use it.
        var (expression, tilt) = frame switch
        {
            1 => (Expression.Content, 0f),
            2 => (Expression.Blink, 0f),
            3 => (Expression.Content, -7f),
            4 => (Expression.Smile, 5f),
            5 => (Expression.Eating, 0f),
            _ => (Expression.Happy, -4f),
        };
        // The body comes before the head so the head covers the top of the neck.
        SeatedBody(c, look);
        Faces.Head(c, look, expression, SitHeadX, SitHeadY, SitScale, tilt);
        if (expression == Expression.Eating)
        {
            // Has to follow the head, because the fork and the bite lie over the face.
            EatingArm(c, look);
        }
        else if (expression == Expression.Happy)
        {
            Effects.Sparkle(c, 36, 60, 14, Palette.Gold);
            Effects.Sparkle(c, 226, 44, 11, Palette.Gold);
            Effects.Sparkle(c, 232, 110, 8, SKColors.White);
        }
    }

    /// <summary>
    /// Same body and head position as Sit, with no tilt. The puffs mirror each other about x 130:
    /// 34 and 226, 14 and 246.
    /// </summary>
    public static void Angry(SKCanvas c, CustomerLook look)
    {
        SeatedBody(c, look);
        Faces.Head(c, look, Expression.Angry, SitHeadX, SitHeadY, SitScale);
        // Steam puffs out of both sides of the head.
        var steam = new SKColor(0xFF, 0xFF, 0xFF);
        Effects.Puff(c, 34, 46, 22, steam, new SKColor(0xC8, 0xCC, 0xD2), 2.5f);
        Effects.Puff(c, 14, 20, 13, steam, new SKColor(0xC8, 0xCC, 0xD2), 2);
        Effects.Puff(c, 226, 46, 22, steam, new SKColor(0xC8, 0xCC, 0xD2), 2.5f);
        Effects.Puff(c, 246, 20, 13, steam, new SKColor(0xC8, 0xCC, 0xD2), 2);
    }

    /// <summary>Shoulders and chest down to the bottom of the frame, where the window's table hides the rest.</summary>
    private static void SeatedBody(SKCanvas c, CustomerLook look)
    {
        using var neck = Paths.RoundRect(110, 170, 40, 46, 12);
        Shapes.Outlined(c, neck, Palette.Dark(look.Skin, 0.12f), Palette.Dark(look.Skin, 0.3f), 3.5f);
        using var torso = Paths.Build(p =>
        {
            // The outline ends at y 306 with a flat edge, and the seams and the eating arm's
            // sleeve run down to about the same depth.
            p.MoveTo(22, 306);
            p.CubicTo(20, 244, 44, 210, 96, 204);
            p.QuadTo(130, 218, 164, 204);
            p.CubicTo(216, 210, 240, 244, 238, 306);
            p.Close();
        });
        Shapes.OutlinedRadial(c, torso, Palette.Light(look.Shirt, 0.2f), Palette.Dark(look.Shirt, 0.25f), new SKPoint(110, 220), 170, 3.5f);
        // Sleeve seams and a collar round the neck.
        var seam = Palette.Alpha(Palette.Dark(look.Shirt, 0.45f), 0.8f);
        using var leftSeam = Paths.Build(p =>
        {
            p.MoveTo(64, 222);
            p.QuadTo(54, 260, 62, 306);
        });
        using var rightSeam = Paths.Build(p =>
        {
            p.MoveTo(196, 222);
            p.QuadTo(206, 260, 198, 306);
        });
        Shapes.Stroke(c, leftSeam, seam, 3);
        Shapes.Stroke(c, rightSeam, seam, 3);
        using var collar = Paths.Build(p =>
        {
            p.MoveTo(94, 204);
            p.QuadTo(130, 236, 166, 204);
        });
        // The 12-wide ink under a 6-wide colour leaves a rim of 3 on each side. The widths have to
        // change together to keep that rim.
        Shapes.Stroke(c, collar, Palette.Ink, 12);
        Shapes.Stroke(c, collar, Palette.Light(look.Shirt, 0.45f), 6);
    }

    /// <summary>The right hand comes up with a forkful of food to the mouth.</summary>
    private static void EatingArm(SKCanvas c, CustomerLook look)
    {
        // Forearm first, so the sleeve drawn next covers its elbow end near (220, 262). Both pairs
        // of widths, 31 over 24 and 44 over 37, leave a rim of 3.5, matching the seated body's
        // outline.
        using var forearm = Paths.Polyline(218, 262, 192, 206);
        Shapes.Stroke(c, forearm, Palette.Ink, 31);
        Shapes.Stroke(c, forearm, look.Skin, 24);
        using var sleeve = Paths.Polyline(240, 310, 220, 262);
        Shapes.Stroke(c, sleeve, Palette.Ink, 44);
        Shapes.Stroke(c, sleeve, look.Shirt, 37);
        // The fork, with a bite on its prongs at the mouth.
        Shapes.Line(c, 186, 196, 152, 166, Palette.Ink, 7);
        Shapes.Line(c, 186, 196, 152, 166, new SKColor(0xD8, 0xDE, 0xE4), 3.5f);
        using var bite = Paths.RoundRect(134, 150, 26, 20, 8);
        Shapes.Outlined(c, bite, new SKColor(0xB0, 0x64, 0x30), new SKColor(0x6A, 0x34, 0x12), 2.5f);
        Shapes.Line(c, 138, 154, 156, 154, new SKColor(0x6C, 0xC2, 0x3C), 3);
        // The fist is drawn over both the forearm's end and the fork's handle, which makes the
        // fork look held; the finger lines must come after it.
        Shapes.Ball(c, 190, 200, 17, Palette.Light(look.Skin, 0.15f), Palette.Dark(look.Skin, 0.15f), 3.5f);
        // Curled fingers round the fork.
        Shapes.Line(c, 180, 196, 196, 192, Palette.Dark(look.Skin, 0.3f), 2.5f);
        Shapes.Line(c, 181, 204, 197, 200, Palette.Dark(look.Skin, 0.3f), 2.5f);
    }

    /// <summary>Walking frame 1..3: left foot forward, feet passing, right foot forward.</summary>
    public static void Walk(SKCanvas c, CustomerLook look, int frame)
    {
        // Ankles and hands per frame; the foot nearer the viewer sits lower, and each arm swings against its leg.
        var (left, right, leftHand, rightHand, bob) = frame switch
        {
            1 => (new SKPoint(72, 394), new SKPoint(124, 380), new SKPoint(44, 262), new SKPoint(154, 250), 0f),
            2 => (new SKPoint(86, 392), new SKPoint(114, 390), new SKPoint(40, 258), new SKPoint(160, 258), -4f),
            _ => (new SKPoint(76, 380), new SKPoint(128, 394), new SKPoint(46, 250), new SKPoint(156, 262), 0f),
        };
        // Drawn before the shift below, so the shadow stays on the ground while the body bobs.
        Shapes.Shadow(c, 100, 404, 56, 8, 0.3f);
        c.Save();
        // Y grows downward, so the passing frame's -4 lifts the whole figure by 4, feet included.
        // Frames 1 and 3 stay level.
        c.Translate(0, bob);
        // Hips are fixed and only the ankles move. The legs start at y 272 and the torso reaches
        // 282, so the shirt hides their flat tops.
        Leg(c, look, new SKPoint(84, 272), left);
        Leg(c, look, new SKPoint(116, 272), right);
        using var neck = Paths.RoundRect(88, 136, 24, 30, 8);
        Shapes.Outlined(c, neck, Palette.Dark(look.Skin, 0.12f), Palette.Dark(look.Skin, 0.3f), 3);
        using var torso = Paths.Build(p =>
        {
            p.MoveTo(52, 282);
            p.LineTo(48, 182);
            p.CubicTo(48, 162, 64, 154, 84, 152);
            p.QuadTo(100, 162, 116, 152);
            p.CubicTo(136, 154, 152, 162, 152, 182);
            p.LineTo(148, 282);
            p.Close();
        });
        Shapes.OutlinedRadial(c, torso, Palette.Light(look.Shirt, 0.2f), Palette.Dark(look.Shirt, 0.25f), new SKPoint(86, 180), 140, 3);
        // The belt sits just above the shirt's lower edge and takes a darker shade of the
        // trousers' colour.
        Shapes.Line(c, 52, 272, 148, 272, Palette.Ink, 7);
        Shapes.Line(c, 52, 272, 148, 272, Palette.Dark(look.Trousers, 0.3f), 4);
        using var collar = Paths.Build(p =>
        {
            p.MoveTo(82, 152);
            p.QuadTo(100, 174, 118, 152);
        });
        Shapes.Stroke(c, collar, Palette.Ink, 9);
        Shapes.Stroke(c, collar, Palette.Light(look.Shirt, 0.45f), 5);
        // Arms go over the torso, and the head comes last so it covers the top of the neck.
        Arm(c, look, new SKPoint(56, 170), leftHand);
        Arm(c, look, new SKPoint(144, 170), rightHand);
        Faces.Head(c, look, Expression.Content, 100, 94, 0.58f);
        c.Restore();
    }

    /// <summary>
    /// Takes the ankle as the anchor for the shoe, whose sole lies 10 below it: an ankle at y 394
    /// puts the sole at 404, level with the shadow's centre.
    /// </summary>
    private static void Leg(SKCanvas c, CustomerLook look, SKPoint hip, SKPoint ankle)
    {
        // Stops 8 above the ankle, with flat caps so the trouser leg ends in a straight hem
        // instead of a rounded one; the shoe then covers the gap.
        using var leg = Paths.Polyline(hip.X, hip.Y, ankle.X, ankle.Y - 8);
        Shapes.Stroke(c, leg, Palette.Ink, 36, SKStrokeCap.Butt);
        Shapes.Stroke(c, leg, look.Trousers, 29, SKStrokeCap.Butt);
        Shapes.Line(c, hip.X - 5, hip.Y + 8, ankle.X - 5, ankle.Y - 14, Palette.Alpha(Palette.Light(look.Trousers, 0.4f), 0.6f), 3);
        using var shoe = Paths.Build(p =>
        {
            p.MoveTo(ankle.X - 17, ankle.Y + 6);
            p.CubicTo(ankle.X - 18, ankle.Y - 12, ankle.X + 14, ankle.Y - 12, ankle.X + 18, ankle.Y + 2);
            p.QuadTo(ankle.X + 20, ankle.Y + 10, ankle.X + 10, ankle.Y + 10);
            p.LineTo(ankle.X - 12, ankle.Y + 10);
            p.Close();
        });
        Shapes.Outlined(c, shoe, new SKColor(0x5A, 0x3A, 0x2A), new SKColor(0x2A, 0x18, 0x10), 3);
        Shapes.Line(c, ankle.X - 8, ankle.Y - 4, ankle.X + 4, ankle.Y - 5, Palette.Alpha(SKColors.White, 0.4f), 2.5f);
    }

    /// <summary>
    /// Draws the arm from the shoulder to the hand, finishing with the hand itself so that it
    /// covers the end of the forearm.
    /// </summary>
    private static void Arm(SKCanvas c, CustomerLook look, SKPoint shoulder, SKPoint hand)
    {
        // The elbow is the plain midpoint, so the arm is always straight. In frame 1 the left arm
        // runs from (56, 170) to (44, 262), which puts the elbow at (50, 216).
        var elbow = new SKPoint((shoulder.X + hand.X) / 2, (shoulder.Y + hand.Y) / 2);
        using var sleeve = Paths.Polyline(shoulder.X, shoulder.Y, elbow.X, elbow.Y);
        using var forearm = Paths.Polyline(elbow.X, elbow.Y, hand.X, hand.Y);
        // The bare forearm goes under the wider sleeve, which hides the join at the elbow. Each
        // pair of widths differs by 6, for a rim of 3.
        Shapes.Stroke(c, forearm, Palette.Ink, 23);
        Shapes.Stroke(c, forearm, look.Skin, 17);
        Shapes.Stroke(c, sleeve, Palette.Ink, 30);
        Shapes.Stroke(c, sleeve, look.Shirt, 24);
        Shapes.Ball(c, hand.X, hand.Y, 11, Palette.Light(look.Skin, 0.15f), Palette.Dark(look.Skin, 0.15f), 3);
    }
}
