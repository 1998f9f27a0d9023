using Pelloria.Platform.Core;

namespace Pelloria.Game.Shell.Scenes;

/// <summary>For binding to buttons: puts a scene on top of the current one, or takes it off again, at once and without a fade.</summary>
public sealed class UtilityManager : Component
{
    public void LoadScene(string sceneName) => Engine.Scenes.LoadSceneAdditive(sceneName);

    public void UnloadSceen(string sceneName) => Engine.Scenes.UnloadScene(sceneName);
}
