using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Ability;

/// <summary>
/// One fighter's dash and shield on a headless host, one physics step per frame. The controller is switched off,
/// so the test writes its aim and ground timer directly; the core body floats without gravity.
/// </summary>
public sealed class AbilityRig : IDisposable
{
    public const float CoreMass = 10f;
    readonly TestHost test;

    public HeadlessHost Host => test.Host;
    public GameManager Manager { get; private set; } = null!;
    public PlayerDirection Controller { get; private set; } = null!;
    public PlayerAbility Ability { get; private set; } = null!;
    public RigidBody Core { get; private set; } = null!;
    public SceneObject Bubble { get; private set; } = null!;
    public DestroyInTime Life { get; private set; } = null!;
    public BouclierAbility Grow { get; private set; } = null!;
    public SpriteRenderer Gauge { get; private set; } = null!;

    public AbilityRig(bool shieldOn = true, float dashSteps = 30f, bool variant = false, int remoteLifetime = 140)
    {
        LegacyRemoteConfig? remote = null;
        test = GameTestHost.New(seed: 3, frameDelta: GameTestHost.OneStep).Open(() =>
        {
            Manager = new SceneObject("game manager").AddComponent<GameManager>();
            remote = new SceneObject("remote").AddComponent<LegacyRemoteConfig>();

            var root = new SceneObject("fighter");
            Controller = root.AddComponent<PlayerDirection>();
            Controller.Enabled = false;
            var chest = new SceneObject("chest", root);
            Core = chest.AddComponent<RigidBody>();
            Core.GravityScale = 0f;
            chest.AddComponent<CircleCollider>().Radius = 0.3f;
            Core.Mass = CoreMass;
            Controller.coreBody = Core;

            Bubble = new SceneObject("shield", root) { Layer = 9 };
            Bubble.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
            Life = Bubble.AddComponent<DestroyInTime>();
            Life.lifetime = PlayerAbility.RestedLifetime;
            Life.spinShrink = true;
            Grow = Bubble.AddComponent<BouclierAbility>();
            Grow.maxScale = PlayerAbility.RestedMaxScale;
            Grow.growStep = 0.5f;
            Bubble.AddComponent<CircleCollider>().Radius = 0.5f;
            Bubble.SetActive(false);

            var gauge = new SceneObject("gauge", root);
            gauge.Transform.LocalScale = new Vector3(0f, PlayerAbility.GaugeHeight, 1f);
            Gauge = gauge.AddComponent<SpriteRenderer>();
            Gauge.Sprite = Sprite.Rectangle(1f, 1f);

            Ability = root.AddComponent<PlayerAbility>();
            Ability.holderDirection = Controller;
            Ability.shieldObject = Bubble;
            Ability.gaugeTransform = gauge.Transform;
            Ability.gaugeSprite = Gauge;
        });
        // Awake has loaded the stored settings; the first frame's Start copies these.
        Manager.energyShieldOn = shieldOn;
        Manager.dashChargeSteps = dashSteps;
        Manager.dashImpulse = 175f;
        remote!.shieldVariantOn = variant;
        remote.shieldLifetime = remoteLifetime;
    }

    public static readonly Vector2 Up = Vector2.Normalize(new Vector2(0.6f, 0.8f));
    public static readonly Vector2 Down = new(0f, -1f);
    public static readonly Vector2 Neutral = Vector2.Zero;

    /// <summary>Runs physics steps with the stick in one place and, when given, the ground timer held at a value.</summary>
    public void Steps(int n, Vector2 aim, int? ground = null)
    {
        for (int i = 0; i < n; i++)
        {
            Controller.aimDir = aim;
            if (ground.HasValue) Controller.groundTimer = ground.Value;
            Host.RunFrame(Host.FrameDelta);
        }
    }

    /// <summary>
    /// A foot touched ground at the end of the last step: the timer is set to 100, and the controller, which steps
    /// before the ability, counts it down by one per step.
    /// </summary>
    public void Landed(int steps, Vector2 aim)
    {
        Controller.groundTimer = 100;
        for (int i = 0; i < steps; i++)
        {
            if (Controller.groundTimer > 0) Controller.groundTimer--;
            Controller.aimDir = aim;
            Host.RunFrame(Host.FrameDelta);
        }
    }

    public float GaugeWidth => Ability.gaugeTransform!.LocalScale.X;
    public float GaugeAlpha => Gauge.Color.a;

    public void Dispose() => test.Dispose();
}
