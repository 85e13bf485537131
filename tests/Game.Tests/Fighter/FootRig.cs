/*
 * Builds a scene in which a foot falls onto static ground while the body it pushes floats well
 * away from both, so its rise comes from the push and not from contact. The constructor wires Pied
 * to that body and to a bare PlayerDirection. Tests then call the callback form of Steps, which
 * measures each step's rise and records the ground timer.
 */
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Fighter;

/// <summary>A foot block dropped onto a tagged surface, lifting a floating body elsewhere.</summary>
public sealed class FootRig : StepRig
{
    public Pied Pied { get; private set; } = null!;
    public RigidBody Lifted { get; private set; } = null!;
    public PlayerDirection Controller { get; private set; } = null!;
    public int TimerSeen { get; private set; }

    public FootRig(string surfaceTag, float pushBase) => Open(() =>
    {
        var ground = new SceneObject("Surface") { Tag = surfaceTag, Layer = Layers.Ground };
        // Centre at -1 and height 2 put the surface's top at y = 0; the foot's underside starts at
        // 0.3 - 0.25 = 0.05, so it lands almost at once.
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<RigidBody>().BodyType = RigidBodyType.Static;
        ground.AddComponent<BoxCollider>().Size = new Vector2(20f, 2f);

        Controller = new SceneObject("Fighter").AddComponent<PlayerDirection>();

        var lifted = new SceneObject("Lifted") { Layer = Layers.SeatOneParts };
        lifted.Transform.Position = new Vector3(5f, 5f, 0f);
        Lifted = lifted.AddComponent<RigidBody>();
        // Without gravity, a step with no push adds no fall to the measured rise.
        Lifted.GravityScale = 0f;
        lifted.AddComponent<CircleCollider>().Radius = 0.2f;

        var foot = new SceneObject("Foot") { Layer = Layers.SeatOneParts };
        foot.Transform.Position = new Vector3(0f, 0.3f, 0f);
        foot.AddComponent<RigidBody>();
        foot.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        Pied = foot.AddComponent<Pied>();
        Pied.pushBody = Lifted;
        Pied.pushBase = pushBase;
        Pied.controller = Controller;
    });

    /// <summary>Runs steps, handing each step's rise of the lifted body to the callback.</summary>
    public void Steps(int n, Action<float> rise)
    {
        for (int i = 0; i < n; i++)
        {
            float y = Lifted.Position.Y;
            Steps(1);
            // Keeps the highest timer value over the calls to this overload; plain Steps(n) leaves
            // it unchanged.
            TimerSeen = Math.Max(TimerSeen, Controller.groundTimer);
            rise(Lifted.Position.Y - y);
        }
    }
}
