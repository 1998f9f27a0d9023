namespace Pelloria.Platform.Animation;

/// <summary>A named state of an <see cref="Animator"/>: its clip and where it goes when the clip ends.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Playback speed of this state (1 = the clip's own length).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state entered when this one's clip has played to its end; null holds the last pose.</summary>
    public string? Next { get; set; }

    /// <summary>Called each time this state's clip has played to its end (never for looping clips).</summary>
    public Action? Finished { get; set; }

    /// <summary>Seconds of one play at this state's speed.</summary>
    public float Length => Speed > 0f ? Clip.Duration / Speed : Clip.Duration;

    /// <summary>Fluent form of <see cref="Next"/>.</summary>
    public AnimatorState Then(string next)
    {
        Next = next;
        return this;
    }

    /// <summary>Fluent form of <see cref="Finished"/>.</summary>
    public AnimatorState OnFinished(Action callback)
    {
        Finished = callback;
        return this;
    }
}
