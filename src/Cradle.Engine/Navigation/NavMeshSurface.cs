using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Bakes the scene's walkable grid from the solid colliders inside its rectangle, when the scene starts (every
/// collider of the scene is in place by then) and again on <see cref="BuildNavMesh"/> after the layout changes.
/// </summary>
public sealed class NavMeshSurface : Component
{
    /// <summary>Corners of the walkable rectangle on the ground (x, z).</summary>
    public Vector2 areaMin = new(-10, -10);
    public Vector2 areaMax = new(10, 10);
    public float cellSize = 0.25f;
    /// <summary>Clearance kept from every obstacle.</summary>
    public float agentRadius = 0.3f;
    public float agentHeight = 2f;
    public int layerMask = LayerMask.Everything;

    public NavGrid? grid { get; private set; }

    private bool _rebuild;

    protected internal override void Start() => BuildNavMesh();

    /// <summary>Rebakes on the next frame, once whatever changed the layout this frame has settled.</summary>
    public void BuildNavMeshSoon() => _rebuild = true;

    protected internal override void Update()
    {
        if (!_rebuild) return;
        _rebuild = false;
        BuildNavMesh();
    }

    public void BuildNavMesh()
    {
        grid = new NavGrid(areaMin, areaMax, cellSize, agentRadius, Physics.groundHeight);
        grid.Bake(layerMask, agentHeight);
        NavMesh.grid = grid;
    }

    protected internal override void OnDestroy()
    {
        if (NavMesh.grid == grid) NavMesh.grid = null;
    }
}
