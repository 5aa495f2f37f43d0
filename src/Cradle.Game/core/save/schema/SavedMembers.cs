using System.Runtime.InteropServices;
using System.Text.Json;

// The kinds of saved members. Each writes its value the one way the file format has it and reads it back with
// its rule; a bad value costs only that value (or that array element), never the rest of the record.

public sealed class FloatMember<T>(string name, FieldRef<T, float> field, float fallback, FloatRule rule) : SavedMember<T>(name)
{
    public override void SetDefault(ref T record) => field(ref record) = fallback;

    public override void Write(Utf8JsonWriter w, ref T record, SaveWriting context)
    {
        float value = field(ref record);
        if (!float.IsFinite(value))
        {
            // JSON has no infinity or NaN: the largest finite float (keeping the sign) or 0, and the member is named.
            context.clamped.Add($"{context.path} ({value.ToString(CultureInfo.InvariantCulture)})");
            value = float.IsNaN(value) ? 0f : float.IsPositiveInfinity(value) ? float.MaxValue : float.MinValue;
        }
        w.WriteNumber(Key, value);
    }

    public override void Read(JsonElement value, ref T record, SaveReading context) =>
        field(ref record) = rule.Read(value, fallback, context);
}

public sealed class IntMember<T>(string name, FieldRef<T, int> field, int fallback, IntRule rule) : SavedMember<T>(name)
{
    public override void SetDefault(ref T record) => field(ref record) = fallback;

    public override void Write(Utf8JsonWriter w, ref T record, SaveWriting context) => w.WriteNumber(Key, field(ref record));

    public override void Read(JsonElement value, ref T record, SaveReading context) =>
        field(ref record) = rule.Read(value, context.path.ItemIndex, -1, fallback, context);
}

/// <summary>A value kept in the file as a whole number (an enum's value).</summary>
public sealed class MappedIntMember<T, TField>(string name, FieldRef<T, TField> field, TField fallback, IntRule rule,
    Func<TField, int> toInt, Func<int, TField> fromInt) : SavedMember<T>(name)
{
    public override void SetDefault(ref T record) => field(ref record) = fallback;

    public override void Write(Utf8JsonWriter w, ref T record, SaveWriting context) => w.WriteNumber(Key, toInt(field(ref record)));

    public override void Read(JsonElement value, ref T record, SaveReading context) =>
        field(ref record) = fromInt(rule.Read(value, context.path.ItemIndex, -1, toInt(fallback), context));
}

public sealed class LongMember<T>(string name, FieldRef<T, long> field, long fallback, long min) : SavedMember<T>(name)
{
    public override void SetDefault(ref T record) => field(ref record) = fallback;

    public override void Write(Utf8JsonWriter w, ref T record, SaveWriting context) => w.WriteNumber(Key, field(ref record));

    public override void Read(JsonElement value, ref T record, SaveReading context) =>
        field(ref record) = SaveValues.Long(value, min, fallback, context);
}

public sealed class BoolMember<T>(string name, FieldRef<T, bool> field, bool fallback) : SavedMember<T>(name)
{
    public override void SetDefault(ref T record) => field(ref record) = fallback;

    public override void Write(Utf8JsonWriter w, ref T record, SaveWriting context) => w.WriteBoolean(Key, field(ref record));

    public override void Read(JsonElement value, ref T record, SaveReading context) =>
        field(ref record) = SaveValues.Bool(value, fallback, context);
}

/// <summary>Shared handling of a member that is an array in the file: its kind and its length are checked first.</summary>
public static class SavedArrays
{
    /// <summary>The array's length, or -1 (noted) when the value is no array or longer than any save holds.</summary>
    public static int Length(JsonElement e, SaveReading context)
    {
        if (e.ValueKind != JsonValueKind.Array)
        {
            context.Mend($"{SaveValues.Expected("an array", e)}; now the default");
            return -1;
        }
        int n = e.GetArrayLength();
        if (n <= SaveLimits.MaxArrayLength) return n;
        context.Mend($"{n} elements, more than {SaveLimits.MaxArrayLength}; now the default");
        return -1;
    }
}

/// <summary>
/// An array of plain values, at least <paramref name="minLength"/> long (shorter ones are extended with defaults,
/// longer ones kept); the kinds differ only in how one value is written and read.
/// </summary>
public abstract class ValuesMember<T, TValue>(string name, FieldRef<T, TValue[]> field, int minLength) : SavedMember<T>(name)
{
    protected abstract void WriteValue(Utf8JsonWriter w, TValue value);

    /// <summary>One element, at <paramref name="index"/> of the array in the record item <paramref name="item"/>.</summary>
    protected abstract TValue ReadValue(JsonElement e, int item, int index, SaveReading context);

    public override void SetDefault(ref T record) => field(ref record) = new TValue[minLength];

    public override void Write(Utf8JsonWriter w, ref T record, SaveWriting context)
    {
        w.WriteStartArray(Key);
        foreach (TValue v in field(ref record)) WriteValue(w, v);
        w.WriteEndArray();
    }

    public override void Read(JsonElement value, ref T record, SaveReading context)
    {
        int n = SavedArrays.Length(value, context);
        if (n < 0) { SetDefault(ref record); return; }
        var result = new TValue[Math.Max(n, minLength)];
        int item = context.path.ItemIndex, i = 0;
        foreach (var e in value.EnumerateArray())
        {
            context.path.PushIndex(i);
            result[i] = ReadValue(e, item, i, context);
            context.path.Pop();
            i++;
        }
        field(ref record) = result;
    }
}

/// <summary>An int array, each element checked by <paramref name="element"/>.</summary>
public sealed class IntsMember<T>(string name, FieldRef<T, int[]> field, int minLength, IntRule element)
    : ValuesMember<T, int>(name, field, minLength)
{
    protected override void WriteValue(Utf8JsonWriter w, int value) => w.WriteNumberValue(value);

    protected override int ReadValue(JsonElement e, int item, int index, SaveReading context) => element.Read(e, item, index, 0, context);
}

public sealed class BoolsMember<T>(string name, FieldRef<T, bool[]> field, int minLength)
    : ValuesMember<T, bool>(name, field, minLength)
{
    protected override void WriteValue(Utf8JsonWriter w, bool value) => w.WriteBooleanValue(value);

    protected override bool ReadValue(JsonElement e, int item, int index, SaveReading context) => SaveValues.Bool(e, false, context);
}

public sealed class IntListMember<T>(string name, FieldRef<T, List<int>> field, IntRule element) : SavedMember<T>(name)
{
    public override void SetDefault(ref T record) => field(ref record) = new List<int>();

    public override void Write(Utf8JsonWriter w, ref T record, SaveWriting context)
    {
        w.WriteStartArray(Key);
        foreach (int v in field(ref record)) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    public override void Read(JsonElement value, ref T record, SaveReading context)
    {
        int n = SavedArrays.Length(value, context);
        if (n < 0) { SetDefault(ref record); return; }
        var result = new List<int>(n);
        int item = context.path.ItemIndex;
        foreach (var e in value.EnumerateArray())
        {
            context.path.PushIndex(result.Count);
            result.Add(element.Read(e, item, result.Count, 0, context));
            context.path.Pop();
        }
        field(ref record) = result;
    }
}

/// <summary>
/// An array of records, at least <paramref name="minLength"/> long; <paramref name="create"/> gives an item at its
/// defaults (for a missing or unusable item too).
/// </summary>
public sealed class ObjectsMember<T, TItem>(string name, FieldRef<T, TItem[]> field, int minLength, SavedRecord<TItem> items, Func<TItem> create)
    : SavedMember<T>(name)
{
    public override object? Nested => items;

    public override void SetDefault(ref T record)
    {
        var result = new TItem[minLength];
        for (int i = 0; i < result.Length; i++) result[i] = create();
        field(ref record) = result;
    }

    public override void Write(Utf8JsonWriter w, ref T record, SaveWriting context)
    {
        var array = field(ref record);
        w.WriteStartArray(Key);
        for (int i = 0; i < array.Length; i++)
        {
            context.path.PushIndex(i);
            items.Write(w, ref array[i], context);
            context.path.Pop();
        }
        w.WriteEndArray();
    }

    public override void Read(JsonElement value, ref T record, SaveReading context)
    {
        int n = SavedArrays.Length(value, context);
        if (n < 0) { SetDefault(ref record); return; }
        var result = new TItem[Math.Max(n, minLength)];
        int i = 0;
        foreach (var e in value.EnumerateArray())
        {
            context.path.PushIndex(i);
            result[i] = SavedItems.Read(e, items, create, context);
            context.path.Pop();
            i++;
        }
        for (; i < result.Length; i++) result[i] = create();
        field(ref record) = result;
    }
}

public sealed class ObjectListMember<T, TItem>(string name, FieldRef<T, List<TItem>> field, SavedRecord<TItem> items, Func<TItem> create)
    : SavedMember<T>(name)
{
    public override object? Nested => items;

    public override void SetDefault(ref T record) => field(ref record) = new List<TItem>();

    public override void Write(Utf8JsonWriter w, ref T record, SaveWriting context)
    {
        var list = CollectionsMarshal.AsSpan(field(ref record));
        w.WriteStartArray(Key);
        for (int i = 0; i < list.Length; i++)
        {
            context.path.PushIndex(i);
            items.Write(w, ref list[i], context);
            context.path.Pop();
        }
        w.WriteEndArray();
    }

    public override void Read(JsonElement value, ref T record, SaveReading context)
    {
        int n = SavedArrays.Length(value, context);
        if (n < 0) { SetDefault(ref record); return; }
        var result = new List<TItem>(n);
        foreach (var e in value.EnumerateArray())
        {
            context.path.PushIndex(result.Count);
            result.Add(SavedItems.Read(e, items, create, context));
            context.path.Pop();
        }
        field(ref record) = result;
    }
}

/// <summary>A record held in a member of another (a rest's start date).</summary>
public sealed class NestedMember<T, TItem>(string name, FieldRef<T, TItem> field, SavedRecord<TItem> items, Func<TItem> create)
    : SavedMember<T>(name)
{
    public override object? Nested => items;

    public override void SetDefault(ref T record) => field(ref record) = create();

    public override void Write(Utf8JsonWriter w, ref T record, SaveWriting context)
    {
        w.WritePropertyName(Key);
        items.Write(w, ref field(ref record), context);
    }

    public override void Read(JsonElement value, ref T record, SaveReading context) =>
        field(ref record) = SavedItems.Read(value, items, create, context);
}

public static class SavedItems
{
    /// <summary>One item of an array of records, or a fresh one (noted) when the value is no object.</summary>
    public static TItem Read<TItem>(JsonElement e, SavedRecord<TItem> items, Func<TItem> create, SaveReading context)
    {
        var item = create();
        if (e.ValueKind != JsonValueKind.Object) context.Mend($"{SaveValues.Expected("an object", e)}; now the default");
        else items.Read(e, ref item, context);
        return item;
    }
}
