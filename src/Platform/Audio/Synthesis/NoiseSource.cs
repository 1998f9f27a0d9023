using System.Runtime.CompilerServices;

namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// Seeded white and pink noise. Each clip makes its own source from its own seed, so a clip
/// renders the same samples every time and no clip depends on another's draws.
/// </summary>
public sealed class NoiseSource
{
    private readonly Random random;
    private double b0, b1, b2, b3, b4, b5, b6;

    public NoiseSource(int seed)
    {
        random = new Random(seed);
    }

    public float White() => (float)(random.NextDouble() * 2 - 1);

    /// <summary>Pink noise by Paul Kellet's filter bank over white noise, scaled to about -1..1.</summary>
    // Per-sample work: compiled optimised at once, as Oscillator.Next explains.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Pink()
    {
        double white = random.NextDouble() * 2 - 1;
        b0 = 0.99886 * b0 + white * 0.0555179;
        b1 = 0.99332 * b1 + white * 0.0750759;
        b2 = 0.96900 * b2 + white * 0.1538520;
        b3 = 0.86650 * b3 + white * 0.3104856;
        b4 = 0.55000 * b4 + white * 0.5329522;
        b5 = -0.7616 * b5 - white * 0.0168980;
        double pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + white * 0.5362;
        b6 = white * 0.115926;
        return (float)(pink * 0.11);
    }

    // Per-sample work: compiled optimised at once, as Oscillator.Next explains.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(NoiseColor color) => color == NoiseColor.Pink ? Pink() : White();

    /// <summary>A uniform number in [0, 1), for choices a recipe makes (grain times, pitches).</summary>
    public double NextDouble() => random.NextDouble();

    /// <summary>A uniform number in [min, max).</summary>
    public double Between(double min, double max) => min + (max - min) * random.NextDouble();
}
