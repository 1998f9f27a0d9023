using System.Numerics;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Timing;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Online.OtherGames;

/// <summary>
/// The rotating logo button: shows the cached logos of the other games one after another, every
/// <see cref="RotateSeconds"/>, and a tap opens the page of the game shown. It reads only the cache,
/// so it shows the list of the last download finished before it appeared.
/// </summary>
public sealed class OtherGamesButton : Component
{
    public const string ObjectName = "OtherGamesButton";
    public const string CaptionName = "OtherGamesText";
    public const float RotateSeconds = 3f;

    public Image? logo;
    public GameInfo? gameInfo;
    public int activeGame = -1;

    private Sprite? _fallback;

    /// <summary>The caption under the button and the popup's title; the language popup relabels it from the same table.</summary>
    public static string Caption => TextTable.Of(CaptionTable)["caption"];

    public const string CaptionTable = "other_games";

    /// <summary>Builds the button under <paramref name="parent"/> (the map's canvas); the one way the map shows it.</summary>
    public static OtherGamesButton Create(SceneObject parent, Vector2 position, float size = 150f)
    {
        AnimatedButton face = UiFactory.IconButton(parent, "UI/icon_friends", ButtonColor.Pink, position, size, null, ObjectName);
        // The rotating logo takes the icon's place; the icon stays while no logo is cached.
        Image icon = face.SceneObject.Find("Icon")!.GetComponent<Image>()!;
        icon.SceneObject.Size *= 1.25f;
        OtherGamesButton button = face.SceneObject.AddComponent<OtherGamesButton>();
        button.logo = icon;
        button._fallback = icon.sprite;
        face.onClick.AddListener(button.GoToActiveGame);
        UiFactory.OutlinedText(face.SceneObject, Caption, new Vector2(0f, (-size / 2f) - 22f), new Vector2(size * 1.6f, 44f),
            UiStyle.CaptionFontSize, UiStyle.CountOutline, UiStyle.CountOutlineWidth, CaptionName).SceneObject.AddComponent<OtherGamesText>();
        return button;
    }

    public override void Start()
    {
        var cache = new GameCache(Engine.Files, Engine.Log);
        string? text = cache.GetTextFromCache(GameCache.ListFile);
        gameInfo = text is null ? null : GameInfo.Parse(text, Engine.Log);
        if (gameInfo is null || gameInfo.games.Count == 0)
            return;
        Engine.Routines.Start(this, Rotate(), nameof(Rotate));
    }

    private IEnumerator<Wait> Rotate()
    {
        while (true)
        {
            ChangeGameLogo();
            yield return Wait.Seconds(RotateSeconds);
        }
    }

    public void ChangeGameLogo()
    {
        if (gameInfo is null || gameInfo.games.Count == 0)
            return;
        activeGame++;
        if (activeGame >= gameInfo.games.Count)
            activeGame = 0;
        Texture? picture = new GameCache(Engine.Files, Engine.Log).GetTextureFromCache(GameManager.LogoFileName(gameInfo.games[activeGame]));
        if (logo is null)
            return;
        logo.sprite = picture is null ? _fallback : new Sprite(picture, name: "other-game");
    }

    public void GoToActiveGame()
    {
        if (gameInfo is null || activeGame < 0 || activeGame >= gameInfo.games.Count)
            return;
        string url = gameInfo.games[activeGame].url;
        if (url.Length > 0)
            Engine.Browser.Open(url);
    }
}
