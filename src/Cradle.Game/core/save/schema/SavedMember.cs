using System.Text.Json;

/// <summary>A reference to one field of a record, which may be a class or a struct held in an array or a list.</summary>
public delegate ref TField FieldRef<TRecord, TField>(ref TRecord record);

/// <summary>
/// One saved member of a record type: its name in the file, its default, how it is written and how it is read
/// and checked. The tables in <see cref="SavedFields"/> declare each member once; the writer, the reader and the
/// format test all go through them.
/// </summary>
public abstract class SavedMember<T>
{
    protected SavedMember(string name)
    {
        Name = name;
        Key = JsonEncodedText.Encode(name);
        Utf8Name = System.Text.Encoding.UTF8.GetBytes(name);
    }

    public string Name { get; }

    /// <summary>The name as the file's bytes, for matching without transcoding at every member read.</summary>
    public byte[] Utf8Name { get; }

    /// <summary>The name, encoded once for the writer.</summary>
    public JsonEncodedText Key { get; }

    /// <summary>The nested record a member holds (the items of an array of objects), or null for a plain value.</summary>
    public virtual object? Nested => null;

    public abstract void SetDefault(ref T record);

    public abstract void Write(Utf8JsonWriter w, ref T record, SaveWriting context);

    /// <summary>Reads the member's value into the record; a bad value is mended on the spot and noted in the context.</summary>
    public abstract void Read(JsonElement value, ref T record, SaveReading context);
}

/// <summary>The members of one record type, in file order, with an optional check of the whole record once read.</summary>
public sealed class SavedRecord<T>
{
    /// <summary>A check over members that only make sense together (a date); returns the problem after mending it, or null.</summary>
    public delegate string? RecordCheck(ref T record);

    private readonly SavedMember<T>[] _members;
    private readonly RecordCheck? _check;

    public SavedRecord(SavedMember<T>[] members, RecordCheck? check = null)
    {
        _members = members;
        _check = check;
    }

    public IReadOnlyList<SavedMember<T>> Members => _members;

    /// <summary>The same members without the whole-record check.</summary>
    public SavedRecord<T> WithoutCheck() => new(_members);

    public void SetDefaults(ref T record)
    {
        foreach (var m in _members) m.SetDefault(ref record);
    }

    public void Write(Utf8JsonWriter w, ref T record, SaveWriting context)
    {
        w.WriteStartObject();
        foreach (var m in _members)
        {
            context.path.Push(m.Name);
            m.Write(w, ref record, context);
            context.path.Pop();
        }
        w.WriteEndObject();
    }

    /// <summary>Reads an object's members into <paramref name="record"/> (already at its defaults); unknown members are ignored.</summary>
    public void Read(JsonElement obj, ref T record, SaveReading context)
    {
        foreach (var property in obj.EnumerateObject())
        {
            var m = Find(property);
            if (m is null) continue;
            context.path.Push(m.Name);
            m.Read(property.Value, ref record, context);
            context.path.Pop();
        }
        if (_check?.Invoke(ref record) is { } problem) context.Mend(problem);
    }

    private SavedMember<T>? Find(JsonProperty property)
    {
        foreach (var m in _members)
            if (property.NameEquals(m.Utf8Name)) return m;
        return null;
    }
}

/// <summary>Where a member sits in the file ("levelsDatas[3].girlsLevels[2]"), tracked without allocating; text only on demand.</summary>
public sealed class SavePath
{
    // The tables nest four deep at most (root, levels, a level's dates, a date's fields), each with an index.
    private const int MaxDepth = 12;
    private readonly string?[] _names = new string?[MaxDepth];
    private readonly int[] _indexes = new int[MaxDepth];
    private int _depth;

    public void Push(string name) { _names[_depth] = name; _indexes[_depth] = -1; _depth++; }

    public void PushIndex(int index) { _names[_depth] = null; _indexes[_depth] = index; _depth++; }

    public void Pop() => _depth--;

    public void Clear() => _depth = 0;

    /// <summary>The index of the innermost array item the path is in (a level, a zone), or -1 at the root.</summary>
    public int ItemIndex
    {
        get
        {
            for (int i = _depth - 1; i >= 0; i--)
                if (_names[i] is null) return _indexes[i];
            return -1;
        }
    }

    public override string ToString()
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < _depth; i++)
        {
            if (_names[i] is { } name)
            {
                if (text.Length > 0) text.Append('.');
                text.Append(name);
            }
            else text.Append('[').Append(_indexes[i]).Append(']');
        }
        return text.Length == 0 ? "the root" : text.ToString();
    }
}

/// <summary>What one write of a record collects: the members that held no finite number.</summary>
public sealed class SaveWriting
{
    public readonly SavePath path = new();
    public readonly List<string> clamped = new();

    public void Clear() { path.Clear(); clamped.Clear(); }
}

/// <summary>What one read of a file collects: the values that were mended, each with its place and what was wrong.</summary>
public sealed class SaveReading
{
    public readonly SavePath path = new();
    public readonly List<string> mended = new();

    /// <summary>Notes a value that was replaced: "levelNumber (25 is not in 0..19; now 1)".</summary>
    public void Mend(string problem) => mended.Add($"{path} ({problem})");
}
