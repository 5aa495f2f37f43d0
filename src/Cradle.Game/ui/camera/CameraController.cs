/// <summary>
/// The camera rig of the production floor: one-finger sideways drag within bounds, and a wider field of view on
/// screens taller than 16:9 so that the same width of the row stays in view. A gamepad's left stick moves it along
/// the row too, unless a popup covers the floor.
/// </summary>
public sealed class CameraController : Component
{
    private const float ReferenceAspect = 1.77f;
    private const float FollowRate = 100f;
    /// <summary>World units a second with the stick pushed all the way: about two girls a second.</summary>
    private const float StickSpeed = 6f;

    /// <summary>The camera whose field of view is adapted.</summary>
    public Camera _camera = null!;
    public Camera? _mainCamera;
    /// <summary>Open interval of allowed rig x: x is the minimum, y the maximum.</summary>
    public Vector2 _xPositionRange;
    public float _startY;
    public float _startZ;
    public Vector3 _hitPosition;
    public Vector3 _currentPosition;
    public Vector3 _cameraPosition;

    private float _baseFieldOfView;
    private int _fittedWidth, _fittedHeight;

    /// <summary>Where the rig stood when the scene was rebuilt in place (a language switch), to stand there again.</summary>
    private static float? _carriedX;

    /// <summary>Keeps the current rig's place along the row for the rebuilt scene's rig to take up.</summary>
    public static void CarryAcrossRebuild() => _carriedX = World.FindObjectOfType<CameraController>()?.transform.position.X;

    /// <summary>A new run carries no place over.</summary>
    public static void Reset() => _carriedX = null;

    protected override void Awake()
    {
        _mainCamera = Camera.main ?? _camera;
        var p = transform.position;
        _startY = p.Y;
        _startZ = p.Z;
        _baseFieldOfView = _camera.fieldOfView;
        FitFieldOfView();
        if (_carriedX is { } x)
        {
            _carriedX = null;
            Pan(x - p.X);
        }
    }

    /// <summary>Widens the view on screens taller than 16:9; again whenever the window changes size.</summary>
    private void FitFieldOfView()
    {
        _fittedWidth = Screen.width;
        _fittedHeight = Screen.height;
        float aspect = Screen.height / (float)Screen.width;
        _camera.fieldOfView = aspect > ReferenceAspect ? _baseFieldOfView * (aspect / ReferenceAspect) : _baseFieldOfView;
    }

    protected override void Update()
    {
        if (Screen.width != _fittedWidth || Screen.height != _fittedHeight) FitFieldOfView();
        if (Input.GetMouseButtonDown(0))
        {
            _hitPosition = new Vector3(Input.mousePosition, 0f);
            _cameraPosition = transform.position;
        }
        if (Input.GetMouseButton(0) && !Extensions.IsMouseOverUI())
        {
            _currentPosition = new Vector3(Input.mousePosition, 0f);
            Drag();
        }
        else if (Input.padStick.X != 0 && !FloorCovered()) Pan(Input.padStick.X * StickSpeed * Time.deltaTime);
    }

    private void Pan(float dx)
    {
        var p = transform.position;
        float x = Math.Clamp(p.X + dx, _xPositionRange.X + 0.01f, _xPositionRange.Y - 0.01f);
        transform.position = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>
    /// A popup or a screen lies over the middle of the floor (where a drag would start on the row); the girls' own
    /// cards, on the world canvas, are part of the floor.
    /// </summary>
    private static bool FloorCovered()
    {
        var hit = EventSystem.Raycast(new Vector2(Screen.width * 0.5f, Screen.height * 0.5f));
        return hit is not null && hit.canvas is { renderMode: not RenderMode.WorldSpace };
    }

    private void Drag()
    {
        if (_mainCamera is null) return;
        float depth = _cameraPosition.Y;
        float currentX = _mainCamera.ScreenToWorldPoint(new Vector3(_currentPosition.X, _currentPosition.Y, depth)).X;
        float pressX = _mainCamera.ScreenToWorldPoint(new Vector3(_hitPosition.X, _hitPosition.Y, depth)).X;
        float targetX = _cameraPosition.X - (currentX - pressX);
        if (targetX <= _xPositionRange.X || targetX >= _xPositionRange.Y) return;
        float fraction = MathF.Min(Time.deltaTime * FollowRate, 1f);
        transform.position = Vector3.Lerp(transform.position, new Vector3(targetX, _startY, _startZ), fraction);
    }
}
