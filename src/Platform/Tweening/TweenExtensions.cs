/*
 * Each call goes to the runner of the object's own engine, which takes a tween from its pool or
 * makes a new one and queues it. Nothing is written to the object until the runner's update begins
 * the tween, so the returned tween can still be given a delay, name, loops or callbacks in the
 * same frame. Moves, scales, rotations and fades set their ease here, while shakes and punches
 * take none because their swing ignores it. No state is held here.
 */
using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.UI;

namespace Pelloria.Platform.Tweening;

/// <summary>Short forms of the <see cref="TweenRunner"/> methods on the object they animate.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this SceneObject obj, Vector3 target, float duration, Ease ease = Ease.EaseOutExpo) =>
        obj.Engine.Tweens.MoveTo(obj, target, duration).SetEase(ease);

    /// <summary>
    /// The end point is worked out when the tween begins, after any delay, so movement before then
    /// shifts the goal too.
    /// </summary>
    public static Tween MoveBy(this SceneObject obj, Vector3 amount, float duration, Ease ease = Ease.EaseOutExpo) =>
        obj.Engine.Tweens.MoveBy(obj, amount, duration).SetEase(ease);

    /// <summary>
    /// An empty list is accepted: the current position becomes the only point and the object stays
    /// there.
    /// </summary>
    public static Tween MovePath(this SceneObject obj, IReadOnlyList<Vector3> points, float duration, Ease ease = Ease.EaseOutExpo) =>
        obj.Engine.Tweens.MovePath(obj, points, duration).SetEase(ease);

    public static Tween ScaleTo(this SceneObject obj, Vector3 target, float duration, Ease ease = Ease.EaseOutExpo) =>
        obj.Engine.Tweens.ScaleTo(obj, target, duration).SetEase(ease);

    /// <summary>
    /// Only Z turns; X and Y goals are read now, not after a delay, so later changes to them are
    /// undone.
    /// </summary>
    public static Tween RotateTo(this SceneObject obj, float degrees, float duration, Ease ease = Ease.EaseOutExpo) =>
        obj.Engine.Tweens.RotateTo(obj, degrees, duration).SetEase(ease);

    /// <summary>
    /// From 350 to 10 degrees the turn is +20, through 370, and the end is then written as exactly
    /// 10.
    /// </summary>
    public static Tween RotateTo(this SceneObject obj, Vector3 euler, float duration, Ease ease = Ease.EaseOutExpo) =>
        obj.Engine.Tweens.RotateTo(obj, euler, duration).SetEase(ease);

    /// <summary>
    /// Amounts are not reduced to the short way, so 720 makes two full turns.
    /// </summary>
    public static Tween RotateBy(this SceneObject obj, Vector3 degrees, float duration, Ease ease = Ease.EaseOutExpo) =>
        obj.Engine.Tweens.RotateBy(obj, degrees, duration).SetEase(ease);

    public static Tween ShakePosition(this SceneObject obj, Vector3 amount, float duration) =>
        obj.Engine.Tweens.ShakePosition(obj, amount, duration);

    public static Tween ShakeRotation(this SceneObject obj, Vector3 amount, float duration) =>
        obj.Engine.Tweens.ShakeRotation(obj, amount, duration);

    public static Tween ShakeScale(this SceneObject obj, Vector3 amount, float duration) =>
        obj.Engine.Tweens.ShakeScale(obj, amount, duration);

    public static Tween PunchPosition(this SceneObject obj, Vector3 amount, float duration) =>
        obj.Engine.Tweens.PunchPosition(obj, amount, duration);

    public static Tween PunchScale(this SceneObject obj, Vector3 amount, float duration) =>
        obj.Engine.Tweens.PunchScale(obj, amount, duration);

    public static Tween PunchRotation(this SceneObject obj, Vector3 amount, float duration) =>
        obj.Engine.Tweens.PunchRotation(obj, amount, duration);

    /// <summary>Fades the object's canvas graphic or, failing that, its sprite renderer; null when it has neither.</summary>
    public static Tween? FadeTo(this SceneObject obj, float alpha, float duration, Ease ease = Ease.Linear)
    {
        // The graphic wins: when both components exist, the sprite renderer is left unfaded.
        if (obj.GetComponent<Graphic>() is { } g)
            return g.FadeTo(alpha, duration, ease);
        if (obj.GetComponent<SpriteRenderer>() is { } r)
            return r.FadeTo(alpha, duration, ease);
        // Callers that chain set-up calls must allow for this null.
        return null;
    }

    public static Tween FadeTo(this Graphic graphic, float alpha, float duration, Ease ease = Ease.Linear) =>
        graphic.Engine.Tweens.Alpha(graphic, alpha, duration).SetEase(ease);

    public static Tween FadeTo(this SpriteRenderer renderer, float alpha, float duration, Ease ease = Ease.Linear) =>
        renderer.Engine.Tweens.Alpha(renderer, alpha, duration).SetEase(ease);

    /// <summary>Stops the object's running tweens with that name.</summary>
    public static void StopTween(this SceneObject obj, string name) => obj.Engine.Tweens.Stop(obj, name);

    public static void StopAllTweens(this SceneObject obj) => obj.Engine.Tweens.StopAll(obj);

    /// <summary>
    /// A tween still waiting out its delay counts as running.
    /// </summary>
    public static bool IsTweening(this SceneObject obj, string? name = null) => obj.Engine.Tweens.IsTweening(obj, name);
}
