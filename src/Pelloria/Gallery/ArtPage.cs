/*
 * Turns each art path of the group into a card, in the order given. Build lets CardGrid place the
 * cards and titles, loads each sprite from the engine's assets and returns the grid's height for
 * scrolling.
 */
using Pelloria.Platform.Graphics;
using Pelloria.Platform.UI;

namespace Pelloria.Gallery;

/// <summary>Every art file of one group as a card: the picture fitted into the card, its name and size.</summary>
internal sealed class ArtPage(string group, IReadOnlyList<string> paths) : GalleryPage
{
    private const float CardHeight = 196f;

    public override string Title => $"Art · {group}";

    public override string Hint => $"{paths.Count} files in resources/art/{group}";

    public override float Build(GalleryPageContent content)
    {
        var grid = new CardGrid(content);
        string? folder = null;
        foreach (string path in paths)
        {
            string f = ArtCatalog.Folder(path);
            // Titles follow changes of folder, not distinct folders: A/B/a, A/B/c/d, A/B/e gives
            // A/B, A/B/c, then A/B again. The null start makes the first file open a section, even
            // with folder "".
            if (f != folder)
            {
                folder = f;
                grid.Section(folder);
            }
            Sprite sprite = content.Engine.Assets.UiSprite(path);
            string size = sprite.Texture.Broken ? "cannot be read" : $"{sprite.Texture.Width} × {sprite.Texture.Height}";
            var card = grid.Card(ArtCatalog.FileName(path), CardHeight, size);
            (float x, float y, float w, float h) = CardGrid.PictureArea(CardHeight);
            Image image = GalleryUi.Box(card, "Picture", x, y, w, h).AddComponent<Image>();
            image.sprite = sprite;
            image.preserveAspect = true;
            image.raycastTarget = false;
        }
        return grid.Height;
    }
}
