using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Ai;

/// <summary>
/// A computer-driven seat two on a headless host, one physics step per frame: its controller is switched off so
/// that the aim the brain writes stays as written; its chest floats without gravity. A target stands 4 units right.
/// </summary>
public sealed class AiRig : IDisposable
{
    public const int BotLayer = Layers.SeatTwoParts, HumanLayer = Layers.SeatOneParts;
    readonly TestHost test;

    public HeadlessHost Host => test.Host;
    public GameManager Manager { get; private set; } = null!;
    public PlayerDirection Controller { get; private set; } = null!;
    public AiDirection Brain { get; private set; } = null!;
    public AiManaj Relay { get; private set; } = null!;
    public RigidBody Chest { get; private set; } = null!;
    public SceneObject Target { get; private set; } = null!;

    public AiRig(int level = 5, bool onePlayer = true, bool survival = false, Action<AiRig>? build = null)
    {
        test = GameTestHost.New(seed: 7, frameDelta: GameTestHost.OneStep).Open(() =>
        {
            Manager = new SceneObject("game manager").AddComponent<GameManager>();
            Target = new SceneObject("target");
            Target.Transform.Position = new Vector3(4f, 0f, 0f);

            var root = new SceneObject("bot");
            Controller = root.AddComponent<PlayerDirection>();
            Controller.Enabled = false;
            Controller.aiControlled = true;
            Controller.isPlayerTwo = true;
            var chest = new SceneObject("chest", root) { Layer = BotLayer };
            Chest = chest.AddComponent<RigidBody>();
            Chest.GravityScale = 0f;
            chest.AddComponent<CircleCollider>().Radius = 0.3f;
            Controller.coreBody = Chest;
            Brain = root.AddComponent<AiDirection>();
            Brain.target = Target.Transform;
            Relay = root.AddComponent<AiManaj>();
            Relay.bot = Brain;
            build?.Invoke(this);
        });
        Manager.onePlayerGame = onePlayer;
        Manager.survivalRun = survival;
        Manager.cpuLevel = level;
        Manager.energyShieldOn = true;
    }

    public void Steps(int n) => test.Frames(n);
    public void Seconds(float s) => test.Seconds(s);
    public Vector2 Aim => Controller.aimDir;

    /// <summary>Stops the decision timer, so a test can run the brain's operations alone.</summary>
    public void StopDeciding() => Brain.CancelInvoke();

    public void Dispose() => test.Dispose();
}
