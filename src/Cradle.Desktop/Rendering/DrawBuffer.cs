namespace Cradle.Desktop.Rendering;

/// <summary>A list of structs that keeps its storage between frames (no allocation once it has grown).</summary>
public sealed class DrawBuffer<T> where T : struct
{
    private T[] _items;

    public DrawBuffer(int capacity = 256) { _items = new T[capacity]; }

    public int Count { get; private set; }
    public T[] Items => _items;

    public ref T this[int i] => ref _items[i];

    public void Clear() => Count = 0;

    public ref T Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        return ref _items[Count++];
    }

    /// <summary>Sorts the items in place. Array.Sort would wrap the comparer in a new delegate on every call.</summary>
    public void Sort<TComparer>(TComparer comparer) where TComparer : struct, IComparer<T> =>
        QuickSort(_items.AsSpan(0, Count), comparer);

    private static void QuickSort<TComparer>(Span<T> a, TComparer cmp) where TComparer : struct, IComparer<T>
    {
        while (a.Length > 16)
        {
            // Median of three as the pivot, moved to the end.
            int mid = a.Length / 2, last = a.Length - 1;
            if (cmp.Compare(a[mid], a[0]) < 0) Swap(a, mid, 0);
            if (cmp.Compare(a[last], a[0]) < 0) Swap(a, last, 0);
            if (cmp.Compare(a[last], a[mid]) < 0) Swap(a, last, mid);
            Swap(a, mid, last);
            ref T pivot = ref a[last];
            int store = 0;
            for (int i = 0; i < last; i++)
                if (cmp.Compare(a[i], pivot) < 0) Swap(a, i, store++);
            Swap(a, store, last);
            // Recurse into the smaller side, loop on the larger, so the stack stays shallow.
            if (store < a.Length - store - 1) { QuickSort(a[..store], cmp); a = a[(store + 1)..]; }
            else { QuickSort(a[(store + 1)..], cmp); a = a[..store]; }
        }
        for (int i = 1; i < a.Length; i++)
        {
            T item = a[i];
            int j = i - 1;
            while (j >= 0 && cmp.Compare(a[j], item) > 0) { a[j + 1] = a[j]; j--; }
            a[j + 1] = item;
        }
    }

    private static void Swap(Span<T> a, int i, int j)
    {
        if (i != j) (a[i], a[j]) = (a[j], a[i]);
    }
}
