using System.Numerics;
using Cradle.Engine;

namespace Cradle.Bench;

/// <summary>The cheapest useful per-frame work: drift a little along x.</summary>
public sealed class Mover : Component
{
    private static readonly Vector3 Velocity = new(0.05f, 0f, 0f);

    protected override void Update() => transform.localPosition += Velocity * Time.deltaTime;
}
