using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A spawn fixer: during its first 200 steps an object placed inside the ground climbs out of it.</summary>
public sealed class PropulseurPosition : Behaviour
{
    public const int Window = 200, Floor = -3;
    public const float Climb = 0.5f;

    public int timer;

    protected override void Start() => timer = Window;

    protected override void Step()
    {
        if (timer >= Floor) timer--;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (timer <= 0) return;
        var o = other.SceneObject;
        if (o.CompareTag(Tags.groundTag) || o.CompareTag(Tags.bounceTag)) Transform.Position += new Vector3(0f, Climb, 0f);
    }
}
