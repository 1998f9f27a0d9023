namespace Pelloria.Platform.Tweening;

/// <summary>What a tween animates; picked by the runner method that made it.</summary>
public enum TweenKind
{
    MoveTo,
    MoveBy,
    MovePath,
    ScaleTo,
    RotateTo,
    RotateBy,
    ShakePosition,
    ShakeRotation,
    ShakeScale,
    PunchPosition,
    PunchScale,
    PunchRotation,
    ValueFloat,
    ValueVector2,
    ValueVector3,
    ValueColor,
    GraphicAlpha,
    SpriteAlpha,
}
