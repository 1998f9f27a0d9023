/*
 * Collects the art paths the board and play scene use, then asks a headless engine's assets which
 * of them have no art.
 */
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Platform.Hosting;

namespace Pelloria.Game.Tests.Match3;

public sealed class BoardArtTests
{
    /// <summary>Every picture the board draws has its art file, so no cell of a level shows a gap.</summary>
    [Fact]
    public void Every_board_template_has_its_art()
    {
        using var host = new HeadlessHost();
        // Border paths are a side's prefix joined directly to each piece suffix, with no separator
        // added. Paths named singly here are not discovered, so a new one must be added by hand to
        // be checked.
        string[] pictures =
        [
            .. BoardTemplates.ItemPaths(),
            Configure.LightTilePrefab(), Configure.DarkTilePrefab(), Configure.NoneTilePrefab(),
            .. BorderPieces.Top.Select(p => Configure.TileBorderTop() + p),
            .. BorderPieces.Bottom.Select(p => Configure.TileBorderBottom() + p),
            .. BorderPieces.Left.Select(p => Configure.TileBorderLeft() + p),
            .. BorderPieces.Right.Select(p => Configure.TileBorderRight() + p),
            Configure.Waffle1(), Configure.Waffle2(), Configure.Waffle3(), Configure.Cage1(), Configure.CollectibleBox(),
            Configure.ColumnRowBreaker(), Configure.GenericBombBreaker(), Configure.GenericXBreaker(),
            Configure.GingerbreadGeneric(), Configure.RockCandyGeneric(), PlayScene.BackgroundArt,
        ];

        // Gathers the failures before asserting, so one run reports every absent path.
        string[] missing = [.. pictures.Where(p => !host.Engine.Assets.HasArt(p))];
        Assert.Equal([], missing);
    }
}
