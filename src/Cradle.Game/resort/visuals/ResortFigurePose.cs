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
    private string? _stateName;
    private Motion _motion;

    // The ease for a frame depends on the frame's step alone, which seldom changes: worked out again only when it does.
    private float _blendStep = float.NaN, _blendK;

    /// <summary>Joint angles in degrees: hips and shoulders swing forward when negative, knees bend back when positive.</summary>
    private struct Pose
    {
        /// <summary>
        /// The height is an offset from the body's starting position, and liftR raises the right
        /// leg sideways on top of spreadLegs. Fields a pose doesn't set stay at 0, the neutral
        /// stance.
        /// </summary>
        public float height, pitch, hipL, hipR, kneeL, kneeR, shoulderL, shoulderR, spreadLegs, spreadArms, liftR;

        /// <summary>
        /// Blends the raw angles without wrapping, so an arm going from -172 to 0 swings back
        /// through -86 instead of taking the shortest turn. A new field must be added here too, or
        /// it would stay 0 in the blended pose.
        /// </summary>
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
        // A random offset of up to about one full sine cycle, so that figures in the same state
        // don't move in step.
        _phase = Cradle.Engine.Random.Range(0f, 6.28f);
    }

    protected override void LateUpdate()
    {
        float t = Time.time * 1f + _phase;
        // States keep their names: the name is matched again only when the animator has moved to another state.
        string state = _animator.GetCurrentStateName();
        if (!ReferenceEquals(state, _stateName))
        {
            _stateName = state;
            _motion = MotionOf(state);
        }
        var target = Target(_motion, t);
        float k = BlendThisFrame();
        _current = Pose.Lerp(_current, target, k);
        Apply(_current);
        float breath = 1f + 0.02f * MathF.Sin(t * 2.4f);
        _torso.localScale = new Vector3(_torsoScale.X, _torsoScale.Y * breath, _torsoScale.Z);
    }

    /// <summary>What the figure is doing, read from its animator's state name.</summary>
    private enum Motion { Idle, Walk, Run, Bike, Ride, Sit, SitIdle, ToPool, Pool1, Pool2, Pool3, Yoga1, Yoga2, Yoga4, Yoga5 }

    private static Motion MotionOf(string state) => state switch
    {
        "Running" or "Walk" => Motion.Walk,
        "run" or "Run" => Motion.Run,
        "ToBike" or "FromBike" => Motion.Bike,
        "Ride" => Motion.Ride,
        "Sit" => Motion.Sit,
        "SitIdle" => Motion.SitIdle,
        "ToPool" => Motion.ToPool,
        "Pool1" => Motion.Pool1,
        "Pool2" => Motion.Pool2,
        "Pool3" => Motion.Pool3,
        "Yoga1" => Motion.Yoga1,
        "Yoga2" => Motion.Yoga2,
        "Yoga4" => Motion.Yoga4,
        "Yoga5" => Motion.Yoga5,
        _ => Motion.Idle,
    };

    private static Pose Target(Motion motion, float t) => motion switch
    {
        Motion.Walk => Stride(t * 11f, 34f, 0.05f),
        Motion.Run => Stride(t * 14f, 45f, 0.08f),
        Motion.Bike => Seated(-0.12f, -75f, 80f, -55f, 15f),
        Motion.Ride => Pedal(t * 9f),
        Motion.Sit => Seated(-0.42f, -90f, 90f, -10f, 0f),
        Motion.SitIdle => Seated(-0.42f, -88f, 88f, -20f, -18f) with { shoulderL = -20f + 6f * MathF.Sin(t * 1.5f) },
        Motion.ToPool => new Pose { height = -0.55f, shoulderL = -30f, shoulderR = -30f, spreadArms = 30f },
        Motion.Pool1 => Crawl(t * 5f, 80f),
        Motion.Pool2 => Crawl(-t * 4f, -80f),
        Motion.Pool3 => Tread(t * 3f),
        Motion.Yoga1 => new Pose { hipR = -25f, kneeR = 130f, liftR = 55f, shoulderL = -172f, shoulderR = -172f },
        Motion.Yoga2 => new Pose { hipL = -40f, kneeL = 45f, hipR = 35f, spreadArms = 90f },
        Motion.Yoga4 => new Pose { height = -0.12f, pitch = 75f, hipL = -75f, hipR = -75f, shoulderL = -160f, shoulderR = -160f },
        Motion.Yoga5 => new Pose { height = -0.72f, hipL = -90f, hipR = -90f, kneeL = 150f, kneeR = 150f, spreadLegs = 45f, shoulderL = -25f, shoulderR = -25f, spreadArms = 20f },
        _ => new Pose { shoulderL = 4f * MathF.Sin(t * 1.3f), shoulderR = -4f * MathF.Sin(t * 1.3f), spreadArms = 6f },
    };

    /// <summary>
    /// Opposite limbs mirror each other, and a knee bends just while its own hip is swung to the
    /// negative side. With swing 34 and s = 1, the hips are at -34 and 34, the left knee at 47.6,
    /// the right knee at 0. The absolute value lifts the body twice per cycle, once per step.
    /// </summary>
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

    /// <summary>
    /// Starts from the seated pose and moves the legs in opposition. At s = 1 the left leg extends
    /// (hip -53, knee 52) while the right is drawn up (hip -97, knee 108).
    /// </summary>
    private static Pose Pedal(float w)
    {
        float s = MathF.Sin(w);
        var p = Seated(-0.12f, -75f, 80f, -62f, 18f);
        p.hipL += 22f * s; p.kneeL -= 28f * s;
        p.hipR -= 22f * s; p.kneeR += 28f * s;
        return p;
    }

    /// <summary>
    /// The arms sweep in opposition between -200 and 20 degrees, and the legs kick 2.2 times as
    /// fast. Pool2 passes a negative pitch and a negative w, which tips the body the other way and
    /// runs the stroke backwards.
    /// </summary>
    private static Pose Crawl(float w, float pitch) => new()
    {
        height = -0.86f, pitch = pitch,
        hipL = 14f * MathF.Sin(w * 2.2f), hipR = -14f * MathF.Sin(w * 2.2f),
        shoulderL = -90f + 110f * MathF.Sin(w), shoulderR = -90f - 110f * MathF.Sin(w),
        spreadArms = 12f,
    };

    /// <summary>
    /// Keeps the body upright, bobbing between -0.75 and -0.65, while the arms open and close
    /// between 47 and 83 degrees.
    /// </summary>
    private static Pose Tread(float w) => new()
    {
        height = -0.7f + 0.05f * MathF.Sin(w * 1.3f),
        hipL = -20f + 15f * MathF.Sin(w), hipR = -20f - 15f * MathF.Sin(w), kneeL = 30f, kneeR = 30f,
        spreadArms = 65f + 18f * MathF.Sin(w * 1.5f), shoulderL = -20f, shoulderR = -20f,
    };

    private float BlendThisFrame()
    {
        float dt = Time.deltaTime;
        if (BitConverter.SingleToInt32Bits(dt) != BitConverter.SingleToInt32Bits(_blendStep))
        {
            _blendStep = dt;
            _blendK = 1f - MathF.Exp(-Blend * dt);
        }
        return _blendK;
    }

    private void Apply(in Pose p)
    {
        _body.localPosition = _bodyBase + new Vector3(0, p.height, 0);
        Turn(_body, p.pitch, 0, ref _bodyTurn);
        Turn(_hipL, p.hipL, -p.spreadLegs, ref _hipLTurn);
        Turn(_hipR, p.hipR, p.spreadLegs + p.liftR, ref _hipRTurn);
        Turn(_kneeL, p.kneeL, 0, ref _kneeLTurn);
        Turn(_kneeR, p.kneeR, 0, ref _kneeRTurn);
        Turn(_shoulderL, p.shoulderL, -p.spreadArms, ref _shoulderLTurn);
        Turn(_shoulderR, p.shoulderR, p.spreadArms, ref _shoulderRTurn);
    }

    /// <summary>The angles a joint was last turned to and the rotation they gave.</summary>
    private struct JointTurn
    {
        public float x, z;
        public Quaternion rotation;
        public bool turned;
    }

    private JointTurn _bodyTurn, _hipLTurn, _hipRTurn, _kneeLTurn, _kneeRTurn, _shoulderLTurn, _shoulderRTurn;

    // A held pose (sitting, a yoga pose) settles to the same angles frame after frame: while the angles and the
    // joint's rotation are still what the last turn left, the rotation would come out the same again.
    private static void Turn(Transform joint, float x, float z, ref JointTurn last)
    {
        if (last.turned && Same(x, last.x) && Same(z, last.z) && Same(joint.localRotation, last.rotation)) return;
        last.rotation = MathUtil.FromEuler(x, 0, z);
        last.x = x;
        last.z = z;
        last.turned = true;
        joint.localRotation = last.rotation;
    }

    // Bit for bit: -0 against 0 still counts as the change the arithmetic sees.
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool Same(Quaternion a, Quaternion b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z) && Same(a.W, b.W);
}
