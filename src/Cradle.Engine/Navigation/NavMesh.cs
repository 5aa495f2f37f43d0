using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// The scene's walkable grid, baked by its <see cref="NavMeshSurface"/>. Without one, agents walk straight to their
/// destinations over open ground.
/// </summary>
public static class NavMesh
{
    public static NavGrid? grid { get; internal set; }

    /// <summary>A path between two points, or a straight line when there is no grid.</summary>
    public static NavPathStatus CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        if (grid is null)
        {
            corners.Clear();
            corners.Add(to);
            return NavPathStatus.Complete;
        }
        return grid.FindPath(from, to, corners);
    }

    public static void Reset() => grid = null;
}
