/*
 * Spreads the teleport over three steps counted by timer: colliders off at 33, the ragdoll moved
 * at 34, then colliders on, exit velocity set and the orb hidden at 35. One RagdollMove serves all
 * three, so the colliders it switched off can be switched on again later.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A teleport orb: 34 steps after it is shown its owner's whole ragdoll arrives at it, and leaves at the exit speed.</summary>
public sealed class teleport : Behaviour
{
    public const int CollidersOffStep = 33, MoveStep = 34, ArriveStep = 35;
    public const float OffsetShare = 0.1f, ExitDivisor = 1.1f;
    static readonly Color ArrivalColour = new(1f, 0f, 1f, 1f);
    static readonly Vector3 ArrivalScale = new(3f, 3f, 1f);

    public Transform? ownerPart;
    public SceneObject? ownerFighter;
    public Vector3 moveOffset;
    public float exitSpeedX, exitSpeedY;
    public int timer;
    public ParticleSystem? arrivalEffect;

    readonly RagdollMove move = new();
    bool linkLogged;

    protected override void OnEnable() => timer = 0;

    protected override void Step()
    {
        timer++;
        if (ownerFighter == null || ownerPart == null)
        {
            LinkCheck.Missing(ref linkLogged, this, "no owner to move");
            // An orb without an owner still hides at step 35 instead of staying out.
            if (timer >= ArriveStep) SceneObject.SetActive(false);
            return;
        }
        if (timer == CollidersOffStep) move.CollidersOff(ownerFighter);
        else if (timer == MoveStep)
        {
            var orb = Transform.Position2;
            // The target lies a tenth of the way beyond the orb: with the owner at (0, 0) and the
            // orb at (10, 0) it is (11, 0), while moveOffset keeps (10, 0, 0).
            var d = orb - ownerPart.Position2;
            moveOffset = new Vector3(d, 0f);
            move.MoveAll(ownerFighter, ownerPart, orb + d * OffsetShare, spareTimed: true);
        }
        else if (timer >= ArriveStep)
        {
            move.CollidersOn();
            // An exit speed of 110 leaves as 100.
            move.SetVelocity(ownerFighter, new Vector2(exitSpeedX, exitSpeedY) / ExitDivisor, spareTimed: true);
            SceneObject.SetActive(false);
            if (arrivalEffect != null)
            {
                arrivalEffect.StartColor = ArrivalColour;
                arrivalEffect.Transform.LocalScale = ArrivalScale;
                // The effect appears at the owner's part, read after the move, not at the orb.
                arrivalEffect.Transform.Position = ownerPart.Position;
                arrivalEffect.SceneObject.SetActive(true);
            }
        }
    }

    // Hidden early (a new round, its weapon), it leaves no collider of its owner switched off.
    protected override void OnDisable()
    {
        timer = 0;
        if (!Engine.Scenes.Unloading) move.CollidersOn();
    }
}
