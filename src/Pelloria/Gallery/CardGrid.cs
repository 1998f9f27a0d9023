using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Gallery;

/// <summary>Lays cards out in rows of <see cref="GalleryStyle.Columns"/>, with section titles between groups.</summary>
internal sealed class CardGrid(GalleryPageContent content)
{
    private int _column;
    private float _rowTop;
    private float _rowHeight;

    /// <summary>Height used so far.</summary>
    public float Height => _column == 0 ? _rowTop : _rowTop + _rowHeight;

    /// <summary>Starts a new row under a section title.</summary>
    public void Section(string title)
    {
        float top = Height + (Height > 0 ? GalleryStyle.Gap : 0);
        GalleryUi.Text(content.Root, title, 4, top, content.Width - 8, 34, 24, GalleryStyle.Section, TextAlign.MiddleLeft, wrap: false);
        _rowTop = top + 40;
        _column = 0;
        _rowHeight = 0;
    }

    /// <summary>A new card panel in the next free place; its label sits at the bottom.</summary>
    public SceneObject Card(string label, float height, string? detail = null)
    {
        float w = GalleryStyle.CardWidth;
        float x = _column * (w + GalleryStyle.Gap);
        float y = _rowTop;
        SceneObject card = GalleryUi.Box(content.Root, "Card " + label, x, y, w, height);
        GalleryUi.Panel(card, "Shadow", 0, 3, w, height - 3, GalleryStyle.CardEdge);
        GalleryUi.Panel(card, "Face", 0, 0, w, height - 3, GalleryStyle.Card);
        float labelTop = height - GalleryStyle.CardLabelHeight - 4;
        // Names are single words ("green_column_breaker"): shrink a long one rather than let it run over.
        GalleryUi.Text(card, label, 6, labelTop, w - 12, GalleryStyle.CardLabelHeight * 0.62f, 15, GalleryStyle.Ink, TextAlign.LowerCenter, wrap: false).bestFit = true;
        if (detail is not null)
            GalleryUi.Text(card, detail, 6, labelTop + (GalleryStyle.CardLabelHeight * 0.62f), w - 12, GalleryStyle.CardLabelHeight * 0.38f, 12, GalleryStyle.InkSoft, TextAlign.UpperCenter, wrap: false);
        content.AddCard(card, y, height);

        _rowHeight = MathF.Max(_rowHeight, height);
        if (++_column == GalleryStyle.Columns)
        {
            _column = 0;
            _rowTop += _rowHeight + GalleryStyle.Gap;
            _rowHeight = 0;
        }
        return card;
    }

    /// <summary>The area of a card above its label, where the picture goes.</summary>
    public static (float x, float y, float w, float h) PictureArea(float cardHeight) =>
        (8, 8, GalleryStyle.CardWidth - 16, cardHeight - GalleryStyle.CardLabelHeight - 16);
}
