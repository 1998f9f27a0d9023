using Pelloria.Game.Levels;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Audio;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Shell.Scenes;

/// <summary>The objects every scene carries: configuration, save data, level loader and audio. A copy made while one exists removes itself.</summary>
public static class SceneEssentials
{
    public static void Create(Engine engine)
    {
        engine.CreateObject("Configure").AddComponent<Configure>();
        engine.CreateObject("GameData").AddComponent<GameData>();
        engine.CreateObject("LevelLoader").AddComponent<LevelLoader>();
        engine.CreateObject("AudioManager").AddComponent<AudioManager>();
    }
}
