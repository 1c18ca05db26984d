namespace Quarrow.Engine.Drawing.Particles;

/// <summary>A value picked evenly between two bounds for each particle.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public float Pick(Random random) => Min + (Max - Min) * random.NextSingle();

    public static implicit operator Spread(float value) => new(value, value);
}

/// <summary>A number of particles let out at once, <see cref="Time"/> seconds after the emitter starts.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
