namespace Pelloria.Platform.Animation;

/// <summary>What a layer of an animator is playing, read with <see cref="Animator.GetCurrentState"/>.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string? name, float normalizedTime, float length, bool loop)
    {
        Name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>The state's name; null before the animator has entered any state.</summary>
    public string? Name { get; }

    /// <summary>Plays of the clip so far: 0.5 is half way through the first, and past 1 a finished non-looping state holds its pose.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds of one play.</summary>
    public float length { get; }

    public bool loop { get; }

    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
