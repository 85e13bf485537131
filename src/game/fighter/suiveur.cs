/*
 * Start picks the fighter body by seat, and Step then closes a share of the remaining gap, so the
 * object slows as it nears its target.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Moves its object toward a fighter's body every physics step (carries things that hover over a fighter).</summary>
public sealed class suiveur : Behaviour
{
    public SceneObject? followed;
    public float velX, velY;
    public float followOffset;
    public float speed;
    public bool followSeatTwo;
    public bool keepTarget;

    protected override void Start()
    {
        if (keepTarget) return;
        // Seat two keeps a preset target when Find returns null; seat one does not.
        if (!followSeatTwo) followed = SceneObject.Find(ObjectNames.FighterOneBodyName);
        else followed = SceneObject.Find(ObjectNames.FighterTwoBodyName) ?? followed;
    }

    protected override void Step()
    {
        if (followed == null) return;
        Vector2 own = Transform.Position2, target = followed.Transform.Position2;
        // With speed 5 and a 0.02 s step, each step covers a tenth of the gap.
        velX = speed * (target.X - own.X);
        velY = speed * (followOffset + target.Y - own.Y);
        float dt = Time.deltaTime;
        Transform.Position += new Vector3(velX * dt, velY * dt, 0f);
    }
}
