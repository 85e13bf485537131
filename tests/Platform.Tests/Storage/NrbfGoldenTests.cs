using System.Text;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

/// <summary>
/// A two-tile map laid out byte by byte from the published record layouts of the binary object format, checked
/// against what the writer makes and what the reader takes from it.
/// </summary>
public class NrbfGoldenTests
{
    static byte[] Golden(string library = "RagBrawl.Game")
    {
        var b = new List<byte>();
        void U8(params byte[] x) => b.AddRange(x);
        void I32(int x) => b.AddRange(BitConverter.GetBytes(x));
        void F32(float x) => b.AddRange(BitConverter.GetBytes(x));
        void Str(string s)
        {
            // Length-prefixed: the UTF-8 byte count in 7-bit groups, then the bytes.
            var bytes = Encoding.UTF8.GetBytes(s);
            uint n = (uint)bytes.Length;
            while (n >= 0x80) { U8((byte)(n | 0x80)); n >>= 7; }
            U8((byte)n);
            b.AddRange(bytes);
        }
        string list = $"System.Collections.Generic.List`1[[TileData, {library}]]";

        // SerializationHeaderRecord: root object 1, no headers (-1), format version 1.0.
        U8(0x00); I32(1); I32(-1); I32(1); I32(0);
        // BinaryLibrary 2.
        U8(0x0C); I32(2); Str(library);
        // ClassWithMembersAndTypes: object 1 "SaveData", one member "tiles" of system class List<TileData>, library 2.
        U8(0x05); I32(1); Str("SaveData"); I32(1); Str("tiles");
        U8(0x03); Str(list);
        I32(2);
        U8(0x09); I32(3);                           // tiles -> MemberReference 3
        // SystemClassWithMembersAndTypes: object 3, the list: _items (class TileData[] of library 2), _size, _version (Int32).
        U8(0x04); I32(3); Str(list); I32(3); Str("_items"); Str("_size"); Str("_version");
        U8(0x04, 0x00, 0x00);
        Str("TileData[]"); I32(2); U8(0x08); U8(0x08);
        U8(0x09); I32(4);                           // _items -> MemberReference 4
        I32(2);                                     // _size
        I32(7);                                     // _version
        // BinaryArray: object 4, single-dimension, rank 1, length 4, of class TileData in library 2.
        U8(0x07); I32(4); U8(0x00); I32(1); I32(4); U8(0x04); Str("TileData"); I32(2);
        U8(0x09); I32(5);
        U8(0x09); I32(6);
        U8(0x0D, 0x02);                             // ObjectNullMultiple256: the two empty slots
        // ClassWithMembersAndTypes: object 5 "TileData": id Int32, scale Single[], position Single[], rotation Single; library 2.
        U8(0x05); I32(5); Str("TileData"); I32(4); Str("id"); Str("scale"); Str("position"); Str("rotation");
        U8(0x00, 0x07, 0x07, 0x00);
        U8(0x08, 0x0B, 0x0B, 0x0B);
        I32(2);
        I32(12); U8(0x09); I32(7); U8(0x09); I32(8); F32(270f);
        // ClassWithId: object 6 reuses the metadata of object 5.
        U8(0x01); I32(6); I32(5);
        I32(0); U8(0x09); I32(9); U8(0x09); I32(10); F32(0f);
        // ArraySinglePrimitive of Single: objects 7 to 10.
        U8(0x0F); I32(7); I32(2); U8(0x0B); F32(-1f); F32(1f);
        U8(0x0F); I32(8); I32(2); U8(0x0B); F32(2.5f); F32(-4f);
        U8(0x0F); I32(9); I32(2); U8(0x0B); F32(1f); F32(1f);
        U8(0x0F); I32(10); I32(2); U8(0x0B); F32(0f); F32(0f);
        // MessageEnd.
        U8(0x0B);
        return b.ToArray();
    }

    [Fact]
    public void Writer_lays_out_the_records_as_the_format_describes()
    {
        Assert.Equal(Convert.ToHexString(Golden()), Convert.ToHexString(NrbfWriter.ToBytes(TileMapShape.TwoTileMap())));
    }

    [Fact]
    public void Reader_takes_the_hand_made_stream()
    {
        var map = NrbfReader.Read(Golden(), TileMapShape.Map)!;
        var list = map.GetObject("tiles")!;
        Assert.Equal(4, list.GetObjects("_items")!.Length);
        Assert.Equal(7, list.GetInt32("_version"));
        var tiles = TileMapShape.TilesOf(map);
        Assert.Equal(2, tiles.Length);
        Assert.Equal(12, tiles[0].GetInt32("id"));
        Assert.Equal(new[] { -1f, 1f }, tiles[0].GetSingleArray("scale"));
        Assert.Equal(new[] { 2.5f, -4f }, tiles[0].GetSingleArray("position"));
        Assert.Equal(270f, tiles[0].GetSingle("rotation"));
        Assert.Equal(0, tiles[1].GetInt32("id"));
        Assert.Equal(new[] { 0f, 0f }, tiles[1].GetSingleArray("position"));
    }

    const string Foreign = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    static NrbfClass AnyLibraryMap()
    {
        var tile = TileMapShape.Tile;
        var anyTile = new NrbfClass(tile.Name, tile.Library, [.. tile.Members]) { MatchesAnyLibrary = true };
        return new NrbfClass("SaveData", TileMapShape.Library, NrbfMember.Object("tiles", NrbfList.ClassOf(anyTile))) { MatchesAnyLibrary = true };
    }

    [Fact]
    public void A_stream_naming_another_library_reads_only_where_any_library_is_allowed()
    {
        var map = NrbfReader.Read(Golden(Foreign), AnyLibraryMap())!;
        var tiles = NrbfList.Items(map.GetObject("tiles")!);
        Assert.Equal(new[] { 12, 0 }, tiles.Select(t => t.GetInt32("id")));
        Assert.Equal(new[] { -1f, 1f }, tiles[0].GetSingleArray("scale"));
        // The same bytes with the game's library read under both shapes; the strict shape refuses the foreign one.
        Assert.NotNull(NrbfReader.Read(Golden(), AnyLibraryMap()));
        Assert.Null(NrbfReader.Read(Golden(Foreign), TileMapShape.Map));
    }
}
