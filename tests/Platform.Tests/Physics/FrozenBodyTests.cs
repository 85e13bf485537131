using System.Numerics;
using static RagBrawl.Platform.Tests.Physics.PhysicsKit;

namespace RagBrawl.Platform.Tests.Physics;

/// <summary>Frozen dynamic bodies hold like fixed shapes along their frozen axes in contacts and stay dynamic to code.</summary>
public class FrozenBodyTests
{
    /// <summary>How far resting shapes may overlap: the solver's allowed slop.</summary>
    const float Slop = 0.005f;

    [Theory]
    // Frozen in place, the plate holds like a fixed shape. Frozen in height only, a joint holds it inside the solve,
    // which gives a little under the landing of a box twenty times its mass and none once the box rests.
    [InlineData(1, 3, 10f, RigidBodyConstraints.FreezeAll, Slop)]
    [InlineData(2, 4, 10f, RigidBodyConstraints.FreezeAll, Slop)]
    [InlineData(2, 4, 0.5f, RigidBodyConstraints.FreezeAll, Slop)]
    [InlineData(1, 3, 10f, RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation, 0.1f)]
    [InlineData(2, 4, 10f, RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation, 0.1f)]
    [InlineData(2, 4, 0.5f, RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation, Slop)]
    public void A_box_resting_on_a_frozen_body_does_not_sink_and_does_not_move_it(int parts, int positionPasses, float boxMass,
        RigidBodyConstraints freeze, float landingSink)
    {
        BoxCollider plate = null!, box = null!;
        ContactLog plateLog = null!, boxLog = null!;
        using var w = World(() =>
        {
            Floor();
            // A light plate held in the air, frozen, with a box dropped onto it off its centre.
            plate = Box("plate", new Vector2(0f, 2f), new Vector2(4f, 0.5f));
            plate.Rb().Mass = 0.5f;
            plate.Rb().Constraints = freeze;
            plateLog = plate.SceneObject.AddComponent<ContactLog>();
            box = Box("box", new Vector2(0.6f, 3.5f), Vector2.One);
            box.Rb().Mass = boxMass;
            boxLog = box.SceneObject.AddComponent<ContactLog>();
        });
        w.Engine.Physics.SubSteps = parts;
        w.Engine.Physics.PositionIterations = positionPasses;

        float deepest = float.NegativeInfinity;
        w.Steps(150, () =>
        {
            deepest = MathF.Max(deepest, plate.Bounds.Max.Y - box.Bounds.Min.Y);
            // Held exactly on its frozen height; a plate free along x is not pushed along it either.
            Assert.Equal(2f, plate.Rb().Position.Y);
            Assert.InRange(plate.Rb().Position.X, -0.01f, 0.01f);
            Assert.Equal(0f, plate.Rb().Rotation);
        });

        Assert.InRange(deepest, -1f, landingSink);
        // At rest the box sits on the plate's top (y = 2.25), its skin's width above at most.
        Assert.InRange(box.Bounds.Min.Y, 2.25f - Slop, 2.25f + 0.03f);
        Assert.True(MathF.Abs(box.Rb().Rotation) < 0.5f, "the box lands flat and stays flat");
        // To code it is still a dynamic body, at rest, that gets its contact calls.
        Assert.Equal(RigidBodyType.Dynamic, plate.Rb().BodyType);
        Assert.Equal(Vector2.Zero, plate.Rb().Velocity);
        Assert.Equal(0f, plate.Rb().AngularVelocity);
        Assert.Contains("ContactEnter box", plateLog.calls);
        Assert.Equal("ContactStay box", plateLog.calls[^1]);
        Assert.Equal("ContactStay plate", boxLog.calls[^1]);
        // Held stiffly, the box lands once and stays; a joint's give may let a heavy one bounce before it settles.
        if (landingSink == Slop) Assert.Equal(1, plateLog.Count("ContactEnter"));
        Assert.Equal(plateLog.Count("ContactEnter") - 1, plateLog.Count("ContactExit"));
        Assert.Equal(boxLog.Count("ContactEnter") - 1, boxLog.Count("ContactExit"));
    }

    [Fact]
    public void A_frozen_body_keeps_its_mass_and_its_freedom_for_when_it_is_let_go_and_still_touches_fixed_shapes()
    {
        RigidBody rb = null!;
        ContactLog log = null!;
        using var w = World(() =>
        {
            Floor();
            // Resting on the floor (its bottom at y = 0), frozen.
            rb = Box("b", new Vector2(0f, 0.5f), Vector2.One).Rb();
            rb.Mass = 2f;
            rb.Constraints = RigidBodyConstraints.FreezeAll;
            log = rb.SceneObject.AddComponent<ContactLog>();
        });
        w.Engine.Physics.SubSteps = 2;
        w.Steps(3);
        rb.AddForce(new Vector2(50f, 50f), ForceMode.Impulse);
        w.Steps(3);
        Assert.Equal(new Vector2(0f, 0.5f), rb.Position);
        Assert.Equal(Vector2.Zero, rb.Velocity);
        Assert.Equal(1, log.Count("ContactEnter"));
        Assert.Contains("ContactEnter floor", log.calls);

        // Let go in the air (by way of a freeze on x alone): an impulse of 4 N·s along x on its 2 kg gives 2 units/s.
        w.Engine.Physics.Gravity = Vector2.Zero;
        rb.Position = new Vector2(0f, 5f);
        rb.Constraints = RigidBodyConstraints.FreezePositionX;
        w.Steps(1);
        rb.Constraints = RigidBodyConstraints.None;
        rb.AddForce(new Vector2(4f, 0f), ForceMode.Impulse);
        w.Steps(1);
        Assert.Equal(2f, rb.Velocity.X, 4);
        Assert.Equal(2f, rb.Mass);
    }
}
