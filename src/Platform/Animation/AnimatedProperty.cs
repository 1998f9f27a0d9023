namespace Pelloria.Platform.Animation;

/// <summary>
/// What a track of an <see cref="AnimationClip"/> drives, always relative to the animator's rest pose:
/// positions and the rotation are added to it, scales and the alpha multiply it.
/// </summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,

    /// <summary>Both scale axes at once.</summary>
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>Degrees about the screen axis.</summary>
    RotationZ,

    /// <summary>The alpha of the object's canvas graphic or sprite renderer.</summary>
    Alpha,
}
