using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;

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

    public float MovementSpeed => _movementSpeed;

    protected override void Start()
    {
        _joystick = GlobalReferencesManager.Instance?.GetReference<MetaUIManager>()?.Joystick;
        _movementSpeed = _metaConfig.playerCharacterMovementSpeed;
        _mainCamera = Camera.main;
        // Taken once: the following camera turns a little as it catches up, and the stick must not drift with it.
        UpdateCameraDirections();
    }

    public void SetMovementSpeed(float speed) => _movementSpeed = speed;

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

        _rigidbody.velocity = new Vector3(d.X * _movementSpeed, _rigidbody.velocity.Y, d.Z * _movementSpeed);
        float length = d.Length();
        _animator.SetFloat(_speedHash, length);
        if (length > 0)
        {
            var look = MathUtil.LookRotation(new Vector3(d.X, 0, d.Z), Vector3.UnitY);
            _view.rotation = MathUtil.RotateTowards(_view.rotation, look, _metaConfig.playerCharacterRotationSpeed * Time.fixedDeltaTime);
        }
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
