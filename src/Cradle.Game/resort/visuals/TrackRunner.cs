namespace _CLIENT.Scripts.MetaScene;

/// <summary>Carries the racetrack's runner round the oval, facing along it, while she is in her running state.</summary>
public sealed class TrackRunner : Component
{
    private const string RunState = "Run";

    public MetaRestPoint _point = null!;
    /// <summary>The oval's centre; the runner starts on its +z side (the point's animation spot).</summary>
    public Transform _centre = null!;
    public float _radiusX = 2.6f, _radiusZ = 1.3f;
    /// <summary>World units per second along the oval.</summary>
    public float _speed = 2.6f;
    private float _angle = MathF.PI / 2;

    protected override void LateUpdate()
    {
        var girl = _point.AssignedGirl;
        if (girl is null || !IsAlive(girl) || girl.Animator.GetCurrentStateName() != RunState)
        {
            _angle = MathF.PI / 2;
            return;
        }
        float circumference = MathF.PI * (_radiusX + _radiusZ);
        _angle -= _speed / circumference * 2 * MathF.PI * Time.deltaTime;
        var c = _centre.position;
        var at = new Vector3(c.X + _radiusX * MathF.Cos(_angle), c.Y, c.Z + _radiusZ * MathF.Sin(_angle));
        var tangent = new Vector3(_radiusX * MathF.Sin(_angle), 0, -_radiusZ * MathF.Cos(_angle));
        girl.transform.position = at;
        if (tangent.LengthSquared() > 1e-6f) girl.transform.rotation = MathUtil.LookRotation(tangent, Vector3.UnitY);
    }
}
