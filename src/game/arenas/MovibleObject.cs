using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A three-phase mover: it waits, moves at one velocity, then at another, and waits again (moving tiles, trains).</summary>
public sealed class MovibleObject : Behaviour
{
    public const int MoveA = 1, MoveB = 2, Wait = 3;

    public Vector2 velocityA, velocityB;
    public int stepsA, stepsB, waitSteps;
    public int counterA, counterB, waitCounter;
    public int phase = Wait;
    public bool keepState;

    protected override void Awake() => Restart();
    protected override void OnEnable() => Restart();

    protected override void Step()
    {
        float dt = Time.fixedDeltaTime;
        switch (phase)
        {
            case MoveA:
                counterA--;
                Move(velocityA * dt);
                if (counterA <= 0) { phase = MoveB; counterB = stepsB; }
                break;
            case MoveB:
                counterB--;
                Move(velocityB * dt);
                if (counterB <= 0) { waitCounter = waitSteps; phase = Wait; }
                break;
            case Wait:
                waitCounter--;
                if (waitCounter <= 0) { phase = MoveA; counterA = stepsA; }
                break;
        }
    }

    void Restart()
    {
        if (keepState) return;
        counterA = stepsA;
        counterB = stepsB;
        waitCounter = waitSteps;
        phase = Wait;
    }

    void Move(Vector2 by) => Transform.Position += new Vector3(by, 0f);
}
