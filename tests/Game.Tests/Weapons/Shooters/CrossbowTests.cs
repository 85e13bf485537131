/*
 * Checks the crossbow's repeating bolts, its two specials, its indicator and its string. Each test
 * builds an arbalet in a ShooterRig, which keeps the weapon's body kinematic, then moves a stick,
 * advances counted steps and reads the weapon's fields. Holding a push draws and looses bolts,
 * while letting go fires the special named by specialVariant. That variant is rolled anew after a
 * special, so tests that need a certain one write the field before the release.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class CrossbowTests
{
    static ShooterRig<arbalet> NewCrossbow(bool seatOne = true)
        => new(o => arbaletPrefab.Build(o, null, seatOne, ownerFighter: null));

    [Fact]
    public void A_held_push_looses_a_bolt_every_full_draw_from_step_101_and_releasing_fires_the_special_of_the_colour_shown()
    {
        using var rig = NewCrossbow();
        var a = rig.Weapon;
        rig.Push(new Vector2(1f, 0f));
        var shots = new List<int>();
        for (int i = 0; i < 180; i++)
        {
            rig.Steps(1);
            // The counter can also read 0 before step 101 without a shot, so those steps are left
            // out. The next shot would fall on step 206, past the 180 steps run here.
            if (a.fireCounter == 0 && a.stepCount > 100) shots.Add(a.stepCount);
        }
        // The draw has been full since long before step 101: it shoots at once, then every 35 pushed steps.
        Assert.Equal(new[] { 101, 136, 171 }, shots);
        var bolt = a.projectilePool[0];
        Assert.True(bolt.ActiveSelf);
        Assert.True(bolt.GetComponent<RigidBody>()!.Velocity.X > 10f); // along the aim
        // Colour and variant are read before the release, because firing turns the indicator black
        // and rolls another variant.
        var shown = a.indicatorSprite!.Color;
        int variant = a.specialVariant;
        Assert.Equal(arbalet.VariantColour(variant), shown);
        rig.Release();
        rig.Steps(1);
        Assert.Equal(arbalet.Cooldown, a.specialCooldown);
        // The vanishing variant uses specialBoltA and the heavy one specialBoltB; the other bolt
        // must stay inactive.
        Assert.True((variant == arbalet.VanishingBolt ? a.specialBoltA : a.specialBoltB)!.SceneObject.ActiveSelf);
        Assert.False((variant == arbalet.VanishingBolt ? a.specialBoltB : a.specialBoltA)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_every_bolt_in_flight_a_full_draw_starts_again_without_a_shot()
    {
        using var rig = NewCrossbow();
        var a = rig.Weapon;
        rig.Steps(100);
        foreach (var b in a.projectilePool) b.SetActive(true);
        rig.Push(new Vector2(1f, 0f));
        // With an interval of 35, the first pushed step (101) leaves the counter at 0, step 135
        // brings it to 34 and step 136 restarts it. From then on a round takes exactly 35 steps,
        // so it is 0 again at step 171.
        rig.Steps(arbaletPrefab.FireInterval); // the draw counts from the step after the first pushed one
        Assert.Equal(arbaletPrefab.FireInterval - 1, a.fireCounter);
        rig.Steps(1);
        Assert.Equal(0, a.fireCounter);
        rig.Steps(arbaletPrefab.FireInterval);
        Assert.Equal(0, a.fireCounter);
        // Two shots came due with no bolt free, yet the warning is logged once.
        Assert.Equal(1, rig.Warnings("every shot of its pool is out"));
    }

    [Fact]
    public void The_indicator_stays_black_through_the_cooldown_and_a_vanishing_bolt_still_out_makes_the_next_one_heavy()
    {
        using var rig = NewCrossbow();
        var a = rig.Weapon;
        rig.Steps(100);
        a.specialVariant = arbalet.VanishingBolt;
        rig.Push(new Vector2(0f, 1f));
        rig.Steps(1);
        rig.Release();
        rig.Steps(1);
        Assert.True(a.specialBoltA!.SceneObject.ActiveSelf);
        // The long lifetime keeps the bolt active beyond the cooldown, which is the condition that
        // forces the heavy variant.
        a.specialBoltA.SceneObject.GetComponent<DestroyInTime>()!.lifetime = 100000;
        a.specialVariant = arbalet.VanishingBolt; // whatever was rolled
        // The colour is read before each step, so the passes see the cooldown from its full value
        // down to 0, and the extra last step takes it to -1.
        for (int i = 0; i <= arbalet.Cooldown; i++)
        {
            Assert.Equal(IndicatorColours.black, a.indicatorSprite!.Color);
            rig.Steps(1);
        }
        // The cooldown ran out (it is -1 now, ready below zero): the vanishing bolt is still out, so red.
        Assert.Equal(-1, a.specialCooldown);
        Assert.Equal((arbalet.HeavyBolt, IndicatorColours.red), (a.specialVariant, a.indicatorSprite!.Color));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_nock_rests_after_a_bolt_and_sits_at_the_drawn_point_when_full_tinted_by_seat(bool seatOne)
    {
        using var rig = NewCrossbow(seatOne);
        var a = rig.Weapon;
        var push = new Vector2(1f, 0f);
        // Seat two reads the right stick, which the rig's Push does not move.
        if (seatOne) rig.Push(push); else rig.World.Right(push, held: true);
        rig.Steps(101); // the first bolt leaves on step 101
        var line = a.stringLine!;
        Assert.Equal(0, a.fireCounter);
        Assert.Equal(a.stringPoints[2].Position2, new Vector2(line.GetPosition(1).X, line.GetPosition(1).Y));
        rig.Steps(arbaletPrefab.FireInterval - 1);
        Assert.Equal(arbaletPrefab.FireInterval - 1, a.fireCounter);
        // One step short of full, k is 34/35, about 0.971. The nock lies that share of the way
        // from point 2 to point 3, and the same k scales the string's colour and, halved, the
        // opacity of the aim sprite.
        float k = (arbaletPrefab.FireInterval - 1f) / arbaletPrefab.FireInterval;
        var expected = a.stringPoints[2].Position2 + (a.stringPoints[3].Position2 - a.stringPoints[2].Position2) * k;
        Assert.Equal(expected.X, line.GetPosition(1).X, 3);
        Assert.Equal(expected.Y, line.GetPosition(1).Y, 3);
        Assert.Equal(seatOne ? new Color(0f, k, k, 1f) : new Color(k, k, 0f, 1f), line.StartColor);
        Assert.Equal(seatOne ? new Color(0f, k, k, k * 0.5f) : new Color(k, k, 0f, k * 0.5f), a.aimSprite!.Color);
    }

    [Fact]
    public void A_heavy_bolt_stuck_in_a_fighter_lets_go_before_it_is_fired_again()
    {
        RigidBody part = null!;
        // The part has to be created in the extra callback, which runs while the rig is being
        // built, so it is set before the test uses it.
        using var rig = new ShooterRig<arbalet>(o => arbaletPrefab.Build(o, null, true, ownerFighter: null), extra: () =>
        {
            var p = new SceneObject("part") { Layer = Layers.SeatTwoParts, Tag = Tags.limbTag };
            p.Transform.Position2 = new Vector2(-6f, 3f);
            part = p.AddComponent<RigidBody>();
        });
        var a = rig.Weapon;
        rig.Steps(100);
        var heavy = a.specialBoltB!.SceneObject;
        heavy.Transform.Position2 = part.Position;
        heavy.SetActive(true);
        rig.Steps(1);
        // The contact is reported by hand instead of flying the bolt into the part.
        heavy.GetComponent<arrow>()!.Touch(part.SceneObject, part);
        var hinge = heavy.GetComponent<HingeJoint>()!;
        // Proves that the bolt really is attached; otherwise the check after the shot could pass
        // with nothing to let go.
        Assert.True(hinge.Enabled);
        a.specialVariant = arbalet.HeavyBolt;
        rig.Push(new Vector2(1f, 0f));
        rig.Steps(1);
        rig.Release();
        rig.Steps(1);
        // Either outcome will do: the hinge is off, or it no longer holds this part.
        Assert.False(hinge.Enabled && hinge.ConnectedBody == part);
        Assert.True(heavy.ActiveSelf);
        Assert.True(heavy.GetComponent<RigidBody>()!.Velocity.X > 5f);
        Assert.True(part.Velocity.Length() < 1f); // the part was not dragged along
    }
}
