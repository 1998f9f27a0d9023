/*
 * Checks how effects are lent out by the pool and how they come back. The constructor registers a
 * short particle burst as a template. Tests then ask the pool for instances by that path, let time
 * pass on the host and compare the counts of instances in use and free. An instance returns when
 * its particles have died, when it is handed back, or after a set time; destroying it or loading a
 * scene removes it instead.
 */
using System.Numerics;
using Pelloria.Platform.Animation;
using Pelloria.Platform.Core;
using Pelloria.Platform.Effects;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Tests.Support;

namespace Pelloria.Platform.Tests.Effects;

public class EffectPoolTests : IDisposable
{
    private const string Crush = "Effects/Blue Cookie Explosion";
    private readonly HeadlessHost _host = Hosts.Exact();

    /// <summary>
    /// Runs before each test, since xUnit makes a new instance, so each one has its own engine and
    /// an empty pool.
    /// </summary>
    public EffectPoolTests()
    {
        // A burst of crumbs that lives at most half a second.
        _host.Engine.Templates.Register(Crush, root =>
        {
            ParticleSystem ps = root.AddComponent<ParticleSystem>();
            ps.sortingLayerName = "Effect";
            ps.duration = 0.25f;
            // The burst comes at time 0, so the longest lifetime of 0.5 s also bounds the whole
            // effect. The 0.6 s run in the first test is chosen to outlast it.
            ps.startLifetime = new FloatRange(0.3f, 0.5f);
            ps.AddBurst(0f, 12);
            ps.gravity = new Vector2(0, -9.8f);
            ps.SetSprites(root.Engine.Assets.Sprite("Prefabs/Items/marshmallow"));
        });
    }

    public void Dispose() => _host.Dispose();

    private EffectPool Pool => _host.Engine.Effects;

    [Fact]
    public void A_finished_effect_goes_back_to_the_pool_and_the_next_request_reuses_it()
    {
        SceneObject first = Pool.Get(Crush, new Vector3(1, 2, 0))!;
        Assert.True(first.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 0), first.Position);
        Assert.Equal(1, Pool.InUseCount);

        _host.RunFor(0.6f);
        Assert.False(first.ActiveSelf);
        Assert.Equal(0, Pool.InUseCount);
        Assert.Equal(1, Pool.FreeCount(Crush));

        SceneObject second = Pool.Get(Crush)!;
        Assert.Same(first, second);
        _host.Step();
        // A reused system has to begin again: one step after the second request the full burst of
        // 12 is there, with nothing left over from the first use.
        Assert.Equal(12, second.GetComponent<ParticleSystem>()!.particleCount);
    }

    [Fact]
    public void Effects_still_playing_are_not_handed_out_twice()
    {
        // No frame runs between the two requests, so the first effect can't have finished and the
        // pool has to make a second instance.
        SceneObject a = Pool.Get(Crush)!, b = Pool.Get(Crush)!;
        Assert.NotSame(a, b);
        Assert.Equal(2, Pool.InUseCount);
    }

    [Fact]
    public void Preloading_makes_inactive_instances_ready_for_later()
    {
        Pool.Preload(Crush, 3);
        Assert.Equal(3, Pool.FreeCount(Crush));
        // Waiting instances are inactive, which keeps them out of the search by name and stops
        // them from playing.
        Assert.Null(_host.Find("Blue Cookie Explosion(Clone)"));
        Pool.Get(Crush);
        Assert.Equal(2, Pool.FreeCount(Crush));
        // Preload fills up to the given number and does not add to it: two are free already, so
        // the count stays 2 and does not become 4.
        Pool.Preload(Crush, 2);
        Assert.Equal(2, Pool.FreeCount(Crush));
    }

    [Fact]
    public void A_returned_effect_vanishes_at_once_and_a_destroyed_one_leaves_the_pool()
    {
        SceneObject a = Pool.Get(Crush)!;
        _host.Step();
        Pool.Return(a);
        Assert.False(a.ActiveSelf);
        Assert.Equal(0, a.GetComponent<ParticleSystem>()!.particleCount);

        SceneObject b = Pool.Get(Crush)!;
        // Destroyed while on loan, the instance must drop out of the in-use count without landing
        // among the free ones, or a later request would hand out a dead object.
        b.Destroy();
        _host.Step();
        Assert.Equal(0, Pool.InUseCount);
        Assert.Equal(0, Pool.FreeCount(Crush));
        Assert.NotSame(b, Pool.Get(Crush));
    }

    [Fact]
    public void Pooled_effects_of_a_scene_go_with_it()
    {
        _host.Engine.Scenes.Register("play", _ => { });
        _host.Engine.Scenes.LoadNow("play");
        Pool.Preload(Crush, 2);
        // Loading the scene again replaces the one in which the instances were made, and they go
        // with it. The template stays registered, so the next request can still build a new
        // instance.
        _host.Engine.Scenes.LoadNow("play");
        Assert.Equal(0, Pool.FreeCount(Crush));
        Assert.NotNull(Pool.Get(Crush));
    }

    [Fact]
    public void An_unknown_effect_path_gives_nothing()
    {
        Assert.Null(Pool.Get("Effects/Missing"));
        Assert.Equal(0, Pool.InUseCount);
    }

    [Fact]
    public void An_effect_without_particles_is_taken_back_after_the_time_it_was_given()
    {
        _host.Engine.Templates.Register("StripeAnim/StripeAnim1", root => root.AddComponent<Animator>());
        SceneObject stripe = Pool.Get("StripeAnim/StripeAnim1")!;
        // An Animator has no particles whose end the pool could wait for, so the caller sets the
        // time. The checks at about 0.9 s and 1.1 s lie on either side of the 1 s given.
        Pool.ReturnAfter(stripe, 1f);
        _host.RunFor(0.9f);
        Assert.True(stripe.ActiveSelf);
        _host.RunFor(0.2f);
        Assert.False(stripe.ActiveSelf);
    }
}
