/*
 * Keeps one gallery page built at a time and turns input into page changes and scrolling. Setup
 * stores the pages, Start builds the fixed chrome and shows the first page, and Update then
 * handles keys and wheel each frame. Turn picks an index and Show swaps the content; both
 * scrolling and page changes end in ScrollTo, which moves the content, switches cards on or off
 * and places the thumb. _index refers to the built page whenever _content is not null.
 */
using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Input;
using Pelloria.Platform.UI;

namespace Pelloria.Gallery;

/// <summary>
/// The gallery's frame: a title bar with the page's name and arrows, one scrolling page at a
/// time, and a bar of hints. Left and Right (or the arrows) turn pages; the wheel, Up, Down,
/// Page Up and Page Down scroll; Escape closes the gallery.
/// </summary>
internal sealed class GalleryBrowser : Component
{
    private const float WheelStep = 110f;
    private const float KeyStep = 90f;

    private readonly List<GalleryPage> _pages = [];
    private Action _quit = static () => { };
    private SceneObject _viewport = null!;
    private Label _title = null!;
    private Label _counter = null!;
    private Label _hint = null!;
    private Image _scrollThumb = null!;
    private GalleryPageContent? _content;
    private int _index = -1;
    private float _scroll;
    private float _contentHeight;
    private int _firstPage;

    private float ViewHeight => _viewport.Size.Y;

    /// <summary>
    /// Has to run before Start, which picks its first page from this list.
    /// </summary>
    public void Setup(IEnumerable<GalleryPage> pages, Action quit, int firstPage)
    {
        _pages.AddRange(pages);
        _quit = quit;
        _firstPage = firstPage;
    }

    public override void Start()
    {
        SceneObject root = SceneObject;
        const float W = 720f, H = 1280f, head = GalleryStyle.HeaderHeight, foot = GalleryStyle.FooterHeight, m = GalleryStyle.Margin;

        GalleryUi.Panel(root, "Header", 0, 0, W, head, GalleryStyle.Header, rounded: false);
        GalleryUi.Panel(root, "Header rim", 0, head - 6, W, 6, GalleryStyle.HeaderDark, rounded: false);
        _title = GalleryUi.Text(root, "", 96, 16, W - 192, 60, 38, GalleryStyle.HeaderText, TextAlign.MiddleCenter, wrap: false);
        _title.bestFit = true;
        _counter = GalleryUi.Text(root, "", 96, 76, W - 192, 32, 20, GalleryStyle.HeaderText, TextAlign.MiddleCenter, wrap: false);
        GalleryUi.Button(root, "←", 18, 30, 66, 62, GalleryStyle.HeaderDark, () => Turn(-1), 34);
        GalleryUi.Button(root, "→", W - 84, 30, 66, 62, GalleryStyle.HeaderDark, () => Turn(1), 34);

        _viewport = GalleryUi.Box(root, "Page", m, head + m, GalleryStyle.PageWidth, H - head - foot - (2 * m));
        _viewport.AddComponent<Mask>();
        _scrollThumb = GalleryUi.Panel(root, "Scroll thumb", W - (m * 0.6f), head + m, 6, 40, GalleryStyle.CardEdge);

        GalleryUi.Panel(root, "Footer", 0, H - foot, W, foot, GalleryStyle.CardEdge, rounded: false);
        _hint = GalleryUi.Text(root, "", m, H - foot, W - (2 * m), foot, 17, GalleryStyle.Ink, TextAlign.MiddleCenter, wrap: false);
        _hint.bestFit = true;

        // The inner Max keeps the upper bound at 0 for an empty list, since Math.Clamp throws when
        // the maximum is below the minimum.
        Show(Math.Clamp(_firstPage, 0, Math.Max(0, _pages.Count - 1)));
    }

    public override void Update()
    {
        InputState input = Engine.Input;
        if (input.BackPressed)
        {
            _quit();
            return;
        }
        if (input.GetKeyDown(Keys.Left))
            Turn(-1);
        if (input.GetKeyDown(Keys.Right))
            Turn(1);

        // Read after the page keys, so a turn in this frame scrolls from the new page's top. A
        // positive wheel delta moves towards the top.
        float scroll = _scroll - (input.wheelDelta * WheelStep);
        if (input.GetKeyDown(Keys.Down))
            scroll += KeyStep;
        if (input.GetKeyDown(Keys.Up))
            scroll -= KeyStep;
        if (input.GetKeyDown(Keys.PageDown))
            scroll += ViewHeight * 0.9f;
        if (input.GetKeyDown(Keys.PageUp))
            scroll -= ViewHeight * 0.9f;
        ScrollTo(scroll);

        if (_content is not null)
            _pages[_index].Update(_content);
    }

    private void Turn(int by)
    {
        // Adding the count keeps the remainder from going negative: from index 0 of 5, a step of
        // -1 gives 4 % 5 = 4, the last page.
        if (_pages.Count > 0)
            Show((_index + by + _pages.Count) % _pages.Count);
    }

    private void Show(int index)
    {
        if (_content is not null)
        {
            // The old page leaves while its objects still exist, and before _index moves on to the
            // new page.
            _pages[_index].Leave();
            _content.Root.Destroy();
        }
        _index = index;
        if (_pages.Count == 0)
        {
            _title.text = "Gallery";
            _hint.text = "Nothing to show.";
            return;
        }
        GalleryPage page = _pages[index];
        SceneObject root = GalleryUi.Box(_viewport, "Content", 0, 0, _viewport.Size.X, ViewHeight);
        _content = new GalleryPageContent(root, _viewport.Size.X);
        _contentHeight = page.Build(_content);
        // The height is known only after Build; a short page still fills the view.
        root.Size = new Vector2(_viewport.Size.X, MathF.Max(_contentHeight, ViewHeight));
        _title.text = page.Title;
        _counter.text = $"page {index + 1} of {_pages.Count}";
        string keys = "← → pages   ↑ ↓ wheel scroll   Esc quits";
        _hint.text = page.Hint.Length == 0 ? keys : page.Hint + "   ·   " + keys;
        // No clamped position equals -1, so ScrollTo(0) gets past its early return and sets card
        // visibility and the thumb for the new content.
        _scroll = -1;
        ScrollTo(0);
    }

    private void ScrollTo(float scroll)
    {
        if (_content is null)
            return;
        // Content shorter than the view gives an upper limit of 0, which pins it to the top.
        scroll = Math.Clamp(scroll, 0, MathF.Max(0, _contentHeight - ViewHeight));
        if (scroll == _scroll)
            return;
        _scroll = scroll;
        // Local y grows upwards, so a positive offset lifts the content and reveals what lies
        // lower.
        _content.Root.LocalPosition = new Vector3(0, scroll, 0);
        _content.ShowVisible(scroll, ViewHeight);

        bool scrolls = _contentHeight > ViewHeight;
        _scrollThumb.SceneObject.SetActive(scrolls);
        if (scrolls)
        {
            float track = ViewHeight;
            // The thumb takes the visible share of the track, at least 40 units. With a view of
            // 1066 and content of 2132 it is 533 tall; at scroll 533, halfway, its top is 533 ×
            // 0.5 = 266.5.
            float thumb = MathF.Max(40, track * ViewHeight / _contentHeight);
            float top = (track - thumb) * (scroll / (_contentHeight - ViewHeight));
            SceneObject t = _scrollThumb.SceneObject;
            t.Size = new Vector2(t.Size.X, thumb);
            t.LocalPosition = new Vector3(t.LocalPosition.X, -(GalleryStyle.HeaderHeight + GalleryStyle.Margin + top), 0);
        }
    }
}
