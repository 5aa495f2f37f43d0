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

    public void Sort(IComparer<T> comparer) => Array.Sort(_items, 0, Count, comparer);
}
