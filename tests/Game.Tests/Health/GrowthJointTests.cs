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

    /// <summary>Runs the growth or shrink through, noting the widest hinge and the longest step any part made.</summary>
    static (float opening, float step) Through(KnockOutMatch k, CharHP hp, Action change)
    {
        var parts = hp.SceneObject.GetComponentsInChildren<RigidBody>().ToArray();
        var last = parts.Select(b => b.Position).ToArray();
        k.Engine.RunBatch(change);
        float opening = 0f, step = 0f;
        for (int f = 0; f < CharHP.GrowSteps + 2; f++)
        {
            k.Frames(1);
            opening = MathF.Max(opening, WidestOpening(hp));
            for (int i = 0; i < parts.Length; i++)
            {
                step = MathF.Max(step, Vector2.Distance(parts[i].Position, last[i]));
                last[i] = parts[i].Position;
            }
        }
        return (opening, step);
    }

    [Fact]
    public void A_fighter_grows_and_shrinks_whole_its_joints_closed_its_parts_never_jumping_and_its_feet_where_they_stood()
    {
        using var k = new KnockOutMatch();
        k.Frames(30);
        var hp = k.One;
        float before = WidestOpening(hp), feet = Lowest(hp);
        // A part moving a unit in one step is going at 50 units/s: a growth is no throw.
        foreach (var (name, change) in new (string, Action)[] { ("growth", hp.Bigger), ("shrink", hp.BiggerReverse) })
        {
            var (opening, step) = Through(k, hp, change);
            Assert.True(opening <= before + 0.05f, $"opening {opening} in the {name}, {before} before");
            Assert.True(step < 0.5f, $"a part moved {step} in one step of the {name}");
            // The lowest centre moves only by how much the shins' half length changed: the feet stay on the floor.
            Assert.True(MathF.Abs(Lowest(hp) - feet) < 0.25f, $"the lowest part went from {feet} to {Lowest(hp)} in the {name}");
        }
    }
}
