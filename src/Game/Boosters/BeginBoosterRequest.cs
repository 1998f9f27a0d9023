using Pelloria.Game.Progress;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Boosters;

/// <summary>
/// Begin boosters asked for on the command line (<c>--begin-boosters</c>): they are selected, as the
/// level popup would, for the first level played, then forgotten.
/// </summary>
public sealed class BeginBoosterRequest
{
    public BeginBoosterRequest(IReadOnlyCollection<BOOSTER_TYPE> boosters) => Boosters = boosters;

    public IReadOnlyCollection<BOOSTER_TYPE> Boosters { get; }

    public static void Store(Engine engine, IReadOnlyCollection<BOOSTER_TYPE> boosters)
    {
        if (boosters.Count > 0)
            engine.Shared.Set(new BeginBoosterRequest(boosters));
    }

    /// <summary>Selects the stored begin boosters on the engine's configuration and forgets them.</summary>
    public static void Apply(Engine engine)
    {
        if (engine.Shared.Get<BeginBoosterRequest>() is not { } request || engine.Shared.Get<Configure>() is not { } config)
            return;
        engine.Shared.Set<BeginBoosterRequest>(null);
        foreach (BOOSTER_TYPE type in request.Boosters)
        {
            switch (type)
            {
                case BOOSTER_TYPE.BEGIN_FIVE_MOVES: config.beginFiveMoves = true; break;
                case BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER: config.beginRainbow = true; break;
                case BOOSTER_TYPE.BEGIN_BOMB_BREAKER: config.beginBombBreaker = true; break;
            }
        }
    }
}
