/*
 * Builds the lives popup in code. Register ties Build to the popup's template path; Build creates
 * the panel, adds a LifePopup component and hands it the labels, buttons and overlays made here.
 * Offer lays out one row and returns its parts as a tuple, which Build unpacks into the popup's
 * fields. Apart from the two fixed costs, the texts are left empty here.
 */
using System.Numerics;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Progress.Lives;

/// <summary>The lives popup's template: the lives line and three offers, each a row with its name, description and price button.</summary>
public static class LifePopupTemplate
{
    public const string SoldOutArt = "Lives/sold_out";

    public static void Register(Engine engine) => engine.Templates.Register(PopupNames.Path(PopupNames.LifePopup), Build);

    private static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(660f, 980f));
        // Added before the rows are built, since they take its click methods as handlers and its
        // cost fields as label text.
        LifePopup popup = root.AddComponent<LifePopup>();
        popup.title = p.Title("");
        p.CloseButton();

        UiFactory.Icon(p.Panel, UiArt.Heart, new Vector2(-150f, p.Top - 140f), 110f, "Heart");
        popup.lifeRemain = UiFactory.OutlinedText(p.Panel, "", new Vector2(60f, p.Top - 140f), new Vector2(320f, 70f), 50f, UiStyle.CountOutline, 3.5f, name: "LifeRemain");

        // Rows are 190 high and step down by 210, which leaves a gap of 20 between neighbours.
        float y = p.Top - 300f;
        (popup.refillText, popup.refillInfoText, popup.recoveryButton, popup.recoveryCost, popup.recoveryPrice, popup.livesFull) =
            Offer(p, "Refill", y, ButtonColor.Pink, popup.RecoveryButtonClick, soldOut: true);
        (popup.reduceTimeText, popup.reduceTimeInfoText, popup.reduceTimeButton, Label reduceCost, _, popup.reduceTimeButtonNotAvailable) =
            Offer(p, "ReduceTime", y - 210f, ButtonColor.Blue, popup.ReduceTimeButtonClick, soldOut: true);
        // Read once, while building, so a later change of the cost field does not reach the label.
        // The invariant culture groups digits alike in every locale: 1500 shows as "1,500".
        reduceCost.text = popup.reduceTimeCost.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        (popup.riseCapText, popup.riseCapInfoText, popup.riseCapButton, Label riseCost, _, popup.riseCapButtonNotAvailable) =
            Offer(p, "RiseCap", y - 420f, ButtonColor.Green, popup.RiseCapButtonClick, soldOut: true);
        riseCost.text = popup.riseCapCost.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

        popup.message = UiFactory.Text(p.Panel, "", new Vector2(0f, p.Bottom + 70f), new Vector2(p.InnerWidth, 60f), UiStyle.CaptionFontSize, TextAlign.MiddleCenter, "Message");
        popup.message.color = ColorF.FromHex("#C0283C");
    }

    /// <summary>
    /// The tuple is unpacked by position. Name, info and price are all labels, so swapping two of
    /// them here still compiles but fills the wrong fields.
    /// </summary>
    private static (Label name, Label info, AnimatedButton button, Label price, SceneObject priceBox, SceneObject? soldOut) Offer(
        PopupBuilder p, string name, float y, ButtonColor color, Action onClick, bool soldOut)
    {
        SceneObject row = UiFactory.Rect(p.Panel, name, new Vector2(0f, y), new Vector2(p.InnerWidth, 190f));
        Label title = UiFactory.Text(row, "", new Vector2(-90f, 50f), new Vector2(360f, 56f), 40f, TextAlign.MiddleLeft, "Name");
        Label info = UiFactory.Text(row, "", new Vector2(-90f, -28f), new Vector2(360f, 96f), 26f, TextAlign.MiddleLeft, "Info");
        AnimatedButton button = UiFactory.Button(row, "", color, new Vector2(190f, 0f), new Vector2(180f, UiArt.ButtonHeight), onClick, "BuyButton");
        // A child of the button that groups coin and cost, so both can be hidden with one call.
        SceneObject priceBox = UiFactory.Rect(button.SceneObject, "Price", new Vector2(0f, 4f), new Vector2(160f, 70f));
        UiFactory.Icon(priceBox, UiArt.Coin, new Vector2(-54f, 0f), 52f, "Coin");
        Label price = UiFactory.OutlinedText(priceBox, "", new Vector2(18f, 0f), new Vector2(100f, 56f), 34f, UiStyle.ButtonTextOutline(color), 3f, name: "Cost");
        SceneObject? overlay = null;
        if (soldOut)
        {
            overlay = UiFactory.Icon(row, SoldOutArt, new Vector2(190f, 0f), 150f, "Owned").SceneObject;
            // Starts hidden at the button's own position; without soldOut the overlay stays null.
            overlay.SetActive(false);
        }
        return (title, info, button, price, priceBox, overlay);
    }
}
