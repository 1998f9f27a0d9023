using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Tweening;

namespace Pelloria.Game.Match3;

/// <summary>
/// A stripe's animation: from the breaker two bright heads race out to the ends of its line, drawing
/// the beam behind them; the beam flares, then thins and fades, all within about half a second so
/// chains of stripes stay readable.
/// </summary>
public sealed class StripeSweep : Component
{
    public const float GrowSeconds = 0.16f;
    public const float HoldSeconds = 0.1f;
    public const float FadeSeconds = 0.28f;

    /// <summary>Beams from the widest glow to the white core, each with its full size in world units.</summary>
    public readonly List<(ClippedSpriteRenderer beam, Vector2 size)> beams = [];

    /// <summary>The two heads, one running each way along the line.</summary>
    public readonly List<ClippedSpriteRenderer> heads = [];

    public float length = 22f;

    /// <summary>Width of the coloured beam in world units; the glow and the core follow from it.</summary>
    public float width;

    private float _age;

    /// <summary>Seconds since the stripe was last shown.</summary>
    public float Age => _age;

    /// <summary>Colours the beams from <paramref name="p"/>: a light glow, the colour itself, a white core.</summary>
    public void Paint(EffectPalette p)
    {
        if (beams.Count < 3)
            return;
        beams[0].beam.color = p.Light.WithAlpha(0.75f);
        beams[1].beam.color = p.Base;
        beams[2].beam.color = ColorF.White;
    }

    /// <summary>Keeps every piece of the stripe inside <paramref name="world"/> (the board it sweeps).</summary>
    public void ClipTo(RectF? world)
    {
        foreach ((ClippedSpriteRenderer beam, _) in beams)
            beam.clip = world;
        foreach (ClippedSpriteRenderer head in heads)
            head.clip = world;
    }

    public override void OnEnable()
    {
        _age = 0f;
        Apply();
    }

    public override void Update()
    {
        _age += Engine.Time.deltaTime;
        Apply();
    }

    private void Apply()
    {
        float grow = Easing.Apply(Ease.EaseOutCubic, Math.Clamp(_age / GrowSeconds, 0f, 1f));
        float fade = Math.Clamp((_age - GrowSeconds - HoldSeconds) / FadeSeconds, 0f, 1f);
        foreach ((ClippedSpriteRenderer beam, Vector2 size) in beams)
        {
            // A bright thin line that swells as it runs out, then thins away.
            float width = size.Y * (0.5f + (0.5f * grow)) * (1f - (0.75f * fade));
            beam.size = new Vector2(MathF.Max(0.01f, size.X * grow), MathF.Max(0.01f, width));
            beam.color = beam.color.WithAlpha(1f - fade);
        }
        float reach = length * 0.5f * grow;
        float headAlpha = 1f - Math.Clamp((_age - GrowSeconds) / 0.12f, 0f, 1f);
        for (int k = 0; k < heads.Count; k++)
        {
            ClippedSpriteRenderer head = heads[k];
            head.SceneObject.LocalPosition = new Vector3(0, k == 0 ? reach : -reach, 0);
            head.SceneObject.LocalEulerAngles = new Vector3(0, 0, _age * 720f);
            head.color = ColorF.White.WithAlpha(headAlpha);
        }
    }
}
