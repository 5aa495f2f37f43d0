namespace Cradle.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force (mass-dependent) applied over the next physics step.</summary>
    Force,
    /// <summary>An acceleration (mass-independent) applied over the next physics step.</summary>
    Acceleration,
    /// <summary>An instant change of momentum (mass-dependent).</summary>
    Impulse,
    /// <summary>An instant change of velocity.</summary>
    VelocityChange,
}
