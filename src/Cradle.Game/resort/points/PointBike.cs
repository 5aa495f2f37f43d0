/*
 * Runs a rest on the bike as two chains of steps with a riding phase between them. PlayAnimation
 * starts Mount then Ride, while LoadAnimation skips the mounting and places the girl straight into
 * the ride pose. Both paths record the pedals' rotation, then start the pedal turning alongside
 * OnAnimationPlaying. OnAnimationEnd stops both, puts the pedals back and starts the chain that
 * ends in OnAnimationEndCallback.
 */
namespace _CLIENT.Scripts.MetaScene;

/// <summary>An exercise bike: the girl mounts, pedals (the pedals turn) for the rest, and gets off.</summary>
public sealed class PointBike : MetaRestPoint
{
    public Transform _pedals = null!;
    /// <summary>Degrees per second.</summary>
    public float _pedalsRotationSpeed = 360f;
    private Quaternion _pedalsStartRotation = Quaternion.Identity;

    private static readonly int _hashToBike = Animator.StringToHash("toBike");
    private static readonly int _hashFromBike = Animator.StringToHash("fromBike");
    private static readonly int _hashRide = Animator.StringToHash("ride");

    // A rest begins and ends every minute or so at every point: the steps are kept bodies.
    private readonly StepRoutine _mount, _getOff;
    private readonly PedalsRoutine _pedalling;

    public PointBike()
    {
        _mount = new StepRoutine(Mount, Ride);
        _getOff = new StepRoutine(static () => Seconds(0.25f), GetOff, EndRest);
        _pedalling = new PedalsRoutine(this);
    }
    private GirlMeta _girl = null!;

    protected override void PlayAnimation()
    {
        _pedalsStartRotation = _pedals.localRotation;
        StartCoroutine(_mount.Free());
    }

    private object? Mount()
    {
        _girl = _assignedGirl!;
        var arrive = StepOntoAnimationPoint(1f);
        _girl.PlayAnimation(_hashToBike);
        return arrive;
    }

    private object? Ride()
    {
        SaveData();
        _girl.PlayAnimation(_hashRide);
        StartCoroutine(RotatePedals());
        StartCoroutine(OnAnimationPlaying());
        return null;
    }

    private PedalsRoutine RotatePedals()
    {
        // The kept body holds one run's state, so while it is in use a fresh one is handed out and
        // not stored.
        return _pedalling.InUse ? new PedalsRoutine(this) : _pedalling;
    }

    /// <summary>Turns the pedals every frame until stopped.</summary>
    private sealed class PedalsRoutine : ReusableRoutine
    {
        private readonly PointBike _bike;

        public PedalsRoutine(PointBike bike) { _bike = bike; }

        protected override void Restart() { }

        public override bool MoveNext()
        {
            var b = _bike;
            // Scaling by deltaTime keeps the speed independent of frame rate: 360 degrees per
            // second at 1/60 s gives 6 degrees, converted to radians for the quaternion.
            b._pedals.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, b._pedalsRotationSpeed * Time.deltaTime * MathUtil.Deg2Rad);
            Current = null;
            return true;
        }
    }

    protected override void LoadAnimation()
    {
        _pedalsStartRotation = _pedals.localRotation;
        PlaceAtAnimationPoint(_hashRide);
        StartCoroutine(RotatePedals());
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void OnAnimationEnd()
    {
        // PedalsRoutine.MoveNext always returns true, so only this stop ends the turning. It must
        // precede starting _getOff, which it would otherwise stop too.
        StopAllCoroutines();
        _pedals.localRotation = _pedalsStartRotation;
        StartCoroutine(_getOff.Free());
    }

    private object? GetOff()
    {
        // Read again because Mount, which also sets _girl, does not run when the rest began in
        // LoadAnimation.
        _girl = _assignedGirl!;
        _girl.PlayAnimation(_hashFromBike);
        return WalkToMovePoint(_girl, 1f);
    }

    private object? EndRest()
    {
        OnAnimationEndCallback();
        return null;
    }
}
