namespace Pelloria.Platform.Scenes;

/// <summary>
/// The art each scene can show, as prefixes of picture keys ("Map/" for a folder, or one picture's
/// key). A window backend puts only these pictures on the GPU ahead of their first draw and lets
/// go of the others when the scene is left, so a scene's memory holds its own art, not the whole
/// game's. A scene without a declaration counts as showing everything.
/// </summary>
public sealed class SceneArt
{
    private readonly Dictionary<string, string[]> _prefixes = new(StringComparer.Ordinal);

    /// <summary>Says which art <paramref name="scene"/> can show, its popups and effects included.</summary>
    public void Declare(string scene, params string[] prefixes) => _prefixes[scene] = prefixes;

    public bool IsDeclared(string scene) => _prefixes.ContainsKey(scene);

    /// <summary>Whether <paramref name="scene"/> can show the picture keyed <paramref name="artKey"/>.</summary>
    public bool Shows(string scene, string artKey)
    {
        if (!_prefixes.TryGetValue(scene, out string[]? prefixes))
            return true;
        foreach (string prefix in prefixes)
            if (artKey.StartsWith(prefix, StringComparison.Ordinal))
                return true;
        return false;
    }
}
