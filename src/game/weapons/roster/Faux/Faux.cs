using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The scythe. Every 4 s it leaves a harmless soul behind at its blade. The special throws a large reaping circle
/// that shrinks for 100 steps and arms every waiting soul: each turns into a damaging, pushing area that flies home
/// and, on arriving, makes the scythe's fighter a ghost for 0.6 s (translucent and intangible).
/// </summary>
public sealed class Faux : SeatWeapon
{
    public const int Cooldown = 270;
    public const float ReapRadius = 15f;
    public const float ReapShrink = 0.16f;
    /// <summary>The circle shrinks while the cooldown is above this (the fire step and the 99 after it).</summary>
    public const int ShrinkUntil = 170;
    public const float SoulDamage = 0.13f;
    public const float SoulPush = 1550f;
    public const float FirstSoulAfter = 3f, SoulEvery = 4f;
    public const float GhostTime = 0.6f;
    public const float GhostAlpha = 0.35f;

    static readonly SkeletonOptions Options = default;

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SpriteRenderer? indicatorSprite;
    public bool sideColour;
    public SoundSource? audioSource;
    public SoundClip? actionClip;

    public List<SceneObject> souls = new();
    public SceneObject? reapCircle;
    public SceneObject? ghostFighter;
    public bool ghostActive;
    public List<SceneObject> detachOnStart = new();

    /// <summary>The reaping circle's drawing, scaled with its radius.</summary>
    public Transform? reapArt;
    CircleCollider? reapCollider;
    readonly List<SpriteRenderer> ghostSprites = new(32);
    readonly LayerSave ghostLayers = new();
    Action spawnSoul = null!, endGhost = null!;

    protected override void Awake()
    {
        spawnSoul = SpawnSoul;
        endGhost = EndGhost;
    }

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        WeaponSkeleton.SetIndicator(indicatorSprite, WeaponSkeleton.ReadyColour(sideColour));
        for (int i = 0; i < souls.Count; i++) souls[i].SetParent(null);
        WeaponSkeleton.Detach(detachOnStart);
        reapCollider = reapCircle?.GetComponent<CircleCollider>();
        InvokeRepeating(spawnSoul, FirstSoulAfter, SoulEvery);
    }

    protected override void Step()
    {
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.ReadInput(ref input, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
            WeaponSkeleton.SetIndicator(indicatorSprite, WeaponSkeleton.ReadyColour(sideColour));
        }
        if (specialFire) Fire();
        if (specialCooldown > ShrinkUntil && reapCircle != null)
        {
            SetReapRadius(reapCollider != null ? reapCollider.Radius - ReapShrink : 0f);
            reapCircle.Transform.Position = new Vector3(Transform.Position2, reapCircle.Transform.Position.Z);
        }
    }

    void Fire()
    {
        WeaponSkeleton.BeginFire(audioSource, actionClip, Cooldown, ref specialCooldown, ref specialFire);
        if (reapCircle != null)
        {
            reapCircle.Transform.Position = new Vector3(Transform.Position2, reapCircle.Transform.Position.Z);
            reapCircle.Transform.Rotation = Transform.Rotation;
            reapCircle.SetActive(true);
            SetReapRadius(ReapRadius);
        }
        WeaponSkeleton.FinishFire(indicatorSprite, IndicatorColours.black);
        for (int i = 0; i < souls.Count; i++)
        {
            var soul = souls[i];
            if (!soul.ActiveInHierarchy) continue;
            var hurt = soul.GetComponent<ColisionAera>();
            if (hurt != null)
            {
                hurt.Enabled = true;
                hurt.baseDamage = SoulDamage;
            }
            var follow = soul.GetComponent<Follow>();
            if (follow != null) follow.Enabled = true;
            var push = soul.GetComponent<AreaEffector>();
            if (push != null) push.ForceMagnitude = SoulPush;
        }
    }

    /// <summary>
    /// The reaping circle's radius, never below zero; a circle shrunk to nothing has its collider off, so it
    /// touches nothing.
    /// </summary>
    void SetReapRadius(float radius)
    {
        if (reapCollider == null) return;
        radius = MathF.Max(0f, radius);
        reapCollider.Radius = radius;
        reapCollider.Enabled = radius > 0f;
        // The drawn circle is a child: scaling the circle's own object would scale its collider too.
        if (reapArt != null) reapArt.LocalScale = new Vector3(radius / ReapRadius, radius / ReapRadius, 1f);
    }

    /// <summary>Places the first soul that is not out at the blade and shows it; with every soul out nothing happens.</summary>
    public void SpawnSoul()
    {
        for (int i = 0; i < souls.Count; i++)
        {
            var soul = souls[i];
            if (soul.ActiveInHierarchy) continue;
            var at = indicatorSprite != null ? indicatorSprite.Transform.Position2 : Transform.Position2;
            soul.Transform.Position = new Vector3(at, soul.Transform.Position.Z);
            soul.SetActive(true);
            return;
        }
    }

    /// <summary>A soul has come home: the fighter turns ghostly for a while (a ghost already on is not extended).</summary>
    public void StartGhost()
    {
        if (ghostActive) return;
        ghostActive = true;
        Invoke(endGhost, GhostTime);
        CollectGhostSprites();
        for (int i = 0; i < ghostSprites.Count; i++)
        {
            var s = ghostSprites[i];
            s.Color = s.Color.WithAlpha(GhostAlpha);
            ghostLayers.MoveTo(s.SceneObject, Layers.Intangible);
        }
    }

    /// <summary>The ghost ends: every ghostly sprite is opaque again and its object back on its own layer.</summary>
    public void EndGhost()
    {
        ghostActive = false;
        for (int i = 0; i < ghostSprites.Count; i++)
        {
            var s = ghostSprites[i];
            if (!s.IsDestroyed) s.Color = s.Color.WithAlpha(1f);
        }
        ghostLayers.RestoreAll();
    }

    // The fighter's own sprites: a weapon's (the weapon-tagged object's and its drawn parts') stay as they are.
    void CollectGhostSprites()
    {
        ghostSprites.Clear();
        if (ghostFighter == null) return;
        ghostFighter.GetComponentsInChildren(ghostSprites);
        for (int i = ghostSprites.Count - 1; i >= 0; i--)
            if (OnWeapon(ghostSprites[i].SceneObject)) ghostSprites.RemoveAt(i);
    }

    bool OnWeapon(SceneObject o)
    {
        for (var p = o; p != null && p != ghostFighter; p = p.Parent)
            if (p.CompareTag(Tags.weaponTag)) return true;
        return false;
    }

    protected override void OnDisable()
    {
        if (ghostActive) EndGhost();
    }
}
