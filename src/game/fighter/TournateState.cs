using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The spinning stun: balance off and two bodies spun until the stun's time is up.</summary>
public sealed class TournateState : Behaviour
{
    // Made once: a method group turned into a delegate at each call would allocate on the play path.
    System.Action? removeStunCall;

    const float StunDrag = 100f;
    const float SpinTorque = 500f;

    public bool active;
    public RigidBody? spinBodyA, spinBodyB;
    public Equilibre? balanceA, balanceB;
    public float spinTorque;

    protected override void Step()
    {
        float impulse = spinTorque * Time.fixedDeltaTime;
        spinBodyA?.AddTorque(impulse, ForceMode.Impulse);
        spinBodyB?.AddTorque(impulse, ForceMode.Impulse);
    }

    /// <summary>Starts the spinning stun for the given seconds; a stun already running is not extended.</summary>
    public void ActivStun(float seconds)
    {
        Log.Debug($"spin stun for {seconds} s on '{Name}'");
        if (active) return;
        if (spinBodyA != null) spinBodyA.Drag = StunDrag;
        if (spinBodyB != null) spinBodyB.Drag = StunDrag;
        if (balanceA != null) balanceA.Enabled = false;
        if (balanceB != null) balanceB.Enabled = false;
        spinTorque = Rand.value < 0.5f ? -SpinTorque : SpinTorque;
        Invoke(removeStunCall ??= RemoveStun, seconds);
        active = true;
        Enabled = true;
    }

    /// <summary>Ends the spinning stun.</summary>
    public void RemoveStun()
    {
        Log.Debug($"spin stun over on '{Name}'");
        active = false;
        if (spinBodyA != null) spinBodyA.Drag = 0f;
        if (spinBodyB != null) spinBodyB.Drag = 0f;
        if (balanceA != null) balanceA.Enabled = true;
        if (balanceB != null) balanceB.Enabled = true;
        var eqA = spinBodyA?.GetComponent<Equilibre>();
        var eqB = spinBodyB?.GetComponent<Equilibre>();
        if (eqA != null) eqA.Enabled = true;
        if (eqB != null) eqB.Enabled = true;
        Enabled = false;
    }
}
