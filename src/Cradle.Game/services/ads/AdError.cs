namespace Cradle.Game.Services.Ads;

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int code, string description)
{
    public const int NoFill = 509;
    public const int NotReady = 1022;

    public override string ToString() => $"{{code={code}, description={description}}}";
}
