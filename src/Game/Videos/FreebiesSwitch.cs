using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Localization;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Videos;

/// <summary>
/// The menu's Freebies switch: turns the self-opening video offers on and off for this run. The
/// stored start value is left alone, so the next start takes it again.
/// </summary>
public sealed class FreebiesSwitch : Component
{
    public Label? label;

    public static string Text(bool on) => TextTable.Of(VideoOfferPopup.Table)[on ? "freebies_on" : "freebies_off"];

    public override void Start() => Relabel();

    public void Click()
    {
        if (Configure.instance is { } c)
            c.rewardedAds = !c.rewardedAds;
        Relabel();
    }

    public void Relabel()
    {
        if (label is not null)
            label.text = Text(Configure.instance?.rewardedAds ?? true);
    }
}
