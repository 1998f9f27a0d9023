using Pelloria.Game;
using Pelloria.Game.Shell;
using Pelloria.Platform.Core;

namespace Pelloria;

/// <summary>The game itself, through its installer in src/Game.</summary>
public sealed class PelloriaGameModule : IGameModule
{
    public void Install(Engine engine, GameLaunchOptions options)
    {
        // A language given on the command line is the player's choice, as if made in the settings.
        if (options.Language is string language)
            PreferenceKeys.Language.Set(engine.Prefs, language);
        FirstRunPreferences.Apply(engine.Prefs);
        GameSetup.Install(engine, StartOptions(options));
    }

    public string FirstScene(GameLaunchOptions options) => GameSetup.FirstScene(StartOptions(options));

    private static GameStartOptions StartOptions(GameLaunchOptions options) => new() { Level = options.Level, BeginBoosters = options.BeginBoosters, Server = options.Server, CannotPlay = options.CannotPlay, Quit = options.Quit };

    public void WarmUpPlay(string resourcesRoot) => GameSetup.WarmUpPlay(resourcesRoot);
}
