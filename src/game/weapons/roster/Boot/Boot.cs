using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The kicking boot, worn on the fighter's leg: its special is a kick that leaves the fighter limp while the boot is
/// driven along the last aim for 40 steps, until the boot's first touch (or the end of the cooldown) gives control back.
/// </summary>
public sealed class Boot : SeatWeapon
{
    public const int Cooldown = 180;
    /// <summary>While the cooldown is at or above this, a pushed stick leaves the last aim alone.</summary>
    public const int AimFrozenFrom = 150;
    /// <summary>The boot is driven while the cooldown is at or above this (the firing step and the 39 after it).</summary>
    public const int DriveFrom = 141;
    public const float RecoilFactor = -0.5f;
    public const float LegTurnSpeed = 2000f;
    public const float RepelForce = 1045f;
    public const float RepelRadius = 1.61f;
    public static readonly Color ReadyBlue = new(0f, 0f, 1f, 1f), ReadyRed = new(1f, 0f, 0f, 1f);

    static readonly SkeletonOptions Options = default;

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public bool sideColour;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public PointEffector? repelEffector;
    public CircleCollider? repelCollider;
    public RigidBody? bootBody;
    public RigidBody? recoilBody;
    public float kickForce;
    /// <summary>A kick was fired and the boot has touched nothing since.</summary>
    public bool kicking;
    public SceneObject? trailObject;
    public ParticleSystem? trailParticles;
    public SceneObject? impactEffect;
    public SoundClip? impactClip;
    public Jambe? bootLegA, bootLegB;
    public Pied[] fighterFeet = [];
    public Equilibre[] fighterBalancers = [];
    public Jambe[] fighterLegs = [];
    /// <summary>The wielder's health: a knocked-out wielder's boot does nothing on contact.</summary>
    public CharHP? wielderHealth;

    protected override void Start()
    {
        bootBody = GetComponent<RigidBody>();
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        if (bootLegA != null) bootLegA.turnSpeed = LegTurnSpeed;
        if (bootLegB != null) bootLegB.turnSpeed = LegTurnSpeed;
        WeaponSkeleton.StartInput(ref input);
        if (repelEffector != null) repelEffector.ForceMagnitude = RepelForce;
        if (repelCollider != null) repelCollider.Radius = RepelRadius;
    }

    protected override void Step()
    {
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.ReadInput(ref input, Options, keepLastAim: specialCooldown < AimFrozenFrom);
        bool ready = WeaponSkeleton.IsReady(specialCooldown, Options);
        if (ready) WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        if (specialFire) Kick();
        if (specialCooldown >= DriveFrom)
        {
            bootBody?.AddForce(input.lastAimDir * kickForce);
            recoilBody?.AddForce(input.lastAimDir * (kickForce * RecoilFactor));
        }
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            SetTrailColour(sideColour ? ReadyBlue : ReadyRed);
            kicking = false;
            SetBodyControl(true);
        }
    }

    protected override void OnContactEnter(Collision collision) => Impact();

    /// <summary>
    /// The boot touched something: the first touch of a kick gives the fighter control back, with the impact effect
    /// and sound. Contacts still reach a switched-off boot, and a knock-out switches it off: then it does nothing,
    /// so a knocked-out fighter never gets its balance and legs back from its boot.
    /// </summary>
    internal void Impact()
    {
        if (!Enabled || (wielderHealth != null && wielderHealth.isDead) || !kicking) return;
        kicking = false;
        if (impactEffect != null && !impactEffect.ActiveSelf)
        {
            WeaponSkeleton.PlayOnce(audioSource, impactClip);
            impactEffect.Transform.Position = new Vector3(Transform.Position2, impactEffect.Transform.Position.Z);
            impactEffect.Transform.Rotation = Transform.Rotation;
            impactEffect.SetActive(true);
        }
        SetBodyControl(true);
    }

    /// <summary>Switches the fighter's feet, and each balancer with the leg of the same index, on or off (off leaves it limp).</summary>
    public void SetBodyControl(bool on)
    {
        foreach (var foot in fighterFeet) if (foot != null) foot.Enabled = on;
        for (int i = 0; i < fighterBalancers.Length; i++)
        {
            if (fighterBalancers[i] != null) fighterBalancers[i].Enabled = on;
            if (i < fighterLegs.Length && fighterLegs[i] != null) fighterLegs[i].Enabled = on;
        }
    }

    void Kick()
    {
        WeaponSkeleton.BeginFire(audioSource, actionClip, Cooldown, ref specialCooldown, ref specialFire);
        SetTrailColour(IndicatorColours.white);
        kicking = true;
        SetBodyControl(false);
    }

    void SetTrailColour(Color colour)
    {
        trailParticles = trailObject?.GetComponent<ParticleSystem>();
        if (trailParticles != null) trailParticles.ColorOverLifetime = new ColorGradient(colour, colour.WithAlpha(0f));
    }
}
