using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// A particle effect simulated by the engine in game time; the renderer only draws <see cref="Particles"/>.
/// <see cref="Play"/> bursts <see cref="burstCount"/> particles and emits <see cref="emissionRate"/> per second for
/// <see cref="duration"/> seconds (for ever when <see cref="looping"/>); <see cref="Emit"/> spawns particles at any
/// time. Particles leave along <see cref="direction"/> (local) within a cone of <see cref="spreadAngle"/> degrees.
/// Storage is a fixed array of <see cref="maxParticles"/>: emitting beyond it is dropped, and nothing is allocated
/// per frame.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private static int _seeds;

    public ParticleShape shape = ParticleShape.Heart;
    public Color startColor = Color.White;
    /// <summary>When set, each particle's colour is a random blend between <see cref="startColor"/> and this.</summary>
    public Color? startColorMax;
    public ParticleRange startSize = 0.3f;
    public ParticleRange startSpeed = new(1f, 2f);
    public ParticleRange lifetime = 1f;
    public ParticleRange startRotation = 0f;
    public ParticleRange angularVelocity = 0f;
    /// <summary>Size at the end of life, as a multiple of the start size.</summary>
    public float endSizeMultiplier = 1f;
    /// <summary>Downward acceleration in units per second squared (negative floats particles up).</summary>
    public float gravity;
    /// <summary>Velocity damping per second.</summary>
    public float drag;
    /// <summary>Last part of each particle's life (0..1) over which its alpha fades to 0.</summary>
    public float fadeOut = 0.3f;

    public float emissionRate;
    public int burstCount;
    public Vector3 direction = Vector3.UnitY;
    /// <summary>Half-angle of the emission cone in degrees (180 = every direction).</summary>
    public float spreadAngle = 25f;
    /// <summary>Particles start anywhere within this distance of the emitter.</summary>
    public float emitRadius;
    public ParticleSpace simulationSpace = ParticleSpace.World;

    public float duration = 1f;
    public bool looping;
    public bool playOnAwake;
    public bool useUnscaledTime;
    public int maxParticles = 64;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private bool _playing;
    private float _playTime;
    private float _emitDebt;
    private uint _rng = (uint)Interlocked.Increment(ref _seeds) * 2654435761u | 1u;

    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);
    public int particleCount => _count;

    /// <summary>Emitting, or done emitting with particles still alive. False after <see cref="Stop"/>.</summary>
    public bool isPlaying => _playing;

    public bool isEmitting => _playing && (looping || _playTime < duration);

    /// <summary>Seeds this emitter's own random numbers (particles never draw on the game's random source).</summary>
    public void SetSeed(uint seed) => _rng = seed == 0 ? 1u : seed;

    /// <summary>Starts a cycle (again, when already playing): the burst now, then the emission rate.</summary>
    public void Play()
    {
        _playing = true;
        _playTime = 0;
        _emitDebt = 0;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) Clear();
        World.SyncPhases(this);
    }

    public void Clear() => _count = 0;

    internal override bool sleeps => !_playing && _count == 0;

    public void Emit(int count)
    {
        EnsureCapacity();
        for (int i = 0; i < count && _count < _particles.Length; i++) Spawn(ref _particles[_count++]);
        World.SyncPhases(this);
    }

    /// <summary>A particle position in world space.</summary>
    public Vector3 ToWorld(Vector3 particlePosition) =>
        simulationSpace == ParticleSpace.Local ? transform.TransformPoint(particlePosition) : particlePosition;

    protected internal override void Awake()
    {
        EnsureCapacity();
        if (playOnAwake) Play();
    }

    protected internal override void Update() => Simulate(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>Advances emission and every particle by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        Age(dt);
        if (isEmitting && emissionRate > 0)
        {
            _emitDebt += emissionRate * dt;
            int n = (int)_emitDebt;
            _emitDebt -= n;
            Emit(n);
        }
        if (_playing)
        {
            _playTime += dt;
            if (!looping && _playTime >= duration && _count == 0) _playing = false;
        }
        if (sleeps) World.SyncPhases(this);
    }

    private void Age(float dt)
    {
        float damping = drag > 0 ? 1f / (1f + drag * dt) : 1f;
        float fade = Math.Clamp(fadeOut, 0f, 1f);
        var fall = new Vector3(0, -gravity * dt, 0);
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                p = _particles[--_count]; // recycle: the last live particle takes this slot
                continue;
            }
            p.velocity = (p.velocity + fall) * damping;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            float t = p.age / p.lifetime;
            p.size = p.startSize * (1f + (endSizeMultiplier - 1f) * t);
            float alpha = fade > 0 && t > 1f - fade ? (1f - t) / fade : 1f;
            p.color = p.startColor.WithAlpha(p.startColor.a * alpha);
            i++;
        }
    }

    private void Spawn(ref Particle p)
    {
        var axis = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
        var offset = emitRadius > 0 ? RandomInSphere() * emitRadius : Vector3.Zero;
        var dir = RandomInCone(axis, spreadAngle);
        var velocity = dir * startSpeed.Lerp(Next());
        if (simulationSpace == ParticleSpace.World)
        {
            var rot = transform.rotation;
            offset = transform.position + Vector3.Transform(offset, rot);
            velocity = Vector3.Transform(velocity, rot);
        }
        var color = startColorMax is { } max ? Color.Lerp(startColor, max, Next()) : startColor;
        float size = startSize.Lerp(Next());
        p = new Particle
        {
            position = offset,
            velocity = velocity,
            startSize = size,
            size = size,
            startColor = color,
            color = color,
            age = 0,
            lifetime = MathF.Max(lifetime.Lerp(Next()), 1e-3f),
            rotation = startRotation.Lerp(Next()),
            angularVelocity = angularVelocity.Lerp(Next()),
        };
    }

    private void EnsureCapacity()
    {
        int cap = Math.Max(maxParticles, 0);
        if (_particles.Length == cap) return;
        var next = new Particle[cap];
        _count = Math.Min(_count, cap);
        Array.Copy(_particles, next, _count);
        _particles = next;
    }

    // Random numbers ------------------------------------------------------------------------------------

    private float Next()
    {
        // xorshift32: cheap, allocation-free and independent of the game's seeded source
        uint x = _rng;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        _rng = x;
        return (x >> 8) * (1f / 16777216f);
    }

    private Vector3 RandomInCone(Vector3 axis, float halfAngleDeg)
    {
        float cosMax = MathF.Cos(Math.Clamp(halfAngleDeg, 0f, 180f) * MathUtil.Deg2Rad);
        float cos = 1f - Next() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = Next() * MathF.Tau;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
    }

    private Vector3 RandomInSphere()
    {
        var d = RandomInCone(Vector3.UnitY, 180f);
        return d * MathF.Cbrt(Next());
    }
}
