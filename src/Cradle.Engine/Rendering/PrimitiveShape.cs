namespace Cradle.Engine;

/// <summary>The mesh shapes the renderer knows. Each is centred on its object and one unit across; the capsule is
/// two units tall (so scaling its height keeps its ends round) and the plane is a unit square facing up.</summary>
public enum PrimitiveShape { Cube, Sphere, Cylinder, Capsule, Plane, Cone, Torus }
