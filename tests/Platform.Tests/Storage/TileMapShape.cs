using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

/// <summary>
/// The shapes of a tile map as the game stores it: a root holding a generic list of tiles, each tile an id, a
/// scale pair, a position pair and a rotation. Variants build deliberately wrong shapes for rejection tests.
/// </summary>
public static class TileMapShape
{
    public const string Library = "RagBrawl.Game";

    public static readonly NrbfClass Tile = TileClass();
    public static readonly NrbfClass List = NrbfList.ClassOf(Tile);
    public static readonly NrbfClass Map = MapClass(List);

    public static NrbfClass TileClass(
        string name = "TileData", string library = Library, NrbfMember? id = null, NrbfMember? scale = null, bool extra = false)
    {
        var members = new List<NrbfMember>
        {
            id ?? NrbfMember.Int32("id"),
            scale ?? NrbfMember.SingleArray("scale"),
            NrbfMember.SingleArray("position"),
            NrbfMember.Single("rotation"),
        };
        if (extra) members.Add(NrbfMember.Int32("layer"));
        return new NrbfClass(name, library, members.ToArray());
    }

    public static NrbfClass MapClass(NrbfClass list, string name = "SaveData")
        => new(name, Library, NrbfMember.Object("tiles", list));

    public static NrbfObject NewTile(int id, float sx, float sy, float px, float py, float rotation, NrbfClass? shape = null)
        => new NrbfObject(shape ?? Tile)
            .Set("id", id)
            .Set("scale", new[] { sx, sy })
            .Set("position", new[] { px, py })
            .Set("rotation", rotation);

    /// <summary>A map of <paramref name="count"/> distinct tiles in a list of <paramref name="capacity"/> slots.</summary>
    public static NrbfObject NewMap(int count, int capacity, int version = 0)
    {
        var tiles = new List<NrbfObject>();
        for (int i = 0; i < count; i++) tiles.Add(NewTile(i + 1, i % 2 == 0 ? -1f : 1.5f, 1f, i * 0.25f, -i, (i * 45) % 360));
        return new NrbfObject(Map).Set("tiles", NrbfList.Create(List, tiles, capacity, version));
    }

    /// <summary>Two tiles in four slots, list version 7: the map of the hand-made byte fixture.</summary>
    public static NrbfObject TwoTileMap()
    {
        var tiles = new[] { NewTile(12, -1f, 1f, 2.5f, -4f, 270f), NewTile(0, 1f, 1f, 0f, 0f, 0f) };
        return new NrbfObject(Map).Set("tiles", NrbfList.Create(List, tiles, capacity: 4, version: 7));
    }

    public static NrbfObject[] TilesOf(NrbfObject map) => NrbfList.Items(map.GetObject("tiles")!);
}
