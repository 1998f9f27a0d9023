using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;
using Pelloria.Platform.Services;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.Online.OtherGames;

/// <summary>
/// Downloads the list of the studio's other games on its first frame, keeps it and each game's logo in
/// the cache and, when given a <see cref="parent"/>, puts one button per game in it. The list is
/// checked before it is cached, so a junk answer never replaces a good list.
/// </summary>
public sealed class GameManager : Component
{
    public static GameManager? Instance => SharedInstance.Current<GameManager>();

    public string gamesUrl = "";

    /// <summary>Receives one game button per game; without it the manager only fills the logo cache.</summary>
    public Pelloria.Platform.Core.SceneObject? parent;

    /// <summary>Size of each game button made under <see cref="parent"/>.</summary>
    public Vector2 buttonSize = new(560f, 120f);

    public GameCache Cache => new(Engine.Files, Engine.Log);

    /// <summary>Set when the list download has ended (with or without success).</summary>
    public bool Finished { get; private set; }

    public override void Awake()
    {
        Engine.Shared.Set(this);
        if (gamesUrl.Length == 0)
            gamesUrl = OnlineServices.For(Engine).Settings.gamesUrl;
    }

    public override void OnDestroy() => SharedInstance.Release(this);

    public override void Start() => Engine.Routines.Start(this, GetGames(), nameof(GetGames));

    /// <summary>The logo address's file extension: the last "." of its last path segment onwards (without the query), or "".</summary>
    public static string GetFileExtensionFromUrl(string url)
    {
        int q = url.IndexOf('?', StringComparison.Ordinal);
        string path = q >= 0 ? url[..q] : url;
        string last = path[(path.LastIndexOf('/') + 1)..];
        int dot = last.LastIndexOf('.');
        return dot >= 0 ? last[dot..] : "";
    }

    public static string LogoFileName(GameEntry game) => game.bundleId + GetFileExtensionFromUrl(game.logo);

    public IEnumerator<Wait> GetGames()
    {
        HttpResult<string>? result = null;
        Engine.Http.GetText(gamesUrl, r => result = r);
        yield return Wait.Until(() => result is not null);
        if (!result!.Value.Ok || result.Value.Value is null)
        {
            Engine.Log.Warning($"The other-games list could not be fetched: {result.Value.Error}");
            Finished = true;
            yield break;
        }
        GameInfo? info = GameInfo.Parse(result.Value.Value, Engine.Log);
        if (info is null)
        {
            Finished = true;
            yield break;
        }
        GameCache cache = Cache;
        cache.CacheText(GameCache.ListFile, result.Value.Value);
        foreach (GameEntry game in info.games)
        {
            if (parent is null || parent.IsDestroyed)
            {
                yield return Wait.For(GetGameLogoOnly(game.bundleId, game.logo));
            }
            else
            {
                GameButton button = GameButton.Create(parent, game, Configure.language, buttonSize);
                Engine.Routines.Start(this, GetGameLogo(button, game.logo));
            }
        }
        Finished = true;
    }

    public IEnumerator<Wait> GetGameLogo(GameButton gameButton, string url)
    {
        string file = gameButton.bundleId + GetFileExtensionFromUrl(url);
        GameCache cache = Cache;
        if (cache.GetTextureFromCache(file) is { } cached)
        {
            gameButton.ShowLogo(cached);
            yield break;
        }
        byte[]? bytes = null;
        bool done = false;
        Download(url, b =>
        {
            bytes = b;
            done = true;
        });
        yield return Wait.Until(() => done);
        if (bytes is not null && cache.CacheTexture(file, bytes) && !gameButton.IsDestroyed)
            gameButton.ShowLogo(cache.GetTextureFromCache(file));
    }

    public IEnumerator<Wait> GetGameLogoOnly(string bundleId, string url)
    {
        string file = bundleId + GetFileExtensionFromUrl(url);
        GameCache cache = Cache;
        if (cache.Has(file))
            yield break;
        byte[]? bytes = null;
        bool done = false;
        Download(url, b =>
        {
            bytes = b;
            done = true;
        });
        yield return Wait.Until(() => done);
        if (bytes is not null)
            cache.CacheTexture(file, bytes);
    }

    public void GoToScene(string sceneName) => Engine.Scenes.LoadScene(sceneName);

    private void Download(string url, Action<byte[]?> done)
    {
        if (!BrowserAddress.IsAllowed(url))
        {
            Engine.Log.Warning("An other game's logo address is not http or https; it is skipped.");
            done(null);
            return;
        }
        Engine.Http.GetBytes(url, r =>
        {
            if (!r.Ok)
                Engine.Log.Warning($"An other game's logo could not be fetched: {r.Error}");
            done(r.Ok ? r.Value : null);
        });
    }
}
