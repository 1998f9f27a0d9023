using Pelloria.Game.Progress.Lives;

namespace Pelloria.Game.Tests.Road;

public sealed class LifeRecoveryTests
{
    private const float HalfHour = 1800f;

    public static TheoryData<int, float, double, int, float> Cases => new()
    {
        // lives, timer, seconds away -> lives, timer (5 lives at most, 30 minutes per life)
        { 2, 1000f, 7200, 5, 0f },          // long absence fills up and stops the countdown
        { 2, 1000f, 4200, 4, 400f },        // two lives back, 400 s to the next
        { 2, 300f, 1200, 3, 900f },         // one life back, the rest of the time carries on
        { 2, 100f, 2000, 4, 1700f },        // a countdown near its end gives two lives, not one and a restart
        { 2, 0f, 600, 2, 1200f },           // no countdown yet: one starts with a full period
        { 2, 600f, -3600, 2, 600f },        // the clock moved back: no time is taken away
        { 2, 4200f, 0, 2, HalfHour },       // never more than one period to wait
        { 4, 1800f, 1800, 5, 0f },          // exactly enough for the last life
        { 5, 0f, 99999, 5, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Time_away_gives_back_one_life_per_period_and_keeps_the_remainder(int life, float timer, double away, int lives, float left)
    {
        (int l, float t) = LifeRecovery.Advance(life, timer, 5, HalfHour, away);
        Assert.Equal(lives, l);
        Assert.Equal(left, t, 0.01f);
    }

    [Fact]
    public void A_frame_by_frame_countdown_ends_where_one_long_step_does()
    {
        (int life, float timer) = (1, 0f);
        for (int i = 0; i < 60 * 2000; i++)
            (life, timer) = LifeRecovery.Advance(life, timer, 5, HalfHour, 1.0 / 60.0);
        (int l, float t) = LifeRecovery.Advance(1, 0f, 5, HalfHour, 2000);
        Assert.Equal(l, life);
        // A float countdown stepped 120 000 times drifts by a few seconds over half an hour, never by a life.
        Assert.Equal(t, timer, 5f);
    }

    [Theory]
    [InlineData(247f, false, "04:07")]
    [InlineData(3847f, true, "01:04:07")]
    [InlineData(0f, false, "00:00")]
    public void The_countdown_shows_minutes_and_seconds_or_hours_too(float timer, bool hours, string text) =>
        Assert.Equal(text, LifeTimerText.Format(timer, hours));
}
