/*
 * Follows a booster purchase made while the board is held in its popup state. The test opens the
 * booster popup with a callback, then buys or closes, and checks that the board is released and
 * the popup gone. A second round with an empty purse checks which coin shop opens.
 */
using Pelloria.Game.Economy;
using Pelloria.Game.Economy.Shop;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Economy;

/// <summary>A booster bought from the bar in play, while the board waits for the purchase popup.</summary>
[Collection("Shared game instances")]
public sealed class InPlayPurchaseTests
{
    private static readonly string[] Rows = ["x x x", ". . .", ". . .", ". . ."];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_board_takes_swaps_again_after_a_purchase_or_a_close(bool buy)
    {
        using var game = new BoardHost(new BoardLevel { rows = Rows });
        EconomyPopups.Register(game.Host.Engine);
        GameData.instance!.SavePlayerCoin(1000);
        int stock = GameData.instance.rowBreaker;
        game.Board.state = GAME_STATE.OPENING_POPUP;
        // Collects each callback, so a missing call and a repeated one would both show.
        var armed = new List<(BOOSTER_TYPE, int)>();

        UIBoosterPopup popup = EconomyPopups.OpenBoosterPopup(game.Host.Engine, BOOSTER_TYPE.ROW_BREAKER, (t, n) => armed.Add((t, n)))!;
        game.Host.RunFor(0.6f);
        if (buy)
            Assert.Equal(PurchaseOutcome.Bought, popup.BuyButtonClick(1));
        else
            popup.CloseButtonClick();
        game.Host.RunFor(0.6f);

        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);
        Assert.True(popup.IsDestroyed);
        // The callback carries the new total, not the amount bought: package 1 adds 3, so a stock
        // of 1 is reported as 4. Closing without buying reports nothing.
        Assert.Equal(buy ? [(BOOSTER_TYPE.ROW_BREAKER, stock + 3)] : [], armed);
        // The coin shop of the play scene is the one a short purse opens here.
        GameData.instance.SavePlayerCoin(0);
        // The first round released the board, so it must be put back into the popup state.
        game.Board.state = GAME_STATE.OPENING_POPUP;
        popup = EconomyPopups.OpenBoosterPopup(game.Host.Engine, BOOSTER_TYPE.ROW_BREAKER)!;
        game.Host.RunFor(0.6f);
        Assert.Equal(PurchaseOutcome.NotEnoughCoins, popup.BuyButtonClick(1));
        Assert.True(Pelloria.Game.Shell.Popups.OpenPopups.IsOpen(game.Host.Engine, EconomyPopupNames.CoinShopPlay));
    }
}
