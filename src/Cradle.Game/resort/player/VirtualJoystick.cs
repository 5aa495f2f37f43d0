namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// An on-screen stick: a press anywhere on the lower part of the screen (not on a button) puts the stick's base
/// there, and dragging away from it gives the direction. WASD and the arrow keys give one too, and win while held.
/// <see cref="Direction"/> has x right and y up, each in [-1, 1], with length at most 1.
/// </summary>
public sealed class VirtualJoystick : Component
{
    /// <summary>Drag distance, in reference pixels, for a full deflection.</summary>
    public float _radius = 110f;
    /// <summary>Presses below this fraction of the screen's height, from the top, start the stick.</summary>
    public float _activeFromTop = 0.3f;
    /// <summary>A deflection shorter than this (as a fraction of the radius) counts as none.</summary>
    public float _deadZone = 0.12f;
    /// <summary>The stick's base and knob; shown while dragging, at the press point.</summary>
    public RectTransform _base = null!;
    public RectTransform _knob = null!;

    private bool _dragging;
    private Vector2 _origin;
    private Vector2 _stick;

    public Vector2 Direction { get; private set; }
    public bool IsDragging => _dragging;

    protected override void Awake() => Show(false);

    protected override void OnDisable()
    {
        _dragging = false;
        Direction = Vector2.Zero;
        Show(false);
    }

    protected override void Update()
    {
        var pointer = Input.mousePosition;
        if (Input.pointerDown && !_dragging && pointer.Y >= Screen.height * _activeFromTop && !EventSystem.IsPointerOverGameObject())
        {
            _dragging = true;
            _origin = pointer;
            _base.screenPosition = pointer;
            Show(true);
        }
        if (_dragging && !Input.pointerHeld)
        {
            _dragging = false;
            Show(false);
        }

        _stick = Vector2.Zero;
        if (_dragging)
        {
            float pixelsPerUnit = _base.canvas?.scaleFactor ?? Screen.height / 1920f;
            var delta = (pointer - _origin) / (_radius * pixelsPerUnit);
            if (delta.Length() > 1f) delta = Vector2.Normalize(delta);
            _knob.screenPosition = _origin + delta * _radius * pixelsPerUnit;
            _stick = new Vector2(delta.X, -delta.Y); // screen y grows downwards
            if (_stick.Length() < _deadZone) _stick = Vector2.Zero;
        }

        var keys = Keys();
        Direction = keys != Vector2.Zero ? keys : _stick;
    }

    private static Vector2 Keys()
    {
        float x = 0, y = 0;
        if (Input.GetKey(Key.D) || Input.GetKey(Key.Right)) x += 1;
        if (Input.GetKey(Key.A) || Input.GetKey(Key.Left)) x -= 1;
        if (Input.GetKey(Key.W) || Input.GetKey(Key.Up)) y += 1;
        if (Input.GetKey(Key.S) || Input.GetKey(Key.Down)) y -= 1;
        var v = new Vector2(x, y);
        if (v == Vector2.Zero)
        {
            // A gamepad's stick walks as far as it is pushed.
            var pad = Input.padStick;
            return pad.LengthSquared() > 1 ? Vector2.Normalize(pad) : pad;
        }
        return Vector2.Normalize(v);
    }

    private void Show(bool shown)
    {
        _base.gameObject.SetActive(shown);
        _knob.gameObject.SetActive(shown);
    }
}
