/*
 * Checks props that act by counting physics steps, each built alone in a PropRig instead of a full
 * arena. The rig runs the build callback inside its constructor, so the objects captured there are
 * ready on the next line. Tests then advance an exact number of steps and check both sides of a
 * switch, the step before and the step itself. With 0.02 s a step, 50 steps make one second.
 * Touches and trigger calls are delivered by hand where a test needs them.
 */
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;
using static RagBrawl.Game.Tests.Arenas.PropRig;

namespace RagBrawl.Game.Tests.Arenas;

/// <summary>The props on their own clocks: movers and trains, the blinking block, the rotator, growth, hand-overs, meteors and the bomb.</summary>
public class ClockPropTests
{
    /// <summary>
    /// Small figures that are easy to trace: 5 steps of waiting, 10 steps right at 5 units a second
    /// (1 unit), then 20 steps down at the same speed (2 units). One cycle takes 35 steps and ends
    /// away from where it began.
    /// </summary>
    static MovibleObject Mover(bool keepState = false, int phase = MovibleObject.Wait)
    {
        var m = new SceneObject("Mover").AddComponent<MovibleObject>();
        m.velocityA = new Vector2(5f, 0f);
        m.velocityB = new Vector2(0f, -5f);
        m.stepsA = 10;
        m.stepsB = 20;
        m.waitSteps = 5;
        m.keepState = keepState;
        m.phase = phase;
        return m;
    }

    [Fact]
    public void A_mover_waits_first_then_runs_its_two_phases_and_waits_again()
    {
        MovibleObject m = null!;
        using var rig = new PropRig(() => m = Mover());
        Assert.Equal(MovibleObject.Wait, m.phase);
        rig.Steps(5);
        Assert.Equal(MovibleObject.MoveA, m.phase);
        rig.Steps(10);
        Assert.Equal(MovibleObject.MoveB, m.phase);
        // 10 steps of 0.02 s at 5 units a second make 1 unit; the wait before them must not have
        // moved it.
        Assert.Equal(new Vector2(1f, 0f), m.Transform.Position2);
        rig.Steps(20);
        Assert.Equal(MovibleObject.Wait, m.phase);
        Assert.Equal(1f, m.Transform.Position.X, 4);
        Assert.Equal(-2f, m.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_mover_that_keeps_its_state_starts_where_its_values_put_it_and_one_that_does_not_restarts_with_a_full_wait()
    {
        MovibleObject kept = null!, fresh = null!;
        using var rig = new PropRig(() =>
        {
            kept = Mover(keepState: true, phase: MovibleObject.MoveB);
            // The counter holds the steps still to run, so the kept mover has 3 of its 20 left and
            // turns to waiting on the third step.
            kept.counterB = 3;
            fresh = Mover(phase: MovibleObject.MoveB);
        });
        Assert.Equal(MovibleObject.MoveB, kept.phase);
        Assert.Equal(MovibleObject.Wait, fresh.phase);
        rig.Steps(3);
        Assert.Equal(MovibleObject.Wait, kept.phase);
        rig.Steps(3);
        // After six steps the fresh mover has used up its 5-step wait and begun to move. Hiding
        // and showing it must put back both the phase and the full wait, not resume the run.
        fresh.SceneObject.SetActive(false);
        fresh.SceneObject.SetActive(true);
        Assert.Equal((MovibleObject.Wait, 5), (fresh.phase, fresh.waitCounter));
    }

    [Fact]
    public void The_station_shows_a_train_s_warning_when_its_run_has_900_steps_left_and_reds_its_signal_near_the_platforms()
    {
        GareManager gare = null!;
        MovibleObject train = null!;
        SceneObject warning = null!, signal = null!;
        using var rig = new PropRig(() =>
        {
            train = Mover();
            // One step of waiting followed by a run of 1000: the counter falls to 901 on step 100
            // and to 900 on step 101, where the warning is due.
            train.stepsA = 1000;
            train.waitSteps = 1;
            train.Transform.Position = new Vector3(-200f, 0f, 0f);
            warning = new SceneObject("Warning");
            warning.SetActive(false);
            signal = new SceneObject("Signal");
            signal.AddComponent<SpriteRenderer>();
            gare = new SceneObject("Station").AddComponent<GareManager>();
            gare.trainA = train;
            gare.trainObjectA = train.SceneObject;
            gare.warningA = warning;
            gare.signalA = signal;
        });
        rig.Steps(1);
        Assert.Equal(GareManager.SignalClear, signal.GetComponent<SpriteRenderer>()!.Color);
        rig.Steps(99);
        Assert.False(warning.ActiveSelf);
        rig.Steps(1);
        Assert.Equal(900, train.counterA);
        Assert.True(warning.ActiveSelf);
        // Until now the train has come only from -200 to -190, well short of the platforms. It is
        // put near them by hand to spare the remaining steps, since the signal goes by position
        // and the warning by the counter.
        train.Transform.Position = new Vector3(70f, 0f, 0f);
        rig.Steps(1);
        Assert.Equal(GareManager.SignalRed, signal.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void A_blinking_block_switches_its_collider_every_three_seconds_and_shows_half_alpha_while_it_is_off()
    {
        blinkBlock b = null!;
        using var rig = new PropRig(() =>
        {
            var o = new SceneObject("Blinker");
            b = o.AddComponent<blinkBlock>();
            b.mainCollider = o.AddComponent<BoxCollider>();
            b.blockSprite = o.AddComponent<SpriteRenderer>();
        });
        // One step short of 150, which is 3 seconds at 0.02 s, the block must still be solid; the
        // next step switches it off.
        rig.Steps(149);
        Assert.True(b.mainCollider!.Enabled);
        rig.Steps(1);
        Assert.False(b.mainCollider.Enabled);
        Assert.Equal(0.5f, b.blockSprite!.Color.a);
        rig.Steps(150);
        Assert.True(b.mainCollider.Enabled);
        Assert.Equal(1f, b.blockSprite.Color.a);
    }

    [Fact]
    public void A_blinking_block_does_not_turn_solid_around_a_fighter_and_does_so_the_step_after_it_has_left()
    {
        blinkBlock b = null!;
        SceneObject part = null!;
        using var rig = new PropRig(() =>
        {
            var o = new SceneObject("Blinker") { Layer = Layers.Ground, Tag = Tags.groundTag };
            o.Transform.Position = new Vector3(0f, 5f, 0f);
            b = o.AddComponent<blinkBlock>();
            var box = o.AddComponent<BoxCollider>();
            // The block spans -2 to 2 across and 4.5 to 5.5 in height. The part below covers 1.3
            // to 1.7 and 5.0 to 5.4, so it lies wholly inside.
            box.Size = new Vector2(4f, 1f);
            b.mainCollider = box;
            b.blockSprite = o.AddComponent<SpriteRenderer>();
            // A fighter part held still inside the block.
            part = new SceneObject("Pelvis") { Layer = Layers.SeatTwoParts };
            part.Transform.Position = new Vector3(1.5f, 5.2f, 0f);
            // Kinematic, so gravity does not pull the part out of the block during the 350 steps.
            part.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
            part.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.4f);
        });
        rig.Steps(150);
        Assert.False(b.mainCollider!.Enabled);
        // The block was due back at step 300. At step 350 it is still off and half clear, so the
        // return is put off for as long as the part stays, not skipped for a whole period.
        rig.Steps(200);
        Assert.False(b.mainCollider.Enabled);
        Assert.Equal(0.5f, b.blockSprite!.Color.a);
        // At height 7 the part's lower edge is 6.8, clear of the block's top at 5.5.
        part.Transform.Position = new Vector3(1.5f, 7f, 0f);
        rig.Steps(1);
        Assert.True(b.mainCollider.Enabled);
        Assert.Equal(1f, b.blockSprite.Color.a);
        // Then the usual rhythm again: off 150 steps later.
        rig.Steps(149);
        Assert.True(b.mainCollider.Enabled);
        rig.Steps(1);
        Assert.False(b.mainCollider.Enabled);
    }

    [Fact]
    public void A_rotator_swings_75_steps_one_way_then_150_each_way_about_its_start()
    {
        rotationCycle r = null!;
        using var rig = new PropRig(() => r = new SceneObject("Rotator").AddComponent<rotationCycle>());
        // The first step is counted with no turn, so the start angle can be read afterwards with
        // exactly 74 turning steps left before the reversal.
        r.rotateStep = 0f;
        rig.Steps(1);
        float step = 0.5f;
        r.rotateStep = step;
        float start = r.Transform.LocalRotation;
        rig.Steps(74);
        Assert.Equal(start + 74 * step, r.Transform.LocalRotation, 2);
        rig.Steps(1);
        // The 76th step is the turning point: no turn, direction reversed.
        Assert.Equal(start + 74 * step, r.Transform.LocalRotation, 2);
        rig.Steps(150);
        // 150 steps back from +74 end at -76: with 0.5 a step the swing goes from 37 above the
        // start to 38 below it.
        Assert.Equal(start - 76 * step, r.Transform.LocalRotation, 2);
    }

    [Theory]
    [InlineData(0.5f, 4f, 2f)]
    [InlineData(0.4f, 10f, 4f)]
    public void A_mountain_settles_at_its_step_times_its_damping(float settleStep, float damping, float size)
    {
        Montagne m = null!;
        using var rig = new PropRig(() =>
        {
            m = new SceneObject("Mountain").AddComponent<Montagne>();
            m.settleStep = settleStep;
            m.damping = damping;
            // The width is the height divided by this, so 0.5 makes the mountain twice as wide as
            // it is tall.
            m.widthDivisor = 0.5f;
        });
        rig.Steps(400);
        Assert.Equal(size, m.Transform.LocalScale.Y, 2);
        Assert.Equal(size * 2f, m.Transform.LocalScale.X, 2);
        Assert.Equal(size, Montagne.SettledSize(settleStep, damping), 3);
        // Hiding brings the scale to zero at once, with no step in between.
        m.SceneObject.SetActive(false);
        Assert.Equal(Vector3.Zero, m.Transform.LocalScale);
    }

    [Fact]
    public void A_growing_object_grows_ever_faster_and_is_back_at_its_size_when_hidden()
    {
        expandT g = null!;
        using var rig = new PropRig(() =>
        {
            g = new SceneObject("Flash").AddComponent<expandT>();
            g.growRate = 0.2f;
        });
        rig.Steps(3);
        // Growth 0.1, 0.2, 0.3 on each axis.
        Assert.Equal(1.6f, g.Transform.LocalScale.X, 3);
        // Both the scale and the growth must go back. If growth stayed at 0.3, the next showing
        // would begin with a jump of 0.4 in place of 0.1.
        g.SceneObject.SetActive(false);
        Assert.Equal(Vector3.One, g.Transform.LocalScale);
        Assert.Equal(0f, g.growth);
    }

    [Fact]
    public void A_hand_over_happens_once_on_the_30th_step_or_at_a_touch()
    {
        appTimeOrCol byTime = null!, byTouch = null!;
        SceneObject a = null!, b = null!;
        using var rig = new PropRig(() =>
        {
            byTime = new SceneObject("Seed").AddComponent<appTimeOrCol>();
            byTime.Transform.Position = new Vector3(3f, 0f, 0f);
            a = new SceneObject("A");
            a.SetActive(false);
            byTime.replacement = a;
            byTouch = new SceneObject("Seed 2").AddComponent<appTimeOrCol>();
            b = new SceneObject("B");
            b.SetActive(false);
            byTouch.replacement = b;
        });
        rig.Steps(1);
        // A touch hands over at once, on step 1, long before the timer would; no step is run
        // before the checks.
        Touch(byTouch, new SceneObject("Wall"));
        Assert.False(byTouch.SceneObject.ActiveSelf);
        Assert.True(b.ActiveSelf);
        Assert.False(byTouch.SceneObject.ActiveSelf);
        // Steps 2 to 29 pass with nothing shown, and the single step after them is the 30th.
        rig.Steps(28);
        Assert.False(a.ActiveSelf);
        rig.Steps(1);
        Assert.True(a.ActiveSelf);
        // The replacement was made at the origin, so an X of 3 shows that it took over the seed's
        // place.
        Assert.Equal(3f, a.Transform.Position.X);
        Assert.False(byTime.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hidden_prop_puts_its_linked_object_in_its_place()
    {
        activeWhenDesactivate prop = null!;
        SceneObject debris = null!;
        using var rig = new PropRig(() =>
        {
            prop = new SceneObject("Crate").AddComponent<activeWhenDesactivate>();
            prop.Transform.SetPositionAndRotation(new Vector3(2f, 5f, 0f), 30f);
            debris = new SceneObject("Debris");
            debris.SetActive(false);
            prop.linkedObject = debris;
        });
        // Hiding is the trigger: the debris is shown and takes the crate's position and rotation
        // within this call, as no step runs before the checks.
        prop.SceneObject.SetActive(false);
        Assert.True(debris.ActiveSelf);
        Assert.Equal(new Vector2(2f, 5f), debris.Transform.Position2);
        Assert.Equal(30f, debris.Transform.Rotation, 3);
    }

    [Fact]
    public void Meteors_fall_only_while_the_power_is_on_the_first_a_period_after_the_spawner_s_start()
    {
        MeteoreApparition spawner = null!;
        using var rig = new PropRig(() =>
        {
            spawner = new SceneObject("Spawner").AddComponent<MeteoreApparition>();
            // One second, or 50 steps, between spawns.
            spawner.spawnPeriod = 1f;
            spawner.spawnTemplate = new Prefab("Meteor", () => new SceneObject("Meteor"));
        });
        rig.Steps(1);
        Assert.Equal(3, spawner.pool.Count);
        Assert.All(spawner.pool, m => Assert.False(m.ActiveSelf));
        // By step 60 a whole period has gone by with the power off, and that turn must pass
        // without dropping a meteor.
        rig.Steps(59);
        Assert.All(spawner.pool, m => Assert.False(m.ActiveSelf));
        spawner.meteorRainOn = true;
        // Step 105 lies just past the second period, so a single meteor may be out: switching the
        // power on neither drops one at once nor makes up for the missed turn.
        rig.Steps(45);
        Assert.Single(spawner.pool, m => m.ActiveSelf);
        Assert.Equal(MeteoreApparition.SpawnY, spawner.pool.First(m => m.ActiveSelf).Transform.Position.Y);
        // Four more periods pass, though only two meteors are still hidden. These plain objects
        // never hide themselves again, so the spawner also meets turns with none left and must not
        // throw.
        rig.Steps(200);
        Assert.All(spawner.pool, m => Assert.True(m.ActiveSelf));
        Assert.Equal(0, rig.Engine.Exceptions.Count);
    }

    [Fact]
    public void A_time_bomb_never_shows_its_drawn_number_and_goes_off_once_at_zero()
    {
        TimeBomb bomb = null!;
        SceneObject blast = null!;
        TextMesh text = null!;
        using var rig = new PropRig(() =>
        {
            var o = new SceneObject("Bomb");
            bomb = o.AddComponent<TimeBomb>();
            o.AddComponent<RigidBody>();
            text = new SceneObject("Count", o).AddComponent<TextMesh>();
            bomb.countText = text.SceneObject;
            blast = new SceneObject("Blast");
            blast.SetActive(false);
            bomb.explosionObject = blast;
        });
        rig.Steps(1);
        // Read after the first step, when the number has been drawn but the first tick at 0.1 s
        // has not yet come.
        int drawn = bomb.secondsLeft;
        Assert.InRange(drawn, 25, 29);
        rig.Steps(7);
        Assert.Equal((drawn - 1).ToString(), text.Text);
        // Ticks at 0.1 s and every second after: the drawn number of ticks counts down, the next one goes off.
        rig.Steps(50 * (drawn - 1) - 1);
        Assert.Equal("0", text.Text);
        Assert.False(blast.ActiveSelf);
        rig.Steps(50);
        Assert.True(bomb.detonated);
        Assert.True(blast.ActiveSelf);
        Assert.Equal("", text.Text);
        // The test never assigns the body, so the bomb has found the one on its own object; going
        // off freezes it in place.
        Assert.Equal(RigidBodyConstraints.FreezeAll, bomb.body!.Constraints);
    }

    [Fact]
    public void A_spawn_fixer_climbs_out_of_the_ground_only_during_its_first_200_steps()
    {
        PropulseurPosition fixer = null!;
        SceneObject ground = null!;
        using var rig = new PropRig(() =>
        {
            fixer = new SceneObject("Crate").AddComponent<PropulseurPosition>();
            ground = new SceneObject("Ground") { Tag = Tags.groundTag };
            ground.AddComponent<BoxCollider>();
        });
        rig.Steps(1);
        // The crate has no collider, so no contact arises by itself and the trigger is called by
        // hand. Each call within the time limit lifts it by 0.5.
        fixer.OnTriggerStay(ground.GetComponent<Collider>()!);
        Assert.Equal(0.5f, fixer.Transform.Position.Y);
        rig.Steps(200);
        // At step 201 the same call must leave the height alone, or a crate resting on the ground
        // later in the match would keep climbing.
        fixer.OnTriggerStay(ground.GetComponent<Collider>()!);
        Assert.Equal(0.5f, fixer.Transform.Position.Y);
        rig.Steps(20);
        Assert.Equal(-4, fixer.timer);
    }

    [Theory]
    [InlineData(2f, 4f, true)]
    [InlineData(0f, 4f, false)]
    [InlineData(float.NaN, 1f, false)]
    public void A_sliced_tile_keeper_undoes_its_parent_s_scale_and_skips_a_zero_or_undefined_one(float sx, float sy, bool applied)
    {
        adaptSprite keeper = null!;
        SceneObject tile = null!;
        using var rig = new PropRig(() =>
        {
            tile = new SceneObject("Tile");
            var o = new SceneObject("Sprite", tile);
            keeper = o.AddComponent<adaptSprite>();
            keeper.spriteRenderer = o.AddComponent<SpriteRenderer>();
            keeper.spriteRenderer.Sprite = Sprite.Rectangle(1f, 2f);
            keeper.parentTransform = tile.Transform;
            keeper.sizeFactor = 1f;
        });
        // The scale changes only after the build, so the keeper has to pick it up while running.
        tile.Transform.LocalScale = new Vector3(sx, sy, 1f);
        rig.Steps(1);
        // For a parent scale of (2, 4) the sprite's own scale becomes (0.5, 0.25) and its tiled
        // size grows from 1 by 2 to 2 by 8, so tiles repeat instead of stretching. A scale of 0
        // would divide to infinity and NaN would spread, so for those only a finite result is
        // required.
        if (applied)
        {
            Assert.Equal(new Vector3(1f / sx, 1f / sy, 1f), keeper.Transform.LocalScale);
            Assert.Equal(new Vector2(1f * sx, 2f * sy), keeper.spriteRenderer!.Size);
        }
        else Assert.True(float.IsFinite(keeper.Transform.LocalScale.X) && float.IsFinite(keeper.Transform.LocalScale.Y));
    }
}
