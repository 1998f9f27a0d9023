namespace Pelloria.Platform.Timing;

/// <summary>
/// What a timed routine waits for before it goes on. Routines are iterators of this struct:
/// <c>yield return Wait.Seconds(0.1f);</c>. <c>yield return default</c> waits for the next frame.
/// </summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Seconds_;
    internal readonly Func<bool>? Condition;
    internal readonly IEnumerator<Wait>? Nested;
    internal readonly Routine? Other;

    private Wait(WaitKind kind, float seconds = 0, Func<bool>? condition = null, IEnumerator<Wait>? nested = null, Routine? other = null)
    {
        Kind = kind;
        Seconds_ = seconds;
        Condition = condition;
        Nested = nested;
        Other = other;
    }

    /// <summary>Until the next frame's routine pass.</summary>
    public static Wait NextFrame => default;

    /// <summary>Game-time seconds (scaled by the time scale).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Real seconds, unaffected by the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Until the frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Until the next fixed (physics) step.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    /// <summary>Until the condition holds; checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>While the condition holds; checked once per frame.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);

    /// <summary>Runs another routine inside this one and goes on when it finishes.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(WaitKind.Nested, nested: routine);

    /// <summary>Until a separately started routine has finished or been stopped.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, other: routine);
}
