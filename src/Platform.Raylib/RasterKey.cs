namespace Pelloria.Platform.RaylibBackend;

/// <summary>Names a <see cref="RasterCache"/> entry and the SVG file (size and time of last change) it must have been made from.</summary>
internal readonly record struct RasterKey(string FileName, long SourceLength, long SourceTicks);
