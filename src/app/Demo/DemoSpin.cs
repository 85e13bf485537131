using RagBrawl.Platform;

namespace RagBrawl.App.Demo;

/// <summary>Turns its object at a steady rate, or swings it back and forth.</summary>
public sealed class DemoSpin : Behaviour
{
    public float DegreesPerSecond = 45f;
    public float Swing;

    protected internal override void Frame()
    {
        if (Swing > 0f) Transform.LocalRotation = MathF.Sin((float)Engine.Time.Now * 2f) * Swing;
        else Transform.LocalRotation += DegreesPerSecond * Time.deltaTime;
    }
}
