/*
 * Checks the yoyo's string, which pulls its owner once the two are far enough apart, and its
 * special, which throws the yoyo, freezes it in place and pushes the owner along the stick until
 * it is let go. The nested Rig builds the yoyo with the hand as its hand part and a separate body
 * of mass 10 as its owner, so forces on the owner can be read from his velocity.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class YoyoTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public Yoyo Y { get; private set; } = null!;
        public RigidBody Owner { get; private set; } = null!;

        public Rig()
        {
            Thrown = new ThrownRig(hand =>
            {
                Y = YoyoPrefab.Build(new SceneObject("yoyo"), seatOne: true, ownerFighter: null);
                var owner = new SceneObject("owner");
                Owner = owner.AddComponent<RigidBody>();
                Owner.Mass = 10f;
                Y.ownerBody = Owner;
                Y.handPart = hand.SceneObject;
            });
            Y.leftStick = Thrown.World.Sticks.Left;
            Y.rightStick = Thrown.World.Sticks.Right;
        }

        public void Dispose() => Thrown.Dispose();
    }

    [Theory]
    // squared distance of the yoyo from the owner (the yoyo sits 0.3 in front, so 0.09 of it is depth), pulled
    [InlineData(59.8f, false)]
    [InlineData(60.2f, true)]
    [InlineData(100f, true)]
    public void The_string_pulls_the_owner_toward_the_yoyo_by_70_times_the_offset_only_beyond_a_squared_distance_of_60(float d2, bool pulled)
    {
        using var rig = new Rig();
        // One step runs before the yoyo is placed; the velocity the owner may have gained in it is
        // cleared below.
        rig.Thrown.Steps(1);
        // Takes the depth out, so the full squared distance equals d2. For 60.2, x is about 7.75
        // and the pull about 543.
        float x = MathF.Sqrt(d2 - 0.09f);
        // Kinematic, so the yoyo stays at the chosen distance during the measured step.
        rig.Y.body!.BodyType = RigidBodyType.Kinematic;
        rig.Y.Transform.Position2 = rig.Owner.Position + new Vector2(x, 0f);
        rig.Owner.Velocity = Vector2.Zero;
        rig.Thrown.Steps(1);
        // force × step / mass
        float expected = pulled ? x * 70f * Time.fixedDeltaTime / 10f : 0f;
        Assert.Equal(expected, rig.Owner.Velocity.X, 2);
        Assert.Equal(0f, rig.Owner.Velocity.Y, 3);
    }

    [Fact]
    public void The_throw_holds_the_yoyo_fixed_from_cooldown_195_to_151_pushing_the_owner_by_75_159_along_the_stick_then_lets_it_go()
    {
        using var rig = new Rig();
        var y = rig.Y;
        rig.Thrown.Steps(100);
        rig.Thrown.PushAndRelease(new Vector2(1f, 0f));
        Assert.Equal((Yoyo.Cooldown, Yoyo.HoldSteps), (y.specialCooldown, y.holdSteps));
        // Four steps bring the cooldown to 196, the last one in free flight; the fifth reaches 195
        // and freezes it.
        rig.Thrown.Steps(4);
        Assert.Equal(RigidBodyConstraints.None, y.body!.Constraints);
        Assert.True(y.body.Velocity.X > 5f, $"thrown at {y.body.Velocity.X}");
        rig.Thrown.Steps(1);
        Assert.Equal((195, RigidBodyConstraints.FreezeAll, Yoyo.HeldColour), (y.specialCooldown, y.body.Constraints, y.indicatorSprite!.Color));
        Assert.True(y.stuckEffect!.ActiveSelf);
        var held = y.Transform.Position2;

        // Pushed up meanwhile: the owner is pushed by 159 up per step and the yoyo does not follow the stick.
        rig.Thrown.World.Left(new Vector2(0f, 1f), held: true);
        rig.Owner.Velocity = Vector2.Zero;
        rig.Thrown.Steps(1);
        Assert.Equal(159f * Time.fixedDeltaTime / 10f, rig.Owner.Velocity.Y, 3);
        // The push goes on through the hold, so the owner is pinned to keep him from being carried
        // away.
        rig.Owner.BodyType = RigidBodyType.Kinematic;
        rig.Thrown.Steps(43);
        Assert.Equal(151, y.specialCooldown);
        Assert.True(Vector2.Distance(held, y.Transform.Position2) < 0.01f);
        // Cooldown 150 is the first step after the hold. The stick is still up, so the freed yoyo
        // must start to climb.
        rig.Thrown.Steps(1);
        Assert.Equal(RigidBodyConstraints.None, y.body.Constraints);
        rig.Thrown.Steps(10);
        Assert.True(y.Transform.Position2.Y > held.Y + 0.05f, "steered up again");
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }
}
