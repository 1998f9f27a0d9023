namespace Pelloria.Platform.Timing;

/// <summary>What a <see cref="Wait"/> waits for.</summary>
internal enum WaitKind : byte
{
    NextFrame,
    Seconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Until,
    While,
    Nested,
    Routine,
}
