using Pelloria.Platform.Tweening;

namespace Pelloria.Platform.Animation;

/// <summary>
/// One key of a <see cref="Curve"/>: the value at normalised time <paramref name="Time"/>, reached from
/// the previous key along <paramref name="Ease"/> (ignored on the first key).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.Linear);
