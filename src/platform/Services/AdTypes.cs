namespace RagBrawl.Platform;

/// <summary>What the ad service tells about one ad: its unit, the network that filled it, its format and the revenue it paid.</summary>
public sealed record AdInfo(string AdUnitId, string NetworkName, string AdFormat, double Revenue, string DemandSource);

/// <summary>Why an ad failed to load or to show.</summary>
public sealed record AdError(int Code, string Message, string LoadFailureDetails);

/// <summary>What a watched rewarded ad pays out.</summary>
public sealed record AdReward(string Label, int Amount);
