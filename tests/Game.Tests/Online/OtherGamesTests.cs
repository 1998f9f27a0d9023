/*
 * Follows the list of other games from its download through the cache of list and logos to the
 * rotating button and the list popup. Answers are registered on an OnlineStage, then Download adds
 * a GameManager and runs the host until it has finished. The button test builds on logos that such
 * a download has cached, while the popup test opens the popup without calling Download.
 */
using System.Numerics;
using System.Text.Json;
using Pelloria.Game.Online.OtherGames;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Tests.Match3;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Online;

public sealed class OtherGamesTests : IDisposable
{
    private const string ListUrl = OnlineStage.Server + "games/list.json";
    private readonly OnlineStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Titles and address are built from the id, so an expected text follows from the id alone: "A"
    /// gives "A title" and "A başlık".
    /// </summary>
    private static string List(params (string id, string logo)[] games) => JsonSerializer.Serialize(new
    {
        games = games.Select(g => new { bundleId = g.id, title = g.id + " title", title_tr = g.id + " başlık", logo = g.logo, url = "https://games.test/" + g.id }),
    });

    /// <summary>
    /// The answer must be registered before the manager exists, because the manager starts fetching
    /// by itself. A second call in the same test adds another manager on the same host, which finds
    /// the cache the first one left.
    /// </summary>
    private GameManager Download(string listText)
    {
        _stage.Answer(ListUrl, listText);
        GameManager manager = _stage.Host.Engine.CreateObject("GameManager").AddComponent<GameManager>();
        _stage.Host.RunUntil(() => manager.Finished, 5f, "the list download");
        _stage.Host.RunFrames(3);
        return manager;
    }

    private string CachePath(string file) => Path.Combine(_stage.Host.Data.Path, GameCache.FolderName, file);

    /// <summary>
    /// The query is dropped before the extension is taken, a dot in a folder name does not count,
    /// and of two extensions the last one is used.
    /// </summary>
    [Theory]
    [InlineData("http://x.test/icons/logo.png?v=3", ".png")]
    [InlineData("http://x.test/icons/logo", "")]
    [InlineData("http://x.test/img.big/logo", "")]
    [InlineData("http://x.test/a/b.tar.gz", ".gz")]
    public void The_logo_file_takes_the_extension_of_the_last_path_segment(string url, string extension) =>
        Assert.Equal(extension, GameManager.GetFileExtensionFromUrl(url));

    [Fact]
    public void Logos_are_cached_in_their_own_folder_once_each_and_unsafe_or_junk_entries_are_skipped()
    {
        // The logo of the id "cookie" is cached as cookie.dat, a name the save file uses as well.
        // The bytes kept here show that the picture did not overwrite the save.
        string savePath = _stage.Data.SavePath;
        byte[] save = File.ReadAllBytes(savePath);
        _stage.Answer("http://logos.test/a.png?v=3", TestPictures.Png());
        _stage.Answer("http://logos.test/cookie.dat", TestPictures.Png(9));
        _stage.Answer("http://logos.test/junk.png", "<html>not a picture</html>"u8.ToArray());
        _stage.Answer("http://logos.test/x.png", TestPictures.Png());

        Download(List(("A", "http://logos.test/a.png?v=3"), ("cookie", "http://logos.test/cookie.dat"), ("../x", "http://logos.test/x.png"),
            ("junk", "http://logos.test/junk.png"), ("B", "http://logos.test/b.png")));

        Assert.True(File.Exists(CachePath("A.png")));
        Assert.True(File.Exists(CachePath("cookie.dat")));
        Assert.False(File.Exists(CachePath("junk.png")));
        Assert.Equal(save, File.ReadAllBytes(savePath));
        // A picture is registered for x.png, so its absence here means it was not even asked for:
        // the id "../x" would name a file outside the cache folder.
        Assert.DoesNotContain(_stage.Host.Http.Requested, u => u.EndsWith("x.png", StringComparison.Ordinal));
        Assert.True(_stage.Host.Log.Contains("bundleId \"../x\" cannot name a cache file"));

        // A later list with a new logo address under the same file name keeps the cached picture.
        int before = _stage.Host.Http.Requested.Count;
        Download(List(("A", "http://logos.test/new/a.png")));
        // The one new request is the list itself. The file name is made of id and extension, A.png
        // both times, so the logo counts as cached.
        Assert.Equal(before + 1, _stage.Host.Http.Requested.Count);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"games\": 5}")]
    [InlineData("[]")]
    public void A_junk_answer_never_replaces_the_cached_list(string junk)
    {
        string good = List(("A", "http://logos.test/a.png"));
        Download(good);
        Download(junk);
        Assert.Equal(good, File.ReadAllText(CachePath(GameCache.ListFile)));
    }

    [Fact]
    public void A_long_list_is_cut_to_thirty_games()
    {
        string list = List([.. Enumerable.Range(0, 40).Select(i => ($"G{i}", ""))]);
        Assert.Equal(GameInfo.MaxGames, GameInfo.Parse(list, _stage.Host.Log)!.games.Count);
    }

    [Fact]
    public void The_rotating_button_shows_each_cached_logo_for_three_seconds_and_opens_the_game_shown()
    {
        foreach (string id in new[] { "A", "B", "C" })
            _stage.Answer($"http://logos.test/{id}.png", TestPictures.Png());
        Download(List(("A", "http://logos.test/A.png"), ("B", "http://logos.test/B.png"), ("C", "http://logos.test/C.png")));

        Canvas.Create(_stage.Host.Engine, PopupOpener.CanvasName);
        OtherGamesButton button = OtherGamesButton.Create(_stage.Host.Get(PopupOpener.CanvasName), new Vector2(0f, 0f));
        var seen = new List<int>();
        _stage.Host.RunFrames(2);
        for (int i = 0; i < 4; i++)
        {
            // The samples fall about 0, 3, 6 and 9 seconds after the start, and the fourth wraps
            // round to the first game. The wait after the last sample moves on once more, to index
            // 1, which is why the tap below opens B.
            seen.Add(button.activeGame);
            _stage.Host.RunFor(3f);
        }
        Assert.Equal([0, 1, 2, 0], seen);
        Assert.NotNull(button.logo!.sprite);

        _stage.Host.TapObject(button.SceneObject);
        _stage.Host.RunFor(0.3f);
        Assert.Equal(["https://games.test/B"], _stage.Host.Browser.Opened);
    }

    [Theory]
    [InlineData("tr", "A başlık")]
    [InlineData("de", "A title")]
    public void The_list_popup_makes_one_button_per_game_with_the_title_of_the_language(string language, string title)
    {
        // The language is static and outlives the test, so the finally block puts "en" back for
        // the tests that follow. With "de" the list has no title to match, and the plain one is
        // shown.
        Pelloria.Game.Progress.Configure.language = language;
        try
        {
            _stage.Answer(ListUrl, List(("A", ""), ("B", "")));
            OtherGamesPopup.Open(_stage.Host.Engine);
            _stage.Host.RunFor(1f);
            Assert.Equal(title, _stage.Host.Get("Game_A").GetComponent<GameButton>()!.title!.text);
            _stage.Host.TapObject(_stage.Host.Get("Game_B"));
            _stage.Host.RunFor(0.3f);
            Assert.Equal(["https://games.test/B"], _stage.Host.Browser.Opened);
        }
        finally
        {
            Pelloria.Game.Progress.Configure.language = "en";
        }
    }
}
