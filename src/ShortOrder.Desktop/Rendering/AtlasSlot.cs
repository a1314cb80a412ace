using System.Numerics;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Where one rasterised sprite sits: its page's texture, its texture coordinates, its size in pixels and, when known,
/// where it has pixels at all.
/// </summary>
internal readonly record struct AtlasSlot(uint Texture, Vector2 UvMin, Vector2 UvMax, int Width, int Height, SpriteCoverage? Coverage = null);
