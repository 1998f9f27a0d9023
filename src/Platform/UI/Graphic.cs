using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Tweening;

namespace Pelloria.Platform.UI;

/// <summary>
/// Something drawn on a canvas inside its object's rectangle (<see cref="SceneObject.Size"/> around
/// <see cref="SceneObject.Pivot"/>). With <see cref="raycastTarget"/> it also catches the pointer.
/// </summary>
public abstract class Graphic : Component
{
    public ColorF color { get; set; } = ColorF.White;

    /// <summary>Extra opacity multiplier, for fades that keep the colour.</summary>
    public float alpha { get; set; } = 1f;

    public bool raycastTarget { get; set; } = true;

    public ColorF EffectiveColor => color.WithAlpha(color.A * alpha);

    /// <summary>The object's rectangle in its own space: (x0, y0, x1, y1), y up.</summary>
    public (float x0, float y0, float x1, float y1) LocalRect
    {
        get
        {
            Vector2 s = SceneObject.Size, p = SceneObject.Pivot;
            float x0 = -p.X * s.X, y0 = -p.Y * s.Y;
            return (x0, y0, x0 + s.X, y0 + s.Y);
        }
    }

    /// <summary>
    /// Whether a root-canvas point lies inside this graphic's rectangle. A graphic squashed to
    /// nothing (scale 0 on an axis, as a popup is before it opens and after it closes) covers no point.
    /// </summary>
    public virtual bool Contains(Vector2 canvasPoint)
    {
        if (!SceneObject.WorldTransform.TryInverse(out Affine2 toLocal))
            return false;
        Vector2 local = toLocal.Apply(canvasPoint);
        (float x0, float y0, float x1, float y1) = LocalRect;
        return local.X >= x0 && local.X <= x1 && local.Y >= y0 && local.Y <= y1;
    }

    public abstract void Draw(RenderContext context, in Affine2 toScreen);

    /// <summary>Name of the cross-fade tween, so a new cross-fade replaces one still running.</summary>
    public const string CrossFadeTweenName = "CrossFadeAlpha";

    /// <summary>Fades <see cref="alpha"/> linearly to <paramref name="target"/> over <paramref name="seconds"/> of game time.</summary>
    public Tween CrossFadeAlpha(float target, float seconds) =>
        Engine.Tweens.Alpha(this, target, seconds).SetEase(Ease.Linear).SetName(CrossFadeTweenName);
}
