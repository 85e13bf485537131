using RagBrawl.Platform;

namespace RagBrawl.App.Tools;

/// <summary>Drives a stand-in ragdoll: hinge motors swing toward targets that change over time, and the chest is pulled upright.</summary>
public sealed class StandInMuscles : Behaviour
{
    public RigidBody? core;
    public float facing = 1f;
    public readonly List<HingeJoint> hinges = new(10);
    float phase;

    protected internal override void Step()
    {
        phase += Time.fixedDeltaTime;
        for (int i = 0; i < hinges.Count; i++)
        {
            var h = hinges[i];
            float target = 50f * MathF.Sin(phase * (1.3f + 0.37f * i) + i);
            h.Motor = new JointMotor(Math.Clamp((target - h.JointAngle) * 4f, -400f, 400f), h.Motor.MaxForce);
        }
        if (core == null) return;
        float tilt = core.Rotation - 360f * MathF.Round(core.Rotation / 360f);
        core.AddTorque(-tilt * 2f - core.AngularVelocity * 0.2f);
        core.AddForce(new System.Numerics.Vector2(facing * 8f * MathF.Sin(phase * 0.5f), 30f));
    }
}
