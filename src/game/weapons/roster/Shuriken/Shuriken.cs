using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The shuriken: its special throws a spinning star along the stick, three times; the fourth is a vanish, in which
/// the fighter turns invisible and intangible and dashes along the stick with a much stronger pull. The power level
/// scales the stars, the vanish and its pull.
/// </summary>
public sealed class Shuriken : SeatWeapon, IShurikenPower
{
    public const int StartPower = 2;
    public const int ThrowCooldown = 45;
    public const int ThrowsBeforeVanish = 3;
    public const float StarImpulse = 28f;
    /// <summary>The random spin of a star: a whole number from −200 to 199.</summary>
    public const int SpinLow = -200, SpinHigh = 200;
    /// <summary>The steering force every vanish ends with.</summary>
    public const float SteerAfterVanish = 400f;
    public const float VanishImpulse = 50f;
    public const int DashEndsAt = 2;
    /// <summary>Steps a fighter back from its vanish may stay intangible while it still lies inside the other fighter.</summary>
    public const int MaxSolidWait = 50;
    /// <summary>
    /// Steps it may stay intangible inside something of the other fighter's that is fixed in place (its energy
    /// shield's bubble): turned solid in there it would be thrown out by the unyielding bubble and torn. Longer than
    /// a bubble lives.
    /// </summary>
    public const int MaxFixedWait = 150;
    /// <summary>The speed at which a fighter still inside the other one is drawn out of it, all its parts alike.</summary>
    public const float SeparateSpeed = 5f;
    /// <summary>How far round a part's centre the other fighter counts as overlapping it.</summary>
    const float OverlapRadius = 0.2f;

    static readonly SkeletonOptions Options = default;
    static readonly LaunchOptions StarLaunch = new() { ExtraTurn = 180f };

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SpriteRenderer? indicatorSprite;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public List<SceneObject> detachOnStart = new();
    public int powerLevel = StartPower;
    public SceneObject? starTemplate;
    public List<RigidBody> starPool = new();
    /// <summary>Stars the pool holds, the template's own in slot 0 included.</summary>
    public int starPoolSize = 4;
    /// <summary>Makes a further copy of the template for the pool.</summary>
    public Func<SceneObject>? makeStar;
    public int throwCount;
    public SpriteRenderer? heldStarSprite;
    public SceneObject? vanishMarker;
    public SceneObject? dashEffect;
    public int dashTimer;
    public SceneObject? fighterRoot;
    public RigidBody? dashBody;
    public SoundClip? vanishClip;
    public Collider? ownCollider;
    /// <summary>The holder's arm (forearm, then upper arm), carried along by the vanish's push and steering.</summary>
    public RigidBody?[] carriedArm = [];

    readonly FighterFade fade = new();
    readonly List<RigidBody> parts = new(16);
    /// <summary>Steps the fighter has waited, seen again, to come clear of the other fighter; -1 when it is solid.</summary>
    public int solidWait = -1;

    public int PowerLevel => powerLevel;

    protected override void Start()
    {
        powerLevel = StartPower;
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        ownCollider ??= GetComponent<Collider>();
        FillPool();
        WeaponSkeleton.Detach(detachOnStart);
    }

    void FillPool()
    {
        starPool.Clear();
        if (starTemplate == null) return;
        if (starTemplate.GetComponent<RigidBody>() is RigidBody first) starPool.Add(first);
        for (int i = 1; i < starPoolSize && makeStar != null; i++)
        {
            var copy = makeStar();
            copy.SetParent(starTemplate.Parent, false);
            copy.SetActive(false);
            if (copy.GetComponent<RigidBody>() is RigidBody b) starPool.Add(b);
        }
    }

    protected override void Step()
    {
        if (dashTimer > 0) SteerCarried(input.aimDir);
        else WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.ReadInput(ref input, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            if (WeaponSkeleton.CooldownRanOut(specialCooldown)) ShowNext();
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        }
        if (heldStarSprite != null) heldStarSprite.Transform.LocalScale = new Vector3(powerLevel / 1.5f);
        if (dashTimer > 0)
        {
            dashTimer--;
            if (dashTimer == DashEndsAt) EndVanish();
        }
        else if (solidWait >= 0) TrySolid();
        if (specialFire) Fire();
    }

    // A switched-off shuriken (its fighter stunned or knocked out) leaves no ghost behind.
    protected override void OnDisable()
    {
        if (dashTimer > DashEndsAt)
        {
            dashTimer = 0;
            EndVanish();
        }
        if (solidWait >= 0) Solid();
    }

    /// <summary>When the special comes ready: the star in hand for a throw, or the vanish marker sized by the power.</summary>
    void ShowNext()
    {
        if (throwCount < ThrowsBeforeVanish) SetHeldStar(true);
        else if (vanishMarker != null)
        {
            float s = powerLevel / 3f + 1f;
            vanishMarker.Transform.LocalScale = new Vector3(s, s, 1f);
            vanishMarker.SetActive(true);
        }
    }

    void SetHeldStar(bool on)
    {
        if (indicatorSprite != null) indicatorSprite.Enabled = on;
        if (heldStarSprite != null) heldStarSprite.Enabled = on;
    }

    void Fire()
    {
        specialCooldown = ThrowCooldown;
        specialFire = false;
        if (throwCount < ThrowsBeforeVanish) Throw();
        else Vanish();
    }

    void Throw()
    {
        var star = FreeStar();
        if (star == null) return;
        WeaponSkeleton.PlayOnce(audioSource, actionClip);
        SetHeldStar(false);
        var o = star.SceneObject;
        float scale = powerLevel == 1 ? powerLevel : powerLevel * 0.5f;
        o.Transform.LocalScale = new Vector3(scale);
        WeaponSkeleton.Launch(o, Transform, input.lastAimDir, StarImpulse, StarLaunch);
        star.AddTorque(Rand.Range(SpinLow, SpinHigh));
        throwCount++;
    }

    /// <summary>The first star of the pool from slot 1 on that is not out; slot 0 is the template, kept back.</summary>
    RigidBody? FreeStar()
    {
        for (int i = 1; i < starPool.Count; i++)
        {
            var s = starPool[i];
            if (s != null && !s.IsDestroyed && !s.SceneObject.ActiveInHierarchy) return s;
        }
        return null;
    }

    void Vanish()
    {
        WeaponSkeleton.PlayOnce(audioSource, vanishClip);
        vanishMarker?.SetActive(false);
        solidWait = -1;
        dashTimer = powerLevel * 20 + 20;
        steerForce *= powerLevel * 10;
        specialCooldown = powerLevel * 10 + 80;
        dashEffect?.SetActive(true);
        if (ownCollider != null) ownCollider.Enabled = false;
        if (fighterRoot != null) fade.FadeOut(fighterRoot, 0f, Layers.Intangible);
        PushCarried(input.lastAimDir * VanishImpulse, ForceMode.Impulse);
        dashBody?.AddForce(input.lastAimDir * ((powerLevel - 1) * 10f), ForceMode.Impulse);
        throwCount = 0;
    }

    /// <summary>
    /// The vanish's push and its strong steering: shared out over the shuriken and the arm that holds it by their
    /// masses, so all of them take the same speed and the hinges between them carry the dash instead of tearing.
    /// </summary>
    void PushCarried(Vector2 push, ForceMode mode)
    {
        if (body == null) return;
        float total = body.Mass;
        for (int i = 0; i < carriedArm.Length; i++) if (carriedArm[i] is RigidBody b) total += b.Mass;
        body.AddForce(push * (body.Mass / total), mode);
        for (int i = 0; i < carriedArm.Length; i++) if (carriedArm[i] is RigidBody b) b.AddForce(push * (b.Mass / total), mode);
    }

    void SteerCarried(Vector2 aimDir)
    {
        if (aimDir.LengthSquared() == 0f) return;
        PushCarried(aimDir * (steerForce * Time.fixedDeltaTime), ForceMode.Force);
    }

    /// <summary>
    /// The vanish ends: the fighter shows again and the steering is 400. Its objects take back their own layers, and
    /// the shuriken its collider, once none of its parts lies inside the other fighter (a ghost that ends its dash
    /// inside the opponent would be thrown apart with it), or after <see cref="MaxSolidWait"/> steps.
    /// </summary>
    void EndVanish()
    {
        steerForce = SteerAfterVanish;
        dashEffect?.SetActive(false);
        fade.RestoreAlpha();
        solidWait = 0;
        TrySolid();
    }

    void TrySolid()
    {
        bool inside = false, inFixed = false;
        if (fighterRoot != null) inside = InsideOtherSeat(fighterRoot, out inFixed);
        if (inside && solidWait < (inFixed ? MaxFixedWait : MaxSolidWait))
        {
            solidWait++;
            DrawOut();
        }
        else Solid();
    }

    /// <summary>
    /// Draws the fighter out of the other one, away from its main body: every part gets the same change of speed, so
    /// the joints have nothing to carry, and only as much as brings it to <see cref="SeparateSpeed"/> that way.
    /// </summary>
    void DrawOut()
    {
        var own = fighterRoot?.GetComponent<CharHP>();
        var mine = own?.mainBody;
        var theirs = own?.opponent?.mainBody;
        if (mine == null || theirs == null || theirs.IsDestroyed) return;
        float dx = mine.Position.X - theirs.Position.X;
        var away = new Vector2(dx < 0f ? -1f : 1f, 0f);
        float need = SeparateSpeed - Vector2.Dot(mine.Velocity, away);
        if (need <= 0f) return;
        fighterRoot!.GetComponentsInChildren(parts);
        for (int i = 0; i < parts.Count; i++) if (!parts[i].IsDestroyed) parts[i].Velocity += away * need;
        parts.Clear();
    }

    // Each object takes back exactly the layer it had: a piece on an alternative weapon layer goes back there.
    void Solid()
    {
        solidWait = -1;
        fade.RestoreLayers();
        if (ownCollider != null) ownCollider.Enabled = true;
    }

    /// <summary>True when a part lies inside the other fighter; inFixed when inside a bodyless collider of theirs.</summary>
    bool InsideOtherSeat(SceneObject fighter, out bool inFixed)
    {
        bool seatOne = !isPlayerTwo;
        int mask = Physics2D.LayerBit(Layers.PartsOf(!seatOne)) | Physics2D.LayerBit(Layers.WeaponsOf(!seatOne));
        fighter.GetComponentsInChildren(parts);
        Span<Vector2> points = stackalloc Vector2[PartPoints.Most];
        bool inside = false;
        inFixed = false;
        for (int i = 0; i < parts.Count && !inFixed; i++)
        {
            int n = PartPoints.Of(parts[i], Vector2.Zero, points);
            for (int k = 0; k < n && !inFixed; k++)
            {
                if (Physics2D.OverlapCircle(points[k], OverlapRadius, mask, hitTriggers: false) is not { } c) continue;
                inside = true;
                inFixed = c.AttachedBody == null;
            }
        }
        parts.Clear();
        return inside;
    }
}
