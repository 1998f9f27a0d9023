using Pelloria.Game.Screens.Results;
using System.Numerics;
using Pelloria.Game.Hud;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Timing;
using Pelloria.Platform.UI;

namespace Pelloria.Game.LevelEnd;

/// <summary>
/// The targets are reached with moves to spare: "Completed!" is announced, each move left flies as
/// a gold star from the moves counter onto a random cookie and turns it into a breaker, then every
/// special on the board is fired one at a time until none is left, and the win opens. Runs once
/// per play; while it runs the board never returns to waiting for a swap.
/// </summary>
public static class BonusPlay
{
    /// <summary>Seconds a gold star takes from the moves counter to its cookie.</summary>
    public const float StarSeconds = 0.2f;

    /// <summary>Specials fired at most; a board that keeps making new ones ends the bonus play there.</summary>
    public const int MaxFired = 400;

    public static IEnumerator<Wait> PreWinAutoPlay(Board board)
    {
        PlayOutcome outcome = PlayOutcome.Of(board);
        if (outcome.bonusPlayStarted)
            yield break;
        outcome.bonusPlayStarted = true;

        board.dropTime = 1;
        board.state = GAME_STATE.OPENING_POPUP;
        yield return Wait.Seconds(0.5f);
        (Configure.language == "tr" ? ResultOpeners.Of(board).completedPopup_tr : ResultOpeners.Of(board).completedPopup)?.OpenIfClosed();
        board.Sounds?.PopupCompletedAudio();
        yield return Wait.Seconds(1f);
        OpenPopups.Close(board.Engine, PopupNames.CompletedPopup);
        yield return Wait.Seconds(0.5f);

        PlayOutcome.SetBonusPlaying(board, true);
        board.state = GAME_STATE.PRE_WIN_AUTO_PLAYING;
        foreach (Item item in GetRandomItems(board, board.moveLeft))
        {
            if (!item.Exists || !item.IsCookie())
                continue;
            item.SetRandomNextType();
            item.nextSound = false;
            board.moveLeft--;
            PlayHud.ShowMoves(board, effect: true);
            yield return Wait.For(FlyGoldStar(board, item.SceneObject.Position));
            if (item.Exists)
                item.Destroy(false);
            yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(0.5f);

        int fired = 0;
        while (GetAllSpecialItems(board).Count > 0 && fired < MaxFired)
        {
            while (fired < MaxFired)
            {
                List<Item> specials = GetAllSpecialItems(board);
                if (specials.Count == 0)
                {
                    yield return Wait.For(board.StartRoutine(board.Cascade.Run(), nameof(Cascade)));
                    break;
                }
                Item special = specials[board.Engine.Random.Range(0, specials.Count)];
                if (special.type == ITEM_TYPE.COOKIE_RAINBOW && LevelLoader.instance is { } loader)
                    special.DestroyItemsSameColor(loader.RandomColor());
                special.Destroy(false);
                fired++;
                yield return Wait.For(Settle(board));
                board.Drop();
                yield return Wait.For(board.WaitUntilNoneDropping(endOfFrame: false));
            }
        }
        if (fired >= MaxFired)
            board.Engine.Log.Warning($"The bonus play stopped after firing {MaxFired} specials.");

        yield return Wait.For(Settle(board));
        yield return Wait.For(board.WaitUntilNoneDropping(endOfFrame: false));
        yield return Wait.Seconds(0.5f);

        PlayOutcome.SetBonusPlaying(board, false);
        board.state = GAME_STATE.OPENING_POPUP;
        LevelResult.Save(board);
        LevelEndPopups.OpenWin(board);
    }

    /// <summary>Up to <paramref name="number"/> distinct plain cookies, drawn at random.</summary>
    public static List<Item> GetRandomItems(Board board, int number)
    {
        var candidates = new List<Item>();
        foreach (Item? item in board.GetListItems())
            if (item is { Exists: true, node: not null } && item.IsCookie())
                candidates.Add(item);
        var result = new List<Item>();
        while (result.Count < number && candidates.Count > 0)
        {
            int i = board.Engine.Random.Range(0, candidates.Count);
            result.Add(candidates[i]);
            candidates.RemoveAt(i);
        }
        return result;
    }

    /// <summary>Every rainbow item and breaker on the board, in node order.</summary>
    public static List<Item> GetAllSpecialItems(Board board)
    {
        var specials = new List<Item>();
        foreach (Item? item in board.GetListItems())
            if (item is { Exists: true } && !item.destroying && IsSpecial(item.type))
                specials.Add(item);
        return specials;
    }

    public static bool IsSpecial(ITEM_TYPE type) =>
        type == ITEM_TYPE.COOKIE_RAINBOW || Item.IsColumnBreaker(type) || Item.IsRowBreaker(type)
        || Item.IsBombBreaker(type) || Item.IsXBreaker(type);

    /// <summary>Until nothing shrinks and no colour clear holds the board; the bonus play's state is then put back.</summary>
    private static IEnumerator<Wait> Settle(Board board)
    {
        double giveUpAt = board.Engine.Time.time + Board.MaxCounterWaitSeconds;
        while ((board.destroyingItems > 0 || board.state == GAME_STATE.DESTROYING_ITEMS) && board.Engine.Time.time < giveUpAt)
            yield return Wait.Seconds(Cascade.CounterPollSeconds);
        yield return Wait.For(board.WaitUntilNoneDestroying(endOfFrame: false));
        if (board.state != GAME_STATE.PRE_WIN_AUTO_PLAYING)
            board.state = GAME_STATE.PRE_WIN_AUTO_PLAYING;
    }

    /// <summary>A gold star from the moves counter to <paramref name="worldTarget"/> on an arc bulging up and right.</summary>
    private static IEnumerator<Wait> FlyGoldStar(Board board, Vector3 worldTarget)
    {
        Engine engine = board.Engine;
        Camera cam = engine.Camera;
        SceneObject? moves = (BoardHud.Of(board).UITop as UITop)?.movesText?.SceneObject;
        Vector2 start = moves is not null ? new Vector2(moves.Position.X, moves.Position.Y) : Vector2.Zero;
        Vector2 end = CanvasSpace.WorldToCanvas(cam, new Vector2(worldTarget.X, worldTarget.Y));
        float bulge = CanvasSpace.UnitsPerWorldUnit(cam);

        SceneObject star = engine.CreateObject("StarGold", PlayHud.MarkerCanvas(engine));
        star.Size = new Vector2(64f);
        Image image = star.AddComponent<Image>();
        image.raycastTarget = false;
        image.sprite = engine.Assets.UiSprite(UiArt.StarGold);
        star.LocalPosition = new Vector3(start, 0f);

        double t0 = engine.Time.time;
        while (engine.Time.time < t0 + StarSeconds)
        {
            float f = (float)((engine.Time.time - t0) / StarSeconds);
            float lift = MathF.Sin(MathF.PI * Math.Clamp(f, 0f, 1f)) * bulge;
            Vector2 p = Vector2.Lerp(start, end, f) + new Vector2(lift, lift);
            star.LocalPosition = new Vector3(p, 0f);
            yield return Wait.NextFrame;
        }
        star.Destroy();
    }
}
