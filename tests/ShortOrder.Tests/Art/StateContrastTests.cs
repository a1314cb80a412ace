using ShortOrder.Art;
using Xunit.Abstractions;

namespace ShortOrder.Tests.Art;

/// <summary>
/// The states of food that follow each other, and the dishes of the order bubbles, tell apart by lightness
/// alone: at least 10 in CIE L* between their mean colours over the food, seen as drawn and as seen with
/// protanopia and deuteranopia (the simulations of Machado, Oliveira and Fernandes, 2009, at severity 1.0).
/// Each is rasterised at about the size it is drawn in a window of 1280×720 pixels.
/// </summary>
public sealed class StateContrastTests(ITestOutputHelper output)
{
    private const double MinimumDifference = 10;

    /// <summary>Linear-RGB matrices of the simulations at severity 1.0.</summary>
    private static readonly double[,] Protanopia =
    {
        { 0.152286, 1.052583, -0.204868 },
        { 0.114503, 0.786281, 0.099216 },
        { -0.003882, -0.048116, 1.051998 },
    };

    private static readonly double[,] Deuteranopia =
    {
        { 0.367322, 0.860646, -0.227968 },
        { 0.280085, 0.672501, 0.047413 },
        { -0.011820, 0.042940, 0.968881 },
    };

    private static readonly (string Name, double[,]? Matrix)[] Visions = { ("as drawn", null), ("protanopia", Protanopia), ("deuteranopia", Deuteranopia) };

    /// <summary>A sprite at its drawn size, and the share of it (left, top, right, bottom) where its food is seen.</summary>
    public sealed record Look(string Id, int Width, int Height, float Left = 0, float Top = 0, float Right = 1, float Bottom = 1);

    // drawn sizes at 1280×720: a pan's patty about 100×60, the oven 200×176 (its window 64..276 × 122..226 of 340×300),
    // the chicken on the grill 100×70, the fryer 160×136 and a tray's fries 70×57, a bubble's dish 56×48
    private static Look Oven(string id) => new(id, 200, 176, 64 / 340f, 122 / 300f, 276 / 340f, 226 / 300f);

    public static TheoryData<string, Look[]> StateSequences => new()
    {
        { "patty", new[] { "patty_raw", "patty_cooking", "patty_cooked", "patty_burning", "patty_burnt" }.Select(id => new Look(id, 100, 60)).ToArray() },
        { "fillet", new[] { "fillet_raw", "fillet_cooking", "fillet_cooked", "fillet_burning", "fillet_burnt" }.Select(id => new Look(id, 100, 60)).ToArray() },
        { "pizza in the oven", new[] { "oven_baking", "oven_baked", "oven_burning", "oven_burnt" }.Select(Oven).ToArray() },
        { "chicken on the grill", new[] { "chicken_grill_1", "chicken_cooked", "chicken_burning", "chicken_burnt" }.Select(id => new Look(id, 100, 70)).ToArray() },
        { "fries", [new Look("fryer_frying", 160, 137, 26 / 280f, 26 / 240f, 254 / 280f, 76 / 240f), new Look("fries_portion", 70, 57)] },
    };

    [Theory]
    [MemberData(nameof(StateSequences))]
    public void SuccessiveStates_DifferInLightness_AsSeenByEveryone(string food, Look[] states)
    {
        var failures = new List<string>();
        foreach (var (vision, matrix) in Visions)
        {
            var lightness = states.Select(s => Lightness(s, matrix)).ToArray();
            output.WriteLine($"{food}, {vision}: " + string.Join("  ", states.Select((s, i) => $"{s.Id} {lightness[i]:0.0}")));
            for (int i = 1; i < states.Length; i++)
            {
                double difference = Math.Abs(lightness[i] - lightness[i - 1]);
                if (difference < MinimumDifference) failures.Add($"{vision}: {states[i - 1].Id} to {states[i].Id} differ by {difference:0.0} in L*");
            }
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void OrderBubbleDishes_DifferInLightness_EachFromEveryOther()
    {
        string[] dishes = ["order_burger", "order_sandwich", "order_fries", "order_pizza_chicken", "order_grill", "order_cola"];
        var failures = new List<string>();
        foreach (var (vision, matrix) in Visions)
        {
            var lightness = dishes.ToDictionary(d => d, d => Lightness(new Look(d, 56, 56), matrix));
            output.WriteLine($"{vision}: " + string.Join("  ", lightness.OrderBy(p => p.Value).Select(p => $"{p.Key} {p.Value:0.0}")));
            for (int a = 0; a < dishes.Length; a++)
            {
                for (int b = a + 1; b < dishes.Length; b++)
                {
                    double difference = Math.Abs(lightness[dishes[a]] - lightness[dishes[b]]);
                    if (difference < MinimumDifference) failures.Add($"{vision}: {dishes[a]} and {dishes[b]} differ by {difference:0.0} in L*");
                }
            }
        }
        Assert.Empty(failures);
    }

    /// <summary>The L* of the mean colour of the food's pixels (those at least half opaque) in the look's region.</summary>
    private static double Lightness(Look look, double[,]? vision)
    {
        var rgba = SpriteArt.Render(look.Id, look.Width, look.Height);
        double r = 0, g = 0, b = 0;
        int n = 0;
        int x0 = (int)(look.Left * look.Width), x1 = (int)(look.Right * look.Width);
        int y0 = (int)(look.Top * look.Height), y1 = (int)(look.Bottom * look.Height);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                int i = (y * look.Width + x) * 4;
                int alpha = rgba[i + 3];
                if (alpha < 128) continue;
                // the raster is premultiplied
                var (lr, lg, lb) = (Linear(rgba[i] * 255.0 / alpha), Linear(rgba[i + 1] * 255.0 / alpha), Linear(rgba[i + 2] * 255.0 / alpha));
                if (vision is not null) (lr, lg, lb) = Simulate(vision, lr, lg, lb);
                r += lr;
                g += lg;
                b += lb;
                n++;
            }
        }
        Assert.True(n > 0, $"{look.Id} shows nothing in its food's region");
        return LStar(0.2126 * r / n + 0.7152 * g / n + 0.0722 * b / n);
    }

    private static double Linear(double value)
    {
        double c = Math.Min(value, 255) / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static (double, double, double) Simulate(double[,] m, double r, double g, double b) =>
        (Math.Clamp(m[0, 0] * r + m[0, 1] * g + m[0, 2] * b, 0, 1),
         Math.Clamp(m[1, 0] * r + m[1, 1] * g + m[1, 2] * b, 0, 1),
         Math.Clamp(m[2, 0] * r + m[2, 1] * g + m[2, 2] * b, 0, 1));

    private static double LStar(double y)
    {
        const double e = 216.0 / 24389, k = 24389.0 / 27;
        return y > e ? 116 * Math.Cbrt(y) - 16 : k * y;
    }
}
