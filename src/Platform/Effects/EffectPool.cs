using System.Numerics;
using Pelloria.Platform.Core;

namespace Pelloria.Platform.Effects;

/// <summary>
/// Hands out ready particle effects made from templates (registered with <c>engine.Templates</c>
/// under their resource path, "Effects/Rainbow") and takes them back when they finish, so effects
/// that go off all the time are made once. <see cref="Get(string)"/> gives an active instance whose
/// particle systems have been restarted; once none of them is alive any more the pool deactivates
/// it and keeps it for the next request. Waiting instances are inactive root objects of the scene
/// that made them and go with it.
/// <para>
/// It also advances every active <see cref="ParticleSystem"/>, pooled or not, once per frame after
/// the tweens, in the order they were enabled. A steady frame allocates nothing.
/// </para>
/// </summary>
public sealed class EffectPool
{
    private readonly Engine _engine;
    // Sized for a board-wide blast: every effect has two or three systems, and a big turn has
    // well over a hundred alive at once.
    private readonly List<ParticleSystem> _systems = new(256);
    private readonly Dictionary<string, List<PooledEffect>> _free = new(StringComparer.Ordinal);
    private readonly List<PooledEffect> _inUse = new(64);

    internal EffectPool(Engine engine) => _engine = engine;

    /// <summary>Instances handed out and not yet back.</summary>
    public int InUseCount => _inUse.Count;

    /// <summary>Instances of a path waiting in the pool.</summary>
    public int FreeCount(string path) => _free.TryGetValue(path, out List<PooledEffect>? list) ? list.Count : 0;

    /// <summary>Particle systems being advanced.</summary>
    public int ActiveSystems => _systems.Count;

    /// <summary>Makes instances of the template until <paramref name="count"/> of them wait in the pool.</summary>
    public void Preload(string path, int count)
    {
        List<PooledEffect> free = FreeList(path);
        while (free.Count < count)
        {
            PooledEffect? e = Create(path);
            if (e is null)
                return;
            e.SceneObject.SetActive(false);
            free.Add(e);
        }
    }

    /// <summary>
    /// An active instance of the effect at <paramref name="path"/>, at the root of the scene, its
    /// systems restarted: a waiting one when there is one, else a new one made from the template.
    /// Null (after one logged error) when no template has that path.
    /// </summary>
    public SceneObject? Get(string path)
    {
        List<PooledEffect> free = FreeList(path);
        PooledEffect? e = null;
        while (free.Count > 0 && e is null)
        {
            PooledEffect candidate = free[^1];
            free.RemoveAt(free.Count - 1);
            if (!candidate.SceneObject.IsDestroyed)
                e = candidate;
        }
        if (e is null)
        {
            e = Create(path);
            if (e is null)
                return null;
        }
        e.InUse = true;
        e.ReturnAt = double.PositiveInfinity;
        _inUse.Add(e);
        SceneObject obj = e.SceneObject;
        obj.SetActive(true);
        foreach (ParticleSystem s in e.Systems)
            if (!s.IsDestroyed)
                s.Restart();
        return obj;
    }

    /// <summary>Like <see cref="Get(string)"/>, placed at a world position.</summary>
    public SceneObject? Get(string path, Vector3 position)
    {
        SceneObject? obj = Get(path);
        if (obj is not null)
            obj.Position = position;
        return obj;
    }

    /// <summary>
    /// Takes an instance back now: its particles vanish and it waits, inactive, for the next
    /// request. An object the pool did not make is destroyed instead.
    /// </summary>
    public void Return(SceneObject obj)
    {
        PooledEffect? e = obj.GetComponent<PooledEffect>();
        if (e is null)
        {
            obj.Destroy();
            return;
        }
        if (!e.InUse || obj.IsDestroyed)
            return;
        e.InUse = false;
        ReferenceList.Remove(_inUse, e);
        foreach (ParticleSystem s in e.Systems)
            s.Stop(clear: true);
        if (obj.Parent is not null)
            obj.SetParent(null, worldPositionStays: false);
        obj.SetActive(false);
        FreeList(e.Path).Add(e);
    }

    /// <summary>Takes the instance back after <paramref name="seconds"/> of game time even if it is still playing (effects without particles).</summary>
    public void ReturnAfter(SceneObject obj, float seconds)
    {
        if (obj.GetComponent<PooledEffect>() is { InUse: true } e)
            e.ReturnAt = _engine.Time.time + seconds;
    }

    internal void Register(ParticleSystem system)
    {
        if (!ReferenceList.Contains(_systems, system))
            _systems.Add(system);
    }

    internal void Unregister(ParticleSystem system) => ReferenceList.Remove(_systems, system);

    internal void Update()
    {
        float scaled = _engine.Time.deltaTime, real = _engine.Time.unscaledDeltaTime;
        for (int i = 0; i < _systems.Count; i++)
            _systems[i].Simulate(scaled, real);

        double now = _engine.Time.time;
        for (int i = _inUse.Count - 1; i >= 0; i--)
        {
            PooledEffect e = _inUse[i];
            if (now >= e.ReturnAt || (e.Systems.Count > 0 && !AnyAlive(e)))
                Return(e.SceneObject);
        }
    }

    private static bool AnyAlive(PooledEffect e)
    {
        for (int i = 0; i < e.Systems.Count; i++)
        {
            ParticleSystem s = e.Systems[i];
            if (!s.IsDestroyed && s.IsAlive)
                return true;
        }
        return false;
    }

    internal void OnObjectDestroyed(SceneObject obj)
    {
        // The object's components are already marked destroyed here, so look at them directly.
        IReadOnlyList<Component> comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not PooledEffect e)
                continue;
            ReferenceList.Remove(_inUse, e);
            if (_free.TryGetValue(e.Path, out List<PooledEffect>? free))
                ReferenceList.Remove(free, e);
            e.InUse = false;
        }
    }

    private PooledEffect? Create(string path)
    {
        SceneObject? obj = _engine.Templates.Instantiate(path);
        if (obj is null)
            return null;
        PooledEffect e = obj.AddComponent<PooledEffect>();
        e.Path = path;
        obj.GetComponentsInChildren(e.Systems, includeInactive: true);
        return e;
    }

    private List<PooledEffect> FreeList(string path)
    {
        if (!_free.TryGetValue(path, out List<PooledEffect>? list))
        {
            list = new List<PooledEffect>(8);
            _free[path] = list;
        }
        return list;
    }
}
