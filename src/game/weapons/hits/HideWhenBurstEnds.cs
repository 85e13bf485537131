using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Hides an effect object once every particle burst on it and its children has died out, so the next hit can show it again.</summary>
public sealed class HideWhenBurstEnds : Behaviour
{
    readonly List<ParticleSystem> bursts = new(2);

    protected override void Awake() => SceneObject.GetComponentsInChildren(bursts, includeInactive: true);

    protected override void LateFrame()
    {
        for (int i = 0; i < bursts.Count; i++)
            if (bursts[i].IsAlive) return;
        SceneObject.SetActive(false);
    }
}
