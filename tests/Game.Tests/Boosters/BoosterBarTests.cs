/*
 * Drives the booster bar through taps and checks what its buttons show, when they arm a booster
 * and what happens when the stock is empty. Most tests use a BoosterStage, which bundles the board
 * host, the bar and the play object; the lesson test builds a BoardHost with the tutorial on and
 * reaches the bar through Booster.instance. The armed booster is read from the play object's
 * booster field and the board's readiness from its state, so a test can follow a tap from the
 * button to both.
 */
using Pelloria.Game.Boosters;
using Pelloria.Game.Economy;
using Pelloria.Game.Economy.Shop;
using Pelloria.Game.Match3;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.Core;
using Pelloria.Platform.Input;

namespace Pelloria.Game.Tests.Boosters;

/// <summary>The bar's buttons: which levels show them, arming and disarming, and the purchase popup of an empty stock.</summary>
public sealed class BoosterBarTests
{
    private static readonly BoardLevel Board5 = BoardLevel.Filled(5, 5);

    /// <summary>
    /// Cases 6 and 7 pin the exact level at which the single breaker appears. The cases for 17 and
    /// 25 show what has been reached by then, not the level each booster first appears on.
    /// </summary>
    [Theory]
    [InlineData(6, new BOOSTER_TYPE[0])]
    [InlineData(7, new[] { BOOSTER_TYPE.SINGLE_BREAKER })]
    [InlineData(17, new[] { BOOSTER_TYPE.SINGLE_BREAKER, BOOSTER_TYPE.ROW_BREAKER, BOOSTER_TYPE.COLUMN_BREAKER })]
    [InlineData(25, new[] { BOOSTER_TYPE.SINGLE_BREAKER, BOOSTER_TYPE.ROW_BREAKER, BOOSTER_TYPE.COLUMN_BREAKER, BOOSTER_TYPE.RAINBOW_BREAKER, BOOSTER_TYPE.OVEN_BREAKER })]
    public void The_bar_shows_the_boosters_the_level_has_reached_each_with_its_stock(int level, BOOSTER_TYPE[] shown)
    {
        using var stage = new BoosterStage(Board5, level);
        // One stock differs from the stage's 3, so a label showing another booster's count would
        // be caught. The step after it lets the bar take up the new number.
        BoosterStage.SetStock(BOOSTER_TYPE.ROW_BREAKER, 12);
        stage.Game.Host.Step();

        // The visible types come out in the order of InPlayBooster.All, so the expected arrays
        // have to be written in that order.
        Assert.Equal(shown, InPlayBooster.All.Select(b => b.Type).Where(t => stage.Bar.Button(t)!.ActiveSelf));
        foreach (BOOSTER_TYPE type in shown)
            Assert.Equal(type == BOOSTER_TYPE.ROW_BREAKER ? "12" : "3", stage.Bar.Amount(type)!.text);
        // The shown buttons stand side by side around the middle.
        Assert.Equal(0f, shown.Sum(t => stage.Bar.Button(t)!.LocalPosition.X), 3);
    }

    [Fact]
    public void A_tap_arms_the_booster_and_rests_the_others_and_a_second_tap_disarms_it_for_free()
    {
        using var stage = new BoosterStage(Board5);
        stage.TapButton(BOOSTER_TYPE.ROW_BREAKER);

        Assert.Equal(BOOSTER_TYPE.ROW_BREAKER, stage.Play.booster);
        Assert.True(stage.Bar.rowActive!.ActiveSelf);
        // The row breaker is second in InPlayBooster.All. Its own button stays pressable while
        // armed, or the second tap could not disarm it.
        Assert.Equal([false, true, false, false, false], InPlayBooster.All.Select(b => Pressable(stage, b.Type)));

        // A resting button ignores its press; a touch on the board starts no drag.
        stage.TapButton(BOOSTER_TYPE.SINGLE_BREAKER);
        Assert.Equal(BOOSTER_TYPE.ROW_BREAKER, stage.Play.booster);

        stage.TapButton(BOOSTER_TYPE.ROW_BREAKER);
        Assert.Equal(BOOSTER_TYPE.NONE, stage.Play.booster);
        Assert.False(stage.Bar.rowActive.ActiveSelf);
        // Arming takes nothing from the stock, so there is nothing to give back here; the 3 is the
        // untouched starting stock.
        Assert.Equal(3, BoosterStage.Stock(BOOSTER_TYPE.ROW_BREAKER));
        Assert.All(InPlayBooster.All, b => Assert.True(Pressable(stage, b.Type)));
    }

    [Fact]
    public void Taps_are_ignored_while_the_board_is_busy()
    {
        using var stage = new BoosterStage(Board5);
        // Setting the lock by hand stands for a running turn without having to time a real one.
        stage.Board.lockSwap = true;
        // Counted before the tap, to show that an ignored tap adds nothing to Played either.
        int clicks = stage.Game.Played.Count;
        stage.TapButton(BOOSTER_TYPE.SINGLE_BREAKER);

        Assert.Equal(BOOSTER_TYPE.NONE, stage.Play.booster);
        Assert.Equal(clicks, stage.Game.Played.Count);
    }

    /// <summary>
    /// The ways the purchase popup can end. Purchase is the one that leaves the booster armed; the
    /// other three leave nothing armed and the stock at 0.
    /// </summary>
    public enum WayOut { CloseButton, Escape, ClosedByCode, Purchase }

    [Theory]
    [InlineData(WayOut.CloseButton)]
    [InlineData(WayOut.Escape)]
    [InlineData(WayOut.ClosedByCode)]
    [InlineData(WayOut.Purchase)]
    public void An_empty_stock_opens_the_purchase_popup_and_every_way_out_gives_the_board_back(WayOut way)
    {
        using var stage = new BoosterStage(Board5);
        BoosterStage.SetStock(BOOSTER_TYPE.SINGLE_BREAKER, 0);
        // Coins are needed for the Purchase case, whose BuyButtonClick must return Bought; the
        // other cases leave them alone.
        Pelloria.Game.Progress.GameData.instance!.SavePlayerCoin(5000);
        stage.Game.Host.Step();
        // The count label reads 0 under the buy badge's plus, hidden.
        Assert.Equal("0", stage.Bar.singleAmount!.text);
        Assert.False(stage.Bar.singleAmount.SceneObject.ActiveSelf);

        stage.TapButton(BOOSTER_TYPE.SINGLE_BREAKER);
        SceneObject? popup = stage.Game.Host.Find("SingleBoosterPopup(Clone)");
        Assert.NotNull(popup);
        // The popup state takes the board out of WAITING_USER_SWAP, so every case below has to
        // bring that state back. The tap itself arms nothing.
        Assert.Equal(GAME_STATE.OPENING_POPUP, stage.Board.state);
        Assert.Equal(BOOSTER_TYPE.NONE, stage.Play.booster);
        stage.Game.Host.RunFor(0.6f);

        switch (way)
        {
            case WayOut.CloseButton:
                stage.Game.Host.TapObject(popup.Find("Panel/CloseButton")!);
                break;
            case WayOut.Escape:
                stage.Game.Host.PressKey(Keys.Escape);
                break;
            case WayOut.ClosedByCode:
                popup.GetComponent<Popup>()!.Close();
                break;
            case WayOut.Purchase:
                Assert.Equal(PurchaseOutcome.Bought, popup.GetComponent<UIBoosterPopup>()!.BuyButtonClick(1));
                break;
        }
        stage.Game.Host.RunFor(1f);

        Assert.True(popup.IsDestroyed);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, stage.Board.state);
        bool bought = way == WayOut.Purchase;
        // A purchase arms the booster by itself, with no second tap on the button.
        Assert.Equal(bought ? BOOSTER_TYPE.SINGLE_BREAKER : BOOSTER_TYPE.NONE, stage.Play.booster);
        // The stock was 0, so after a purchase the label shows exactly the amount bought.
        // Otherwise it still reads 0 and stays hidden.
        Assert.Equal(bought ? BoosterPrices.Amount(1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "0", stage.Bar.singleAmount.text);
        Assert.Equal(bought, stage.Bar.singleAmount.SceneObject.ActiveSelf);
    }

    [Fact]
    public void On_its_lesson_a_tap_on_an_empty_booster_moves_the_lesson_on_and_opens_the_purchase_popup()
    {
        // Level 7 is the first that shows the single breaker, and its lesson runs with the
        // tutorial on. The stock is emptied after the lesson has started, so the tap meets both
        // the lesson and an empty stock.
        using var game = new BoardHost(Board5, levelNumber: 7, tutorial: true);
        Pelloria.Game.Tutorial.Help help = game.Host.Engine.Shared.Get<Pelloria.Game.Tutorial.Help>()!;
        game.Host.RunFor(0.3f);
        BoosterStage.SetStock(BOOSTER_TYPE.SINGLE_BREAKER, 0);
        Assert.Equal(1, help.step);

        game.Host.TapObject(Booster.instance!.Button(BOOSTER_TYPE.SINGLE_BREAKER)!);
        game.Host.RunFor(0.3f);

        // One tap does two things: the lesson goes from step 1 to step 2, and the popup opens. The
        // booster stays unarmed, since there is none to use.
        Assert.Equal("Level 7 Step 2", help.current?.Name);
        Assert.NotNull(game.Host.Find("SingleBoosterPopup(Clone)"));
        Assert.Equal(GAME_STATE.OPENING_POPUP, game.Board.state);
        Assert.Equal(BOOSTER_TYPE.NONE, Booster.instance.play!.booster);
    }

    private static bool Pressable(BoosterStage stage, BOOSTER_TYPE type) => stage.Bar.Button(type)!.GetComponent<AnimatedButton>()!.interactable;
}
