using System.Runtime.CompilerServices;

namespace Cradle.Engine;

/// <summary>
/// Sort and sweep on x over the registered colliders. Yields the pairs whose world bounds overlap and that may
/// interact, as keys (lower registry index in the high half) in ascending order, so that contacts come in the
/// order of an all-pairs loop over the registry. The x order is kept from step to step, so sorting is nearly free.
/// <para>Each collider falls in a role by what it can pair with (<see cref="ContactTracker.ShouldPair"/>): a trigger
/// with a body or a dynamic solid pairs with anything and looks at every entry after it; the others look only at
/// the roles they can pair with. A trigger without a body meets only colliders with one, a kinematic solid only
/// triggers and dynamic bodies, a solid without a body only those that pair with anything: a row of bodiless
/// triggers over a pile of resting kinematic bodies checks only the trigger–body pairs.</para>
/// </summary>
internal static class BroadPhase
{
    private enum Role : byte { Any, BodilessTrigger, KinematicSolid, StaticSolid }

    private struct Entry
    {
        public float minX, maxX;
        public int index;
        public Role role;
    }

    private static Entry[] _order = new Entry[256];
    // Positions in _order of the entries of each role that others look up, ascending.
    private static int[] _any = new int[256], _bodilessTriggers = new int[256], _kinematicSolids = new int[256];
    // By registry index: the x extent, kept current by every rebuild of a shape (the step's, a push's, a query's),
    // and the role, noted as the step refreshes each collider. The sort reads these instead of visiting the colliders.
    private static float[] _minX = new float[256], _maxX = new float[256];
    private static Role[] _roles = new Role[256];
    private static int _count;
    private static int _version = -1;
    private static long[] _pairs = new long[512];

    public static int PairCount { get; private set; }

    public static long[] Pairs => _pairs;

    public static void Reset()
    {
        _count = 0;
        _version = -1;
        PairCount = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long Key(int i, int j) => i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i;

    public static int First(long key) => (int)(key >> 32);
    public static int Second(long key) => (int)(uint)key;

    /// <summary>A shape was built again: its x extent, for the sort (a collider not in the registry, or not yet in the arrays, is read when the registry is next sorted).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void NoteBounds(Collider c)
    {
        int i = c.registryIndex;
        if ((uint)i >= (uint)_minX.Length) return;
        _minX[i] = c.shape.min.X;
        _maxX[i] = c.shape.max.X;
    }

    /// <summary>The collider at registry index <paramref name="i"/> as this step found it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void NoteRole(int i, Collider c)
    {
        if ((uint)i < (uint)_roles.Length) _roles[i] = RoleOf(c, Physics.triggersNeedRigidbody);
    }

    /// <summary>The collider's role from what the step's start found of its body.</summary>
    private static Role RoleOf(Collider c, bool triggersNeedRigidbody)
    {
        if (c.isTrigger) return c.body is null && triggersNeedRigidbody ? Role.BodilessTrigger : Role.Any;
        if (c.body is null) return Role.StaticSolid;
        return c.bodyWasDynamic ? Role.Any : Role.KinematicSolid;
    }

    /// <summary>Finds this step's candidate pairs from the colliders' current shapes.</summary>
    public static void Collect()
    {
        var list = PhysicsRegistry.Colliders;
        int n = list.Count;
        if (_version != PhysicsRegistry.colliderVersion || _count != n)
        {
            if (_order.Length < n)
            {
                int size = Math.Max(n, _order.Length * 2);
                _order = new Entry[size];
                _any = new int[size]; _bodilessTriggers = new int[size]; _kinematicSolids = new int[size];
                _minX = new float[size]; _maxX = new float[size]; _roles = new Role[size];
            }
            // The registry changed: every place may hold another collider now, so all are read from the colliders.
            bool triggersNeedRigidbody = Physics.triggersNeedRigidbody;
            for (int i = 0; i < n; i++)
            {
                _order[i].index = i;
                var c = list[i];
                _minX[i] = c.shape.min.X;
                _maxX[i] = c.shape.max.X;
                _roles[i] = RoleOf(c, triggersNeedRigidbody);
            }
            _count = n;
            _version = PhysicsRegistry.colliderVersion;
        }

        var order = _order;
        float[] mins = _minX, maxs = _maxX;
        var roles = _roles;
        for (int i = 0; i < n; i++)
        {
            ref var e = ref order[i];
            int index = e.index;
            e.minX = mins[index];
            e.maxX = maxs[index];
            e.role = roles[index];
        }

        // Insertion sort: the order of the last step is nearly right, and most entries stay where they are.
        for (int i = 1; i < n; i++)
        {
            if (order[i - 1].minX <= order[i].minX) continue;
            var e = order[i];
            int k = i - 1;
            while (k >= 0 && order[k].minX > e.minX) { order[k + 1] = order[k]; k--; }
            order[k + 1] = e;
        }

        int anyCount = 0, triggerCount = 0, kinematicCount = 0;
        for (int i = 0; i < n; i++)
        {
            switch (order[i].role)
            {
                case Role.Any: _any[anyCount++] = i; break;
                case Role.BodilessTrigger: _bodilessTriggers[triggerCount++] = i; break;
                case Role.KinematicSolid: _kinematicSolids[kinematicCount++] = i; break;
            }
        }

        // Every pair that may interact, found from its first entry in x order: one that pairs with anything looks at
        // all the entries after it, the others at the entries after it of the roles they pair with.
        int count = 0;
        int nextAny = 0, nextTrigger = 0, nextKinematic = 0;
        for (int p = 0; p < n; p++)
        {
            ref var first = ref order[p];
            float maxX = first.maxX;
            switch (first.role)
            {
                case Role.Any:
                    nextAny++;
                    for (int q = p + 1; q < n && order[q].minX <= maxX; q++)
                        TryAdd(list, ref first, ref order[q], ref count);
                    continue;
                case Role.BodilessTrigger:
                    nextTrigger++;
                    Scan(list, ref first, _kinematicSolids, nextKinematic, kinematicCount, ref count);
                    break;
                case Role.KinematicSolid:
                    nextKinematic++;
                    Scan(list, ref first, _bodilessTriggers, nextTrigger, triggerCount, ref count);
                    break;
            }
            Scan(list, ref first, _any, nextAny, anyCount, ref count);
        }
        SortPairs(count);
        PairCount = count;
    }

    /// <summary>Ascending keys; a step has a handful of pairs, which an insertion sort orders faster than a general sort.</summary>
    private static void SortPairs(int count)
    {
        if (count > 32) { Array.Sort(_pairs, 0, count); return; }
        var pairs = _pairs;
        for (int i = 1; i < count; i++)
        {
            long key = pairs[i];
            int k = i - 1;
            while (k >= 0 && pairs[k] > key) { pairs[k + 1] = pairs[k]; k--; }
            pairs[k + 1] = key;
        }
    }

    /// <summary>Tries the entries of one role from <paramref name="from"/> on, while they start within the first's reach.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Scan(List<Collider> list, ref Entry first, int[] positions, int from, int to, ref int count)
    {
        // Most entries have no candidate of the role at all: that is told here, without a call.
        if (from < to && _order[positions[from]].minX <= first.maxX) ScanFrom(list, ref first, positions, from, to, ref count);
    }

    private static void ScanFrom(List<Collider> list, ref Entry first, int[] positions, int from, int to, ref int count)
    {
        var order = _order;
        float maxX = first.maxX;
        for (int s = from; s < to && order[positions[s]].minX <= maxX; s++)
            TryAdd(list, ref first, ref order[positions[s]], ref count);
    }

    /// <summary>
    /// Adds the pair when the bounds overlap. The roles have already kept to pairs the contact rule allows; what
    /// is left of <see cref="ContactTracker.ShouldPair"/> is that one object or one body never pairs with itself.
    /// </summary>
    private static void TryAdd(List<Collider> list, ref Entry first, ref Entry second, ref int count)
    {
        Collider a = list[first.index], b = list[second.index];
        if (!a.shape.BoundsOverlap(b.shape) || a.gameObject == b.gameObject || (a.body is not null && a.body == b.body)) return;
        if (count == _pairs.Length) Array.Resize(ref _pairs, count * 2);
        _pairs[count++] = Key(first.index, second.index);
    }

    /// <summary>
    /// A collider pushed during the step may now overlap colliders it did not overlap when the pairs were
    /// collected: adds its pairs still to come (keys above <paramref name="current"/>) that overlap now to
    /// <paramref name="extra"/>, which is kept in descending order without repeats.
    /// </summary>
    public static void AddPairsAfterMove(Collider moved, long current, List<long> extra)
    {
        var list = PhysicsRegistry.Colliders;
        int m = moved.registryIndex;
        float minX = _minX[m] = moved.shape.min.X;
        float maxX = _maxX[m] = moved.shape.max.X;
        // Pairs after the current one: as its first side, the moved collider's partners lie beyond the second
        // side; as its second side, beyond the first.
        int ci = First(current), cj = Second(current);
        int from = (m == ci ? cj : ci) + 1;
        var mins = _minX; var maxs = _maxX;
        for (int k = from; k < _count; k++)
        {
            if (mins[k] > maxX || maxs[k] < minX || k == m) continue;
            var other = list[k];
            if (!moved.shape.BoundsOverlap(other.shape) || !ContactTracker.ShouldPair(moved, other, out _)) continue;
            long key = Key(m, k);
            int at = extra.BinarySearch(key, Descending.Instance);
            if (at < 0) extra.Insert(~at, key);
        }
    }

    private sealed class Descending : IComparer<long>
    {
        public static readonly Descending Instance = new();
        public int Compare(long x, long y) => y.CompareTo(x);
    }
}
