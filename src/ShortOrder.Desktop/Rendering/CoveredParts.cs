using System.Numerics;
using ShortOrder.Engine.Animation;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The parts of the screen where a sprite of the draw list really has pixels, from its <see cref="SpriteCoverage"/>:
/// what the static layer patches when a moving thing lies under a still one is only where both have pixels, not
/// the whole of their overlapping boxes.
/// </summary>
internal static class CoveredParts
{
    /// <summary>Pieces of one sprite's coverage kept apart before they are merged into one.</summary>
    public const int MaxPieces = 6;

    // bilinear sampling reaches one texel past a covered cell; a screen pixel more for rounding
    private const float RasterMargin = 1f;
    private const float ScreenMargin = 1f;

    /// <summary>
    /// Adds to <paramref name="into"/> the parts of <paramref name="overlap"/> where both <paramref name="above"/>
    /// and <paramref name="below"/> may have pixels (whole pixels). An item whose pixels are not known (a shape, a
    /// rotated or sliced sprite) counts as covering all of its box; a particle burst, the boxes of its particles.
    /// </summary>
    public static void Add(in DrawItem above, in DrawItem below, in ScreenRect overlap, List<ScreenRect> into)
    {
        if (overlap.IsEmpty) return;
        if (!TryMap(above, out var map))
        {
            AddShrunk(below, overlap, into);
            return;
        }
        Span<(int C0, int R0, int C1, int R1)> pieces = stackalloc (int, int, int, int)[MaxPieces];
        var (c0, r0, c1, r1) = map.Cells(overlap);
        int count = map.Coverage.Pieces(c0, r0, c1, r1, pieces);
        for (int i = 0; i < count; i++)
        {
            var piece = map.ToScreen(pieces[i]).Intersect(overlap);
            if (!piece.IsEmpty) AddShrunk(below, piece, into);
        }
    }

    // the part of rect where the item below has pixels: the box around its covered cells there; for a burst, the
    // boxes of its particles there (a burst's box is mostly the space between them)
    private static void AddShrunk(in DrawItem below, in ScreenRect rect, List<ScreenRect> into)
    {
        if (below.Kind == DrawKind.Particles && below.Source is ParticleEffect burst)
        {
            AddParticles(burst, below.Screen, rect, into);
            return;
        }
        if (!TryMap(below, out var map))
        {
            into.Add(rect.Outward(0f));
            return;
        }
        Span<(int C0, int R0, int C1, int R1)> box = stackalloc (int, int, int, int)[1];
        var (c0, r0, c1, r1) = map.Cells(rect);
        if (map.Coverage.Pieces(c0, r0, c1, r1, box) == 0) return;
        var shrunk = map.ToScreen(box[0]).Intersect(rect);
        if (!shrunk.IsEmpty) into.Add(shrunk.Outward(0f));
    }

    private static void AddParticles(ParticleEffect burst, in Matrix3x2 screen, in ScreenRect rect, List<ScreenRect> into)
    {
        var particles = burst.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.Age >= p.Life) continue;
            var box = DrawList.ParticleBox(p, screen).Intersect(rect);
            if (!box.IsEmpty) into.Add(box.Outward(0f));
        }
    }

    private static bool TryMap(in DrawItem item, out Map map)
    {
        map = default;
        // a sliced picture's raster is not stretched evenly over its box
        if (item.Kind != DrawKind.Sprite || item.Sliced || item.Slot.Coverage is not { } coverage) return false;
        ref readonly var m = ref item.Screen;
        // only an upright picture maps its cells onto screen rectangles
        if (MathF.Abs(m.M12) > 1e-5f || MathF.Abs(m.M21) > 1e-5f) return false;
        var quad = ScreenRect.Of(item.Look.Min, item.Look.Max, m);
        if (quad.IsEmpty) return false;
        map = new Map(coverage, quad, (m.M11 > 0) != item.Look.Flip, m.M22 < 0);
        return true;
    }

    // raster pixels of one sprite against its screen rectangle: columns run left to right unless the picture is
    // mirrored, rows top to bottom (the scene's y points up, the screen's down)
    private readonly record struct Map(SpriteCoverage Coverage, ScreenRect Quad, bool ColumnsForward, bool RowsForward)
    {
        private float PixelsPerTexelX => (Quad.X1 - Quad.X0) / Coverage.Width;

        private float PixelsPerTexelY => (Quad.Y1 - Quad.Y0) / Coverage.Height;

        public (int C0, int R0, int C1, int R1) Cells(in ScreenRect rect)
        {
            float xa = TexelX(rect.X0), xb = TexelX(rect.X1);
            float ya = TexelY(rect.Y0), yb = TexelY(rect.Y1);
            return (
                (int)MathF.Floor(MathF.Min(xa, xb) / SpriteCoverage.CellSize),
                (int)MathF.Floor(MathF.Min(ya, yb) / SpriteCoverage.CellSize),
                (int)MathF.Floor(MathF.Max(xa, xb) / SpriteCoverage.CellSize),
                (int)MathF.Floor(MathF.Max(ya, yb) / SpriteCoverage.CellSize));
        }

        public ScreenRect ToScreen((int C0, int R0, int C1, int R1) cells)
        {
            float t0 = cells.C0 * SpriteCoverage.CellSize - RasterMargin;
            float t1 = (cells.C1 + 1) * SpriteCoverage.CellSize + RasterMargin;
            float s0 = cells.R0 * SpriteCoverage.CellSize - RasterMargin;
            float s1 = (cells.R1 + 1) * SpriteCoverage.CellSize + RasterMargin;
            float xa = ScreenX(t0), xb = ScreenX(t1);
            float ya = ScreenY(s0), yb = ScreenY(s1);
            return new ScreenRect(MathF.Min(xa, xb), MathF.Min(ya, yb), MathF.Max(xa, xb), MathF.Max(ya, yb)).Outward(ScreenMargin);
        }

        private float TexelX(float x) => ColumnsForward ? (x - Quad.X0) / PixelsPerTexelX : (Quad.X1 - x) / PixelsPerTexelX;

        private float TexelY(float y) => RowsForward ? (y - Quad.Y0) / PixelsPerTexelY : (Quad.Y1 - y) / PixelsPerTexelY;

        private float ScreenX(float texel) => ColumnsForward ? Quad.X0 + texel * PixelsPerTexelX : Quad.X1 - texel * PixelsPerTexelX;

        private float ScreenY(float texel) => RowsForward ? Quad.Y0 + texel * PixelsPerTexelY : Quad.Y1 - texel * PixelsPerTexelY;
    }
}
