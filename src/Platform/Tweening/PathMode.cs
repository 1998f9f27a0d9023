namespace Pelloria.Platform.Tweening;

/// <summary>How a path tween goes from one point of its path to the next.</summary>
public enum PathMode
{
    /// <summary>Straight lines between the points.</summary>
    Straight,

    /// <summary>A smooth Catmull-Rom curve through every point.</summary>
    CatmullRom,
}
