using Pelloria.Platform.Mathematics;

namespace Pelloria.Gallery;

/// <summary>Colours and measures of the gallery: a cream page with caramel chrome, like the game's panels.</summary>
internal static class GalleryStyle
{
    public static readonly ColorF Background = ColorF.FromHex("#FFF3DF");
    public static readonly ColorF Card = ColorF.FromHex("#FFFBF3");
    public static readonly ColorF CardEdge = ColorF.FromHex("#EBCFA6");
    public static readonly ColorF Header = ColorF.FromHex("#B9692F");
    public static readonly ColorF HeaderDark = ColorF.FromHex("#8E4C1E");
    public static readonly ColorF HeaderText = ColorF.FromHex("#FFF6E6");
    public static readonly ColorF Ink = ColorF.FromHex("#5A3A22");
    public static readonly ColorF InkSoft = ColorF.FromHex("#9A7657");
    public static readonly ColorF Section = ColorF.FromHex("#C07A3E");
    public static readonly ColorF Playing = ColorF.FromHex("#E8578A");
    public static readonly ColorF Button = ColorF.FromHex("#45A856");

    /// <summary>Height of the title bar and of the bar of hints at the bottom, in canvas units.</summary>
    public const float HeaderHeight = 128f;
    public const float FooterHeight = 46f;

    /// <summary>Space around the page content and between cards.</summary>
    public const float Margin = 20f;
    public const float Gap = 12f;

    public const int Columns = 4;
    public const float CardLabelHeight = 44f;

    /// <summary>Width of the scrolling page area.</summary>
    public const float PageWidth = 720f - (2 * Margin);

    public static float CardWidth => (PageWidth - ((Columns - 1) * Gap)) / Columns;
}
