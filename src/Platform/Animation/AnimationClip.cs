using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.UI;

namespace Pelloria.Platform.Animation;

/// <summary>
/// What an animator state plays: a length in seconds and either keyframe tracks or a function of
/// normalised time (0..1) that poses the object. Clips hold no per-object state and can be shared
/// by many animators.
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationTrack[] _tracks;
    private readonly Action<Animator, float>? _pose;

    /// <summary>A clip of keyframe tracks, each relative to the animator's rest pose.</summary>
    public AnimationClip(float duration, params AnimationTrack[] tracks)
    {
        Duration = MathF.Max(0f, duration);
        _tracks = (AnimationTrack[])tracks.Clone();
    }

    /// <summary>A clip that calls <paramref name="pose"/> with the animator and the normalised time every frame it plays.</summary>
    public AnimationClip(float duration, Action<Animator, float> pose)
    {
        Duration = MathF.Max(0f, duration);
        _tracks = [];
        _pose = pose;
    }

    /// <summary>Seconds of one play.</summary>
    public float Duration { get; }

    /// <summary>Plays again from the start when it reaches the end.</summary>
    public bool Loop { get; init; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>A clip that poses nothing (idle states).</summary>
    public static AnimationClip Empty(float duration = 0f) => new(duration);

    /// <summary>Poses the animator's object at normalised time <paramref name="t"/>.</summary>
    internal void Sample(Animator animator, float t)
    {
        if (_pose is not null)
        {
            _pose(animator, t);
            return;
        }
        if (_tracks.Length == 0)
            return;

        RestPose rest = animator.Rest;
        Vector3 pos = rest.Position, scale = rest.Scale, euler = rest.EulerAngles;
        float alpha = rest.Alpha;
        bool movePos = false, moveScale = false, moveRot = false, moveAlpha = false;
        for (int i = 0; i < _tracks.Length; i++)
        {
            AnimationTrack track = _tracks[i];
            float v = track.Curve.Evaluate(t);
            switch (track.Property)
            {
                case AnimatedProperty.PositionX:
                    pos.X = rest.Position.X + v;
                    movePos = true;
                    break;
                case AnimatedProperty.PositionY:
                    pos.Y = rest.Position.Y + v;
                    movePos = true;
                    break;
                case AnimatedProperty.Scale:
                    scale.X = rest.Scale.X * v;
                    scale.Y = rest.Scale.Y * v;
                    moveScale = true;
                    break;
                case AnimatedProperty.ScaleX:
                    scale.X = rest.Scale.X * v;
                    moveScale = true;
                    break;
                case AnimatedProperty.ScaleY:
                    scale.Y = rest.Scale.Y * v;
                    moveScale = true;
                    break;
                case AnimatedProperty.RotationZ:
                    euler.Z = rest.EulerAngles.Z + v;
                    moveRot = true;
                    break;
                case AnimatedProperty.Alpha:
                    alpha = rest.Alpha * v;
                    moveAlpha = true;
                    break;
            }
        }

        SceneObject obj = animator.SceneObject;
        if (movePos)
            obj.LocalPosition = pos;
        if (moveScale)
            obj.LocalScale = scale;
        if (moveRot)
            obj.LocalEulerAngles = euler;
        if (moveAlpha)
            SetAlpha(obj, alpha);
    }

    internal static float GetAlpha(SceneObject obj)
    {
        if (obj.GetComponent<Graphic>() is { } g)
            return g.alpha;
        if (obj.GetComponent<SpriteRenderer>() is { } r)
            return r.color.A;
        return 1f;
    }

    internal static void SetAlpha(SceneObject obj, float alpha)
    {
        if (obj.GetComponent<Graphic>() is { } g)
            g.alpha = alpha;
        else if (obj.GetComponent<SpriteRenderer>() is { } r)
            r.color = r.color.WithAlpha(alpha);
    }
}
