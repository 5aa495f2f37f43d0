namespace Cradle.Game.Services.Ads;

/// <summary>The placement a rewarded notice names, with the reward the service would grant.</summary>
public sealed record AdPlacement(string name, string rewardName, int rewardAmount)
{
    public override string ToString() => $"{{name={name}, reward={rewardName} x{rewardAmount}}}";
}
