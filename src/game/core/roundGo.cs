using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A spinning decoration that starts turning after 3 s, in a random direction.</summary>
public sealed class roundGo : Behaviour
{
    const int StillSteps = 150;

    public float rotateStep;
    public int timer;

    protected override void Start()
    {
        // Draws -5..4: the spin reverses four times in ten.
        if (Rand.Range(-5, 5) > 0) rotateStep = -rotateStep;
    }

    protected override void Step()
    {
        int before = timer;
        timer++;
        if (before >= StillSteps) Transform.LocalRotation += rotateStep;
    }
}
