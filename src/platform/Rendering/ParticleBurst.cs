namespace RagBrawl.Platform;

/// <summary>A number of particles sent out at once, a time after the system starts playing.</summary>
public readonly struct ParticleBurst
{
    public readonly float Time;
    public readonly int Count;

    public ParticleBurst(float time, int count) { Time = time; Count = count; }
}
