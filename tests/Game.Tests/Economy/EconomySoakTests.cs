/*
 * Runs a long random sequence of economy actions and keeps a simple model of the balances beside
 * the real save data. Each step picks an action, performs it through the game's own popups and
 * logic, and books the expected effect in the model. After the switch the coins and every booster
 * stock are compared, so a mismatch shows up at the step that caused it. Steps that open popups
 * close them again through CloseAll, so that the next action starts without them.
 */
using System.Diagnostics;
using Pelloria.Game.Economy;
using Pelloria.Game.Economy.DailyRewards;
using Pelloria.Game.Economy.LuckySpin;
using Pelloria.Game.Economy.Shop;
using Pelloria.Game.Match3;
using Pelloria.Platform.Ads;
using Xunit.Abstractions;

namespace Pelloria.Game.Tests.Economy;

/// <summary>
/// Thousands of random economy actions (purchases, claims, spins, videos, clock jumps, restarts)
/// against a model of what each should pay: the save data always equals the model, so nothing is
/// paid twice or lost, and no balance goes negative or wraps.
/// </summary>
[Collection("Shared game instances")]
public sealed class EconomySoakTests(ITestOutputHelper output)
{
    /// <summary>
    /// Holds the expected balances as long values and caps them at int.MaxValue, the ceiling the
    /// save data must keep too. With 2,147,483,600 coins, a credit of 150 gives 2,147,483,647 and
    /// not a negative number.
    /// </summary>
    private sealed class Model
    {
        public long coins;
        public readonly Dictionary<BOOSTER_TYPE, long> stock = [];

        public void Credit(long n) => coins = Math.Min(int.MaxValue, coins + n);
        public void AddStock(BOOSTER_TYPE t, long n) => stock[t] = Math.Min(int.MaxValue, stock[t] + n);
    }

    [Fact]
    public void Ten_thousand_random_actions_keep_the_save_data_equal_to_what_was_earned_and_spent()
    {
        // The fixed seed makes a failing step repeatable; the seeds for restarts are drawn from
        // the same generator.
        var random = new Random(20261224);
        var clock = Stopwatch.StartNew();
        // Long frames keep the run short: 4.3 seconds of spinning take about 43 frames instead of
        // 258 at the default rate.
        using var stage = new EconomyStage(frameSeconds: 0.1f);
        var model = new Model { coins = stage.Data.playerCoin };
        foreach (BOOSTER_TYPE t in BoosterStock.All)
            model.stock[t] = BoosterStock.Get(stage.Data, t);
        // The earliest possible date lets the first claim pass the 24-hour check.
        DateTime lastClaim = DateTime.MinValue;

        for (int step = 0; step < 10_000; step++)
        {
            // Nine equally likely draws for eight actions: clock jumps own two of them, and 8
            // falls through to the plain frame.
            switch (random.Next(9))
            {
                case 0:
                {
                    BOOSTER_TYPE type = BoosterStock.All[random.Next(BoosterStock.All.Length)];
                    // The upper bound is exclusive, so this is package 1 or 2.
                    int package = random.Next(1, 3);
                    UIBoosterPopup? popup = EconomyPopups.OpenBoosterPopup(stage.Engine, type);
                    if (popup is null)
                        break;
                    int price = BoosterPrices.Price(type, package);
                    PurchaseOutcome outcome = popup.BuyButtonClick(package);
                    // Any other outcome books nothing, so the comparison below also proves that a
                    // refused purchase leaves the save data alone.
                    if (outcome == PurchaseOutcome.Bought)
                    {
                        model.coins -= price;
                        model.AddStock(type, BoosterPrices.Amount(package));
                    }
                    CloseAll(stage);
                    break;
                }
                case 1:
                {
                    // A claim that lies ahead of the clock (the clock went back) counts from now.
                    if (stage.Now < lastClaim)
                        lastClaim = stage.Now;
                    DailyRewards rewards = DailyRewards.For(stage.Engine);
                    rewards.CheckRewards();
                    int day = rewards.availableReward;
                    // About one try in three asks for a random day from 0 to 8, which includes
                    // days outside the list. Only the open day may succeed, which is why the
                    // credit uses the day read before the claim.
                    if (rewards.ClaimPrize(random.Next(3) == 0 ? random.Next(0, 9) : day))
                    {
                        // A second payment within a day of the last one would be a reward paid twice.
                        Assert.True(stage.Now - lastClaim >= TimeSpan.FromHours(24), $"step {step}: claimed again after {stage.Now - lastClaim}");
                        lastClaim = stage.Now;
                        model.Credit(rewards.rewards[day - 1]);
                    }
                    break;
                }
                case 2:
                {
                    FortuneWheelManager? wheel = EconomyPopups.OpenLuckySpin(stage.Engine);
                    if (wheel is null)
                        break;
                    stage.Host.Step();
                    // Both flags must be read before the taps, since a spin uses up the free turn
                    // or takes the coins they depend on.
                    bool free = wheel._isFreeTurnAvailable;
                    bool paid = !free && stage.Data.playerCoin >= wheel._turnCost;
                    wheel.TurnWheelButtonClick();
                    // The second tap must neither charge again nor change the prize.
                    wheel.TurnWheelButtonClick();
                    if (!free && !paid)
                    {
                        CloseAll(stage);
                        break;
                    }
                    // The price comes off before the prize goes on, which matters at the ceiling.
                    // From 2,147,483,647 coins, a price of 25 and a prize of 30 end at the ceiling
                    // again; in the other order the balance would end 25 lower.
                    if (paid)
                        model.coins -= wheel._turnCost;
                    // The end angle is fixed at the tap, so the prize can be booked now, whichever
                    // way the spin ends.
                    LUCKY_SPIN_REWARDS prize = WheelPrizes.PrizeAt(wheel._finalAngle);
                    if (WheelPrizes.IsCoins(prize))
                        model.Credit(WheelPrizes.Coins(prize));
                    else
                        model.AddStock(WheelPrizes.Booster(prize), wheel.boosterRewardCount);
                    // Let it stop, close it mid-spin, or quit the game mid-spin.
                    int how = random.Next(3);
                    if (how == 0)
                        stage.Host.RunFor(4.3f);
                    else if (how == 1)
                        stage.Host.RunFor((float)random.NextDouble() * 3f);
                    // After a restart the wheel belongs to an engine that has been shut down, so
                    // nothing below may use it.
                    if (how == 2)
                        stage.Restart(random.Next());
                    CloseAll(stage);
                    break;
                }
                case 3:
                {
                    RewardedVideoResult result = (RewardedVideoResult)random.Next(3);
                    stage.Videos.AutoResult = result;
                    ShopManager? shop = EconomyPopups.OpenCoinShop(stage.Engine);
                    stage.Host.Step();
                    shop?.WatchVideoForCoinButtonClick();
                    // Coins are due only if a video was really shown and watched to its end.
                    if (shop is not null && result == RewardedVideoResult.Finished && stage.Videos.Shown.Count > 0)
                        model.Credit(stage.Configure.watchVideoCoin);
                    // Emptying the list makes the count in a later step speak for that step's
                    // video alone.
                    stage.Videos.Shown.Clear();
                    stage.Videos.AutoResult = null;
                    CloseAll(stage);
                    stage.Host.RunFor(1.1f);
                    break;
                }
                case 4:
                case 5:
                    // Jumps reach up to three days either way, enough to break a streak or to put
                    // stored times in the future.
                    stage.Advance(TimeSpan.FromMinutes(random.Next(-3 * 24 * 60, 3 * 24 * 60)));
                    break;
                case 6:
                    stage.Restart(random.Next());
                    break;
                case 7:
                    // Now and then a balance near the top, to reach the saturation.
                    if (random.Next(20) == 0)
                    {
                        // One draw in 180 lands here, roughly 55 times in the whole run. The model
                        // takes the new balance over, since this coin change is not earned.
                        stage.Data.SavePlayerCoin(int.MaxValue - random.Next(100));
                        model.coins = stage.Data.playerCoin;
                    }
                    break;
                default:
                    stage.Host.Step();
                    break;
            }

            // A break inside the switch leaves only the switch, so these checks also run for steps
            // in which nothing could be opened or bought.
            Assert.Equal(model.coins, stage.Data.playerCoin);
            Assert.InRange(stage.Data.playerCoin, 0, int.MaxValue);
            foreach (BOOSTER_TYPE t in BoosterStock.All)
                Assert.Equal(model.stock[t], BoosterStock.Get(stage.Data, t));
        }
        output.WriteLine($"10,000 economy actions in {clock.Elapsed.TotalSeconds:F1} s");
    }

    /// <summary>
    /// Asks for every popup the steps can leave open, including the coin shop that a purchase
    /// without enough coins opens. Daily rewards are missing because that step uses the logic
    /// without a popup. The frames at the end let the closing finish.
    /// </summary>
    private static void CloseAll(EconomyStage stage)
    {
        foreach (string template in new[] { EconomyPopupNames.LuckySpin, EconomyPopupNames.CoinShopMap, EconomyPopupNames.CoinShopPlay })
            Pelloria.Game.Shell.Popups.OpenPopups.Close(stage.Engine, template);
        foreach (BOOSTER_TYPE t in BoosterStock.All)
            Pelloria.Game.Shell.Popups.OpenPopups.Close(stage.Engine, EconomyPopupNames.BoosterPopup(t));
        stage.Host.RunFor(0.6f);
    }
}
