/*
 * Checks particle emitters in a game that is stepped by hand. Emitter configures the component
 * before adding it to a node and keeps it from starting by itself, so a test decides when
 * particles appear: Play for timed emission, Emit for a given number at once. The tests then
 * advance time and read the living count or the positions relative to the emitter.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Tests.Support;

namespace Cinevale.Engine.Tests.Particles;

public sealed class ParticleEmitterTests
{
    private static ParticleEmitter Emitter(TestRuntime game, Action<ParticleEmitter> setup)
    {
        var emitter = new ParticleEmitter { PlayOnEnable = false };
        setup(emitter);
        game.Add(new Node("Sparks")).AddComponent(emitter);
        return emitter;
    }

    /// <summary>A still emitter of 60 that bursts only when told, born over <paramref name="area"/> about its pivot.</summary>
    private static ParticleEmitter Shower(TestRuntime game, Vector2 area, bool world) =>
        Emitter(
            game,
            e =>
            {
                e.Capacity = 60;
                e.RatePerSecond = 0;
                // Without speed, and with 10 seconds to live, the particles can be read after a
                // frame as a record of where they were born.
                e.MinSpeed = e.MaxSpeed = 0;
                e.MinLifetime = e.MaxLifetime = 10;
                e.SpawnArea = area;
                e.WorldSpace = world;
            }
        );

    [Fact]
    public void The_pool_caps_the_living_particles_and_reuses_dead_ones()
    {
        using var game = new TestRuntime();
        var emitter = Emitter(
            game,
            e =>
            {
                e.Capacity = 10;
                // At 100 a second and 0.25 seconds of life about 25 would be alive at once, so the
                // capacity of 10 is what limits them.
                e.RatePerSecond = 100;
                e.Duration = 2;
                e.MinLifetime = e.MaxLifetime = 0.25f;
            }
        );
        emitter.Play();
        var most = 0;
        for (var i = 0; i < 20; i++)
        {
            game.Frame();
            most = Math.Max(most, emitter.AliveCount);
        }

        Assert.Equal(10, most);
        // The twenty frames have to outlast the 2 seconds of Duration; the run of 0.3 then
        // outlasts the last particle's 0.25.
        Assert.False(emitter.IsEmitting);
        game.Run(0.3f);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void Bursts_fire_their_count_each_round_and_stop_and_clear_end_the_show()
    {
        using var game = new TestRuntime();
        var emitter = Emitter(
            game,
            e =>
            {
                e.Capacity = 100;
                e.RatePerSecond = 0;
                e.Duration = 1;
                e.Looping = true;
                e.MinLifetime = e.MaxLifetime = 5;
                e.Bursts.Add(new ParticleBurst(0, 12));
                e.Bursts.Add(new ParticleBurst(0.5f, 3));
            }
        );
        emitter.Play();

        // A round lasts 1 second, with 12 at its start and 3 more at 0.5. The checks fall at 0.4,
        // 0.6 and 1.1 seconds, so the third sees the next round's 12. With 5 seconds of life
        // nothing dies in between.
        game.Run(0.4f);
        Assert.Equal(12, emitter.AliveCount);
        game.Run(0.2f);
        Assert.Equal(15, emitter.AliveCount);
        game.Run(0.5f);
        Assert.Equal(27, emitter.AliveCount);

        emitter.Stop();
        // Without the stop, the bursts at 1.5 and 2 seconds would bring the count to 42.
        game.Run(1f);
        Assert.Equal(27, emitter.AliveCount);
        emitter.Clear();
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void Gravity_bends_the_flight_and_world_space_particles_stay_behind_a_moving_emitter()
    {
        using var game = new TestRuntime();
        Vector2[] Positions(ParticleEmitter e) => [.. e.LocalPositions()];
        ParticleEmitter Thrower(bool world) =>
            Emitter(
                game,
                e =>
                {
                    e.RatePerSecond = 0;
                    e.MinSpeed = e.MaxSpeed = 100;
                    e.Direction = 0;
                    e.Spread = 0;
                    e.Gravity = new Vector2(0, -200);
                    e.MinLifetime = e.MaxLifetime = 10;
                    e.WorldSpace = world;
                }
            );
        var local = Thrower(world: false);
        var world = Thrower(world: true);
        local.Emit(1);
        world.Emit(1);

        game.Run(0.5f);
        local.Node.AnchoredPosition = new Vector2(300, 0);
        world.Node.AnchoredPosition = new Vector2(300, 0);

        var flown = Positions(local).Single();
        // 100 a second for half a second gives 50 across. The exact fall is 200 * 0.25 / 2 = 25;
        // the bound of 20 leaves room for stepping in frames.
        Assert.Equal(50, flown.X, 1);
        Assert.True(flown.Y < -20);
        // The local particle moved along with its emitter, so its local position is unchanged. The
        // world one stayed put and now lies 300 further left as seen from its emitter.
        Assert.Equal(flown - new Vector2(300, 0), Positions(world).Single());
    }

    [Fact]
    public void A_spawn_area_spreads_the_births_over_its_box_in_local_and_in_world_space()
    {
        using var game = new TestRuntime();
        foreach (
            var shower in new[]
            {
                Shower(game, new Vector2(400, 20), world: false),
                Shower(game, new Vector2(400, 20), world: true),
            }
        )
        {
            // Moved before the births, so world-space births placed about the scene's origin would
            // show up 300 too far left.
            shower.Node.AnchoredPosition = new Vector2(300, 50);
            shower.Emit(60);
            game.Frame();

            Vector2[] born = [.. shower.LocalPositions()];
            Assert.Equal(60, born.Length);
            Assert.All(
                born,
                p => Assert.True(MathF.Abs(p.X) <= 200.01f && MathF.Abs(p.Y) <= 10.01f, $"{p}")
            );
            // Not all out of one point: the births cover most of the box's width.
            Assert.True(born.Max(p => p.X) - born.Min(p => p.X) > 300);
        }
    }

    [Fact]
    public void Births_over_a_spawn_area_leave_the_games_random_numbers_as_they_were()
    {
        // Two games of one seed, one emitting from its pivot, the other over a box: what they draw next agrees.
        double NextAfter(Vector2 area)
        {
            using var game = new TestRuntime();
            Shower(game, area, world: false).Emit(20);
            // Both games emit 20, so an extra draw from the game's generator for the area would
            // shift this number.
            return game.Runtime.Random.NextDouble();
        }

        Assert.Equal(NextAfter(Vector2.Zero), NextAfter(new Vector2(400, 20)));
    }

    [Fact]
    public void A_playing_emitter_allocates_nothing_per_frame()
    {
        using var game = new TestRuntime();
        var emitter = Emitter(
            game,
            e =>
            {
                e.Capacity = 50;
                e.RatePerSecond = 60;
                e.Looping = true;
                e.MinLifetime = 0.2f;
                e.MaxLifetime = 0.8f;
                e.Gravity = new Vector2(0, -100);
            }
        );
        emitter.Play();
        // This second is longer than the longest life of 0.8, so particles have already died and
        // been replaced before measuring starts.
        game.Run(1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Advancing the emitter directly keeps the rest of the frame out of the measurement.
        for (var i = 0; i < 60; i++)
            ((IAnimated)emitter).Advance(game.Runtime.Time);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(emitter.AliveCount > 0);
    }
}
