using Pelloria.Platform.Core;

namespace Pelloria.Gallery;

/// <summary>
/// The scrolling area a page builds into: an object whose top-left is the top of the page. Cards
/// registered with <see cref="AddCard"/> are switched off while scrolled out of view, so only what
/// is on screen is drawn (and its art rasterised).
/// </summary>
internal sealed class GalleryPageContent(SceneObject root, float width)
{
    private readonly List<(SceneObject card, float top, float bottom)> _cards = [];

    public SceneObject Root { get; } = root;
    public float Width { get; } = width;
    public Engine Engine => Root.Engine;

    public void AddCard(SceneObject card, float top, float height) => _cards.Add((card, top, top + height));

    /// <summary>Shows the cards that overlap the view from <paramref name="scroll"/> down <paramref name="viewHeight"/> units.</summary>
    public void ShowVisible(float scroll, float viewHeight)
    {
        foreach ((SceneObject card, float top, float bottom) in _cards)
        {
            bool visible = bottom > scroll && top < scroll + viewHeight;
            if (card.ActiveSelf != visible)
                card.SetActive(visible);
        }
    }
}
