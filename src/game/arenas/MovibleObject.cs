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

    RigidBody? body;

    protected override void Awake()
    {
        body = GetComponent<RigidBody>();
        Restart();
    }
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

    // A kinematic body is moved through the physics, so what stands on it is carried and what it meets is pushed.
    void Move(Vector2 by)
    {
        if (body != null && body.BodyType == RigidBodyType.Kinematic) body.MovePosition(body.Position + by);
        else Transform.Position += new Vector3(by, 0f);
    }
}
