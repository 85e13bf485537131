using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class SkeletonSteeringTests
{
    [Theory]
    // without the step factor, point ahead, aim x, aim y → speed gained in one step, turning
    [InlineData(false, 0f, 1f, 0f, 0.04f, false)]   // 100 × 0.02 s as a force over a 0.02 s step, mass 1
    [InlineData(true, 0f, 1f, 0f, 2f, false)]
    [InlineData(true, 5f, 0f, 1f, 2f, true)]        // pushed at a point ahead of the origin: it turns as well
    [InlineData(false, 0f, 0f, 0f, 0f, false)]      // a zero direction adds nothing
    public void Steering_force_by_options(bool withoutStepFactor, float ahead, float x, float y, float speed, bool turns)
    {
        RigidBody body = null!;
        using var rig = new WeaponRig(() =>
        {
            body = new SceneObject("weapon").AddComponent<RigidBody>();
            // The centre of mass sits off the object's origin, as a weapon's does off its grip.
            var box = body.SceneObject.AddComponent<BoxCollider>();
            box.Size = new Vector2(1f, 0.2f);
            box.Offset = new Vector2(0.5f, 0f);
        });
        rig.Steps(1);
        WeaponSkeleton.Steer(body, new Vector2(x, y), 100f,
            new SkeletonOptions { SteerWithoutStepFactor = withoutStepFactor, SteerPointAhead = ahead });
        rig.Steps(1);
        Assert.Equal(speed, body.Velocity.Length(), 3);
        if (speed > 0f) Assert.Equal(0f, Vector2.Dot(Vector2.Normalize(body.Velocity), new Vector2(-y, x)), 3);
        Assert.Equal(turns, MathF.Abs(body.AngularVelocity) > 1f);
    }

    [Fact]
    public void Raw_input_keeps_the_stick_vector_as_it_is()
    {
        using var rig = new WeaponRig();
        rig.Steps(1);
        rig.Left(new Vector2(0.6f, 0.8f), held: true);
        var input = new WeaponInput { leftStick = rig.Sticks.Left, rightStick = rig.Sticks.Right };
        WeaponSkeleton.ReadInput(ref input, new SkeletonOptions { RawInput = true });
        Assert.Equal(0.25f, input.aimDir.Length(), 5);
        Assert.Equal(input.aimDir, input.lastAimDir);
        WeaponSkeleton.ReadInput(ref input, default);
        Assert.Equal(1f, input.aimDir.Length(), 5);
    }
}
