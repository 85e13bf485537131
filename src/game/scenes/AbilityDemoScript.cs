using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Holds the one-player stick on a script in the ability look-at scene: down to raise the shield, then up and right to dash.</summary>
public sealed class AbilityDemoScript : Behaviour
{
    public RightJoystick? stick;
    public float shieldSeconds = 1.2f, restSeconds = 0.4f, dashSeconds = 0.8f, walkSeconds = 2f;

    protected override void Step()
    {
        if (stick == null || stick.touchHeld) return;
        if (GameManager.Instance is { } gm) gm.energyShieldOn = true;
        float period = shieldSeconds + restSeconds + dashSeconds + walkSeconds;
        float t = (float)(Engine.Time.FixedNow % period);
        var v = t < shieldSeconds ? new Vector2(0f, -0.25f)
            : t < shieldSeconds + restSeconds ? Vector2.Zero
            : t < shieldSeconds + restSeconds + dashSeconds ? new Vector2(0.15f, 0.2f)
            : new Vector2(0.25f, 0f);
        stick.inputVector = new Vector3(v, 0f);
    }
}
