/*
 * Checks that pushing and popping clip rectangles only records what is wanted, and that TakeChange
 * reports a rectangle only when it differs from the one last applied. A frame starts with Begin,
 * which sets the outermost clip and resets the count in Changes. TakeChange stands for the moment
 * something is drawn.
 */
using Pelloria.Platform.Graphics;

namespace Pelloria.Platform.Tests.Rendering;

public class LazyScissorTests
{
    private static readonly PixelRect Whole = new(0, 0, 540, 960);
    private static readonly PixelRect BoardTop = new(0, 200, 540, 760);

    [Fact]
    public void Items_that_each_push_the_same_clip_apply_it_once()
    {
        var scissor = new LazyScissor();
        scissor.Begin(Whole);
        Assert.True(scissor.TakeChange(out PixelRect first));
        Assert.Equal(Whole, first);
        for (int item = 0; item < 81; item++)
        {
            // Between one item's pop and the next item's push nothing is drawn, so the return to
            // the whole screen is never applied and only item 0 causes a change.
            scissor.Push(BoardTop);
            bool changed = scissor.TakeChange(out PixelRect r);
            Assert.Equal(item == 0, changed);
            Assert.Equal(BoardTop, r);
            scissor.Pop();
        }
        // The interface after the board draws unclipped again.
        Assert.True(scissor.TakeChange(out PixelRect after));
        Assert.Equal(Whole, after);
        // Whole at the start, BoardTop for all 81 items, then Whole again.
        Assert.Equal(3, scissor.Changes);
    }

    [Fact]
    public void Clips_nest_pushes_without_drawing_cost_nothing_and_a_stray_pop_is_ignored()
    {
        var scissor = new LazyScissor();
        scissor.Begin(Whole);
        scissor.Pop();
        scissor.Push(BoardTop);
        scissor.Push(new PixelRect(10, 300, 50, 50));
        Assert.True(scissor.TakeChange(out PixelRect inner));
        Assert.Equal(new PixelRect(10, 300, 50, 50), inner);
        scissor.Pop();
        Assert.Equal(BoardTop, scissor.Wanted);
        // Pushed and popped with no TakeChange in between, so it never counts as a change.
        scissor.Push(new PixelRect(0, 0, 1, 1));
        scissor.Pop();
        scissor.Pop();
        Assert.True(scissor.TakeChange(out PixelRect back));
        Assert.Equal(Whole, back);
        Assert.False(scissor.TakeChange(out _));
        // Only the inner clip and the final return to Whole were taken. BoardTop was wanted for a
        // while but never drawn with.
        Assert.Equal(2, scissor.Changes);

        // A new frame applies its first clip again, whatever the last frame left.
        scissor.Begin(Whole);
        Assert.True(scissor.TakeChange(out _));
        Assert.Equal(1, scissor.Changes);
    }
}
