/*
 * Plays the clip only for contacts on the Ground or Surface layer. OnEnable and Start both pass
 * the source through FallbackSource, so it is looked up again at each showing as well as at the
 * start.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A bouncing laser shot: rings at every bounce off a solid.</summary>
public sealed class rebondLaser : Behaviour
{
    public SoundSource? audioSource;
    public SoundClip? bounceClip;

    protected override void OnEnable() => audioSource = WeaponSkeleton.FallbackSource(audioSource);
    protected override void Start() => audioSource = WeaponSkeleton.FallbackSource(audioSource);

    protected override void OnContactEnter(Collision collision)
    {
        int layer = collision.SceneObject.Layer;
        if (layer == Layers.Ground || layer == Layers.Surface) audioSource?.PlayOneShot(bounceClip);
    }
}
