using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The sound set shared by the hit boxes of one weapon: clips for clashes and clips for hits on fighters.</summary>
public sealed class ArmeObject
{
    public List<SoundClip> soundClash = new();
    public List<SoundClip> soundHit = new();
}
