using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The card the card deck throws. It takes the deck's next power when shown: a red blast card that explodes on a
/// fighter or weapon (or by itself after 150 steps) with a blast that grows with its flight; a green tether card that
/// catches what it meets and pulls it in on an elastic line for 2 s; a magenta swap card that, passing through a
/// fighter, swaps that fighter and its thrower.
/// </summary>
public sealed class carteTrow : Behaviour
{
    public const int PowerBlast = 0, PowerTether = 1, PowerSwap = 2;
    /// <summary>Squared distance from the thrower beyond which a card hides (about 122.5 units).</summary>
    public const float RangeSquared = 15000f;
    public const int SelfBlastSteps = 150;
    public const float StartDamage = 0.01f;
    public const float TetherPullCap = 50f;
    public const float BlastSeconds = 1f, SwapSeconds = 1f, TetherSeconds = 2f;
    public const float BlastDepthScale = 1.47f;

    public int cardPower;
    public LineRenderer? tetherLine;
    public Transform? throwerAnchor;
    public Transform? victimPart;
    public bool swapActive, tethered;
    public int swapStep;
    public SceneObject?[] swapEffects = new SceneObject?[2];
    public RigidBody? tetherBody;
    public RigidBody? cardBody;
    public Cards? deck;
    public SpriteRenderer? cardSprite;
    public SceneObject? bombMarker;
    public SceneObject? blastObject;
    public int flightSteps;
    public ColisionAera? blastArea;
    public SoundSource? audioSource;
    public SoundClip? swapClip, blastClip, tetherClip;
    public BoxCollider? boxCollider;

    readonly RagdollMove move = new();
    readonly List<RigidBody> thrower = new(16), swapped = new(16);
    readonly List<Collider> overlaps = new(8);
    Action? hideCall;

    protected override void Awake() => hideCall = desactivateCard;

    protected override void OnEnable()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        cardPower = deck?.specialVariant ?? PowerBlast;
        blastObject?.SetActive(false);
        bombMarker?.SetActive(false);
        if (cardPower == PowerBlast) bombMarker?.SetActive(true);
        if (cardSprite != null) cardSprite.Color = Cards.PowerColour(cardPower);
        if (boxCollider != null) boxCollider.IsTrigger = cardPower == PowerSwap;
        if (cardBody != null) cardBody.Simulated = true;
        if (cardSprite != null) cardSprite.Enabled = true;
        if (tetherLine != null) tetherLine.Enabled = false;
        if (blastArea != null) blastArea.baseDamage = StartDamage;
    }

    protected override void Step()
    {
        if (throwerAnchor != null && (Transform.Position2 - throwerAnchor.Position2).LengthSquared() > RangeSquared)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (cardPower == PowerBlast)
        {
            flightSteps++;
            if (flightSteps == SelfBlastSteps)
            {
                WeaponSkeleton.PlayOnce(audioSource, blastClip);
                Blast(flightSteps / 3000f + 0.017f);
            }
        }
        if (tethered) Pull();
        if (swapActive) SwapStep();
    }

    void Pull()
    {
        if (victimPart == null || victimPart.SceneObject.IsDestroyed || !victimPart.SceneObject.ActiveInHierarchy)
        {
            if (tetherLine != null) tetherLine.Enabled = false;
            tethered = false;
            return;
        }
        var card = Transform.Position2;
        var part = victimPart.Position2;
        if (tetherLine != null)
        {
            tetherLine.SetPosition(0, new Vector3(card, 0f));
            tetherLine.SetPosition(1, new Vector3(part, 0f));
        }
        var d = card - part;
        tetherBody?.AddForce(d * MathF.Min(d.LengthSquared(), TetherPullCap));
    }

    /// <summary>
    /// The swap, over three steps: both fighters' bodies stop turning; each fighter moves as a whole by one offset
    /// (each to where the other stood), so no joint is left stretched; then the bodies are let go. Bodies with a lifetime
    /// (a shield) stay out of it.
    /// </summary>
    void SwapStep()
    {
        var throwerRoot = throwerAnchor?.SceneObject.Parent;
        var swappedRoot = victimPart?.SceneObject.Parent;
        if (throwerRoot == null || swappedRoot == null || throwerRoot.IsDestroyed || swappedRoot.IsDestroyed)
        {
            // A fighter gone in the middle of the swap: nothing moves, nothing stays frozen.
            Unfreeze();
            EndSwap();
            return;
        }
        switch (swapStep)
        {
            case 0:
                Collect(throwerRoot, thrower);
                Collect(swappedRoot, swapped);
                SetConstraints(thrower, RigidBodyConstraints.FreezeRotation);
                SetConstraints(swapped, RigidBodyConstraints.FreezeRotation);
                swapStep = 1;
                break;
            case 1:
                // Both taken before either fighter moves: each lands where the other stood, across at the other's
                // main body and down at the other's lowest part, so a standing fighter swapped with a fallen one keeps
                // its feet out of the ground.
                var anchor = throwerAnchor!.Position2;
                var victim = victimPart!.Position2;
                float throwerLow = Lowest(thrower), swappedLow = Lowest(swapped);
                var throwerTo = new Vector2(victim.X, anchor.Y + swappedLow - throwerLow);
                var swappedTo = new Vector2(anchor.X, victim.Y + throwerLow - swappedLow);
                // A place too tight for the other fighter (a wall beside it, a low ceiling, the bubble it left) would
                // bury it or throw it out: no swap.
                if (!Blocked(thrower, throwerTo - anchor) && !Blocked(swapped, swappedTo - victim))
                {
                    move.MoveAll(throwerRoot, throwerAnchor, throwerTo, spareTimed: true);
                    move.MoveAll(swappedRoot, victimPart, swappedTo, spareTimed: true);
                }
                swapStep = 2;
                break;
            default:
                Unfreeze();
                Invoke(hideCall ??= desactivateCard, SwapSeconds);
                if (cardBody != null) cardBody.Simulated = false;
                if (cardSprite != null) cardSprite.Enabled = false;
                EndSwap();
                break;
        }
    }

    void EndSwap()
    {
        swapActive = false;
        swapStep = 0;
    }

    void Unfreeze()
    {
        SetConstraints(thrower, RigidBodyConstraints.None);
        SetConstraints(swapped, RigidBodyConstraints.None);
        thrower.Clear();
        swapped.Clear();
    }

    static readonly int GroundMask = Physics2D.LayerBit(Layers.Ground) | Physics2D.LayerBit(Layers.Release) | Physics2D.LayerBit(Layers.Surface);
    /// <summary>Where a shield bubble, which the swap leaves where it is, can lie.</summary>
    static readonly int BubbleMask = Physics2D.LayerBit(Layers.SeatOneWeapons) | Physics2D.LayerBit(Layers.SeatTwoWeapons)
        | Physics2D.LayerBit(Layers.SeatOneAltWeapons) | Physics2D.LayerBit(Layers.SeatTwoAltWeapons);

    /// <summary>
    /// True when a body moved by the offset would have its centre, or either end of its capsule, inside solid
    /// ground or inside a body with a lifetime (a shield bubble) that stays behind: either would throw it out again.
    /// </summary>
    bool Blocked(List<RigidBody> bodies, Vector2 offset)
    {
        Span<Vector2> points = stackalloc Vector2[PartPoints.Most];
        for (int i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].IsDestroyed) continue;
            int n = PartPoints.Of(bodies[i], offset, points);
            for (int k = 0; k < n; k++) if (PointBlocked(points[k])) return true;
        }
        return false;
    }

    bool PointBlocked(Vector2 point)
    {
        overlaps.Clear();
        Physics2D.OverlapPointAll(point, overlaps, GroundMask | BubbleMask, hitTriggers: false);
        bool blocked = false;
        for (int i = 0; i < overlaps.Count && !blocked; i++)
        {
            var o = overlaps[i].SceneObject;
            blocked = Tags.IsGroundTags(o.Tag) || o.GetComponent<DestroyInTime>() != null;
        }
        overlaps.Clear();
        return blocked;
    }

    static float Lowest(List<RigidBody> bodies)
    {
        float low = float.MaxValue;
        for (int i = 0; i < bodies.Count; i++)
            if (!bodies[i].IsDestroyed) low = MathF.Min(low, bodies[i].Position.Y);
        return low == float.MaxValue ? 0f : low;
    }

    static void Collect(SceneObject root, List<RigidBody> into)
    {
        into.Clear();
        root.GetComponentsInChildren(into);
        for (int i = into.Count - 1; i >= 0; i--)
            if (into[i].GetComponent<DestroyInTime>() != null) into.RemoveAt(i);
    }

    static void SetConstraints(List<RigidBody> bodies, RigidBodyConstraints c)
    {
        for (int i = 0; i < bodies.Count; i++)
            if (!bodies[i].IsDestroyed) bodies[i].Constraints = c;
    }

    /// <summary>The blast: the card stops and vanishes, and its blast shows where it is, sized by the flight so far.</summary>
    void Blast(float damage)
    {
        Invoke(hideCall ??= desactivateCard, BlastSeconds);
        if (cardBody != null) cardBody.Simulated = false;
        if (cardSprite != null) cardSprite.Enabled = false;
        if (blastObject != null)
        {
            var t = blastObject.Transform;
            t.LocalPosition = Vector3.Zero;
            float s = flightSteps / 6f + 5f;
            t.LocalScale = new Vector3(s, s, BlastDepthScale);
            blastObject.SetActive(true);
        }
        bombMarker?.SetActive(false);
        if (blastArea != null) blastArea.baseDamage = damage;
    }

    protected override void OnContactEnter(Collision collision) => Touch(collision.SceneObject, collision.RigidBody);

    internal void Touch(SceneObject other, RigidBody? otherBody)
    {
        if (other.Layer == Layers.Release) SceneObject.SetActive(false);
        bool target = Layers.IsFighterParts(other.Layer) || other.CompareTag(Tags.weaponTag);
        if (cardPower == PowerBlast && target)
        {
            WeaponSkeleton.PlayOnce(audioSource, blastClip, flightSteps / (float)SelfBlastSteps);
            Blast(flightSteps / 2400f + 0.017f);
        }
        else if (cardPower == PowerTether && target && !tethered)
        {
            WeaponSkeleton.PlayOnce(audioSource, tetherClip, 0.7f);
            tethered = true;
            victimPart = other.Transform;
            if (cardBody != null) cardBody.Simulated = false;
            tetherBody = otherBody;
            Invoke(hideCall ??= desactivateCard, TetherSeconds);
            if (tetherLine != null)
            {
                tetherLine.SetPosition(0, new Vector3(Transform.Position2, 0f));
                tetherLine.SetPosition(1, new Vector3(other.Transform.Position2, 0f));
                tetherLine.Enabled = true;
            }
        }
    }

    protected override void OnTriggerEnter(Collider other) => Pass(other.SceneObject);

    /// <summary>A swap card passing through a fighter part starts the swap, if both fighters are whole.</summary>
    internal void Pass(SceneObject other)
    {
        if (cardPower != PowerSwap || swapActive || !Layers.IsFighterParts(other.Layer)) return;
        var health = other.GetComponentInParent<CharHP>();
        var main = health?.mainBody;
        // A fighter without its health or main body, or a thrower without its anchor, has nothing to swap.
        if (main == null || main.IsDestroyed || main.SceneObject.Parent == null) return;
        if (throwerAnchor == null || throwerAnchor.SceneObject.IsDestroyed || throwerAnchor.SceneObject.Parent == null) return;
        if (main.SceneObject.Parent == throwerAnchor.SceneObject.Parent) return;
        WeaponSkeleton.PlayOnce(audioSource, swapClip);
        victimPart = main.Transform;
        swapActive = true;
        swapStep = 0;
        Show(swapEffects[0], throwerAnchor.Position2);
        Show(swapEffects[1], victimPart.Position2);
    }

    static void Show(SceneObject? effect, Vector2 at)
    {
        if (effect == null) return;
        effect.Transform.Position = new Vector3(at, effect.Transform.Position.Z);
        effect.SetActive(true);
    }

    // A hidden card lets go of whatever it held, and no delayed hide from this throw can reach its next one.
    protected override void OnDisable()
    {
        ClearCard();
        CancelInvoke(hideCall ??= desactivateCard);
        if (swapActive) Unfreeze();
        swapActive = false;
        swapStep = 0;
    }

    void ClearCard()
    {
        tethered = false;
        tetherBody = null;
        if (tetherLine != null) tetherLine.Enabled = false;
        blastObject?.SetActive(false);
        flightSteps = 0;
        for (int i = 0; i < swapEffects.Length; i++) swapEffects[i]?.SetActive(false);
        if (cardSprite != null) cardSprite.Enabled = true;
    }

    /// <summary>Hides the card with its blast, line and swap effects.</summary>
    public void desactivateCard()
    {
        ClearCard();
        swapActive = false;
        SceneObject.SetActive(false);
    }
}
