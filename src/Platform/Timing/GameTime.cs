namespace Pelloria.Platform.Timing;

/// <summary>
/// Frame time. <see cref="deltaTime"/> and <see cref="time"/> are game time (scaled by
/// <see cref="timeScale"/>); the real-time values ignore the scale. The totals are doubles, so hours
/// of play still tell milliseconds apart; a frame's delta is small and stays a float.
/// </summary>
public sealed class GameTime
{
    /// <summary>Longest frame the game simulates in one go; a longer stall is clamped so nothing jumps.</summary>
    public const float MaxDeltaTime = 0.1f;

    public const int MaxFixedStepsPerFrame = 8;

    public float timeScale = 1f;

    /// <summary>Length of one fixed (physics) step in seconds.</summary>
    public float fixedDeltaTime = 0.02f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public double time { get; private set; }
    public double realtimeSinceStartup { get; private set; }
    public int frameCount { get; private set; }

    internal void Advance(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0f, MaxDeltaTime);
        unscaledDeltaTime = realDelta;
        deltaTime = realDelta * timeScale;
        time += deltaTime;
        realtimeSinceStartup += realDelta;
        frameCount++;
    }
}
