using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Holds a stick on a fixed script in the fighter look-at scene (stand, walk right, stand, walk left) until a finger takes it.</summary>
public sealed class FighterDemoScript : Behaviour
{
    public LeftJoystick? stick;
    public float standSeconds = 2f, walkSeconds = 3f;

    protected override void Step()
    {
        if (stick == null || stick.touchHeld) return;
        float period = 2f * (standSeconds + walkSeconds);
        float t = (float)(Engine.Time.FixedNow % period);
        float x = t < standSeconds ? 0f
            : t < standSeconds + walkSeconds ? 0.25f
            : t < 2f * standSeconds + walkSeconds ? 0f
            : -0.25f;
        stick.inputVector = new Vector3(x, 0f, 0f);
    }
}
