using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Game.Shell.Scenes;

/// <summary>The values of one scene change, put on whatever starts it (the splash, the level popup), for binding to buttons.</summary>
public sealed class SceneTransition : Component
{
    public const float DefaultDuration = 1f;

    /// <summary>The scene to load; the placeholder until whoever places the component names one.</summary>
    public string scene = "<Insert scene name>";
    public float duration = DefaultDuration;
    public ColorF color = ColorF.Black;

    public bool PerformTransition() => Transition.LoadLevel(Engine, scene, duration, color);

    public bool PerformTransitionAdditive() => Transition.LoadLevelAdditive(Engine, scene, duration, color);

    public bool CloseTransitionAdditive() => Transition.CloseAdditive(Engine, scene, duration, color);
}
