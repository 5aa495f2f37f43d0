using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// A walkable grid over a rectangle of the ground (x and z), baked from the solid colliders standing on it: a cell is
/// blocked when a solid comes within <see cref="agentRadius"/> of its centre, so a path through free cells keeps an
/// agent of that radius clear of every obstacle. Paths are searched with A* over the eight neighbours (never cutting
/// a blocked corner) and then straightened where the line of sight allows.
/// </summary>
public sealed class NavGrid
{
    /// <summary>How far a blocked start or end is moved to the nearest free cell, in cells.</summary>
    private const int SnapCells = 6;

    public readonly Vector2 min;
    public readonly float cellSize;
    public readonly int width, depth;
    public readonly float agentRadius;
    public readonly float groundHeight;
    private readonly bool[] _blocked;

    // Search scratch, reused by every search (main thread only).
    private readonly float[] _cost;
    private readonly int[] _from;
    private readonly int[] _stamp;
    private int _search;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _cells = new();
    private readonly List<Vector3> _points = new();

    public NavGrid(Vector2 min, Vector2 max, float cellSize, float agentRadius, float groundHeight = 0f)
    {
        if (!(cellSize > 0)) throw new ArgumentOutOfRangeException(nameof(cellSize), "The cell size must be above 0.");
        this.min = min;
        this.cellSize = cellSize;
        this.agentRadius = MathF.Max(0, agentRadius);
        this.groundHeight = groundHeight;
        width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        int n = width * depth;
        _blocked = new bool[n];
        _cost = new float[n];
        _from = new int[n];
        _stamp = new int[n];
    }

    public int CellCount => _blocked.Length;

    /// <summary>
    /// Marks the cells near the solid colliders that stand between the ground and <paramref name="agentHeight"/>
    /// above it. Triggers, colliders outside <paramref name="layerMask"/> and colliders carried by a moving
    /// (non-kinematic) body are not obstacles.
    /// </summary>
    public void Bake(int layerMask = LayerMask.Everything, float agentHeight = 2f, float stepHeight = 0.1f)
    {
        Array.Clear(_blocked);
        var colliders = PhysicsRegistry.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.isTrigger || !c.isActiveAndEnabled || !LayerMask.Contains(layerMask, c.gameObject.layer)) continue;
            if (c.attachedRigidbody is { isKinematic: false }) continue;
            c.RefreshShape();
            var s = c.shape;
            if (s.max.Y <= groundHeight + stepHeight || s.min.Y >= groundHeight + agentHeight) continue;
            MarkShape(s);
        }
    }

    private void MarkShape(in WorldShape s)
    {
        float r = agentRadius;
        CellOf(new Vector3(s.min.X - r, 0, s.min.Z - r), out int x0, out int z0);
        CellOf(new Vector3(s.max.X + r, 0, s.max.Z + r), out int x1, out int z1);
        x0 = Math.Max(x0, 0); z0 = Math.Max(z0, 0);
        x1 = Math.Min(x1, width - 1); z1 = Math.Min(z1, depth - 1);
        float midY = (s.min.Y + s.max.Y) * 0.5f;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var centre = CellCentre(x, z);
                var p = new Vector3(centre.X, midY, centre.Z);
                var q = Geometry.ClosestPoint(p, s);
                float dx = p.X - q.X, dz = p.Z - q.Z;
                if (dx * dx + dz * dz < r * r || (dx == 0 && dz == 0)) _blocked[z * width + x] = true;
            }
    }

    /// <summary>Marks or frees one cell by hand (tests, tools).</summary>
    public void SetBlocked(int x, int z, bool blocked) => _blocked[z * width + x] = blocked;

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < width && z < depth && !_blocked[z * width + x];

    public bool IsWalkable(Vector3 p) => CellOf(p, out int x, out int z) && IsWalkable(x, z);

    /// <summary>The cell holding a world point; false (with the nearest cell) when the point is off the grid.</summary>
    public bool CellOf(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - min.X) / cellSize);
        z = (int)MathF.Floor((p.Z - min.Y) / cellSize);
        bool inside = x >= 0 && z >= 0 && x < width && z < depth;
        x = Math.Clamp(x, 0, width - 1);
        z = Math.Clamp(z, 0, depth - 1);
        return inside;
    }

    public Vector3 CellCentre(int x, int z) =>
        new(min.X + (x + 0.5f) * cellSize, groundHeight, min.Y + (z + 0.5f) * cellSize);

    /// <summary>
    /// Finds a path from <paramref name="from"/> to <paramref name="to"/> and writes its corners (ending at the exact
    /// target) into <paramref name="corners"/>. A start or end that lies just inside an obstacle's margin is moved
    /// to the nearest free cell; a target that no free cell reaches gives <see cref="NavPathStatus.Unreachable"/>
    /// and no corners. The search visits each cell at most once, so it always ends.
    /// </summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        CellOf(from, out int sx, out int sz);
        if (!CellOf(to, out int gx, out int gz)) return NavPathStatus.Unreachable;
        if (!NearestWalkable(ref sx, ref sz) || !NearestWalkable(ref gx, ref gz)) return NavPathStatus.Unreachable;
        int start = sz * width + sx, goal = gz * width + gx;
        if (!Search(start, goal)) return NavPathStatus.Unreachable;

        _cells.Clear();
        for (int c = goal; c != start; c = _from[c]) _cells.Add(c);
        _cells.Add(start);
        _cells.Reverse();
        Straighten(from, to, corners);
        return NavPathStatus.Complete;
    }

    private bool NearestWalkable(ref int x, ref int z)
    {
        if (IsWalkable(x, z)) return true;
        for (int ring = 1; ring <= SnapCells; ring++)
        {
            int bestX = -1, bestZ = -1, best = int.MaxValue;
            for (int dz = -ring; dz <= ring; dz++)
                for (int dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Abs(dx) != ring && Math.Abs(dz) != ring) continue;
                    int d = dx * dx + dz * dz;
                    if (d < best && IsWalkable(x + dx, z + dz)) { best = d; bestX = x + dx; bestZ = z + dz; }
                }
            if (bestX >= 0) { x = bestX; z = bestZ; return true; }
        }
        return false;
    }

    private static readonly (int dx, int dz, float cost)[] Steps =
    {
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, 1.41421356f), (1, -1, 1.41421356f), (-1, 1, 1.41421356f), (-1, -1, 1.41421356f),
    };

    private bool Search(int start, int goal)
    {
        _search++;
        _open.Clear();
        int gx = goal % width, gz = goal / width;
        Visit(start, 0, start);
        _open.Enqueue(start, 0);
        while (_open.TryDequeue(out int cell, out float priority))
        {
            if (cell == goal) return true;
            int cx = cell % width, cz = cell / width;
            if (priority > _cost[cell] + Heuristic(cx, cz, gx, gz) + 1e-4f) continue; // a stale entry
            foreach (var (dx, dz, stepCost) in Steps)
            {
                int nx = cx + dx, nz = cz + dz;
                if (!IsWalkable(nx, nz)) continue;
                if (dx != 0 && dz != 0 && (!IsWalkable(cx + dx, cz) || !IsWalkable(cx, cz + dz))) continue;
                int next = nz * width + nx;
                float cost = _cost[cell] + stepCost;
                if (_stamp[next] == _search && cost >= _cost[next]) continue;
                Visit(next, cost, cell);
                _open.Enqueue(next, cost + Heuristic(nx, nz, gx, gz));
            }
        }
        return false;
    }

    private void Visit(int cell, float cost, int from)
    {
        _stamp[cell] = _search;
        _cost[cell] = cost;
        _from[cell] = from;
    }

    /// <summary>Octile distance: exact on an open grid, so the search finds shortest paths.</summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + 0.41421356f * Math.Min(dx, dz);
    }

    /// <summary>
    /// Keeps only the points where the path must turn: from each corner, the furthest point of the cell path still
    /// in sight. A start or end moved off an obstacle's margin walks to its free cell first, or from it last.
    /// </summary>
    private void Straighten(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        _points.Clear();
        int first = _cells[0], last = _cells[^1];
        bool fromFree = IsWalkable(from);
        if (!fromFree) corners.Add(CellCentre(first % width, first / width));
        _points.Add(fromFree ? from : CellCentre(first % width, first / width));
        for (int i = 1; i < _cells.Count - 1; i++) _points.Add(CellCentre(_cells[i] % width, _cells[i] / width));
        bool toFree = IsWalkable(to);
        var end = toFree ? to : CellCentre(last % width, last / width);
        if (_cells.Count > 1 || !fromFree) _points.Add(end);

        int at = 0;
        while (at < _points.Count - 1)
        {
            int next = at + 1;
            for (int k = _points.Count - 1; k > at + 1; k--)
                if (Visible(_points[at], _points[k])) { next = k; break; }
            corners.Add(_points[next]);
            at = next;
        }
        if (corners.Count == 0 || !toFree || corners[^1] != to) corners.Add(to);
    }

    /// <summary>Whether the straight line between two points crosses only free cells (sampled at a quarter cell).</summary>
    public bool Visible(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        float length = MathF.Sqrt(dx * dx + dz * dz);
        int samples = Math.Max(1, (int)MathF.Ceiling(length / (cellSize * 0.25f)));
        for (int s = 0; s <= samples; s++)
        {
            float t = s / (float)samples;
            if (!IsWalkable(new Vector3(a.X + dx * t, 0, a.Z + dz * t))) return false;
        }
        return true;
    }
}

/// <summary>What a path search found.</summary>
public enum NavPathStatus
{
    /// <summary>A path reaches the target.</summary>
    Complete,
    /// <summary>No walkable path leads there (the target is enclosed, inside an obstacle, or off the grid).</summary>
    Unreachable,
}
