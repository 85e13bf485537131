using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The card deck: its special throws one spinning card along the stick; each card carries one of three powers,
/// drawn at random and shown by the colour of the deck's top card.
/// </summary>
public sealed class Cards : SeatWeapon
{
    public const int Cooldown = 50;
    public const float CardSpin = 10f;
    public const float ThrowVolume = 0.6f;
    public const float NewPowerSeconds = 0.1f;

    static readonly SkeletonOptions Options = default;

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SoundSource? audioSource;
    /// <summary>The cards: slot 0 is set on the deck, the others are filled at start.</summary>
    public List<SceneObject?> cardPool = new();
    public SceneObject? cardTemplate;
    /// <summary>Makes a further card like the template.</summary>
    public Func<SceneObject>? makeCard;
    public int specialVariant;
    public float speed;
    public SpriteRenderer? variantSprite;
    public SoundClip? throwCardClip;

    Action? newPowerCall;

    /// <summary>A card power's colour: red blast, green tether, magenta swap.</summary>
    public static Color PowerColour(int power) => power switch
    {
        carteTrow.PowerTether => IndicatorColours.green,
        carteTrow.PowerSwap => IndicatorColours.magenta,
        _ => IndicatorColours.red,
    };

    protected override void Awake() => newPowerCall = newPower;

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        for (int i = 0; i + 1 < cardPool.Count; i++)
        {
            if (cardPool[i + 1] != null || makeCard == null) continue;
            var copy = makeCard();
            copy.SetParent(cardTemplate?.Parent, false);
            copy.SetActive(false);
            cardPool[i + 1] = copy;
        }
        WeaponSkeleton.Detach(cardPool);
        newPower();
        WeaponSkeleton.SetIndicator(variantSprite, PowerColour(specialVariant));
    }

    protected override void Step()
    {
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.ReadInput(ref input, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
            WeaponSkeleton.ReadyColourOnce(variantSprite, specialCooldown, PowerColour(specialVariant));
        }
        if (specialFire) Fire();
    }

    void Fire()
    {
        specialCooldown = Cooldown;
        specialFire = false;
        var card = WeaponSkeleton.FirstInactive(cardPool);
        if (card != null)
        {
            var aim = input.lastAimDir;
            var t = card.Transform;
            t.Position = new Vector3(Transform.Position2, t.Position.Z);
            t.Rotation = Mathf.Angle(aim);
            card.SetActive(true);
            var cardBody = card.GetComponent<RigidBody>();
            cardBody?.AddTorque(aim.X > 0f ? CardSpin : -CardSpin, ForceMode.Impulse);
            cardBody?.AddForce(aim * speed, ForceMode.Impulse);
            WeaponSkeleton.PlayOnce(audioSource, throwCardClip, ThrowVolume);
        }
        Invoke(newPowerCall ??= newPower, NewPowerSeconds);
        WeaponSkeleton.SetIndicator(variantSprite, IndicatorColours.transparent);
    }

    /// <summary>Draws the power of the next card.</summary>
    public void newPower() => specialVariant = WeaponSkeleton.RollVariant(0, 2);
}
