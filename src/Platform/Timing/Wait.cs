namespace Pelloria.Platform.Timing;

/// <summary>
/// What a timed routine waits for before it goes on. Routines are iterators of this struct:
/// <c>yield return Wait.Seconds(0.1f);</c>. <c>yield return default</c> waits for the next frame.
/// </summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Seconds_;

    // The condition, nested routine or other routine, whichever the kind waits on: one field keeps
    // the wait (and every running routine, which holds its current one) small.
    private readonly object? _on;

    private Wait(WaitKind kind, float seconds = 0, object? on = null)
    {
        Kind = kind;
        Seconds_ = seconds;
        _on = on;
    }

    internal Func<bool>? Condition => _on as Func<bool>;

    internal IEnumerator<Wait>? Nested => _on as IEnumerator<Wait>;

    internal Routine? Other => _on as Routine;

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
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, on: condition);

    /// <summary>While the condition holds; checked once per frame.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, on: condition);

    /// <summary>Runs another routine inside this one and goes on when it finishes.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(WaitKind.Nested, on: routine);

    /// <summary>Until a separately started routine has finished or been stopped.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, on: routine);
}
