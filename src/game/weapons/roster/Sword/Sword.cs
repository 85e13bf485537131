using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The chain hammer's twin: an energy blade that grows by itself on a timer and, at full length, thrusts the sword
/// forward along the stick while the blade shrinks back.
/// </summary>
public sealed class Sword : SeatWeapon
{
    public const float ChargeStep = 0.2512f;
    public const float ShrinkStep = 0.0505f;
    /// <summary>Where the blade leaves the hilt, along the sword's local down axis.</summary>
    public const float BladeStart = -0.96f;
    /// <summary>While spent, the launch direction is cleared only while the blade is shorter than this.</summary>
    public const float ClearBelow = -3.1f;

    public int stepCount;
    public bool specialArmed;
    public bool specialFire;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    /// <summary>Thrusts so far (the special has no cooldown to count them by).</summary>
    public int specialsFired;

    public Vector2 throwDir;
    public float chainLength;
    public LineRenderer? chainLine;
    public bool chainSpent;
    public int swingSteps;
    public float swingPower;
    public RigidBody? headBody;
    public SceneObject? launchEffect;
    public SceneObject? legObjectA, legObjectB;
    public Color[] bladeColours = new Color[4];
    /// <summary>The blade's striking box, from the hilt to the blade's end.</summary>
    public BoxCollider? bladeCollider;

    Jambe? legA, legB;
    Action charge = null!;

    protected override void Awake() => charge = ChargeChain;

    protected override void Start()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        WeaponSkeleton.StartInput(ref input);
        InvokeRepeating(charge, ChainCharge.FirstCharge, ChainCharge.ChargeEvery);
        legA = legObjectA?.GetComponent<Jambe>();
        legB = legObjectB?.GetComponent<Jambe>();
        chainLine?.SetPosition(0, new Vector3(0f, BladeStart, 0f));
        SetLength(chainLength);
    }

    /// <summary>The blade grows by one charge, in every state, also while it shrinks back.</summary>
    public void ChargeChain() => SetLength(ChainCharge.Charged(chainLength, ChargeStep));

    protected override void Step()
    {
        ChainCharge.Walk(legA, legB, throwDir);
        ChainCharge.ReadInput(ref input, swingSteps, ref throwDir, stepCount, ref specialArmed, ref specialFire);
        stepCount++;
        if (chainLength <= ChainCharge.FullLength && chainSpent)
        {
            chainSpent = false;
            ChainCharge.SetColours(chainLine, bladeColours[0], bladeColours[1]);
        }
        if (chainSpent && chainLength > ClearBelow) throwDir = Vector2.Zero;

        if (swingSteps >= 1)
        {
            swingSteps--;
            if (chainLength <= BladeStart)
            {
                SetLength(chainLength + ShrinkStep);
                if (headBody != null)
                    headBody.MovePosition(headBody.Position + ChainCharge.Finite(throwDir * (swingPower * Time.fixedDeltaTime)));
            }
            else
            {
                throwDir = Vector2.Zero;
                SetLength(BladeStart);
                launchEffect?.SetActive(false);
                chainSpent = true;
            }
        }
        if (specialFire)
        {
            ChainCharge.DrawLength(chainLine, chainLength);
            if (chainLength <= ChainCharge.FullLength && stepCount > WeaponSkeleton.ArmingSteps) Thrust();
            specialFire = false;
        }
    }

    void Thrust()
    {
        WeaponSkeleton.PlayOnce(audioSource, actionClip);
        swingSteps = ChainCharge.SwingSteps;
        specialsFired++;
        launchEffect?.SetActive(true);
        ChainCharge.SetColours(chainLine, bladeColours[2], bladeColours[3]);
    }

    /// <summary>The blade's length: the line's end and the striking box along it (off while the blade has no length).</summary>
    void SetLength(float length)
    {
        chainLength = length;
        ChainCharge.DrawLength(chainLine, chainLength);
        if (bladeCollider == null) return;
        float reach = BladeStart - chainLength;
        bladeCollider.Enabled = reach > 0f;
        if (reach <= 0f) return;
        bladeCollider.Size = new Vector2(bladeCollider.Size.X, reach);
        bladeCollider.Offset = new Vector2(0f, (BladeStart + chainLength) * 0.5f);
    }
}
