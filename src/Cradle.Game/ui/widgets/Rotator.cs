/// <summary>Spins about its own axes at a constant rate.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees per second about the local x, y and z axes.</summary>
    public Vector3 _rotateVector;

    protected override void Update() =>
        transform.localRotation = Quaternion.Normalize(transform.localRotation * MathUtil.FromEuler(_rotateVector * Time.deltaTime));
}
