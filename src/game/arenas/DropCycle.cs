using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Keeps an arena's falling object coming: it lets it drop from its hanging place, breaks it into dust where it
/// meets the ground below, and hangs it up again every period.
/// </summary>
public sealed class DropCycle : Behaviour
{
    public SceneObject? faller;
    public SceneObject? dust;
    public Vector3 home;
    /// <summary>The faller breaks when it reaches this height.</summary>
    public float groundY;
    public int periodSteps = 350;
    public int counter;

    protected override void Step()
    {
        if (faller == null) return;
        if (faller.ActiveSelf && faller.Transform.Position.Y <= groundY)
        {
            faller.SetActive(false);
            if (dust != null)
            {
                dust.SetActive(false);
                dust.Transform.Position = new Vector3(faller.Transform.Position.X, groundY, dust.Transform.Position.Z);
                dust.SetActive(true);
            }
        }
        counter++;
        if (counter < periodSteps) return;
        counter = 0;
        faller.SetActive(false);
        faller.Transform.Position = home;
        faller.SetActive(true);
    }
}
