namespace Cradle.Engine;

/// <summary>The mesh shapes the renderer knows. Each is centred on its object, one unit across.</summary>
public enum PrimitiveShape { Cube, Sphere, Cylinder, Capsule, Plane, Cone, Torus }
