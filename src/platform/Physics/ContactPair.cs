namespace RagBrawl.Platform;

/// <summary>
/// Two colliders that touch (or overlap, for triggers). Counts the Aether contacts between their fixtures, so a
/// collider made of several shapes enters and exits once. A pair whose contacts ended only because a shape was
/// rebuilt is suspended: if the rebuilt shapes touch again in the next step nothing is reported, else it exits then.
/// </summary>
internal sealed class ContactPair
{
    public Collider A = null!, B = null!;
    public int Count;
    public bool Trigger;
    public bool Suspended;
    public bool Active;
    public long EnterStep;
    public int Index;

    public Collider Other(Collider c) => c == A ? B : A;
    public bool Joins(Collider a, Collider b) => (A == a && B == b) || (A == b && B == a);
}
