using System.Buffers;
using System.Text;
using System.Text.Json;

/// <summary>
/// Writes the saved members of <see cref="GameData"/> as compact JSON, in the order <see cref="SavedFields"/>
/// declares them: the member set and order are part of the file format. Floats are written in their shortest
/// round-trip form. JSON has no infinity or NaN, so such a value is written as the largest finite float (keeping
/// its sign) or 0, and named in <see cref="ToUtf8(GameData, out string?)"/>'s report: a save never fails on the
/// record's values.
/// </summary>
public static class GameDataWriter
{
    // Reused between saves; per thread, because two game copies in one process (tests) may save at once.
    [ThreadStatic] private static ArrayBufferWriter<byte>? _buffer;
    [ThreadStatic] private static Utf8JsonWriter? _writer;
    [ThreadStatic] private static SaveWriting? _context;

    public static byte[] ToUtf8(GameData data) => ToUtf8(data, out _);

    /// <summary>The file's bytes; <paramref name="clamped"/> lists the members that held no finite number, or is null.</summary>
    public static byte[] ToUtf8(GameData data, out string? clamped) => ToBuffer(data, out clamped).ToArray();

    /// <summary>
    /// The file's bytes in this thread's reused buffer, valid until its next save: a save every few seconds copies
    /// no file's worth of bytes.
    /// </summary>
    public static ReadOnlySpan<byte> ToBuffer(GameData data, out string? clamped)
    {
        var context = _context ??= new SaveWriting();
        context.Clear();
        var buffer = _buffer ??= new ArrayBufferWriter<byte>(32 * 1024);
        buffer.ResetWrittenCount();
        var w = _writer ??= new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false });
        w.Reset(buffer);
        SavedFields.Game.Write(w, ref data, context);
        w.Flush();
        clamped = context.clamped.Count == 0 ? null : string.Join(", ", context.clamped);
        return buffer.WrittenSpan;
    }

    public static string ToJson(GameData data) => Encoding.UTF8.GetString(ToUtf8(data));
}
