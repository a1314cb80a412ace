using System.Numerics;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Ui;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// Items drawn from one texture are drawn one after another where that changes no pixel: an item goes ahead of
/// items listed before it only when its box meets none of theirs. Boxes are in screen pixels; "p1", "p2" are atlas
/// pages, "f8" a font, "shape" a flat shape (drawn from whichever page is bound).
/// </summary>
public sealed class BatchOrderTests
{
    public static TheoryData<string, string, int[]> Cases => new()
    {
        // the second picture of page 1 joins the first, past the one of page 2 it does not touch
        { "apart", "p1 0 0 10 10; p2 20 0 30 10; p1 40 0 50 10", [0, 2, 1] },
        // it lies over the page-2 picture: it stays after it
        { "over the one passed", "p1 0 0 10 10; p2 20 0 30 10; p1 25 5 35 15", [0, 1, 2] },
        // over the first picture of its own page only, which is drawn before it either way
        { "over its own page's", "p1 0 0 10 10; p2 20 0 30 10; p1 5 5 15 15", [0, 2, 1] },
        // a flat shape goes with the page that is bound; the labels of one font go together
        { "shape and labels", "p1 0 0 10 10; f8 20 0 30 10; shape 40 0 50 10; f8 60 0 70 10", [0, 2, 1, 3] },
        // boxes that only touch at an edge do not overlap
        { "touching", "p1 0 0 10 10; p2 10 0 20 10; p1 20 0 30 10", [0, 2, 1] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void SameTextureItems_AreDrawnTogether_WhereNoOverlapForbidsIt(string why, string layout, int[] expected)
    {
        var items = Parse(layout);

        var order = Arrange(items);

        Assert.True(expected.SequenceEqual(order), $"{why}: drawn as {string.Join(",", order)}");
    }

    [Fact]
    public void AnyLayout_KeepsTheOrderOfEveryOverlappingPair_AndNeverSwitchesTexturesMoreOften()
    {
        var random = new Random(12);
        for (int round = 0; round < 200; round++)
        {
            var items = new DrawItem[random.Next(1, 60)];
            for (int i = 0; i < items.Length; i++)
            {
                float x = random.Next(0, 300), y = random.Next(0, 200);
                string kind = random.Next(4) switch { 0 => "p1", 1 => "p2", 2 => "f8", _ => "shape" };
                items[i] = Item(kind, x, y, x + random.Next(1, 80), y + random.Next(1, 80));
            }

            var order = Arrange(items);

            Assert.Equal(Enumerable.Range(0, items.Length), order.Order());
            var position = new int[items.Length];
            for (int k = 0; k < order.Length; k++) position[order[k]] = k;
            for (int i = 0; i < items.Length; i++)
            {
                for (int j = i + 1; j < items.Length; j++)
                {
                    if (items[i].Bounds.Overlaps(items[j].Bounds)) Assert.True(position[i] < position[j], $"round {round}: {j} drawn before {i}, over it");
                }
            }
            Assert.True(Switches(items, order) <= Switches(items, Enumerable.Range(0, items.Length).ToArray()), $"round {round}: more switches");
        }
    }

    private static int[] Arrange(DrawItem[] items)
    {
        var batch = new BatchOrder();
        for (int i = 0; i < items.Length; i++) batch.Add(i);
        batch.Arrange(items);
        return Enumerable.Range(0, batch.Count).Select(k => batch[k]).ToArray();
    }

    // texture changes along the order, a flat shape drawing from whatever is bound
    private static int Switches(DrawItem[] items, int[] order)
    {
        int switches = 0;
        uint bound = 0;
        foreach (int i in order)
        {
            ref var item = ref items[i];
            if (item.Kind == DrawKind.Shape) continue;
            uint texture = item.Kind == DrawKind.Label ? item.Look.Font : item.Slot.Texture;
            if (texture != bound) switches++;
            bound = texture;
        }
        return switches;
    }

    private static DrawItem[] Parse(string layout) =>
        layout.Split(';').Select(part =>
        {
            var f = part.Trim().Split(' ');
            return Item(f[0], float.Parse(f[1]), float.Parse(f[2]), float.Parse(f[3]), float.Parse(f[4]));
        }).ToArray();

    private static DrawItem Item(string kind, float x0, float y0, float x1, float y1)
    {
        var item = new DrawItem { Bounds = new ScreenRect(x0, y0, x1, y1) };
        switch (kind)
        {
            case "shape":
                item.Kind = DrawKind.Shape;
                break;
            case ['f', ..]:
                item.Kind = DrawKind.Label;
                item.Look = new Look(Matrix3x2.Identity, default, Vector2.Zero, Vector2.One, "x", 20, TextAlign.Center, uint.Parse(kind[1..]), 0, 0);
                break;
            default:
                item.Kind = DrawKind.Sprite;
                item.Slot = new AtlasSlot(uint.Parse(kind[1..]), Vector2.Zero, Vector2.One, 8, 8);
                item.HasSlot = true;
                break;
        }
        return item;
    }
}
