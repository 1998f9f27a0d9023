using Pelloria.Game.Levels;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Match3;

/// <summary>
/// Work that the level's first busy turns would otherwise do in the middle of a cascade, done a
/// little per frame while the board opens (the target announcement holds it for about two
/// seconds): it reads the picture of every item the level's colours can turn into, fills the
/// engine's tween pool, makes the effects of the obstacles on the board and a breaker's sparks for
/// every colour, and fills the board's <see cref="StripePool"/> with as many stripes as a big
/// burst sweeps at once. It stops when the board first waits for a swap, done or not; whatever is
/// still missing is made on demand, as it would be without it.
/// </summary>
public sealed class BoardWarmUp : Component
{
    /// <summary>
    /// Narrow stripes made ahead. A colour clear of striped cookies fires one from every cookie of
    /// that colour while earlier breakers still sweep: the 9 × 9 test level reaches about two dozen
    /// in its first 30 turns.
    /// </summary>
    public const int Stripes = 24;

    /// <summary>Wide stripes made ahead: only a pair of breakers swapped together makes one.</summary>
    public const int WideStripes = 2;

    /// <summary>Sparks of one colour's breakers alive at once (the scene makes two): a chain of breakers reaches three.</summary>
    public const int SparksPerColour = 3;

    /// <summary>Chocolate bursts alive at once when the board holds chocolate: the test level's first 30 turns reach six.</summary>
    public const int ChocolateBursts = 6;

    /// <summary>Marshmallow puffs alive at once when the board holds or refills marshmallow.</summary>
    public const int MarshmallowPuffs = 2;

    /// <summary>Tweens a busy turn runs at once (falls, shrinks, slides): the test level's first 30 turns reach nearly 60.</summary>
    public const int Tweens = 64;

    /// <summary>Pieces of work per frame (a picture, an effect, a stripe), well under a millisecond together.</summary>
    public const int StepsPerFrame = 2;

    private Board _board = null!;
    private readonly List<string> _pictures = [];
    private int _nextPicture;
    private readonly List<(string path, int count)> _effects = [];
    private int _nextEffect;
    private bool _tweensMade;
    private int _colour = 1;

    public override void Awake()
    {
        _board = GetComponent<Board>()!;
        List<int>? colours = LevelLoader.instance?.usingColors;
        if (colours is { Count: > 0 })
            _colour = colours[0];
        foreach (int c in colours ?? [])
            foreach (ITEM_TYPE type in ItemsOfColour(c))
                if (ItemPrefabs.PathOf(type) is { } path)
                    _pictures.Add(path);
        if (ItemPrefabs.PathOf(ITEM_TYPE.COOKIE_RAINBOW) is { } rainbow)
            _pictures.Add(rainbow);

        foreach (int c in colours ?? [])
            if (BoardEffects.Striped(c) is { } sparks)
                _effects.Add((sparks, SparksPerColour));
        bool chocolate = false, marshmallow = LevelLoader.instance?.marshmallowMoreThanTarget > 0;
        foreach (Node n in _board.nodes)
        {
            chocolate |= n.item?.IsChocolate() == true;
            marshmallow |= n.item?.IsMarshmallow() == true;
        }
        if (chocolate)
            _effects.Add((Configure.ChocolateExplosion(), ChocolateBursts));
        if (marshmallow)
            _effects.Add((Configure.MarshmallowExplosion(), MarshmallowPuffs));
        if (LevelLoader.instance is { } level && (level.collectibleCollectColumnMarkers.Count > 0 || level.collectibleCollectNodeMarkers.Count > 0))
            _effects.Add((Configure.StarExplode(), 1));
    }

    public override void Update()
    {
        if (_board is null || _board.IsDestroyed || _board.state == GAME_STATE.WAITING_USER_SWAP)
        {
            Engine.Destroy(this);
            return;
        }
        for (int k = 0; k < StepsPerFrame; k++)
        {
            if (!Step())
            {
                Engine.Destroy(this);
                return;
            }
        }
    }

    /// <summary>Does the next piece of work; false when nothing is left.</summary>
    private bool Step()
    {
        if (_nextPicture < _pictures.Count)
        {
            Engine.Assets.Sprite(_pictures[_nextPicture++]);
            return true;
        }
        if (!_tweensMade)
        {
            _tweensMade = true;
            Engine.Tweens.Reserve(Tweens);
            return true;
        }
        while (_nextEffect < _effects.Count)
        {
            (string path, int count) = _effects[_nextEffect];
            int made = Engine.Effects.FreeCount(path);
            if (made < count)
            {
                // One at a time: the pool makes instances until that many wait.
                Engine.Effects.Preload(path, made + 1);
                if (Engine.Effects.FreeCount(path) > made)
                    return true;
            }
            _nextEffect++;
        }
        StripePool pool = StripePool.Of(_board);
        return (BoardEffects.Stripe(_colour) is { } narrow && pool.FillTowards(narrow, EffectTemplates.StripeWidth, Stripes))
            || (BoardEffects.WideStripe(_colour) is { } wide && pool.FillTowards(wide, EffectTemplates.WideStripeWidth, WideStripes));
    }

    /// <summary>The plain cookie of colour <paramref name="c"/> (1 to 6) and every special it can become.</summary>
    private static IEnumerable<ITEM_TYPE> ItemsOfColour(int c)
    {
        ITEM_TYPE cookie = Item.CookieOfColor(c);
        yield return cookie;
        yield return Item.GetColumnBreaker(cookie);
        yield return Item.GetRowBreaker(cookie);
        yield return Item.GetBombBreaker(cookie);
        yield return Item.GetXBreaker(cookie);
    }
}
