using ShortOrder.Engine.Ui;

namespace ShortOrder.Desktop.Rendering;

/// <summary>One sprite at one raster size (a bucket of <see cref="SpriteCache.Bucket"/>).</summary>
internal readonly record struct SpriteRequest(Sprite Sprite, int Width, int Height);
