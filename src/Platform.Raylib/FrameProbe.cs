using System.Diagnostics;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// The longest frame after the first (update, drawing and the hand-over to the display) and the
/// batch flushes per frame, written to the log when the window closes: a hitch, such as art
/// rasterised in the middle of play, shows as a long frame.
/// </summary>
internal sealed class FrameProbe
{
    private long _frameStart;
    private int _collectionsBefore;
    private string _longestCollections = "";
    private int _frames;
    private double _longestMs;
    private int _longestAt;
    private double _longestRasterMs;
    private double _rasterMsBefore;
    private int _mostFlushes;
    private long _flushes;

    public void BeginFrame()
    {
        _frameStart = Stopwatch.GetTimestamp();
        _collectionsBefore = GC.CollectionCount(0);
    }

    /// <param name="flushes">Batch flushes of the frame.</param>
    /// <param name="rasterMs">Milliseconds spent rasterising art since the program started.</param>
    public void EndFrame(int flushes, double rasterMs)
    {
        double rasterised = rasterMs - _rasterMsBefore;
        _rasterMsBefore = rasterMs;
        _frames++;
        _flushes += flushes;
        _mostFlushes = Math.Max(_mostFlushes, flushes);
        double ms = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        if (_frames > 1 && ms > _longestMs)
        {
            _longestMs = ms;
            _longestAt = _frames;
            _longestRasterMs = rasterised;
            int collections = GC.CollectionCount(0) - _collectionsBefore;
            _longestCollections = collections == 0 ? "no garbage collection" : $"{collections} garbage collection{(collections == 1 ? "" : "s")}";
        }
    }

    public string Describe() => _frames <= 1
        ? $"{_frames} frame drawn, {_mostFlushes} batch flushes."
        : FormattableString.Invariant(
            $"{_frames} frames drawn; longest after the first {_longestMs:0.0} ms (frame {_longestAt}, {_longestRasterMs:0} ms of it rasterising art, {_longestCollections}); batch flushes per frame {(double)_flushes / _frames:0.0} on average, {_mostFlushes} at most.");
}
