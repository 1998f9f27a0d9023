using System.Diagnostics;
using System.Runtime;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// The longest frame after the first (update, drawing and the hand-over to the display) and the
/// batch flushes per frame, written to the log when the window closes: a hitch, such as art
/// rasterised in the middle of play or code compiled on its first use, shows as a long frame,
/// with where its time went.
/// </summary>
internal sealed class FrameProbe
{
    private long _frameStart;
    private long _updated;
    private long _drawn;
    private long _presented;
    private int _collectionsBefore;
    private TimeSpan _jitBefore;
    private long _methodsBefore;
    private int _frames;
    private int _mostFlushes;
    private long _flushes;
    private double _rasterMsBefore;
    private double _uploadMsBefore;
    private double _glyphMsBefore;

    /// <summary>What the longest frame spent its time on, in milliseconds.</summary>
    private record struct Longest(double Ms, int At, double UpdateMs, double DrawMs, double PresentMs, double RasterMs, double UploadMs, double GlyphMs, double JitMs, long Methods, int Collections);

    /// <summary>The longest frames, longest first, for the report.</summary>
    private readonly List<Longest> _top = [];
    private const int TopCount = 5;

    /// <summary>The frame whose own work (all but the hand-over to the display) took longest.</summary>
    private Longest _busiest;

    public void BeginFrame()
    {
        _frameStart = Stopwatch.GetTimestamp();
        _updated = _drawn = _presented = 0;
        _collectionsBefore = GC.CollectionCount(0);
        _jitBefore = JitInfo.GetCompilationTime(currentThread: true);
        _methodsBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
    }

    /// <summary>The game's update is done; drawing starts.</summary>
    public void Updated() => _updated = Stopwatch.GetTimestamp();

    /// <summary>Drawing is handed to the display.</summary>
    public void Drawn() => _drawn = Stopwatch.GetTimestamp();

    /// <summary>The display has taken the frame; what follows is the frame's share of uploads ahead.</summary>
    public void Presented() => _presented = Stopwatch.GetTimestamp();

    /// <summary>Milliseconds the frame's update and drawing took (the wait for the display left out).</summary>
    public double WorkMilliseconds => _drawn == 0 ? 0 : Stopwatch.GetElapsedTime(_frameStart, _drawn).TotalMilliseconds;

    /// <param name="flushes">Batch flushes of the frame.</param>
    /// <param name="rasterMs">Milliseconds spent rasterising art since the program started.</param>
    /// <param name="uploadMs">Milliseconds spent putting art on the GPU (rasterising included) since the program started.</param>
    /// <param name="glyphMs">Milliseconds spent making font atlases since the program started.</param>
    public void EndFrame(int flushes, double rasterMs, double uploadMs, double glyphMs)
    {
        double rasterised = rasterMs - _rasterMsBefore, uploaded = uploadMs - _uploadMsBefore, glyphs = glyphMs - _glyphMsBefore;
        _rasterMsBefore = rasterMs;
        _uploadMsBefore = uploadMs;
        _glyphMsBefore = glyphMs;
        _frames++;
        _flushes += flushes;
        _mostFlushes = Math.Max(_mostFlushes, flushes);
        long end = Stopwatch.GetTimestamp();
        double ms = Stopwatch.GetElapsedTime(_frameStart, end).TotalMilliseconds;
        if (_frames > 1 && (_top.Count < TopCount || ms > _top[^1].Ms || ms - Stopwatch.GetElapsedTime(_drawn == 0 ? end : _drawn, _presented == 0 ? end : _presented).TotalMilliseconds > _busiest.Ms - _busiest.PresentMs))
        {
            long updated = _updated == 0 ? _frameStart : _updated;
            long drawn = _drawn == 0 ? updated : _drawn;
            long presented = _presented == 0 ? drawn : _presented;
            var frame = new Longest(ms, _frames,
                Stopwatch.GetElapsedTime(_frameStart, updated).TotalMilliseconds,
                Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds,
                Stopwatch.GetElapsedTime(drawn, presented).TotalMilliseconds,
                rasterised,
                uploaded,
                glyphs,
                (JitInfo.GetCompilationTime(currentThread: true) - _jitBefore).TotalMilliseconds,
                JitInfo.GetCompiledMethodCount(currentThread: true) - _methodsBefore,
                GC.CollectionCount(0) - _collectionsBefore);
            if (frame.Ms - frame.PresentMs > _busiest.Ms - _busiest.PresentMs)
                _busiest = frame;
            if (_top.Count == TopCount && ms <= _top[^1].Ms)
                return;
            int at = _top.FindIndex(f => f.Ms < ms);
            _top.Insert(at < 0 ? _top.Count : at, frame);
            if (_top.Count > TopCount)
                _top.RemoveAt(TopCount);
        }
    }

    public string Describe()
    {
        if (_frames <= 1)
            return $"{_frames} frame drawn, {_mostFlushes} batch flushes.";
        Longest l = _top[0];
        string others = string.Join(", ", _top.Skip(1).Select(static f => FormattableString.Invariant($"{f.Ms:0.0} ms (frame {f.At}: {Parts(f)})")));
        return FormattableString.Invariant(
            $"{_frames} frames drawn; longest after the first {l.Ms:0.0} ms (frame {l.At}: {Parts(l)}); batch flushes per frame {(double)_flushes / _frames:0.0} on average, {_mostFlushes} at most; the next longest {others}; the most work besides the hand-over {_busiest.Ms - _busiest.PresentMs:0.0} ms (frame {_busiest.At}: {Parts(_busiest)}).");
    }

    private static string Parts(Longest f)
    {
        string collections = f.Collections == 0 ? "no garbage collection" : $"{f.Collections} garbage collection{(f.Collections == 1 ? "" : "s")}";
        return FormattableString.Invariant(
            $"update {f.UpdateMs:0.0}, drawing {f.DrawMs:0.0}, hand-over {f.PresentMs:0.0}, uploads ahead {f.Ms - f.UpdateMs - f.DrawMs - f.PresentMs:0.0} ms; of all that {f.UploadMs:0.0} ms putting art on the GPU ({f.RasterMs:0} ms rasterising it), {f.GlyphMs:0.0} ms making font atlases, {f.JitMs:0.0} ms compiling {f.Methods} methods, {collections}");
    }
}
