/*
 * Checks the shapes SkylinePainter makes for a layer between two X limits: they must be finite,
 * stay within bounds, reach both ends and depend only on the input. Kinds feeds each SkylineKind
 * value into the main test, so a newly added kind is tested without a change here.
 */
using RagBrawl.Game;

namespace RagBrawl.Game.Tests.Match;

public class SkylinePainterTests
{
    public static TheoryData<SkylineKind> Kinds()
    {
        var data = new TheoryData<SkylineKind>();
        foreach (var k in Enum.GetValues<SkylineKind>()) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_fills_its_span_with_finite_shapes_the_same_way_each_time(SkylineKind kind)
    {
        var layer = new ArenaSkyline(kind, 0.5f, 12f, 3);
        var shapes = SkylinePainter.Paint(layer, -40f, 60f);
        Assert.NotEmpty(shapes);
        Assert.Equal(shapes.Select(s => (s.Centre, s.Size, s.Rotation)), SkylinePainter.Paint(layer, -40f, 60f).Select(s => (s.Centre, s.Size, s.Rotation)));
        Assert.All(shapes, s =>
        {
            Assert.True(float.IsFinite(s.Centre.X) && float.IsFinite(s.Centre.Y) && s.Size.X > 0 && s.Size.Y > 0, $"{kind}: {s}");
            // Centres may lie up to 20 units outside the painted span of -40 to 60.
            Assert.InRange(s.Centre.X, -60f, 80f);
            // This is the top edge, the centre plus half the height. With a layer height of 12 it
            // may rise 30 above the base line.
            Assert.InRange(s.Centre.Y + s.Size.Y / 2, SkylinePainter.Deep, SkylinePainter.BaseY + 2.5f * 12f);
        });
        Assert.Contains(shapes, s => s.Centre.X < -20f);
        Assert.Contains(shapes, s => s.Centre.X > 40f);
    }

    [Fact]
    public void Another_seed_gives_another_outline()
    {
        var a = SkylinePainter.Paint(new ArenaSkyline(SkylineKind.City, 0.5f, 12f, 1), -40f, 60f);
        var b = SkylinePainter.Paint(new ArenaSkyline(SkylineKind.City, 0.5f, 12f, 2), -40f, 60f);
        Assert.NotEqual(a.Select(s => s.Centre), b.Select(s => s.Centre));
    }
}
