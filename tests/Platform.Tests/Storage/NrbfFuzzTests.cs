/*
 * Damages valid tile map streams at random and feeds them to NrbfReader and then to
 * TileMapShape.TilesOf. One Random, made from the row's seed, picks both the stream and the edits.
 * A row therefore replays the same 10,000 cases only while the number and order of draws stay as
 * they are.
 */
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

/// <summary>Seeded random damage to sound streams: the reader either reads a sound tree or raises our one error.</summary>
public class NrbfFuzzTests
{
    /// <summary>
    /// Edge values written over four bytes at a time, to hit lengths, counts and object ids.
    /// </summary>
    static readonly int[] Interesting = [0, 1, 2, 4, -1, 255, 256, 65535, 65536, 1 << 20, int.MaxValue, int.MinValue];

    static byte[][] Seeds() =>
    [
        NrbfWriter.ToBytes(TileMapShape.TwoTileMap()),
        NrbfWriter.ToBytes(TileMapShape.NewMap(0, 0)),
        NrbfWriter.ToBytes(TileMapShape.NewMap(0, 4)),
        NrbfWriter.ToBytes(TileMapShape.NewMap(3, 300)),
        NrbfWriter.ToBytes(TileMapShape.NewMap(6, 8)),
    ];

    static byte[] Mutate(byte[] source, Random rng)
    {
        var b = new List<byte>(source);
        // Two times in three there is a single edit, otherwise one to four.
        int edits = rng.Next(3) == 0 ? 1 + rng.Next(4) : 1;
        // An edit can remove all the bytes, and indexing an empty list would throw in the test
        // itself.
        for (int e = 0; e < edits && b.Count > 0; e++)
        {
            int at = rng.Next(b.Count);
            switch (rng.Next(7))
            {
                case 0: b[at] ^= (byte)(1 << rng.Next(8)); break;
                case 1: b[at] = (byte)rng.Next(256); break;
                case 2:
                    var v = BitConverter.GetBytes(Interesting[rng.Next(Interesting.Length)]);
                    for (int i = 0; i < 4 && at + i < b.Count; i++) b[at + i] = v[i];
                    break;
                case 3: b.RemoveRange(at, Math.Min(b.Count - at, 1 + rng.Next(16))); break;
                case 4: b.InsertRange(at, Enumerable.Range(0, 1 + rng.Next(8)).Select(_ => (byte)rng.Next(256))); break;
                case 5:
                    int len = Math.Min(b.Count - at, 1 + rng.Next(40));
                    b.InsertRange(rng.Next(b.Count), b.GetRange(at, len));
                    break;
                // Reached for a draw of 6: cuts the stream off at the chosen byte.
                default: b.RemoveRange(at, b.Count - at); break;
            }
        }
        return b.ToArray();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Damaged_streams_end_only_in_our_error(int seed)
    {
        var rng = new Random(seed);
        var seeds = Seeds();
        for (int n = 0; n < 10000; n++)
        {
            var bytes = Mutate(seeds[rng.Next(seeds.Length)], rng);
            try
            {
                var map = NrbfReader.Read(bytes, TileMapShape.Map);
                // Null is a permitted result, for a root of another class. TilesOf runs too
                // because it makes its own checks on the list.
                if (map != null) TileMapShape.TilesOf(map);
            }
            catch (NrbfDataException) { }
            catch (Exception e)
            {
                Assert.Fail($"seed {seed}, case {n}: {e.GetType().Name}: {e.Message}\n{Convert.ToHexString(bytes)}");
            }
        }
    }
}
