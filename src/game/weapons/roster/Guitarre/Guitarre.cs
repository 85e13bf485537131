/*
 * Runs the guitar's swing and its special from the fixed step. Each step steers, counts, reads the
 * stick, arms or releases the special, carries the placed effects along, fires, and finally counts
 * down the turn lock. The next strum is always chosen beforehand and kept in specialVariant, so
 * the indicator can show it before the player commits; Fire plays that one and draws its
 * successor.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The guitar: a blunt swing, and a special that is one of three strums drawn in advance and shown by the indicator
/// colour, each placing its own effect at the guitar; the red strum also locks the guitar's turn.
/// </summary>
public sealed class Guitarre : SeatWeapon
{
    public const int Cooldown = 150;
    /// <summary>While the cooldown is above this, the red and green effects follow the guitar.</summary>
    public const int FollowAbove = 60;
    /// <summary>The red effect is turned this many degrees from the guitar.</summary>
    public const float RedTurn = -90f;
    public const int RotationLockSteps = 80;
    public const int Red = 0, Green = 1, Magenta = 2;

    static readonly SkeletonOptions Options = new() { SeatOneIgnoresHeld = true };
    /// <summary>
    /// Indexed by the variant number, so the order must match Red, Green and Magenta.
    /// </summary>
    static readonly Color[] VariantColours = { IndicatorColours.red, IndicatorColours.green, IndicatorColours.magenta };

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SpriteRenderer? indicatorSprite;
    public bool sideColour;
    public SoundSource? audioSource;
    public List<SceneObject> detachOnStart = new();
    public int specialVariant;
    public SceneObject? strumObjectA;
    public SceneObject? strumObjectB;
    public SceneObject? strumObjectC;
    public SoundClip? strumClipA, strumClipB, strumClipC;
    public int rotationLockSteps;

    /// <summary>The colour that shows a strum: red, green or magenta.</summary>
    public static Color ColourOf(int variant) => VariantColours[Math.Clamp(variant, Red, Magenta)];

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        specialVariant = WeaponSkeleton.RollVariant(Red, Magenta);
        WeaponSkeleton.SetIndicator(indicatorSprite, ColourOf(specialVariant));
        WeaponSkeleton.Detach(detachOnStart);
    }

    protected override void Step()
    {
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.ReadInput(ref input, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
            // Repeated on each ready step, which brings the strum's colour back after Fire has
            // turned the indicator white.
            WeaponSkeleton.SetIndicator(indicatorSprite, ColourOf(specialVariant));
        }
        // Both effects are moved whichever strum was fired, and the magenta one stays where it was
        // placed. Once the cooldown is down to 60 they stay put too.
        if (specialCooldown > FollowAbove)
        {
            if (strumObjectB != null) MoveTo(strumObjectB);
            if (strumObjectA != null) PlaceRed(strumObjectA);
        }
        // Comes after the colour is set above, so on the firing step the white set by Fire is what
        // remains.
        if (specialFire) Fire();
        if (rotationLockSteps > 0)
        {
            rotationLockSteps--;
            // Fire sets 80 and this block already counts on the same step, so the count reaches 1,
            // and the turn is freed, on the 79th step including the firing one. Only the rotation
            // bit is cleared; other constraints stay.
            if (rotationLockSteps == 1 && body != null) body.Constraints &= ~RigidBodyConstraints.FreezeRotation;
        }
    }

    /// <summary>
    /// Clears the fire flag so that one release gives one strum, and draws the next variant only
    /// after the current one has been played and shown.
    /// </summary>
    void Fire()
    {
        specialCooldown = Cooldown;
        specialFire = false;
        switch (specialVariant)
        {
            case Magenta:
                WeaponSkeleton.PlayOnce(audioSource, strumClipC);
                Show(strumObjectC, red: false);
                // Leaves Magenta out of the draw, so it cannot come twice running.
                specialVariant = WeaponSkeleton.RollVariant(Red, Green);
                break;
            case Green:
                WeaponSkeleton.PlayOnce(audioSource, strumClipB);
                Show(strumObjectB, red: false);
                int r = WeaponSkeleton.RollVariant(Red, Magenta);
                // A repeated green becomes red, so green never follows itself; with an even draw
                // over the three, red would follow two times in three.
                specialVariant = r == Green ? Red : r;
                break;
            default:
                WeaponSkeleton.PlayOnce(audioSource, strumClipA);
                Show(strumObjectA, red: true);
                // Adds the rotation bit to the constraints already set; Step removes it when the
                // lock runs out. Red is also the one strum that may repeat.
                if (body != null) body.Constraints |= RigidBodyConstraints.FreezeRotation;
                rotationLockSteps = RotationLockSteps;
                specialVariant = WeaponSkeleton.RollVariant(Red, Magenta);
                break;
        }
        WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.white);
    }

    /// <summary>
    /// Places the effect before activating it, so it does not appear for a moment at its previous
    /// spot.
    /// </summary>
    void Show(SceneObject? effect, bool red)
    {
        if (effect == null) return;
        if (red) PlaceRed(effect);
        else MoveTo(effect);
        effect.SetActive(true);
    }

    void MoveTo(SceneObject effect)
    {
        var t = effect.Transform;
        // Keeps the effect's own depth and takes only x and y from the guitar.
        t.Position = new Vector3(Transform.Position2, t.Position.Z);
    }

    void PlaceRed(SceneObject effect)
    {
        var t = effect.Transform;
        // A guitar turned to 30 degrees puts the red effect at -60.
        t.SetPositionAndRotation(new Vector3(Transform.Position2, t.Position.Z), Transform.Rotation + RedTurn);
    }
}
