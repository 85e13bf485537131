/*
 * Writes object trees with NrbfWriter, reads them back with NrbfReader and compares the values.
 * Tile maps cover the list with its spare slots, and the small Item, Bag and Everything classes
 * cover null runs and each primitive kind. The last tests mark the borders: a root of another
 * class reads as null, and the writer throws for trees that the reader would not take.
 */
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

public class NrbfRoundTripTests
{
    [Theory]
    [InlineData(0, 0)]     // an empty map with no backing slots
    [InlineData(0, 4)]     // an empty map whose slots are all null
    [InlineData(1, 1)]
    [InlineData(2, 3)]     // one trailing null
    [InlineData(3, 8)]     // a short run of nulls
    [InlineData(1, 256)]   // the longest short run: 255 nulls
    [InlineData(2, 258)]   // 256 nulls: the long form
    [InlineData(40, 1000)]
    public void Tile_map_comes_back_as_written(int count, int capacity)
    {
        // The version is derived from the count so that it differs from row to row and has to come
        // from the stream.
        var written = TileMapShape.NewMap(count, capacity, version: count * 3);
        var read = NrbfReader.Read(new MemoryStream(NrbfWriter.ToBytes(written)), TileMapShape.Map)!;

        var list = read.GetObject("tiles")!;
        // The backing array keeps its full length, empty slots included, and is not trimmed to the
        // tiles in use.
        Assert.Equal(capacity, list.GetObjects("_items")!.Length);
        Assert.Equal(count * 3, list.GetInt32("_version"));
        var expected = TileMapShape.TilesOf(written);
        var tiles = TileMapShape.TilesOf(read);
        Assert.Equal(expected.Length, tiles.Length);
        for (int i = 0; i < tiles.Length; i++)
        {
            Assert.Equal(expected[i].GetInt32("id"), tiles[i].GetInt32("id"));
            Assert.Equal(expected[i].GetSingleArray("scale"), tiles[i].GetSingleArray("scale"));
            Assert.Equal(expected[i].GetSingleArray("position"), tiles[i].GetSingleArray("position"));
            Assert.Equal(expected[i].GetSingle("rotation"), tiles[i].GetSingle("rotation"));
        }
    }

    /// <summary>
    /// A class without members is enough here, since the slots are only ever null or an empty
    /// object.
    /// </summary>
    static readonly NrbfClass Item = new("Item", "Tests");
    static readonly NrbfClass Bag = new("Bag", "Tests", NrbfMember.ObjectArray("slots", Item));

    [Theory]
    [InlineData(1, "0A")]            // ObjectNull
    [InlineData(2, "0D02")]          // ObjectNullMultiple256
    [InlineData(255, "0DFF")]
    [InlineData(256, "0E00010000")]  // ObjectNullMultiple
    [InlineData(1000, "0EE8030000")]
    public void Null_runs_use_the_shortest_record(int nulls, string encoding)
    {
        var bag = new NrbfObject(Bag).Set("slots", new NrbfObject?[nulls]);
        var bytes = NrbfWriter.ToBytes(bag);

        // The slots are the last thing written, so the null record stands right before the end
        // record 0B. Counts above 255 take four bytes, lowest first: 1000 is 0x3E8 and comes out
        // as E8030000.
        Assert.EndsWith(encoding + "0B", Convert.ToHexString(bytes));
        var slots = NrbfReader.Read(bytes, Bag)!.GetObjects("slots")!;
        Assert.Equal(nulls, slots.Length);
        Assert.All(slots, Assert.Null);
    }

    /// <summary>
    /// Only precises and child may be null. The other arrays must be set, though they may be empty.
    /// </summary>
    static readonly NrbfClass Everything = new("Everything", "Tests",
        NrbfMember.Boolean("flag"), NrbfMember.Int32("count"), NrbfMember.Single("ratio"), NrbfMember.Double("precise"),
        NrbfMember.Array("flags", NrbfPrimitive.Boolean), NrbfMember.Array("counts", NrbfPrimitive.Int32),
        NrbfMember.SingleArray("ratios"), NrbfMember.Array("precises", NrbfPrimitive.Double, allowNull: true),
        NrbfMember.Object("child", Item, allowNull: true));

    /// <summary>
    /// The last number is the length of every array. At 0 precises is null and the others are
    /// empty, and only lengths above 1 bring a child object.
    /// </summary>
    public static TheoryData<bool, int, float, double, int> Values => new()
    {
        { false, 0, 0f, 0d, 0 },
        { true, int.MinValue, -0f, double.Epsilon, 1 },
        { true, int.MaxValue, float.MaxValue, -double.MaxValue, 3 },
        { false, -1, float.Epsilon, 1e-300, 17 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Primitive_members_and_arrays_keep_every_bit(bool flag, int count, float ratio, double precise, int length)
    {
        var o = new NrbfObject(Everything)
            .Set("flag", flag).Set("count", count).Set("ratio", ratio).Set("precise", precise)
            .Set("flags", Enumerable.Range(0, length).Select(i => i % 3 == 0).ToArray())
            .Set("counts", Enumerable.Range(0, length).Select(i => count - i).ToArray())
            .Set("ratios", Enumerable.Range(0, length).Select(i => ratio / (i + 1)).ToArray())
            .Set("precises", length == 0 ? null : Enumerable.Range(0, length).Select(i => precise / (i + 1)).ToArray())
            .Set("child", length > 1 ? new NrbfObject(Item) : null);

        var r = NrbfReader.Read(NrbfWriter.ToBytes(o), Everything)!;

        Assert.Equal(flag, r.GetBoolean("flag"));
        Assert.Equal(count, r.GetInt32("count"));
        // Compared as bits because -0f equals 0f as a number, so a lost sign would otherwise go
        // unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(ratio), BitConverter.SingleToInt32Bits(r.GetSingle("ratio")));
        Assert.Equal(BitConverter.DoubleToInt64Bits(precise), BitConverter.DoubleToInt64Bits(r.GetDouble("precise")));
        Assert.Equal(o.GetArray<bool>("flags"), r.GetArray<bool>("flags"));
        Assert.Equal(o.GetInt32Array("counts"), r.GetInt32Array("counts"));
        Assert.Equal(o.GetSingleArray("ratios"), r.GetSingleArray("ratios"));
        Assert.Equal(o.GetArray<double>("precises"), r.GetArray<double>("precises"));
        Assert.Equal(length > 1, r.GetObject("child") != null);
    }

    [Fact]
    public void Stream_whose_root_is_another_class_reads_as_nothing()
    {
        // The members match the map's and only the class name differs. That is answered with null
        // and not with an exception, which lets a caller tell another kind of data from a damaged
        // stream.
        var other = TileMapShape.MapClass(TileMapShape.List, name: "Settings");
        var bytes = NrbfWriter.ToBytes(new NrbfObject(other).Set("tiles", NrbfList.Create(TileMapShape.List, [], 0)));

        Assert.Null(NrbfReader.Read(bytes, TileMapShape.Map));
    }

    /// <summary>
    /// The first row leaves the required tiles member unset, and the last asks for one slot more
    /// than the default limit allows.
    /// </summary>
    public static TheoryData<string, Func<NrbfObject>> Unwritable => new()
    {
        { "null", () => new NrbfObject(TileMapShape.Map) },
        { "finite", () => TileMapShape.NewMap(0, 0).Set("tiles", NrbfList.Create(TileMapShape.List, [TileMapShape.NewTile(1, 1, 1, 0, 0, float.NaN)], 1)) },
        { "finite", () => TileMapShape.NewMap(0, 0).Set("tiles", NrbfList.Create(TileMapShape.List, [TileMapShape.NewTile(1, 1, float.PositiveInfinity, 0, 0, 0)], 1)) },
        { "twice", () =>
            {
                // One tile object in two slots: the writer takes trees only, where each object has
                // a single owner.
                var t = TileMapShape.NewTile(1, 1, 1, 0, 0, 0);
                return TileMapShape.NewMap(0, 0).Set("tiles", NrbfList.Create(TileMapShape.List, [t, t], 2));
            } },
        { "limit", () => new NrbfObject(Bag).Set("slots", new NrbfObject?[NrbfLimits.Default.MaxArrayLength + 1]) },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void Writer_refuses_a_tree_the_reader_would_reject(string why, Func<NrbfObject> build)
    {
        // The tree is built inside the lambda, so an ArgumentException from building it would pass
        // here too. The message check below narrows down the cause.
        var e = Assert.Throws<ArgumentException>(() => NrbfWriter.ToBytes(build()));
        Assert.Contains(why, e.Message);
    }
}
