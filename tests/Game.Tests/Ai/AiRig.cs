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
    const int Scene = 85;
    public const int BotLayer = Layers.SeatTwoParts, HumanLayer = Layers.SeatOneParts;
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "ragbrawl-ai-" + Guid.NewGuid().ToString("N"));

    public HeadlessHost Host { get; }
    public GameManager Manager { get; private set; } = null!;
    public PlayerDirection Controller { get; private set; } = null!;
    public AiDirection Brain { get; private set; } = null!;
    public AiManaj Relay { get; private set; } = null!;
    public RigidBody Chest { get; private set; } = null!;
    public SceneObject Target { get; private set; } = null!;

    public AiRig(int level = 5, bool onePlayer = true, bool survival = false, Action<AiRig>? build = null)
    {
        Host = new HeadlessHost(new EngineOptions { DataDir = dataDir, Seed = 7 }) { FrameDelta = 0.02f };
        GameStart.Install(Host.Engine);
        Host.Engine.Scenes.Register(Scene, "AiRig", () =>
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
        Host.Start(Scene);
        Manager.onePlayerGame = onePlayer;
        Manager.survivalRun = survival;
        Manager.cpuLevel = level;
        Manager.energyShieldOn = true;
    }

    public void Steps(int n) => Host.RunFrames(n);
    public void Seconds(float s) => Host.RunSeconds(s);
    public Vector2 Aim => Controller.aimDir;

    /// <summary>Stops the decision timer, so a test can run the brain's operations alone.</summary>
    public void StopDeciding() => Brain.CancelInvoke();

    public void Dispose()
    {
        Host.Dispose();
        try { if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
