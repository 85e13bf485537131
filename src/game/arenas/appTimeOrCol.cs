using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>An object that hands its place to another after 30 steps, or at once when something touches it.</summary>
public sealed class appTimeOrCol : Behaviour
{
    public const int HandOverAt = 29;

    public SceneObject? replacement;
    public int timer;

    protected override void Step()
    {
        int before = timer;
        timer++;
        if (before >= HandOverAt) HandOver();
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        timer = 0;
        HandOver();
    }

    protected override void OnDisable() => timer = 0;

    void HandOver()
    {
        SceneObject.SetActive(false);
        if (replacement == null) return;
        replacement.SetActive(false);
        replacement.Transform.Position = Transform.Position;
        replacement.SetActive(true);
    }
}
