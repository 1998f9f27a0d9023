/*
 * Puts a temporary ring next to a counter in the scene tree, grows and fades it, and punches the
 * counter's own scale; a counter without a parent gets neither.
 */
using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Tweening;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Hud;

/// <summary>A golden ring that bursts out of the moves counter and fades: a move was spent for the player.</summary>
public static class MovesRingEffect
{
    public const float Seconds = 0.45f;

    public static void Play(SceneObject counter)
    {
        Engine engine = counter.Engine;
        SceneObject? parent = counter.Parent;
        if (parent is null)
            return;
        // A sibling of the counter, not a child, so the counter's punch does not scale the ring as
        // well.
        SceneObject ring = engine.CreateObject("Moves Ring", parent);
        ring.LocalPosition = counter.LocalPosition;
        ring.Size = new Vector2(120f);
        ring.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        Image image = ring.AddComponent<Image>();
        image.raycastTarget = false;
        if (engine.Assets.HasArt(HudArt.Ring))
            image.sprite = engine.Assets.UiSprite(HudArt.Ring);
        image.color = Platform.Mathematics.ColorF.FromHex("#FFD12E");
        ring.ScaleTo(new Vector3(1.6f, 1.6f, 1f), Seconds, Ease.EaseOutQuad);
        // Fade and growth share Seconds, so the ring is removed at full size, 192 units across.
        image.FadeTo(0f, Seconds).OnComplete(ring.Destroy);
        counter.PunchScale(new Vector3(0.3f, 0.3f, 0f), 0.4f);
    }
}
