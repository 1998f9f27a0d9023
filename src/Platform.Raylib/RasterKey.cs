namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Names a <see cref="RasterCache"/> entry and what it must have been made from: a 128-bit hash of
/// the SVG file's bytes (in two halves) and the raster scale. A changed picture never matches,
/// whatever its size and time. A class of plain fields, so code handling keys is compiled ahead.
/// </summary>
internal sealed record RasterKey(string FileName, ulong HashLow, ulong HashHigh, float Scale);
