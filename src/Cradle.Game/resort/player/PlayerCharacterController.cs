namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// The player's character: walks where the joystick points, seen from the camera (any deflection is full speed),
/// turns its model towards the walking direction, and is carried by a physics body so that solids stop it.
/// </summary>
public sealed class PlayerCharacterController : Component
{
    public Transform _view = null!;
    public Animator _animator = null!;
    public Rigidbody _rigidbody = null!;
    public MetaConfig _metaConfig = new();
    /// <summary>While false the character is held still.</summary>
    public bool canMove = true;

    private VirtualJoystick? _joystick;
    private float _movementSpeed;
    private Camera? _mainCamera;
    private Vector3 _cameraDirectionX = Vector3.UnitX;
    private Vector3 _cameraDirectionZ = -Vector3.UnitZ;

    private static readonly int _speedHash = Animator.StringToHash("speed");

    /// <summary>The character's body radius; the probes that find a way round an obstacle are this size.</summary>
    public float _radius = 0.36f;
    /// <summary>How far sideways a character stopped head-on at an obstacle looks for a way past its end.</summary>
    public float _slideReach = 0.9f;
    private const float SlideStep = 0.1f;
    private const float ProbeAhead = 0.12f;
    private const float ProbeHeight = 0.45f;
    // Moved less than this share of a step's walk: the character is stopped against something.
    private const float StuckShare = 0.3f;
    /// <summary>
    /// The ground the figure covers as the camera shows it, where a coin is picked up: this far round the feet, and
    /// stretched <see cref="_pickupBehind"/> away from the camera, where the upright figure is drawn over the ground.
    /// </summary>
    public float _pickupRadius = 0.62f;
    public float _pickupBehind = 0.35f;
    private static readonly Collider[] Touching = new Collider[16];
    private Vector3 _lastPosition;
    private Vector3 _slide;

    public float MovementSpeed => _movementSpeed;

    /// <summary>Where a visit starts, from the loaded save (the scene's layout knows its reception and gate).</summary>
    public Func<GameData?, Vector3>? _visitStart;

    // After the scene's save is loaded (its owner wakes first): the visit starts where the last one ended.
    protected override void Awake()
    {
        if (_visitStart is not null) transform.position = _visitStart(SaveLoad.GameData);
        _lastPosition = transform.position;
    }

    protected override void Start()
    {
        _joystick = GlobalReferencesManager.Instance?.GetReference<MetaUIManager>()?.Joystick;
        _movementSpeed = _metaConfig.playerCharacterMovementSpeed;
        _mainCamera = Camera.main;
        // Taken once: the following camera turns a little as it catches up, and the stick must not drift with it.
        UpdateCameraDirections();
    }

    public void SetMovementSpeed(float speed) => _movementSpeed = speed;

    /// <summary>Whether a thing lying at <paramref name="point"/> is under the figure as the player sees it.</summary>
    public bool Reaches(Vector3 point)
    {
        var v = point - transform.position;
        v.Y = 0;
        float along = Math.Clamp(Vector3.Dot(v, _cameraDirectionZ), 0f, _pickupBehind);
        return (v - _cameraDirectionZ * along).LengthSquared() <= _pickupRadius * _pickupRadius;
    }

    /// <summary>A collider that belongs to the player character (the only one that acts on the world).</summary>
    public static bool IsPlayer(Collider? other) =>
        other is not null && other.GetComponentInParent<PlayerCharacterController>() is not null;

    protected override void FixedUpdate()
    {
        if (!canMove)
        {
            _rigidbody.velocity = Vector3.Zero;
            _animator.SetFloat(_speedHash, 0f);
            return;
        }
        var stick = _joystick?.Direction ?? Vector2.Zero;
        var d = stick.X * _cameraDirectionX + stick.Y * _cameraDirectionZ;
        if (d.LengthSquared() > 1e-8f) d = Vector3.Normalize(d);
        else d = Vector3.Zero;

        float length = d.Length();
        var walk = length > 0 ? AroundObstacles(d) : d;
        _lastPosition = transform.position;
        // Every save of the visit keeps where the manager stands: the next visit starts there.
        if (SaveLoad.GameData is { } data)
        {
            data.metaPlayerPlaced = true;
            data.metaPlayerX = _lastPosition.X;
            data.metaPlayerZ = _lastPosition.Z;
        }
        _rigidbody.velocity = new Vector3(walk.X * _movementSpeed, _rigidbody.velocity.Y, walk.Z * _movementSpeed);
        _animator.SetFloat(_speedHash, length);
        if (length > 0)
        {
            var look = MathUtil.LookRotation(new Vector3(d.X, 0, d.Z), Vector3.UnitY);
            _view.rotation = MathUtil.RotateTowards(_view.rotation, look, _metaConfig.playerCharacterRotationSpeed * Time.fixedDeltaTime);
        }
    }

    /// <summary>
    /// The way to walk for stick direction <paramref name="d"/>. Stopped head-on at a post or a fence end (where the
    /// contact leaves no sideways slide), the character slides sideways towards the nearest way past it within
    /// <see cref="_slideReach"/>, and walks on once the way ahead is free: a gate need not be lined up exactly.
    /// </summary>
    private Vector3 AroundObstacles(Vector3 d)
    {
        var pos = transform.position;
        if (!Blocked(pos, d, out _))
        {
            _slide = Vector3.Zero;
            return d;
        }
        // Keep the side chosen while the stick points the same way and the side stays free.
        if (_slide != Vector3.Zero && MathF.Abs(Vector3.Dot(_slide, d)) < 0.2f && !Blocked(pos, _slide, out _)) return _slide;
        _slide = Vector3.Zero;

        var moved = pos - _lastPosition;
        moved.Y = 0;
        if (moved.Length() > StuckShare * _movementSpeed * Time.fixedDeltaTime) return d; // the contact slides it
        Blocked(pos, d, out var obstacle);
        var side = new Vector3(-d.Z, 0, d.X);
        // Towards the obstacle's nearer end first: the side the character already stands out to.
        if (obstacle is not null && Vector3.Dot(pos - obstacle.bounds.center, side) < 0) side = -side;
        for (float s = SlideStep; s <= _slideReach + 1e-4f; s += SlideStep)
        {
            if (!Blocked(pos + side * s, d, out _)) return _slide = side;
            if (!Blocked(pos - side * s, d, out _)) return _slide = -side;
        }
        return d; // a wall: the contact holds it
    }

    /// <summary>Whether a solid that does not move (a fence, a post, equipment) stands a little ahead of <paramref name="at"/>.</summary>
    private bool Blocked(Vector3 at, Vector3 direction, out Collider? obstacle)
    {
        obstacle = null;
        var probe = at + direction * ProbeAhead + new Vector3(0, ProbeHeight, 0);
        int n = Physics.OverlapSphereNonAlloc(probe, _radius, Touching, queryTriggers: false);
        for (int i = 0; i < n; i++)
        {
            var c = Touching[i];
            Touching[i] = null!;
            if (obstacle is not null) continue;
            var body = c.attachedRigidbody;
            if (body == _rigidbody || body is { isKinematic: false }) continue; // itself, or something it pushes
            obstacle = c;
        }
        return obstacle is not null;
    }

    private void UpdateCameraDirections()
    {
        if (_mainCamera is null || !IsAlive(_mainCamera)) return;
        // Looking along its forward with y up, a camera has the screen's right on its transform's −x (the world is
        // right-handed and an unturned object faces +z, towards the viewer).
        var right = -_mainCamera.transform.right;
        var forward = _mainCamera.transform.forward;
        right.Y = 0;
        forward.Y = 0;
        if (right.LengthSquared() > 1e-6f) _cameraDirectionX = Vector3.Normalize(right);
        if (forward.LengthSquared() > 1e-6f) _cameraDirectionZ = Vector3.Normalize(forward);
    }
}
