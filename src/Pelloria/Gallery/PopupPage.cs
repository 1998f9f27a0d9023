using Pelloria.Game.Screens.Results;
using Pelloria.Game.Shell.Popups.Samples;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Gallery;

/// <summary>
/// Opens the sample popups the way a screen does: through an opener, over a dimming panel, with
/// working music and sound switches and a second popup that opens above the first.
/// </summary>
internal sealed class PopupPage : GalleryPage
{
    public override string Title => "Popups";

    public override string Hint => "Open the sample popup; its switches really turn music and sound off";

    public override float Build(GalleryPageContent content)
    {
        Engine engine = content.Engine;
        const float height = 70f;
        GalleryUi.Text(content.Root, "Settings popup with music and sound switches; \"Treats\" opens a second popup above it.",
            0, 0, content.Width, 60, 22, GalleryStyle.InkSoft, TextAlign.MiddleCenter);
        Image button = GalleryUi.Button(content.Root, "Open the settings popup", content.Width / 4, 80, content.Width / 2, height,
            GalleryStyle.Button, () => SamplePopups.OpenSettings(engine), 26);
        content.AddCard(button.SceneObject, 80, height);
        float y = 80 + height + 30;
        GalleryUi.Text(content.Root, "The popups of a level's start and end:", 0, y, content.Width, 50, 22, GalleryStyle.InkSoft, TextAlign.MiddleCenter);
        y += 60;
        const int perRow = 3;
        float w = (content.Width - 40) / perRow;
        for (int i = 0; i < ResultPopupSamples.All.Length; i++)
        {
            (string caption, string template) = ResultPopupSamples.All[i];
            float x = 10 + ((i % perRow) * (w + 10));
            float top = y + ((i / perRow) * (height + 10));
            Image b = GalleryUi.Button(content.Root, caption, x, top, w, height, GalleryStyle.Button, () => ResultPopupSamples.Open(engine, template), 24);
            content.AddCard(b.SceneObject, top, height);
        }
        float end = y + (((ResultPopupSamples.All.Length + perRow - 1) / perRow) * (height + 10));
        end = MenuButtons(content, end + 10, w, height);
        // Shown at once, so the page (and a screenshot of it) shows the popup at work.
        SamplePopups.OpenSettings(engine);
        return EconomyButtons(content, end + 30);
    }

    /// <summary>The map's rate prompt and its menu, about and credits popups, on one row.</summary>
    private static float MenuButtons(GalleryPageContent content, float top, float w, float height)
    {
        (string Caption, string Template)[] entries = Pelloria.Game.Screens.Menu.MenuPopups.Samples;
        for (int i = 0; i < entries.Length; i++)
        {
            (string caption, string template) = entries[i];
            float x = 10 + ((i % 3) * (w + 10));
            float y = top + ((i / 3) * (height + 10));
            Image b = GalleryUi.Button(content.Root, caption, x, y, w, height, GalleryStyle.Button, () => ResultPopupSamples.Open(content.Engine, template), 24);
            content.AddCard(b.SceneObject, y, height);
        }
        return top + (((entries.Length + 2) / 3) * (height + 10));
    }

    /// <summary>The economy's popups, the sponsor break and a sponsor break over a board, two buttons a row.</summary>
    private static float EconomyButtons(GalleryPageContent content, float top)
    {
        const float height = 60f, gap = 14f;
        float w = (content.Width - gap) / 2;
        var entries = Pelloria.Game.Economy.EconomyShowcase.Entries;
        for (int i = 0; i < entries.Length; i++)
        {
            (string caption, Action<Engine> open) = entries[i];
            float y = top + ((i / 2) * (height + gap));
            Image b = GalleryUi.Button(content.Root, caption, (i % 2) * (w + gap), y, w, height, GalleryStyle.Button, () => open(content.Engine), 24);
            content.AddCard(b.SceneObject, y, height);
        }
        return top + (((entries.Length + 1) / 2) * (height + gap));
    }
}
