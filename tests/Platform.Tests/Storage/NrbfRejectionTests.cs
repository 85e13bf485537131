/*
 * Feeds NrbfReader streams that it must refuse and checks the complaint in the NrbfDataException.
 * Most cases start from Valid, the written two-tile map, and change it by cutting, patching or
 * splicing bytes. Others write a well-formed tree of a slightly different shape and read it back
 * as TileMapShape.Map. The list count tests go one step further: there the read succeeds and
 * TilesOf is what throws.
 */
using System.Text;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

/// <summary>Streams that are damaged, hostile or of another shape end in our one error, with what was wrong.</summary>
public class NrbfRejectionTests
{
    /// <summary>
    /// Shared by all the tests here, so helpers work on a clone or build a new array and leave this
    /// one untouched.
    /// </summary>
    static readonly byte[] Valid = NrbfWriter.ToBytes(TileMapShape.TwoTileMap());

    /// <summary>
    /// Assert.Throws wants exactly this type, so any other exception fails the test. The exception
    /// is returned so that callers can check its message.
    /// </summary>
    static NrbfDataException Rejects(byte[] bytes, NrbfLimits? limits = null)
        => Assert.Throws<NrbfDataException>(() => NrbfReader.Read(new MemoryStream(bytes), TileMapShape.Map, limits));

    static byte[] Le(int v) => BitConverter.GetBytes(v);
    /// <summary>
    /// Joins parts into one array: a byte stays one byte, an int becomes four. The casts at the
    /// call sites therefore matter: Cat((byte)0x0F, 7, 2) makes nine bytes, a record type, an id
    /// and a length, while a bare 0x0F would take four bytes and match nothing.
    /// </summary>
    static byte[] Cat(params object[] parts)
    {
        var b = new List<byte>();
        foreach (var p in parts) b.AddRange(p is byte x ? [x] : p is int i ? Le(i) : (byte[])p);
        return b.ToArray();
    }

    /// <summary>A copy of the valid stream with the bytes at the end of <paramref name="find"/> replaced.</summary>
    static byte[] Patch(byte[] find, byte[] replacement)
    {
        var bytes = (byte[])Valid.Clone();
        int at = bytes.AsSpan().IndexOf(find);
        // If the writer's layout changes, the case fails here and does not go on to test an
        // undamaged stream.
        Assert.True(at >= 0, "pattern not in the stream");
        // The replacement is aligned to the end of the match. With a nine-byte pattern of type, id
        // and length and a four-byte replacement, bytes 5 to 8 change, which is the length alone.
        replacement.CopyTo(bytes, at + find.Length - replacement.Length);
        return bytes;
    }

    /// <summary>A copy of the valid stream with <paramref name="find"/> replaced whole by <paramref name="replacement"/>.</summary>
    static byte[] Splice(byte[] find, byte[] replacement)
    {
        int at = Valid.AsSpan().IndexOf(find);
        Assert.True(at >= 0, "pattern not in the stream");
        // Unlike Patch, this may change the length of the stream.
        return Cat(Valid[..at], replacement, Valid[(at + find.Length)..]);
    }

    /// <summary>
    /// A negative number counts from the end, so -1 drops only the closing end record. 17 keeps
    /// exactly the header, and 16 cuts into it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(120)]
    [InlineData(-1)]
    public void Truncated_stream(int keep)
    {
        Rejects(Valid[..(keep < 0 ? Valid.Length + keep : keep)]);
    }

    public static TheoryData<byte[]> Garbage => new()
    {
        Encoding.UTF8.GetBytes("{\"tiles\": []}"),
        new byte[200],
        Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray(),
        Valid[17..],                    // records without the header
        Cat(Valid[..^1], Valid[17..]),  // a second stream glued on without the end record
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Garbage_stream(byte[] bytes) => Rejects(bytes);

    [Theory]
    [InlineData(0x02)] // SystemClassWithMembers: metadata without types
    [InlineData(0x03)] // ClassWithMembers
    [InlineData(0x15)] // MethodCall
    [InlineData(0x0B)] // MessageEnd where the root should be
    [InlineData(0x63)] // no such record
    public void Wrong_record_type(byte type)
    {
        var bytes = (byte[])Valid.Clone();
        // Finds the root record by its type, object id 1, name length 8 and name, so that only its
        // type byte is swapped and everything after it stays valid.
        int root = bytes.AsSpan().IndexOf(Cat((byte)0x05, 1, (byte)8, Encoding.ASCII.GetBytes("SaveData")));
        bytes[root] = type;
        Rejects(bytes);
    }

    /// <summary>
    /// The list class is built from the same altered tile class, so the stream agrees with itself
    /// and differs only from the shape the reader expects.
    /// </summary>
    static NrbfObject MapOf(NrbfClass tile, params NrbfObject[] tiles)
    {
        var list = NrbfList.ClassOf(tile);
        return new NrbfObject(TileMapShape.MapClass(list)).Set("tiles", NrbfList.Create(list, tiles, tiles.Length));
    }

    static NrbfObject OneTileOf(NrbfClass tile, Action<NrbfObject> fill)
    {
        var t = new NrbfObject(tile);
        fill(t);
        return MapOf(tile, t);
    }

    static readonly NrbfClass Vector = new("Vector2", TileMapShape.Library, NrbfMember.Single("x"), NrbfMember.Single("y"));
    /// <summary>
    /// Makes a new array on each use, so scale and position never share one. The reader refuses an
    /// array that is referred to twice.
    /// </summary>
    static float[] Pair => [1f, 2f];

    /// <summary>
    /// Member names are compared with their case, and order counts: swapping scale and position is
    /// reported as an unexpected 'position'. A tile class of another name or library is reported at
    /// the list, whose own type name contains both. The allowNull rows let the writer put out a
    /// null that the reader's shape forbids.
    /// </summary>
    public static TheoryData<string, Func<NrbfObject>> WrongShapes => new()
    {
        { "unexpected member 'ID'", () => OneTileOf(TileMapShape.TileClass(id: NrbfMember.Int32("ID")), t => t.Set("scale", Pair).Set("position", Pair)) },
        { "unexpected member 'layer'", () => OneTileOf(TileMapShape.TileClass(extra: true), t => t.Set("scale", Pair).Set("position", Pair)) },
        { "lacks member 'rotation'", () => OneTileOf(
            new NrbfClass("TileData", TileMapShape.Library, NrbfMember.Int32("id"), NrbfMember.SingleArray("scale"), NrbfMember.SingleArray("position")),
            t => t.Set("scale", Pair).Set("position", Pair)) },
        { "unexpected member 'position'", () => OneTileOf(
            new NrbfClass("TileData", TileMapShape.Library, NrbfMember.Int32("id"), NrbfMember.SingleArray("position"), NrbfMember.SingleArray("scale"), NrbfMember.Single("rotation")),
            t => t.Set("scale", Pair).Set("position", Pair)) },
        { "expected Int32", () => OneTileOf(TileMapShape.TileClass(id: NrbfMember.Single("id")), t => t.Set("scale", Pair).Set("position", Pair)) },
        { "expected a Single array", () => OneTileOf(TileMapShape.TileClass(scale: NrbfMember.Array("scale", NrbfPrimitive.Int32)), t => t.Set("scale", new[] { 1, 2 }).Set("position", Pair)) },
        { "expected a Single array", () => OneTileOf(TileMapShape.TileClass(scale: NrbfMember.Object("scale", Vector)), t => t.Set("position", Pair).Set("scale", new NrbfObject(Vector))) },
        { "null but a value is required", () => OneTileOf(TileMapShape.TileClass(scale: NrbfMember.SingleArray("scale", allowNull: true)), t => t.Set("position", Pair)) },
        { "expected a System.Collections.Generic.List", () => OneTileOf(TileMapShape.TileClass(library: "Elsewhere"), t => t.Set("scale", Pair).Set("position", Pair)) },
        { "expected a System.Collections.Generic.List", () => OneTileOf(TileMapShape.TileClass(name: "TileInfo"), t => t.Set("scale", Pair).Set("position", Pair)) },
        { "null but a value is required", () => new NrbfObject(new NrbfClass("SaveData", TileMapShape.Library, NrbfMember.Object("tiles", TileMapShape.List, allowNull: true))) },
    };

    [Theory]
    [MemberData(nameof(WrongShapes))]
    public void Unexpected_class_member_or_type(string complaint, Func<NrbfObject> build)
    {
        // The writer must accept the tree, as it runs before the assertion that expects the
        // reader's error.
        var e = Rejects(NrbfWriter.ToBytes(build()));
        Assert.Contains(complaint, e.Message);
    }

    /// <summary>
    /// Each row breaks one thing. A null run of 3 after two tiles would fill five slots of a
    /// four-slot array. In the emptied-slot row, one tile and three nulls still make four, so the
    /// array itself is sound and only the leftover tile records are wrong.
    /// </summary>
    public static TheoryData<string, byte[]> HostilePatches => new()
    {
        // The first tile's rotation (270) and position x (2.5) made non-finite.
        { "not a finite number", Patch(Le(BitConverter.SingleToInt32Bits(270f)), Le(BitConverter.SingleToInt32Bits(float.NaN))) },
        { "not finite", Patch(Le(BitConverter.SingleToInt32Bits(2.5f)), Le(BitConverter.SingleToInt32Bits(float.PositiveInfinity))) },
        { "not finite", Patch(Le(BitConverter.SingleToInt32Bits(-4f)), Le(BitConverter.SingleToInt32Bits(float.NegativeInfinity))) },
        // Array lengths beyond what the stream holds.
        { "not a readable object stream", Patch(Cat((byte)0x0F, 7, 2), Le(int.MaxValue)) },
        { "not a readable object stream", Patch(Cat((byte)0x0F, 7, 2), Le(1000)) },
        { "not a readable object stream", Patch(Cat((byte)0x0F, 7, 2), Le(-1)) },
        { "not a readable object stream", Patch(Cat((byte)0x07, 4, (byte)0, 1, 4), Le(int.MaxValue)) },
        { "not a readable object stream", Patch(Cat((byte)0x07, 4, (byte)0, 1, 4), Le(60000)) },
        // A null run longer than the array.
        { "not a readable object stream", Patch(Cat((byte)0x0D, (byte)2), [3]) },
        // The second tile's scale points at the first tile's scale.
        { "referred to twice", Patch(Cat((byte)0x01, 6, 5, 0, (byte)0x09, 9), Le(7)) },
        // The second tile's slot emptied: its records are left over, belonging to nothing.
        { "nothing refers to", Splice(Cat((byte)0x09, 6, (byte)0x0D, (byte)2), Cat((byte)0x0D, (byte)3)) },
        // The list's backing array replaced by a reference to the root.
        { "expected an array of TileData", Patch(Cat((byte)0x09, 4, 2, 7), Cat((byte)0x09, 1, 2, 7)) },
    };

    [Theory]
    [MemberData(nameof(HostilePatches))]
    public void Hostile_values_and_lengths(string complaint, byte[] bytes)
    {
        Assert.Contains(complaint, Rejects(bytes).Message);
    }

    // 598,000 of them were read as a sound empty map.
    [Fact]
    public void A_stream_of_more_than_a_few_library_records_is_refused()
    {
        // One type byte and four 4-byte integers.
        const int headerBytes = 17;
        var libraries = new List<byte>();
        // Each record is seven bytes: type, id, a name length of 1 and the name. Ids start at 1000
        // to keep clear of those in the valid stream, so that the number of records is the only
        // thing wrong.
        for (int i = 0; i < 100; i++) libraries.AddRange(Cat((byte)12, 1000 + i, (byte)1, (byte)'L'));
        var bytes = Cat(Valid[..headerBytes], libraries.ToArray(), Valid[headerBytes..]);
        Assert.Contains("library records", Rejects(bytes).Message);
    }

    /// <summary>
    /// Each limit is set below what the valid stream needs. Its list has four slots, for example,
    /// so a cap of 3 is one too few.
    /// </summary>
    public static TheoryData<string, NrbfLimits> TightLimits => new()
    {
        { "over 100 bytes", new NrbfLimits { MaxBytes = 100 } },
        { "array of 4 entries", new NrbfLimits { MaxArrayLength = 3 } },
        { "records", new NrbfLimits { MaxRecords = 5 } },
    };

    [Theory]
    [MemberData(nameof(TightLimits))]
    public void Limits_cap_a_sound_stream(string complaint, NrbfLimits limits)
    {
        Assert.Contains(complaint, Rejects(Valid, limits).Message);
        // The same cap holds for a stream that cannot tell its length in advance.
        Assert.Contains(complaint, Assert.Throws<NrbfDataException>(() => NrbfReader.Read(new OneWayStream(Valid), TileMapShape.Map, limits)).Message);
    }

    /// <summary>
    /// The list has four slots. Counts of 5 and -1 lie outside 0 to 4, a count of 3 with one tile
    /// meets a null at index 1, and a count below the number of tiles leaves some beyond it.
    /// </summary>
    public static TheoryData<string, int, int, bool> BadLists => new()
    {
        { "does not fit", 5, 2, false },
        { "does not fit", -1, 2, false },
        { "entry 1 is empty", 3, 1, false },
        { "past the count", 1, 2, false },
        { "past the count", 0, 1, true },
    };

    [Theory]
    [MemberData(nameof(BadLists))]
    public void List_count_and_slots_must_agree(string complaint, int size, int filled, bool fillLast)
    {
        var slots = new NrbfObject?[4];
        for (int i = 0; i < filled; i++) slots[i] = TileMapShape.NewTile(i, 1, 1, 1, 1, 1);
        if (fillLast) slots[3] = TileMapShape.NewTile(9, 1, 1, 1, 1, 1);
        var list = new NrbfObject(TileMapShape.List).Set("_items", slots).Set("_size", size);
        // The records are well formed, so reading succeeds here. The count is compared with the
        // slots only when TilesOf takes the tiles out.
        var map = NrbfReader.Read(NrbfWriter.ToBytes(new NrbfObject(TileMapShape.Map).Set("tiles", list)), TileMapShape.Map)!;

        Assert.Contains(complaint, Assert.Throws<NrbfDataException>(() => TileMapShape.TilesOf(map)).Message);
    }

    /// <summary>A stream that reads forward only and does not know its length.</summary>
    sealed class OneWayStream(byte[] bytes) : Stream
    {
        readonly MemoryStream inner = new(bytes);
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        /// <summary>
        /// Without a length to ask for, the byte limit can only be kept by counting what has been
        /// read.
        /// </summary>
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        /// <summary>
        /// Hands out at most seven bytes a call, so a reader that took one call for a full read
        /// would fail: the 17-byte header alone needs three.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, Math.Min(count, 7));
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
