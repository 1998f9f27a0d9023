namespace Pelloria.Platform.Tweening;

/// <summary>
/// Named ease curves. Each maps normalised time 0..1 to progress, 0 at the start and 1 at the end
/// (except <see cref="Punch"/>, which returns to 0). Back, elastic and spring curves overshoot.
/// </summary>
public enum Ease
{
    /// <summary>Fast start that settles in; the default of every tween.</summary>
    EaseOutExpo,
    Linear,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseInCubic,
    EaseOutCubic,
    EaseInOutCubic,
    EaseInQuart,
    EaseOutQuart,
    EaseInOutQuart,
    EaseInQuint,
    EaseOutQuint,
    EaseInOutQuint,
    EaseInSine,
    EaseOutSine,
    EaseInOutSine,
    EaseInExpo,
    EaseInOutExpo,
    EaseInCirc,
    EaseOutCirc,
    EaseInOutCirc,

    /// <summary>Pulls back a little before it goes.</summary>
    EaseInBack,

    /// <summary>Overshoots the end by about 10 % and comes back.</summary>
    EaseOutBack,
    EaseInOutBack,
    EaseInElastic,
    EaseOutElastic,
    EaseInOutElastic,
    EaseInBounce,
    EaseOutBounce,
    EaseInOutBounce,

    /// <summary>Springs past the end a few times, shrinking, before it rests there.</summary>
    Spring,

    /// <summary>Kicks out and swings back to the start: 0 at both ends.</summary>
    Punch,

    /// <summary>The smoother step x³(x(6x − 15) + 10): zero speed and acceleration at both ends.</summary>
    SmootherStep,
}
