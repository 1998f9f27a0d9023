namespace Pelloria.Platform.Services;

/// <summary>
/// The one seedable source of randomness for game rules. Draws are uniform integers over a
/// half-open range, as the rules expect. Cosmetic randomness (particles) uses <see cref="Cosmetic"/>
/// so that effects never change what a seed replays.
/// </summary>
public sealed class GameRandom
{
    private Random _rules;

    public GameRandom(int seed)
    {
        Seed = seed;
        _rules = RulesSource(seed);
        Cosmetic = new Random(unchecked(seed * 7919 + 17));
    }

    public int Seed { get; private set; }

    /// <summary>Randomness for looks only: particle spread, music track choice.</summary>
    public Random Cosmetic { get; private set; }

    /// <summary>A uniform integer in [minInclusive, maxExclusive); returns minInclusive for an empty range.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _rules.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + ((float)_rules.NextDouble() * (max - min));

    public double NextDouble() => _rules.NextDouble();

    public void Reseed(int seed)
    {
        Seed = seed;
        _rules = RulesSource(seed);
        Cosmetic = new Random(unchecked(seed * 7919 + 17));
    }

    /// <summary>System.Random ignores a seed's sign; negative seeds get a stream of their own so every seed plays its own game.</summary>
    private static Random RulesSource(int seed) => seed >= 0 ? new Random(seed) : new SignedSeedRandom(seed);
}
