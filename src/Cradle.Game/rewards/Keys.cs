/// <summary>One platform's ad unit keys.</summary>
public sealed record Keys(string rvKey, string interKey, string bannerKey);
