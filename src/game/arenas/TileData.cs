namespace RagBrawl.Game;

/// <summary>One placed tile of a custom map: its catalogue id, scale, centre and turn.</summary>
public sealed class TileData
{
    public int id;
    /// <summary>Local scale x, y; negative for a tile drawn leftwards or downwards.</summary>
    public float[] scale = [1f, 1f];
    /// <summary>World x, y of the tile's centre.</summary>
    public float[] position = [0f, 0f];
    /// <summary>Degrees about the view axis, in [0, 360).</summary>
    public float rotation;

    public TileData() { }

    public TileData(int id, float sx, float sy, float px, float py, float rotation)
    {
        this.id = id;
        scale = [sx, sy];
        position = [px, py];
        this.rotation = rotation;
    }

    /// <summary>A copy with arrays of its own (a tile made from a template gets one).</summary>
    public TileData Copy() => new() { id = id, scale = (float[])scale.Clone(), position = (float[])position.Clone(), rotation = rotation };
}
