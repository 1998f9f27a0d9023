using Pelloria.Platform.Core;

namespace Pelloria.Game.LevelEnd;

/// <summary>
/// Landed markers of the canvas they fly on, waiting inactive for the next count: a turn counts a
/// handful of things, and each would otherwise make a new object, picture and flight.
/// </summary>
public sealed class TargetMarkerPool : Component
{
    private readonly List<TargetMarker> _free = [];

    /// <summary>Markers waiting to fly again.</summary>
    public int FreeCount => _free.Count;

    /// <summary>The pool of <paramref name="canvas"/>, made on first use.</summary>
    public static TargetMarkerPool Of(SceneObject canvas) =>
        canvas.GetComponent<TargetMarkerPool>() ?? canvas.AddComponent<TargetMarkerPool>();

    /// <summary>A waiting marker, still inactive, or null when none waits.</summary>
    public TargetMarker? Take()
    {
        while (_free.Count > 0)
        {
            TargetMarker marker = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            if (!marker.IsDestroyed && !marker.SceneObject.IsDestroyed)
                return marker;
        }
        return null;
    }

    /// <summary>Puts a landed marker away: inactive, it neither draws nor runs until it is taken again.</summary>
    public void Return(TargetMarker marker)
    {
        marker.SceneObject.SetActive(false);
        _free.Add(marker);
    }
}
