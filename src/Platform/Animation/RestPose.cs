using System.Numerics;

namespace Pelloria.Platform.Animation;

/// <summary>The transform and alpha an animator's tracks are relative to.</summary>
public readonly record struct RestPose(Vector3 Position, Vector3 Scale, Vector3 EulerAngles, float Alpha);
