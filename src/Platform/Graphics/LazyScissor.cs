namespace Pelloria.Platform.Graphics;

/// <summary>
/// The nested clip rectangles of a frame in window pixels, applied to the GPU only when something
/// is drawn under a clip that differs from the one last applied. Every change of scissor ends a
/// batch of quads, and most pushes and pops come in pairs around art that repeats the same clip
/// (each board item clips itself to the board's top edge), so applying them at once would end a
/// batch per item.
/// </summary>
public sealed class LazyScissor
{
    private readonly List<PixelRect> _stack = [];
    private PixelRect _whole;
    private PixelRect? _applied;

    /// <summary>Scissor changes applied since <see cref="Begin"/>.</summary>
    public int Changes { get; private set; }

    /// <summary>The clip the next drawing must be under: the innermost pushed one, else the whole area.</summary>
    public PixelRect Wanted => _stack.Count > 0 ? _stack[^1] : _whole;

    /// <summary>Starts a frame drawn within <paramref name="whole"/>; nothing counts as applied yet.</summary>
    public void Begin(PixelRect whole)
    {
        _whole = whole;
        _stack.Clear();
        _applied = null;
        Changes = 0;
    }

    public void Push(PixelRect rect) => _stack.Add(rect);

    /// <summary>Ends the innermost clip; a pop without a push is ignored.</summary>
    public void Pop()
    {
        if (_stack.Count > 0)
            _stack.RemoveAt(_stack.Count - 1);
    }

    /// <summary>
    /// Called before drawing: true (with the rectangle) when the scissor must be set first, after
    /// which the rectangle counts as applied.
    /// </summary>
    public bool TakeChange(out PixelRect rect)
    {
        rect = Wanted;
        if (_applied == rect)
            return false;
        _applied = rect;
        Changes++;
        return true;
    }
}
