using System.Numerics;
using SkiaSharp;

namespace Quarrow.Engine.Drawing.Particles;

/// <summary>
/// Lets out particles from its node and draws them all in one atlas call with vertex colours.
/// Particles live in the node's space (y up). Every random pick comes from the generator it is given,
/// so a seed replays the same sparks.
/// </summary>
public sealed partial class ParticleEmitter(Random random) : Graphic
{
    private readonly SKPaint paint = new();
    private Particle[] particles = [];
    private int live;
    private float elapsed;
    private float owed;
    private int nextBurst;
    private Sprite? dot;

    /// <summary>Null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    public int MaxParticles { get; set; } = 256;

    /// <summary>Particles a second while <see cref="Duration"/> lasts.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; } = float.PositiveInfinity;

    public List<ParticleBurst> Bursts { get; } = [];

    public Spread Lifetime { get; set; } = new(0.8f, 1.2f);

    public Spread Speed { get; set; } = new(200, 400);

    /// <summary>Degrees counter-clockwise from the right; 90 is up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of the cone of directions, in degrees; 360 is every way.</summary>
    public float Angle { get; set; } = 360;

    /// <summary>Particles start anywhere in a rectangle of this size centred on the node's pivot.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Units per second², in the node's space.</summary>
    public Vector2 Gravity { get; set; } = new(0, -900);

    /// <summary>The share of speed lost each second.</summary>
    public float Drag { get; set; }

    public Spread StartRotation { get; set; }

    /// <summary>Degrees per second.</summary>
    public Spread Spin { get; set; }

    public Spread StartSize { get; set; } = 32;

    /// <summary>The size at the end of life, as a share of the start size.</summary>
    public float EndSize { get; set; } = 0.2f;

    public SKColor StartColor { get; set; } = SKColors.White;

    public SKColor EndColor { get; set; } = SKColors.White.WithAlpha(0);

    public bool Additive { get; set; }

    public bool Playing { get; set; } = true;

    public int LiveCount => live;

    /// <summary>Lets out <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        Grow();
        for (var i = 0; i < count && live < particles.Length; i++)
        {
            particles[live++] = Spawn();
        }
    }

    /// <summary>Starts the emitter's clock again: its bursts and its rate.</summary>
    public void Restart()
    {
        elapsed = 0;
        owed = 0;
        nextBurst = 0;
        Playing = true;
    }

    /// <summary>Moves every particle on by <paramref name="deltaTime"/> seconds and lets out new ones.</summary>
    public void Simulate(float deltaTime)
    {
        Advance(deltaTime);
        if (!Playing)
        {
            return;
        }
        elapsed += deltaTime;
        while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= elapsed)
        {
            Emit(Bursts[nextBurst++].Count);
        }
        if (Rate > 0 && elapsed <= Duration)
        {
            owed += Rate * deltaTime;
            var whole = (int)owed;
            owed -= whole;
            Emit(whole);
        }
    }

    protected internal override void Update(float deltaTime) => Simulate(deltaTime);

    protected internal override void OnDestroy() => paint.Dispose();

    private void Advance(float dt)
    {
        var damping = MathF.Max(0, 1 - Drag * dt);
        for (var i = 0; i < live;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--live];
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * damping;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    private Particle Spawn()
    {
        var heading = (Direction + (random.NextSingle() - 0.5f) * Angle) * MathF.PI / 180f;
        var speed = Speed.Pick(random);
        var at = new Vector2((random.NextSingle() - 0.5f) * Area.X, (random.NextSingle() - 0.5f) * Area.Y);
        return new Particle
        {
            Position = at,
            Velocity = new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * speed,
            Life = MathF.Max(Lifetime.Pick(random), 0.01f),
            Rotation = StartRotation.Pick(random),
            Spin = Spin.Pick(random),
            Size = StartSize.Pick(random),
        };
    }

    private void Grow()
    {
        if (particles.Length != MaxParticles)
        {
            Array.Resize(ref particles, MaxParticles);
            live = Math.Min(live, MaxParticles);
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Rotation;
        public float Spin;
        public float Size;
    }
}
