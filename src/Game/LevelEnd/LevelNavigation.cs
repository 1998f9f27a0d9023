using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;

namespace Pelloria.Game.LevelEnd;

/// <summary>
/// Where the result and pause popups lead. Leaving a level goes to the map, which opens the level
/// popup of <c>autoPopup</c> when it is set. Until the map scene exists, the play scene opens that
/// level itself (the next level after a win or a skip, the same level after a replay), or plays the
/// current level again when none is asked for.
/// </summary>
public static class LevelNavigation
{
    public static void ToMap(Engine engine)
    {
        Configure? config = Configure.instance is { IsDestroyed: false } c && c.Engine == engine ? c : null;
        LevelLoader? loader = LevelLoader.instance is { IsDestroyed: false } l && l.Engine == engine ? l : null;
        int asked = config?.autoPopup ?? 0;
        if (config is not null)
            config.autoPopup = 0;
        int maxLevel = config?.maxLevel ?? 100;
        if (loader is not null && asked >= 1 && asked <= maxLevel && asked != loader.level)
            TryLoad(engine, loader, asked);
        engine.Scenes.LoadScene(PlayScene.Name);
    }

    /// <summary>Loads level <paramref name="level"/>; a level that cannot be loaded leaves the current one in place.</summary>
    private static void TryLoad(Engine engine, LevelLoader loader, int level)
    {
        int current = loader.level;
        loader.level = level;
        try
        {
            loader.LoadLevel(false);
        }
        catch (LevelLoadException)
        {
            // Logged by the loader.
        }
        if (loader.definition?.level != level)
        {
            engine.Log.Warning($"Level {level} cannot be opened; level {current} is played again.");
            loader.level = current;
            loader.LoadLevel(current == LevelLoader.TestLevel);
        }
    }

    /// <summary>
    /// Opens the in-game coin shop when the scene has one; false while it does not exist yet, and
    /// the caller tells the player the coins are short instead.
    /// </summary>
    public static bool OpenCoinShop(Engine engine) => false;
}
