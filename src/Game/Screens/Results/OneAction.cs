namespace Pelloria.Game.Screens.Results;

/// <summary>
/// A popup's buttons that leave it (pay and continue, skip, replay, go on) may act once: a second
/// click, before the popup has gone, would charge or start the level twice.
/// </summary>
public sealed class OneAction
{
    public bool Taken { get; private set; }

    /// <summary>True the first time; every later call is refused.</summary>
    public bool Take()
    {
        if (Taken)
            return false;
        Taken = true;
        return true;
    }
}
