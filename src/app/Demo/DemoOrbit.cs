using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.App.Demo;

/// <summary>Moves its object round a centre, to show a trail.</summary>
public sealed class DemoOrbit : Behaviour
{
    public Vector2 Centre;
    public float Radius = 1.5f;
    public float Speed = 3f;

    protected internal override void Frame()
    {
        float t = (float)Engine.Time.Now * Speed;
        Transform.Position2 = Centre + new Vector2(MathF.Cos(t) * Radius, MathF.Sin(t * 2f) * Radius * 0.5f);
    }
}
