using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// One of a pair of portals. While its partner is out, a fighter or a thrown teleportable piece that enters it comes
/// out at the partner, and a fighter touching it is hurt; alone it only shows its indicator. It hides itself after
/// its lifetime, never in the middle of a fighter's passage. The pair knows each other only by being active.
/// </summary>
public sealed class Portal : Behaviour
{
    public const float PartnerOutDamage = 0.06f;
    public const int FighterCooldown = 50;
    public const int PieceCooldown = 15;
    public const int TeleportWindow = 10;
    /// <summary>The window step on which the fighter gets its colliders back (the ninth step after the move).</summary>
    public const int RestoreAt = 1;
    /// <summary>A fighter falling faster than this (downwards) comes out still.</summary>
    public const float FastFall = -15f;

    public SceneObject? partner;
    public SceneObject? indicator;
    public ColisionAera? hitArea;
    public int lifetime = 600;
    public int timer;
    public int portalCooldown;
    public int teleportWindow;
    public Vector3 moveOffset;
    public SceneObject? touchedFighter;
    public readonly List<Collider> fighterColliders = new(32);
    public RigidBodyConstraints savedConstraints;
    public SoundSource? audioSource;
    public SoundClip? effectClip;
    /// <summary>Fighters moved through this portal since the match began (read by the trial tool).</summary>
    public int fightersPassed;

    const float LiftStep = 0.5f;
    const int MaxLiftSteps = 12;
    /// <summary>Its colliders are off for nine steps: room below each part for what it falls in that time.</summary>
    const float FallMargin = 0.4f;
    /// <summary>About the half thickness of a fighter's part: the room each one needs where it lands.</summary>
    const float PartRadius = 0.3f;
    /// <summary>What a fighter may not land in: anything solid of the world and the other seat (its own layers are left out).</summary>
    static int BlockingMask(bool seatOne) => Physics2D.LayerBit(Layers.Default) | Physics2D.LayerBit(Layers.Ground)
        | Physics2D.LayerBit(Layers.Release) | Physics2D.LayerBit(Layers.Surface)
        | (seatOne
            ? Physics2D.LayerBit(Layers.SeatTwoParts) | Physics2D.LayerBit(Layers.SeatTwoWeapons) | Physics2D.LayerBit(Layers.SeatTwoAltWeapons)
            : Physics2D.LayerBit(Layers.SeatOneParts) | Physics2D.LayerBit(Layers.SeatOneWeapons) | Physics2D.LayerBit(Layers.SeatOneAltWeapons));
    static readonly int[] blockingMasks = { BlockingMask(false), BlockingMask(true) };
    int blockingMask;

    readonly List<RigidBody> fighterBodies = new(32);
    readonly List<Collider> overlaps = new(8);
    Portal? partnerPortal;

    protected override void Awake() => audioSource = WeaponSkeleton.FallbackSource(audioSource);

    protected override void OnEnable()
    {
        portalCooldown = 0;
        timer = 0;
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
    }

    protected override void OnDisable() => portalCooldown = 0;

    bool PartnerOut => partner != null && partner.ActiveInHierarchy;

    protected override void Step()
    {
        bool partnerOut = PartnerOut;
        if (indicator != null && indicator.ActiveSelf == partnerOut) indicator.SetActive(!partnerOut);
        if (hitArea != null) hitArea.baseDamage = partnerOut ? PartnerOutDamage : 0f;
        if (portalCooldown > 0) portalCooldown--;
        timer++;
        if (timer >= lifetime && teleportWindow == 0)
        {
            timer = 0;
            SceneObject.SetActive(false);
            return;
        }
        if (teleportWindow > 0)
        {
            teleportWindow--;
            if (teleportWindow == RestoreAt) EndFighterMove();
        }
    }

    protected override void OnTriggerEnter(Collider other) => Enter(other.SceneObject);

    /// <summary>Something entered the portal's area.</summary>
    public void Enter(SceneObject other)
    {
        if (portalCooldown > 0 || teleportWindow > 0 || !PartnerOut) return;
        if (other.GetComponent<teleportable>() is { } marker)
        {
            if (marker.Enabled) MovePiece(other);
            return;
        }
        if (!Layers.IsFighterParts(other.Layer)) return;
        // A part with no fighter behind it is left alone: only whole fighters pass.
        var fighter = other.Parent;
        if (fighter == null || fighter.GetComponent<CharHP>() == null) return;
        MoveFighter(fighter);
    }

    void MovePiece(SceneObject piece)
    {
        var body = piece.GetComponentInParent<RigidBody>();
        if (body == null) return;
        moveOffset = PartnerOffset();
        savedConstraints = body.Constraints;
        body.Constraints = RigidBodyConstraints.FreezeRotation;
        body.Position += new Vector2(moveOffset.X, moveOffset.Y);
        body.Constraints = savedConstraints;
        var p = PartnerPortal();
        if (p != null) p.portalCooldown = PieceCooldown;
    }

    /// <summary>
    /// Moves the whole fighter by one offset, from this portal to its partner, with the weapons it holds: every part
    /// keeps its place in the ragdoll, so no joint is stretched, and its speed unless it was falling fast. An exit
    /// with no room for the fighter (inside a wall, even raised a few units) lets nothing pass.
    /// </summary>
    void MoveFighter(SceneObject fighter)
    {
        fighterBodies.Clear();
        fighter.GetComponentsInChildren(fighterBodies);
        if (fighterBodies.Count == 0) return;
        var picked = fighterBodies[Rand.Range(0, fighterBodies.Count)];
        bool stop = picked.Velocity.Y < FastFall;
        int ownParts = AddHeldWeapons(fighter);
        blockingMask = blockingMasks[fighterBodies[0].SceneObject.Layer == Layers.SeatOneParts ? 1 : 0];
        moveOffset = PartnerOffset();
        touchedFighter = fighter;
        if (!ClearOfGround(new Vector2(moveOffset.X, moveOffset.Y), stop, out var offset)) return;

        var p = PartnerPortal();
        portalCooldown = FighterCooldown;
        if (p != null) p.portalCooldown = FighterCooldown;
        fighterColliders.Clear();
        fighter.GetComponentsInChildren(fighterColliders);
        for (int i = 0; i < fighterColliders.Count; i++) fighterColliders[i].Enabled = false;
        for (int i = 0; i < fighterBodies.Count; i++)
        {
            var body = fighterBodies[i];
            if (stop) body.Velocity = Vector2.Zero;
            if (body.GetComponent<Pied>() is { } foot) foot.footPushActive = false;
            if (i < ownParts) body.Constraints = RigidBodyConstraints.FreezeRotation;
            body.Position += offset;
            WeaponSkeleton.PlayOnce(audioSource, effectClip);
        }
        teleportWindow = TeleportWindow;
        fightersPassed++;
    }

    /// <summary>
    /// The bodies that go with the fighter: its parts without a marker, and the weapons it holds (those of its controls
    /// that are not flying free), which hang on its hands by joints and would otherwise be left behind; returns how
    /// many of the bodies are the fighter's own.
    /// </summary>
    int AddHeldWeapons(SceneObject fighter)
    {
        for (int i = fighterBodies.Count - 1; i >= 0; i--)
            if (fighterBodies[i].GetComponent<teleportable>() != null) fighterBodies.RemoveAt(i);
        int ownParts = fighterBodies.Count;
        var health = fighter.GetComponent<CharHP>();
        if (health == null) return ownParts;
        foreach (var control in health.controls)
        {
            if (control == null || control.IsDestroyed || !control.SceneObject.ActiveInHierarchy) continue;
            var body = control.GetComponent<RigidBody>();
            if (body == null || fighterBodies.Contains(body) || teleportable.On(control.SceneObject)) continue;
            fighterBodies.Add(body);
        }
        return ownParts;
    }

    /// <summary>
    /// The offset raised, half a unit at a time, until no body lands inside solid ground or so close above it that
    /// it sinks in while its colliders are off (what it falls in those nine steps at its own speed); false when no
    /// such place is found.
    /// </summary>
    bool ClearOfGround(Vector2 offset, bool stopped, out Vector2 cleared)
    {
        float window = (TeleportWindow - RestoreAt) * Time.fixedDeltaTime;
        for (int lift = 0; lift < MaxLiftSteps; lift++)
        {
            bool clear = true;
            for (int i = 0; i < fighterBodies.Count && clear; i++)
            {
                var b = fighterBodies[i];
                float fall = FallMargin + (stopped ? 0f : MathF.Max(0f, -b.Velocity.Y) * window);
                if (InsideGround(b.Position + offset) || InsideGround(b.Position + offset - new Vector2(0f, fall))) clear = false;
            }
            if (clear)
            {
                cleared = offset;
                return true;
            }
            offset.Y += LiftStep;
        }
        cleared = offset;
        return false;
    }

    bool InsideGround(Vector2 point)
    {
        overlaps.Clear();
        Physics2D.OverlapCircleAll(point, PartRadius, overlaps, blockingMask, hitTriggers: false);
        for (int i = 0; i < overlaps.Count; i++)
            if (overlaps[i].SceneObject.Parent != touchedFighter) return true;
        return false;
    }

    void EndFighterMove()
    {
        for (int i = 0; i < fighterColliders.Count; i++)
            if (!fighterColliders[i].IsDestroyed) fighterColliders[i].Enabled = true;
        if (touchedFighter == null || touchedFighter.IsDestroyed) return;
        fighterBodies.Clear();
        touchedFighter.GetComponentsInChildren(fighterBodies, includeInactive: true);
        for (int i = 0; i < fighterBodies.Count; i++)
        {
            var body = fighterBodies[i];
            body.Constraints = RigidBodyConstraints.None;
            if (body.GetComponent<Pied>() is { } foot) foot.footPushActive = false;
        }
    }

    Vector3 PartnerOffset()
    {
        if (partner == null) return Vector3.Zero;
        var d = partner.Transform.Position - Transform.Position;
        return new Vector3(d.X, d.Y, 0f);
    }

    Portal? PartnerPortal()
    {
        if (partner == null) return null;
        if (partnerPortal == null || partnerPortal.SceneObject != partner) partnerPortal = partner.GetComponent<Portal>();
        return partnerPortal;
    }
}
