using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// One live particle. Position and velocity are in world space, or in the emitter's local space for a
/// <see cref="ParticleSpace.Local"/> emitter (see <see cref="ParticleEmitter.ToWorld"/>). The colour's alpha
/// already includes the fade at the end of life.
/// </summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float size;
    public Color color;
    public float age;
    public float lifetime;
    /// <summary>Degrees about the view axis.</summary>
    public float rotation;
    /// <summary>Degrees per second.</summary>
    public float angularVelocity;
    public float startSize;
    public Color startColor;

    /// <summary>0 when born, 1 at the end of its life.</summary>
    public readonly float normalizedAge => lifetime > 0 ? MathF.Min(age / lifetime, 1f) : 1f;
}
