using System.Numerics;
using Pelloria.Game.Economy;
using Pelloria.Game.Online.OtherGames;
using Pelloria.Game.Online.Social;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Map;

/// <summary>
/// Fills the map's side columns: daily rewards, lucky spin and the free-coins video on the left;
/// the booster shop, the other games and the friends' challenge on the right. Each button has its
/// caption under it; the reward and spin buttons carry the badge that says something waits there.
/// </summary>
public static class MapSideButtons
{
    public const string DailyRewardsButton = "DailyRewardsButton";
    public const string LuckySpinButton = "LuckySpinButton";
    public const string FreeCoinsButton = "FreeCoinsButton";
    public const string BoosterShopButton = "BoosterShopButton";
    public const string ChallengeButton = "ChallengeButton";
    public const string BoosterShopArt = "UI/Economy/booster_magic_bomb";

    public const float ButtonSize = 108f;

    /// <summary>Distance between two buttons of a column: a button and its caption.</summary>
    public const float Step = 150f;

    /// <summary>The first button's centre below the column's top edge, clear of the top bar.</summary>
    private const float FirstBelowTop = 270f;

    /// <summary>Captions stay within the column's width, so they never run off the screen's edge.</summary>
    private const float CaptionWidth = 140f;
    private const float CaptionFontSize = 26f;

    public static void Build(SceneObject left, SceneObject right, MapScene map, TextTable texts)
    {
        Engine engine = left.Engine;
        AnimatedButton daily = Button(left, 0, EconomyArt.Gift, ButtonColor.Pink, DailyRewardsButton, texts["daily_rewards"],
            map.DailyRewardsButtonClick);
        map.dailyRewardsNotification = NotificationBadge.AttachDailyRewards(daily.SceneObject).SceneObject;

        AnimatedButton spin = Button(left, 1, EconomyArt.Wheel, ButtonColor.Blue, LuckySpinButton, texts["lucky_spin"],
            map.LuckySpinButtonClick);
        map.luckySpinNotification = NotificationBadge.AttachFreeSpin(spin.SceneObject).SceneObject;

        Button(left, 2, EconomyArt.VideoReady, ButtonColor.Green, FreeCoinsButton, texts["free_coins"],
            map.VideoWatchPopup);

        Button(right, 0, BoosterShopArt, ButtonColor.Green, BoosterShopButton, texts["booster_shop"],
            map.PackageButtonClick);
        OtherGamesButton other = OtherGamesButton.Create(right, Slot(right, 1), ButtonSize);
        if (other.SceneObject.Find(OtherGamesButton.CaptionName)?.GetComponent<Label>() is { } otherCaption)
            FitCaption(otherCaption);
        Button(right, 2, UiArt.StarGold, ButtonColor.Blue, ChallengeButton, texts["challenge"],
            map.RequestFriendClick);
    }

    /// <summary>Centre of the <paramref name="index"/>th button of a column, from the column's top.</summary>
    private static Vector2 Slot(SceneObject column, int index) => new(0f, (column.Size.Y / 2f) - FirstBelowTop - (index * Step));

    private static AnimatedButton Button(SceneObject column, int index, string art, ButtonColor color, string name, string caption, Action open)
    {
        AnimatedButton button = UiFactory.IconButton(column, art, color, Slot(column, index), ButtonSize, open, name);
        FitCaption(UiFactory.OutlinedText(button.SceneObject, caption, new Vector2(0f, (-ButtonSize / 2f) - 16f), new Vector2(CaptionWidth, 36f), CaptionFontSize,
            UiStyle.CountOutline, 3f, name: "Caption"));
        return button;
    }

    private static void FitCaption(Label caption)
    {
        caption.SceneObject.Size = new Vector2(CaptionWidth, caption.SceneObject.Size.Y);
        caption.fontSize = CaptionFontSize;
        caption.wrap = false;
        caption.bestFit = true;
    }
}
