using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A back-and-forth rotator: it swings 150 steps each way around its start angle, starting in a random direction.</summary>
public sealed class rotationCycle : Behaviour
{
    public const int SwingSteps = 150, StartTimer = 75;

    public float rotateStep;
    public int timer;

    protected override void Start()
    {
        if (Engine.Random.Range(-5, 5) > 0) rotateStep = -rotateStep;
        timer = StartTimer;
    }

    protected override void Step()
    {
        int before = timer;
        timer++;
        if (before < SwingSteps) Transform.LocalRotation += rotateStep;
        else
        {
            timer = 0;
            rotateStep = -rotateStep;
        }
    }
}
