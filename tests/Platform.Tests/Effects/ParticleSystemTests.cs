/*
 * Checks emission, movement, drawing and repeatability of the particle system on a host with exact
 * frames of 1/16 s. Most tests set up a system through the System helper, step the host and
 * compare particle or quad counts worked out by hand from the frame length. The first step already
 * advances the system by one frame, so the counts include it. Quad counts come from the headless
 * renderer and belong to the last frame drawn.
 */
using System.Numerics;
using Pelloria.Platform.Animation;
using Pelloria.Platform.Core;
using Pelloria.Platform.Effects;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Tests.Support;

namespace Pelloria.Platform.Tests.Effects;

public class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = Hosts.Exact();

    public void Dispose() => _host.Dispose();

    private ParticleSystem System(Action<ParticleSystem> setUp, string name = "Sparks")
    {
        SceneObject obj = _host.Engine.CreateObject(name);
        // A component on an inactive object doesn't wake. The settings are therefore in place
        // before the system first runs, and switching the object on starts it with them.
        obj.SetActive(false);
        ParticleSystem ps = obj.AddComponent<ParticleSystem>();
        setUp(ps);
        obj.SetActive(true);
        return ps;
    }

    [Fact]
    public void Bursts_and_a_rate_emit_on_time_and_particles_die_after_their_lifetime()
    {
        ParticleSystem ps = System(p =>
        {
            p.duration = 1f;
            p.startLifetime = 0.5f;
            p.AddBurst(0f, 5);
            p.AddBurst(0.25f, 3);
            // At 1/16 s per frame this rate gives one particle per frame, which keeps the sums
            // below whole.
            p.rateOverTime = 16f;
        });
        _host.Step(); // made before the first frame, which then counts: the first burst and one from the rate
        Assert.Equal(5 + 1, ps.particleCount);
        _host.RunFrames(3); // 0.25 s: the second burst, four from the rate in all
        Assert.Equal(5 + 3 + 4, ps.particleCount);
        _host.RunFrames(5); // the six born in the first frame are half a second old and gone
        // After nine frames the rate has made nine particles, of which the one from the first
        // frame is gone. That leaves 8, plus the 3 of the second burst.
        Assert.Equal(3 + 8, ps.particleCount);
        // Frame 25 lies past the 1 s of emission (16 frames) and the half second (8 frames) that
        // the last particles live.
        _host.RunFrames(16);
        Assert.False(ps.IsEmitting);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void A_looping_emitter_bursts_every_play_until_stopped_and_its_particles_then_live_out()
    {
        ParticleSystem ps = System(p =>
        {
            p.loop = true;
            p.duration = 0.25f;
            p.startLifetime = 0.2f;
            p.AddBurst(0f, 2);
        });
        // Thirteen frames make 0.8125 s, just past the start of the fourth play at 0.75 s.
        // Particles of the burst before it would be at least 0.25 s old and live for 0.2 s, so the
        // two newest are left.
        _host.RunFrames(1 + 4 * 3);
        Assert.True(ps.IsEmitting);
        Assert.Equal(2, ps.particleCount);
        // Stopping ends emission but leaves living particles alone. Four more frames, 0.25 s,
        // outlast their lifetime.
        ps.Stop();
        Assert.True(ps.IsAlive);
        _host.RunFrames(4);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Gravity_and_drag_move_particles_and_a_world_system_leaves_them_behind()
    {
        ParticleSystem ps = System(p =>
        {
            p.startSpeed = 0f;
            p.startLifetime = 5f;
            p.gravity = new Vector2(0, -16f);
            p.simulationSpace = SimulationSpace.World;
            p.AddBurst(0f, 1);
        });
        ps.SceneObject.Position = new Vector3(2, 0, 0);
        _host.Step();
        // Moving the object after the particle is born tells the two spaces apart: in world space
        // X stays at 2, while a particle tied to the object would go to -50.
        ps.SceneObject.Position = new Vector3(-50, 0, 0);
        _host.RunFrames(4);
        Particle p = ps.ParticlesForTest[0];
        Assert.Equal(2f, p.Position.X, 1e-4f);
        // The pull of 16 adds 1 to the falling speed in each frame. With no start speed, the drop
        // comes from gravity alone.
        Assert.True(p.Position.Y < -0.5f);
    }

    [Fact]
    public void Particles_draw_with_their_sprite_and_nothing_without_art()
    {
        ParticleSystem withArt = System(p =>
        {
            p.AddBurst(0f, 4);
            p.SetSprites(p.Engine.Assets.Sprite("Prefabs/Items/marshmallow"));
        });
        _host.Step();
        Assert.Equal(4, _host.Renderer.Quads);

        // The art is swapped on a running system. A missing sprite must lead to no quads at all,
        // not to an error or a placeholder.
        withArt.SetSprites(_host.Engine.Assets.Sprite("Effects/Parts/no_such_piece"));
        _host.Step();
        Assert.Equal(0, _host.Renderer.Quads);
    }

    [Fact]
    public void Colour_and_size_over_life_are_applied_and_fully_faded_particles_are_skipped()
    {
        ParticleSystem ps = System(p =>
        {
            p.startLifetime = 1f;
            p.AddBurst(0f, 3);
            // The alpha reaches 0 at half of the 1 s lifetime, and the last colour then holds.
            p.colorOverLife = new ColorGradient((0f, ColorF.White), (0.5f, ColorF.White.WithAlpha(0f)));
            p.sizeOverLife = Curve.FromTo(1, 0);
            p.SetSprites(p.Engine.Assets.Sprite("Prefabs/Items/marshmallow"));
        });
        _host.Step();
        Assert.Equal(3, _host.Renderer.Quads);
        // Nine frames in, the particles are past half their life but still counted as alive. The
        // size curve ends at 0 only with the life, so it is the alpha that keeps them from being
        // drawn.
        _host.RunFrames(8);
        Assert.Equal(3, ps.particleCount);
        Assert.Equal(0, _host.Renderer.Quads);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Each run has its own host and seed, and the positions are copied out before that host is
        // disposed. They are compared exactly, so any other source of chance would break the first
        // check; the second shows that the seed is used at all.
        static Vector2[] Run(int seed)
        {
            using HeadlessHost host = Hosts.Exact(seed);
            SceneObject obj = host.Engine.CreateObject("Sparks");
            ParticleSystem ps = obj.AddComponent<ParticleSystem>();
            ps.AddBurst(0f, 8);
            host.RunFrames(3);
            return ps.ParticlesForTest.ToArray().Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void Emission_never_exceeds_the_particle_budget()
    {
        ParticleSystem ps = System(p =>
        {
            p.maxParticles = 10;
            // The burst asks for 25 against a limit of 10; the surplus is dropped and the burst is
            // not refused as a whole.
            p.AddBurst(0f, 25);
        });
        _host.Step();
        Assert.Equal(10, ps.particleCount);
    }
}
