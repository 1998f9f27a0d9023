namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Where one glyph is in a <see cref="FontAtlas"/> (texture coordinates 0..1) and how it sits
/// relative to the pen and the line top, in atlas pixels, padding included.
/// </summary>
internal readonly record struct AtlasGlyph(float U0, float V0, float U1, float V1, float OffsetX, float OffsetY, float Width, float Height, bool Empty);
