using System.Numerics;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;

namespace ShortOrder.Engine.Animation;

/// <summary>A burst of small sprites thrown out from its object, drawn by the renderer; seeded from the world's random source.</summary>
public sealed class ParticleEffect : Component
{
    private Particle[] _particles = Array.Empty<Particle>();

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Particles per burst.</summary>
    public int Count { get; set; } = 16;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>Launch speed in the object's units per second.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Pull per second² along -y.</summary>
    public float Gravity { get; set; } = 3f;

    /// <summary>Particle size in the object's units.</summary>
    public float ParticleSize { get; set; } = 0.3f;

    /// <summary>Launch directions spread around straight up, in degrees (360: all round).</summary>
    public float Spread { get; set; } = 360f;

    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles;

    public void Play()
    {
        if (_particles.Length != Count) _particles = new Particle[Count];
        var random = World.Random;
        for (int i = 0; i < _particles.Length; i++)
        {
            float angle = (90f + ((float)random.NextDouble() - 0.5f) * Spread) * MathF.PI / 180f;
            float speed = Speed * (0.5f + (float)random.NextDouble() * 0.7f);
            _particles[i] = new Particle
            {
                Position = Vector2.Zero,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Age = 0,
                Life = Lifetime * (0.7f + (float)random.NextDouble() * 0.5f),
                Size = ParticleSize * (0.6f + (float)random.NextDouble() * 0.8f),
                Spin = ((float)random.NextDouble() - 0.5f) * 720f,
                Rotation = (float)random.NextDouble() * 360f,
            };
        }
        // under calmer motion the burst is not shown, but its random numbers are drawn all the same: play stays the same
        IsPlaying = !World.ReduceMotion;
    }

    public void Stop() => IsPlaying = false;

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        float dt = (float)(UseUnscaledTime ? World.Clock.UnscaledDeltaTime : World.Clock.DeltaTime);
        bool alive = false;
        for (int i = 0; i < _particles.Length; i++)
        {
            ref var p = ref _particles[i];
            if (p.Age >= p.Life) continue;
            p.Age += dt;
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            alive |= p.Age < p.Life;
        }
        if (!alive) IsPlaying = false;
    }
}
