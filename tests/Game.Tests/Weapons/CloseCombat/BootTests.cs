/*
 * Checks the boots' kick: how long the fighter stays limp, what the first touch does, when a touch
 * is ignored and when the aim may turn. BootRig builds a fighter with its sticks and boots, and
 * KickAtStep102 brings it to the step on which the kick has just fired. From there the tests count
 * steps, or call Impact themselves, since the empty world offers nothing to hit.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class BootTests
{
    /// <summary>A fighter wearing the boots, floating without gravity in an empty world: a kick touches nothing unless the test says.</summary>
    sealed class BootRig : IDisposable
    {
        readonly TestHost test;
        public FighterBuild Fighter { get; private set; } = null!;
        public TouchSticks Sticks { get; private set; } = null!;
        public Boot Boot { get; private set; } = null!;

        public BootRig()
        {
            // One frame is one physics step here, so Steps(n) advances the cooldown by exactly n.
            test = GameTestHost.New(seed: 3, frameDelta: GameTestHost.OneStep).Open(() =>
            {
                new SceneObject("Game Manager").AddComponent<GameManager>();
                // Without gravity the fighter does not fall, so changes in its speed come from the
                // boots and its own body.
                Physics2D.Gravity = Vector2.Zero;
                Sticks = TouchSticksPrefab.Build(fixedPads: true);
                Fighter = FighterPrefab.Build(false, Vector2.Zero);
                // The controller and the boots get the same sticks, so one push steers both.
                Fighter.Controller.leftStick = Sticks.Left;
                Fighter.Controller.rightStick = Sticks.Right;
                var pieces = new[] { new SceneObject("Boot", Fighter.Root), new SceneObject("Boot 2", Fighter.Root) };
                BootPrefab.Equip(pieces, Fighter, seatOne: true, Sticks);
                Boot = pieces[0].GetComponent<Boot>()!;
            });
        }

        public int Exceptions => test.Exceptions;
        public void Steps(int n) => test.Frames(n);

        /// <summary>
        /// Expects a direction of length 1 and scales it to a full push of the stick. A zero
        /// direction with held false is a release.
        /// </summary>
        public void Stick(Vector2 direction, bool held)
        {
            Sticks.Left.inputVector = new Vector3(direction * StickMath.MaxLength, 0f);
            Sticks.Left.touchHeld = held;
        }

        /// <summary>Pushes on step 101 and releases on step 102, when the kick fires.</summary>
        public void KickAtStep102(Vector2 direction)
        {
            Steps(100);
            Stick(direction, held: true);
            Steps(1);
            // The stick is already back at zero when the kick fires, so the kick has to use the
            // aim of the step before.
            Stick(Vector2.Zero, held: false);
            Steps(1);
        }

        /// <summary>Whether the feet, balancers and legs are all on (true), all off (false), or mixed (null).</summary>
        public bool? BodyControl
        {
            get
            {
                // The three groups are put in one list so that a single part left in the wrong
                // state gives null, which equals neither expected value.
                var all = new List<bool>();
                all.AddRange(Boot.fighterFeet.Select(f => f.Enabled));
                all.AddRange(Boot.fighterBalancers.Select(b => b.Enabled));
                all.AddRange(Boot.fighterLegs.Select(l => l.Enabled));
                return all.All(x => x) ? true : all.All(x => !x) ? false : null;
            }
        }

        public void Dispose() => test.Dispose();
    }

    /// <summary>
    /// The cooldown is full on the step of the kick and drops by one per step. After Cooldown - 1
    /// steps it is 1 and the fighter is still limp; one step later it is 0 and control returns.
    /// </summary>
    [Fact]
    public void A_kick_that_touches_nothing_leaves_the_fighter_limp_for_the_whole_cooldown()
    {
        using var rig = new BootRig();
        var b = rig.Boot;
        rig.KickAtStep102(new Vector2(1f, 0f));
        Assert.Equal((Boot.Cooldown, true, (bool?)false), (b.specialCooldown, b.kicking, rig.BodyControl));
        // The trail's colour shows the state: white while the kick cools down, ReadyBlue once it
        // can be used again.
        Assert.Equal(IndicatorColours.white, b.trailObject!.GetComponent<ParticleSystem>()!.ColorOverLifetime.Start);
        rig.Steps(Boot.Cooldown - 1);
        Assert.Equal((1, true, (bool?)false), (b.specialCooldown, b.kicking, rig.BodyControl));
        rig.Steps(1);
        Assert.Equal((0, false, (bool?)true), (b.specialCooldown, b.kicking, rig.BodyControl));
        Assert.Equal(Boot.ReadyBlue, b.trailObject.GetComponent<ParticleSystem>()!.ColorOverLifetime.Start);
        Assert.Equal(0, rig.Exceptions);
    }

    [Fact]
    public void The_first_touch_of_a_kick_gives_control_back_with_one_impact_and_a_second_touch_does_nothing()
    {
        using var rig = new BootRig();
        var b = rig.Boot;
        rig.KickAtStep102(new Vector2(1f, 0f));
        rig.Steps(3);
        b.Impact();
        Assert.Equal((false, (bool?)true), (b.kicking, rig.BodyControl));
        Assert.True(b.impactEffect!.ActiveSelf);
        Assert.True(Vector2.Distance(b.Transform.Position2, b.impactEffect.Transform.Position2) < 0.01f);

        // Control is switched off and the effect moved far away by hand, so a second Impact that
        // still acted would show by turning control on or bringing the effect back to the boot.
        b.SetBodyControl(false);
        b.impactEffect.Transform.Position2 = new Vector2(50f, 50f);
        b.Impact();
        Assert.Equal((bool?)false, rig.BodyControl); // the same kick's second touch
        Assert.Equal(new Vector2(50f, 50f), b.impactEffect.Transform.Position2);
    }

    [Theory]
    [InlineData(false, false, true)]  // a fighter on its feet: the touch counts
    [InlineData(true, false, false)]  // knocked out: its controls, the boot among them, are off
    [InlineData(false, true, false)]  // out in a survival run, where the controls stay on
    public void A_knocked_out_fighters_boot_does_nothing_on_contact(bool switchedOff, bool dead, bool acts)
    {
        using var rig = new BootRig();
        var b = rig.Boot;
        rig.KickAtStep102(new Vector2(1f, 0f));
        // Switching a component off does not stop a direct call to its method, so Impact has to
        // check this itself.
        if (switchedOff) b.Enabled = false;
        b.wielderHealth!.isDead = dead;
        b.Impact();
        // Kicking, effect and body control must agree: either the touch does all three things or
        // none of them.
        Assert.Equal(acts, !b.kicking);
        Assert.Equal(acts, b.impactEffect!.ActiveSelf);
        Assert.Equal(acts ? true : false, rig.BodyControl);
    }

    [Fact]
    public void The_kick_direction_is_frozen_for_30_drive_steps_and_follows_the_stick_in_the_last_9()
    {
        using var rig = new BootRig();
        var b = rig.Boot;
        rig.KickAtStep102(new Vector2(1f, 0f));
        // The stick points up straight after a kick to the right, so lastAimDir shows which of the
        // two directions is in use.
        rig.Stick(new Vector2(0f, 1f), held: true);
        // Stops on the last step with a frozen aim: the cooldown equals AimFrozenFrom and the aim
        // is still to the right. The next step takes the stick's direction.
        rig.Steps(Boot.Cooldown - Boot.AimFrozenFrom);
        Assert.Equal((Boot.AimFrozenFrom, new Vector2(1f, 0f)), (b.specialCooldown, b.lastAimDir));
        rig.Steps(1);
        Assert.Equal(new Vector2(0f, 1f), b.lastAimDir);
        // Read once the aim has turned up, so the rise in Y speed over the next two steps is due
        // to the new direction.
        var v = b.bootBody!.Velocity;
        // Driven up now: checked over the next two steps, before the leg's swing reaches its limit and turns the boot.
        rig.Steps(2);
        Assert.True(b.bootBody.Velocity.Y > v.Y);
    }
}
