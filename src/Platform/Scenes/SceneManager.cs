using Pelloria.Platform.Core;

namespace Pelloria.Platform.Scenes;

/// <summary>
/// Scenes by name. A scene is code that builds its objects; loading one replaces every object
/// that is not kept across scenes, additive loading builds beside what is there, unloading
/// destroys the objects built by that scene. Loads requested during a frame happen at its end,
/// so nothing disappears under a running handler.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Action<Engine>> _builders = [];
    private readonly List<(string name, bool additive)> _pending = [];
    private readonly List<string> _loaded = [];
    private string? _building;

    internal SceneManager(Engine engine) => _engine = engine;

    /// <summary>The scene last loaded non-additively.</summary>
    public string ActiveScene { get; private set; } = "";

    public IReadOnlyList<string> LoadedScenes => _loaded;

    /// <summary>The art each scene can show (see <see cref="SceneArt"/>).</summary>
    public SceneArt Art { get; } = new();

    /// <summary>
    /// The scene a change under way will load (see <see cref="Expect"/>), or null: its art can be
    /// made ready while the screen is covered.
    /// </summary>
    public string? Upcoming { get; private set; }

    /// <summary>Says that <paramref name="name"/> will be loaded soon, so its art is prepared ahead.</summary>
    public void Expect(string name)
    {
        Upcoming = name;
        _version++;
    }

    /// <summary>Counts changes of the loaded scenes and the expected one, so a backend can notice them cheaply.</summary>
    public int Version => _version + Art.Version;

    private int _version;

    /// <summary>
    /// Whether any loaded scene, or the one expected next, can show the picture keyed
    /// <paramref name="artKey"/>.
    /// </summary>
    public bool MayShow(string artKey)
    {
        if (Upcoming is string next && Art.Shows(next, artKey))
            return true;
        foreach (string scene in _loaded)
            if (Art.Shows(scene, artKey))
                return true;
        return _loaded.Count == 0;
    }

    /// <summary>Raised after a scene has been built (name, additive).</summary>
    public event Action<string, bool>? SceneLoaded;

    /// <summary>Scene that objects created right now belong to.</summary>
    internal string SceneForNewObjects => _building ?? ActiveScene;

    public void Register(string name, Action<Engine> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void LoadScene(string name) => Request(name, additive: false);

    /// <summary>Builds a scene beside the current one at the end of this frame.</summary>
    public void LoadSceneAdditive(string name) => Request(name, additive: true);

    private void Request(string name, bool additive)
    {
        if (!_builders.ContainsKey(name))
        {
            _engine.Log.Error($"Scene \"{name}\" does not exist.");
            return;
        }
        _pending.Add((name, additive));
    }

    /// <summary>Destroys every object that the scene built.</summary>
    public void UnloadScene(string name)
    {
        _engine.DestroyWhere(o => o.Scene == name);
        _loaded.Remove(name);
        _version++;
    }

    /// <summary>Loads a scene at once (for start-up and tests, outside a frame).</summary>
    public void LoadNow(string name, bool additive = false)
    {
        _engine.MakeCurrent();
        if (!_builders.TryGetValue(name, out Action<Engine>? build))
        {
            _engine.Log.Error($"Scene \"{name}\" does not exist.");
            return;
        }
        if (Upcoming == name)
            Upcoming = null;
        _version++;
        if (!additive)
        {
            _engine.DestroyWhere(static o => !o.KeptAcrossScenes);
            _loaded.Clear();
            ActiveScene = name;
        }
        _loaded.Add(name);
        string? outer = _building;
        _building = name;
        try
        {
            build(_engine);
        }
        catch (Exception e)
        {
            _engine.Log.Error($"Building scene \"{name}\" failed: {e}");
        }
        finally
        {
            _building = outer;
        }
        SceneLoaded?.Invoke(name, additive);
    }

    internal void ProcessPendingLoads()
    {
        if (_pending.Count == 0)
            return;
        (string name, bool additive)[] work = [.. _pending];
        _pending.Clear();
        foreach ((string name, bool additive) in work)
            LoadNow(name, additive);
    }
}
