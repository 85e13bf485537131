/*
 * Runs a wand that casts from one of three object pools when its special is released. Step steers
 * the body, counts the cooldown, reads the input and, once ready, lets the arming helper raise
 * specialFire; Fire then restarts the cooldown, launches the first idle object of the chosen pool
 * and draws the next variant. specialVariant links the two: Fire sets it, sprite mode may re-pick
 * it on the step the cooldown runs out, and the next Fire reads it. The indicator stays white from
 * a cast until that step.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The magic wand: its special casts one of three spells, each from its own pool; the next spell is drawn after
/// every cast and shown by the colour of the wand's tip (or of its particles).
/// </summary>
public sealed class Baguette : SeatWeapon
{
    /// <summary>
    /// RePick and the random draws treat these as the consecutive range 0 to 2, so both the values
    /// and their order matter.
    /// </summary>
    public const int SpellA = 0, SpellB = 1, SpellC = 2;
    public const float SpellCTilt = -1.2f;
    public const float SpellBTurn = 45f, SpellBShift = -1f;

    static readonly SkeletonOptions Options = default;
    static readonly Func<int, int, int> Roll = WeaponSkeleton.RollVariant;

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SoundSource? audioSource;
    public List<SceneObject> spellPoolA = new(), spellPoolB = new(), spellPoolC = new();
    public int specialVariant;
    public bool spriteMode = true;
    public SpriteRenderer? variantSprite;
    public SceneObject? particleObject;
    public ParticleSystem? particles;
    /// <summary>
    /// With the masses BaguettePrefab sets, A leaves at 42 / 2 = 21 units/s and B at 60 / 2.5 = 24;
    /// C gets 20 × 1.2 = 24 on both axes, about 33.9 in all, and 33.9 / 1.5 = 22.6.
    /// </summary>
    public float spellImpulseA = 42f, spellImpulseB = 60f, spellImpulseC = 20f;
    public int spellCooldown = 100;
    public SoundClip? spellClipA, spellClipB, spellClipC;
    public float volume = 1f;

    /// <summary>A spell's colour: red, green or magenta.</summary>
    public static Color SpellColour(int spell) => spell switch
    {
        SpellB => IndicatorColours.green,
        SpellC => IndicatorColours.magenta,
        _ => IndicatorColours.red,
    };

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        if (spriteMode) WeaponSkeleton.SetIndicator(variantSprite, SpellColour(specialVariant));
        else
        {
            particles = particleObject?.GetComponent<ParticleSystem>();
            // Sprite mode skips this draw and starts with the variant the field holds, 0 unless
            // set, which shows red.
            specialVariant = WeaponSkeleton.RollVariant(SpellA, SpellC);
            ColourParticles(SpellColour(specialVariant));
        }
    }

    protected override void Step()
    {
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.ReadInput(ref input, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
            if (WeaponSkeleton.CooldownRanOut(specialCooldown))
            {
                if (spriteMode)
                {
                    specialVariant = RePick(specialVariant, Busy(spellPoolA), Busy(spellPoolB), Busy(spellPoolC), Roll);
                    WeaponSkeleton.SetIndicator(variantSprite, SpellColour(specialVariant));
                }
                else ColourParticles(SpellColour(specialVariant));
            }
        }
        // An aim straight up or down has no side, so the sprite keeps its last flip.
        if (spriteMode && input.aimDir.X != 0f && variantSprite != null) variantSprite.FlipY = input.aimDir.X < 0f;
        // Firing comes last, so a release seen in this step casts the variant just re-picked
        // above.
        if (specialFire) Fire();
    }

    /// <summary>
    /// The re-pick when the special comes ready, once along the chain 0, 1, 2: a spell whose pool is busy gives way
    /// to one of the other two at random (<paramref name="roll"/>(first, last) draws first..last inclusive).
    /// </summary>
    public static int RePick(int variant, bool busyA, bool busyB, bool busyC, Func<int, int, int> roll)
    {
        // Each check sees the result of the one before. With A and B busy, 0 may become 1, which
        // the next line turns into 0 or 2; a return to 0 is not checked again.
        if (variant == SpellA && busyA) variant = roll(SpellB, SpellC);
        // 0 and 2 are not adjacent, so a two-way draw is mapped onto them instead of drawing from
        // a range.
        if (variant == SpellB && busyB) variant = roll(0, 1) == 0 ? SpellA : SpellC;
        if (variant == SpellC && busyC) variant = roll(SpellA, SpellB);
        return variant;
    }

    /// <summary>A pool counts as busy when its first spell is out.</summary>
    static bool Busy(List<SceneObject> pool) => pool.Count > 0 && pool[0] != null && pool[0].ActiveInHierarchy;

    void Fire()
    {
        specialFire = false;
        // Set before the pool is searched: a cast that finds no idle object still costs the full
        // cooldown and draws a new variant.
        specialCooldown = spellCooldown;
        var aim = input.lastAimDir;
        switch (specialVariant)
        {
            case SpellA:
                if (WeaponSkeleton.FirstInactive(spellPoolA) is SceneObject a)
                {
                    Place(a, Mathf.Angle(aim));
                    a.SetActive(true);
                    a.GetComponent<RigidBody>()?.AddForce(aim * spellImpulseA, ForceMode.Impulse);
                    WeaponSkeleton.PlayOnce(audioSource, spellClipA, volume);
                }
                break;
            case SpellB:
                if (WeaponSkeleton.FirstInactive(spellPoolB) is SceneObject b)
                {
                    Place(b, Transform.Rotation);
                    b.SetActive(true);
                    var rb = b.GetComponent<RigidBody>();
                    if (spriteMode) rb?.AddForce(aim * spellImpulseB, ForceMode.Impulse);
                    else rb?.AddForce(b.Transform.TransformDirection(new Vector2(-spellImpulseB, -spellImpulseB)), ForceMode.Impulse);
                    // The push above uses the rotation before this turn, while the shift below
                    // uses the turned axes. At wand rotation 0, the 45 degree turn makes (-1, 0) a
                    // move of about (-0.71, -0.71), out past the tip and away from the handle.
                    b.Transform.Rotation += SpellBTurn;
                    b.Transform.Position += new Vector3(b.Transform.TransformDirection(new Vector2(SpellBShift, 0f)), 0f);
                    WeaponSkeleton.PlayOnce(audioSource, spellClipB, volume);
                }
                break;
            default:
                if (WeaponSkeleton.FirstInactive(spellPoolC) is SceneObject c)
                {
                    Place(c, Transform.Rotation);
                    c.SetActive(true);
                    WeaponSkeleton.PlayOnce(audioSource, spellClipC, volume);
                    c.GetComponent<RigidBody>()?.AddForce(c.Transform.TransformDirection(new Vector2(spellImpulseC * SpellCTilt, spellImpulseC * SpellCTilt)), ForceMode.Impulse);
                }
                break;
        }
        specialVariant = WeaponSkeleton.RollVariant(SpellA, SpellC);
        if (spriteMode) WeaponSkeleton.SetIndicator(variantSprite, IndicatorColours.white);
        else ColourParticles(IndicatorColours.white);
    }

    void Place(SceneObject spell, float rotation)
    {
        var t = spell.Transform;
        t.Position = new Vector3(Transform.Position2, t.Position.Z);
        t.Rotation = rotation;
    }

    void ColourParticles(Color c)
    {
        // Looks the component up again on each call and keeps the earlier one when the lookup
        // gives null.
        particles = particleObject?.GetComponent<ParticleSystem>() ?? particles;
        if (particles != null) particles.StartColor = c;
    }
}
