/*
 * Swings one thigh and sets how far its knee may bend, once per physics step. Start resolves the
 * joints, the controller and the other leg from the linked objects, and Step does nothing until
 * the body, both joints and the controller are there. The two legs work as a pair: each reads the
 * other's hipAngle and may overwrite its phase.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>One leg: swings in a two-phase gait driven by the fighter's aim and bends its knee toward the travel.</summary>
public sealed class Jambe : Behaviour
{
    const float BendThreshold = 0.1f;
    const float WalkThreshold = 0.4f;
    const float SwingLimit = 45f;
    const float KneeBend = 90f;
    /// <summary>How far a knee may bend, by phase, while the fighter stands still.</summary>
    public const float KneeStill = 40f;
    const int DesyncSteps = 3;

    public RigidBody? body;
    public SceneObject? otherLegObject;
    public Jambe? otherLeg;
    public SceneObject? fighterObject;
    public PlayerDirection? controller;
    public SceneObject? kneeObject;
    public HingeJoint? kneeJoint;
    public HingeJoint? hipJoint;
    public float hipAngle;
    public float turnSpeed;
    public float swingDir;
    public int phase;
    public int timer;
    public Vector2 forcedWalk;

    protected override void Start()
    {
        otherLeg = otherLegObject?.GetComponent<Jambe>();
        controller = fighterObject?.GetComponent<PlayerDirection>();
        kneeJoint = kneeObject?.GetComponent<HingeJoint>();
        hipJoint = GetComponent<HingeJoint>();
    }

    protected override void Step()
    {
        if (body == null || hipJoint == null || kneeJoint == null || controller == null) return;
        var limits = kneeJoint.Limits;
        hipAngle = hipJoint.JointAngle;

        body.MoveRotation(body.Rotation + turnSpeed * swingDir * Time.fixedDeltaTime);

        float x = controller.aimDir.X, w = forcedWalk.X;
        // Just one side of the threshold opens the knee to 0..90; anything else gives -90..0, even
        // a slight forward aim of 0.05. Only an exact zero in both inputs reaches the standing
        // limits below.
        limits = x > BendThreshold || w > BendThreshold ? new JointLimits(0f, KneeBend) : new JointLimits(-KneeBend, 0f);
        if (x == 0f && w == 0f)
        {
            if (phase == 1) limits = new JointLimits(-KneeStill, 0f);
            else if (phase == 2) limits = new JointLimits(0f, KneeStill);
        }
        kneeJoint.Limits = limits;

        // With another phase, such as the 0 or 3 that InputModuleSystem.Rig can set, the leg keeps
        // turning in its last swingDir.
        if (phase != 1 && phase != 2) return;
        int p = phase;
        swingDir = p == 1 ? -1f : 1f;
        timer++;
        // 3 - p swaps 1 and 2, pushing the other leg out of step.
        if (otherLeg != null && timer >= DesyncSteps && otherLeg.phase == p) otherLeg.phase = 3 - p;
        if (otherLeg == null || !(MathF.Abs(x) > WalkThreshold || MathF.Abs(w) > WalkThreshold)) return;
        float angle = hipJoint.JointAngle;
        if (p == 1 && angle > SwingLimit && otherLeg.hipAngle < -SwingLimit) { phase = 2; timer = 0; }
        else if (p == 2 && angle < -SwingLimit && otherLeg.hipAngle > SwingLimit) { phase = 1; timer = 0; }
    }
}
