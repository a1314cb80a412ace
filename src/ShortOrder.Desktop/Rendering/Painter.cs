using System.Numerics;
using Raylib_cs;
using ShortOrder.Engine.Ui;
using RColor = Raylib_cs.Color;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Puts convex polygons on screen through raylib's batch: each polygon is given in a node's local space with the
/// matrix to screen pixels, so rotated, mirrored and scaled nodes all draw the same way. A fill amount becomes a
/// clip (one half-plane for a bar, wedges for a pie) applied to whatever is drawn until it is cleared.
/// Every colour is premultiplied, matching the premultiplied atlases and fonts: the whole scene draws in one blend mode.
/// </summary>
internal sealed class Painter
{
    private const int MaxPoints = 192;
    private const int MaxRegions = 5;

    private readonly Vector2[] _shape = new Vector2[MaxPoints];
    private readonly Vector2[] _inner = new Vector2[MaxPoints];
    private readonly Vector2[] _clipA = new Vector2[MaxPoints + 16];
    private readonly Vector2[] _clipB = new Vector2[MaxPoints + 16];
    private readonly Vector2[] _quad = new Vector2[4];
    private readonly Dictionary<uint, Vector2> _whiteTexels = new();

    // each clip region is an intersection of up to two half-planes n·p <= d; the drawn area is their union
    private readonly Vector3[] _planes = new Vector3[MaxRegions * 2];
    private readonly int[] _planeCounts = new int[MaxRegions];
    private int _regionCount = 1;
    private bool _clipEmpty;

    // a screen rectangle everything is cut to (a patch of the frame drawn again), in place of a scissor: changing
    // the scissor ends a batch, and a software renderer pays for every batch
    private bool _screenClip;
    private ScreenRect _screenRect;
    private readonly Vector3[] _screenPlanes = new Vector3[4];

    private uint _shapesTexture;
    private Vector2 _shapesUv;
    private uint _lastTexture;

    /// <summary>Polygons handed to raylib since the frame began (a rough measure of the frame's work).</summary>
    public int PolygonCount { get; private set; }

    /// <summary>Call once the window is open: finds raylib's white texel for flat shapes.</summary>
    public void Initialise()
    {
        var texture = Raylib.GetShapesTexture();
        var rect = Raylib.GetShapesTextureRectangle();
        _shapesTexture = texture.Id;
        _shapesUv = texture.Width > 0
            ? new Vector2((rect.X + rect.Width / 2f) / texture.Width, (rect.Y + rect.Height / 2f) / texture.Height)
            : new Vector2(0.5f, 0.5f);
        _lastTexture = _shapesTexture;
    }

    /// <summary>Says that <paramref name="texture"/> has an opaque white texel at <paramref name="uv"/>, so flat shapes can be drawn without switching textures.</summary>
    public void RegisterWhite(uint texture, Vector2 uv) => _whiteTexels[texture] = uv;

    public void ForgetTexture(uint texture) => _whiteTexels.Remove(texture);

    public void BeginFrame()
    {
        PolygonCount = 0;
        _lastTexture = _shapesTexture;
        ClearClip();
    }

    // ---- clipping by fill amount ----

    public void ClearClip()
    {
        _regionCount = 1;
        _planeCounts[0] = 0;
        _clipEmpty = false;
    }

    /// <summary>Limits what is drawn next to the shown share of an image's rectangle.</summary>
    public void ClipFill(FillMethod method, float amount, bool fromEnd, Vector2 min, Vector2 max)
    {
        ClearClip();
        if (method == FillMethod.None || amount >= 1f) return;
        if (amount <= 0f)
        {
            _clipEmpty = true;
            return;
        }
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = (max.X - min.X) * amount;
                _planes[0] = fromEnd ? new Vector3(-1, 0, -(max.X - w)) : new Vector3(1, 0, min.X + w);
                _planeCounts[0] = 1;
                break;
            }
            case FillMethod.Vertical:
            {
                float h = (max.Y - min.Y) * amount;
                _planes[0] = fromEnd ? new Vector3(0, -1, -(max.Y - h)) : new Vector3(0, 1, min.Y + h);
                _planeCounts[0] = 1;
                break;
            }
            case FillMethod.Radial:
                ClipPie((min + max) / 2f, amount, fromEnd);
                break;
        }
    }

    // A pie from twelve o'clock, clockwise (from the end: the last part of the turn), split into wedges of at most
    // a quarter turn so that each wedge is convex and a convex polygon clipped by it stays convex.
    private void ClipPie(Vector2 centre, float amount, bool fromEnd)
    {
        float start = fromEnd ? 360f * (1f - amount) : 0f;
        float end = fromEnd ? 360f : 360f * amount;
        _regionCount = 0;
        for (float a = start; a < end - 1e-4f && _regionCount < MaxRegions; a += 90f)
        {
            float b = MathF.Min(a + 90f, end);
            var da = Direction(a);
            var db = Direction(b);
            // clockwise of the first ray: cross(da, p - c) <= 0; anticlockwise of the second: cross(db, p - c) >= 0
            var n1 = new Vector2(-da.Y, da.X);
            var n2 = new Vector2(db.Y, -db.X);
            int r = _regionCount++;
            _planes[r * 2] = new Vector3(n1, Vector2.Dot(n1, centre));
            _planes[r * 2 + 1] = new Vector3(n2, Vector2.Dot(n2, centre));
            _planeCounts[r] = 2;
        }
        if (_regionCount == 0) _clipEmpty = true;
    }

    private static Vector2 Direction(float degreesClockwiseFromUp)
    {
        float t = degreesClockwiseFromUp * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(t), MathF.Cos(t));
    }

    // ---- clipping to a part of the screen ----

    /// <summary>From now on, only the pixels inside <paramref name="rect"/> (screen pixels) are drawn.</summary>
    public void ClipToScreen(in ScreenRect rect)
    {
        _screenClip = true;
        _screenRect = rect;
    }

    public void ClearScreenClip() => _screenClip = false;

    // the screen rectangle's four sides as half-planes n·p <= d in the local space that m maps to the screen:
    // n·(A p + t) <= d is (Aᵀn)·p <= d - n·t
    private void LocalScreenPlanes(in Matrix3x2 m)
    {
        _screenPlanes[0] = LocalPlane(new Vector2(-1, 0), -_screenRect.X0, m);
        _screenPlanes[1] = LocalPlane(new Vector2(1, 0), _screenRect.X1, m);
        _screenPlanes[2] = LocalPlane(new Vector2(0, -1), -_screenRect.Y0, m);
        _screenPlanes[3] = LocalPlane(new Vector2(0, 1), _screenRect.Y1, m);
    }

    private static Vector3 LocalPlane(Vector2 n, float d, in Matrix3x2 m) => new(
        n.X * m.M11 + n.Y * m.M12,
        n.X * m.M21 + n.Y * m.M22,
        d - (n.X * m.M31 + n.Y * m.M32));

    // where a screen box lies against the screen clip: wholly inside (1), wholly outside (-1), or across its edge (0)
    private int ScreenClipSide(float x0, float y0, float x1, float y1)
    {
        if (x1 <= _screenRect.X0 || x0 >= _screenRect.X1 || y1 <= _screenRect.Y0 || y0 >= _screenRect.Y1) return -1;
        return x0 >= _screenRect.X0 && x1 <= _screenRect.X1 && y0 >= _screenRect.Y0 && y1 <= _screenRect.Y1 ? 1 : 0;
    }

    // ---- drawing ----

    /// <summary>A textured rectangle, cut by the current clip.</summary>
    public void Rect(Vector2 min, Vector2 max, in Matrix3x2 m, RColor color, uint texture, in UvMap uv)
    {
        _quad[0] = min;
        _quad[1] = new Vector2(max.X, min.Y);
        _quad[2] = max;
        _quad[3] = new Vector2(min.X, max.Y);
        Polygon(_quad, 4, m, color, texture, uv);
    }

    /// <summary>A sprite in nine slices (<see cref="NineSlice"/>) from its raster in <paramref name="slot"/>, each piece cut by the current clip.</summary>
    public void Sliced(Vector2 min, Vector2 max, in NineSlice slices, in Matrix3x2 m, RColor color, in AtlasSlot slot, bool flipX)
    {
        var span = slot.UvMax - slot.UvMin;
        for (int i = 0; i < NineSlice.PieceCount; i++)
        {
            if (!slices.Piece(i, min, max, flipX, out var pieceMin, out var pieceMax, out var shareMin, out var shareMax)) continue;
            Rect(pieceMin, pieceMax, m, color, slot.Texture,
                UvMap.Stretch(pieceMin, pieceMax, slot.UvMin + span * shareMin, slot.UvMin + span * shareMax, flipX));
        }
    }

    /// <summary>A textured rectangle that ignores the clip: the fast path for glyphs and particles.</summary>
    /// <param name="a">bottom-left corner (local, y up)</param>
    /// <param name="b">bottom-right corner</param>
    /// <param name="c">top-right corner</param>
    /// <param name="d">top-left corner</param>
    /// <param name="uvTopLeft">texture coordinate at <paramref name="d"/></param>
    /// <param name="uvBottomRight">texture coordinate at <paramref name="b"/></param>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, in Matrix3x2 m, RColor color, uint texture, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        if (color.A == 0) return;
        if (_screenClip)
        {
            var sa = Vector2.Transform(a, m);
            var sb = Vector2.Transform(b, m);
            var sc = Vector2.Transform(c, m);
            var sd = Vector2.Transform(d, m);
            int side = ScreenClipSide(
                MathF.Min(MathF.Min(sa.X, sb.X), MathF.Min(sc.X, sd.X)), MathF.Min(MathF.Min(sa.Y, sb.Y), MathF.Min(sc.Y, sd.Y)),
                MathF.Max(MathF.Max(sa.X, sb.X), MathF.Max(sc.X, sd.X)), MathF.Max(MathF.Max(sa.Y, sb.Y), MathF.Max(sc.Y, sd.Y)));
            if (side < 0) return;
            if (side == 0)
            {
                _quad[0] = a;
                _quad[1] = b;
                _quad[2] = c;
                _quad[3] = d;
                // the fill clip does not apply to glyphs and particles; the screen clip does
                LocalScreenPlanes(m);
                ClipAndEmit(_quad, 4, region: -1, m, color, texture, UvMap.Corners(a, b, d, uvTopLeft, uvBottomRight));
                return;
            }
        }
        Rlgl.CheckRenderBatchLimit(4);
        Bind(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // raylib's order: top-left, bottom-left, bottom-right, top-right
        Emit(d, uvTopLeft, m);
        Emit(a, new Vector2(uvTopLeft.X, uvBottomRight.Y), m);
        Emit(b, uvBottomRight, m);
        Emit(c, new Vector2(uvBottomRight.X, uvTopLeft.Y), m);
        Rlgl.End();
        PolygonCount++;
    }

    /// <summary>A flat rounded rectangle with an optional outline drawn inside its edge, cut by the current clip.</summary>
    public void RoundedRect(Vector2 min, Vector2 max, float radius, in Matrix3x2 m, RColor fill, RColor outline, float outlineWidth)
    {
        float w = max.X - min.X, h = max.Y - min.Y;
        if (w <= 0 || h <= 0 || _clipEmpty) return;
        float pixelScale = MathF.Max(Transforms.ScaleX(m), Transforms.ScaleY(m));
        radius = Math.Clamp(radius, 0f, MathF.Min(w, h) / 2f);
        int segments = radius * pixelScale < 1f ? 0 : Math.Clamp((int)MathF.Ceiling(radius * pixelScale / 3f), 2, 12);
        uint texture = ShapeTexture(out var white);
        var solid = UvMap.Solid(white);

        bool hasOutline = outline.A > 0 && outlineWidth > 0;
        if (hasOutline && outlineWidth * 2f >= MathF.Min(w, h))
        {
            // the outline covers the whole shape
            int n = RoundedOutline(_shape, min, max, radius, segments);
            Polygon(_shape, n, m, outline, texture, solid);
            return;
        }

        int count = RoundedOutline(_shape, min, max, radius, segments);
        if (!hasOutline)
        {
            Polygon(_shape, count, m, fill, texture, solid);
            return;
        }

        var inset = new Vector2(outlineWidth, outlineWidth);
        int innerCount = RoundedOutline(_inner, min + inset, max - inset, MathF.Max(radius - outlineWidth, 0f), segments);
        if (fill.A > 0) Polygon(_inner, innerCount, m, fill, texture, solid);
        // both outlines have the same number of points, so the ring is a strip of convex quads
        for (int i = 0; i < count; i++)
        {
            int j = (i + 1) % count;
            _quad[0] = _shape[i];
            _quad[1] = _shape[j];
            _quad[2] = _inner[j];
            _quad[3] = _inner[i];
            Polygon(_quad, 4, m, outline, texture, solid);
        }
    }

    /// <summary>A flat circle (particles without a sprite).</summary>
    public void Circle(Vector2 centre, float radius, in Matrix3x2 m, RColor color)
    {
        const int points = 14;
        for (int i = 0; i < points; i++)
        {
            float t = i * (MathF.Tau / points);
            _shape[i] = centre + new Vector2(MathF.Cos(t), MathF.Sin(t)) * radius;
        }
        uint texture = ShapeTexture(out var white);
        Polygon(_shape, points, m, color, texture, UvMap.Solid(white));
    }

    /// <summary>A convex polygon given anticlockwise in local space, cut by the current clip.</summary>
    public void Polygon(Vector2[] points, int count, in Matrix3x2 m, RColor color, uint texture, in UvMap uv)
    {
        if (color.A == 0 || count < 3 || _clipEmpty) return;
        if (_screenClip) LocalScreenPlanes(m);
        for (int r = 0; r < _regionCount; r++) ClipAndEmit(points, count, r, m, color, texture, uv);
    }

    // cut by the planes of fill region `region` (none when negative), then by the screen clip's, the steps going
    // back and forth between the two clip buffers; the screen planes are already in the polygon's local space
    private void ClipAndEmit(Vector2[] points, int count, int region, in Matrix3x2 m, RColor color, uint texture, in UvMap uv)
    {
        var current = _clipA;
        Array.Copy(points, current, count);
        var spare = _clipB;
        int regionPlanes = region < 0 ? 0 : _planeCounts[region];
        int planes = regionPlanes + (_screenClip ? _screenPlanes.Length : 0);
        int n = count;
        for (int p = 0; p < planes && n >= 3; p++)
        {
            var plane = p < regionPlanes ? _planes[region * 2 + p] : _screenPlanes[p - regionPlanes];
            n = ClipHalfPlane(current, n, spare, plane);
            (current, spare) = (spare, current);
        }
        if (n >= 3) EmitFan(current, n, m, color, texture, uv);
    }

    private void EmitFan(Vector2[] points, int count, in Matrix3x2 m, RColor color, uint texture, in UvMap uv)
    {
        int quads = count - 2;
        Rlgl.CheckRenderBatchLimit(quads * 4);
        Bind(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var first = points[0];
        var firstUv = uv.At(first);
        for (int i = 1; i <= quads; i++)
        {
            // a triangle as a quad whose last corner repeats, so shapes and sprites share one batch mode
            Emit(first, firstUv, m);
            Emit(points[i], uv.At(points[i]), m);
            var next = points[i + 1];
            var nextUv = uv.At(next);
            Emit(next, nextUv, m);
            Emit(next, nextUv, m);
        }
        Rlgl.End();
        PolygonCount++;
    }

    private static void Emit(Vector2 local, Vector2 uv, in Matrix3x2 m)
    {
        var screen = Vector2.Transform(local, m);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }

    // always told to rlgl: a flush elsewhere (a blend mode change, a screenshot) resets its texture, and
    // rlgl itself ignores a texture that is already current
    private void Bind(uint texture)
    {
        Rlgl.SetTexture(texture);
        _lastTexture = texture;
    }

    /// <summary>After raylib drew something itself, its texture state is unknown.</summary>
    public void ResetTextureState()
    {
        _lastTexture = uint.MaxValue;
    }

    // flat shapes use the texture already bound when it has a white texel: fewer texture switches, fewer draw calls
    private uint ShapeTexture(out Vector2 white)
    {
        if (_lastTexture != uint.MaxValue && _whiteTexels.TryGetValue(_lastTexture, out white)) return _lastTexture;
        white = _shapesUv;
        return _shapesTexture;
    }

    // Sutherland–Hodgman against one half-plane n·p <= d
    private static int ClipHalfPlane(Vector2[] src, int count, Vector2[] dst, Vector3 plane)
    {
        var normal = new Vector2(plane.X, plane.Y);
        float d = plane.Z;
        int n = 0;
        var prev = src[count - 1];
        float prevSide = Vector2.Dot(normal, prev) - d;
        for (int i = 0; i < count; i++)
        {
            var cur = src[i];
            float side = Vector2.Dot(normal, cur) - d;
            if (side <= 0)
            {
                if (prevSide > 0 && n < dst.Length) dst[n++] = Vector2.Lerp(prev, cur, prevSide / (prevSide - side));
                if (n < dst.Length) dst[n++] = cur;
            }
            else if (prevSide <= 0 && n < dst.Length)
            {
                dst[n++] = Vector2.Lerp(prev, cur, prevSide / (prevSide - side));
            }
            prev = cur;
            prevSide = side;
        }
        return n;
    }

    // anticlockwise (y up) outline of a rounded rectangle; with no segments, the four corners
    private static int RoundedOutline(Vector2[] dst, Vector2 min, Vector2 max, float radius, int segments)
    {
        if (segments == 0 || radius <= 0)
        {
            dst[0] = min;
            dst[1] = new Vector2(max.X, min.Y);
            dst[2] = max;
            dst[3] = new Vector2(min.X, max.Y);
            return 4;
        }
        int n = 0;
        Span<Vector2> centres = stackalloc Vector2[4];
        centres[0] = new Vector2(max.X - radius, min.Y + radius); // bottom right, from -90°
        centres[1] = new Vector2(max.X - radius, max.Y - radius); // top right, from 0°
        centres[2] = new Vector2(min.X + radius, max.Y - radius); // top left, from 90°
        centres[3] = new Vector2(min.X + radius, min.Y + radius); // bottom left, from 180°
        for (int corner = 0; corner < 4; corner++)
        {
            float startAngle = (corner - 1) * (MathF.PI / 2f);
            for (int s = 0; s <= segments; s++)
            {
                float t = startAngle + s * (MathF.PI / 2f) / segments;
                dst[n++] = centres[corner] + new Vector2(MathF.Cos(t), MathF.Sin(t)) * radius;
            }
        }
        return n;
    }

    /// <summary>A straight colour (0..1 channels) as premultiplied bytes.</summary>
    public static RColor Premultiply(ShortOrder.Engine.Ui.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new RColor(
            (byte)(Math.Clamp(c.R, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.G, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.B, 0f, 1f) * a * 255f + 0.5f),
            (byte)(a * 255f + 0.5f));
    }
}
