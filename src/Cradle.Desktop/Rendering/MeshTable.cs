using Raylib_cs;

namespace Cradle.Desktop.Rendering;

/// <summary>Every uploaded mesh the scene draws, by index, so that a draw item names its mesh with one int.</summary>
public sealed class MeshTable
{
    private Mesh[] _meshes = new Mesh[64];

    public int Count { get; private set; }

    public ref readonly Mesh this[int index] => ref _meshes[index];

    public int Add(in Mesh mesh)
    {
        if (Count == _meshes.Length) Array.Resize(ref _meshes, Count * 2);
        _meshes[Count] = mesh;
        return Count++;
    }

    /// <summary>Forgets every mesh from <paramref name="count"/> on (their owners unload them).</summary>
    public void Truncate(int count)
    {
        Array.Clear(_meshes, count, Count - count);
        Count = count;
    }
}
