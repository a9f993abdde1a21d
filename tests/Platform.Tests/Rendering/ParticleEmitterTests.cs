/*
 * Checks how many particles an emitter sends, when they die, and where and how fast they start.
 * Emitter builds one in a fresh world and applies the test's settings before any frame runs.
 * Particles then come from stepping the world at a rate, from Emit, or from a burst when the
 * object is shown. The tests read the live particles straight from the emitter, and frames last a
 * sixtieth of a second, so 60 of them make one second.
 */
using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Rendering;

public class ParticleEmitterTests
{
    private static ParticleEmitter Emitter(World world, Action<ParticleEmitter>? setup = null)
    {
        var emitter = world.CreateObject("Sparks").AddComponent<ParticleEmitter>();
        // Outlasts the tests that keep it, so particleCount equals the number sent. Tests about
        // dying set a shorter lifetime in setup, which runs after this.
        emitter.lifetime = 100f;
        setup?.Invoke(emitter);
        return emitter;
    }

    /// <summary>
    /// Expected is rate times seconds: 7 a second over 120 frames is 7 * 2 = 14. At 7 a second a
    /// frame earns only about 0.117 of a particle, so the fractions must carry over between frames.
    /// </summary>
    [Theory]
    [InlineData(10f, 60, 10)]
    [InlineData(30f, 30, 15)]
    [InlineData(7f, 120, 14)]
    [InlineData(0f, 60, 0)]
    public void The_rate_sends_that_many_particles_per_second(float rate, int frames, int expected)
    {
        using var world = TestWorlds.Create();
        var emitter = Emitter(world, e => e.emissionRate = rate);

        world.Run(frames);

        Assert.Equal(expected, emitter.particleCount);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void The_rate_is_scaled_by_the_game_and_by_the_quality_level(float rateMultiplier)
    {
        for (var level = 0; level < QualitySettings.levelCount; level++)
        {
            // A new world for each level keeps the particles of one level out of the next one's
            // count.
            using var world = TestWorlds.Create();
            world.Quality().level = level;
            var emitter = Emitter(world, e => { e.emissionRate = 20f; e.rateMultiplier = rateMultiplier; });

            world.Run(60);

            // The small addition keeps a product that rounds to just under a whole number from
            // being floored to one less. With a particle multiplier of 0.3 and a rate multiplier
            // of 0.5, 20 * 0.5 * 0.3 gives 3.
            var expected = (int)Math.Floor(20 * rateMultiplier * QualitySettings.PresetOf(level).particleMultiplier + 1e-3);
            Assert.Equal(expected, emitter.particleCount);
        }
    }

    [Fact]
    public void Particles_die_when_their_lifetime_is_over()
    {
        using var world = TestWorlds.Create();
        var emitter = Emitter(world, e => { e.emissionRate = 0; e.lifetime = 0.5f; });
        emitter.Emit(25);

        // Half a second is 30 frames. The checks fall at 29 and 31, either side of it, because
        // summed float frame times may land just before or after the exact end.
        world.Run(29);
        Assert.Equal(25, emitter.particleCount);
        world.Run(2);
        Assert.Equal(0, emitter.particleCount);
    }

    [Fact]
    public void A_steady_stream_levels_off_at_rate_times_lifetime()
    {
        using var world = TestWorlds.Create();
        var emitter = Emitter(world, e => { e.emissionRate = 20f; e.lifetime = 0.5f; });

        world.Run(180);

        // 20 a second living 0.5 seconds makes 10 alive at once, give or take one at the edges.
        // The 180 frames are six lifetimes, long enough for births and deaths to balance.
        Assert.InRange(emitter.particleCount, 9, 11);
    }

    [Fact]
    public void Showing_the_object_bursts_and_hiding_it_clears_the_particles()
    {
        using var world = TestWorlds.Create();
        var burst = world.CreateObject("Burst");
        // The object is hidden before the emitter is added, so that burstOnEnable is already set
        // when the object is first shown.
        burst.SetActive(false);
        var emitter = burst.AddComponent<ParticleEmitter>();
        emitter.emissionRate = 0;
        emitter.burstOnEnable = 40;

        burst.SetActive(true);
        Assert.Equal(40, emitter.particleCount);
        burst.SetActive(false);
        Assert.Equal(0, emitter.particleCount);
        burst.SetActive(true);
        Assert.Equal(40, emitter.particleCount);
    }

    [Fact]
    public void A_burst_stops_at_the_particle_limit_and_a_hidden_emitter_sends_nothing()
    {
        using var world = TestWorlds.Create();
        var emitter = Emitter(world, e => { e.emissionRate = 0; e.maxParticles = 30; });

        emitter.Emit(50);
        Assert.Equal(30, emitter.particleCount);

        emitter.Clear();
        emitter.gameObject.SetActive(false);
        // The limit of 30 leaves room for these five, so the zero comes from the object being
        // hidden.
        emitter.Emit(5);
        Assert.Equal(0, emitter.particleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_other_ones()
    {
        Vector3[] Positions(int seed)
        {
            using var world = TestWorlds.Create(seed);
            var emitter = Emitter(world, e => { e.shape = ParticleShape.Sphere; e.radius = 2f; e.emissionRate = 50f; e.gravity = 9.8f; });
            world.Run(30);
            // ToArray takes the positions out before the world is disposed on return.
            return emitter.particles.ToArray().Select(p => p.position).ToArray();
        }

        Assert.Equal(Positions(7), Positions(7));
        Assert.NotEqual(Positions(7), Positions(8));
    }

    [Fact]
    public void Particles_start_within_the_spread_about_the_turned_direction_and_fall_by_gravity()
    {
        using var world = TestWorlds.Create();
        var emitter = Emitter(world, e => { e.emissionRate = 0; e.spreadAngle = 15f; e.startSpeed = 4f; e.gravity = 10f; });
        // Turned a quarter about Z, the emitter's up points along world -X.
        emitter.transform.SetLocalEuler(new Vector3(0, 0, 90));
        emitter.Emit(200);

        foreach (var particle in emitter.particles)
        {
            var heading = Vector3.Normalize(particle.velocity);
            // The dot product of two unit vectors is the cosine of the angle between them, and a
            // larger cosine means a smaller angle. The extra 0.01 degree leaves room for rounding.
            Assert.True(Vector3.Dot(heading, -Vector3.UnitX) >= MathF.Cos(15.01f * MathF.PI / 180f), $"heading {heading}");
            Assert.Equal(4f, particle.velocity.Length(), 3);
        }

        var before = emitter.particles[0].velocity.Y;
        world.Run(6);
        // Six frames are 0.1 seconds, and gravity of 10 takes 10 * 0.1 = 1 off the upward speed.
        Assert.Equal(before - 1f, emitter.particles[0].velocity.Y, 3);
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Box)]
    public void Particles_are_born_inside_the_shape(ParticleShape shape)
    {
        using var world = TestWorlds.Create();
        var emitter = Emitter(world, e => { e.emissionRate = 0; e.shape = shape; e.radius = 1.5f; e.boxSize = new Vector3(4, 1, 2); });
        emitter.transform.position = new Vector3(10, 0, 0);
        // No frame runs after this, so the positions read below are those at birth.
        emitter.Emit(300);

        foreach (var particle in emitter.particles)
        {
            var offset = particle.position - emitter.transform.position;
            switch (shape)
            {
                case ParticleShape.Sphere:
                    Assert.True(offset.Length() <= 1.5f + 1e-4f);
                    // A particle from a sphere flies straight out from the centre, so its velocity
                    // points the same way as its offset.
                    Assert.True(Vector3.Dot(Vector3.Normalize(particle.velocity), Vector3.Normalize(offset)) > 0.999f);
                    break;
                case ParticleShape.Cone:
                    // A cone's particles start on a flat disc at the emitter's own height, with
                    // radius as its limit.
                    Assert.Equal(0f, offset.Y, 4);
                    Assert.True(offset.Length() <= 1.5f + 1e-4f);
                    break;
                default:
                    // The limits are half of boxSize (4, 1, 2), as the box is centred on the
                    // emitter.
                    Assert.True(MathF.Abs(offset.X) <= 2f && MathF.Abs(offset.Y) <= 0.5f && MathF.Abs(offset.Z) <= 1f);
                    break;
            }
        }
    }

    [Fact]
    public void Size_and_alpha_change_evenly_over_the_life()
    {
        // The emitter needs no world here, as size and colour follow from its settings and the
        // particle alone. At age 1 of 2 the size is halfway from 1 to 3, and the alpha of 0.8 has
        // gone halfway to 0.
        var emitter = new ParticleEmitter { startSize = 1f, endSize = 3f, endAlpha = 0f };
        var halfway = new Particle { age = 1f, lifetime = 2f, color = new Rgba(1, 0.5f, 0, 0.8f) };

        Assert.Equal(2f, emitter.SizeOf(halfway), 5);
        Assert.Equal(new Rgba(1, 0.5f, 0, 0.4f), emitter.ColorOf(halfway));
    }
}
