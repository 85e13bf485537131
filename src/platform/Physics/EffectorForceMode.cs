namespace RagBrawl.Platform;

/// <summary>How a point effector's force falls off with distance.</summary>
public enum EffectorForceMode
{
    Constant,
    InverseLinear,
    InverseSquared,
}
