/*
 * Checks how StoredMoment turns saved text into times and back, and that coin sums stop at the
 * ends of the int range. Every read is given Now, and the expected times are offsets from it. The
 * read with a fallback returns that fallback for unreadable text, while the reads from a key or a
 * checkpoint return null.
 */
using System.Globalization;
using Pelloria.Game.Common;
using Pelloria.Game.Progress.Moments;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Tests.Road;

public sealed class StoredMomentTests
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// Far from every other expected time, so a fallback cannot be mistaken for a parsed moment.
    /// </summary>
    private static readonly DateTime Missing = new(2000, 1, 1);

    /// <summary>
    /// The bad tick texts fail in different ways: "12abc" is no number, "-5" is a number below the
    /// range of DateTime, and the 21-digit one overflows a long.
    /// </summary>
    public static TheoryData<string?, MomentForm, DateTime> Cases => new()
    {
        { Now.AddHours(-3).Ticks.ToString(CultureInfo.InvariantCulture), MomentForm.Ticks, Now.AddHours(-3) },
        { "12abc", MomentForm.Ticks, Missing },
        { "-5", MomentForm.Ticks, Missing },
        { "999999999999999999999", MomentForm.Ticks, Missing },
        { null, MomentForm.Ticks, Missing },
        // The clock was moved back: a stored moment in the future counts as now.
        { Now.AddHours(1).Ticks.ToString(CultureInfo.InvariantCulture), MomentForm.Ticks, Now },
        { Now.AddDays(-1).ToString("O", CultureInfo.InvariantCulture), MomentForm.RoundTrip, Now.AddDays(-1) },
        { "yesterday", MomentForm.RoundTrip, Missing },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Unreadable_text_is_missing_and_a_future_moment_is_now(string? text, MomentForm form, DateTime expected) =>
        Assert.Equal(expected, StoredMoment.Read(text, form, Now, Missing));

    [Theory]
    [InlineData(MomentForm.Ticks)]
    [InlineData(MomentForm.RoundTrip)]
    public void A_stored_key_reads_back_and_a_future_one_is_stored_again_as_now(MomentForm form)
    {
        var prefs = new MemoryPreferences();
        PrefKey<string> key = PreferenceKeys.LastRewardTime;
        Assert.Null(StoredMoment.Read(prefs, key, form, Now));

        StoredMoment.Write(prefs, key, Now.AddHours(-5), form);
        Assert.Equal(TimeSpan.FromHours(5), StoredMoment.Between(StoredMoment.Read(prefs, key, form, Now)!.Value, Now));

        StoredMoment.Write(prefs, key, Now.AddDays(2), form);
        Assert.Equal(TimeSpan.Zero, StoredMoment.Between(StoredMoment.Read(prefs, key, form, Now)!.Value, Now));
        // Must follow the read above: reading the future moment is what replaces the stored text
        // with Now.
        Assert.Equal(StoredMoment.Write(Now, form), key.Get(prefs, ""));

        key.Set(prefs, "damaged");
        Assert.Null(StoredMoment.Read(prefs, key, form, Now));
    }

    [Fact]
    public void A_checkpoint_written_under_one_culture_is_still_read_under_another()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            // en-US puts the month first and tr-TR the day, so a text such as 6/1/2026 could turn
            // from 1 June into 6 January between the two.
            string written = StoredMoment.Write(Now.AddMinutes(-20), MomentForm.General);
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
            Assert.Equal(Now.AddMinutes(-20), StoredMoment.ReadCheckpoint(written, MomentForm.General, Now));
            Assert.Null(StoredMoment.ReadCheckpoint("not a date", MomentForm.General, Now));
            // A well-formed date, yet DateTime.MinValue counts as no checkpoint.
            Assert.Null(StoredMoment.ReadCheckpoint(DateTime.MinValue.ToString(CultureInfo.CurrentCulture), MomentForm.General, Now));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Plain int addition would turn the first sum into int.MinValue + 89 and the last into
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(500, 250, 750)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void Coin_sums_saturate_instead_of_wrapping(int balance, int amount, int expected) =>
        Assert.Equal(expected, CoinPurse.Add(balance, amount));
}
