/*
 * Lays out the lucky-spin popup and hands its live parts to a FortuneWheelManager component added
 * to the same root. Build creates the panel first, then copies the cost and booster count from the
 * economy settings into the manager, because the prize labels read that count back. The balance,
 * wheel, buttons and timer follow, and each label, image or button that changes later is stored in
 * a field of the manager. Prizes and their pictures come from WheelPrizes, so the drawn order
 * matches the order used to look up a spin's result.
 */
using System.Globalization;
using System.Numerics;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Economy.LuckySpin;

/// <summary>Builds the lucky-spin popup: the coin balance, the wheel with its twelve prizes, the spin buttons and the free-spin timer.</summary>
public static class LuckySpinPopup
{
    /// <summary>
    /// The prize ring radius (0.34 × 500 = 170) and the pointer height (500 / 2 + 6 = 256) follow
    /// this value, but the icon and label sizes inside the sectors are fixed and need adjusting by
    /// hand.
    /// </summary>
    public const float WheelSize = 500f;

    public static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(660f, 1000f));
        FortuneWheelManager wheel = root.AddComponent<FortuneWheelManager>();
        wheel.SpinCost = EconomySettings.Current.spinCost;
        wheel.boosterRewardCount = EconomySettings.Current.spinBoosterRewardCount;
        wheel.InfoText = p.Title(FortuneWheelManager.TitleText);
        p.CloseButton();

        // No CoinLabel is attached here, unlike in the coin shops, so the count stays at "0" until
        // something writes to CurrentCoinsText.
        IconCounter coins = UiFactory.IconCount(p.Panel, UiArt.Coin, "0", new Vector2(-90f, 360f), 64f, 170f, "Coins");
        wheel.CurrentCoinsText = coins.Count;
        wheel.CoinsDeltaImage = UiFactory.Icon(p.Panel, EconomyArt.CoinPile, new Vector2(150f, 360f), 60f, "DeltaImage");
        wheel.DeltaCoinsText = UiFactory.OutlinedText(p.Panel, "", new Vector2(230f, 360f), new Vector2(120f, 60f),
            UiStyle.CountFontSize, UiStyle.CountOutline, UiStyle.CountOutlineWidth, "DeltaCoins");

        SceneObject stand = UiFactory.Rect(p.Panel, "WheelStand", new Vector2(0f, 70f), new Vector2(WheelSize));
        Image circle = UiFactory.Image(stand, "Circle", p.Root.Engine.Assets.UiSprite(EconomyArt.Wheel), Vector2.Zero, new Vector2(WheelSize));
        wheel.Circle = circle.SceneObject;
        for (int k = 1; k <= WheelPrizes.SectorCount; k++)
        {
            // Sector k lies 30·(k − 1) degrees clockwise from the pointer at the top.
            float degrees = WheelPrizes.SectorDegrees * (k - 1);
            // Sine gives x and cosine gives y, so zero degrees is at the top and angles grow
            // clockwise: sector 4 at 90° lands at (170, 0), the right-hand side.
            float rad = degrees * MathF.PI / 180f;
            float r = WheelSize * 0.34f;
            LUCKY_SPIN_REWARDS prize = WheelPrizes.Sectors[k - 1];
            SceneObject slot = UiFactory.Rect(circle.SceneObject, "Sector" + k.ToString(CultureInfo.InvariantCulture),
                new Vector2(r * MathF.Sin(rad), r * MathF.Cos(rad)), new Vector2(90f));
            // Positive z turns run counterclockwise, hence the minus sign; it keeps each prize's
            // top facing the rim.
            slot.LocalEulerAngles = new Vector3(0f, 0f, -degrees);
            UiFactory.Icon(slot, WheelPrizes.Art(prize), new Vector2(0f, 10f), 64f, "Prize");
            string amount = WheelPrizes.IsCoins(prize) ? WheelPrizes.Coins(prize).ToString(CultureInfo.InvariantCulture) : "x" + wheel.boosterRewardCount.ToString(CultureInfo.InvariantCulture);
            UiFactory.OutlinedText(slot, amount, new Vector2(0f, -34f), new Vector2(90f, 34f), 28f, UiStyle.CountOutline, 2.5f, "Amount");
        }
        // The hub and pointer hang on the stand, not on the circle, so they stay still while the
        // circle turns with its prizes.
        UiFactory.Icon(stand, EconomyArt.WheelHub, Vector2.Zero, 110f, "Hub");
        UiFactory.Icon(stand, EconomyArt.WheelPointer, new Vector2(0f, (WheelSize / 2f) + 6f), 84f, "Pointer");

        wheel.FreeTurnButton = p.Button(FortuneWheelManager.GoText, ButtonColor.Green, -290f, wheel.TurnWheelButtonClick, 280f, "FreeTurnButton");
        wheel.FreeTurnText = wheel.FreeTurnButton.SceneObject.Find("Text")?.GetComponent<Label>();
        // Both buttons occupy the same place and call the same handler, which gets no argument
        // telling it which one was tapped.
        wheel.PaidTurnButton = p.Button(FortuneWheelManager.GoText, ButtonColor.Pink, -290f, wheel.TurnWheelButtonClick, 280f, "PaidTurnButton");
        wheel.PaidTurnText = wheel.PaidTurnButton.SceneObject.Find("Text")?.GetComponent<Label>();
        // Without a "Text" child the caption is not moved and PaidTurnCostText stays unset, yet
        // the coin icon is still added.
        if (wheel.PaidTurnText is not null)
        {
            SceneObject caption = wheel.PaidTurnText.SceneObject;
            // Shifting the caption left makes room on one row: it spans about −120 to 20, the cost
            // 17 to 87 and the coin 84 to 132.
            caption.LocalPosition = new Vector3(-50f, caption.LocalPosition.Y, 0f);
            caption.Size = new Vector2(140f, caption.Size.Y);
            wheel.PaidTurnCostText = UiFactory.OutlinedText(wheel.PaidTurnButton.SceneObject, "", new Vector2(52f, caption.LocalPosition.Y),
                new Vector2(70f, caption.Size.Y), UiStyle.ButtonFontSize * 0.8f, UiStyle.ButtonTextOutline(ButtonColor.Pink), UiStyle.ButtonOutline, "Cost");
        }
        UiFactory.Icon(wheel.PaidTurnButton.SceneObject, UiArt.Coin, new Vector2(108f, 6f), 48f, "Coin");

        // One wrapper holds both labels, so toggling it affects them together; right and left
        // alignment make them meet near x = 85 and read as one line.
        SceneObject timer = UiFactory.Rect(p.Panel, "NextTurnTimerWrapper", new Vector2(0f, -390f), new Vector2(p.InnerWidth, 60f));
        wheel.NextTurnTimerWrapper = timer;
        wheel.NextTurnText = UiFactory.Text(timer, FortuneWheelManager.NextText, new Vector2(-90f, 0f), new Vector2(360f, 50f), UiStyle.CaptionFontSize, TextAlign.MiddleRight, "NextTurnText");
        wheel.NextFreeTurnTimerText = UiFactory.Text(timer, "", new Vector2(180f, 0f), new Vector2(200f, 50f), UiStyle.CaptionFontSize, TextAlign.MiddleLeft, "NextFreeTurnTimerText");
    }
}
