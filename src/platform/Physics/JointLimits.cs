namespace RagBrawl.Platform;

/// <summary>The range a joint may move in: degrees for a hinge, world units for a slider.</summary>
public readonly record struct JointLimits(float Min, float Max);
