using Pelloria.Platform.Core;

namespace Pelloria.Platform.Scenes;

/// <summary>
/// Templates by resource path ("Prefabs/Cookies/blue", "Effects/Rainbow"). A template is code that
/// builds an object tree; <see cref="Instantiate"/> builds a fresh copy named after the template's
/// last path segment followed by "(Clone)".
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Engine _engine;
    private readonly Dictionary<string, (Action<SceneObject> build, string cloneName)> _builders = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = [];

    internal TemplateRegistry(Engine engine) => _engine = engine;

    public IEnumerable<string> Paths => _builders.Keys;

    /// <summary>
    /// Registers a template. <paramref name="build"/> receives an empty root object (already named
    /// and placed in the scene) and adds components and children to it.
    /// </summary>
    public void Register(string path, Action<SceneObject> build) =>
        _builders[path] = (build, CloneNames.GetOrAdd(path, static p => TemplateName(p) + "(Clone)"));

    /// <summary>
    /// The copies' names by template path, for every engine of the process: each engine registers
    /// the same few hundred templates, and the level tools build one engine per game.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> CloneNames = new(StringComparer.Ordinal);

    public bool Exists(string path) => _builders.ContainsKey(path);

    /// <summary>The template's own name: the last segment of its path.</summary>
    public static string TemplateName(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>
    /// Builds a copy of the template at the root of the current scene, or under
    /// <paramref name="parent"/> (local values of the template apply there). Returns null, after one
    /// logged error per path, when no template is registered under the path.
    /// </summary>
    public SceneObject? Instantiate(string path, SceneObject? parent = null)
    {
        if (!_builders.TryGetValue(path, out (Action<SceneObject> build, string cloneName) template))
        {
            if (_reportedMissing.Add(path))
                _engine.Log.Error($"No template at \"{path}\".");
            return null;
        }
        // The copy's name is made once per template: a board builds about a thousand copies.
        SceneObject obj = _engine.CreateObject(template.cloneName, parent);
        // Build inactive, then activate: every component of the copy wakes up only once the whole
        // tree exists, so Awake handlers can find their children.
        obj.SetActive(false);
        try
        {
            template.build(obj);
            obj.SetActive(true);
        }
        catch (Exception e)
        {
            _engine.Log.Error($"Template \"{path}\" failed to build: {e}");
        }
        return obj;
    }
}
