using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Gallery;

/// <summary>
/// The gallery: a tool that shows everything the game is made of: every registered template,
/// every effect template, every art file under resources/art (also those no template uses yet),
/// the font at every size, and every registered sound, to play. It installs the game first, so
/// what it shows is what the game registered.
/// </summary>
public sealed class GalleryModule(IGameModule? game, string? firstPage = null) : IGameModule
{
    public const string SceneName = "Gallery";

    private const string EffectsPrefix = "Effects/";
    private const float EffectReplaySeconds = 1.2f;

    public void Install(Engine engine, GameLaunchOptions options)
    {
        try
        {
            game?.Install(engine, options);
        }
        catch (Exception e)
        {
            engine.Log.Error($"The game could not be installed; the gallery shows only the art files: {e}");
        }
        Game.Shell.Popups.Samples.SamplePopups.Register(engine);
        engine.Scenes.Register(SceneName, e => Build(e, options.Quit, firstPage));
    }

    public string FirstScene(GameLaunchOptions options) => SceneName;

    private static void Build(Engine engine, Action quit, string? firstPage)
    {
        engine.Camera.BackgroundColor = GalleryStyle.Background;
        Canvas canvas = Canvas.Create(engine, "Gallery");
        List<GalleryPage> pages = Pages(engine);
        canvas.SceneObject.AddComponent<GalleryBrowser>().Setup(pages, quit, PageIndex(pages, firstPage, engine));
    }

    /// <summary>The page asked for by number (from 1) or by part of its title; the first page otherwise.</summary>
    private static int PageIndex(List<GalleryPage> pages, string? wanted, Engine engine)
    {
        if (wanted is null)
            return 0;
        if (int.TryParse(wanted, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= pages.Count)
            return n - 1;
        int i = pages.FindIndex(p => p.Title.Contains(wanted, StringComparison.OrdinalIgnoreCase));
        if (i < 0)
            engine.Log.Warning($"The gallery has no page \"{wanted}\"; it opens on the first.");
        return Math.Max(0, i);
    }

    private static List<GalleryPage> Pages(Engine engine)
    {
        string[] templates = [.. engine.Templates.Paths.Order(StringComparer.Ordinal)];
        var pages = new List<GalleryPage>
        {
            new TemplatePage("Templates", [.. templates.Where(p => !p.StartsWith(EffectsPrefix, StringComparison.Ordinal))]),
            new TemplatePage("Effects", [.. templates.Where(p => p.StartsWith(EffectsPrefix, StringComparison.Ordinal))], EffectReplaySeconds),
        };
        foreach ((string group, List<string> paths) in ArtCatalog.Groups(engine.Resources.Root))
            pages.Add(new ArtPage(group, paths));
        pages.Add(new FontPage());
        pages.Add(new PopupPage());
        pages.Add(new OnlinePage());
        pages.Add(new SoundPage(engine));
        return pages;
    }
}
