using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>A contact that began or ended, recorded for the calls after the step (A's normal points toward B).</summary>
internal struct ContactEvent
{
    public bool Exit;
    public bool Trigger;
    public Collider A, B;
    public RigidBody? BodyA, BodyB;
    public Vector2 Normal, P0, P1;
    public int PointCount;
    public Vector2 VelocityA, VelocityB;
    /// <summary>Each collider's switch-on count when recorded: a side switched on again since gets no call.</summary>
    public long OrderA, OrderB;
}
