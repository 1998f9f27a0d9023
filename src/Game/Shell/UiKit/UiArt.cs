using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;

namespace Pelloria.Game.Shell.UiKit;

/// <summary>The interface pictures under art/UI with their slice borders (one canvas unit per SVG pixel).</summary>
public static class UiArt
{
    public const string Panel = "UI/panel";
    public const string Ribbon = "UI/ribbon";
    public const string CloseButton = "UI/button_close";
    public const string Coin = "UI/icon_coin";
    public const string Heart = "UI/icon_heart";
    public const string StarGold = "UI/icon_star_gold";
    public const string StarEmpty = "UI/icon_star_empty";
    public const string Lock = "UI/icon_lock";
    public const string MusicOn = "UI/icon_music_on";
    public const string MusicOff = "UI/icon_music_off";
    public const string SoundOn = "UI/icon_sound_on";
    public const string SoundOff = "UI/icon_sound_off";
    public const string Settings = "UI/icon_settings";
    public const string Pause = "UI/icon_pause";
    public const string Back = "UI/icon_back";

    /// <summary>Natural height of the ribbon picture; its band runs from 18 to 94 px of it.</summary>
    public const float RibbonHeight = 128f;

    /// <summary>How far the ribbon's band centre sits above the picture's centre, in picture pixels.</summary>
    public const float RibbonBandOffset = 8f;

    /// <summary>Natural height of the candy buttons; the glossy face sits a little above the centre.</summary>
    public const float ButtonHeight = 112f;

    public static Sprite PanelSprite(Engine engine) => engine.Assets.UiSprite(Panel, new Vector4(56f));

    /// <summary>Three-slice: only the middle of the band stretches, the forked ends keep their shape.</summary>
    public static Sprite RibbonSprite(Engine engine) => engine.Assets.UiSprite(Ribbon, new Vector4(96f, 0f, 96f, 0f));

    public static Sprite ButtonSprite(Engine engine, ButtonColor color) => engine.Assets.UiSprite(color switch
    {
        ButtonColor.Green => "UI/button_green",
        ButtonColor.Pink => "UI/button_pink",
        _ => "UI/button_blue",
    }, new Vector4(48f));

    public static Sprite Icon(Engine engine, string art) => engine.Assets.UiSprite(art);
}
