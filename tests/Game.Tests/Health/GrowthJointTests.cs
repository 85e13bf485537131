using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Health;

public class GrowthJointTests
{
    static float WidestOpening(CharHP hp)
    {
        float widest = 0f;
        foreach (var j in hp.SceneObject.GetComponentsInChildren<HingeJoint>())
        {
            if (j.ConnectedBody is not { } other) continue;
            var a = j.Transform.TransformPoint(j.Anchor);
            var b = other.Transform.TransformPoint(j.ConnectedAnchor);
            widest = MathF.Max(widest, Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
        }
        return widest;
    }

    static float Lowest(CharHP hp)
    {
        float lowest = float.MaxValue;
        foreach (var b in hp.SceneObject.GetComponentsInChildren<RigidBody>()) lowest = MathF.Min(lowest, b.Position.Y);
        return lowest;
    }

    [Fact]
    public void A_fighter_grows_and_shrinks_whole_its_joints_closed_and_its_feet_where_they_stood()
    {
        using var k = new KnockOutMatch();
        k.Frames(30);
        var hp = k.One;
        float before = WidestOpening(hp), feet = Lowest(hp);
        k.Engine.RunBatch(hp.Bigger);
        Assert.True(WidestOpening(hp) <= before + 0.01f, $"opening {WidestOpening(hp)} after the growth, {before} before");
        Assert.Equal(feet, Lowest(hp), 2);
        k.Engine.RunBatch(hp.BiggerReverse);
        Assert.True(WidestOpening(hp) <= before + 0.01f, $"opening {WidestOpening(hp)} after the shrink, {before} before");
        Assert.Equal(feet, Lowest(hp), 2);
    }
}
