/*
 * On touching the ground layer, the seed moves two ready-made objects to its own position,
 * restarts them and then switches itself off.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A falling seed: where it meets the ground a mountain rises, with a landing effect.</summary>
public sealed class MontagneApp : Behaviour
{
    public SceneObject? spawnedObject, landingEffect;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer != Layers.Ground) return;
        var at = Transform.Position;
        if (spawnedObject != null)
        {
            // Switching it off first restarts it even if it was still active: a Montagne goes back
            // to size zero in OnDisable and then grows again.
            spawnedObject.SetActive(false);
            spawnedObject.Transform.Position = at;
            spawnedObject.SetActive(true);
        }
        if (landingEffect != null)
        {
            landingEffect.SetActive(false);
            landingEffect.Transform.Position = at;
            if (spawnedObject != null) landingEffect.Transform.Rotation = spawnedObject.Transform.Rotation;
            landingEffect.SetActive(true);
        }
        SceneObject.SetActive(false);
    }
}
