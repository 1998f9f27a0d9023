namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Names a <see cref="RasterCache"/> entry and what it must have been made from: a hash of the SVG
/// file's bytes and the raster scale. A changed picture never matches, whatever its size and time.
/// </summary>
internal readonly record struct RasterKey(string FileName, UInt128 SourceHash, float Scale);
