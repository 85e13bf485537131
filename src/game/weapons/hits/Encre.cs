using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The paintbrush's ink blob, joined to the brush by a drawn line. It catches a fighter part, a weapon or a loose
/// solid and tethers it to the brush (the holder's stick then drags it), splats on anything else into a black bouncy
/// bar, or, touching nothing for 30 steps, lays a coloured bar along the line that falls and squares itself.
/// </summary>
public sealed class Encre : Behaviour
{
    public const int Flying = 0, Tethered = 1, Splat = 2, TimedOut = 3;
    /// <summary>Contacts in the first steps after the throw (the brush itself among them) are ignored.</summary>
    public const int IgnoreSteps = 4;
    public const int TimeoutSteps = 30;
    /// <summary>The drag on a caught part is its tether length / 7 × this, along the holder's stick.</summary>
    public const float DragFactor = 100f;
    public const int BlackBarExtraLife = 80;
    public const int ColourBarExtraLife = 30;
    public const int BlackBarCooldown = 20;
    public static readonly Color CyanInk = new(0f, 1f, 1f, 1f);
    public static readonly Color YellowInk = new(1f, 1f, 0f, 1f);

    public LineRenderer? inkLine;
    public Transform? brushTip;
    public Transform? blobEnd;
    public int phase;
    public int counter;
    public SceneObject? jointHolder;
    public List<SceneObject> barPool = new();
    public bool cyanBars;
    public float angleOffset;
    public RigidBody? tetheredBody;
    public float tetherLength;
    public PlayerDirection? fighterDirection;
    public bool acted;
    public SoundSource? audioSource;
    public SoundClip? tetherClip, splatClip, timeoutClip;
    public GameManager? gameManager;

    Collider? ownCollider;
    SpriteRenderer? ownSprite;
    DistanceJoint? tether;
    DestroyInTime? life;

    protected override void Awake() => TakeLinks();

    protected override void Start()
    {
        audioSource ??= inGameManag.Instance?.sfxSource;
        gameManager = GameManager.Instance;
        inkLine = GetComponent<LineRenderer>();
        blobEnd = Transform;
        phase = Flying;
        counter = 0;
        acted = false;
    }

    protected override void OnEnable()
    {
        TakeLinks();
        if (ownCollider != null) ownCollider.Enabled = true;
        if (ownSprite != null) ownSprite.Enabled = true;
        ReleaseTether();
        blobEnd = Transform;
        phase = Flying;
        counter = 0;
        acted = false;
    }

    protected override void OnDisable()
    {
        if (phase == Tethered)
        {
            ReleaseTether();
            tetheredBody = null;
        }
        counter = 0;
        acted = false;
    }

    protected override void LateFrame()
    {
        if (inkLine == null || brushTip == null || blobEnd == null) return;
        inkLine.SetPosition(0, new Vector3(brushTip.Position2, 0f));
        inkLine.SetPosition(1, new Vector3(blobEnd.Position2, 0f));
    }

    protected override void Step()
    {
        counter++;
        if (counter == TimeoutSteps && phase == Flying)
        {
            phase = TimedOut;
            acted = true;
            HideOwnLook();
            LayBar(black: false);
            WeaponSkeleton.PlayOnce(audioSource, timeoutClip);
            SceneObject.SetActive(false);
            return;
        }
        if (phase != Tethered) return;
        if (blobEnd == null || !blobEnd.SceneObject.ActiveInHierarchy)
        {
            SceneObject.SetActive(false);
            return;
        }
        var aim = fighterDirection != null ? fighterDirection.aimDir : Vector2.Zero;
        tetheredBody?.AddForce(aim * (tetherLength / 7f * DragFactor));
    }

    // The blob is a trigger: it acts on what it meets without shoving it, and passes what it leaves alone.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger) return;
        Touch(other.SceneObject);
    }

    /// <summary>The blob meets an object.</summary>
    public void Touch(SceneObject other)
    {
        if (acted || counter < IgnoreSteps || phase == TimedOut) return;
        if (Catches(other.Layer) && other.GetComponent<Encre>() == null)
        {
            var body = other.GetComponentInParent<RigidBody>();
            if (body != null)
            {
                Catch(body);
                return;
            }
        }
        if (other.Layer == Layers.Intangible || other.GetComponent<Encre>() != null) return;
        if (other.CompareTag(Tags.releaseTag)) return;
        phase = Splat;
        acted = true;
        HideOwnLook();
        LayBar(black: true);
        WeaponSkeleton.PlayOnce(audioSource, splatClip);
        SceneObject.SetActive(false);
    }

    static bool Catches(int layer) => layer is Layers.SeatOneParts or Layers.SeatOneWeapons or Layers.SeatTwoParts
        or Layers.SeatTwoWeapons or Layers.SeatOneAltWeapons or Layers.SeatTwoAltWeapons or Layers.Surface;

    void Catch(RigidBody body)
    {
        WeaponSkeleton.PlayOnce(audioSource, tetherClip);
        phase = Tethered;
        HideOwnLook();
        if (tether != null)
        {
            tether.ConnectedBody = body;
            tether.Enabled = true;
        }
        tetheredBody = body;
        blobEnd = body.Transform;
        float distance = brushTip != null ? Vector2.Distance(brushTip.Position2, blobEnd.Position2) : 0f;
        if (life != null) life.timer -= 2 * (int)distance;
        tetherLength = distance;
        acted = true;
    }

    /// <summary>
    /// Lays the first free bar of the pool along the line from the brush tip to the blob: a black bouncy bar fixed
    /// in place, or a loose coloured one that falls and hits. A line of no length lays nothing.
    /// </summary>
    public void LayBar(bool black)
    {
        if (brushTip == null || blobEnd == null) return;
        var from = brushTip.Position;
        var to = blobEnd.Position;
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        float length = d.Length();
        if (!(length > 0f) || !float.IsFinite(length)) return;
        var bar = WeaponSkeleton.FirstInactive(barPool);
        if (bar == null) return;
        bar.Transform.Position = (from + to) * 0.5f;
        bar.Transform.Rotation = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg - angleOffset;
        bar.Transform.LocalScale = new Vector3(length, 1f, 1f);
        var shape = bar.GetComponent<solidEncre>();
        var hit = bar.GetComponent<CollisionWeapon>();
        var body = bar.GetComponent<RigidBody>();
        if (body != null) body.Constraints = black ? RigidBodyConstraints.FreezeAll : RigidBodyConstraints.None;
        if (shape != null)
        {
            shape.Enabled = !black;
            if (shape.blackBarSprite != null) shape.blackBarSprite.Enabled = black;
            if (shape.colourBarSprite != null)
            {
                shape.colourBarSprite.Enabled = !black;
                shape.colourBarSprite.Color = cyanBars ? CyanInk : YellowInk;
            }
            if (shape.blackBarSprite != null) shape.blackBarSprite.Color = IndicatorColours.black;
        }
        if (hit != null)
        {
            hit.Enabled = !black;
            hit.dmgCooldown = black ? BlackBarCooldown : 0;
            hit.fxCooldown = black ? BlackBarCooldown : 0;
        }
        bar.Layer = black ? Layers.Ground : Layers.Surface;
        bar.Tag = black ? Tags.bounceTag : Tags.groundTag;
        var room = bar.GetComponent<InkBarRoom>();
        if (room != null) room.Enabled = false;
        bar.SetActive(true);
        if (black) room?.WaitForRoom();
        if (body != null) body.Velocity = Vector2.Zero;
        if (bar.GetComponent<DestroyInTime>() is { } barLife) barLife.timer = black ? -BlackBarExtraLife : -ColourBarExtraLife;
    }

    void HideOwnLook()
    {
        if (ownCollider != null) ownCollider.Enabled = false;
        if (ownSprite != null) ownSprite.Enabled = false;
    }

    void ReleaseTether()
    {
        if (tether == null) return;
        tether.Enabled = false;
        tether.ConnectedBody = null;
    }

    void TakeLinks()
    {
        ownCollider ??= GetComponent<Collider>();
        ownSprite ??= GetComponent<SpriteRenderer>();
        life ??= GetComponent<DestroyInTime>();
        if (tether == null && jointHolder != null) tether = jointHolder.GetComponent<DistanceJoint>();
    }
}
