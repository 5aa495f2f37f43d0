namespace Cradle.Game.Services.Ads;

/// <summary>What an ad notice says about the ad it concerns; only ever written into log lines.</summary>
public sealed record AdInfo(string adUnit, string format, string network, string instanceId)
{
    public override string ToString() => $"{{adUnit={adUnit}, format={format}, network={network}, instance={instanceId}}}";
}
