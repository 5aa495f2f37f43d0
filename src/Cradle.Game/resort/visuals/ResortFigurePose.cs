namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// Poses a standing figure built from primitives after its animator's state: standing, running, riding a bike,
/// sitting, swimming three strokes, running laps and four yoga poses. Joints ease towards each state's pose, so
/// a change of state blends instead of snapping.
/// </summary>
public sealed class ResortFigurePose : Component
{
    private const float Blend = 10f;

    public Animator _animator = null!;
    /// <summary>The hips: moved and tilted as a whole (lower to sit, level to swim).</summary>
    public Transform _body = null!;
    public Transform _hipL = null!, _hipR = null!, _kneeL = null!, _kneeR = null!;
    public Transform _shoulderL = null!, _shoulderR = null!;
    public Transform _torso = null!;

    private Vector3 _bodyBase, _torsoScale;
    private Pose _current;
    private float _phase;

    /// <summary>Joint angles in degrees: hips and shoulders swing forward when negative, knees bend back when positive.</summary>
    private struct Pose
    {
        public float height, pitch, hipL, hipR, kneeL, kneeR, shoulderL, shoulderR, spreadLegs, spreadArms, liftR;

        public static Pose Lerp(in Pose a, in Pose b, float t) => new()
        {
            height = a.height + (b.height - a.height) * t, pitch = a.pitch + (b.pitch - a.pitch) * t,
            hipL = a.hipL + (b.hipL - a.hipL) * t, hipR = a.hipR + (b.hipR - a.hipR) * t,
            kneeL = a.kneeL + (b.kneeL - a.kneeL) * t, kneeR = a.kneeR + (b.kneeR - a.kneeR) * t,
            shoulderL = a.shoulderL + (b.shoulderL - a.shoulderL) * t, shoulderR = a.shoulderR + (b.shoulderR - a.shoulderR) * t,
            spreadLegs = a.spreadLegs + (b.spreadLegs - a.spreadLegs) * t, spreadArms = a.spreadArms + (b.spreadArms - a.spreadArms) * t,
            liftR = a.liftR + (b.liftR - a.liftR) * t,
        };
    }

    protected override void Awake()
    {
        _bodyBase = _body.localPosition;
        _torsoScale = _torso.localScale;
        _phase = Cradle.Engine.Random.Range(0f, 6.28f);
    }

    protected override void LateUpdate()
    {
        float t = Time.time * 1f + _phase;
        var target = Target(_animator.GetCurrentStateName(), t);
        float k = 1f - MathF.Exp(-Blend * Time.deltaTime);
        _current = Pose.Lerp(_current, target, k);
        Apply(_current);
        float breath = 1f + 0.02f * MathF.Sin(t * 2.4f);
        _torso.localScale = new Vector3(_torsoScale.X, _torsoScale.Y * breath, _torsoScale.Z);
    }

    private static Pose Target(string state, float t) => state switch
    {
        "Running" or "Walk" => Stride(t * 11f, 34f, 0.05f),
        "run" or "Run" => Stride(t * 14f, 45f, 0.08f),
        "ToBike" or "FromBike" => Seated(-0.12f, -75f, 80f, -55f, 15f),
        "Ride" => Pedal(t * 9f),
        "Sit" => Seated(-0.42f, -90f, 90f, -10f, 0f),
        "SitIdle" => Seated(-0.42f, -88f, 88f, -20f, -18f) with { shoulderL = -20f + 6f * MathF.Sin(t * 1.5f) },
        "ToPool" => new Pose { height = -0.55f, shoulderL = -30f, shoulderR = -30f, spreadArms = 30f },
        "Pool1" => Crawl(t * 5f, 80f),
        "Pool2" => Crawl(-t * 4f, -80f),
        "Pool3" => Tread(t * 3f),
        "Yoga1" => new Pose { hipR = -25f, kneeR = 130f, liftR = 55f, shoulderL = -172f, shoulderR = -172f },
        "Yoga2" => new Pose { hipL = -40f, kneeL = 45f, hipR = 35f, spreadArms = 90f },
        "Yoga4" => new Pose { height = -0.12f, pitch = 75f, hipL = -75f, hipR = -75f, shoulderL = -160f, shoulderR = -160f },
        "Yoga5" => new Pose { height = -0.72f, hipL = -90f, hipR = -90f, kneeL = 150f, kneeR = 150f, spreadLegs = 45f, shoulderL = -25f, shoulderR = -25f, spreadArms = 20f },
        _ => new Pose { shoulderL = 4f * MathF.Sin(t * 1.3f), shoulderR = -4f * MathF.Sin(t * 1.3f), spreadArms = 6f },
    };

    private static Pose Stride(float w, float swing, float bob)
    {
        float s = MathF.Sin(w);
        return new Pose
        {
            height = MathF.Abs(s) * bob,
            hipL = -swing * s, hipR = swing * s,
            kneeL = MathF.Max(0, s) * swing * 1.4f, kneeR = MathF.Max(0, -s) * swing * 1.4f,
            shoulderL = swing * s * 1.1f, shoulderR = -swing * s * 1.1f, spreadArms = 8f,
        };
    }

    private static Pose Seated(float height, float hip, float knee, float shoulder, float pitch) =>
        new() { height = height, pitch = pitch, hipL = hip, hipR = hip, kneeL = knee, kneeR = knee, shoulderL = shoulder, shoulderR = shoulder };

    private static Pose Pedal(float w)
    {
        float s = MathF.Sin(w);
        var p = Seated(-0.12f, -75f, 80f, -62f, 18f);
        p.hipL += 22f * s; p.kneeL -= 28f * s;
        p.hipR -= 22f * s; p.kneeR += 28f * s;
        return p;
    }

    private static Pose Crawl(float w, float pitch) => new()
    {
        height = -0.86f, pitch = pitch,
        hipL = 14f * MathF.Sin(w * 2.2f), hipR = -14f * MathF.Sin(w * 2.2f),
        shoulderL = -90f + 110f * MathF.Sin(w), shoulderR = -90f - 110f * MathF.Sin(w),
        spreadArms = 12f,
    };

    private static Pose Tread(float w) => new()
    {
        height = -0.7f + 0.05f * MathF.Sin(w * 1.3f),
        hipL = -20f + 15f * MathF.Sin(w), hipR = -20f - 15f * MathF.Sin(w), kneeL = 30f, kneeR = 30f,
        spreadArms = 65f + 18f * MathF.Sin(w * 1.5f), shoulderL = -20f, shoulderR = -20f,
    };

    private void Apply(in Pose p)
    {
        _body.localPosition = _bodyBase + new Vector3(0, p.height, 0);
        _body.localRotation = MathUtil.FromEuler(p.pitch, 0, 0);
        _hipL.localRotation = MathUtil.FromEuler(p.hipL, 0, -p.spreadLegs);
        _hipR.localRotation = MathUtil.FromEuler(p.hipR, 0, p.spreadLegs + p.liftR);
        _kneeL.localRotation = MathUtil.FromEuler(p.kneeL, 0, 0);
        _kneeR.localRotation = MathUtil.FromEuler(p.kneeR, 0, 0);
        _shoulderL.localRotation = MathUtil.FromEuler(p.shoulderL, 0, -p.spreadArms);
        _shoulderR.localRotation = MathUtil.FromEuler(p.shoulderR, 0, p.spreadArms);
    }
}
