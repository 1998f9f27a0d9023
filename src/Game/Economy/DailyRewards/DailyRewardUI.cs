/*
 * Shows the state of one day on its tile. The popup fills in the day, the coins and the two flags
 * and then calls Refresh, which copies them to the labels, background and check mark; setting a
 * field alone changes nothing on screen.
 */
using System.Globalization;
using Pelloria.Game.Shell.Localization;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Economy.DailyRewards;

/// <summary>One day's tile of the daily-rewards popup: the day, its coins, and whether it waits or was taken.</summary>
public sealed class DailyRewardUI : Component
{
    public Label? txtDay;
    public Label? txtReward;
    public Image? imgBackground;
    public Image? imgClaimed;
    public int day;
    public int reward;
    public bool isClaimed;
    public bool isAvailable;
    public ColorF normalColor = ColorF.White;
    public ColorF availableColor = ColorF.FromHex("#B8F2A0");
    public ColorF claimedColor = ColorF.FromHex("#D9CFC4");

    public static string DayText(int day) => TextTable.Of(DailyRewardsInterface.Table).Format("day", day);

    public void Refresh()
    {
        if (txtDay is not null)
            txtDay.text = DayText(day);
        if (txtReward is not null)
            txtReward.text = reward.ToString(CultureInfo.InvariantCulture);
        // Claimed is tested first, so a tile with both flags set gets the claimed colour.
        if (imgBackground is not null)
            imgBackground.color = isClaimed ? claimedColor : isAvailable ? availableColor : normalColor;
        imgClaimed?.SceneObject.SetActive(isClaimed);
    }
}
