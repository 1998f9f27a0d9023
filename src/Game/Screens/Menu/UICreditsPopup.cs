/*
 * Shows the credits in two phases. Build lays out the panel with empty labels and stores each
 * heading and body pair in a list; Start later fills them from the credits text table. The list's
 * order links the two: the pair at index 0 takes "heading_1" and "credit_1".
 */
using System.Numerics;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Menu;

/// <summary>Who made the game and what it is built with.</summary>
public sealed class UICreditsPopup : Component
{
    public Label? title;
    public readonly List<(Label Heading, Label Body)> blocks = [];
    public Label? thanks;

    public override void Start()
    {
        if (title is not null)
            title.text = MenuTexts.Credits;
        TextTable texts = TextTable.Load(Engine, MenuTexts.CreditsTable);
        for (int i = 0; i < blocks.Count; i++)
        {
            blocks[i].Heading.text = texts[$"heading_{i + 1}"];
            blocks[i].Body.text = texts[$"credit_{i + 1}"];
        }
        if (thanks is not null)
            thanks.text = texts["thanks"];
    }

    public static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(620f, 820f));
        UICreditsPopup credits = root.AddComponent<UICreditsPopup>();
        credits.title = p.Title("");
        p.CloseButton();
        // Headings step down by 150 with each body 62 below its heading, so with four blocks the
        // last heading sits at Top - 600 and its body at Top - 662, above the thanks line placed
        // from the bottom edge.
        float y = p.Top - 150f;
        for (int i = 0; i < MenuTexts.CreditsBlockCount; i++)
        {
            Label heading = p.Text("", y, 44f, UiStyle.BodyFontSize, "Heading" + (i + 1));
            Label body = p.Text("", y - 62f, 80f, UiStyle.CaptionFontSize, "Credit" + (i + 1));
            credits.blocks.Add((heading, body));
            y -= 150f;
        }
        credits.thanks = p.Text("", p.Bottom + 70f, 50f, UiStyle.BodyFontSize, "Thanks");
    }
}
