using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Pelloria.Platform.Services;

namespace Pelloria.Platform.Graphics;

/// <summary>
/// The sizes of SVG files as <see cref="SvgSize"/> reads them, kept with the resources they
/// came from for as long as those are in use: resources do not change while the game runs, every
/// engine asks for the same hundred pictures, and the level tools share one resources folder
/// between thousands of engines, each of which parsed the start of every file again.
/// </summary>
internal static class SvgSizes
{
    private readonly record struct Reading(bool Readable, int Width, int Height);

    private static readonly ConditionalWeakTable<IResources, ConcurrentDictionary<string, Reading>> ByResources = [];

    /// <summary>The width and height of the file's root element; false when it is no readable SVG.</summary>
    public static bool TryGet(IResources resources, string file, out int width, out int height)
    {
        ConcurrentDictionary<string, Reading> readings = ByResources.GetValue(resources, static _ => new(StringComparer.Ordinal));
        Reading reading = readings.GetOrAdd(file, static file =>
            SvgSize.TryRead(file, out int w, out int h) ? new Reading(true, w, h) : new Reading(false, w, h));
        (width, height) = (reading.Width, reading.Height);
        return reading.Readable;
    }
}
