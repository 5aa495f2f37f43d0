namespace _CLIENT.Scripts.MetaScene;

/// <summary>Keeps the camera at its starting offset from the character, catching up smoothly, looking at it.</summary>
public sealed class CameraFollower : Component
{
    public Transform _target = null!;
    public float _followSpeed = 6f;
    /// <summary>When set, the camera stays where it is and only turns to the target (for tuning its placement).</summary>
    public bool _setupCameraPosInPlayMode;
    public bool _lookAtCharacterInEditor;
    /// <summary>When set, the camera starts at the target plus this (wherever the target starts), not where it was built.</summary>
    public Vector3? _startOffset;
    private Vector3 _offset;

    protected override void Start()
    {
        if (_startOffset is { } start) transform.position = _target.position + start;
        _offset = transform.position - _target.position;
        transform.SetParent(null, worldPositionStays: true);
    }

    protected override void LateUpdate()
    {
        if (!_setupCameraPosInPlayMode)
        {
            float t = Math.Clamp(_followSpeed * Time.deltaTime, 0f, 1f);
            transform.position = Vector3.Lerp(transform.position, _target.position + _offset, t);
        }
        var look = _target.position - transform.position;
        if (look.LengthSquared() < 1e-8f) return;
        // Pitch and yaw only: the look rotation keeps the world's up, so the roll is zero.
        transform.rotation = MathUtil.LookRotation(look, Vector3.UnitY);
    }
}
