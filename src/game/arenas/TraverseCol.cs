using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A fighter part that turns intangible for a while after repeated fighter contacts, so fighters can pass.</summary>
public sealed class TraverseCol : Behaviour
{
    public const int ContactGain = 20, IntangibleAt = 70;
    const float SpeedDivisor = 29f, PauseBase = 136f, PauseCap = 340f;
    /// <summary>The balancing parts: each seat's chest by its name in the match, and the head beside it.</summary>
    public const string SeatOnePartNameA = ObjectNames.FighterOneBodyName, SeatTwoPartNameA = ObjectNames.FighterTwoBodyName;
    public const string HeadPartName = "Head";

    public int contactCount;
    public int savedLayer;
    public bool seatTwoLayer, followSeatTwo;
    public SceneObject? balancePartA, balancePartB;
    public GameManager? gameManager;
    public SoundSource? audioSource;

    protected override void Awake()
    {
        audioSource ??= SceneObject.Find(ObjectNames.CameraObjectName)?.GetComponent<SoundSource>();
        savedLayer = SceneObject.Layer;
        gameManager = GameManager.Instance;
        if (!seatTwoLayer)
        {
            balancePartA = SceneObject.Find(followSeatTwo ? SeatTwoPartNameA : SeatOnePartNameA);
            balancePartB = balancePartA?.Parent?.Transform.Find(HeadPartName)?.SceneObject;
        }
        Enabled = false;
    }

    protected override void Step()
    {
        contactCount--;
        if (contactCount > 0) return;
        Enabled = false;
        if (seatTwoLayer) SceneObject.Layer = Layers.SeatTwoParts;
        else if (gameManager != null && gameManager.coopSurvival) SceneObject.Layer = Layers.SeatOneParts;
        else SceneObject.Layer = savedLayer;
    }

    protected override void OnContactEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (Layers.IsFighterParts(other.Layer))
        {
            contactCount += ContactGain;
            if (contactCount >= IntangibleAt)
            {
                SceneObject.Layer = Layers.Intangible;
                Enabled = true;
            }
        }
        if (other.CompareTag(Tags.weaponTag))
        {
            float p = BalancePause(collision.RelativeVelocity.LengthSquared());
            // Parts the scene does not have are skipped.
            AddPause(balancePartA, p);
            AddPause(balancePartB, p);
        }
    }

    /// <summary>How long a weapon contact pauses the balance, from the squared relative speed.</summary>
    public static float BalancePause(float speedSquared) => MathF.Min(speedSquared / SpeedDivisor + PauseBase, PauseCap);

    static void AddPause(SceneObject? part, float p)
    {
        var balance = part?.GetComponent<Equilibre>();
        if (balance != null) balance.offTimer += p;
    }
}
