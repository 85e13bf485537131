using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Puts its linked object in its place whenever it is hidden (debris of a broken block, a burst where a prop vanished).</summary>
public sealed class activeWhenDesactivate : Behaviour
{
    const float DisableVolume = 0.3f;

    public SceneObject? linkedObject;
    public bool copyRotation = true;
    public bool playDisableSound;
    public SoundSource? audioSource;
    public SoundClip? disableClip;

    protected override void Awake() => audioSource = WeaponSkeleton.FallbackSource(audioSource);

    protected override void OnDisable()
    {
        if (playDisableSound) audioSource?.PlayOneShot(disableClip, DisableVolume);
        if (linkedObject == null) return;
        linkedObject.SetActive(false);
        linkedObject.Transform.Position = Transform.Position;
        if (copyRotation) linkedObject.Transform.Rotation = Transform.Rotation;
        linkedObject.SetActive(true);
    }
}
