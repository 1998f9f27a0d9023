/*
 * Follows scene objects through a cascade to check that refills reuse those of cleared items
 * without carrying over old state. Each test opens the same four by four layout, keeps hold of
 * items or objects, makes the one swap that clears part of the bottom row, and compares what it
 * kept with the settled board. An Item is a component on its scene object, so the object can live
 * on while the item on it is replaced.
 */
using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.Core;
using Pelloria.Platform.Input;

namespace Pelloria.Game.Tests.Match3;

/// <summary>Refills stand on the objects of destroyed items, dressed as new, and a destroyed item stays gone for whoever still holds it.</summary>
public sealed class ItemReuseTests
{
    // The swap lines up blue in the bottom row; every cleared cell is refilled from the top.
    private static readonly string[] BottomRun = ["3 4 3 4", "4 5 5 6", "5 2 2 3", "1 1 2 1"];

    /// <summary>
    /// Items in node order, skipping cells that hold none.
    /// </summary>
    private static List<Item> Items(BoardHost game) =>
        [.. game.Board.nodes.Where(n => n.item is not null).Select(n => n.item!)];

    [Fact]
    public void A_cascade_refills_on_the_objects_it_cleared_each_dressed_for_its_new_item()
    {
        using var game = new BoardHost(new BoardLevel { rows = BottomRun });
        List<Item> before = Items(game);
        // Objects are compared by identity: after the cascade each item must stand on a member of
        // this set.
        var objects = before.Select(i => i.SceneObject).ToHashSet();

        game.Swap(3, 2, SWAP_DIRECTION.RIGHT);
        game.Settle();

        List<Item> after = Items(game);
        Assert.Equal(before.Count, after.Count);
        // At least the three blues went and as many came, all on the objects already there.
        Assert.All(after, i => Assert.Contains(i.SceneObject, objects));
        // Three is only the lower bound, since falling items may line up again and clear more.
        Assert.InRange(after.Count(i => !before.Contains(i)), 3, after.Count);
        // Clearing and falling can alter parent, position, scale, rotation, sprite, colour and
        // flags, so each is checked against what a new item needs.
        foreach (Item item in after)
        {
            SceneObject obj = item.SceneObject;
            Assert.True(obj.ActiveSelf);
            Assert.Same(item.node!.SceneObject, obj.Parent);
            Assert.Equal(game.Board.NodeLocalPosition(item.node.i, item.node.j), obj.LocalPosition);
            Assert.Equal(Vector3.One, obj.LocalScale);
            Assert.Equal(Vector3.Zero, obj.LocalEulerAngles);
            Assert.Same(game.Host.Engine.Assets.Sprite(ItemPrefabs.PathOf(item.type)!), item.Renderer!.sprite);
            Assert.Equal(Platform.Mathematics.ColorF.White, item.Renderer.color);
            Assert.Equal(BoardTemplates.ItemColliderSize, obj.GetComponent<BoxCollider2D>()!.size.X);
            // Destroyed components are filtered out, so the rule is one live Item per object.
            Assert.Single(obj.Components, c => c is Item && !c.IsDestroyed);
            Assert.False(item.destroying || item.dropping || item.drag);
            Assert.Equal(ITEM_TYPE.NONE, item.next);
        }
    }

    [Fact]
    public void A_destroyed_item_still_held_is_gone_and_cannot_touch_the_item_now_on_its_object()
    {
        using var game = new BoardHost(new BoardLevel { rows = BottomRun });
        Item old = game.At(3, 0);

        game.Swap(3, 2, SWAP_DIRECTION.RIGHT);
        game.Settle();

        Assert.False(old.Exists);
        // The old reference still leads to its scene object, where a different, live Item now
        // sits.
        Item current = old.SceneObject.GetComponent<Item>()!;
        Assert.NotSame(old, current);
        Assert.True(current.Exists);
        // Late calls through the old reference must do nothing. The second of running time lets
        // any effect they started show up in the new item's scale or the board's destroyingItems
        // count.
        old.Destroy(forced: true);
        old.Drop();
        game.Host.RunFor(1f);
        Assert.True(current.Exists);
        Assert.Equal(0, game.Board.destroyingItems);
        Assert.Equal(Vector3.One, current.SceneObject.LocalScale);
    }

    [Fact]
    public void An_item_object_that_gained_something_is_destroyed_not_reused()
    {
        using var game = new BoardHost(new BoardLevel { rows = BottomRun });
        SceneObject marked = game.At(3, 0).SceneObject;
        // The extra child makes this object differ from a plain item. Cell (3, 0) is part of the
        // run, so its item is cleared, and the object must then be destroyed instead of dressed
        // again.
        game.Host.Engine.CreateObject("Glow", marked);

        game.Swap(3, 2, SWAP_DIRECTION.RIGHT);
        game.Settle();

        Assert.True(marked.IsDestroyed);
        Assert.DoesNotContain(Items(game), i => i.SceneObject == marked);
    }
}
