namespace RagBrawl.Platform;

/// <summary>
/// A joint motor: the speed it drives toward (degrees per second for a hinge, units per second for a slider)
/// and the most torque (hinge) or force (slider) it may use to get there.
/// </summary>
public readonly record struct JointMotor(float Speed, float MaxForce);
