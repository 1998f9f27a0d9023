using System.Runtime.CompilerServices;

namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// sin(2π·<c>cycles</c>) from a table of one cycle with linear interpolation: several times
/// quicker than Math.Sin, and within 3e-7 of it (far below what 16-bit output can show).
/// Oscillators call it for every sample.
/// </summary>
public static class FastSine
{
    private const int Size = 4096;
    private static readonly float[] Table = BuildTable();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Of(double cycles)
    {
        double position = (cycles - Math.Floor(cycles)) * Size;
        int index = (int)position;
        double fraction = position - index;
        float a = Table[index];
        return a + (Table[index + 1] - a) * fraction;
    }

    // One extra entry past the end, so the interpolation never wraps.
    private static float[] BuildTable()
    {
        var table = new float[Size + 2];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        }

        return table;
    }
}
