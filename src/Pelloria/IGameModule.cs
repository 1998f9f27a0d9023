using Pelloria.Platform.Core;

namespace Pelloria;

/// <summary>
/// Something the executable can run in an engine: the game, or a tool such as the gallery. The
/// executable knows the game only through this, so it starts the same way with every backend.
/// </summary>
public interface IGameModule
{
    /// <summary>Registers the module's scenes, templates and sounds; loads nothing yet.</summary>
    void Install(Engine engine, GameLaunchOptions options);

    /// <summary>The scene to open first, after <see cref="Install"/>.</summary>
    string FirstScene(GameLaunchOptions options);

    /// <summary>
    /// Runs on a worker a moment after the window's first frame, touching nothing shared: play-like
    /// work in an engine of its own, so that code a player's first moves run is compiled by then.
    /// </summary>
    void WarmUpPlay(string resourcesRoot)
    {
    }
}
