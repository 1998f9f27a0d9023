namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Collects the young generation in a quiet frame once <see cref="Allowance"/> bytes were allocated
/// since the last collection. The runtime sizes its own allowance from the processor's cache (16 MB
/// on a large one) and every page of it stays in the process's memory, while a frame leaves little
/// behind that lives: collecting sooner keeps the heap a few megabytes small, and the pause (a
/// fraction of a millisecond) falls in a frame with time to spare instead of wherever the runtime's
/// allowance runs out.
/// </summary>
internal sealed class YoungGenerationPacer
{
    /// <summary>Bytes allocated after which a quiet frame collects the young generation.</summary>
    public const long Allowance = 4L * 1024 * 1024;

    private long _allocatedAtLast = GC.GetTotalAllocatedBytes();
    private int _collections = GC.CollectionCount(0);

    /// <summary>After a frame: collects when the allowance is spent and the frame was not <paramref name="busy"/>.</summary>
    public void AfterFrame(bool busy)
    {
        long allocated = GC.GetTotalAllocatedBytes();
        int collections = GC.CollectionCount(0);
        if (collections != _collections)
        {
            // The runtime collected by itself (or a full collection ran): the allowance starts again.
            _collections = collections;
            _allocatedAtLast = allocated;
            return;
        }
        if (busy || allocated - _allocatedAtLast < Allowance)
            return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: false);
        _collections = GC.CollectionCount(0);
        _allocatedAtLast = GC.GetTotalAllocatedBytes();
    }
}
