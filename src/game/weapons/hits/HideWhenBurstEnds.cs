using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Hides an effect object once the particle burst on it has died out, so the next hit can show it again.</summary>
public sealed class HideWhenBurstEnds : Behaviour
{
    public ParticleSystem? particles;

    protected override void Awake() => particles ??= GetComponent<ParticleSystem>();

    protected override void LateFrame()
    {
        if (particles != null && !particles.IsAlive) SceneObject.SetActive(false);
    }
}
