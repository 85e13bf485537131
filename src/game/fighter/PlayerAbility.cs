/*
 * Turns the vertical part of the controller's aim into two charged moves: a dash that throws the
 * core body along the aim, and a shield that is placed on the core body and switched on. Start
 * copies the match settings once, then Step drives both, reading the groundTimer that Pied
 * refreshes and PlayerDirection counts down. The two charges share one gauge, and a stick in the
 * middle band empties both. The shield part runs only while the game manager has energyShieldOn
 * set; the dash does not depend on that switch.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The fighter's dash (stick held up) and energy shield (stick held down), with their shared charge gauge.</summary>
public sealed class PlayerAbility : Behaviour
{
    /// <summary>Every step up to this one re-arms the dash.</summary>
    public const int ArmedStartSteps = 99;
    /// <summary>A dash charge may begin in the air up to this step.</summary>
    public const int EarlyChargeSteps = 149;
    /// <summary>
    /// For an aim of length 1 this means within about 46 degrees of straight up, and StickDown
    /// within about 37 degrees of straight down.
    /// </summary>
    public const float StickUp = 0.7f;
    public const float StickDown = -0.8f;
    /// <summary>The ground timer two steps after a foot touched ground: the dash re-arms.</summary>
    public const int RearmGroundTimer = 98;
    public const float DashJustUsedSeconds = 0.1f;
    /// <summary>A stored charge setting below one step is taken as one step.</summary>
    public const float MinDashChargeSteps = 1f;
    /// <summary>The shield charges only within 54 steps of a ground contact.</summary>
    public const int ShieldGroundTimer = 46;
    public const int ShieldChargeSteps = 45;
    /// <summary>A shield raised before the last one has rested lives and grows this much less, compounding.</summary>
    public const float ShieldTiring = 1.4f;
    public const int RestSteps = 100;
    public const int VariantRestSteps = 45;
    public const int RestedLifetime = 140;
    public const float RestedMaxScale = 6f;
    public const float VariantMaxScale = 4f;
    public const float SoundVolume = 0.5f;
    public const float GaugeHeight = 0.27f;

    public PlayerDirection? holderDirection;
    public Transform? gaugeTransform;
    public SpriteRenderer? gaugeSprite;
    public float dashCharge;
    public float dashChargeNeeded;
    public float dashImpulse;
    public bool dashArmed;
    public bool dashJustUsed;
    public int stepCount;
    public float shieldCharge;
    public SceneObject? shieldObject;
    public DestroyInTime? shieldLife;
    public BouclierAbility? shieldBubble;
    public int shieldCooldown;
    public int shieldLifetime = RestedLifetime;
    public bool shieldVariantOn;
    public GameManager? gameManager;
    public SoundSource? audioSource;
    public SoundClip? dashClip, shieldClip;
    readonly Action clearDashJustUsedCall;

    public PlayerAbility() => clearDashJustUsedCall = ClearDashJustUsed;

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        shieldBubble = shieldObject?.GetComponent<BouclierAbility>();
        shieldLife = shieldObject?.GetComponent<DestroyInTime>();
        if (gameManager != null)
        {
            // A stored setting of 0 (or less) would divide the gauge by zero and dash without charging.
            dashChargeNeeded = gameManager.dashChargeSteps >= MinDashChargeSteps ? gameManager.dashChargeSteps : MinDashChargeSteps;
            dashImpulse = gameManager.dashImpulse;
        }
        audioSource ??= inGameManag.Instance?.sfxSource;
        var remote = LegacyRemoteConfig.Instance;
        if (remote != null)
        {
            shieldLifetime = remote.shieldLifetime;
            shieldVariantOn = remote.shieldVariantOn;
        }
        if (shieldLife != null) shieldLife.shrinkOut = shieldVariantOn;
    }

    protected override void Step()
    {
        if (holderDirection == null) return;
        Vector2 aim = holderDirection.aimDir;
        float y = aim.Y;

        if (stepCount <= ArmedStartSteps) dashArmed = true;
        stepCount++;

        if (y >= StickDown && y <= StickUp)
        {
            dashCharge = 0f;
            shieldCharge = 0f;
            ResetGauge();
        }

        // The timer falls by one a step, so a contact passes through this value once. If
        // dashJustUsed is still set on that step, the dash waits for another contact.
        if (holderDirection.groundTimer == RearmGroundTimer && !dashJustUsed) dashArmed = true;

        // A new charge needs recent ground: with 30 steps needed, the timer must be at 31 or more.
        // Once begun, the charge goes on in the air, since a dashCharge above 0 is enough.
        if ((dashChargeNeeded < holderDirection.groundTimer || dashCharge > 0f || stepCount <= EarlyChargeSteps) && y > StickUp)
            ChargeDash(aim);

        if (gameManager == null || !gameManager.energyShieldOn) return;

        bool variantBusy = shieldVariantOn && shieldLife != null && shieldLife.inUse;
        if (holderDirection.groundTimer >= ShieldGroundTimer && y < StickDown && !variantBusy)
            ChargeShield(y);

        if (shieldObject != null && !shieldObject.ActiveInHierarchy)
        {
            shieldCooldown++;
            // Equality makes the refill happen once per rest: lifetime and size go back up after
            // 100 inactive steps, or the lifetime and size of a variant shield after 45.
            if (shieldCooldown == (shieldVariantOn ? VariantRestSteps : RestSteps))
            {
                if (shieldLife != null) shieldLife.lifetime = shieldVariantOn ? shieldLifetime : RestedLifetime;
                if (shieldBubble != null) shieldBubble.maxScale = RestedMaxScale;
            }
        }
    }

    void ClearDashJustUsed() => dashJustUsed = false;

    void ChargeDash(Vector2 aim)
    {
        // An unarmed dash stays at 0 charge, below the minimum of 1 that Start takes from the
        // settings, so the method ends at the test below.
        if (dashArmed) dashCharge += 1f;
        ShowGauge(dashCharge / dashChargeNeeded);
        // Reached rather than equal: the settings slider gives charges that are not whole steps.
        if (dashCharge < dashChargeNeeded) return;
        dashCharge = 0f;
        holderDirection!.coreBody?.AddForce(aim * dashImpulse, ForceMode.Impulse);
        // With the timer at 0, no new charge can begin before the next foot contact, except in the
        // opening steps, and the shield is held off too.
        holderDirection.groundTimer = 0;
        ResetGauge();
        dashArmed = false;
        Invoke(clearDashJustUsedCall, DashJustUsedSeconds);
        dashJustUsed = true;
        audioSource?.PlayOneShot(dashClip, SoundVolume);
    }

    void ChargeShield(float y)
    {
        shieldCharge += 1f;
        ShowGauge(shieldCharge / ShieldChargeSteps);
        if (shieldCharge < ShieldChargeSteps) return;
        // Stops further charging through variantBusy; this class sets the flag but does not clear
        // it.
        if (shieldVariantOn && shieldLife != null) shieldLife.inUse = true;
        shieldCharge = 0f;
        shieldCooldown = 0;
        // The cut applies at each raise, the first after a rest included, and the cast drops the
        // fraction: 140 becomes 100, then 71.
        if (shieldLife != null) shieldLife.lifetime = (int)(shieldLife.lifetime / ShieldTiring);
        Log.Debug($"energy shield raised (stick y {y:0.00})");
        if (shieldBubble != null) shieldBubble.maxScale /= ShieldTiring;
        if (shieldObject != null)
        {
            var core = holderDirection!.coreBody;
            if (core != null)
            {
                var p = shieldObject.Transform.Position;
                shieldObject.Transform.Position = new Vector3(core.Position, p.Z);
            }
            // The last shield may still be active; switching it off first makes the second call a
            // real change of state, at the new position.
            shieldObject.SetActive(false);
            shieldObject.SetActive(true);
        }
        ResetGauge();
        audioSource?.PlayOneShot(shieldClip, SoundVolume);
        if (shieldVariantOn && shieldBubble != null) shieldBubble.maxScale = VariantMaxScale;
    }

    void ShowGauge(float r)
    {
        // Half a charge (r = 0.5) already gives width 1 and an alpha of 1; a full charge gives
        // width 2.
        if (gaugeTransform != null) gaugeTransform.LocalScale = new Vector3(2f * r, GaugeHeight, 1f);
        if (gaugeSprite != null) gaugeSprite.Color = new Color(1f, 1f, 1f, 2f * r);
    }

    void ResetGauge() => ShowGauge(0f);
}
