using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>How a weapon is held: its grip pinned in a fighter's hand by a free hinge, and its control switched off with the fighter's.</summary>
public static class WeaponGrip
{
    /// <summary>Where the front hand holds a grip, in the forearm's local space (its lower end).</summary>
    public static readonly Vector2 FrontHandPoint = new(0f, -0.25f);

    /// <summary>The body of the fighter's front hand (its right forearm).</summary>
    public static RigidBody FrontHand(FighterBuild fighter) => fighter.Parts[FighterPrefab.ForearmR];

    /// <summary>
    /// Puts the weapon's grip point (in the weapon's local space) on a point of the hand body (in its local space),
    /// the weapon pointing up, and pins it there with a free hinge.
    /// </summary>
    public static HingeJoint Pin(SceneObject weapon, Vector2 gripPoint, RigidBody hand, Vector2 handPoint)
    {
        var t = weapon.Transform;
        var grip = hand.Transform.TransformPoint(new Vector3(handPoint, 0f));
        t.Rotation = 0f;
        t.Position = new Vector3(grip.X - gripPoint.X, grip.Y - gripPoint.Y, t.Position.Z);
        var hinge = weapon.AddComponent<HingeJoint>();
        hinge.ConnectedBody = hand;
        hinge.Anchor = gripPoint;
        hinge.ConnectedAnchor = handPoint;
        return hinge;
    }

    /// <summary>Turns a weapon to <paramref name="rotation"/> about a point of its own (in its local space), which stays where it is.</summary>
    public static void TurnAbout(Transform t, Vector2 localPoint, float rotation)
    {
        var at = t.TransformPoint(new Vector3(localPoint, 0f));
        t.Rotation = rotation;
        var turned = t.TransformPoint(new Vector3(localPoint, 0f));
        t.Position = new Vector3(t.Position.X + at.X - turned.X, t.Position.Y + at.Y - turned.Y, t.Position.Z);
    }

    /// <summary>
    /// Ties the weapon's grip point to the front shoulder with a rope as long as the arm's reach: the arm still moves
    /// freely inside its reach, but a pull beyond it goes straight into the chest instead of through the light
    /// forearm and upper arm, whose hinges a strong pull (a dash's) would part.
    /// </summary>
    public static DistanceJoint HoldWithinReach(SceneObject weapon, Vector2 gripPoint, FighterBuild fighter)
    {
        var shoulder = fighter.Parts[FighterPrefab.UpperArmR].SceneObject.GetComponent<HingeJoint>()!;
        var elbow = FrontHand(fighter).SceneObject.GetComponent<HingeJoint>()!;
        // Shoulder to elbow along the upper arm (both in its own space), elbow to the hand along the forearm.
        float reach = Vector2.Distance(shoulder.Anchor, elbow.ConnectedAnchor) + Vector2.Distance(elbow.Anchor, FrontHandPoint);
        var rope = weapon.AddComponent<DistanceJoint>();
        rope.ConnectedBody = fighter.Parts[FighterPrefab.Chest];
        rope.Anchor = gripPoint;
        rope.ConnectedAnchor = shoulder.ConnectedAnchor;
        rope.MaxDistanceOnly = true;
        rope.Distance = reach + ReachSlack;
        return rope;
    }

    /// <summary>How far past the arm's reach the grip may go before the reach rope holds it.</summary>
    const float ReachSlack = 0.02f;

    /// <summary>Adds the weapon's behaviour to the controls that a stun or knock-out of its fighter switches off.</summary>
    public static void AddToControls(FighterBuild fighter, Behaviour weapon)
    {
        var health = fighter.Root.GetComponent<CharHP>();
        if (health != null) health.controls = [.. health.controls, weapon];
    }

    /// <summary>
    /// Links the seat's sticks to the weapon's input and adds the weapon to the controls that a stun or knock-out
    /// of its fighter switches off.
    /// </summary>
    public static void LinkSeat(FighterBuild fighter, Behaviour weapon, ref WeaponInput input, TouchSticks sticks)
    {
        input.leftStick = sticks.Left;
        input.rightStick = sticks.Right;
        AddToControls(fighter, weapon);
    }
}
