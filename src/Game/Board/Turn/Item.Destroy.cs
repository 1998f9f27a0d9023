using System.Numerics;
using Pelloria.Platform.Timing;
using Pelloria.Platform.Tweening;

namespace Pelloria.Game.Match3;

/// <summary>
/// The one way an item leaves the board: it shrinks away over <c>destroyTime</c>, fires its side
/// effects (targets, neighbouring obstacles, its explosion) as the shrink starts, and when it ends
/// scores, leaves its follow-up item (or a thinner chocolate) in the cell and is removed (its object
/// waits in the board's <see cref="ItemPool"/> for the next new item).
/// </summary>
public sealed partial class Item
{
    /// <summary>The item's object is still on the board (not removed by an earlier destruction).</summary>
    public bool Exists => !IsDestroyed && !SceneObject.IsDestroyed;

    /// <summary>
    /// Starts the destruction. Collectibles only go when <paramref name="forced"/>; an item already
    /// going is left alone; a caged item loses its cage instead and stays.
    /// </summary>
    public void Destroy(bool forced)
    {
        if (!Exists || (IsCollectible() && !forced) || destroying)
            return;
        destroying = true;
        if (node?.cage is not null)
        {
            node.CageExplode();
            return;
        }
        board.destroyingItems++;
        SceneObject.ScaleTo(Vector3.Zero, board.DestroySeconds, Ease.Linear)
            .OnStart(StartDestroy)
            .OnComplete(CompleteDestroy)
            .UserData = this;
    }

    // Shared by every item's shrink, which hands the item back through its user data, so a
    // destruction makes no delegates.
    private static readonly Action<Tween> StartDestroy = static t => ((Item)t.UserData!).OnStartDestroy();
    private static readonly Action<Tween> CompleteDestroy = static t => ((Item)t.UserData!).OnCompleteDestroy();

    public void OnStartDestroy()
    {
        node?.WaffleExplode();
        board.CollectItem(this);
        board.DestroyNeighborItems(this);
        Explosions.Play(this);
    }

    public void OnCompleteDestroy()
    {
        int points = board.state == GAME_STATE.PRE_WIN_AUTO_PLAYING ? board.FinishedScoreItem : board.ScoreItem;
        board.score += board.dropTime * points;

        if (node is { } cell)
        {
            if (cell.item == this)
                cell.item = null;
            // The cell takes the follow-up only while nothing else has moved in meanwhile.
            if (cell.item is null && next != ITEM_TYPE.NONE)
            {
                if (nextSound)
                    PlayCreationSound(next);
                cell.GenerateItem(next);
            }
            else if (cell.item is null && type is > ITEM_TYPE.CHOCOLATE_1_LAYER and <= ITEM_TYPE.CHOCOLATE_6_LAYER)
            {
                // A chocolate of several layers loses one per hit.
                cell.InstantiateItem(type - 1);
            }
        }

        if (destroying)
        {
            board.destroyingItems = Math.Max(0, board.destroyingItems - 1);
            if (dropping)
                board.droppingItems = Math.Max(0, board.droppingItems - 1);
            board.ItemPool.Release(this);
        }
    }

    private void PlayCreationSound(ITEM_TYPE created)
    {
        if (IsBombBreaker(created) || IsXBreaker(created))
            board.Sounds?.BombBreakerAudio();
        else if (IsColumnBreaker(created) || IsRowBreaker(created))
            board.Sounds?.ColRowBreakerAudio();
        else if (created == ITEM_TYPE.COOKIE_RAINBOW)
            board.Sounds?.RainbowAudio();
    }

    /// <summary>Clears <see cref="destroying"/> again after <c>destroyTime</c>: a freed caged item is safe from hits that long.</summary>
    public IEnumerator<Wait> ResetDestroying()
    {
        yield return Wait.Seconds(board.DestroySeconds);
        destroying = false;
    }
}
