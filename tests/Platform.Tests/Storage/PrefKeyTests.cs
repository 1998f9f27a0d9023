/*
 * Checks PrefKey against an in-memory store: how a typed key falls back to its default, what a key
 * without one demands, and which value types are refused at construction.
 */
using Pelloria.Platform.Storage;

namespace Pelloria.Platform.Tests.Storage;

public sealed class PrefKeyTests
{
    [Fact]
    public void A_key_reads_its_default_until_set_and_only_from_its_own_type()
    {
        var prefs = new MemoryPreferences();
        var musicOn = new PrefKey<int>("music_on", 0);
        // Shares the name "music_on" but reads floats, so after the int 1 is stored it still
        // returns its own 2.5.
        var timer = new PrefKey<float>("music_on", 2.5f);

        Assert.Equal(0, musicOn.Get(prefs));
        musicOn.Set(prefs, 1);
        Assert.True(musicOn.Exists(prefs));
        Assert.Equal(1, musicOn.Get(prefs));
        Assert.Equal(2.5f, timer.Get(prefs));
        musicOn.Delete(prefs);
        Assert.False(prefs.HasKey("music_on"));
    }

    [Fact]
    public void A_key_without_a_fixed_default_must_be_read_with_one()
    {
        var prefs = new MemoryPreferences();
        var life = new PrefKey<int>("string_life");

        Assert.False(life.HasFixedDefault);
        // Get without a fallback throws instead of returning 0, so a missing default cannot pass
        // for a stored value.
        Assert.Throws<InvalidOperationException>(() => life.Get(prefs));
        Assert.Equal(5, life.Get(prefs, 5));
        life.Set(prefs, 3);
        Assert.Equal(3, life.Get(prefs, 5));
    }

    [Fact]
    public void Only_the_three_stored_types_are_keys()
    {
        Assert.Throws<NotSupportedException>(() => new PrefKey<double>("x", 1.0));
        Assert.Throws<NotSupportedException>(() => new PrefKey<bool>("x"));
    }
}
