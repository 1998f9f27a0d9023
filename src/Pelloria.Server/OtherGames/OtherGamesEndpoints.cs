/*
 * Serves the game list as JSON and the logos as PNG images, both from GameCatalogue. Each list
 * entry carries an address that leads to the logo route, so the path text in the two must change
 * together.
 */
using Pelloria.Server.Settings;
using Pelloria.Server.Social;

namespace Pelloria.Server.OtherGames;

/// <summary>The other-games list ("games" with bundleId, title, title_tr, logo and url) and its logos.</summary>
public static class OtherGamesEndpoints
{
    public const string ListPath = "/games/list.json";

    public static void MapOtherGamesEndpoints(this WebApplication app)
    {
        app.MapGet(ListPath, (HttpRequest request, ServerOptions options) =>
        {
            // The logo path is appended without a slash, so this has to end with one.
            string baseUrl = SocialEndpoints.BaseUrl(request, options);
            return Results.Json(new
            {
                games = GameCatalogue.Games.Select(g => new
                {
                    bundleId = g.BundleId,
                    title = g.Title,
                    title_tr = g.TitleTr,
                    logo = $"{baseUrl}games/logos/{g.BundleId}.png",
                    url = g.Url,
                }),
            });
        });
        // The last four characters are the extension; an unlisted id and a logo that could not be
        // drawn both answer 404.
        app.MapGet("/games/logos/{file}", (string file, GameCatalogue catalogue) =>
            file.EndsWith(".png", StringComparison.Ordinal) && catalogue.Logo(file[..^4]) is byte[] png
                ? Results.Bytes(png, "image/png")
                : Results.NotFound());
    }
}
