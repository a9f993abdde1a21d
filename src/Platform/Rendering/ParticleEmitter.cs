using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>
/// Sends out particles (coins, confetti, money rain) and moves them every frame in world space. Its random source
/// is seeded from the world's, so a seeded world gives the same particles every run. What it emits by itself,
/// the steady rate and the burst when shown, is scaled by <see cref="rateMultiplier"/> and by the quality level's
/// particle multiplier; <see cref="Emit"/> sends exactly the count asked. Hiding the object clears its particles.
/// </summary>
public sealed class ParticleEmitter : Component, IRosterEntry
{
    private Particle[] pool = [];
    private int count;
    private double owed;
    private GameRandom? ownRandom;

    /// <summary>Whether the steady rate runs; particles already out go on either way.</summary>
    public bool emitting { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate { get; set; } = 10f;

    /// <summary>A factor on the rate and the burst on top of the quality level's, for the game's own use.</summary>
    public float rateMultiplier { get; set; } = 1f;

    /// <summary>Particles sent at once each time the emitter is shown: an explosion.</summary>
    public int burstOnEnable { get; set; }

    public int maxParticles { get; set; } = 1000;

    /// <summary>Seconds each particle lives.</summary>
    public float lifetime { get; set; } = 1f;

    /// <summary>Start speed in world units per second, made up to this fraction slower at random.</summary>
    public float startSpeed { get; set; } = 2f;
    public float speedVariation { get; set; }

    /// <summary>The heading in the emitter's own axes, and the widest angle in degrees a particle strays from it (180 for any way).</summary>
    public Vector3 direction { get; set; } = Vector3.UnitY;
    public float spreadAngle { get; set; } = 20f;

    public ParticleShape shape { get; set; } = ParticleShape.Point;
    public float radius { get; set; } = 0.5f;
    public Vector3 boxSize { get; set; } = Vector3.One;

    /// <summary>Downward pull in world units per second squared.</summary>
    public float gravity { get; set; }

    /// <summary>Size in world units at birth and at death, changing evenly between.</summary>
    public float startSize { get; set; } = 0.2f;
    public float endSize { get; set; } = 0.2f;

    /// <summary>Each particle takes one of these at random; its alpha is multiplied toward <see cref="endAlpha"/> as it ages.</summary>
    public Rgba[] colors { get; set; } = [Rgba.White];
    public float endAlpha { get; set; } = 1f;

    /// <summary>Fastest turn in degrees per second, either way, drawn at birth.</summary>
    public float spin { get; set; }

    /// <summary>The picture each particle shows; without one a particle is a plain round dot, or a square when not round.</summary>
    public Picture? picture { get; set; }
    public bool round { get; set; } = true;

    public int particleCount => count;
    public ReadOnlySpan<Particle> particles => pool.AsSpan(0, count);

    int IRosterEntry.rosterIndex { get; set; } = -1;

    private GameRandom random => ownRandom ??= new GameRandom(World.Random.Range(0, int.MaxValue));

    public float SizeOf(in Particle particle) => startSize + (endSize - startSize) * particle.normalizedAge;

    public Rgba ColorOf(in Particle particle) =>
        particle.color.WithAlpha(particle.color.a * (1f + (endAlpha - 1f) * particle.normalizedAge));

    /// <summary>Sends out this many particles at once, as far as <see cref="maxParticles"/> allows; nothing while hidden.</summary>
    public void Emit(int particlesToSend)
    {
        if (!isActiveAndEnabled)
        {
            return;
        }
        for (var i = 0; i < particlesToSend && count < maxParticles; i++)
        {
            if (count == pool.Length)
            {
                Array.Resize(ref pool, Math.Min(maxParticles, Math.Max(16, pool.Length * 2)));
            }
            pool[count++] = Spawn();
        }
    }

    public void Clear()
    {
        count = 0;
        owed = 0;
    }

    protected internal override void OnEnable()
    {
        World.Rendering().Add(this);
        if (burstOnEnable > 0)
        {
            Emit((int)MathF.Round(burstOnEnable * Multiplier()));
        }
    }

    protected internal override void OnDisable()
    {
        World.Rendering().Remove(this);
        Clear();
    }

    protected internal override void Update()
    {
        var deltaTime = World.Time.deltaTime;
        Age(deltaTime);
        if (!emitting)
        {
            return;
        }
        owed += emissionRate * Multiplier() * deltaTime;
        // Frame times summed in floats fall a hair short of whole particles; that hair still counts.
        var due = (int)Math.Floor(owed + 1e-6);
        if (due > 0)
        {
            owed -= due;
            Emit(due);
        }
    }

    private float Multiplier() => rateMultiplier * World.Quality().particleMultiplier;

    private void Age(float deltaTime)
    {
        var fall = new Vector3(0, -gravity * deltaTime, 0);
        var i = 0;
        while (i < count)
        {
            ref var particle = ref pool[i];
            particle.age += deltaTime;
            if (particle.age >= particle.lifetime)
            {
                pool[i] = pool[--count];
                continue;
            }
            particle.velocity += fall;
            particle.position += particle.velocity * deltaTime;
            particle.rotation += particle.spin * deltaTime;
            i++;
        }
    }

    private Particle Spawn()
    {
        var rotation = transform.rotation;
        var axis = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.UnitY;
        var offset = Vector3.Zero;
        var heading = InCone(axis, spreadAngle);
        switch (shape)
        {
            case ParticleShape.Sphere:
                heading = InCone(Vector3.UnitY, 180f);
                offset = heading * (radius * MathF.Cbrt(random.Value));
                break;
            case ParticleShape.Cone:
                var (across, other) = Across(axis);
                var angle = random.Value * MathF.Tau;
                var distance = radius * MathF.Sqrt(random.Value);
                offset = (across * MathF.Cos(angle) + other * MathF.Sin(angle)) * distance;
                break;
            case ParticleShape.Box:
                offset = new Vector3(random.Value - 0.5f, random.Value - 0.5f, random.Value - 0.5f) * boxSize;
                break;
        }
        var speed = startSpeed * (1f - speedVariation * random.Value);
        return new Particle
        {
            position = transform.position + Vector3.Transform(offset, rotation),
            velocity = Vector3.Transform(heading, rotation) * speed,
            lifetime = lifetime,
            rotation = random.Range(0f, 360f),
            spin = random.Range(-spin, spin),
            color = colors.Length == 0 ? Rgba.White : colors[random.Range(0, colors.Length)],
        };
    }

    /// <summary>A direction at random, evenly over the cap within the angle of the axis.</summary>
    private Vector3 InCone(Vector3 axis, float angleDegrees)
    {
        var cosWidest = MathF.Cos(Math.Clamp(angleDegrees, 0f, 180f) * MathF.PI / 180f);
        var along = cosWidest + (1f - cosWidest) * random.Value;
        var aside = MathF.Sqrt(MathF.Max(0f, 1f - along * along));
        var turn = random.Value * MathF.Tau;
        var (across, other) = Across(axis);
        return axis * along + (across * MathF.Cos(turn) + other * MathF.Sin(turn)) * aside;
    }

    private static (Vector3, Vector3) Across(Vector3 axis)
    {
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var across = Vector3.Normalize(Vector3.Cross(axis, helper));
        return (across, Vector3.Cross(axis, across));
    }
}
