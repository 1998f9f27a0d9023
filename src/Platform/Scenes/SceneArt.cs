namespace Pelloria.Platform.Scenes;

/// <summary>
/// The art each scene can show, as prefixes of picture keys ("Map/" for a folder, or one picture's
/// key). A window backend puts only these pictures on the GPU ahead of their first draw and lets
/// go of the others when the scene is left, so a scene's memory holds its own art, not the whole
/// game's. A scene without a declaration counts as showing everything.
/// </summary>
public sealed class SceneArt
{
    private readonly Dictionary<string, (string[] shows, string[] except)> _prefixes = new(StringComparer.Ordinal);

    /// <summary>
    /// Says which art <paramref name="scene"/> can show, its popups and effects included, leaving
    /// out the keys starting with one of <paramref name="except"/> (pictures that appear there only
    /// rarely, put on the GPU when they do).
    /// </summary>
    public void Declare(string scene, string[] prefixes, params string[] except)
    {
        _prefixes[scene] = (prefixes, except);
        Version++;
    }

    /// <summary>Counts declarations: a scene may narrow or widen its art once it knows its content.</summary>
    public int Version { get; private set; }

    public bool IsDeclared(string scene) => _prefixes.ContainsKey(scene);

    /// <summary>Whether <paramref name="scene"/> can show the picture keyed <paramref name="artKey"/>.</summary>
    public bool Shows(string scene, string artKey)
    {
        if (!_prefixes.TryGetValue(scene, out (string[] shows, string[] except) art))
            return true;
        return StartsWithAny(artKey, art.shows) && !StartsWithAny(artKey, art.except);
    }

    private static bool StartsWithAny(string key, string[] prefixes)
    {
        foreach (string prefix in prefixes)
            if (key.StartsWith(prefix, StringComparison.Ordinal))
                return true;
        return false;
    }
}
