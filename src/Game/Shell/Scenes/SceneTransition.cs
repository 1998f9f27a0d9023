using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Game.Shell.Scenes;

/// <summary>The values of one scene change, put on whatever starts it (the splash, the level popup), for binding to buttons.</summary>
public sealed class SceneTransition : Component
{
    public const float DefaultDuration = 1f;

    public string scene = "";
    public float duration = DefaultDuration;
    public ColorF color = ColorF.Black;

    public bool PerformTransition() => Transition.LoadLevel(Engine, scene, duration, color);

    public bool PerformTransitionAdditive() => Transition.LoadLevelAdditive(Engine, scene, duration, color);

    public bool CloseTransitionAdditive() => Transition.CloseAdditive(Engine, scene, duration, color);
}
