/*
 * Drives the arena hazards and blocks through scripted contacts and fixed physics steps, and pins
 * the step at which each one changes state. Each scene test builds its objects in the callback
 * given to a PropRig, hands contacts over with Touch or Enter, then moves time on with Steps and
 * reads the component's fields. A contact takes effect at once, while fuses, shrinking and
 * cooldowns need steps, so the order of touches, steps and asserts is part of what is tested. Two
 * theories need no scene and call static formulas directly.
 */
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;
using static RagBrawl.Game.Tests.Arenas.PropRig;

namespace RagBrawl.Game.Tests.Arenas;

/// <summary>The contact hazards' counters and boundaries: the mine's fuse, the bumper's launch and swell, the falling stun, the blocks.</summary>
public class ContactHazardTests
{
    [Fact]
    public void A_mine_set_off_by_a_weapon_blasts_on_the_third_step_and_is_reset_by_its_hiding()
    {
        Trap trap = null!;
        SceneObject blast = null!, weapon = null!, light = null!;
        using var rig = new PropRig(() =>
        {
            var o = new SceneObject("Mine");
            o.Transform.Position = new Vector3(4f, 1f, 0f);
            light = new SceneObject("Light", o);
            light.AddComponent<SpriteRenderer>();
            blast = new SceneObject("Blast");
            blast.SetActive(false);
            trap = o.AddComponent<Trap>();
            trap.trapSprite = light;
            trap.blastObject = blast;
            trap.armedColour = new Color(1f, 0f, 0f, 1f);
            weapon = new SceneObject("Blade") { Tag = Tags.weaponTag };
        });
        // The touch alone arms the mine: the flag and the armed colour are checked before any step
        // has run.
        Touch(trap, weapon);
        Assert.True(trap.triggered);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), light.GetComponent<SpriteRenderer>()!.Color);
        // After two steps the fuse must still hold. The third step hides the mine and shows the
        // blast at the mine's own position, (4, 1), although the blast was created elsewhere.
        rig.Steps(2);
        Assert.True(trap.SceneObject.ActiveSelf);
        Assert.False(blast.ActiveSelf);
        rig.Steps(1);
        Assert.False(trap.SceneObject.ActiveSelf);
        Assert.True(blast.ActiveSelf);
        Assert.Equal(new Vector2(4f, 1f), blast.Transform.Position2);
        // Hiding also clears the flag and turns the light white again, so the mine can be shown
        // and used a second time.
        Assert.False(trap.triggered);
        Assert.Equal(Color.white, light.GetComponent<SpriteRenderer>()!.Color);
    }

    /// <summary>
    /// The fighter rows have an empty tag, so the layer alone must set the mine off. The weapon row
    /// sits on the default layer, so there the tag must do it. Ground matches neither.
    /// </summary>
    [Theory]
    [InlineData(Layers.SeatOneParts, "", true)]
    [InlineData(Layers.SeatTwoParts, "", true)]
    [InlineData(Layers.Ground, Tags.groundTag, false)]
    [InlineData(Layers.Default, Tags.weaponTag, true)]
    public void A_mine_is_set_off_by_fighters_and_weapons_only(int layer, string tag, bool setOff)
    {
        Trap trap = null!;
        SceneObject other = null!;
        using var rig = new PropRig(() =>
        {
            trap = new SceneObject("Mine").AddComponent<Trap>();
            other = new SceneObject("Other") { Layer = layer, Tag = tag };
        });
        Touch(trap, other);
        Assert.Equal(setOff, trap.triggered);
    }

    [Fact]
    public void A_bumper_launches_the_fighter_away_at_200_ignores_a_second_for_half_a_second_and_settles_its_swell()
    {
        bumper b = null!;
        Transform pulse = null!;
        (CharHP hp, SceneObject part) one = (null!, null!), two = (null!, null!);
        using var rig = new PropRig(() =>
        {
            var o = new SceneObject("Bumper");
            o.Transform.Position = new Vector3(0f, 0f, 0f);
            pulse = new SceneObject("Pulse", o).Transform;
            b = o.AddComponent<bumper>();
            b.restScale = 1f;
            b.pulseTransform = pulse;
            b.bumperSelf = b;
            // The bumper starts switched off and its first accepted touch switches it on, so
            // Enabled tells whether the swell is still running.
            b.Enabled = false;
            one = StandInFighter(new Vector2(3f, 4f));
            two = StandInFighter(new Vector2(-3f, 0f), Layers.SeatTwoParts);
        });
        Touch(b, one.part);
        Assert.True(b.Enabled);
        Assert.Equal(1.5f, pulse.LocalScale.X, 3);
        // The second fighter arrives while the bumper is cooling. The victim must stay the first
        // one, or the pending launch would go to the wrong fighter.
        Touch(b, two.part);
        Assert.Same(one.hp, b.victim);
        rig.Steps(1);
        // The launch of 200 is more than the physics moves a body in one step: it leaves at the engine's top speed.
        var v = one.hp.mainBody!.Velocity;
        Assert.InRange(v.Length(), 99f, 200f);
        // The bumper is at the origin and the fighter at (3, 4), a distance of 5, so the x share
        // of the launch direction is 3 / 5 = 0.6. Dividing by the length keeps this check
        // independent of the speed reached.
        Assert.Equal(0.6f, v.X / v.Length(), 2);
        // 1.5 / 1.1^n falls below 1 at the fifth division; the bumper then rests.
        rig.Steps(4);
        // Five steps have now passed since the touch and the bumper is still on. The sixth
        // switches it off and leaves the scale at exactly 1, not at the 1.5 / 1.1^5 = 0.93 that
        // the division gives.
        Assert.True(b.Enabled);
        rig.Steps(1);
        Assert.False(b.Enabled);
        Assert.Equal(1f, pulse.LocalScale.X, 3);
        // This makes 26 steps of 0.02 s, or 0.52 s, just over the half second of cooling. The
        // cooling has to run out even though the bumper was switched off at the sixth step.
        rig.Steps(20);
        Assert.False(b.bumperCooling);
        Touch(b, two.part);
        Assert.Same(two.hp, b.victim);
    }

    [Fact]
    public void A_bumper_touched_by_a_part_with_no_fighter_above_it_does_nothing()
    {
        bumper b = null!;
        SceneObject stray = null!;
        using var rig = new PropRig(() =>
        {
            b = new SceneObject("Bumper").AddComponent<bumper>();
            // The layer is that of a fighter's part, but there is no CharHP above it, so the layer
            // test alone would let it through.
            stray = new SceneObject("Loose Part") { Layer = Layers.SeatOneParts };
        });
        Touch(b, stray);
        Assert.False(b.pushPending);
        Assert.False(b.bumperCooling);
        // Stepping gives a wrongly stored push the chance to run against a missing fighter, which
        // would show up in the engine's exception list.
        rig.Steps(2);
        Assert.Equal(0, rig.Engine.Exceptions.Count);
    }

    /// <summary>
    /// Falling speeds are negative, so the size of the speed counts: 33 / 11 = 3 lies within the
    /// limits, 100 / 11 = 9.09 is cut to 5, and 11 / 11 = 1 and 0 are both raised to 1.5.
    /// </summary>
    [Theory]
    [InlineData(-100f, 5f)]
    [InlineData(-11f, 1.5f)]
    [InlineData(-33f, 3f)]
    [InlineData(0f, 1.5f)]
    public void A_falling_hit_stuns_for_the_speed_over_eleven_within_one_and_a_half_to_five_seconds(float speed, float seconds)
        => Assert.Equal(seconds, moveObj.StunSeconds(speed), 3);

    [Fact]
    public void A_rising_bobbing_platform_lifts_a_crate_on_it_at_its_own_speed()
    {
        moveObj bob = null!;
        RigidBody crate = null!;
        using var rig = new PropRig(() =>
        {
            var o = new SceneObject("Bobbing Platform") { Layer = Layers.Ground, Tag = Tags.groundTag };
            o.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
            o.AddComponent<BoxCollider>().Size = new Vector2(3f, 0.5f);
            bob = o.AddComponent<moveObj>();
            bob.moveMode = moveObj.Bob;
            bob.moveLimit = 1.4f;
            bob.moveStep = 0.035f;
            bob.invertStart = true;
            var c = new SceneObject("Crate") { Layer = Layers.Surface };
            // The crate's half height of 0.25 puts its underside at 0.25, level with the
            // platform's top, so it rests on the platform from the first step.
            c.Transform.Position = new Vector3(0f, 0.5f, 0f);
            c.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
            crate = c.AddComponent<RigidBody>();
        });
        rig.Steps(30);
        // Going up from half its limit, the platform has been rising faster each step.
        Assert.True(bob.moveSpeed > 1f, $"platform speed {bob.moveSpeed}");
        // The crate's velocity is compared rather than its height, and it may lag the platform by
        // up to a fifth.
        Assert.True(crate.Velocity.Y > 0.8f * bob.moveSpeed, $"the crate rises at {crate.Velocity.Y} on a platform rising at {bob.moveSpeed}");
    }

    [Theory]
    // a part lying under the platform as it comes down; a part riding it up under a ledge
    [InlineData(false)]
    [InlineData(true)]
    public void A_bobbing_platform_never_presses_a_fighter_part_into_the_ground_or_a_ledge(bool riding)
    {
        RigidBody part = null!;
        const float Solid = 1.2f;
        using var rig = new PropRig(() =>
        {
            // The ground under the platform, or the ledge over it: its face 1.2 units from the platform's.
            var block = new SceneObject("Block") { Layer = Layers.Ground, Tag = Tags.groundTag };
            // The block is 1 high and the platform 0.5, so the centre lies 0.25 + 1.2 + 0.5 = 1.95
            // above or below the platform's. The part is 0.35 high, which leaves 0.85 of the gap
            // free.
            block.Transform.Position = new Vector3(0f, riding ? 0.25f + Solid + 0.5f : -0.25f - Solid - 0.5f, 0f);
            block.AddComponent<BoxCollider>().Size = new Vector2(6f, 1f);
            var o = new SceneObject("Bobbing Platform") { Layer = Layers.Ground, Tag = Tags.groundTag };
            o.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
            o.AddComponent<BoxCollider>().Size = new Vector2(3f, 0.5f);
            var bob = o.AddComponent<moveObj>();
            bob.moveMode = moveObj.Bob;
            bob.moveLimit = 1.4f;
            bob.moveStep = 0.035f;
            bob.invertStart = riding;
            var p = new SceneObject("Pelvis") { Layer = Layers.SeatTwoParts, Tag = Tags.bodyTag };
            // The part starts 0.025 clear of what it rests on: its centre is 0.2 from that face
            // and its half height is 0.175.
            p.Transform.Position = new Vector3(0f, riding ? 0.25f + 0.2f : -0.25f - Solid + 0.2f, 0f);
            p.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.35f);
            part = p.AddComponent<RigidBody>();
            part.Mass = 2f;
        });
        // The deepest overlap of the whole run is kept, because a part squeezed in for a few steps
        // may be pushed out again before the end. Starting at 0 makes a part that never reaches
        // the block count as no overlap.
        float worst = 0f;
        for (int i = 0; i < 120; i++)
        {
            rig.Steps(1);
            // How far the part's far side went past the block's face.
            float past = riding ? part.Position.Y + 0.175f - (0.25f + Solid) : -0.25f - Solid - (part.Position.Y - 0.175f);
            worst = MathF.Max(worst, past);
        }
        // A small overlap is allowed, since a physics solver lets resting bodies sink slightly
        // into each other.
        Assert.True(worst < 0.05f, $"the part was pressed {worst:0.00} into the block");
    }

    [Fact]
    public void A_falling_object_stuns_the_fighter_it_meets_shows_its_impact_and_hides_and_skips_a_part_without_health()
    {
        moveObj faller = null!;
        SceneObject impact = null!, loose = null!;
        (CharHP hp, SceneObject part) f = (null!, null!);
        using var rig = new PropRig(() =>
        {
            var o = new SceneObject("Rock");
            o.Transform.Position = new Vector3(0f, 10f, 0f);
            faller = o.AddComponent<moveObj>();
            faller.moveMode = moveObj.Fall;
            faller.moveStep = 0.5f;
            impact = new SceneObject("Impact");
            impact.SetActive(false);
            faller.impactObject = impact;
            f = StandInFighter(new Vector2(0f, 0f));
            loose = new SceneObject("Loose") { Layer = Layers.SeatTwoParts };
        });
        // Four steps move the rock by 0, 0.5, 1 and 1.5 times 0.02, together 0.06, so it stands at
        // 9.94. Changing the speed before the move would give 9.9 instead.
        rig.Steps(4);
        // Speed after n steps is −0.5n, and each step moves by the speed before its change.
        Assert.Equal(10f - (0f + 0.5f + 1f + 1.5f) * 0.02f, faller.Transform.Position.Y, 4);
        // The loose part is on a fighter layer but has no health above it, so the rock must stay
        // in play and still be able to hit the real fighter next.
        Enter(faller, loose);
        Assert.True(faller.SceneObject.ActiveSelf);
        Enter(faller, f.part);
        Assert.False(faller.SceneObject.ActiveSelf);
        Assert.True(impact.ActiveSelf);
    }

    [Fact]
    public void A_destructible_block_survives_sixteen_weapon_hits_and_breaks_at_the_seventeenth()
    {
        BlockDes block = null!;
        SceneObject weapon = null!, ground = null!;
        using var rig = new PropRig(() =>
        {
            block = new SceneObject("Crate").AddComponent<BlockDes>();
            block.shadeSprite = block.SceneObject.AddComponent<SpriteRenderer>();
            weapon = new SceneObject("Blade") { Tag = Tags.weaponTag };
            ground = new SceneObject("Ground") { Tag = Tags.groundTag };
        });
        // Only the tag differs between this contact and the ones that follow: a ground touch must
        // leave the health at its full 1.
        Touch(block, ground);
        Assert.Equal(1f, block.blockHealth);
        for (int i = 0; i < 16; i++) Touch(block, weapon);
        Assert.True(block.SceneObject.ActiveSelf);
        // Each hit costs 0.06, so sixteen leave 1 − 0.96 = 0.04, and the sprite's red channel
        // shows the same number. The seventeenth takes the health below zero.
        Assert.Equal(0.04f, block.blockHealth, 3);
        Assert.Equal(0.04f, block.shadeSprite!.Color.r, 3);
        Touch(block, weapon);
        Assert.False(block.SceneObject.ActiveSelf);
        // The health is back at 1 once the block is hidden, so a block shown again starts whole.
        Assert.Equal(1f, block.blockHealth);
    }

    /// <summary>
    /// The counts fit a loss of 0.04 in x per step: from 6 the scale is 1 after 125 steps and below
    /// 1 at the 126th, and from 3 at the 51st. A mirrored block with a negative x takes as long as
    /// its positive twin, so the size of x is what counts.
    /// </summary>
    [Theory]
    [InlineData(6f, 2f, 126)]
    [InlineData(-6f, 2f, 126)]
    [InlineData(3f, 3f, 51)]
    public void A_crumbling_block_shrinks_both_axes_together_and_vanishes_once_below_one_in_x(float sx, float sy, int steps)
    {
        small crumble = null!;
        using var rig = new PropRig(() =>
        {
            var o = new SceneObject("Block");
            o.Transform.LocalScale = new Vector3(sx, sy, 1f);
            crumble = o.AddComponent<small>();
            crumble.crumbler = crumble;
            crumble.boxCollider = o.AddComponent<BoxCollider>();
        });
        Touch(crumble, new SceneObject("Anything"));
        rig.Steps(steps - 1);
        Assert.True(crumble.boxCollider!.Enabled);
        // Checked on the last step before the block vanishes, when any drift between the axes has
        // had the most time to build up. For −6 and 2 the ratio stays −3, sign included.
        Assert.Equal(sx / sy, crumble.Transform.LocalScale.X / crumble.Transform.LocalScale.Y, 3);
        rig.Steps(1);
        Assert.False(crumble.boxCollider.Enabled);
        Assert.False(crumble.Enabled);
    }

    /// <summary>
    /// Shrinking keeps the ratio of the axes, and a zero on either axis leaves no usable ratio. The
    /// touch must therefore be refused in both cases.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(4f, 0f)]
    public void A_crumbling_block_with_a_zero_scale_axis_does_not_start(float sx, float sy)
    {
        small crumble = null!;
        using var rig = new PropRig(() =>
        {
            var o = new SceneObject("Flat");
            o.Transform.LocalScale = new Vector3(sx, sy, 1f);
            crumble = o.AddComponent<small>();
            crumble.crumbler = crumble;
        });
        Touch(crumble, new SceneObject("Anything"));
        Assert.False(crumble.shrinking);
        rig.Steps(3);
        // A division by the zero axis would show up here as an infinite or NaN scale.
        Assert.True(float.IsFinite(crumble.Transform.LocalScale.Y));
    }

    [Fact]
    public void A_shrinking_block_jumps_to_full_size_at_its_first_touch_and_vanishes_after_272_steps()
    {
        chutebloc block = null!;
        using var rig = new PropRig(() =>
        {
            block = new SceneObject("Floe").AddComponent<chutebloc>();
            block.Transform.LocalScale = new Vector3(2f);
        });
        Touch(block, new SceneObject("Anything"));
        rig.Steps(1);
        // The block was placed at scale 2, so 5.48 after one step shows that the size comes from
        // the block itself and not from how it was placed.
        Assert.Equal(5.48f, block.Transform.LocalScale.X, 3);
        // Steps 1 + 270 = 271 leave the block visible, and the next one, the 272nd, hides it.
        rig.Steps(270);
        Assert.True(block.SceneObject.ActiveSelf);
        rig.Steps(1);
        Assert.False(block.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The limit is on the squared speed, about 29.15 units per second. The rows lie one unit to
    /// either side, far enough that rounding in the square root cannot carry them across.
    /// </summary>
    [Theory]
    [InlineData(851f, true)]
    [InlineData(849f, false)]
    public void A_block_breaks_free_only_above_a_squared_speed_of_850(float speedSquared, bool breaks)
    {
        breakBlock block = null!;
        using var rig = new PropRig(() =>
        {
            block = new SceneObject("Plank").AddComponent<breakBlock>();
            block.body = block.SceneObject.AddComponent<RigidBody>();
            block.body.Constraints = RigidBodyConstraints.FreezeAll;
        });
        Touch(block, new SceneObject("Hammer"), relativeVelocity: new Vector2(MathF.Sqrt(speedSquared), 0f));
        Assert.Equal(breaks, block.body!.Constraints == RigidBodyConstraints.None);
    }

    /// <summary>
    /// The weaker hit must leave the body kinematic, since a dynamic one would be open to forces
    /// before the block has broken.
    /// </summary>
    [Theory]
    [InlineData(851f, RigidBodyType.Dynamic)]
    [InlineData(849f, RigidBodyType.Kinematic)]
    public void A_block_held_kinematic_turns_dynamic_only_when_it_breaks(float speedSquared, RigidBodyType after)
    {
        breakBlock block = null!;
        using var rig = new PropRig(() =>
        {
            block = new SceneObject("Plank").AddComponent<breakBlock>();
            block.body = block.SceneObject.AddComponent<RigidBody>();
            block.body.BodyType = RigidBodyType.Kinematic;
            block.body.Constraints = RigidBodyConstraints.FreezeAll;
        });
        Touch(block, new SceneObject("Hammer"), relativeVelocity: new Vector2(MathF.Sqrt(speedSquared), 0f));
        Assert.Equal(after, block.body!.BodyType);
    }

    /// <summary>
    /// A still contact gives the base of 136, a squared speed of 29 adds one, and a huge speed
    /// stops at the cap of 340.
    /// </summary>
    [Theory]
    [InlineData(0f, 136f)]
    [InlineData(29f, 137f)]
    [InlineData(100000f, 340f)]
    public void A_weapon_contact_pauses_the_balance_by_the_speed_within_its_cap(float speedSquared, float pause)
        => Assert.Equal(pause, TraverseCol.BalancePause(speedSquared), 3);

    [Fact]
    public void A_part_turns_intangible_after_four_fighter_contacts_for_eighty_steps_and_skips_missing_balance_parts()
    {
        TraverseCol part = null!;
        SceneObject other = null!, weapon = null!;
        using var rig = new PropRig(() =>
        {
            part = new SceneObject("Part") { Layer = Layers.SeatOneParts }.AddComponent<TraverseCol>();
            other = new SceneObject("Other") { Layer = Layers.SeatTwoParts };
            weapon = new SceneObject("Blade") { Tag = Tags.weaponTag };
        });
        // Three contacts leave the layer alone and the fourth changes it, so the count has to
        // carry over from touch to touch.
        for (int i = 0; i < 3; i++) Touch(part, other);
        Assert.Equal(Layers.SeatOneParts, part.SceneObject.Layer);
        Touch(part, other);
        Assert.Equal(Layers.Intangible, part.SceneObject.Layer);
        // A weapon contact is what pauses the balance, but this part has no balance components
        // around it. The touch must pass without an exception and without disturbing the 80 steps
        // already running.
        Touch(part, weapon);
        rig.Steps(79);
        Assert.Equal(Layers.Intangible, part.SceneObject.Layer);
        rig.Steps(1);
        Assert.Equal(Layers.SeatOneParts, part.SceneObject.Layer);
        Assert.Equal(0, rig.Engine.Exceptions.Count);
    }

    [Fact]
    public void A_grow_pickup_makes_the_taker_s_bodies_larger_once()
    {
        ColideResetJump pickup = null!;
        (CharHP hp, SceneObject part) f = (null!, null!);
        using var rig = new PropRig(() =>
        {
            pickup = new SceneObject("Pickup").AddComponent<ColideResetJump>();
            f = StandInFighter(Vector2.Zero, Layers.SeatTwoParts);
        });
        Enter(pickup, f.part);
        Assert.False(pickup.SceneObject.ActiveSelf);
        Assert.Equal(1.3f, f.part.Transform.LocalScale.X, 3);
        // The pickup is already hidden when this second entry comes. Growing again would give 1.3
        // × 1.3 = 1.69.
        Enter(pickup, f.part);
        Assert.Equal(1.3f, f.part.Transform.LocalScale.X, 3);
    }
}
