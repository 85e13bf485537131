namespace RagBrawl.Game;

/// <summary>
/// Every tuning value of the ragdoll fighter: sizes, masses, joint limits, friction and the speeds its components use.
/// Tuned so that the body stands, walks and gets up on its own (the fighter tests measure it).
/// </summary>
public sealed class FighterTuning
{
    // Segment sizes (world units; the fighter stands about 3.1 units tall).
    public float limbWidth = 0.25f;
    public float headDiameter = 0.56f;
    public float chestWidth = 0.42f, chestLength = 0.8f;
    public float pelvisWidth = 0.38f, pelvisLength = 0.35f;
    public float upperArmLength = 0.6f, forearmLength = 0.6f;
    public float thighLength = 0.7f, shinLength = 0.7f;
    public float neckGap = 0.05f;

    // Masses.
    public float headMass = 1f, chestMass = 3f, pelvisMass = 2f;
    public float upperArmMass = 0.5f, forearmMass = 0.4f;
    public float thighMass = 1.2f, shinMass = 0.8f;

    // Air and joint damping.
    public float partLinearDrag = 0.2f;
    public float partAngularDrag = 1f;
    /// <summary>A motor at rest with this torque on every hinge acts as joint friction.</summary>
    public float jointFriction = 1f;

    // Surface contact.
    public float friction = 0.7f;
    public float bounciness = 0f;

    // Hinge limits (degrees); the stance switch sets the waist and hips while standing and down.
    public float neckLimit = 30f;
    public float elbowBend = 150f;

    // Balance: the chest and head always; the pelvis too when on (keeps the hips level, so strides stay under the body).
    public bool pelvisBalance = true;

    // Controller, legs and feet.
    public float speed = 3f;
    public float legTurnSpeed = 500f;
    public float pushBase = -3f;
    public float pushSideways = 0f;
}
