/*
 * Builds a gallery page with two side-by-side buttons, one for the sample level popup and one for
 * the other games' list. Both click handlers capture the engine taken from the page content, so
 * the page keeps no state of its own.
 */
using Pelloria.Game.Online;
using Pelloria.Game.Online.OtherGames;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Gallery;

/// <summary>The online pieces: the friends' leaderboard in a sample level popup, and the other games' list.</summary>
internal sealed class OnlinePage : GalleryPage
{
    public override string Title => "Online";

    public override string Hint => "Needs the companion server (dotnet run --project src/Pelloria.Server)";

    public override float Build(GalleryPageContent content)
    {
        Engine engine = content.Engine;
        const float height = 70f;
        GalleryUi.Text(content.Root, "The leaderboard panel and the other-games button as the level popup and the map carry them.",
            0, 0, content.Width, 60, 22, GalleryStyle.InkSoft, TextAlign.MiddleCenter);
        // At a content width of 800 this button spans 100 to 400 and the next one 450 to 750, so
        // the two share a row without touching.
        Image board = GalleryUi.Button(content.Root, "Sample level popup", content.Width / 8, 80, content.Width * 3 / 8, height,
            GalleryStyle.Button, () => OnlineSamples.Open(engine), 24);
        Image games = GalleryUi.Button(content.Root, "Other games", content.Width / 2 + content.Width / 16, 80, content.Width * 3 / 8, height,
            GalleryStyle.Button, () => OtherGamesPopup.Open(engine), 24);
        content.AddCard(board.SceneObject, 80, height);
        content.AddCard(games.SceneObject, 80, height);
        // Opens the popup during the build as well, so the page shows it without a click.
        OnlineSamples.Open(engine);
        return 80 + height;
    }
}
