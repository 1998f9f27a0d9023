using Pelloria.Game.Match3;

namespace Pelloria.Game.Economy.LuckySpin;

/// <summary>
/// The wheel's twelve equal sectors and what each pays. Sector k sits 30·(k − 1) degrees from the
/// start; a spin picks one of the angles 30, 60, …, 360 and ends five turns further, clockwise.
/// </summary>
public static class WheelPrizes
{
    public const int SectorCount = 12;
    public const float SectorDegrees = 360f / SectorCount;

    private static readonly int[] CoinAmounts = [5, 10, 20, 30];

    /// <summary>Prizes of sectors 1 to 12.</summary>
    public static readonly LUCKY_SPIN_REWARDS[] Sectors =
    [
        LUCKY_SPIN_REWARDS.THIRTY_COINS_REWARD, LUCKY_SPIN_REWARDS.SINGLE_BREAKER_REWARD, LUCKY_SPIN_REWARDS.ROW_BREAKER_REWARD,
        LUCKY_SPIN_REWARDS.TEN_COINS_REWARD, LUCKY_SPIN_REWARDS.COL_BREAKER_REWARD, LUCKY_SPIN_REWARDS.RAINBOW_BREAKER_REWARD,
        LUCKY_SPIN_REWARDS.TWENTY_COINS_REWARD, LUCKY_SPIN_REWARDS.OVEN_BREAKER_REWARD, LUCKY_SPIN_REWARDS.BEGIN_FIVE_MOVE_REWARD,
        LUCKY_SPIN_REWARDS.FIVE_COINS_REWARD, LUCKY_SPIN_REWARDS.BEGIN_RAINBOW_REWARD, LUCKY_SPIN_REWARDS.BEGIN_BOMB_BREAKER_REWARD,
    ];

    /// <summary>The end rotation of a spin towards <paramref name="angle"/>: five turns plus the angle, clockwise.</summary>
    public static float FinalAngle(float angle) => -(angle + 1800f);

    /// <summary>The sector (1–12) the wheel points at when it rests at <paramref name="finalAngle"/>.</summary>
    public static int SectorAt(float finalAngle)
    {
        int rest = (int)MathF.Round(finalAngle % 360f);
        // 0 → 1, −330 → 2, −300 → 3, … −30 → 12; positive rests mirror the same way.
        int steps = ((-rest / 30 % SectorCount) + SectorCount) % SectorCount;
        return steps == 0 ? 1 : SectorCount - steps + 1;
    }

    public static LUCKY_SPIN_REWARDS PrizeAt(float finalAngle) => Sectors[SectorAt(finalAngle) - 1];

    public static bool IsCoins(LUCKY_SPIN_REWARDS prize) => (int)prize is >= 0 and <= 3;

    public static int Coins(LUCKY_SPIN_REWARDS prize) => IsCoins(prize) ? CoinAmounts[(int)prize] : 0;

    public static BOOSTER_TYPE Booster(LUCKY_SPIN_REWARDS prize) => prize switch
    {
        LUCKY_SPIN_REWARDS.SINGLE_BREAKER_REWARD => BOOSTER_TYPE.SINGLE_BREAKER,
        LUCKY_SPIN_REWARDS.ROW_BREAKER_REWARD => BOOSTER_TYPE.ROW_BREAKER,
        LUCKY_SPIN_REWARDS.COL_BREAKER_REWARD => BOOSTER_TYPE.COLUMN_BREAKER,
        LUCKY_SPIN_REWARDS.RAINBOW_BREAKER_REWARD => BOOSTER_TYPE.RAINBOW_BREAKER,
        LUCKY_SPIN_REWARDS.OVEN_BREAKER_REWARD => BOOSTER_TYPE.OVEN_BREAKER,
        LUCKY_SPIN_REWARDS.BEGIN_FIVE_MOVE_REWARD => BOOSTER_TYPE.BEGIN_FIVE_MOVES,
        LUCKY_SPIN_REWARDS.BEGIN_RAINBOW_REWARD => BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER,
        LUCKY_SPIN_REWARDS.BEGIN_BOMB_BREAKER_REWARD => BOOSTER_TYPE.BEGIN_BOMB_BREAKER,
        _ => BOOSTER_TYPE.NONE,
    };

    /// <summary>The picture of a prize: the coin pile for coins, the booster's own otherwise.</summary>
    public static string Art(LUCKY_SPIN_REWARDS prize) => IsCoins(prize) ? EconomyArt.CoinPile : EconomyArt.Booster(Booster(prize));
}
