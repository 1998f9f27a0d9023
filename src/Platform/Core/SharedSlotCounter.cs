namespace Pelloria.Platform.Core;

/// <summary>Hands out slot numbers; types may first be used on different threads (tests run in parallel).</summary>
internal static class SharedSlotCounter
{
    private static int _last = -1;

    public static int Next() => Interlocked.Increment(ref _last);
}
