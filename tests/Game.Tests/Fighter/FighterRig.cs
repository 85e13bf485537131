using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Fighter;

/// <summary>A headless flat arena with one fighter, a game manager and the two sticks, stepped with a fixed seed.</summary>
public sealed class FighterRig : IDisposable
{
    readonly TestHost test;

    public HeadlessHost Host => test.Host;
    public string DataDir => test.DataDir;
    public FighterBuild Fighter { get; private set; } = null!;
    public TouchSticks Sticks { get; private set; } = null!;
    public GameManager Manager { get; private set; } = null!;
    public PlayerDirection Controller => Fighter.Controller;

    public FighterRig(bool shieldOn = false, bool gravityOn = true, bool onePlayer = false, bool leftOption = false,
        bool seatTwo = false, int seed = 7, FighterTuning? tuning = null)
    {
        test = GameTestHost.New(seed).Open(() =>
        {
            Manager = new SceneObject("Game Manager").AddComponent<GameManager>();
            FlatArena.Build();
            Sticks = TouchSticksPrefab.Build(fixedPads: true);
            Fighter = FighterPrefab.Build(seatTwo, Vector2.Zero, tuning);
            Fighter.Controller.leftStick = Sticks.Left;
            Fighter.Controller.rightStick = Sticks.Right;
        });
        // The manager loads its stored settings when it wakes; the fighter reads them from its first step on.
        Manager.energyShieldOn = shieldOn;
        Manager.gravityOn = gravityOn;
        Manager.onePlayerGame = onePlayer;
        Manager.leftOption = leftOption;
    }

    public RigidBody Part(int index) => Fighter.Parts[index];

    /// <summary>Head above the pelvis and the chest within 30° of vertical.</summary>
    public bool Upright
    {
        get
        {
            var head = Part(FighterPrefab.Head).Position;
            var pelvis = Part(FighterPrefab.Pelvis).Position;
            return head.Y > pelvis.Y && MathF.Abs(Mathf.WrapAngle(Part(FighterPrefab.Chest).Rotation)) <= 30f;
        }
    }

    /// <summary>Holds seat one's stick (the left one in a two-player game) at a vector.</summary>
    public void Stick(float x, float y) => Sticks.Left.inputVector = new Vector3(x, y, 0f);

    /// <summary>Runs physics steps one at a time (frames of exactly one step each).</summary>
    public void Steps(int n, Action? each = null) => test.Steps(n, each);

    /// <summary>Share of the coming steps in which the fighter is upright.</summary>
    public float UprightShare(int steps)
    {
        int up = 0;
        Steps(steps, () => { if (Upright) up++; });
        return up / (float)steps;
    }

    public int Exceptions => test.Exceptions;

    public void Dispose() => test.Dispose();
}
