namespace Pelloria.Platform.Tweening;

/// <summary>
/// Refers to one run of a pooled <see cref="Tween"/>: it keeps answering for that run after the
/// tween object has been reused, where a kept <see cref="Tween"/> reference would not.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly Tween? _tween;
    private readonly int _version;

    internal TweenHandle(Tween tween, int version)
    {
        _tween = tween;
        _version = version;
    }

    /// <summary>True while the run this handle was taken from has neither completed nor been stopped.</summary>
    public bool IsRunning => _tween is not null && _tween.Version == _version && _tween.IsRunning;

    /// <summary>The tween while it still runs this handle's run, else null.</summary>
    public Tween? Tween => IsRunning ? _tween : null;

    /// <summary>Stops the run if it is still going; does nothing otherwise.</summary>
    public void Stop()
    {
        if (IsRunning)
            _tween!.Stop();
    }

    public bool Equals(TweenHandle other) => ReferenceEquals(_tween, other._tween) && _version == other._version;

    public override bool Equals(object? obj) => obj is TweenHandle h && Equals(h);

    public override int GetHashCode() => HashCode.Combine(_tween, _version);

    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);

    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}
