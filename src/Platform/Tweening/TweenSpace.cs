namespace Pelloria.Platform.Tweening;

/// <summary>Which position a move, shake or punch of position works on.</summary>
public enum TweenSpace
{
    /// <summary><see cref="Core.SceneObject.Position"/>: the position in world (or root canvas) space.</summary>
    World,

    /// <summary><see cref="Core.SceneObject.LocalPosition"/>: the position inside the parent.</summary>
    Local,
}
