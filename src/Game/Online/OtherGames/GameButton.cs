/*
 * Builds one row of the other-games list and opens that game's page on a tap. Create lays out the
 * row with its logo hidden, and Start connects the tap to OnClick. GameManager loads the picture
 * separately and hands it to ShowLogo.
 */
using System.Numerics;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Online.OtherGames;

/// <summary>One game in the list: its logo and title; a tap opens its page in the browser.</summary>
public sealed class GameButton : Component
{
    public string bundleId = "";
    public Image? logo;
    public Label? title;
    public AnimatedButton? showUrl;
    public string url = "";

    public static GameButton Create(SceneObject parent, GameEntry game, string language, Vector2 size)
    {
        // Read before the new button joins the parent, so it is this row's slot from the top. With
        // a parent 720 high and rows 120 high, slot 0 is centred at y 300 and slot 1 at 164.
        int index = parent.Children.Count;
        AnimatedButton face = UiFactory.Button(parent, "", ButtonColor.Blue, new Vector2(0f, (parent.Size.Y / 2f) - (size.Y / 2f) - (index * (size.Y + 16f))),
            size, null, "Game_" + game.bundleId);
        GameButton button = face.SceneObject.AddComponent<GameButton>();
        button.bundleId = game.bundleId;
        button.url = game.url;
        button.showUrl = face;
        button.logo = UiFactory.Image(face.SceneObject, "Logo", null, new Vector2((-size.X / 2f) + 60f, 4f), new Vector2(size.Y - 24f));
        button.logo.preserveAspect = true;
        button.logo.SceneObject.SetActive(false);
        button.title = face.SceneObject.GetComponentInChildren<Label>();
        if (button.title is not null)
        {
            button.title.text = Social.PlainName.Of(game.TitleFor(language), 32);
            button.title.SceneObject.LocalPosition = new Vector3(50f, 4f, 0f);
        }
        return button;
    }

    public override void Start() => showUrl?.onClick.AddListener(OnClick);

    public void OnClick()
    {
        // A game listed without a page address still gets a button, but tapping it does nothing.
        if (url.Length > 0)
            Engine.Browser.Open(url);
    }

    public void ShowLogo(Texture? picture)
    {
        // A null picture leaves the logo hidden.
        if (logo is null || picture is null)
            return;
        logo.sprite = new Sprite(picture, name: bundleId);
        logo.SceneObject.SetActive(true);
    }
}
