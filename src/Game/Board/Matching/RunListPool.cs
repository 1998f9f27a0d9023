namespace Pelloria.Game.Match3;

/// <summary>
/// Run lists lent out by a grid for one search and taken back once the caller has gone through
/// them: the cascade searches the board on every pass, and would otherwise build a list for every
/// cell of every run it finds. Lists lent out and not yet given back are never lent again, so a
/// search made while another one's lists are being gone through (the crossing check inside a
/// cascade pass) gets lists of its own.
/// </summary>
internal sealed class RunListPool
{
    private readonly List<List<List<Item>>> _sets = [];
    private readonly List<List<Item>> _runs = [];

    /// <summary>An empty list to hold the runs of one search.</summary>
    public List<List<Item>> TakeSet() => Take(_sets) ?? [];

    /// <summary>An empty list for one run.</summary>
    public List<Item> TakeRun() => Take(_runs) ?? new List<Item>(9);

    /// <summary>Takes back a set and every run in it; the caller must not touch any of them again.</summary>
    public void GiveBack(List<List<Item>> set)
    {
        foreach (List<Item> run in set)
        {
            run.Clear();
            _runs.Add(run);
        }
        set.Clear();
        _sets.Add(set);
    }

    private static T? Take<T>(List<T> spares) where T : class
    {
        if (spares.Count == 0)
            return null;
        T taken = spares[^1];
        spares.RemoveAt(spares.Count - 1);
        return taken;
    }
}
