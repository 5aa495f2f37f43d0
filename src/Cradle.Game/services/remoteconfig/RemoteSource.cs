using System.Text.Json;

namespace Cradle.Game.Services.RemoteConfig;

/// <summary>
/// The local stand-in for a remote configuration server: a JSON object of keys and values in a file, for example
/// {"inter_cd": 45}. A missing file is a server with no values; a file that is not such an object is an error.
/// Safe to call from any thread.
/// </summary>
public static class RemoteSource
{
    /// <summary>Larger files are refused: a few keys are expected, not a data dump.</summary>
    public const int MaxBytes = 64 * 1024;

    public readonly record struct Result(IReadOnlyDictionary<string, RemoteValue> values, string? error);

    private static readonly IReadOnlyDictionary<string, RemoteValue> None = new Dictionary<string, RemoteValue>();

    public static Result Read(string path)
    {
        try
        {
            // Only a regular file, read to a bound: a FIFO or a device here must not hold the fetch for ever.
            if (GameFiles.TryReadRegular(path, MaxBytes, out byte[] bytes, out string problem)) return Parse(bytes, path);
            return new Result(None, problem.Length == 0 ? null : $"'{path}' cannot be used: {problem}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new Result(None, $"'{path}' cannot be read: {e.Message}");
        }
    }

    public static Result Parse(ReadOnlySpan<byte> json, string path)
    {
        try
        {
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            using var doc = JsonDocument.ParseValue(ref reader);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return new Result(None, $"'{path}' is not a JSON object");
            var values = new Dictionary<string, RemoteValue>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var v = p.Value;
                values[p.Name] = v.ValueKind switch
                {
                    JsonValueKind.Number => new RemoteValue(v.GetRawText(), v.TryGetDouble(out double d) ? d : double.NaN),
                    JsonValueKind.String => RemoteValue.FromText(v.GetString() ?? ""),
                    // A switch is no number: "inter_cd": true is not a cooldown of 1 s.
                    JsonValueKind.True => new RemoteValue("true", double.NaN),
                    JsonValueKind.False => new RemoteValue("false", double.NaN),
                    _ => new RemoteValue(v.GetRawText(), double.NaN),
                };
            }
            return new Result(values, null);
        }
        catch (JsonException e)
        {
            return new Result(None, $"'{path}' is not valid JSON: {e.Message}");
        }
    }
}
