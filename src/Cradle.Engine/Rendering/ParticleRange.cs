namespace Cradle.Engine;

/// <summary>A value drawn uniformly from min..max for each particle; a single number converts to a fixed range.</summary>
public readonly record struct ParticleRange(float min, float max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    internal float Lerp(float t) => min + (max - min) * t;
}
