using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A custom map as a binary object stream: the root <c>SaveData</c> holds a generic list of <c>TileData</c>. Files
/// name the game's own library; a file written by another program with the same classes and members reads too.
/// </summary>
public static class MapFileShape
{
    public const string Library = "RagBrawl.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string MapClassName = "SaveData", TileClassName = "TileData";

    public static readonly NrbfClass Tile = new(TileClassName, Library,
        NrbfMember.Int32("id"), NrbfMember.SingleArray("scale"), NrbfMember.SingleArray("position"), NrbfMember.Single("rotation"))
    { MatchesAnyLibrary = true };
    public static readonly NrbfClass List = NrbfList.ClassOf(Tile);
    public static readonly NrbfClass Map = new(MapClassName, Library, NrbfMember.Object("tiles", List)) { MatchesAnyLibrary = true };

    /// <summary>The stream of a map: its list keeps its capacity (the unused slots empty) and its counter.</summary>
    /// <exception cref="ArgumentException">The map cannot be written: a missing tile or array, a number that is not finite.</exception>
    public static byte[] ToBytes(SaveData map)
    {
        var items = new List<NrbfObject>(map.tiles.Count);
        foreach (var t in map.tiles)
        {
            if (t == null) throw new ArgumentException("the map holds an empty tile entry");
            items.Add(new NrbfObject(Tile).Set("id", t.id).Set("scale", t.scale).Set("position", t.position).Set("rotation", t.rotation));
        }
        var list = NrbfList.Create(List, items, Math.Max(map.tiles.Capacity, items.Count), map.listVersion);
        return NrbfWriter.ToBytes(new NrbfObject(Map).Set("tiles", list));
    }

    /// <summary>The map in a stream; null when the stream is sound but holds something else.</summary>
    /// <exception cref="NrbfDataException">The stream is damaged or not a map.</exception>
    public static SaveData? FromBytes(byte[] bytes)
    {
        var root = NrbfReader.Read(bytes, Map);
        if (root == null) return null;
        var list = root.GetObject("tiles")!;
        var items = NrbfList.Items(list);
        var map = new SaveData { tiles = new List<TileData>(list.GetObjects(NrbfList.ItemsMember)!.Length), listVersion = list.GetInt32(NrbfList.VersionMember) };
        foreach (var o in items)
            map.tiles.Add(new TileData { id = o.GetInt32("id"), scale = o.GetSingleArray("scale")!, position = o.GetSingleArray("position")!, rotation = o.GetSingle("rotation") });
        return map;
    }
}
