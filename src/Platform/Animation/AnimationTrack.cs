namespace Pelloria.Platform.Animation;

/// <summary>One property of a clip and its curve over the clip's normalised time.</summary>
public sealed record AnimationTrack(AnimatedProperty Property, Curve Curve);
