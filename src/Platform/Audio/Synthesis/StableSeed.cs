namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// Seeds derived from text and numbers that stay the same across runs and machines
/// (string.GetHashCode changes every process, so it cannot seed a clip).
/// </summary>
public static class StableSeed
{
    /// <summary>FNV-1a over the UTF-16 code units of the text.</summary>
    public static int Of(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash = (hash ^ c) * 16777619;
        }

        return (int)(hash & 0x7FFFFFFF);
    }

    /// <summary>Mixes a seed with a number, for per-note or per-grain variations.</summary>
    public static int Of(int seed, int variation)
    {
        uint hash = (uint)seed * 2654435761u ^ (uint)variation * 2246822519u;
        hash ^= hash >> 15;
        hash *= 2246822519u;
        hash ^= hash >> 13;
        return (int)(hash & 0x7FFFFFFF);
    }
}
