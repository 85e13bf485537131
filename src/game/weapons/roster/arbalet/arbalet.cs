using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The crossbow: a pushed stick draws its string step by step and looses a bolt each time the draw is full; the
/// release fires one of two special bolts, rolled in advance and shown by the indicator: the vanishing bolt (magenta)
/// or the heavy bolt (red).
/// </summary>
public sealed class arbalet : SeatWeapon, ICrossbowHold
{
    public const int Cooldown = 220;
    public const int VanishingBolt = 0, HeavyBolt = 1;
    /// <summary>A bolt starts this far ahead of the crossbow along its own up axis.</summary>
    public const float BoltStartAhead = 0.5f;
    /// <summary>The special bolts leave with this share of a bolt's impulse.</summary>
    public const float SpecialImpulseFactor = -0.5f;
    public const float InitDelay = 0.1f;
    /// <summary>Depth of the drawn string.</summary>
    public const float StringDepth = -2f;

    static readonly SkeletonOptions Options = new() { Ready = ReadyTest.BelowZero, SteerWithLiteralStep = true };
    // A bolt starts from rest: a hidden one keeps the velocity it had when it was hidden.
    static readonly LaunchOptions BoltLaunch = new() { Restart = true, UpOffset = BoltStartAhead, ImpulseFactor = -1f, ZeroVelocity = true };

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SpriteRenderer? indicatorSprite;
    public SoundSource? audioSource;
    public List<SceneObject> detachOnStart = new();
    /// <summary>The next special bolt: 0 the vanishing bolt, 1 the heavy bolt.</summary>
    public int specialVariant;

    /// <summary>The ordinary bolts.</summary>
    public List<SceneObject> projectilePool = new();
    public float shotImpulse;
    /// <summary>Pushed steps since the last ordinary bolt: the draw.</summary>
    public int fireCounter;
    public int fireInterval;
    public RigidBody? specialBoltA, specialBoltB;
    public SoundClip? boltClip, specialClipA, specialClipB;
    /// <summary>The string's two ends, the nock at rest and the nock fully drawn.</summary>
    public Transform[] stringPoints = new Transform[4];
    public LineRenderer? stringLine;
    public SceneObject? aimPointer;
    public SpriteRenderer? aimSprite;
    public float angleOffset;
    public BoxCollider? boxCollider;

    Collider? ICrossbowHold.BoxCollider => boxCollider;

    bool emptyLogged;
    Action? initCall;

    /// <summary>The indicator colour of a special bolt.</summary>
    public static Color VariantColour(int variant) => variant == VanishingBolt ? IndicatorColours.magenta : IndicatorColours.red;

    /// <summary>The draw, from 0 (at rest) to 1 (full).</summary>
    public float Draw => fireInterval > 0 ? fireCounter / (float)fireInterval : 0f;

    protected override void Start()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        boxCollider = GetComponent<BoxCollider>();
        specialBoltA?.SceneObject.SetParent(null);
        WeaponSkeleton.StartInput(ref input);
        body = GetComponent<RigidBody>();
        Invoke(initCall ??= init, InitDelay);
        WeaponSkeleton.Detach(detachOnStart);
        specialVariant = WeaponSkeleton.RollVariant(VanishingBolt, HeavyBolt);
        WeaponSkeleton.SetIndicator(indicatorSprite, VariantColour(specialVariant));
    }

    /// <summary>
    /// Takes the bolts out into the world, each with the first bolt's scale. (The pool's copies are made with the
    /// crossbow, from the same builder as the first bolt, so that nothing is made during play.)
    /// </summary>
    public void init()
    {
        if (projectilePool.Count == 0) return;
        var scale = projectilePool[0].Transform.LocalScale;
        for (int i = 0; i < projectilePool.Count; i++)
        {
            projectilePool[i].SetParent(null);
            projectilePool[i].Transform.LocalScale = scale;
        }
    }

    protected override void Step()
    {
        bool ranOut = specialCooldown == 0;
        specialCooldown--;
        if (stepCount >= 1 && input.aimDir.LengthSquared() != 0f) fireCounter++;
        stepCount++;
        if (ranOut)
        {
            if (specialBoltA != null && specialBoltA.SceneObject.ActiveInHierarchy) specialVariant = HeavyBolt;
            WeaponSkeleton.SetIndicator(indicatorSprite, VariantColour(specialVariant));
        }
        WeaponSkeleton.ReadInput(ref input, Options);
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        if (specialFire) Fire();
        AimMarker();
        if (stepCount > WeaponSkeleton.ArmingSteps && input.aimDir.LengthSquared() != 0f && fireCounter >= fireInterval) Shoot();
    }

    void Fire()
    {
        specialFire = false;
        specialCooldown = Cooldown;
        WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.black);
        if (specialVariant == VanishingBolt) Special(specialBoltA, specialClipA);
        else Special(specialBoltB, specialClipB);
        specialVariant = WeaponSkeleton.RollVariant(VanishingBolt, HeavyBolt);
    }

    // A special bolt still flying is moved and pushed again as it flies. One that was hidden starts from rest, and
    // one stuck in a fighter lets go first (else its hinge would drag that fighter along to the crossbow).
    void Special(RigidBody? bolt, SoundClip? clip)
    {
        if (bolt != null)
        {
            var o = bolt.SceneObject;
            var head = o.GetComponent<arrow>();
            if (head != null && head.stuck) o.SetActive(false);
            bool wasOut = o.ActiveInHierarchy;
            o.Transform.Position = new Vector3(Transform.Position2, o.Transform.Position.Z);
            o.Transform.Rotation = Transform.Rotation;
            o.SetActive(true);
            if (!wasOut) bolt.Velocity = Vector2.Zero;
            bolt.AddForce(input.lastAimDir * (shotImpulse * SpecialImpulseFactor), ForceMode.Impulse);
        }
        WeaponSkeleton.PlayOnce(audioSource, clip);
    }

    void AimMarker()
    {
        if (aimSprite == null) return;
        if (input.aimDir.LengthSquared() == 0f)
        {
            aimSprite.Color = aimSprite.Color.WithAlpha(0f);
            return;
        }
        if (aimPointer != null) aimPointer.Transform.Rotation = Mathf.Angle(input.lastAimDir) - angleOffset;
        float k = Draw;
        aimSprite.Color = isPlayerTwo ? new Color(k, k, 0f, k * 0.5f) : new Color(0f, k, k, k * 0.5f);
    }

    void Shoot()
    {
        fireCounter = 0;
        var bolt = WeaponSkeleton.TakeShot(projectilePool, ref emptyLogged, this);
        if (bolt == null) return;
        WeaponSkeleton.PlayOnce(audioSource, boltClip);
        WeaponSkeleton.Launch(bolt, Transform, input.lastAimDir, shotImpulse, BoltLaunch);
    }

    protected override void LateFrame()
    {
        if (stringLine != null && stringPoints.Length >= 4 && stringPoints[0] != null)
        {
            // Drawn no further than full: before the first bolt can leave, the draw keeps counting past it.
            float k = MathF.Min(Draw, 1f);
            var rest = stringPoints[2].Position2;
            var nock = rest + (stringPoints[3].Position2 - rest) * k;
            stringLine.SetPosition(0, new Vector3(stringPoints[0].Position2, StringDepth));
            stringLine.SetPosition(1, new Vector3(nock, StringDepth));
            stringLine.SetPosition(2, new Vector3(stringPoints[1].Position2, StringDepth));
            var tint = isPlayerTwo ? new Color(k, k, 0f, 1f) : new Color(0f, k, k, 1f);
            stringLine.StartColor = tint;
            stringLine.EndColor = tint;
        }
        if (aimPointer != null) aimPointer.Transform.Position = new Vector3(Transform.Position2, aimPointer.Transform.Position.Z);
    }
}
