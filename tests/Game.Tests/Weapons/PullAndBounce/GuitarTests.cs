using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class GuitarTests
{
    sealed class GuitarRig : IDisposable
    {
        public WeaponRig World { get; }
        public Guitarre Guitar { get; private set; } = null!;
        readonly bool seatOne;
        /// <summary>The indicator's colour in the last ready step before a strum.</summary>
        public Color ReadyColour { get; private set; }

        public GuitarRig(bool seatOne = true)
        {
            this.seatOne = seatOne;
            World = new WeaponRig(() => Guitar = GuitarrePrefab.Build(new SceneObject("guitar"), seatOne, ownerFighter: null));
            Guitar.leftStick = World.Sticks.Left;
            Guitar.rightStick = World.Sticks.Right;
            World.Steps(1);
            Guitar.body!.BodyType = RigidBodyType.Kinematic;
        }

        public void Stick(Vector2 direction, bool held)
        {
            if (seatOne) World.Left(direction, held);
            else World.Right(direction, held);
        }

        /// <summary>Waits out the arming steps and the cooldown, pushes for a step and lets go (finger off): the strum fires in that step.</summary>
        public void Strum()
        {
            while (Guitar.stepCount < 101 || Guitar.specialCooldown > 0) World.Steps(1);
            ReadyColour = Guitar.indicatorSprite!.Color;
            Stick(new Vector2(1f, 0f), held: true);
            World.Steps(1);
            Stick(Vector2.Zero, held: false);
            World.Steps(1);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Green_and_magenta_never_follow_themselves_red_may_and_each_strum_shows_its_own_effect()
    {
        using var rig = new GuitarRig();
        var g = rig.Guitar;
        var drawn = new List<int>();
        bool redAfterRed = false;
        for (int i = 0; i < 60; i++)
        {
            int variant = g.specialVariant;
            var effect = (variant switch { 0 => g.strumObjectA, 1 => g.strumObjectB, _ => g.strumObjectC })!;
            effect.SetActive(false);
            rig.Strum();
            Assert.Equal(new[] { new Color(1f, 0f, 0f, 1f), new Color(0f, 1f, 0f, 1f), new Color(1f, 0f, 1f, 1f) }[variant], rig.ReadyColour); // the ready colour is the next strum's
            Assert.Equal(Guitarre.Cooldown, g.specialCooldown);
            Assert.Equal(IndicatorColours.white, g.indicatorSprite!.Color);
            Assert.True(effect.ActiveSelf, $"strum {variant} showed no effect");
            Assert.True(Vector2.Distance(effect.Transform.Position2, g.Transform.Position2) < 0.01f);
            if (drawn.Count > 0 && drawn[^1] == 0 && variant == 0) redAfterRed = true;
            drawn.Add(variant);
        }
        for (int i = 1; i < drawn.Count; i++)
            Assert.False(drawn[i] == drawn[i - 1] && drawn[i] != 0, $"strum {drawn[i]} twice in a row");
        Assert.True(redAfterRed, "red never followed red");
        Assert.Equal(3, drawn.Distinct().Count());
        Assert.Equal(0, rig.World.Exceptions);
    }

    [Fact]
    public void The_red_strum_locks_the_turn_from_the_fire_step_until_its_count_passes_from_2_to_1()
    {
        using var rig = new GuitarRig();
        var g = rig.Guitar;
        g.specialVariant = Guitarre.Red;
        g.body!.Constraints = RigidBodyConstraints.FreezePositionX;
        rig.Strum();
        // The fire step set 80 and counted it down once.
        Assert.Equal(79, g.rotationLockSteps);
        Assert.Equal(RigidBodyConstraints.FreezePositionX | RigidBodyConstraints.FreezeRotation, g.body.Constraints);
        // Red strum's effect is turned a quarter turn back from the guitar and follows it while the cooldown is above 60.
        Assert.Equal(g.Transform.Rotation - 90f, g.strumObjectA!.Transform.Rotation, 3);
        rig.World.Steps(77);
        Assert.Equal(2, g.rotationLockSteps);
        Assert.True(g.body.Constraints.HasFlag(RigidBodyConstraints.FreezeRotation));
        rig.World.Steps(1);
        Assert.Equal(RigidBodyConstraints.FreezePositionX, g.body.Constraints); // other constraints kept
    }

    [Theory]
    [InlineData(true, true)]    // seat one never reads the held flag: a finger resting on the centre still fires
    [InlineData(false, false)]  // seat two waits for the finger to lift
    public void A_finger_resting_on_the_centre_fires_only_seat_ones_strum(bool seatOne, bool fires)
    {
        using var rig = new GuitarRig(seatOne);
        var g = rig.Guitar;
        rig.World.Steps(101);
        rig.Stick(new Vector2(0f, 1f), held: true);
        rig.World.Steps(1);
        rig.Stick(Vector2.Zero, held: true);
        rig.World.Steps(1);
        Assert.Equal(fires, g.specialCooldown == Guitarre.Cooldown);
        rig.Stick(Vector2.Zero, held: false);
        rig.World.Steps(1);
        Assert.Equal(fires ? Guitarre.Cooldown - 1 : Guitarre.Cooldown, g.specialCooldown);
    }
}
