/// <summary>A billboard: keeps facing the main camera.</summary>
public sealed class LookAtCamera : Component
{
    /// <summary>Face the camera parallel to the screen instead of turning towards the camera's position.</summary>
    public bool _freezeZ;
    public Camera? _mainCamera;

    protected override void Awake() => _mainCamera = Camera.main;

    protected override void Update()
    {
        if (_mainCamera is null) return;
        var cam = _mainCamera.transform;
        if (_freezeZ) transform.rotation = MathUtil.LookRotation(-cam.forward, Vector3.UnitY);
        else transform.LookAt(cam.position);
    }
}
