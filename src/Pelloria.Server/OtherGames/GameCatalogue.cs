/*
 * Holds a fixed list of games and turns each one's SVG file into a PNG when its logo is first
 * asked for. Logo admits listed ids only, then looks in a cache keyed by bundle id and calls
 * Render on a miss. Results stay for the life of the catalogue object, so a changed SVG file shows
 * only with a new instance.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Pelloria.Server.OtherGames;

/// <summary>The studio's other games offered in the game, with their logos drawn as SVG and served as PNG.</summary>
public sealed class GameCatalogue
{
    public sealed record Entry(string BundleId, string Title, string TitleTr, string Url);

    public static readonly IReadOnlyList<Entry> Games =
    [
        new("com.orvalen.honeycombhollow", "Honeycomb Hollow", "Bal Peteği Vadisi", "https://games.orvalen.example/honeycomb-hollow"),
        new("com.orvalen.puddingpirates", "Pudding Pirates", "Puding Korsanları", "https://games.orvalen.example/pudding-pirates"),
        new("com.orvalen.marzipanmeadows", "Marzipan Meadows", "Badem Ezmesi Çayırı", "https://games.orvalen.example/marzipan-meadows"),
    ];

    /// <summary>
    /// A null result is kept too, so a missing file is not looked for again. Simultaneous first
    /// requests may each run Render, but one result is stored and returned to all.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]?> _logos = new(StringComparer.Ordinal);

    /// <summary>The PNG logo of a listed game, or null for an id that is not in the list.</summary>
    public byte[]? Logo(string bundleId) =>
        Games.Any(g => g.BundleId == bundleId) ? _logos.GetOrAdd(bundleId, Render) : null;

    /// <summary>
    /// The id becomes part of a file path, so it must come from the list, as Logo ensures.
    /// </summary>
    private static byte[]? Render(string bundleId)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "OtherGames", "Logos", bundleId + ".svg");
        if (!File.Exists(path))
            return null;
        using var svg = new SKSvg();
        if (svg.Load(path) is not SKPicture picture)
            return null;
        const int Size = 256;
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        SKRect bounds = picture.CullRect;
        // Each axis has its own factor: a 512 by 128 picture is scaled by 0.5 and 2 to reach 256
        // by 256.
        surface.Canvas.Scale(Size / bounds.Width, Size / bounds.Height);
        surface.Canvas.DrawPicture(picture);
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
