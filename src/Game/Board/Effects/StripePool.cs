using Pelloria.Platform.Core;

namespace Pelloria.Game.Match3;

/// <summary>
/// The board's stripes once they have swept: kept inactive and handed out again in any colour of
/// the same width, since a stripe is built of six objects and a level fires a few dozen of them,
/// up to about two dozen at once when breakers chain. The <see cref="BoardWarmUp"/> fills it while
/// the board opens. It lives on the board's object and goes with its scene.
/// </summary>
public sealed class StripePool : Component
{
    private readonly List<StripeSweep> _inUse = [];
    private readonly List<StripeSweep> _free = [];

    /// <summary>Stripes sweeping now.</summary>
    public int InUseCount => _inUse.Count;

    /// <summary>Stripes waiting to sweep again.</summary>
    public int FreeCount => _free.Count;

    /// <summary>The pool of <paramref name="board"/>, made on first use.</summary>
    public static StripePool Of(Board board) =>
        board.GetComponent<StripePool>() ?? board.SceneObject.AddComponent<StripePool>();

    /// <summary>
    /// An active stripe of <paramref name="width"/> in the colours of <paramref name="color"/>: a
    /// waiting one repainted, else a new one from the template at <paramref name="path"/>.
    /// </summary>
    public StripeSweep? Take(string path, int color, float width)
    {
        StripeSweep? sweep = TakeFree(width);
        if (sweep is not null)
        {
            sweep.Paint(EffectPalette.OfColor(color));
            sweep.SceneObject.SetActive(true);
        }
        else if (Engine.Templates.Instantiate(path) is { } made)
        {
            sweep = made.GetComponent<StripeSweep>();
        }
        if (sweep is not null)
            _inUse.Add(sweep);
        return sweep;
    }

    /// <summary>
    /// Makes one waiting stripe of <paramref name="width"/> from the template at <paramref name="path"/>
    /// while fewer than <paramref name="count"/> of that width exist, sweeping or waiting; false once
    /// there are enough (or the template makes none). Filling ahead this way, a little per frame
    /// before play, keeps a big burst from building its stripes in the frame it goes off.
    /// </summary>
    public bool FillTowards(string path, float width, int count)
    {
        if (CountOf(width, _inUse) + CountOf(width, _free) >= count)
            return false;
        if (Engine.Templates.Instantiate(path) is not { } made)
            return false;
        if (made.GetComponent<StripeSweep>() is not { } sweep)
        {
            made.Destroy();
            return false;
        }
        made.SetActive(false);
        _free.Add(sweep);
        return true;
    }

    private static int CountOf(float width, List<StripeSweep> sweeps)
    {
        int n = 0;
        foreach (StripeSweep sweep in sweeps)
            if (sweep.width == width && !sweep.IsDestroyed && !sweep.SceneObject.IsDestroyed)
                n++;
        return n;
    }

    public override void Update()
    {
        for (int k = _inUse.Count - 1; k >= 0; k--)
        {
            StripeSweep sweep = _inUse[k];
            if (sweep.IsDestroyed || sweep.SceneObject.IsDestroyed)
            {
                _inUse.RemoveAt(k);
            }
            else if (sweep.Age >= BoardEffects.StripeLifetime)
            {
                _inUse.RemoveAt(k);
                sweep.SceneObject.SetActive(false);
                _free.Add(sweep);
            }
        }
    }

    private StripeSweep? TakeFree(float width)
    {
        for (int k = _free.Count - 1; k >= 0; k--)
        {
            StripeSweep sweep = _free[k];
            if (sweep.IsDestroyed || sweep.SceneObject.IsDestroyed)
            {
                _free.RemoveAt(k);
            }
            else if (sweep.width == width)
            {
                _free.RemoveAt(k);
                return sweep;
            }
        }
        return null;
    }
}
