/*
 * Steps a particle emitter through the static GameLoop and checks its particles against
 * hand-computed times, positions and colours. Emitter resets the loop, builds one emitter at (1,
 * 2, 3), applies the settings and runs one frame so that it has started. A test then calls Play,
 * for a cycle with burst and rate, or Emit, for loose particles, and moves time on with Frames.
 * Because the loop is static, a scene is valid only until the next ResetAll.
 */
using System.Numerics;
using Cradle.Engine;

namespace Cradle.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    /// <summary>
    /// Seconds per step, so 50 frames make one second; the frame counts below are worked out from
    /// it.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>
    /// The setup runs before the first step, so the emitter starts with its final settings. Nothing
    /// is emitted for the caller: it gets a started emitter and must call Play or Emit itself.
    /// </summary>
    private static ParticleEmitter Emitter(Action<ParticleEmitter> setup)
    {
        GameLoop.ResetAll();
        var go = new GameObject("hearts");
        go.transform.position = new Vector3(1, 2, 3);
        var e = go.AddComponent<ParticleEmitter>();
        setup(e);
        GameLoop.Step(Frame); // start
        return e;
    }

    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++) GameLoop.Step(Frame);
    }

    [Fact]
    public void BurstStartsWithinTheConfiguredRanges()
    {
        var red = new Color(1, 0, 0);
        var pink = new Color(1, 0.5f, 0.5f);
        var e = Emitter(e =>
        {
            e.burstCount = 30;
            e.startSpeed = new ParticleRange(2f, 3f);
            e.startSize = new ParticleRange(0.2f, 0.4f);
            e.lifetime = 5f;
            e.startColor = red;
            e.startColorMax = pink;
            e.spreadAngle = 20f;
        });
        // No frame is stepped after this, so the burst is seen at age zero: positions still equal
        // the emitter's and speeds are untouched by gravity.
        e.Play();

        Assert.True(e.isPlaying);
        Assert.Equal(30, e.particleCount);
        foreach (var p in e.Particles)
        {
            Assert.Equal(new Vector3(1, 2, 3), p.position);
            // The small slack here and on the angle absorbs float rounding from normalising and
            // Acos.
            Assert.InRange(p.velocity.Length(), 2f - 1e-4f, 3f + 1e-4f);
            float angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(p.velocity), Vector3.UnitY)) * MathUtil.Rad2Deg;
            Assert.InRange(angle, 0f, 20.01f);
            Assert.InRange(p.size, 0.2f, 0.4f);
            Assert.InRange(p.color.g, 0f, 0.5f);
            // Red and pink differ equally in green and blue, so one shared blend factor keeps the
            // two equal; a separate random value per channel would break this.
            Assert.Equal(p.color.g, p.color.b);
        }
    }

    [Fact]
    public void AnEmitterThatWentQuietWakesForAPlayAndForAnEmit()
    {
        var e = Emitter(e =>
        {
            e.startSpeed = 0f;
            e.gravity = 10f;
            e.lifetime = 0.2f;
            e.duration = 0.1f;
            e.burstCount = 2;
        });
        e.Play();
        // 30 frames are 0.6 s, past the 0.1 s cycle plus the 0.2 s lifetime.
        Frames(30); // the cycle and its particles are over: the emitter rests
        Assert.False(e.isPlaying);
        Assert.Equal(0, e.particleCount);

        e.Play();
        Frames(3);
        Assert.Equal(2, e.particleCount);
        // Age counts from this Play, 3 × 0.02 = 0.06 s; time spent at rest must not be added to
        // it.
        Assert.Equal(3 * Frame, e.Particles[0].age, 4);

        Frames(30);
        e.Emit(1); // without a cycle: the particle still lives and dies
        Frames(5);
        Assert.Equal(5 * Frame, e.Particles[0].age, 4);
        // 15 frames in all make 0.3 s, beyond the 0.2 s lifetime.
        Frames(10);
        Assert.Equal(0, e.particleCount);
    }

    [Fact]
    public void ParticlesMoveFallFadeAndDie()
    {
        var e = Emitter(e =>
        {
            e.startSpeed = 0f;
            e.gravity = 10f;
            e.lifetime = 1f;
            e.fadeOut = 0.5f;
        });
        e.Emit(1);

        Frames(25);
        var p = e.Particles[0];
        Assert.Equal(0.5f, p.age, 3);
        // Half a second at gravity 10 drops about 10 × 0.5² / 2 = 1.25 from y = 2, so a fall of
        // more than 1 leaves room for the integration method.
        Assert.True(p.position.Y < 2f - 1f, $"fell to {p.position.Y}");
        // The fade covers the last 0.5 s of a 1 s life, so at age 0.5 it is only about to begin.
        Assert.Equal(1f, p.color.a, 2);

        Frames(15); // 0.8 of its life: 0.3 into a 0.5 fade
        Assert.Equal(0.4f, e.Particles[0].color.a, 2);

        // 51 frames are 1.02 s, just past the lifetime.
        Frames(11);
        Assert.Equal(0, e.particleCount);
    }

    [Theory]
    [InlineData(false, 50, 10, true)]   // 1 s of a 1 s cycle: 10 emitted, still alive
    [InlineData(false, 100, 10, true)]  // emission over, particles live on
    [InlineData(false, 250, 0, false)]  // all gone: the effect has finished
    [InlineData(true, 200, 30, true)]   // looping keeps emitting; 3 s lifetimes cap the crowd at 30
    public void EmissionRateOverTheCycle(bool looping, int frames, int expectedCount, bool expectedPlaying)
    {
        var e = Emitter(e =>
        {
            e.emissionRate = 10f;
            e.lifetime = 3f;
            e.duration = 1f;
            e.looping = looping;
        });
        e.Play();
        Frames(frames);

        // One particle of slack either way, since rounding can move an emission or a death across
        // a frame border.
        Assert.InRange(e.particleCount, expectedCount - 1, expectedCount + 1);
        Assert.Equal(expectedPlaying, e.isPlaying);
    }

    [Fact]
    public void StopEndsEmissionAndCapacityCapsTheCount()
    {
        var e = Emitter(e =>
        {
            e.emissionRate = 1000f;
            e.lifetime = 10f;
            e.looping = true;
            e.maxParticles = 16;
        });
        e.Play();
        // 0.1 s at 1000 a second would give 100 particles; the cap holds them at 16.
        Frames(5);
        Assert.Equal(16, e.particleCount);

        e.Stop();
        // Stop ends playing at once although 16 particles live on, unlike a cycle that runs out,
        // which counts as playing until its last particle dies.
        Assert.False(e.isPlaying);
        Frames(5);
        Assert.Equal(16, e.particleCount);
        e.Stop(clear: true);
        Assert.Equal(0, e.particleCount);
    }

    [Fact]
    public void LocalSpaceParticlesFollowTheEmitter()
    {
        var e = Emitter(e => { e.simulationSpace = ParticleSpace.Local; e.startSpeed = 0f; e.lifetime = 5f; });
        e.Emit(1);
        e.transform.position += new Vector3(10, 0, 0);
        Frames(1);

        // The stored position is relative to the emitter, so moving the emitter leaves it at zero
        // and only ToWorld shows the shift.
        Assert.Equal(Vector3.Zero, e.Particles[0].position);
        Assert.Equal(new Vector3(11, 2, 3), e.ToWorld(e.Particles[0].position));
    }

    [Fact]
    public void SteadyEmissionAllocatesNothing()
    {
        var e = Emitter(e =>
        {
            e.emissionRate = 300f;
            e.lifetime = new ParticleRange(0.2f, 0.5f);
            e.looping = true;
            e.maxParticles = 100;
            e.gravity = 3f;
            e.startColorMax = Color.Black;
        });
        e.Play();
        // 1.2 s of warm-up outlasts the longest lifetime of 0.5 s, so births and deaths are both
        // under way before measuring.
        Frames(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against a hollow pass: an idle emitter would allocate nothing either.
        Assert.True(e.particleCount > 50);
        Assert.Equal(0, allocated);
    }
}
