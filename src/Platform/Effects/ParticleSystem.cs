using System.Numerics;
using Pelloria.Platform.Animation;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.Effects;

/// <summary>
/// Emits and draws small sprites: bursts at set times and/or a steady rate, each particle with its
/// own lifetime, speed, size, rotation and colour drawn from ranges, pulled by gravity, slowed by
/// drag, tinted and sized over its life. Draws like any world renderer (sorting layer and order);
/// under a canvas it works in canvas units.
/// <para>
/// Systems are advanced by the effect pool (<c>engine.Effects</c>) once per frame after the tweens,
/// whether or not they came from the pool. A system played during a frame emits its time-zero
/// bursts in that frame, where its object is by then. Random draws use the cosmetic random source
/// only, so effects never change what a seed replays. The particle array is allocated once, for
/// <see cref="maxParticles"/>; emitting and drawing allocate nothing.
/// </para>
/// </summary>
public sealed class ParticleSystem : Renderer2D
{
    private readonly List<Sprite> _sprites = [];
    private readonly List<ParticleBurst> _bursts = [];
    private Particle[] _particles = [];
    private int _count;
    private int _maxParticles = 64;
    private bool _emitting;
    private float _time;
    private float _delayLeft;
    private float _rateCarry;
    private int _nextBurst;
    private long _playFrame = -1;

    // ---- Settings -------------------------------------------------------------------------------

    /// <summary>Seconds of one play of the emitter (bursts are timed within it).</summary>
    public float duration { get; set; } = 1f;

    /// <summary>Starts the emitter over when a play ends, until stopped.</summary>
    public bool loop { get; set; }

    /// <summary>Seconds from Play to the first emission.</summary>
    public float startDelay { get; set; }

    /// <summary>Plays by itself each time the object becomes active.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Particles alive at once; emissions beyond it are skipped.</summary>
    public int maxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(1, value);
            if (_particles.Length != 0 && _particles.Length != _maxParticles)
            {
                Array.Resize(ref _particles, _maxParticles);
                _count = Math.Min(_count, _maxParticles);
            }
        }
    }

    public FloatRange startLifetime { get; set; } = new(0.6f, 1f);

    /// <summary>Units per second, along the emission direction.</summary>
    public FloatRange startSpeed { get; set; } = new(1f, 3f);

    /// <summary>Width of a particle in the system's units (the sprite keeps its proportions).</summary>
    public FloatRange startSize { get; set; } = new(0.2f, 0.4f);

    /// <summary>Degrees, counter-clockwise.</summary>
    public FloatRange startRotation { get; set; } = new(0f);

    /// <summary>Degrees per second.</summary>
    public FloatRange angularVelocity { get; set; } = new(0f);

    public ColorF startColor { get; set; } = ColorF.White;

    /// <summary>When set, each particle's start colour is a random blend between <see cref="startColor"/> and this.</summary>
    public ColorF? startColorAlt { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime { get; set; }

    /// <summary>Particles are born at random points within this radius of the centre.</summary>
    public float shapeRadius { get; set; }

    /// <summary>Centre of the emission directions, degrees counter-clockwise from +x (90 = up).</summary>
    public float direction { get; set; } = 90f;

    /// <summary>Width of the cone of emission directions in degrees (360 = every way).</summary>
    public float spread { get; set; } = 360f;

    /// <summary>Acceleration in units per second² (y up: (0, −9.8) falls).</summary>
    public Vector2 gravity { get; set; }

    /// <summary>Share of speed lost per second (0: none; 3: about 95 % gone after a second).</summary>
    public float drag { get; set; }

    /// <summary>Multiplies each particle's colour over its life.</summary>
    public ColorGradient? colorOverLife { get; set; }

    /// <summary>Multiplies each particle's size over its life.</summary>
    public Curve? sizeOverLife { get; set; }

    /// <summary>Turns each particle to face its direction of travel (sparks, streaks); the start rotation is added.</summary>
    public bool alignToVelocity { get; set; }

    public SimulationSpace simulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Advance by real time, unaffected by the time scale.</summary>
    public bool useRealTime { get; set; }

    /// <summary>Tint over the whole system.</summary>
    public ColorF color { get; set; } = ColorF.White;

    /// <summary>Pieces a particle is drawn with, one picked at random per particle. With none the system draws nothing.</summary>
    public IReadOnlyList<Sprite> sprites => _sprites;

    public IReadOnlyList<ParticleBurst> bursts => _bursts;

    public ParticleSystem SetSprites(params Sprite[] pieces)
    {
        _sprites.Clear();
        _sprites.AddRange(pieces);
        return this;
    }

    public ParticleSystem AddBurst(float time, int minCount, int maxCount)
    {
        var burst = new ParticleBurst(time, minCount, maxCount);
        int i = _bursts.Count;
        while (i > 0 && _bursts[i - 1].Time > time)
            i--;
        _bursts.Insert(i, burst);
        return this;
    }

    public ParticleSystem AddBurst(float time, int count) => AddBurst(time, count, count);

    // ---- State ----------------------------------------------------------------------------------

    /// <summary>Particles alive now.</summary>
    public int particleCount => _count;

    /// <summary>Still emitting (playing, delay included).</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Emitting or with particles still alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    /// <summary>Seconds into the current play.</summary>
    public float time => _time;

    /// <summary>The live particles, for tests.</summary>
    internal ReadOnlySpan<Particle> ParticlesForTest => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting from the start of a play; particles already alive go on. Does nothing while emitting.</summary>
    public void Play()
    {
        if (_emitting)
            return;
        _emitting = true;
        _time = 0;
        _delayLeft = startDelay;
        _rateCarry = 0;
        _nextBurst = 0;
        _playFrame = SceneObject is null ? -1 : Engine.FrameCount;
    }

    /// <summary>Clears every particle and plays from the start (what the pool does on every hand-out).</summary>
    public void Restart()
    {
        Clear();
        _emitting = false;
        Play();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear)
            Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now (whether or not playing).</summary>
    public void Emit(int count)
    {
        EnsureBuffer();
        Random random = Engine.Random.Cosmetic;
        Affine2 world = simulationSpace == SimulationSpace.World ? SceneObject.WorldTransform : Affine2.Identity;
        float worldTurn = simulationSpace == SimulationSpace.World ? SceneObject.WorldRotation : 0f;
        float worldScale = simulationSpace == SimulationSpace.World ? MathF.Abs(SceneObject.LossyScale.X) : 1f;
        for (int n = 0; n < count && _count < _particles.Length; n++)
        {
            ref Particle p = ref _particles[_count++];
            Vector2 at = Vector2.Zero;
            if (shapeRadius > 0f)
            {
                float a = (float)random.NextDouble() * MathF.Tau;
                float r = shapeRadius * MathF.Sqrt((float)random.NextDouble());
                at = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
            float heading = (direction + (((float)random.NextDouble() - 0.5f) * spread) + worldTurn) * (MathF.PI / 180f);
            float speed = startSpeed.Sample(random);
            p.Position = world.Apply(at);
            p.Velocity = new Vector2(MathF.Cos(heading) * speed, MathF.Sin(heading) * speed);
            p.Rotation = startRotation.Sample(random);
            p.AngularVelocity = angularVelocity.Sample(random);
            p.Size = startSize.Sample(random) * worldScale;
            p.Age = 0;
            p.Lifetime = MathF.Max(0.01f, startLifetime.Sample(random));
            p.Color = startColorAlt is ColorF alt ? ColorF.Lerp(startColor, alt, (float)random.NextDouble()) : startColor;
            p.SpriteIndex = _sprites.Count > 1 ? random.Next(_sprites.Count) : 0;
        }
    }

    // ---- Lifecycle ------------------------------------------------------------------------------

    public override void OnEnable()
    {
        Engine.Effects.Register(this);
        if (playOnAwake)
            Restart();
    }

    public override void OnDisable()
    {
        Engine.Effects.Unregister(this);
        _emitting = false;
        Clear();
    }

    /// <summary>The particle buffer, made at the first emission: most pooled instances wait a whole game unused.</summary>
    private void EnsureBuffer()
    {
        if (_particles.Length != _maxParticles)
            Array.Resize(ref _particles, _maxParticles);
    }

    /// <summary>One step of the emitter and of every live particle.</summary>
    internal void Simulate(float scaledDelta, float realDelta)
    {
        float dt = _playFrame == Engine.FrameCount ? 0f : useRealTime ? realDelta : scaledDelta;
        if (_count > 0)
            Age(dt);
        // Particles born in this step start with age zero where they were born.
        if (_emitting)
            Emitter(dt);
    }

    private void Age(float dt)
    {
        float keep = drag > 0f ? MathF.Exp(-drag * dt) : 1f;
        Vector2 pull = gravity * dt;
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle in; visit this slot again.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
        }
    }

    private void Emitter(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        float length = MathF.Max(duration, 0.0001f);
        float end = _time + dt;
        while (true)
        {
            float stop = MathF.Min(end, length);
            while (_nextBurst < _bursts.Count && _bursts[_nextBurst].Time <= stop)
            {
                ParticleBurst b = _bursts[_nextBurst++];
                Emit(b.MinCount >= b.MaxCount ? b.MinCount : Engine.Random.Cosmetic.Next(b.MinCount, b.MaxCount + 1));
            }
            if (rateOverTime > 0f)
            {
                _rateCarry += rateOverTime * (stop - _time);
                int whole = (int)_rateCarry;
                if (whole > 0)
                {
                    _rateCarry -= whole;
                    Emit(whole);
                }
            }
            _time = stop;
            if (end < length)
                return;
            if (!loop)
            {
                _emitting = false;
                return;
            }
            // Next play of a looping emitter: bursts are due again.
            end -= length;
            _time = 0;
            _nextBurst = 0;
        }
    }

    // ---- Drawing --------------------------------------------------------------------------------

    public override void Draw(RenderContext context, in Affine2 toScreen)
    {
        if (_count == 0 || _sprites.Count == 0)
            return;
        Affine2 baseToScreen = simulationSpace == SimulationSpace.World
            ? toScreen.Multiply(SceneObject.WorldTransform.Inverse())
            : toScreen;
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            float life = p.Age / p.Lifetime;
            ColorF tint = p.Color * color;
            if (colorOverLife is not null)
                tint *= colorOverLife.Evaluate(life);
            if (tint.A <= 0f)
                continue;
            Sprite sprite = _sprites[p.SpriteIndex < _sprites.Count ? p.SpriteIndex : 0];
            float width = sprite.WorldSize.X;
            float size = p.Size * (sizeOverLife?.Evaluate(life) ?? 1f);
            if (width <= 0f || size <= 0f)
                continue;
            float turn = p.Rotation;
            if (alignToVelocity && p.Velocity != Vector2.Zero)
                turn += MathF.Atan2(p.Velocity.Y, p.Velocity.X) * (180f / MathF.PI);
            float s = size / width;
            Affine2 m = baseToScreen.Multiply(Affine2.Trs(p.Position, turn, new Vector2(s, s)));
            context.DrawSprite(m, sprite, tint);
        }
    }
}
