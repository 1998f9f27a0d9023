/*
 * Ties effect paths to the methods that build them. Register gives the engine one builder per
 * path, and because the board asks for effects through the same getters in BoardEffects and
 * Configure, the two sides meet only in those strings. A particle builder stacks several
 * ParticleSystem components on the root it receives, made by Burst or by Flash, Ring and Twinkles,
 * which start from Burst and then override its settings. Stripe instead creates child pictures and
 * lists them in a StripeSweep on the root. Preload names a subset of the paths that Register
 * binds; the class itself keeps nothing but constants.
 */
using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Platform.Animation;
using Pelloria.Platform.Core;
using Pelloria.Platform.Effects;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Tweening;

namespace Pelloria.Game.Match3;

/// <summary>
/// The templates of the board's effects, built from the white effect pieces tinted per colour:
/// cookies burst into crumbs of their colour with a flash, bombs add a shock ring, breakers throw
/// sparks and sweep a stripe along their line, the rainbow leaves coloured sprinkles and twinkles.
/// Every burst is over within 0.6 s.
/// </summary>
public static class EffectTemplates
{
    /// <summary>
    /// Joined directly to a piece name, so the closing slash is needed: "crumb" becomes
    /// "Effects/Parts/crumb".
    /// </summary>
    private const string Parts = "Effects/Parts/";

    /// <summary>Beam length of a stripe: enough to cross any board from any cell, diagonals included.</summary>
    public const float StripeLength = 22f;

    /// <summary>
    /// BoardEffects.ShowStripe passes this width or WideStripeWidth to the stripe pool, depending
    /// on the path, so Register has to build each path with the same constant.
    /// </summary>
    public const float StripeWidth = 0.78f;

    /// <summary>A wide stripe covers three lines.</summary>
    public const float WideStripeWidth = 2.9f;

    /// <summary>
    /// Binds five paths for each of the colours 1-6, then six paths that have no colour of their
    /// own: 36 registrations in all.
    /// </summary>
    public static void Register(Engine engine)
    {
        // The bounds match the switches in BoardEffects, which return null outside 1-6; that is
        // what makes the null-forgiving marks below hold.
        for (int c = 1; c <= 6; c++)
        {
            // Declared inside the loop so that each lambda captures its own palette. Looking the
            // palette up from c inside the lambdas would go wrong, since they share one c, which
            // stands at 7 once the loop is over.
            EffectPalette p = EffectPalette.OfColor(c);
            engine.Templates.Register(BoardEffects.CookieExplosion(c)!, root => CookieBurst(root, p));
            engine.Templates.Register(BoardEffects.BombExplosion(c)!, root => BombBlast(root, p));
            engine.Templates.Register(BoardEffects.Striped(c)!, root => StripedSparks(root, p));
            // Narrow and wide stripes share one builder and differ only in the width passed in.
            engine.Templates.Register(BoardEffects.Stripe(c)!, root => Stripe(root, p, StripeWidth));
            engine.Templates.Register(BoardEffects.WideStripe(c)!, root => Stripe(root, p, WideStripeWidth));
        }
        engine.Templates.Register(Configure.RainbowExplosion(), RainbowSparkle);
        engine.Templates.Register(Configure.MarshmallowExplosion(), MarshmallowPuff);
        engine.Templates.Register(Configure.ChocolateExplosion(), ChocolateChunks);
        engine.Templates.Register(Configure.RingExplosion(), MovesRing);
        engine.Templates.Register(Configure.BoosterActive(), BoosterActive);
        engine.Templates.Register(Configure.StarExplode(), StarExplode);
    }

    /// <summary>Makes the effects a busy turn uses many of at once, so the first big blast does not build them mid-frame.</summary>
    public static void Preload(Engine engine)
    {
        // Across the six colours this asks for 72 cookie bursts, 12 striped bursts and 6 bomb
        // blasts. Stripes are not included, because they come from the board's StripePool and not
        // from the engine's effect pool.
        for (int c = 1; c <= 6; c++)
        {
            engine.Effects.Preload(BoardEffects.CookieExplosion(c)!, 12);
            engine.Effects.Preload(BoardEffects.Striped(c)!, 2);
            engine.Effects.Preload(BoardEffects.BombExplosion(c)!, 1);
        }
        // A board clear shows one on every item, three columns of them alive at once.
        engine.Effects.Preload(Configure.RainbowExplosion(), 32);
    }

    // ---- Bursts -----------------------------------------------------------------------------------

    private static void CookieBurst(SceneObject root, EffectPalette p)
    {
        Flash(root, p.Light, size: 1.5f, life: 0.24f);
        // The longest crumb lives 0.52 s, which keeps the burst inside the 0.6 s limit; raise the
        // lifetimes here only with that in mind.
        ParticleSystem crumbs = Burst(root, Piece(root, "crumb"), 10, 13);
        crumbs.startColor = p.Base;
        crumbs.startColorAlt = p.Light;
        crumbs.startLifetime = new FloatRange(0.32f, 0.52f);
        crumbs.startSpeed = new FloatRange(2.8f, 5.4f);
        crumbs.startSize = new FloatRange(0.2f, 0.34f);
        crumbs.startRotation = new FloatRange(0f, 360f);
        // A range that runs from negative to positive lets pieces spin either way; the other
        // bursts with tumbling pieces do the same.
        crumbs.angularVelocity = new FloatRange(-420f, 420f);
        crumbs.shapeRadius = 0.16f;
        crumbs.gravity = new Vector2(0, -7f);
        crumbs.drag = 2.5f;
        crumbs.colorOverLife = ColorGradient.FadeOut(0.55f);
        crumbs.sizeOverLife = Curve.FromTo(1f, 0.45f);
        Twinkles(root, ColorF.White, 3, 4, speed: new FloatRange(0.8f, 1.8f));
    }

    /// <summary>
    /// Heavier than a cookie burst: more and faster chunks, shaded towards the dark tone instead of
    /// the light one. The ring opens to 3.3, a little more than the 2.9 of a wide stripe, which
    /// covers three lines.
    /// </summary>
    private static void BombBlast(SceneObject root, EffectPalette p)
    {
        Ring(root, p.Light, size: 3.3f, life: 0.34f);
        Flash(root, ColorF.White, size: 2.6f, life: 0.24f);
        ParticleSystem chunks = Burst(root, Piece(root, "crumb"), 16, 20);
        chunks.startColor = p.Base;
        chunks.startColorAlt = p.Dark;
        chunks.startLifetime = new FloatRange(0.38f, 0.55f);
        chunks.startSpeed = new FloatRange(4f, 7.5f);
        chunks.startSize = new FloatRange(0.22f, 0.4f);
        chunks.startRotation = new FloatRange(0f, 360f);
        chunks.angularVelocity = new FloatRange(-500f, 500f);
        chunks.shapeRadius = 0.3f;
        chunks.gravity = new Vector2(0, -8f);
        chunks.drag = 3f;
        chunks.colorOverLife = ColorGradient.FadeOut(0.5f);
        chunks.sizeOverLife = Curve.FromTo(1f, 0.5f);
        Twinkles(root, p.Light, 6, 7, speed: new FloatRange(3f, 5f), piece: "star");
    }

    private static void StripedSparks(SceneObject root, EffectPalette p)
    {
        Flash(root, p.Light, size: 1.5f, life: 0.22f);
        ParticleSystem sparks = Burst(root, Piece(root, "spark"), 10, 14);
        sparks.startColor = ColorF.White;
        sparks.startColorAlt = p.Light;
        sparks.startLifetime = new FloatRange(0.22f, 0.4f);
        sparks.startSpeed = new FloatRange(4f, 7f);
        sparks.startSize = new FloatRange(0.22f, 0.38f);
        // The direction of flight sets the angle of a spark, so no start rotation or spin is given
        // here.
        sparks.alignToVelocity = true;
        sparks.drag = 2.5f;
        sparks.colorOverLife = ColorGradient.FadeOut(0.5f);
        sparks.sizeOverLife = Curve.FromTo(1f, 0.2f);
    }

    /// <summary>A stripe: an upright beam of the colour with a white core, sweeping out from its centre.</summary>
    private static void Stripe(SceneObject root, EffectPalette p, float width)
    {
        // The sweep component holds the sizes and the lists of pictures; this method only fills
        // it.
        StripeSweep sweep = root.AddComponent<StripeSweep>();
        sweep.length = StripeLength;
        sweep.width = width;
        // The length goes in X because the beam picture is horizontal before its quarter turn. The
        // three beams are nested by width: for a stripe of 0.78 the glow is about 1.25, the colour
        // 0.78 and the core about 0.33.
        sweep.beams.Add((Piece(root, "Glow", "beam", ColorF.White, order: 0, turned: true), new Vector2(StripeLength, width * 1.6f)));
        sweep.beams.Add((Piece(root, "Colour", "beam", ColorF.White, order: 1, turned: true), new Vector2(StripeLength, width)));
        sweep.beams.Add((Piece(root, "Core", "beam", ColorF.White, order: 2, turned: true), new Vector2(StripeLength, width * 0.42f)));
        // Called once the three beams are listed, since they were created plain white; the heads
        // are added after it.
        sweep.Paint(p);
        // The cap keeps the heads of a wide stripe from growing with it: 0.78 gives about 1.25,
        // while 2.9 would give 4.64 and is held at 1.5.
        float head = MathF.Min(width * 1.6f, 1.5f);
        for (int k = 0; k < 2; k++)
            sweep.heads.Add(Piece(root, "Head", "spark", ColorF.White, order: 3, turned: false, size: new Vector2(head, head)));
    }

    /// <summary>One picture of a stripe; the beam picture lies horizontally, so beams are turned upright, the stripe's rest pose.</summary>
    private static ClippedSpriteRenderer Piece(SceneObject root, string name, string piece, ColorF tint, int order, bool turned, Vector2? size = null)
    {
        SceneObject part = root.Engine.CreateObject(name, root);
        // A local turn, so it adds to the angle ShowStripe gives the root: a root at 0 shows an
        // upright beam, a root at 90 a horizontal one.
        if (turned)
            part.LocalEulerAngles = new Vector3(0, 0, 90f);
        // A renderer with a clip rectangle is needed because a beam of 22 is longer than the
        // board, and ShowStripe limits the sweep to the play area.
        ClippedSpriteRenderer r = part.AddComponent<ClippedSpriteRenderer>();
        r.sprite = Piece(root, piece);
        r.color = tint;
        r.sortingLayerName = BoardEffects.EffectLayer;
        // Gives 10 for the glow up to 13 for the heads, so the core lies over the colour and the
        // colour over the glow.
        r.sortingOrder = 10 + order;
        // Null for the beams, whose sizes travel beside them in the sweep's list; only the heads
        // get theirs here.
        r.size = size;
        return r;
    }

    private static void RainbowSparkle(SceneObject root)
    {
        Flash(root, ColorF.FromHex("#FFF6D8"), size: 1.3f, life: 0.25f);
        IReadOnlyList<EffectPalette> sweets = EffectPalette.Sweets;
        // Each of the three systems takes two neighbouring colours: k = 0 blue and green, k = 1
        // orange and purple, k = 2 red and yellow. Together they throw 9 to 12 sprinkles and rely
        // on Sweets having six entries.
        for (int k = 0; k < 3; k++)
        {
            ParticleSystem sprinkles = Burst(root, Piece(root, "sprinkle"), 3, 4);
            sprinkles.startColor = sweets[2 * k].Base;
            sprinkles.startColorAlt = sweets[(2 * k) + 1].Base;
            sprinkles.startLifetime = new FloatRange(0.35f, 0.55f);
            sprinkles.startSpeed = new FloatRange(1.8f, 3.6f);
            sprinkles.startSize = new FloatRange(0.22f, 0.32f);
            sprinkles.startRotation = new FloatRange(0f, 360f);
            sprinkles.angularVelocity = new FloatRange(-540f, 540f);
            sprinkles.gravity = new Vector2(0, -5f);
            sprinkles.drag = 1.5f;
            sprinkles.colorOverLife = ColorGradient.FadeOut(0.6f);
        }
        Twinkles(root, ColorF.White, 4, 5, speed: new FloatRange(0.6f, 1.8f));
    }

    /// <summary>
    /// Soft glow pieces swell while they fade, the largest from about 0.37 to 0.81 across, and
    /// small crumbs fall out of them.
    /// </summary>
    private static void MarshmallowPuff(SceneObject root)
    {
        EffectPalette p = EffectPalette.Marshmallow;
        ParticleSystem puffs = Burst(root, Piece(root, "glow"), 6, 8);
        puffs.startColor = p.Base;
        puffs.startColorAlt = p.Light;
        puffs.startLifetime = new FloatRange(0.35f, 0.5f);
        puffs.startSpeed = new FloatRange(1f, 2.4f);
        puffs.startSize = new FloatRange(0.4f, 0.62f);
        puffs.shapeRadius = 0.2f;
        puffs.drag = 3f;
        puffs.colorOverLife = ColorGradient.FadeOut(0.4f);
        puffs.sizeOverLife = Curve.FromTo(0.6f, 1.3f, Ease.EaseOutQuad);
        ParticleSystem bits = Burst(root, Piece(root, "crumb"), 5, 7);
        bits.startColor = p.Light;
        bits.startColorAlt = p.Dark;
        bits.startLifetime = new FloatRange(0.3f, 0.45f);
        bits.startSpeed = new FloatRange(2f, 3.5f);
        bits.startSize = new FloatRange(0.12f, 0.2f);
        bits.gravity = new Vector2(0, -5f);
        bits.drag = 2f;
        bits.colorOverLife = ColorGradient.FadeOut(0.5f);
    }

    /// <summary>
    /// The strongest gravity of the bursts here, with low drag, makes the chunks drop instead of
    /// float.
    /// </summary>
    private static void ChocolateChunks(SceneObject root)
    {
        EffectPalette p = EffectPalette.Chocolate;
        Flash(root, p.Light.WithAlpha(0.6f), size: 1.2f, life: 0.22f);
        ParticleSystem chunks = Burst(root, Piece(root, "crumb"), 11, 14);
        chunks.startColor = p.Base;
        chunks.startColorAlt = p.Dark;
        chunks.startLifetime = new FloatRange(0.38f, 0.56f);
        chunks.startSpeed = new FloatRange(2f, 4.6f);
        chunks.startSize = new FloatRange(0.16f, 0.28f);
        chunks.startRotation = new FloatRange(0f, 360f);
        chunks.angularVelocity = new FloatRange(-380f, 380f);
        chunks.shapeRadius = 0.25f;
        chunks.gravity = new Vector2(0, -10f);
        chunks.drag = 1.5f;
        chunks.colorOverLife = ColorGradient.FadeOut(0.6f);
    }

    /// <summary>
    /// Passes its own layer to both parts; without it they would fall back to the board's effect
    /// layer.
    /// </summary>
    private static void MovesRing(SceneObject root)
    {
        EffectPalette p = EffectPalette.Gold;
        Ring(root, p.Base, size: 1.8f, life: 0.4f, layer: "On Top UI");
        Twinkles(root, p.Light, 5, 6, speed: new FloatRange(1.5f, 2.6f), layer: "On Top UI");
    }

    /// <summary>Marks a cell while a booster is armed: a slow pulse of rings and twinkles, until it is taken back.</summary>
    private static void BoosterActive(SceneObject root)
    {
        EffectPalette p = EffectPalette.Gold;
        ParticleSystem pulse = Ring(root, p.Light, size: 1.1f, life: 0.7f);
        // Ring returns a one-shot system, so looping is switched on here. The duration equals the
        // ring's life of 0.7 s, so one ring ends as the next begins.
        pulse.loop = true;
        pulse.duration = 0.7f;
        // With 0 and 0 Burst adds no burst at all, and the glints come only from the steady rate
        // set below.
        ParticleSystem glints = Twinkles(root, ColorF.White, 0, 0, speed: new FloatRange(0.2f, 0.6f));
        glints.loop = true;
        glints.duration = 0.7f;
        glints.rateOverTime = 6f;
        glints.shapeRadius = 0.4f;
        // Replaces the limit of 1 that Burst sets for a maximum of 0. At 6 a second and at most
        // 0.45 s of life about three glints are alive together, well below 8.
        glints.maxParticles = 8;
    }

    private static void StarExplode(SceneObject root)
    {
        EffectPalette p = EffectPalette.Gold;
        Flash(root, p.Light, size: 1.6f, life: 0.22f, layer: "On Top UI");
        Ring(root, p.Base, size: 1.9f, life: 0.35f, layer: "On Top UI");
        Twinkles(root, p.Base, 8, 10, speed: new FloatRange(2.5f, 4.5f), piece: "star", layer: "On Top UI");
    }

    // ---- Building blocks ------------------------------------------------------------------------------

    private static Sprite Piece(SceneObject root, string name) => root.Engine.Assets.Sprite(Parts + name);

    /// <summary>A one-shot system that emits between <paramref name="min"/> and <paramref name="max"/> particles at once.</summary>
    private static ParticleSystem Burst(SceneObject root, Sprite piece, int min, int max, string layer = BoardEffects.EffectLayer)
    {
        // Each call adds a further component to the same root, which is how one effect combines
        // several systems.
        ParticleSystem s = root.AddComponent<ParticleSystem>();
        s.SetSprites(piece);
        s.sortingLayerName = layer;
        s.duration = 0.05f;
        s.loop = false;
        if (max > 0)
            s.AddBurst(0f, min, max);
        // The limit equals the largest burst, so none of its particles is cut off, and it never
        // drops below 1. A caller that emits over time has to raise it.
        s.maxParticles = Math.Max(1, max);
        return s;
    }

    /// <summary>A soft glow that swells and fades in one beat.</summary>
    private static ParticleSystem Flash(SceneObject root, ColorF tint, float size, float life, string layer = BoardEffects.EffectLayer)
    {
        ParticleSystem s = Burst(root, Piece(root, "glow"), 1, 1, layer);
        s.startColor = tint;
        s.startLifetime = life;
        s.startSpeed = 0f;
        s.startSize = size;
        // The curve scales the start size and ends above 1, so a flash grows past its nominal
        // size: 1.5 runs from about 0.83 to 1.8.
        s.sizeOverLife = Curve.FromTo(0.55f, 1.2f, Ease.EaseOutQuad);
        s.colorOverLife = ColorGradient.FadeOut(0.25f);
        return s;
    }

    /// <summary>A shock ring that opens out to <paramref name="size"/> across.</summary>
    private static ParticleSystem Ring(SceneObject root, ColorF tint, float size, float life, string layer = BoardEffects.EffectLayer)
    {
        ParticleSystem s = Burst(root, Piece(root, "ring"), 1, 1, layer);
        s.startColor = tint;
        s.startLifetime = life;
        s.startSpeed = 0f;
        s.startSize = size;
        // Ends at exactly 1, so the ring stops at the size asked for: 3.3 starts at 0.66. The
        // easing puts most of the growth at the start.
        s.sizeOverLife = Curve.FromTo(0.2f, 1f, Ease.EaseOutCubic);
        s.colorOverLife = ColorGradient.FadeOut(0.35f);
        return s;
    }

    /// <summary>Small sparkles that pop out, turn and wink away.</summary>
    private static ParticleSystem Twinkles(SceneObject root, ColorF tint, int min, int max, FloatRange speed, string piece = "spark", string layer = BoardEffects.EffectLayer)
    {
        ParticleSystem s = Burst(root, Piece(root, piece), min, max, layer);
        s.startColor = tint;
        // Fixed for every caller, which can choose the speed, count, piece and layer; the longest
        // life, 0.45 s, stays under the 0.6 s limit.
        s.startLifetime = new FloatRange(0.28f, 0.45f);
        s.startSpeed = speed;
        s.startSize = new FloatRange(0.28f, 0.44f);
        s.startRotation = new FloatRange(0f, 360f);
        s.angularVelocity = new FloatRange(-200f, 200f);
        s.drag = 1.5f;
        s.colorOverLife = ColorGradient.FadeInOut(0.1f, 0.5f);
        s.sizeOverLife = Curve.FromTo(1f, 0.1f);
        return s;
    }
}
