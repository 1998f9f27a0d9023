using Pelloria.Platform.Tweening;

namespace Pelloria.Platform.Animation;

/// <summary>
/// Ready-made clips and state set-ups for the interface: popups pop in with a jelly overshoot and
/// snap away, buttons squash when pressed. Scales are relative to the object's rest pose.
/// </summary>
public static class AnimatorClips
{
    public const string Open = "Open";
    public const string Close = "Close";
    public const string Normal = "Normal";
    public const string Pressed = "Pressed";

    /// <summary>
    /// 0.45 s: from nothing to full size, overshooting with a vertical stretch, then a little squash
    /// and a settle. Starts at scale 0 whatever the object's scale was.
    /// </summary>
    public static AnimationClip PopupOpen() => new(0.45f,
        new AnimationTrack(AnimatedProperty.ScaleX, new Curve(
            new Keyframe(0f, 0f),
            new Keyframe(0.5f, 1.07f, Ease.EaseOutQuad),
            new Keyframe(0.74f, 0.97f, Ease.EaseInOutSine),
            new Keyframe(1f, 1f, Ease.EaseInOutSine))),
        new AnimationTrack(AnimatedProperty.ScaleY, new Curve(
            new Keyframe(0f, 0f),
            new Keyframe(0.45f, 1.12f, Ease.EaseOutQuad),
            new Keyframe(0.7f, 0.94f, Ease.EaseInOutSine),
            new Keyframe(0.88f, 1.02f, Ease.EaseInOutSine),
            new Keyframe(1f, 1f, Ease.EaseInOutSine))));

    /// <summary>0.3 s (well inside the 0.5 s a closing popup has): a small anticipating swell, then a shrink to nothing.</summary>
    public static AnimationClip PopupClose() => new(0.3f,
        new AnimationTrack(AnimatedProperty.ScaleX, new Curve(
            new Keyframe(0f, 1f),
            new Keyframe(0.3f, 1.08f, Ease.EaseOutQuad),
            new Keyframe(1f, 0f, Ease.EaseInBack))),
        new AnimationTrack(AnimatedProperty.ScaleY, new Curve(
            new Keyframe(0f, 1f),
            new Keyframe(0.3f, 1.04f, Ease.EaseOutQuad),
            new Keyframe(1f, 0f, Ease.EaseInBack))));

    /// <summary>0.3 s: squashes wide and short under the finger, springs up tall, wobbles and settles at rest size.</summary>
    public static AnimationClip ButtonPress() => new(0.3f,
        new AnimationTrack(AnimatedProperty.ScaleX, new Curve(
            new Keyframe(0f, 1f),
            new Keyframe(0.2f, 1.1f, Ease.EaseOutQuad),
            new Keyframe(0.5f, 0.93f, Ease.EaseInOutSine),
            new Keyframe(0.75f, 1.03f, Ease.EaseInOutSine),
            new Keyframe(1f, 1f, Ease.EaseInOutSine))),
        new AnimationTrack(AnimatedProperty.ScaleY, new Curve(
            new Keyframe(0f, 1f),
            new Keyframe(0.2f, 0.84f, Ease.EaseOutQuad),
            new Keyframe(0.5f, 1.08f, Ease.EaseInOutSine),
            new Keyframe(0.75f, 0.98f, Ease.EaseInOutSine),
            new Keyframe(1f, 1f, Ease.EaseInOutSine))));

    /// <summary>Gives a popup's animator its two states: "Open" (the entry state, holding when done) and "Close".</summary>
    public static Animator AddPopupStates(Animator animator)
    {
        animator.AddState(Open, PopupOpen());
        animator.AddState(Close, PopupClose());
        animator.EntryState = Open;
        return animator;
    }

    /// <summary>Gives a button's animator an idle "Normal" state and a "Pressed" state played by the trigger "Pressed".</summary>
    public static Animator AddButtonStates(Animator animator)
    {
        animator.AddState(Normal, AnimationClip.Empty());
        animator.AddState(Pressed, ButtonPress()).Then(Normal);
        animator.EntryState = Normal;
        animator.DefaultState = Normal;
        animator.BindTrigger(Pressed, Pressed);
        return animator;
    }
}
