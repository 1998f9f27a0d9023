using Pelloria.Platform.Mathematics;

namespace Pelloria.Game.Shell.UiKit;

/// <summary>Colours and type sizes of the interface, so every popup speaks the same look.</summary>
public static class UiStyle
{
    public const float TitleFontSize = 52f;
    public const float ButtonFontSize = 44f;
    public const float BodyFontSize = 34f;
    public const float CaptionFontSize = 30f;
    public const float CountFontSize = 46f;

    /// <summary>Space kept between the panel's outer edge and its content.</summary>
    public const float PanelMargin = 48f;

    /// <summary>Space between buttons of a row.</summary>
    public const float ButtonGap = 24f;

    /// <summary>Cocoa brown for text on the cream panel.</summary>
    public static readonly ColorF BodyText = ColorF.FromHex("#6B3A1F");

    /// <summary>Light text on ribbons, buttons and counters; each gets an outline in a darker shade of what it sits on.</summary>
    public static readonly ColorF LightText = ColorF.FromHex("#FFFDF6");

    public static readonly ColorF RibbonOutline = ColorF.FromHex("#8E1D3E");
    public static readonly ColorF CountOutline = ColorF.FromHex("#6B3A1F");

    public const float TitleOutline = 3f;
    public const float ButtonOutline = 3f;
    public const float CountOutlineWidth = 3.5f;

    public static ColorF ButtonTextOutline(ButtonColor color) => color switch
    {
        ButtonColor.Green => ColorF.FromHex("#1E7A33"),
        ButtonColor.Pink => ColorF.FromHex("#B2316A"),
        _ => ColorF.FromHex("#1F4FAF"),
    };
}
