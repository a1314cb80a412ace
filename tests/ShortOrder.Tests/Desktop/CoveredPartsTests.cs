using System.Numerics;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Ui;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// Where two overlapping sprites both have pixels, from the cells of their rasters: the patch the static layer draws
/// again. A 32×32 picture is drawn at screen x 100..132, y 168..200 (the scene's y up, the screen's down).
/// </summary>
public sealed class CoveredPartsTests
{
    private const int Side = 32;

    // a window frame: an awning over the top rows, a table over the bottom rows, an empty opening between
    private static bool Frame(int x, int y) => y < 8 || y >= 24;

    private static bool Everywhere(int x, int y) => true;

    private static bool LeftColumn(int x, int y) => x < 8;

    private static bool BottomHalf(int x, int y) => y >= 16;

    public static TheoryData<string, string, bool, (float X, float Y)[], (float X, float Y)[]> Cases => new()
    {
        // under the awning and behind the table, not in the opening
        { nameof(Frame), nameof(Everywhere), false, [(116, 170), (116, 198)], [(116, 184)] },
        // the raster's left cells are on the screen's right when the picture is mirrored
        { nameof(LeftColumn), nameof(Everywhere), false, [(102, 184)], [(128, 184)] },
        { nameof(LeftColumn), nameof(Everywhere), true, [(128, 184)], [(102, 184)] },
        // the thing below has pixels only in its lower half: the awning covers nothing of it
        { nameof(Frame), nameof(BottomHalf), false, [(116, 198)], [(116, 170), (116, 184)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Patch_IsWhereBothHavePixels(string aboveShape, string belowShape, bool mirrored, (float X, float Y)[] patched, (float X, float Y)[] untouched)
    {
        var above = Item(Shape(aboveShape), mirrored);
        var below = Item(Shape(belowShape), mirrored: false);
        var pieces = new List<ScreenRect>();

        CoveredParts.Add(above, below, above.Bounds.Intersect(below.Bounds), pieces);

        foreach (var (x, y) in patched) Assert.Contains(pieces, r => Inside(r, x, y));
        foreach (var (x, y) in untouched) Assert.DoesNotContain(pieces, r => Inside(r, x, y));
    }

    public static TheoryData<string> UnknownPictures => new() { "no coverage", "sliced" };

    [Theory]
    [MemberData(nameof(UnknownPictures))]
    public void APictureWhosePixelsAreNotMapped_IsPatchedWhereverTheBoxesOverlap(string why)
    {
        var frame = Item(Frame, mirrored: false);
        // a sliced frame keeps its borders' size however large it is drawn: its raster's cells say nothing of the box
        var above = why == "sliced" ? frame with { Sliced = true } : frame with { Slot = new AtlasSlot(1, Vector2.Zero, Vector2.One, Side, Side) };
        var below = Item(Everywhere, mirrored: false);
        var pieces = new List<ScreenRect>();

        CoveredParts.Add(above, below, above.Bounds.Intersect(below.Bounds), pieces);

        Assert.Contains(pieces, r => Inside(r, 116, 184) && Inside(r, 101, 169) && Inside(r, 131, 199));
    }

    [Theory]
    // one run of rows with the same span is one piece; a different span starts another
    [InlineData(6, 2)]
    // more pieces than room: one around them all
    [InlineData(1, 1)]
    public void Pieces_MergeRunsOfRows(int room, int expected)
    {
        var coverage = Coverage(Frame);
        var pieces = new (int, int, int, int)[room];

        int count = coverage.Pieces(0, 0, coverage.Columns - 1, coverage.Rows - 1, pieces);

        Assert.Equal(expected, count);
        if (expected == 2) Assert.Equal([(0, 0, 3, 0), (0, 3, 3, 3)], pieces[..2]);
        else Assert.Equal((0, 0, 3, 3), pieces[0]);
    }

    private static Func<int, int, bool> Shape(string name) => name switch
    {
        nameof(Frame) => Frame,
        nameof(Everywhere) => Everywhere,
        nameof(LeftColumn) => LeftColumn,
        _ => BottomHalf,
    };

    private static bool Inside(ScreenRect r, float x, float y) => x >= r.X0 && x <= r.X1 && y >= r.Y0 && y <= r.Y1;

    private static SpriteCoverage Coverage(Func<int, int, bool> opaque)
    {
        var rgba = new byte[Side * Side * 4];
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                if (opaque(x, y)) rgba[(y * Side + x) * 4 + 3] = 255;
            }
        }
        return SpriteCoverage.Of(rgba, Side, Side);
    }

    private static DrawItem Item(Func<int, int, bool> opaque, bool mirrored)
    {
        // local y up, screen y down: local (0, 0) is the screen's bottom left corner of the picture
        var screen = new Matrix3x2(1, 0, 0, -1, 100, 200);
        var min = Vector2.Zero;
        var max = new Vector2(Side, Side);
        return new DrawItem
        {
            Kind = DrawKind.Sprite,
            Screen = screen,
            Bounds = ScreenRect.Of(min, max, screen).Outward(1f),
            Slot = new AtlasSlot(1, Vector2.Zero, Vector2.One, Side, Side, Coverage(opaque)),
            Look = new Look(Matrix3x2.Identity, default, min, max, null, 0, 0, 0, 0, FillMethod.None, 1f, false, mirrored),
        };
    }
}
