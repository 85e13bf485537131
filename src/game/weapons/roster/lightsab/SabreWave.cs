using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The light sabre's slash wave: shown where it is placed, it flies off along its local up axis and fades out over its lifetime.</summary>
public sealed class SabreWave : Behaviour
{
    public const float Speed = 12f;

    public RigidBody? body;
    public SpriteRenderer? glow;
    public DestroyInTime? lifetime;
    bool launched;

    protected override void Awake()
    {
        body ??= GetComponent<RigidBody>();
        lifetime ??= GetComponent<DestroyInTime>();
    }

    protected override void OnEnable() => launched = false;

    protected override void Step()
    {
        if (!launched && body != null)
        {
            launched = true;
            float a = (Transform.Rotation + 90f) * Mathf.Deg2Rad;
            body.Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Speed;
            body.AngularVelocity = 0f;
        }
        if (glow != null && lifetime != null && lifetime.lifetime > 0)
            glow.Color = glow.Color.WithAlpha(1f - lifetime.timer / (float)lifetime.lifetime);
    }
}
