namespace Pelloria.Platform.Services;

/// <summary>
/// The rules' generator for negative seeds. System.Random drops a seed's sign, so seeds N and -N
/// would replay one game; these seeds get a SplitMix64 stream of their own instead (a small,
/// well-studied generator), while non-negative seeds keep System.Random's stream and replay as before.
/// </summary>
internal sealed class SignedSeedRandom : Random
{
    private ulong _state;

    public SignedSeedRandom(int seed)
    {
        // The seed's full 32 bits, sign included, tagged so no stream starts where another does.
        _state = 0x5EED_0000_0000_0000UL | (uint)seed;
    }

    public override int Next() => (int)(NextBits() >> 33);

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        ulong range = (ulong)((long)maxValue - minValue);
        // Multiply-high maps 64 random bits onto the range; the bias is below 2^-32.
        return range == 0 ? minValue : (int)(minValue + (long)Math.BigMul(NextBits(), range, out _));
    }

    public override double NextDouble() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    protected override double Sample() => NextDouble();

    public override void NextBytes(Span<byte> buffer)
    {
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = (byte)(NextBits() >> 56);
    }

    public override void NextBytes(byte[] buffer) => NextBytes(buffer.AsSpan());

    private ulong NextBits()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
