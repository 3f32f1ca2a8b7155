/*
 * Spawns particles all at once from Play, or at a steady rate from Update while looping, into one
 * list that Update then ages, moves and prunes. A particle takes its start from the emitter's
 * position when it spawns and does not follow it afterwards. Disabling stops the emitter and
 * empties the list.
 */
using System.Numerics;

namespace Housecat.Engine.Rendering;

public enum ParticleKind
{
    Sparkle,
    Dust,
    Splash,
    GlassShard,
    Coin,
    Heart,
    Smoke,
    Bubble,
}

/// <summary>
/// A billboard particle emitter: bursts on <see cref="Play"/> or loops while playing. The engine
/// simulates the particles (seeded), the front end draws them as camera-facing quads.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private readonly List<Particle> particles = new();
    /// <summary>
    /// Fraction of a particle still owed: at Rate 20 and 0.016 s frames it grows by 0.32, so the
    /// fourth frame reaches 1.28, spawns one and keeps 0.28.
    /// </summary>
    private float spawnDebt;

    public ParticleKind Kind { get; set; } = ParticleKind.Sparkle;

    public Color Color { get; set; } = Color.White;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Particles per second while looping; particles per burst otherwise.</summary>
    public float Rate { get; set; } = 20f;

    /// <summary>
    /// Particles Play spawns at once when Loop is off; Rate is not read then.
    /// </summary>
    public int BurstCount { get; set; } = 24;

    public float Lifetime { get; set; } = 1.2f;

    public float Speed { get; set; } = 2f;

    public float Size { get; set; } = 0.15f;

    public Vector3 Gravity { get; set; } = new(0f, -2f, 0f);

    /// <summary>Random spread of the start position around the emitter.</summary>
    public float Radius { get; set; } = 0.2f;

    public bool IsPlaying { get; private set; }

    public IReadOnlyList<Particle> Particles => particles;

    public void Play()
    {
        IsPlaying = true;
        if (!Loop)
        {
            for (var i = 0; i < BurstCount; i++)
            {
                Spawn();
            }

            IsPlaying = false;
        }
    }

    /// <summary>
    /// Ends looping only; living particles keep moving until their Lifetime runs out.
    /// </summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => particles.Clear();

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        IsPlaying = false;
        particles.Clear();
    }

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        if (IsPlaying && Loop)
        {
            spawnDebt += Rate * dt;
            while (spawnDebt >= 1f)
            {
                spawnDebt -= 1f;
                Spawn();
            }
        }

        // Runs backwards so RemoveAt shifts only entries already updated.
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            // Particle is a struct, so p is a copy and the changes are lost unless stored back.
            particles[i] = p;
        }
    }

    private void Spawn()
    {
        var r = Runtime.Current.Random;
        var dir = r.InsideUnitSphere();
        // Keeps Y between 0.3 and 1.3, so particles start upwards; dir is not normalised, so start
        // speeds vary from 0.3 to 1.3 times Speed.
        dir.Y = MathF.Abs(dir.Y) + 0.3f;
        particles.Add(new Particle
        {
            Position = Transform.Position + (r.InsideUnitSphere() * Radius),
            Velocity = dir * Speed,
            Spin = r.Range(-3f, 3f),
        });
    }

    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Spin;
    }
}
