using System.Runtime.CompilerServices;

namespace Cradle.Engine;

/// <summary>
/// Sort and sweep on x over the registered colliders. Yields the pairs whose world bounds overlap and that may
/// interact, as keys (lower registry index in the high half) in ascending order, so that contacts come in the
/// order of an all-pairs loop over the registry. The x order is kept from step to step, so sorting is nearly free.
/// <para>A collider is active when it is a trigger or has a dynamic body. Two passive colliders never interact,
/// so passive ones only look for active ones: a pile of resting kinematic bodies costs nothing among itself.</para>
/// </summary>
internal static class BroadPhase
{
    private struct Entry
    {
        public float minX, maxX;
        public int index;
        public bool active;
    }

    private static Entry[] _order = new Entry[256];
    private static int[] _actives = new int[256];    // positions in _order of the active entries, ascending
    private static float[] _minX = new float[256], _maxX = new float[256];  // by registry index, kept current through pushes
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

    private static bool IsActive(Collider c) => c.isTrigger || c.body is { isDynamic: true };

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
                _order = new Entry[size]; _actives = new int[size];
                _minX = new float[size]; _maxX = new float[size];
            }
            for (int i = 0; i < n; i++) _order[i].index = i;
            _count = n;
            _version = PhysicsRegistry.colliderVersion;
        }

        var order = _order;
        for (int i = 0; i < n; i++)
        {
            ref var e = ref order[i];
            var c = list[e.index];
            e.minX = _minX[e.index] = c.shape.min.X;
            e.maxX = _maxX[e.index] = c.shape.max.X;
            e.active = IsActive(c);
        }

        // Insertion sort: the order of the last step is nearly right.
        for (int i = 1; i < n; i++)
        {
            var e = order[i];
            int k = i - 1;
            while (k >= 0 && order[k].minX > e.minX) { order[k + 1] = order[k]; k--; }
            order[k + 1] = e;
        }

        int activeCount = 0;
        for (int i = 0; i < n; i++)
            if (order[i].active) _actives[activeCount++] = i;

        // Every pair with an active side, found from its first entry in x order: an active entry looks at all
        // the entries after it, a passive one at the active entries after it.
        int count = 0;
        int nextActive = 0;
        for (int p = 0; p < n; p++)
        {
            float maxX = order[p].maxX;
            int ia = order[p].index;
            var a = list[ia];
            if (order[p].active)
            {
                nextActive++;
                for (int q = p + 1; q < n && order[q].minX <= maxX; q++)
                    TryAdd(a, ia, list, order[q].index, ref count);
            }
            else
            {
                for (int s = nextActive; s < activeCount && order[_actives[s]].minX <= maxX; s++)
                    TryAdd(a, ia, list, order[_actives[s]].index, ref count);
            }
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

    private static void TryAdd(Collider a, int ia, List<Collider> list, int ib, ref int count)
    {
        var b = list[ib];
        if (!a.shape.BoundsOverlap(b.shape) || !ContactTracker.ShouldPair(a, b, out _)) return;
        if (count == _pairs.Length) Array.Resize(ref _pairs, count * 2);
        _pairs[count++] = Key(ia, ib);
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
