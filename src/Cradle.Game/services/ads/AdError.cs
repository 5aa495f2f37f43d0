namespace Cradle.Game.Services.Ads;

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int code, string description) : ISpanFormattable
{
    public const int NoFill = 509;
    public const int NotReady = 1022;

    public override string ToString() => $"{this}";

    // The one place the text is made: written straight into a log line, without a string of its own.
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        destination.TryWrite(provider, $"{{code={code}, description={description}}}", out charsWritten);

    public string ToString(string? format, IFormatProvider? formatProvider) => ToString();
}
