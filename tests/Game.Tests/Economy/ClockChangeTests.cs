using System.Globalization;
using Pelloria.Game.Economy;
using Pelloria.Game.Economy.DailyRewards;
using Pelloria.Game.Economy.LuckySpin;

namespace Pelloria.Game.Tests.Economy;

/// <summary>
/// The reward timers while the device's clock moves: across days, both daylight-saving changes of
/// a real time zone and a change of the device's locale. No reward is paid twice and no timer ever
/// shows more than its period.
/// </summary>
[Collection("Shared game instances")]
public sealed class ClockChangeTests : IDisposable
{
    private readonly string? _tz = Environment.GetEnvironmentVariable("TZ");
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public ClockChangeTests()
    {
        Environment.SetEnvironmentVariable("TZ", "Europe/Berlin");
        TimeZoneInfo.ClearCachedData();
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TZ", _tz);
        TimeZoneInfo.ClearCachedData();
        CultureInfo.CurrentCulture = _culture;
    }

    // Hours the clock moves before each look at the timers, with the locale in force after the move.
    // Berlin changes to summer time on 29 March 2026 at 02:00 and back on 25 October at 03:00.
    public static TheoryData<DateTime, int[], string[]> Journeys => new()
    {
        { new DateTime(2026, 3, 28, 12, 0, 0, DateTimeKind.Local), [13, 1, 1, 9, -30, 30, 23, 2, -1, 48], ["en-US", "de-DE", "tr-TR"] },
        { new DateTime(2026, 10, 24, 22, 0, 0, DateTimeKind.Local), [4, 1, 1, -6, 24, 25, -72, 96, 1], ["tr-TR", "en-GB", "de-DE"] },
    };

    [Theory]
    [MemberData(nameof(Journeys))]
    public void Timers_never_exceed_their_period_and_no_reward_is_paid_twice(DateTime start, int[] moves, string[] locales)
    {
        Assert.True(TimeZoneInfo.Local.SupportsDaylightSavingTime);
        using var stage = new EconomyStage(start);
        DailyRewards rewards = DailyRewards.For(stage.Engine);
        FortuneWheelManager wheel = EconomyPopups.OpenLuckySpin(stage.Engine)!;
        stage.Host.Step();

        // The moment each timer counts from: the last payment, or where the clock landed when it went back past it.
        DateTime claimFrom = DateTime.MinValue, spinFrom = DateTime.MinValue;
        int claims = 0;
        for (int i = 0; i <= moves.Length; i++)
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(locales[i % locales.Length]);
            DateTime now = stage.Now.ToUniversalTime();
            claimFrom = now < claimFrom ? now : claimFrom;
            spinFrom = now < spinFrom ? now : spinFrom;

            rewards.CheckRewards();
            if (rewards.availableReward > 0 && rewards.ClaimPrize(rewards.availableReward))
            {
                Assert.True(now - claimFrom >= TimeSpan.FromHours(24), $"claimed {now - claimFrom} after the previous claim");
                claimFrom = now;
                claims++;
            }
            stage.Host.Step();
            if (wheel._isFreeTurnAvailable && wheel.TurnWheel(isFree: true))
            {
                Assert.True(now - spinFrom >= TimeSpan.FromHours(24), $"free spin {now - spinFrom} after the previous one");
                spinFrom = now;
                stage.Host.RunFor(4.2f);
            }

            Assert.InRange(rewards.TimeLeft(), TimeSpan.Zero, DailyRewards.Period);
            Assert.InRange(wheel.FreeTurnTimeLeft(), TimeSpan.FromHours(-24 * 30), TimeSpan.FromHours(24));
            Assert.Matches(@"^(  Ready!|  (\d\d):\d\d:\d\d)$", wheel.NextFreeTurnTimerText!.text);
            if (!wheel._isFreeTurnAvailable)
                Assert.True(int.Parse(wheel.NextFreeTurnTimerText.text.Trim()[..2], CultureInfo.InvariantCulture) <= 24);

            if (i < moves.Length)
                stage.Advance(TimeSpan.FromHours(moves[i]));
        }

        Assert.True(claims >= 2);
    }
}
