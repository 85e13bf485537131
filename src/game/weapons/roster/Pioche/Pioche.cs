using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The pickaxe: steered by the stick, with three powers (a thrown pick, a crystal spike, a rolling boulder), one
/// drawn from the match's random source whenever the cooldown runs out and shown by markers on the head.
/// </summary>
public sealed class Pioche : SeatWeapon
{
    public const int Cooldown = 170;
    public const int PowerCount = 3;
    public const float PickImpulse = 15f;
    /// <summary>The effects appear this far along the pickaxe's own −x axis.</summary>
    public static readonly Vector3 EffectOffset = new(-2f, 0f, 0f);
    public static readonly Vector3 EffectPartStart = new(0.04f, 0f, 0f);
    public const float EffectCTurn = 180f;

    static readonly SkeletonOptions Options = default;

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    /// <summary>Hidden while a power is ready, shown from the special on.</summary>
    public SpriteRenderer? indicatorSprite;
    public bool sideColour;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public List<SceneObject> detachOnStart = new();
    /// <summary>The ready power, 0 to 2.</summary>
    public int specialVariant;
    public SceneObject? readyMarker;
    public SceneObject? powerMarkerA, powerMarkerB, powerMarkerC;
    public SceneObject? pickShot;
    public SceneObject? pickEffectB;
    public SceneObject? pickEffectC;
    public SceneObject? pickEffectPart;

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        DrawPower();
        WeaponSkeleton.Detach(detachOnStart);
    }

    protected override void Step()
    {
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.ReadInput(ref input, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            if (WeaponSkeleton.CooldownRanOut(specialCooldown)) DrawPower();
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
            if (indicatorSprite != null) indicatorSprite.Enabled = false;
        }
        if (specialFire) Fire();
    }

    /// <summary>The marker of a power, 0 to 2.</summary>
    public SceneObject? MarkerOf(int power) => power switch { 0 => powerMarkerA, 1 => powerMarkerB, _ => powerMarkerC };

    // The draw comes from the engine's seeded source, so a match replays with its seed.
    void DrawPower()
    {
        specialVariant = WeaponSkeleton.RollVariant(0, PowerCount - 1);
        readyMarker?.SetActive(true);
        MarkerOf(specialVariant)?.SetActive(true);
    }

    void Fire()
    {
        WeaponSkeleton.BeginFire(audioSource, actionClip, Cooldown, ref specialCooldown, ref specialFire);
        readyMarker?.SetActive(false);
        switch (specialVariant)
        {
            case 0: ThrowPick(); break;
            case 1: PlaceSpike(); break;
            default: PlaceBoulder(); break;
        }
        MarkerOf(specialVariant)?.SetActive(false);
        if (indicatorSprite != null) indicatorSprite.Enabled = true;
    }

    void ThrowPick()
    {
        if (pickShot == null) return;
        pickShot.SetActive(false);
        pickShot.Transform.Position = Transform.Position;
        pickShot.SetActive(true);
        pickShot.GetComponent<RigidBody>()?.AddForce(input.lastAimDir * PickImpulse, ForceMode.Impulse);
    }

    void PlaceSpike()
    {
        if (pickEffectB == null) return;
        PlaceBehind(pickEffectB);
        pickEffectB.Transform.Rotation = 0f;
        pickEffectB.SetActive(true);
    }

    void PlaceBoulder()
    {
        if (pickEffectC == null) return;
        PlaceBehind(pickEffectC);
        pickEffectC.Transform.Rotation += EffectCTurn;
        if (pickEffectPart != null) pickEffectPart.Transform.LocalPosition = EffectPartStart;
        pickEffectC.SetActive(true);
    }

    // Deactivated (so that its enabling work runs again), put at the pickaxe and moved along the pickaxe's own axes.
    void PlaceBehind(SceneObject effect)
    {
        effect.SetActive(false);
        var t = effect.Transform;
        t.Rotation = Transform.Rotation;
        t.Position = Transform.Position + new Vector3(Mathf.Rotate(new Vector2(EffectOffset.X, EffectOffset.Y), t.Rotation), 0f);
    }
}
