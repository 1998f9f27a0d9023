namespace Pelloria.Game.Match3;

/// <summary>Runs and special items under the board's familiar names: one-line delegations to <see cref="Runs"/> and <see cref="SpecialItems"/>.</summary>
public sealed partial class Board
{
    public List<List<Item>> GetMatches(FIND_DIRECTION direction, int matches) => Runs.All(Grid, direction, matches);

    public void SetSwapSpecialItem(Swap swap, int c1, int c2) => SpecialItems.OfSwap(swap, c1, c2);

    public void ChooseSpecialItem(List<Item> match, int matchCount) => SpecialItems.OfRun(Grid, match, matchCount);

    public void SetColRowBreakerCombine(List<Item> combine) => SpecialItems.SetColRowBreakerCombine(combine);

    public void SetRainbowCombine(List<Item> combine) => SpecialItems.SetRainbowCombine(combine);

    public void SetBombBreakerOrXBreakerCombine(List<List<Item>> lists) => SpecialItems.SetBombBreakerOrXBreakerCombine(lists);
}
