/*
 * Checks what each gauntlet power leaves in the world and for how long, reading time from the
 * special's cooldown, which is 200 after the firing step and falls by one a step. Each test builds
 * a Rig, which pins a seat-one gauntlet to the thrown rig's hand and adds a second fighter and, if
 * asked, a meteor spawner. Fire chooses the power and plays a push and release of the left stick;
 * the test then steps the world on and reads the state at exact step counts.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class InfinityGauntletTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public InfinityGauntlet G { get; private set; } = null!;
        public MeteoreApparition? Spawner { get; private set; }
        public PlayerDirection Other { get; private set; } = null!;

        public Rig(bool spawner = true)
        {
            Thrown = new ThrownRig(hand =>
            {
                if (spawner) Spawner = new SceneObject("meteor spawner").AddComponent<MeteoreApparition>();
                Other = new SceneObject("other fighter").AddComponent<PlayerDirection>();
                G = InfinityGauntletPrefab.Build(new SceneObject("gauntlet"), seatOne: true, ownerFighter: null);
                WeaponGrip.Pin(G.SceneObject, InfinityGauntletPrefab.GripPoint, hand, WeaponGrip.FrontHandPoint);
            });
            // The sticks belong to the World of Thrown, and Thrown is assigned only after the
            // ThrownRig constructor has run the callback, so they cannot be linked inside it.
            G.leftStick = Thrown.World.Sticks.Left;
            G.rightStick = Thrown.World.Sticks.Right;
        }

        /// <summary>Fires the given power at step 102, pushing and letting go along the direction.</summary>
        public void Fire(int power, Vector2 direction)
        {
            Thrown.Steps(100);
            // Chosen after the wait, so that the power fired is the one given, whatever variant
            // the gauntlet held before.
            G.specialVariant = power;
            Thrown.World.Left(direction, held: true);
            Thrown.Steps(1);
            Thrown.World.Left(Vector2.Zero, held: false);
            Thrown.Steps(1);
        }

        public void Dispose() => Thrown.Dispose();
    }

    [Theory]
    // power, the object shown (null: none), its speed along the gauntlet's up axis or the aim
    [InlineData(0, "red", 0f)]
    [InlineData(1, "cyan", 10f)]
    [InlineData(3, "green", 0f)]
    [InlineData(4, "orange", 300f)]
    public void Each_placing_power_shows_its_object_at_the_gauntlet(int power, string which, float impulse)
    {
        using var rig = new Rig();
        var g = rig.G;
        rig.Fire(power, new Vector2(1f, 0f));
        var o = (which switch { "red" => g.redPowerObject, "cyan" => g.cyanPowerObject, "green" => g.greenPowerObject, _ => g.orangePowerObject })!;
        Assert.True(o.ActiveSelf);
        Assert.Equal(200, g.specialCooldown);
        Assert.Equal(IndicatorColours.white, g.indicatorSprite!.Color);
        Assert.False(rig.Spawner!.meteorRainOn);
        // A row with impulse 0 makes no claim about speed; powers 0 and 3 stop here.
        if (impulse == 0f) return;
        var body = o.GetComponent<RigidBody>()!;
        // The bolt leaves up the gauntlet (its own up axis); the orb along the last aim.
        var along = power == 1 ? Mathf.FromAngle(o.Transform.Rotation + 90f) : new Vector2(1f, 0f);
        // A ratio of 1 is the whole impulse turned into speed along the expected line: the orb
        // should reach 300 / mass. Sideways speed adds nothing to the dot product, so a wrong
        // direction fails too.
        Assert.InRange(Vector2.Dot(body.Velocity, along) / (impulse / body.Mass), 0.8f, 1.05f);
    }

    [Fact]
    public void The_meteor_rain_runs_from_the_firing_step_for_170_steps()
    {
        using var rig = new Rig();
        rig.Fire(2, new Vector2(0f, 1f));
        Assert.True(rig.Spawner!.meteorRainOn);
        // The cooldown goes from 200 to 31 in these 169 steps; the rain ends in the next one, at
        // 30.
        rig.Thrown.Steps(169);
        Assert.True(rig.Spawner.meteorRainOn);
        Assert.Equal(31, rig.G.specialCooldown);
        rig.Thrown.Steps(1);
        Assert.False(rig.Spawner.meteorRainOn);
    }

    [Fact]
    public void Without_a_meteor_spawner_the_meteor_power_does_nothing()
    {
        using var rig = new Rig(spawner: false);
        rig.Fire(2, new Vector2(0f, 1f));
        Assert.Equal(200, rig.G.specialCooldown);
        rig.Thrown.Steps(200);
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }

    [Fact]
    public void An_armed_push_offsets_the_other_fighters_for_the_first_50_steps_of_the_next_special_only()
    {
        using var rig = new Rig();
        rig.G.pushArmed = true;
        rig.G.pushOffset = new Vector2(0.5f, -0.25f);
        rig.Fire(0, new Vector2(1f, 0f));
        // The offset is checked at cooldowns 200 down to 152; by the step that brings 150 it is
        // cleared and the push disarmed.
        for (int i = 0; i < 49; i++)
        {
            Assert.Equal((0.5f, -0.25f), (rig.Other.inputOffsetX, rig.Other.inputOffsetY));
            rig.Thrown.Steps(1);
        }
        Assert.Equal(151, rig.G.specialCooldown);
        rig.Thrown.Steps(1);
        Assert.Equal((0f, 0f), (rig.Other.inputOffsetX, rig.Other.inputOffsetY));
        Assert.False(rig.G.pushArmed);

        // Uses up the remaining 150 so that a second special can fire; with the push no longer
        // armed, it must leave the offsets at zero.
        rig.Thrown.Steps(150);
        rig.Thrown.PushAndRelease(new Vector2(1f, 0f));
        Assert.Equal(200, rig.G.specialCooldown);
        Assert.Equal((0f, 0f), (rig.Other.inputOffsetX, rig.Other.inputOffsetY));
    }

    [Fact]
    public void The_glow_is_clear_while_cooling_and_shows_two_steps_after_the_special_can_arm()
    {
        using var rig = new Rig();
        rig.Fire(0, new Vector2(1f, 0f));
        rig.Thrown.Steps(199);
        Assert.Equal(1, rig.G.specialCooldown);
        Assert.Equal(0f, rig.G.glowSprite!.Color.a);
        rig.Thrown.Steps(1);   // cooldown 0: the special can arm
        Assert.Equal(0f, rig.G.glowSprite.Color.a);
        rig.Thrown.Steps(1);   // sees 0 left by the last step: still clear
        Assert.Equal(0f, rig.G.glowSprite.Color.a);
        rig.Thrown.Steps(1);
        Assert.Equal(0.3f, rig.G.glowSprite.Color.a);
    }
}
