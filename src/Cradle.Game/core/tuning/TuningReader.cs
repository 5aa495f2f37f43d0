/*
 * Wraps one JSON object together with its file name and the dotted path that led to it, so that a
 * failed read can say where it went wrong. The typed reads fetch through Member, which insists
 * that the member exists, then check kind and range before they return. Object and Array hand out
 * child readers with a longer path. A reader is only a view into its JsonDocument, so values must
 * be taken out before that document is disposed.
 */
using System.Collections.Immutable;
using System.Text.Json;

namespace _CLIENT.Scripts.Config;

/// <summary>
/// Reads one JSON object of a tuning file. Every problem becomes an <see cref="InvalidDataException"/> that starts
/// with the file name and names the member ("LevelConfig.Level1.json: girlsSettings[2].openPrice: missing").
/// </summary>
public readonly struct TuningReader
{
    private readonly JsonElement _object;
    public readonly string file;
    public readonly string path;

    /// <summary>
    /// The file name is set before the kind check because Fail builds its message from it. Refusing
    /// arrays, numbers and null here matters to the look-ups below: TryGetProperty throws its own
    /// exception on anything but an object.
    /// </summary>
    public TuningReader(JsonElement element, string file, string path)
    {
        this.file = file;
        this.path = path;
        _object = element;
        if (element.ValueKind != JsonValueKind.Object) throw Fail(path.Length == 0 ? "the root" : path, "expected an object");
    }

    public InvalidDataException Fail(string member, string problem) =>
        new($"{file}: {(member.Length == 0 ? "" : member + ": ")}{problem}");

    public InvalidDataException Fail(string problem) => Fail(path, problem);

    private string PathOf(string name) => path.Length == 0 ? name : path + "." + name;

    /// <summary>
    /// A member holding JSON null counts as present, so it gets past this and fails the caller's
    /// kind check instead.
    /// </summary>
    private JsonElement Member(string name)
    {
        if (!_object.TryGetProperty(name, out var v)) throw Fail(PathOf(name), "missing");
        return v;
    }

    public bool Has(string name) => _object.TryGetProperty(name, out _);

    public float Float(string name, float min = float.NegativeInfinity)
    {
        var v = Member(name);
        return CheckedFloat(v, PathOf(name), min);
    }

    /// <summary>
    /// The default stands in only for an absent member and is not held to min; a member that is
    /// present but wrong still fails.
    /// </summary>
    public float Float(string name, float min, float defaultValue) => Has(name) ? Float(name, min) : defaultValue;

    public int Int(string name, int min = int.MinValue, int max = int.MaxValue) => CheckedInt(Member(name), PathOf(name), min, max);

    public string String(string name, bool allowEmpty = false)
    {
        var v = Member(name);
        if (v.ValueKind != JsonValueKind.String) throw Fail(PathOf(name), "expected a string");
        var s = v.GetString()!;
        if (!allowEmpty && s.Length == 0) throw Fail(PathOf(name), "must not be empty");
        return s;
    }

    public ImmutableArray<int> IntArray(string name, int min = int.MinValue)
    {
        var v = ArrayMember(name);
        var result = new int[v.GetArrayLength()];
        int i = 0;
        foreach (var e in v.EnumerateArray()) { result[i] = CheckedInt(e, $"{PathOf(name)}[{i}]", min, int.MaxValue); i++; }
        return ImmutableArray.Create(result);
    }

    /// <summary>
    /// Empty strings are kept as elements, whereas String refuses them unless allowEmpty is set.
    /// </summary>
    public ImmutableArray<string> StringArray(string name)
    {
        var v = ArrayMember(name);
        var result = new string[v.GetArrayLength()];
        int i = 0;
        foreach (var e in v.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.String) throw Fail($"{PathOf(name)}[{i}]", "expected a string");
            result[i++] = e.GetString()!;
        }
        return ImmutableArray.Create(result);
    }

    /// <summary>
    /// Elements must be objects, since the child reader's constructor refuses others; the third one
    /// of girlsSettings reads under the path "girlsSettings[2]".
    /// </summary>
    public ImmutableArray<T> Array<T>(string name, Func<TuningReader, T> read)
    {
        var v = ArrayMember(name);
        var result = new T[v.GetArrayLength()];
        int i = 0;
        foreach (var e in v.EnumerateArray())
        {
            result[i] = read(new TuningReader(e, file, $"{PathOf(name)}[{i}]"));
            i++;
        }
        return ImmutableArray.Create(result);
    }

    public TuningReader Object(string name) => new(Member(name), file, PathOf(name));

    private JsonElement ArrayMember(string name)
    {
        var v = Member(name);
        if (v.ValueKind != JsonValueKind.Array) throw Fail(PathOf(name), "expected an array");
        return v;
    }

    private float CheckedFloat(JsonElement v, string at, float min)
    {
        if (v.ValueKind != JsonValueKind.Number) throw Fail(at, "expected a number");
        // A number too large for a float, such as 1e39, may parse to infinity instead of failing,
        // hence the second test.
        if (!v.TryGetSingle(out float f) || !float.IsFinite(f)) throw Fail(at, $"{v.GetRawText()} is out of range");
        if (f < min) throw Fail(at, $"{f} is below the least allowed value {min}");
        return f;
    }

    private int CheckedInt(JsonElement v, string at, int min, int max)
    {
        // Both 2.5 and 3000000000 stop here, the latter because it does not fit an int.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i)) throw Fail(at, "expected a whole number");
        if (i < min) throw Fail(at, $"{i} is below the least allowed value {min}");
        if (i > max) throw Fail(at, $"{i} is above the greatest allowed value {max}");
        return i;
    }
}
