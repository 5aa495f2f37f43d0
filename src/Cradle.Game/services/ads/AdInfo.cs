namespace Cradle.Game.Services.Ads;

/// <summary>What an ad notice says about the ad it concerns; only ever written into log lines.</summary>
public sealed record AdInfo(string adUnit, string format, string network, string instanceId) : ISpanFormattable
{
    public override string ToString() => $"{this}";

    // The one place the text is made: written straight into a log line, without a string of its own.
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        destination.TryWrite(provider, $"{{adUnit={adUnit}, format={this.format}, network={network}, instance={instanceId}}}", out charsWritten);

    public string ToString(string? format, IFormatProvider? formatProvider) => ToString();
}
