using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Platform.Hosting;

namespace Pelloria.Game.Tests.Levels;

/// <summary>
/// The tutorial of levels 1–6 accepts one swap per step, so the shipped boards must make each of
/// those swaps a real match (or a special pair), and leave the special item a step talks about on
/// the cell the next step points at. Played on the real board, by dragging like a player.
/// </summary>
public sealed class SampleLevelTutorialTests
{
    public static TheoryData<int, (int from, int to, int cell, ITEM_TYPE made)[]> Lessons => new()
    {
        { 1, [(5, 14, -1, ITEM_TYPE.NONE)] },
        { 2, [(10, 17, 17, ITEM_TYPE.COOKIE_2_COLUMN_BREAKER), (19, 26, -1, ITEM_TYPE.NONE)] },
        {
            3,
            [
                (14, 22, 38, ITEM_TYPE.COOKIE_5_BOMB_BREAKER), (38, 46, -1, ITEM_TYPE.NONE),
                (18, 26, 26, ITEM_TYPE.COOKIE_1_X_BREAKER), (26, 34, -1, ITEM_TYPE.NONE),
            ]
        },
        { 4, [(36, 37, 53, ITEM_TYPE.COOKIE_RAINBOW), (52, 53, -1, ITEM_TYPE.NONE)] },
        { 5, [(42, 43, -1, ITEM_TYPE.NONE)] },
        { 6, [(45, 46, -1, ITEM_TYPE.NONE)] },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Every_taught_swap_plays(int level, (int from, int to, int cell, ITEM_TYPE made)[] steps)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 3 });
        var options = new GameStartOptions { Level = level };
        GameSetup.Install(host.Engine, options);
        host.Engine.Scenes.LoadNow(GameSetup.FirstScene(options));
        Board board = host.Get("Board").GetComponent<Board>()!;
        host.RunUntil(() => board.state == GAME_STATE.WAITING_USER_SWAP, what: "the board opens for play");

        foreach ((int from, int to, int cell, ITEM_TYPE made) in steps)
        {
            // A greeting that waits for "Next" comes before the swap it teaches.
            host.RunFor(0.2f);
            if (host.Engine.Shared.Get<Pelloria.Game.Tutorial.Help>()?.current?.Find("Bubble/Next") is { ActiveSelf: true } next)
            {
                host.TapObject(next);
                host.RunFor(0.3f);
            }
            int moves = board.moveLeft;
            Vector3 a = board.nodes[from].item!.SceneObject.Position, b = board.nodes[to].item!.SceneObject.Position;

            host.DragWorld(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
            host.RunFor(0.5f);
            host.RunUntil(() => board.state == GAME_STATE.WAITING_USER_SWAP && !board.lockSwap, what: $"level {level}: the swap {from}–{to} settles");

            Assert.True(board.moveLeft == moves - 1, $"level {level}: the swap {from}–{to} was not played");
            if (made != ITEM_TYPE.NONE)
                Assert.Equal(made, board.nodes[cell].item?.type);
        }
    }
}
