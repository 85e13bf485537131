/*
 * Latches a flag at the first contact with a ground-tagged object; later contacts return early, so
 * the message is logged once.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Records that a block has met the ground.</summary>
public sealed class ConnectedBlock : Behaviour
{
    public bool connected;

    protected override void OnContactEnter(Collision collision)
    {
        if (connected || !collision.SceneObject.CompareTag(Tags.groundTag)) return;
        connected = true;
        Log.Info($"block {SceneObject.Name} connected to the ground");
    }
}
