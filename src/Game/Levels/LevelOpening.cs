using System.Globalization;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Levels;

/// <summary>
/// Picks the level the play scene opens: the one asked for, else the test level, and says which
/// level could not be opened and why. When not even the test level opens there is nothing to play.
/// </summary>
public static class LevelOpening
{
    /// <summary>
    /// Loads the level for the play scene. <paramref name="asked"/> is a level asked for on the
    /// command line; without one, a level chosen on the map stays, else the test level is loaded.
    /// Returns null when a level is ready, or the message to show when nothing can be played.
    /// </summary>
    public static string? Prepare(Engine engine, LevelLoader loader, int? asked)
    {
        string test = LevelLoader.TestLevel.ToString(CultureInfo.InvariantCulture);
        if (asked is int n)
        {
            if (loader.TryLoadLevel(n, out string problem))
                return null;
            engine.Log.Warning($"Level {n.ToString(CultureInfo.InvariantCulture)} cannot be opened: {problem}. Playing the test level {test} instead.");
        }
        else if (loader.level != 0)
        {
            return null;
        }

        if (loader.TryLoadLevel(LevelLoader.TestLevel, out string testProblem))
            return null;
        string message = $"The test level {test} cannot be opened either: {testProblem}.";
        if (asked is null)
            message = $"The test level {test} cannot be opened: {testProblem}.";
        engine.Log.Error(message + " There is nothing to play.");
        return message;
    }
}
